using Solitaire.Kit;

namespace Solitaire.Shell;

/// <summary>A message over a confirming button and, as a rule, a cancelling one.</summary>
public sealed class MessageBoxView : DialogView
{
    public MessageBoxView(string name, string textKey, string confirmKey, string cancelKey)
        : base(name)
    {
        uiText = Ui.Paragraph(textKey);
        uiText.Style = Palette.Body with { Size = 32 };
        uiConfirm = Ui.PrimaryButton(confirmKey);
        uiCancel = Ui.SecondaryButton(cancelKey);
        Content.With(Ui.Gap(4), uiText, Ui.Gap(8), uiConfirm, uiCancel);
    }

    public Label uiText { get; }
    public TextButton uiConfirm { get; }
    public TextButton uiCancel { get; }

    /// <summary>Asks whether to save the Klondike game before leaving it.</summary>
    public static MessageBoxView LeaveGame() => new("UI_MessageBox", "Save this game before you leave?", "Save and leave", "Leave without saving");

    /// <summary>A message that is only acknowledged.</summary>
    public static MessageBoxView Notice()
    {
        var view = new MessageBoxView("UI_MessageBox", "", "OK", "Cancel");
        view.uiCancel.Active = false;
        return view;
    }

    public static MessageBoxView Question() => new("UI_MessageBoxNY", "", "Yes", "No");

    public static MessageBoxView RateLater() => new("UI_RateTipBox", "Enjoying Solitaire?", "Rate it", "Maybe later");

    public static MessageBoxView Quit() => new("UI_Exit", "Quit Solitaire?", "Quit", "Stay");

    /// <summary>Adds a quiet button, without a rim, below the two answers.</summary>
    public Button AddLink(string key)
    {
        var link = Content.Add(Ui.SecondaryButton(key));
        link.Style = new BoxStyle(SKColors.Transparent, BoxStyle.Round);
        return link;
    }
}
