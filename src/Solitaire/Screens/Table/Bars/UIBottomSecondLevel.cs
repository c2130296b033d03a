/*
 * Wires the sub-bar's four buttons, at construction, to handlers that act on the Klondike table on
 * show. The table is looked up at each click, not kept. The theme and the two game buttons clear
 * the adverts before they act, while the daily button only passes a request on to TableRequests.
 */
using Solitaire.Klondike;
using Solitaire.Shell;

namespace Solitaire.Screens;

/// <summary>The buttons of Klondike's sub-bar.</summary>
public sealed class UIBottomSecondLevel : Component
{
    public UIBottomSecondLevel(SubBarView view)
        : base(view)
    {
        view.ThemeBtn.Clicked = onThemeClick;
        view.SpiderBtn.Clicked = onSpiderClick;
        view.FreecellBtn.Clicked = onFreecellClick;
        view.DailyBtn.Clicked = onDailyClick;
    }

    private static GameControl Game => GameControl.OnShow;

    private static void onThemeClick()
    {
        TableRequests.ClearAdverts();
        Game.uiCompleteTheme.Node.Active = true;
        Game.uiCompleteTheme.setType(OPTION_TYPE.THEME);
        Analytics.Send("主页底部更多_点击主题", "点击主题");
    }

    private static void onSpiderClick() => SwitchTo(SceneNames.Spider, "点击蜘蛛", "首页的选择页_点击蜘蛛");

    private static void onFreecellClick() => SwitchTo(SceneNames.FreeCell, "点击空档", "首页的选择页_空档");

    private static void onDailyClick() => TableRequests.KlondikeDaily("正常牌局页_点击底部更多每日挑战", "点击顶部每日挑战");

    /// <summary>
    /// Reports the click twice, under the sub-bar's category and under the home page's, before
    /// leaving. The scene's name also serves as the visit's intent.
    /// </summary>
    private static void SwitchTo(string scene, string action, string homeCategory)
    {
        TableRequests.ClearAdverts();
        Analytics.Send($"主页底部更多_{action}", action);
        Analytics.Send(homeCategory, action);
        Game.Visit.LeaveFor(scene, intent: scene);
    }
}
