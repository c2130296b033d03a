using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.SideGames;

/// <summary>Puts a game on the table: a new deal, or the last deal again. Both are refused while a deal runs.</summary>
public sealed class SideDealer(SideGameControl game) : Component(game.Node)
{
    /// <summary>A deal of this kind has been accepted and is about to clear the table.</summary>
    public event Action<GameType>? Starting;

    /// <summary>The cards of the snapshot, pile by pile, each with its face as dealt; empty until they are known.</summary>
    private List<(Pile Pile, List<(Card Card, bool Flip)> Cards)> dealt = [];

    public bool IsDealing { get; private set; }

    /// <summary>The piles that a deal fills. Their stored forms, each under the pile's type, are the snapshot that a replay lays out.</summary>
    private IEnumerable<Pile> DealtPiles => [game.cardDeck, .. game.cardAnchorList];

    /// <param name="date">The day of a daily game; a normal game is today's.</param>
    public void Deal(GameType type, DateTime? date = null)
    {
        if (IsDealing)
            return;

        game.FinishMoves();
        Starting?.Invoke(type);
        game.ShowCards(true);
        game.gameType = type;
        if (type == GameType.normal)
            game.gameDateTime = Runtime.Current.Now.Date;
        else if (date is not null)
            game.gameDateTime = date.Value;
        game.ShowFlashing(false);
        StartTask(DoStartNewGame2());
    }

    /// <summary>
    /// Runs <paramref name="resuit"/>, then stores the snapshot again in the suits that its cards have now, so that a replay
    /// lays out the game on the table. A running deal stores its snapshot when it ends.
    /// </summary>
    public void ChangeSuits(Action resuit)
    {
        var known = !IsDealing && (dealt.Count > 0 || FindDealtCards());
        resuit();
        if (!known)
            return;
        foreach (var (pile, cards) in dealt)
            GameSaveData.Instance.Save(pile.type, pile.ToJsonString(cards));
    }

    /// <summary>The cards now on the table are no longer those of the snapshot.</summary>
    public void ForgetDealtCards() => dealt = [];

    /// <summary>A game that its last move has won by now is not replayed but booked.</summary>
    public void Replay()
    {
        if (!IsDealing && !game.gameInit && !game.LandMoves())
            DoRestartGame();
    }

    private IEnumerable<Wait> DoStartNewGame2()
    {
        if (game.Dialogs.uiGameWin.IsShowing())
            game.ShowGameWin(false);
        if (!game.gameInit && !game.isWin)
            game.Profile.Records.BookLoss(game.RecordedDifficulty);
        game.SetEmptyHistory();
        game.ClearTable();
        (game.gameInit, game.isWin, game.autoPlaying, IsDealing) = (false, false, true, true);
        game.Stats.Reset();

        var round = game.PrepareDeal();
        var cards = game.deck.ToList();
        Utils.Shuffle(cards);
        if (!CheckAble2Win(cards))
            yield return Wait.Frame;
        game.dealCardAni.StartDeal(cards, game.cardDeck, game.cardAnchorList, round);
        yield return Wait.Until(() => game.dealCardAni.finish && !game.Motion.moving);

        KeepDealtCards();
        foreach (var pile in DealtPiles)
            GameSaveData.Instance.Save(pile.type, pile.ToJsonString());
        (game.autoPlaying, IsDealing) = (false, false);
        game.MarkMovableCards();
        game.SavedGame.NoteChange();
    }

    private void DoRestartGame()
    {
        game.ClearTable();
        game.Stats.Reset();
        game.SetEmptyHistory();
        if (DealtPiles.All(pile => pile.FromJsonString(GameSaveData.Instance.Load(pile.type), game.deck)))
        {
            KeepDealtCards();
            return;
        }

        Log.Error("The layout to replay is damaged; a new game is dealt instead.");
        game.gameInit = true;
        Deal(game.gameType);
    }

    private void KeepDealtCards() => dealt = [.. DealtPiles.Select(pile => (pile, pile.cardStack.Select(card => (card, card.flip)).ToList()))];

    /// <summary>Finds the cards of the snapshot in the deck by suit and rank, for a game that came from the store.</summary>
    private bool FindDealtCards()
    {
        var free = game.deck.ToList();
        var found = new List<(Pile, List<(Card, bool)>)>();
        foreach (var pile in DealtPiles)
        {
            if (pile.FindStored(GameSaveData.Instance.Load(pile.type), free) is not { } cards)
                return false;
            found.Add((pile, cards));
        }

        dealt = found;
        return true;
    }

    /// <summary>A rough look at the shuffle laid out by the columns' capacities: does it offer aces and first moves?</summary>
    private bool CheckAble2Win(List<Card> shuffled)
    {
        var dealt = 0;
        var tops = game.cardAnchorList.Select(column => shuffled[(dealt += column.capacity) - 1]).ToList();
        var rest = shuffled[dealt..];
        int MovesOf(List<Card> cards) => cards.Sum(card => tops.Count(top => game.Follows(card, top)));

        bool[] signs = [tops.Concat(rest).Any(card => card.rank == Card.Ace), MovesOf(tops) > 1, MovesOf(rest) > 5];
        return signs.Count(sign => sign) >= 2;
    }
}
