using Solitaire.Shell;
using Solitaire.SideGames;

namespace Solitaire.Screens;

/// <summary>The bottom bar of FreeCell and Spider.</summary>
/// <param name="gameButtonLabel">The label of the game button's analytics event.</param>
public abstract class SideBottomBar(BottomBarView view, SideGameControl game, SideGameTexts texts, string gameButtonLabel) : BottomBar(view)
{
    protected override void OnOptionBtnClick()
    {
        texts.SendClick("设置");
        TableRequests.Settings(texts.AdvertLabel("设置"));
    }

    protected override void OnGameBtnClick()
    {
        game.ShowGameTipBox();
        texts.SendClick("play", gameButtonLabel);
    }

    protected override void OnHintBtnClick()
    {
        game.ShowHint();
        texts.SendClick("提示");
    }

    protected override void OnUndoBtnClick()
    {
        game.UndoMove();
        texts.SendClick("撤销");
    }

    /// <summary>Leaves for Klondike's daily challenge; the game's own calendar is behind the top bar's button.</summary>
    protected override void OnRankBtnClick()
    {
        texts.SendClick("每日挑战");
        TableRequests.ClearAdverts();
        Analytics.Send("首页的选择页_点击每日挑战", "点击每日挑战");
        game.PutAway();
        Navigation.GoTo(SceneNames.Klondike, Intents.Daily);
    }
}

public sealed class UIBottom_kd(BottomBarView view, SideGameControl game) : SideBottomBar(view, game, SideGameTexts.FreeCell, "play");

public sealed class UIBottom_spider(BottomBarView view, SideGameControl game) : SideBottomBar(view, game, SideGameTexts.Spider, "");
