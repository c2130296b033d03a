using Solitaire.Records;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Klondike;

/// <summary>Starts games: the request with its advert, the choice of the deal, the deal itself and its replay.</summary>
public sealed class Dealer(GameControl game) : Component(game.Node)
{
    /// <summary>The where-tags of the adverts before a new game and before a daily game, whose answers deal them.</summary>
    public const string NewGameAdvert = "newgame_normal", DailyGameAdvert = "daily_start";

    private const int FirstGames = 3;

    private readonly DealCardsAni dealCardAni = new(game.Node, () => game.cardDeck);
    private List<Card> restartCardList = [];
    private CardSolvableRound? restartRound;
    private GameType postponed;

    /// <summary>The kind and the day of the game asked for. The game on the table keeps its own until the deal.</summary>
    private GameType? requestedType;
    private DateTime? requestedDate;

    /// <summary>The advert of the start that awaits its answer, and that of an earlier one of the other kind, which it replaced.</summary>
    private string? awaited, replaced;
    private Job dealing = Job.Finished;

    public bool IsDealing => dealing.IsRunning;

    /// <param name="isTrue">The daily challenge's promotion may be shown instead.</param>
    public void StartNewGame(bool isTrue, GameType gameType)
    {
        if (isTrue && SolitarieApplication.hutuiDailyChallenge is > 0 and var chance && Utils.GetRandomInt(99) < chance)
        {
            postponed = gameType;
            AdSdk.Instance.RequestNative();
            game.uIDailyHuTui.Show(true);
            return;
        }

        StartTask(StartNewGameIE(gameType));
        game.Counters.statisticsEvent();
    }

    /// <summary>The player has declined the promotion, and gets the game that it stood in front of.</summary>
    public void StartPostponedGame() => StartNewGame(false, postponed);

    /// <summary>Counts a started game towards the advert pacing flag.</summary>
    public void setNewbiePlayCount()
    {
        game.restartGameBtnShowOrHide = false;
        GameStarts.CountForPacing();
        AdSdk.Instance.showBannerAds();
    }

    public void StartNewGameON()
    {
        if (IsSuperseded(NewGameAdvert))
            return;
        AdSdk.Instance.isCheckFail = false;
        game.gameType = requestedType ?? game.gameType;
        requestedType = null;
        if (game.gameType == GameType.normal)
            game.fancyHintIsShow(false, "", "");
        else if (Goal.Of(game.gameType) is { } goal)
            game.fancyHintIsShow(true, goal.autoStr, "");
        DoStartNewGame2(ChooseRound());
    }

    public void StartDailyGame(DateTime dt)
    {
        setNewbiePlayCount();
        StartTask(StartDailyGameIE(dt));
        game.Counters.statisticsEvent();
    }

    public void StartDailyGameOn()
    {
        if (IsSuperseded(DailyGameAdvert))
            return;
        game.gameType = GameType.daily;
        game.gameDateTime = requestedDate ?? game.gameDateTime;
        requestedDate = null;
        Analytics.Send("胜率统计_每日挑战开局数", "每日挑战开局数");
        DoStartNewGame2(SolvableData.Instance.GetRandomRound());
    }

    /// <summary>Deals the same cards again; no loss is recorded. A restored game has no deal to replay.</summary>
    public void RestartGame()
    {
        if (restartCardList.Count == 0)
            return;
        AdSdk.Instance.showBannerAds();
        Log.Info(restartRound is null ? "随机牌局" : "固定牌局");
        Deal();
        game.SetEmptyHistory();
        game.Counters.statisticsEvent();
    }

    /// <summary>Ends a running deal.</summary>
    public void Stop()
    {
        dealing.Cancel();
        dealCardAni.Stop();
    }

    /// <summary>
    /// Whether an answer belongs to a start that the player has since replaced by one of the other kind; such an answer,
    /// however late, deals nothing. Any other answer deals, as one that the host sends unasked does.
    /// </summary>
    private bool IsSuperseded(string where)
    {
        if (where == replaced)
        {
            replaced = null;
            Log.Info($"The answer {where} is for a start that {awaited ?? "a later one"} has replaced, and deals nothing.");
            return true;
        }

        if (where == awaited)
            awaited = null;
        return false;
    }

    /// <summary>A start awaits the answer to this advert; one of the other kind that awaited its own is replaced.</summary>
    private void Await(string where)
    {
        replaced = awaited is { } earlier && earlier != where ? earlier : replaced == where ? null : replaced;
        awaited = where;
    }

    private static void RequestAdvert(string category, string label, string where)
    {
        Analytics.Send(category, $"3次等于{SolitarieApplication.fiveBureauHideAds}");
        AdSdk.Instance.RequestFullScreen(label, where);
    }

    private IEnumerable<Wait> StartNewGameIE(GameType gameType)
    {
        yield return Wait.Frame;
        requestedType = gameType;
        Await(NewGameAdvert);
        setNewbiePlayCount();

        yield return Wait.Frame;
        RequestAdvert("普通进入全屏广告", "经典接龙正常局开局", NewGameAdvert);
    }

    private IEnumerable<Wait> StartDailyGameIE(DateTime dt)
    {
        yield return Wait.Frame;
        requestedDate = dt;
        Await(DailyGameAdvert);

        yield return Wait.Frame;
        TimeUtil.timeUtil?.ReStartTimer();
        RequestAdvert("每日挑战进入全屏广告", "经典接龙每日挑战开局", DailyGameAdvert);
    }

    /// <summary>A deal that can be won, or none for a shuffled deck.</summary>
    private CardSolvableRound? ChooseRound()
    {
        var settings = GameSetting.Instance;
        if (settings.firstPlay <= FirstGames)
        {
            settings.firstPlay++;
            settings.Save();
            return SolvableData.Instance.GetRandomFirstRoundWin(settings.firstPlay);
        }

        if (Utils.GetRandomInt(2) == 1 || game.lostCount > 0)
            return SolvableData.Instance.GetRandomFirstRound();
        return CardDebug.Instance.isDebugOn ? CardDebug.Instance.GetDebugCards() : null;
    }

    private void DoStartNewGame2(CardSolvableRound? round)
    {
        AdSdk.Instance.isGameWin = AdSdk.Instance.isFailShow = false;
        if (game.IsInProgress)
            GameRecords.Klondike.BookLoss(game.cardMode);
        restartRound = round;
        restartCardList = [.. game.deck];
        Utils.Shuffle(restartCardList);
        Deal();
    }

    /// <summary>The game on the table is over once the new one is under way, and so is its stored copy.</summary>
    private void Deal()
    {
        game.SetEmptyHistory();
        game.BeginGame();
        game.autoPlaying = true;
        SolitarieApplication.isFirstMove = true;
        dealing = StartTask(LayOut());
    }

    private IEnumerable<Wait> LayOut()
    {
        dealCardAni.StartDeal(restartCardList, game.cardDeck, game.cardAnchorList, restartRound);
        yield return Wait.Until(() => dealCardAni.finish && !game.Motion.moving);
        game.SetEmptyHistory();
        foreach (var pile in game.allCardSlot.Where(pile => pile is CardDeck or CardAnchor))
            GameSaveData.Instance.Save(pile.type, pile.ToJsonString(), StoredKind.GameInProgress);
        dealing = Job.Finished;

        // A deal that turns up the wanted card has won already, and takes no move.
        game.autoPlaying = game.Daily.Target.IsFound;
        game.SavedGame.NoteChange();
        game.Dealt?.Invoke();
    }
}
