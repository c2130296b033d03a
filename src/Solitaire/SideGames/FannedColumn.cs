using Solitaire.Table;

namespace Solitaire.SideGames;

/// <summary>A column of FreeCell or Spider. Only the run on its top can be picked up, and its fan tightens as it grows long.</summary>
public abstract class FannedColumn : Pile
{
    public const int FirstSlotId = 10;

    /// <summary>The share of a card's height that holds its rank and suit, and always stays in sight.</summary>
    public const float LegibleShare = 0.28f;

    private readonly SideGameControl game;

    protected FannedColumn(SideGameControl game, int index)
        : base(game, FirstSlotId + index, $"CardAnchor_{FirstSlotId + index}", PileRole.Column)
    {
        this.game = game;
        capacity = index + 1;
    }

    /// <summary>The height into which the column tries to fit. When even the tightest fan is longer, the board shrinks.</summary>
    public float Room { get; set; } = float.MaxValue;

    /// <summary>The most cards that may move together.</summary>
    protected virtual int MoveLimit => int.MaxValue;

    protected override bool Slides => true;

    public override bool CanDropCard(Card card) => CanDropCard1(card) || CanDropCard2();

    /// <summary>The column has cards, and takes this one.</summary>
    public bool CanDropCard1(Card card) => GetTopCard() is { } top && game.Follows(card, top);

    /// <summary>The column is empty, and so takes any card.</summary>
    public bool CanDropCard2() => Count() == 0;

    public override bool CanLift(Card card)
    {
        var run = PopTapCards(card);
        return card.flip && run.Zip(run.Skip(1)).All(pair => game.Follows(pair.Second, pair.First)) && run.Count <= MoveLimit;
    }

    /// <summary>The longest run that can be picked up, lowest card first.</summary>
    public override List<Card> GetFlippedCards() => [.. cardStack.Where(CanLift)];

    public override void Refresh()
    {
        base.Refresh();
        game.MarkMovableCards();
    }

    /// <summary>The face-down cards close up first, and then the face-up ones.</summary>
    protected override Vector2 Offset(int index, int count)
    {
        var metrics = Game.Metrics;
        var length = Room - metrics.CardSize.Y - 1;
        var down = FaceDownBelow(count - 1);
        var up = count - 1 - down;
        var downStep = Step(length - up * metrics.flipCardSpace, down, metrics.unflipCardSpace / 2, metrics.unflipCardSpace);
        var upStep = Step(length - down * downStep, up, metrics.CardSize.Y * LegibleShare, metrics.flipCardSpace);
        var below = FaceDownBelow(index);
        return new Vector2(0, -(below * downStep + (index - below) * upStep));
    }

    private static float Step(float length, int steps, float least, float most) => steps > 0 ? Math.Clamp(length / steps, least, most) : most;

    private int FaceDownBelow(int index) => cardStack.Take(index).Count(card => !card.flip);
}
