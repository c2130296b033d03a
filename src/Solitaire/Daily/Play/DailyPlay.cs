using Solitaire.Klondike;
using Solitaire.Records;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Daily;

/// <summary>
/// The daily challenge on the Klondike table: which one is being played, its limits, and giving it up. A challenge's date
/// and kind are fixed when it is dealt, whatever the calendar or the clock says later.
/// </summary>
public sealed class DailyPlay : Component
{
    private readonly GameControl game;
    private DailyChallenge? requested;

    public DailyPlay(GameControl game)
        : base(game.Node)
    {
        this.game = game;
        Target = new TargetCard(game);
        game.Clearing += OnClearing;
        game.dailyChangeMove += dailyChangeMove;
    }

    /// <summary>The challenge that the cards were dealt for, until the next game; none in any other game.</summary>
    public DailyChallenge? Running { get; private set; }
    public TargetCard Target { get; }

    private LoseShowAD LoseShowAD => game.LoseShowAD;

    private static DataDailyChallengePlayManager Rules => DataDailyChallengePlayManager.Instance;

    /// <summary>The running challenge while its limits apply: not once it is decided, or as good as won.</summary>
    private DailyChallenge? Limited =>
        game.IsInProgress && !game.IsDealing && !SolitarieApplication.isShowAutoComplete && !Target.IsFound ? Running : null;

    /// <summary>Asks for the deal of a challenge. Until it comes, the old game keeps its own rules.</summary>
    public void Start(DailyChallenge challenge)
    {
        requested = challenge;
        game.ShowTable(true);
        game.StartDailyGame(challenge.DateTime);
    }

    /// <summary>Makes the cards on the table those of <paramref name="challenge"/>.</summary>
    public void Adopt(DailyChallenge challenge, int extraMoves = 0, int extraSeconds = 0)
    {
        Running = challenge;
        (game.gameDateTime, game.dailyDetails, AdSdk.Instance.daily_index) = (challenge.DateTime, challenge.Number, challenge.Kind);
        SolitarieApplication.dailyChangeSelectDay = challenge.Date.Day;
        Rules.RestoreExtras(challenge.Kind, extraMoves, extraSeconds);
        game.fancyHintIsShow(true, challenge.GoalKey, challenge.DateText);
        MarkLimits();
    }

    /// <summary>Adds the extra moves and seconds of one video, and lets the game go on.</summary>
    public void GrantExtras()
    {
        if (Running is not { } challenge || !LoseShowAD.AwaitsAnswer)
            return;
        Stats.Instance.startGameTime();
        if (challenge.Rules.TimeLimit > 0)
            Rules.addTime(challenge.Kind);
        if (challenge.Rules.MoveLimit > 0)
            Rules.addMove(challenge.Kind);
        LoseShowAD.OnClose();
    }

    /// <summary>Stops the clock and offers what the challenge's limits can be raised by.</summary>
    public void dailyChangeLose()
    {
        // A move that is still in the air may be the winning one.
        game.Motion.LandAll();
        if (Limited is not { Rules: var rules } challenge)
            return;
        Stats.Instance.Pause();
        if (!LoseShowAD.AwaitsAnswer)
            LoseShowAD.show();
        if (challenge is { LimitsMoves: true, LimitsTime: true })
            LoseShowAD.setContent(rules.adMove, rules.adCountdown);
        else if (challenge.LimitsMoves)
            LoseShowAD.setStepsContent(rules.adMove);
        else
            LoseShowAD.setSecondsContent(rules.adCountdown);
    }

    /// <summary>Records the loss and leaves the table as if nothing had been dealt, so the game can be neither saved nor resumed.</summary>
    public void GiveUp()
    {
        if (Running is not { } challenge)
            return;
        DataDailyManager.Instance.RecordLoss(challenge.DateTime, challenge.Kind);
        GameRecords.Klondike.BookLoss(challenge.CardMode);
        Running = null;
        game.BeginGame();
        game.gameInit = true;
        SolitarieApplication.isStart = SolitarieApplication.isStartFirstGameHint = false;
        game.SetEmptyHistory();
        game.fancyHintIsShow(false, "", "");
        game.uiDaily30.ReturnTo(challenge.Date);
    }

    protected override void OnEnable()
    {
        Stats.dailyChangeTime += dailyChangeLose;
        Stats.Instance.DailyTimeLimit = () => Limited?.SecondsAllowed;
        Stats.Instance.IsSpecialDaily = () => Running?.Kind == DailyChallenge.Special;
    }

    protected override void OnDisable()
    {
        Stats.dailyChangeTime -= dailyChangeLose;
        Stats.Instance.DailyTimeLimit = static () => null;
        Stats.Instance.IsSpecialDaily = static () => false;
    }

    protected override void OnFrame() => dailyChangeMove();

    /// <summary>
    /// Tests the limits whenever the cards are at rest, so that it does not matter how a move was made, and a game that
    /// was saved at a limit meets it again. A running clock reports its own.
    /// </summary>
    private void dailyChangeMove()
    {
        if (Limited is { } challenge && !game.Motion.moving && !game.autoPlaying && !LoseShowAD.AwaitsAnswer
            && (Stats.Instance.moves >= challenge.MovesAllowed || Stats.Instance.timeElapse >= challenge.SecondsAllowed))
            dailyChangeLose();
    }

    private void OnClearing()
    {
        LoseShowAD.OnClose();
        if (game.gameType != GameType.daily)
            Running = null;
        else if (requested is { } challenge)
            Adopt(challenge);
        requested = null;
        MarkLimits();
    }

    private void MarkLimits()
    {
        game.uiTop.reSetFontStyle();
        if (Running?.Rules.MoveLimit > 0)
            game.uiTop.setMovesFontStyle();
        if (Running?.Rules.TimeLimit > 0)
            game.uiTop.setTimeFontStyle();
    }
}
