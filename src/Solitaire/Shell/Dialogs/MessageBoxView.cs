using Solitaire.Kit;

namespace Solitaire.Shell;

/// <summary>A message over a confirming button and, as a rule, a cancelling one.</summary>
public sealed class MessageBoxView : DialogView
{
    private MessageBoxView(string name, Node emblem, Label text, string confirmKey, string cancelKey)
        : base(name)
    {
        AddEmblem(emblem);
        uiText = text;
        uiConfirm = Ui.PrimaryButton(confirmKey);
        uiCancel = Ui.SecondaryButton(cancelKey);
        Content.With(uiText, Ui.Gap(0), uiConfirm, uiCancel);
    }

    public Label uiText { get; }
    public TextButton uiConfirm { get; }
    public TextButton uiCancel { get; }

    /// <summary>Asks whether to save the Klondike game before leaving it.</summary>
    public static MessageBoxView LeaveGame() =>
        new("UI_MessageBox", Ui.Sign(Icons.Home), Heading("Save this game before you leave?"), "Save and leave", "Leave without saving");

    /// <summary>A message that is only acknowledged.</summary>
    public static MessageBoxView Notice()
    {
        var view = new MessageBoxView("UI_MessageBox", Ui.Sign(Icons.Check), Message(), "OK", "Cancel");
        view.uiCancel.Active = false;
        return view;
    }

    public static MessageBoxView Question() => new("UI_MessageBoxNY", Ui.Sign(Icons.Question), Message(), "Yes", "No");

    public static MessageBoxView RateLater() =>
        new("UI_RateTipBox", Ui.Emblem(Emblems.Heart, Palette.GoldLight, 80), Heading("Enjoying Solitaire?"), "Rate it", "Later");

    public static MessageBoxView Quit() =>
        new("UI_Exit", Ui.Emblem(Emblems.Spade, Palette.GoldLight, 84), Heading("Quit Solitaire?"), "Quit", "Stay");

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
