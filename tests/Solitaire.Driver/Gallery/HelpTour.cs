/*
 * Shows states of Klondike's help that ordinary play reaches slowly or not at all. The hint comes
 * from a table laid out by hand, the empty rescue from spending its uses, and the goals from
 * messages posted by the host. The last two panels are built straight onto the felt.
 */
using Solitaire.Kit;
using Solitaire.Klondike;
using Solitaire.Shell;

namespace Solitaire.Driver;

/// <summary>Klondike's hints, the spent rescue, the goal announcer, and the two panels that no player's scene shows.</summary>
internal static class HelpTour
{
    public static void Walk(TestApp app, Action<string> picture)
    {
        app.SeasonPlayer();
        app.OpenKlondike();
        app.ArrangeKlondike(["#2D 9H 8S 7D", "#3S AS", "KH", "#4C 10C", "5D", "#2C QD", "#3C 10S"], waste: "8C JD");
        app.Tap("Hint");
        app.Wait(1.5);
        picture("hint");

        // The count is read once, before the uses change it: with 3 left the loop runs three
        // times, with 0 it is skipped.
        for (var left = ExcitationManager.Instance.GetFanPaiCount(); left > 0; left--)
            ExcitationManager.Instance.UseAFanPaiChange();
        app.Tap("Rescue");
        Pictured("no-rescue");
        app.Tap("OK");

        foreach (var goal in (string[])["youWin", "youWin89", "heartsThirteen", "pieceFive"])
        {
            app.Host.Post("setNoticeTarget", goal);
            Pictured($"goal-{goal}");
        }

        app.Tap("Play");
        app.Wait(2);
        picture("goal-game");

        // Posted before the undo panel is built, so the panel comes up with the video state
        // already set.
        app.Host.Post("initVideoState", "true");
        app.ShowOnFelt(root => new UndoControl(root.Add(VideoPanelView.Undo()))).Node.Active = true;
        Pictured("undo-videos");
        app.ShowOnFelt(root => new HuaseTest(root.Add(new DialogView("HuaseTest")), new DesignColorStyle(root))).Node.Active = true;
        Pictured("goal-test-panel");
        app.Tap("btn2");

        void Pictured(string name)
        {
            app.Wait(0.5);
            picture(name);
        }
    }
}
