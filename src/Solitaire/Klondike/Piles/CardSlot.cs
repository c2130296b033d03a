using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Klondike;

/// <summary>A pile of the Klondike table, stored under <paramref name="word"/> and its slot id.</summary>
public abstract class CardSlot(GameControl game, int anchorIndex, string word, PileRole role)
    : Pile(game, anchorIndex, $"{word}{anchorIndex}", role)
{
    protected GameControl gameCtrl { get; } = game;

    /// <summary>The rescue: sends a card from any depth of this pile to a foundation, and answers whether one took it.</summary>
    public bool OnVideoBangSelect(Card card)
    {
        if (MoveRule.Instance.SmartVideoMove([card], this) is not { } target)
            return false;
        var move = new Move(anchorIndex, target.anchorIndex, 1, card.flip) { TakenFrom = GetCardIndex(card) };
        card.SetIdle();
        target.Receive([card]);
        Game.Record(move);
        SoundManager.Instance.PlaySound(Sounds.Place);
        if (!move.flip)
            gameCtrl.dailyChangeFound?.Invoke(card);
        return true;
    }
}

/// <summary>A column: it takes a king when empty, and otherwise builds down in alternating colours.</summary>
public sealed class CardAnchor(GameControl game, int anchorIndex) : CardSlot(game, anchorIndex, "CardAnchor_", PileRole.Column)
{
    public override bool CanDropCard(Card card) => GetTopCard() is { } top ? card.AlternatesDownFrom(top) : card.rank == Card.King;

    public override void FlipTopCard(bool flip)
    {
        if (GetTopCard() is { } top)
            gameCtrl.HelpPlayer(top);
        base.FlipTopCard(flip);
    }
}

/// <summary>A foundation.</summary>
public sealed class CardSite : CardSlot
{
    public CardSite(GameControl game, int anchorIndex)
        : base(game, anchorIndex, "CardSite_", PileRole.Foundation) => View.AddAceMark();

    public override bool CanDropCard(Card card) => card.BuildsUpFrom(GetTopCard());

    protected override void OnArrival(IReadOnlyList<Card> run)
    {
        base.OnArrival(run);
        gameCtrl.dailyChangeSite?.Invoke(run[0]);
    }
}

/// <summary>The stock. A tap draws; a tap on its empty place turns the waste over.</summary>
public sealed class CardDeck : CardSlot
{
    private readonly CardDraw waste;

    public CardDeck(GameControl game, int anchorIndex, CardDraw waste)
        : base(game, anchorIndex, "CardDeck", PileRole.Stock)
    {
        this.waste = waste;
        View.AddRecycleMark();
        View.Tapped = () =>
        {
            if (Count() == 0 && Game.Clickable())
                waste.RecycleCards();
        };
    }

    public override void OnTapCard(Card card)
    {
        if (Game.TakesGestures)
            waste.Announce(this.DrawTo(waste, gameCtrl.cardMode));
    }
}

/// <summary>The waste.</summary>
public sealed class CardDraw(GameControl game, int anchorIndex) : CardSlot(game, anchorIndex, "CardDraw", PileRole.Waste)
{
    /// <summary>Turns the waste over behind the stock's cards, unless it holds fewer than two or cards are moving.</summary>
    public void RecycleCards()
    {
        if (Game.TakesGestures && this.RecycleTo(gameCtrl.cardDeck))
            gameCtrl.HoldGestures();
    }

    /// <summary>Tells the controller of cards that have come onto the waste face up.</summary>
    public void Announce(IEnumerable<Card> arrived)
    {
        foreach (var card in arrived)
            gameCtrl.dailyChangeFound?.Invoke(card);
    }
}

/// <summary>A column for show: it takes any card, and the game does not hear of it.</summary>
public sealed class AniCardAnchor(GameControl game, int anchorIndex) : CardSlot(game, anchorIndex, "AniCardAnchor_", PileRole.Column)
{
    public override bool CanDropCard(Card card) => true;
}

/// <summary>A foundation for show: it takes any card, and the game does not hear of it.</summary>
public sealed class AniCardSite(GameControl game, int anchorIndex) : CardSlot(game, anchorIndex, "AniCardSite_", PileRole.Foundation)
{
    public override bool CanDropCard(Card card) => true;
}
