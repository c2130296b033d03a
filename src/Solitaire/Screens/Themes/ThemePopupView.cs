/*
 * Builds the two theme announcements from one layout of emblem, title, framed picture, text and
 * preview button. ThemePopup sets the picture each time it presents a row, and its subclasses bind
 * the buttons.
 */
using Solitaire.Kit;

namespace Solitaire.Screens;

/// <summary>A small announcement with the picture of a style and a button that leads to its preview.</summary>
public sealed class ThemePopupView : DialogView
{
    private ThemePopupView(string name, SKPath icon, string titleKey, string textKey)
        : base(name)
    {
        AddEmblem(Ui.Sign(icon));
        // The shadow box takes its size from the picture, which is 190 wide and 190 × 290 / 220,
        // about 250, high.
        var frame = new Box { Style = StylePictures.CardShadow(Picture.Width, 5), Size = Picture.Size };
        Content.With(Ui.Title(titleKey), frame.With(Picture), Ui.Gap(0), Ui.Paragraph(textKey), Ui.Gap(0), previewBtn);
    }

    public Sprite Picture { get; } = new() { Size = StylePictures.CardOfWidth(190), Fit = SpriteFit.Contain };
    public TextButton previewBtn { get; } = Ui.PrimaryButton("theme.preview");
    public TextButton closeBtn { get; } = Ui.SecondaryButton("theme.notNow", 232);

    /// <summary>Announces a random goal game instead.</summary>
    public TextButton GoalShortcut { get; } = Ui.SecondaryButton("theme.goalShortcut", 232);

    public static ThemePopupView NewTheme()
    {
        var view = new ThemePopupView("UI_NewTheme", Icons.Brush, "theme.newTitle", "theme.newText");
        // Added after the constructor's content, so this row comes last, following the preview
        // button.
        view.Content.Add(new Row { Spacing = 16 }.With(view.closeBtn, view.GoalShortcut));
        return view;
    }

    /// <summary>
    /// The close and goal buttons exist here too but are not laid out, which leaves the preview
    /// button as the only one.
    /// </summary>
    public static ThemePopupView Unlocked() => new("UI_NoVideo", Icons.Check, "theme.unlockedTitle", "theme.unlockedText");
}
