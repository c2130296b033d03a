/*
 * Lays out the dialog that the style pickers share: the factories differ only in dialog name and
 * title, while StylePicker fills the list and binds the done button once it is given the view.
 */
using Solitaire.Kit;
using Solitaire.Shell;

namespace Solitaire.Screens;

/// <summary>A title, a list of tiles and a done button.</summary>
public sealed class PickerView : DialogView
{
    private PickerView(string name, string titleKey)
        : base(name) => Content.With(Ui.Title(titleKey), List, Ui.Gap(0), uiDoneBtn);

    public TileList List { get; } = new();
    public TextButton uiDoneBtn { get; } = Ui.PrimaryButton("Done");

    public static PickerView Backgrounds() => new(DialogNames.Backdrop, "theme.backgrounds");

    public static PickerView CardBacks() => new("UI_CardBack", "theme.cardBacks");

    public static PickerView CardFaces() => new("UI_CardFront", "theme.cardFaces");
}
