using System.Globalization;

namespace Solitaire.Platform;

/// <summary>Text, given as it stands or bound to a localisation key so that it follows the language.</summary>
public sealed class Label(TextStyle style, string name = "") : Node(name)
{
    private Func<string> source = static () => "";
    private string? literal = "";
    private TextLayout? layout;

    public TextStyle Style { get; set => ChangeLayout(ref field, value); } = style;
    public SKColor Color { get => Style.Color; set => Style = Style with { Color = value }; }

    /// <summary>The width to keep: longer text wraps or shrinks. When not set, the label is as wide as its text.</summary>
    public float? FixedWidth { get; set => ChangeLayout(ref field, value); }

    /// <summary>Shrinks or wraps like <see cref="FixedWidth"/>, but the label is narrower when its text is.</summary>
    public float? MaxWidth { get; set => ChangeLayout(ref field, value); }

    /// <summary>Long text takes more lines; otherwise it stays on one and shrinks to fit.</summary>
    public bool Wraps { get; set => ChangeLayout(ref field, value); }

    /// <summary>Where a text that wraps may break: between words, or as a path or an address is broken.</summary>
    public LineBreaks Breaks { get; set => ChangeLayout(ref field, value); }
    public Align Align { get; set => ChangeLayout(ref field, value); }

    /// <summary>What the label shows. Setting it ends any binding.</summary>
    public string Text
    {
        get => source();
        set
        {
            Key = null;
            if (value == literal)
                return;
            Bind(() => value);
            literal = value;
        }
    }

    /// <summary>The text as it is broken into lines, once it is laid out.</summary>
    public IReadOnlyList<string> Lines => layout?.Texts ?? [];

    /// <summary>The localisation key that the label is bound to, if any.</summary>
    public string? Key { get; private set; }

    /// <summary>Shows the translation of <paramref name="key"/>, with <paramref name="values"/> in its {0}, {1} and so on.</summary>
    public Label Bind(string key, params object[] values)
    {
        Bind(() => Localization.Current.Format(key, values));
        Key = key;
        return this;
    }

    /// <summary>Shows a text made of several translations; it is asked for again whenever the language changes.</summary>
    public Label Bind(Func<string> text)
    {
        Key = literal = null;
        source = text;
        if (IsLive)
            InvalidateText();
        return this;
    }

    public void Show(int number) => Text = number.ToString(CultureInfo.InvariantCulture);

    protected override void Arrange()
    {
        var wanted = new TextRequest(Text, Style.Face, Style.Size, FixedWidth ?? MaxWidth ?? float.MaxValue, Wraps, Localization.Current.Language, Breaks);
        if (layout?.Request != wanted)
            layout = new TextLayout(wanted);
        Size = new Vector2(FixedWidth ?? layout.Width, layout.Height);
    }

    protected internal override void Draw(Painter painter) => layout?.Draw(painter.Canvas, Area, Align, painter.Fill(Color));

    /// <summary>
    /// A ticking clock is all that changes on a table at rest, so a new text asks only for the label's own part of the
    /// window, with room for glyphs that reach past their line. If it changes the label's size, the layout asks for the whole.
    /// </summary>
    private void InvalidateText()
    {
        var runtime = Runtime.Current;
        runtime.Invalidate(PixelBounds(margin: Style.Size / 2));
        runtime.NeedsLayout = true;
    }
}
