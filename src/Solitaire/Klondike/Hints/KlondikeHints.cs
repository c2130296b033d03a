using Solitaire.Table;

namespace Solitaire.Klondike;

/// <summary>Answers a hint request: every worthwhile move glides in turn, or else the stock is pointed at. A press ends the show.</summary>
public sealed class KlondikeHints : Component
{
    private const float FrameSeconds = 0.05f;
    private const float SecondsApart = 1.1f;

    private readonly GameControl game;
    private Job curAniCoroutine = Job.Finished;

    public KlondikeHints(GameControl game)
        : base(game.Node)
    {
        this.game = game;
        game.Clearing += stopHintAni;
    }

    public HintDisplay Display => field ??= new HintDisplay(new HintMoveCtrl(Node, FrameSeconds), game.uiHint);

    /// <summary>A moving hint is on show.</summary>
    public bool hinting => Display.Copies.Count > 0;

    /// <summary>Only a game in play, at rest and in plain view is judged.</summary>
    public void ShowHint()
    {
        Log.Info("### ShowHint ###");
        if (!hinting && !game.uiHint.IsShowing() && game.IsInProgress && game.IsAtRest && !game.IsCovered)
            DoShowHint();
    }

    public void stopHintAni()
    {
        curAniCoroutine.Cancel();
        Display.HideHintCard();
        game.hintControl.hidden();
    }

    protected override void OnKey(Key key)
    {
        if (key == Key.H)
            ShowHint();
    }

    protected override void OnPointerDown() => stopHintAni();

    protected override void OnResize() => stopHintAni();

    /// <summary>Drops the down and shift hints, which are shown only for want of better ones.</summary>
    /// <remarks>A card's down or shift hints are found after its other hints, so its last entries are the ones to go.</remarks>
    private static void DelPingyiAni(List<CardBase> showani)
    {
        foreach (var card in showani.Distinct().ToList())
        {
            for (var dropped = card.curMoveAniList.RemoveAll(kind => !Gains(kind)); dropped > 0; dropped--)
                showani.RemoveAt(showani.LastIndexOf(card));
        }
    }

    private static bool Gains(HintKind kind) => kind is HintKind.Foundation or HintKind.Column;

    private void DoShowHint()
    {
        curAniCoroutine.Cancel();
        if (game.Verdict.GameIsOver2() is null)
        {
            game.Verdict.Announce();
            return;
        }

        foreach (var card in game.deck.Cast<CardBase>())
            card.curMoveAniList.Clear();
        var showani = GameIsOverAndHint.Instance.FindAllCanMoveCards(game.cardAnchorList, game.cardSiteList, game.cardDraw.GetTopCard());
        if (showani.Count == 0)
        {
            FanpaiAni();
            return;
        }

        var gaining = showani.Distinct().Sum(card => card.curMoveAniList.Count(Gains));
        Log.Info($"是否只是有平移和下移{gaining}");
        if (gaining > 0)
            DelPingyiAni(showani);
        curAniCoroutine = StartTask(PlayHintAni(showani, thenStock: gaining == 0));
    }

    private IEnumerable<Wait> PlayHintAni(List<CardBase> showani, bool thenStock)
    {
        foreach (var (index, card) in showani.Index())
        {
            PlayAni(card, showani.Count - index, showani.Count);
            yield return Wait.Seconds(SecondsApart);
            Log.Info("After 1.1s");
        }

        if (thenStock)
            FanpaiAni();
    }

    /// <summary>Shows the first kind that is queued on the card, and takes it off the queue.</summary>
    private void PlayAni(CardBase card, int left, int total)
    {
        if (card is not { slot: { } source, curMoveAniList: [var kind, ..] })
            return;
        var (rules, run) = (MoveRule.Instance, source.PopTapCards(card));
        if ((kind == HintKind.Foundation ? rules.SmartMoveSite(card, source) : rules.SmartMove2(run, source)) is { } target)
            callHint2(run, target, left, total);
        card.curMoveAniList.RemoveAt(0);
    }

    /// <param name="left">How many of the <paramref name="total"/> hints are still to be shown, this one included.</param>
    private void callHint2(List<Card> run, Pile target, int left, int total)
    {
        Say("yidong");
        game.hintControl.setHint2(left, total);
        Display.PlayShowHintAni(run, target, Display.HideHintCard);
    }

    /// <summary>The stock hint: its next card glides to the waste, or its empty place shines when a tap there turns the waste over.</summary>
    private void FanpaiAni()
    {
        if (game.cardDeck.GetTopCard() is { } next)
            Display.PlayShowHintAni([next], game.cardDraw, Display.HideHintCard);
        else if (game.cardDraw.Count() > 1)
            Display.PlayShiningHintAni(game.Metrics.CardSize, game.cardDeck.Position);
        else
            return;
        Say("fanpai");
    }

    private void Say(string key)
    {
        game.hintControl.setHint(key);
        game.hintControl.show();
    }
}
