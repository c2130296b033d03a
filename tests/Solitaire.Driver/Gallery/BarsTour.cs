using Solitaire.Kit;
using Solitaire.Screens;

namespace Solitaire.Driver;

/// <summary>The bars, the in-game menu and the notices over a table.</summary>
internal static class BarsTour
{
    public static void Walk(TestApp app, Action<string> picture)
    {
        var menu = GameMenuView.WithDailyChallenge();
        app.Show(root =>
        {
            root.Add(Ui.Felt());
            var top = root.Add(TopBarView.WithCup());
            top.Score.Value.Show(185);
            top.Time.Value.Text = "02:41";
            top.Moves.Value.Show(37);
            top.Moves.IsBold = true;
            var bar = root.Add(new KlondikeBarView { IsSubBarOut = true });
            bar.DailyBadge.Active = true;
            bar.Flash(true);
            var goal = new UIFancyControl(root.Add(new GoalPanelView { Active = true }));
            goal.setContent("Daily Challenge Special Game", "2026-3-18");
            _ = new UIAutoComplete(root.Add(new AutoCompleteView()));
            var text = new HintTextControl(root.Add(new HintTextView()));
            text.setHint("fanpai");
            text.show();
            var frame = new UIHint(root.Add(new Node()).Add(new HintFrameView()));
            frame.SetSize(96, 126);
            frame.Show(true);
            root.Add(menu);
        });
        app.Find<UIAutoComplete>().Show(true, null);
        app.Wait(0.5);
        picture("notices");
        menu.Active = true;
        app.Wait(1);
        picture("menu");
    }
}
