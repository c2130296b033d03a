using Solitaire.Shell;

namespace Solitaire.Klondike;

/// <summary>The two buttons of the goal announcer's panel.</summary>
public sealed class UI_DesignColorStyles(GoalAnnouncerView view) : Component(view)
{
    public void OnCloseClick()
    {
        Analytics.SendAndLog("点开花牌弹窗后_点击关闭花牌", "点击关闭花牌");
        Analytics.SendAndLog("花式玩法通知事件_进入通知关闭花式玩法页面", "进入通知关闭花式玩法页面");
        view.FadeAway();

        // A goal game beneath the panel keeps its own goal, for another try.
        Goal.Chosen = GameControl.gameControl is { } game ? Goal.Of(game.gameType) : null;
    }

    public void OnPlayBtnClick()
    {
        Analytics.SendAndLog("点开花牌弹窗后_点击play花牌", "点击play花牌");
        if (GameControl.gameControl is not { } game)
        {
            Navigation.GoTo(SceneNames.Klondike, Intents.GoalMode);
            return;
        }

        game.hideAllUI("Special");
        game.Visit.StartChosenGoal();
    }

    protected override void OnCreate()
    {
        view.close.Clicked = OnCloseClick;
        view.playBtn.Clicked = OnPlayBtnClick;
    }
}
