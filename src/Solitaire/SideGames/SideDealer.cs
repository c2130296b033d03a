using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.SideGames;

/// <summary>Puts a game on the table: a new deal, or the last deal again. Both are refused while a deal runs.</summary>
public sealed class SideDealer(SideGameControl game) : Component(game.Node)
{
    /// <summary>A deal of this kind has been accepted and is about to clear the table.</summary>
    public event Action<GameType>? Starting;

    /// <summary>The cards of the deal to replay, pile by pile, each with its face as dealt; empty until they are known.</summary>
    private List<(Pile Pile, List<(Card Card, bool Flip)> Cards)> dealt = [];

    public bool IsDealing { get; private set; }

    /// <summary>The piles that a deal fills, and so those of the deal to replay, which the stored game keeps.</summary>
    public IEnumerable<Pile> DealtPiles => [game.cardDeck, .. game.cardAnchorList];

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

    /// <summary>The cards that <paramref name="pile"/> was dealt, each with its face then; null while they are not known.</summary>
    public IEnumerable<(Card Card, bool Flip)>? DealtCardsOf(Pile pile) => dealt.Find(at => at.Pile == pile).Cards;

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
        (game.autoPlaying, IsDealing) = (false, false);
        game.MarkMovableCards();
        game.SavedGame.NoteChange();
    }

    /// <summary>Lays out the deal to replay; a game without one, stored before it was kept, gets a new deal, which books it.</summary>
    private void DoRestartGame()
    {
        if (dealt.Count == 0)
        {
            Log.Error("There is no deal to replay; a new game is dealt instead.");
            Deal(game.gameType);
            return;
        }

        var layout = dealt;
        game.ClearTable();
        game.Stats.Reset();
        game.SetEmptyHistory();
        foreach (var (pile, cards) in layout)
            pile.LayOut(cards);
        KeepDealtCards();
        game.SavedGame.NoteChange();
    }

    private void KeepDealtCards() => dealt = [.. DealtPiles.Select(pile => (pile, pile.cardStack.Select(card => (card, card.flip)).ToList()))];

    /// <summary>
    /// Finds the cards of the deal to replay of a restored game in the deck by suit and rank, from each dealt pile's stored
    /// text; false, and none known, when a text is missing or does not fit the deck.
    /// </summary>
    public bool FindDealtCards(Func<Pile, string> storedText)
    {
        var free = game.deck.ToList();
        var found = new List<(Pile, List<(Card, bool)>)>();
        foreach (var pile in DealtPiles)
        {
            if (pile.FindStored(storedText(pile), free) is not { } cards)
                return false;
            found.Add((pile, cards));
        }

        if (free.Count > 0)
            return false;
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
