/*
 * Builds a single dialog by hand, with no game or scene behind it, and pictures it once. Widgets
 * are put into the states worth seeing: one switch on beside one left as built, a disabled button
 * beside enabled ones, and a label long enough to wrap in two scripts. The dialog is made active
 * only when its content is complete.
 */
using Solitaire.Kit;

namespace Solitaire.Driver;

/// <summary>One of every part of the widget kit.</summary>
internal static class KitTour
{
    public static void Walk(TestApp app, Action<string> picture)
    {
        app.Show(root =>
        {
            root.Add(Ui.Felt());
            var dialog = root.Add(new DialogView("Kit"));
            dialog.AddEmblem(Ui.Crown(96));
            dialog.AddCloseCross();
            var sound = Ui.Switch("Sound");
            sound.IsOn = true;
            // Kept in a variable because Enabled has to be changed before the button joins the
            // column, as with the sound switch.
            var disabled = Ui.SecondaryButton("Cancel");
            disabled.Enabled = false;
            dialog.Content.With(
                Ui.Title("Statistics"),
                new Tabs(Ui.ContentWidth, "Score", "Time", "Moves"),
                new Column().With(
                    Ui.ListRow("Score", Ui.ContentWidth, Ui.Badge("New game"), new Label(Palette.Value) { Text = "4215" }),
                    Ui.ListRow("Settings", Ui.ContentWidth, Ui.Switch("Music"), sound)),
                new Label(Palette.Body) { FixedWidth = Ui.ContentWidth, Wraps = true, Text = "Long text wraps in any script. 较长的文字会自动换行，标点不在行首。" },
                Ui.PrimaryButton("New game"),
                Ui.SecondaryButton("Statistics"),
                disabled);
            dialog.Active = true;
        });
        app.Wait(0.5);
        picture("dialog");
    }
}
