using Solitaire.Animation;
using Solitaire.Records;
using Solitaire.Screens;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Klondike;

/// <summary>The way from the winning move, through a new-best panel or a win animation, to the result screen.</summary>
public sealed class WinFlow(GameControl game)
{
    private static readonly string[] Ordinals = ["第一局", "第二局", "第三局"];

    /// <summary>This win brought the day's count to ten, and its panel has yet to show.</summary>
    private bool tenWinsDue;

    /// <summary>The flow has begun for this deal. From then on the cards take no input and the game is not saved.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>The win animations to choose from.</summary>
    public CardWinAniBase[] CardWinAniList { get; set; } = CardWinAniBase.CreateAll(game.Node, game.Board, game.aniFinsh);

    /// <summary>Ends the flow of the old game, which is booked if its result screen never opened.</summary>
    public void Reset()
    {
        game.Outcome.Book();
        HasStarted = false;
        tenWinsDue = false;
        HideSharePanels();
        Array.ForEach(CardWinAniList, animation => animation.Stop());
    }

    /// <summary>A game is won when its last card has landed.</summary>
    public bool CheckGameWin()
    {
        if (game.isWin || HasStarted)
            return true;
        if (game.Motion.moving || !game.cardSiteList.All(foundation => foundation.GetTopCard()?.rank == Card.King))
            return false;
        showWinAni();
        return true;
    }

    /// <summary>Starts the flow, once for a deal.</summary>
    public void showWinAni()
    {
        if (!game.IsInProgress)
            return;
        HasStarted = true;
        game.Motion.LandAll();
        foreach (var pile in game.allCardSlot)
            pile.Settle();
        game.AutoPlay.CloseOffer();
        game.uiMessageBox.Show(false);
        game.uiBottom.hideBottom();
        SolitarieApplication.isStart = false;
        tenWinsDue = game.Outcome.Judge() == UITenWin.Wins;
        game.lostCount = 0;

        if (game.gameType == GameType.normal)
        {
            CelebrateNormalGame();
        }
        else if (game.gameType == GameType.daily)
        {
            showWinAni_1();
        }
        else
        {
            game.fancyHintIsShow(false, "", "");
            ToResult();
        }
    }

    /// <summary>A win animation has ended.</summary>
    public void aniFinsh()
    {
        game.uiBottomGo.Active = true;
        ToResult();
    }

    /// <summary>
    /// Leads on to the result once the win's own panel or animation is over; the win that brought the day's count to ten
    /// has the ten-wins panel first, however its result opens.
    /// </summary>
    public void ToResult()
    {
        if (!tenWinsDue)
        {
            showWinPannel();
            return;
        }

        tenWinsDue = false;
        game.TenWin.Show();
    }

    /// <summary>The host has closed its sharing page; an open share panel gives way to the result.</summary>
    public void shareFinish()
    {
        Analytics.Send("分享保存事件_关闭分享页面", "关闭分享页面");
        Log.Info("my log :分享完成回调");
        if (!game.TenWin.IsShowing && !game.ScoreAndStep.IsShowing)
            return;
        HideSharePanels();
        ToResult();
    }

    public void showWinPannel()
    {
        game.isWin = true;
        game.autoPlaying = false;
        game.uiBottom.hideBottom();
        ShowGameWin(true, true);
    }

    /// <summary>Opens the result of a win or a loss, after its advert, or takes the result away.</summary>
    public void ShowGameWin(bool isShow, bool isWin)
    {
        if (!isShow)
        {
            game.uiGameWin.Show(false);
            return;
        }

        if (isWin)
        {
            ReportWin();
            game.AutoPlay.CloseOffer();
        }

        setIsShowADAndPosition(isWin);
    }

    private static void setIsShowADAndPosition(bool isWin)
    {
        var where = isWin ? "showGameWin" : "showGameLose";
        if (!AdSdk.Instance.RequestNative(AdvertManager.NativeAnswer, where))
            AdsManager._AM?.showNativeAds($"{where},no");
    }

    private void CelebrateNormalGame()
    {
        var (stats, best) = (Stats.Instance, TotalStats.Instance.GetTotalStats());
        Log.Info($"最高分数或者最少步数：{stats.moves}----{best.bestMoves}分数：{stats.score}---{best.bestScore}");
        if (stats.moves < best.bestMoves)
        {
            Log.Info("出现最少步");
            game.ScoreAndStep.setStep(stats.moves);
            game.ScoreAndStep.Show();
        }
        else if (best.bestScore != 0 && stats.score > best.bestScore)
        {
            Log.Info("出现了最高分");
            game.ScoreAndStep.setScore(stats.score);
            game.ScoreAndStep.Show();
        }
        else
        {
            showWinAni_1();
        }
    }

    private void showWinAni_1()
    {
        allCardNoClick();
        game.uiBottomGo.Active = false;
        CardWinAniList[Utils.GetRandomInt(CardWinAniList.Length)].BeginAni(game.deck, 0);
    }

    private void HideSharePanels()
    {
        game.TenWin.Hide();
        game.ScoreAndStep.Hide();
    }

    private void allCardNoClick()
    {
        foreach (var card in game.deck)
            card.clickable = false;
    }

    private void ReportWin()
    {
        Analytics.SendAndLog("胜率统计_每日获胜牌局数", "每日获胜牌局数", StoredDate.ForAnalytics(Runtime.Current.Now));
        Counters.SendTimeAndMoves("牌局完成情况_获胜牌局平均用时", Stats.Instance.time, Stats.Instance.moves);

        var key = Utils.getDate() + "winNumber";
        var earlier = Preferences.Current.GetInt(key, -1);
        if (earlier is -1 or 1 or 2)
        {
            var index = Math.Max(0, earlier);
            Preferences.Current.SetInt(key, index + 1);
            Analytics.SendAndLog($"胜率统计_{Ordinals[index]}获胜人数", $"{Ordinals[index]}获胜人数");
        }

        if (game is { gameType: GameType.daily, dailyDetails: >= 1 and <= 3 })
            Analytics.SendAndLog($"每日挑战_每日挑战{game.dailyDetails}获胜数", $"每日挑战{game.dailyDetails}获胜数");
    }
}
