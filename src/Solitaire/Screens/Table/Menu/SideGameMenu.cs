/*
 * Carries the menu clicks of FreeCell and Spider to the game control they share, with
 * SideGameTexts supplying the wording that differs. Show opens the menu first and only then
 * requests the advert, and OnClosed hides the adverts again. The two sealed classes pick the
 * texts, and FreeCell's also reports each replay.
 */
using Solitaire.Shell;
using Solitaire.SideGames;
using Solitaire.Table;

namespace Solitaire.Screens;

/// <summary>The in-game menu of FreeCell and Spider. It opens at once, without waiting for its advert.</summary>
public abstract class SideGameMenu : GameMenu
{
    private const int AdvertHeight = 640;

    private readonly SideGameControl game;
    private readonly SideGameTexts texts;

    protected SideGameMenu(GameMenuView view, SideGameControl game, SideGameTexts texts)
        : base(view, closeWait: 0.5f)
    {
        this.game = game;
        this.texts = texts;
        view.Daily.Clicked = ThenClose(OnDaily7BtnClick);
    }

    public void Show(bool show)
    {
        if (!show)
        {
            close();
            return;
        }
        Open(canReplay: !(game.isWin || game.gameInit));
        AdSdk.Instance.RequestNative(AdvertManager.NativeAnswer, $"{texts.Prefix}_ui_win", top: true, AdvertHeight);
    }

    protected override void OnNewGameBtnClick()
    {
        texts.SendClick("newgame");
        game.StartNewGame();
    }

    protected override void OnRestartBtnClick()
    {
        // The button's state is set when the menu opens, so a win is checked for again at the
        // click. The menu then stays open.
        if (game.isWin)
            return;
        OnReplaying();
        game.ShowGameWin(false);
        game.RestartGame();
        // Replay is not wrapped in ThenClose, so it has to close the menu itself, once the restart
        // is made.
        close();
    }

    protected override void OnStatsBtnClick()
    {
        TableRequests.Statistics(texts.AdvertLabel("统计"));
        texts.SendClick("统计");
    }

    protected override void OnScoreBtnClick() => game.ShowLeaderBoard();

    /// <summary>
    /// Runs half a second after closing starts, the closeWait given to the base.
    /// </summary>
    protected override void OnClosed() => AdSdk.Instance.hideAllNative();

    protected virtual void OnReplaying() { }

    private void OnDaily7BtnClick() => game.ShowUIDaily7();
}

public sealed class UIGameTipBox_kd(GameMenuView view, SideGameControl game) : SideGameMenu(view, game, SideGameTexts.FreeCell)
{
    protected override void OnReplaying() => SideGameTexts.FreeCell.SendClick("replay");
}

public sealed class UIGameTipBox_spider(GameMenuView view, SideGameControl game) : SideGameMenu(view, game, SideGameTexts.Spider);
