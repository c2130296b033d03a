namespace Solitaire.Kit;

/// <summary>The parts from which every view is built. A text parameter is a localisation key; a button is named after its key.</summary>
public static class Ui
{
    /// <summary>The width of the content of an ordinary dialog.</summary>
    public const float ContentWidth = 480;
    public const float ButtonHeight = 80;

    /// <summary>One line that shrinks when it is wider than <paramref name="maxWidth"/>.</summary>
    public static Label Text(string key, TextStyle style, float? maxWidth = null) => new Label(style) { MaxWidth = maxWidth }.Bind(key);

    public static Label Title(string key, float maxWidth = ContentWidth) => Text(key, Palette.Title, maxWidth);

    public static Label Paragraph(string key, float width = ContentWidth, Align align = Align.Center) =>
        new Label(Palette.Body) { FixedWidth = width, Wraps = true, Align = align }.Bind(key);

    public static Shape Icon(SKPath outline, SKColor color, float size = 42) =>
        new(outline) { Extent = Icons.Extent, LineWidth = 2.8f, Color = color, Size = new Vector2(size) };

    /// <summary>An icon for the disc on top of a dialog.</summary>
    public static Shape Sign(SKPath outline) => Icon(outline, Palette.GoldLight, 88);

    /// <summary>A piece of felt across a dialog, as the ground for a picture.</summary>
    public static Box Plate(float height) =>
        new() { Size = new Vector2(ContentWidth, height), Style = new BoxStyle(Palette.FeltLight, 24) { FillBottom = Palette.FeltDark } };

    public static Shape Emblem(SKPath outline, SKColor color, float size) => new(outline) { Color = color, Size = new Vector2(size) };

    /// <summary>A golden crown, or a plain one of another metal.</summary>
    public static Shape Crown(float size, SKColor? metal = null) =>
        new(Emblems.Crown) { Color = metal ?? Palette.GoldLight, ColorBottom = metal is null ? Palette.GoldDark : null, Size = new Vector2(size) };

    public static TextButton PrimaryButton(string key, float width = ContentWidth) => new(key, ButtonLook.Primary, width);

    public static TextButton SecondaryButton(string key, float width = ContentWidth) => new(key, ButtonLook.Secondary, width);

    public static TextButton GoldButton(string key, float width = ContentWidth) => new(key, ButtonLook.Gold, width);

    public static Button IconButton(string name, SKPath outline, SKColor color, float size = 72)
    {
        var button = new Button(name)
        {
            Size = new Vector2(size),
            Style = new BoxStyle(SKColors.Transparent, BoxStyle.Round),
            Highlight = color.WithAlpha(32),
        };
        button.Add(Icon(outline, color, size * 0.58f));
        return button;
    }

    /// <summary>An icon over a caption, for the bars of a table.</summary>
    public static Button BarButton(string key, SKPath outline, SKColor? color = null)
    {
        var button = new Button(key) { Size = new Vector2(98, 86) };
        button.Add(Icon(outline, color ?? Palette.White)).Y = 15;
        button.Add(Text(key, Palette.Caption.In(Palette.White.WithAlpha(221)), 94)).Y = -23;
        return button;
    }

    public static Toggle Switch(string name) => new(name) { OnColor = Palette.Green, OffColor = new SKColor(0xFFC9CDD4) };

    /// <summary>A small golden pill, such as "New record".</summary>
    public static Row Badge(string key)
    {
        var badge = new Row { Style = Palette.GoldPill, Padding = new Vector2(18, 4) };
        badge.Add(Text(key, Palette.Value with { Size = 20 }));
        return badge;
    }

    /// <summary>A red dot that asks for attention.</summary>
    public static Box Dot()
    {
        var red = new BoxStyle(new SKColor(0xFFF0483E), BoxStyle.Round) { Edge = Palette.White };
        return new Box { Size = new Vector2(18), Floats = true, Style = red }.FadingIn();
    }

    /// <summary>A ruled line of a list: a caption at the left and <paramref name="trailing"/> at the right.</summary>
    public static Row ListRow(string key, float width, params ReadOnlySpan<Node> trailing)
    {
        const float Height = 64;
        var row = new Row { FixedWidth = width, FixedHeight = Height, Spacing = 16 };
        row.With(Text(key, Palette.Body.In(Palette.Muted), width * 0.62f), new Spacer()).With(trailing);
        row.Add(Rule(width, -Height / 2));
        return row;
    }

    /// <summary>The line beneath a row of a list.</summary>
    public static Box Rule(float width, float y) =>
        new() { Size = new Vector2(width, 1.5f), Y = y, Floats = true, Style = new BoxStyle(Palette.Hairline) };

    /// <summary>Extra room in a row or column.</summary>
    public static Node Gap(float size) => new() { Size = new Vector2(size) };

    /// <summary>Keeps a node as large as the window.</summary>
    public static T FillingStage<T>(this T node) where T : Node
    {
        node.FollowStage(stage => node.Size = stage.Size + new Vector2(2));
        return node;
    }

    /// <summary>Makes a node fade in each time it is shown.</summary>
    public static T FadingIn<T>(this T node) where T : Node
    {
        _ = new FadeIn(node);
        return node;
    }

    /// <summary>The green table cloth, as large as the window.</summary>
    public static Sprite Felt() => new Sprite("Felt") { Picture = Runtime.Current.Shared<FeltCloth>().Picture, Depth = Layers.Background }.FillingStage();

    private sealed class FadeIn(Node node) : Component(node)
    {
        protected override void OnEnable()
        {
            Node.Alpha = 0;
            Node.FadeTo(1, 0.18f);
        }
    }

    private sealed class FeltCloth
    {
        public Picture Picture { get; } = new(Vector2.One, canvas =>
        {
            using var light = SKShader.CreateRadialGradient(new(0.5f, 0.38f), 0.85f, [Palette.FeltLight, Palette.FeltDark], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = light, IsDither = true };
            canvas.DrawRect(0, 0, 1, 1, paint);
        });
    }
}
