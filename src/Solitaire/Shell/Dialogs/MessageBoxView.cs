using Solitaire.Kit;

namespace Solitaire.Shell;

/// <summary>A message over a confirming button and, as a rule, a cancelling one.</summary>
public sealed class MessageBoxView : DialogView
{
    private static readonly Vector2 DetailPadding = new(18, 12);

    private readonly Column detail;

    /// <summary>The emblem of a message, and the one that stands in its place while the well holds something to act on.</summary>
    private Node? usual, alert;

    private MessageBoxView(string name, Node emblem, Label text, string confirmKey, string cancelKey)
        : base(name)
    {
        AddEmblem(emblem);
        uiText = text;
        uiDetail = new Label(Palette.Value with { Size = 28 }, "Detail")
        {
            FixedWidth = Ui.ContentWidth - 2 * DetailPadding.X,
            Wraps = true,
            Breaks = LineBreaks.Path,
        };
        detail = new Column("DetailWell") { Style = new BoxStyle(Palette.Well, 16) { Edge = Palette.Hairline }, Padding = DetailPadding, Active = false };
        detail.Add(uiDetail);
        uiConfirm = Ui.PrimaryButton(confirmKey);
        uiCancel = Ui.SecondaryButton(cancelKey);
        Content.With(uiText, detail, Ui.Gap(0), uiConfirm, uiCancel);
    }

    public Label uiText { get; }

    /// <summary>An address or a path below the text, in a well of its own, so that it can be read off and typed.</summary>
    public Label uiDetail { get; }
    public TextButton uiConfirm { get; }
    public TextButton uiCancel { get; }

    /// <summary>Asks whether to save the Klondike game before leaving it.</summary>
    public static MessageBoxView LeaveGame() =>
        new("UI_MessageBox", Ui.Sign(Icons.Home), Heading("Save this game before you leave?"), "Save and leave", "Leave without saving");

    /// <summary>A message that is only acknowledged; a box of its own bears its own name.</summary>
    public static MessageBoxView Notice(string name = "UI_MessageBox")
    {
        var signs = new Node("Signs");
        var view = new MessageBoxView(name, signs, Message(), "OK", "Cancel")
        {
            usual = signs.Add(Ui.Sign(Icons.Check)),
            alert = signs.Add(Ui.Sign(Icons.Exclamation)),
        };
        view.alert.Active = false;
        view.uiCancel.Active = false;
        return view;
    }

    public static MessageBoxView Question() => new("UI_MessageBoxNY", Ui.Sign(Icons.Question), Message(), "Yes", "No");

    public static MessageBoxView RateLater() =>
        new("UI_RateTipBox", Ui.Emblem(Emblems.Heart, Palette.GoldLight, 80), Heading("Enjoying Solitaire?"), "Rate it", "Later");

    public static MessageBoxView Quit() =>
        new("UI_Exit", Ui.Emblem(Emblems.Spade, Palette.GoldLight, 84), Heading("Quit Solitaire?"), "Quit", "Stay");

    /// <summary>Shows <paramref name="text"/> in the well below the message; an empty text takes the well away.</summary>
    public void ShowDetail(string text)
    {
        uiDetail.Text = text;
        detail.Active = text.Length > 0;
        if (usual is not null && alert is not null)
            (usual.Active, alert.Active) = (!detail.Active, detail.Active);
    }

    /// <summary>Adds a quiet button, without a rim, below the two answers.</summary>
    public Button AddLink(string key)
    {
        var link = Content.Add(new TextButton(key, ButtonLook.Link));
        link.Height = 56;
        return link;
    }

    private static Label Heading(string key) => new Label(Palette.Title) { FixedWidth = Ui.ContentWidth, Wraps = true }.Bind(key);

    private static Label Message() => new(Palette.Body with { Size = 32 }) { FixedWidth = Ui.ContentWidth, Wraps = true };
}
