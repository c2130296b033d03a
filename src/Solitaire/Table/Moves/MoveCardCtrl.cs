namespace Solitaire.Table;

/// <summary>
/// Carries the cards of one table: those in the player's hand, and any number of flights. It only moves pictures; the
/// cards are on their piles all the while.
/// </summary>
public class MoveCardCtrl(Node node) : Component(node)
{
    /// <summary>Carried cards are drawn from this depth upward, the latest on top.</summary>
    public const int depth = 1000;

    private readonly List<Flight> flights = [];
    private List<Card> held = [];
    private int nextDepth = depth;

    public bool IsDragging => held.Count > 0;

    /// <summary>Some card is in the player's hand or in flight.</summary>
    public bool moving => IsDragging || flights.Count > 0;

    public bool Carries(Card card) => card.IsHeld || flights.Exists(flight => flight.Cards.Contains(card));

    /// <summary>Starts a drag.</summary>
    public void Hold(IReadOnlyList<Card> cards)
    {
        Raise(cards);
        held = [.. cards];
        foreach (var card in held)
        {
            card.SetPosition(card.myPosition);
            card.IsHeld = true;
        }
    }

    public void Move(Vector2 delta) => held.ForEach(card => card.Node.Position += delta);

    /// <summary>Ends the drag and answers its cards, which the caller sends somewhere.</summary>
    public List<Card> Release()
    {
        var cards = held;
        held = [];
        cards.ForEach(card => card.IsHeld = false);
        return cards;
    }

    /// <summary>Flies cards to their places on their piles. <paramref name="landed"/> runs once, when none still glides.</summary>
    public void SmartMove(IReadOnlyList<Card> cards, float speed = 1, Action? landed = null)
    {
        Raise(cards);
        foreach (var card in cards)
        {
            if (card.slot is { } pile)
                card.MoveTo(pile.PlaceOf(pile.GetCardIndex(card)), speed * SpeedRate(cards.Count));
        }

        flights.Add(new Flight([.. cards], landed));
    }

    /// <summary>Puts every carried card on its place now: a drag goes back, and each flight ends as if it had landed.</summary>
    public void LandAll()
    {
        if (IsDragging)
            SmartMove(Release());
        while (flights is [var flight, ..])
        {
            flight.Cards.ForEach(card => card.SetPosition(card.myPosition));
            Land(flight);
        }
    }

    /// <summary>Forgets the drag and the flights of a game that is being cleared away; nobody hears of their end.</summary>
    public void Clear()
    {
        Release();
        flights.Clear();
    }

    /// <summary>The factor on the speed of a flight of <paramref name="count"/> cards.</summary>
    protected virtual float SpeedRate(int count) => 1;

    protected override void OnFrame()
    {
        while (flights.Find(flight => !flight.Cards.Exists(card => card.IsGliding)) is { } landed)
            Land(landed);
    }

    private void Raise(IReadOnlyList<Card> cards)
    {
        if (!moving)
            nextDepth = depth;
        foreach (var (index, card) in cards.Index())
        {
            card.SetDepth(nextDepth++);
            card.View.CastsShadow = card.slot?.Role == PileRole.Column || index == 0 || index >= cards.Count - 2;
        }
    }

    private void Land(Flight flight)
    {
        flights.Remove(flight);
        foreach (var pile in flight.Cards.Select(card => card.slot).Distinct().ToList())
            pile?.Refresh();
        flight.Landed?.Invoke();
    }

    private sealed record Flight(List<Card> Cards, Action? Landed);
}
