namespace Solitaire.Tools.Assets;

/// <summary>
/// A design of card faces. Every layer is drawn in the card's own coordinates and cut to its sprite here. Cards that share a sprite
/// name under the design's <see cref="Rule"/> must draw that layer alike.
/// </summary>
internal abstract class Face
{
    public const string GroundName = "ground", IndexPrefix = "index_", SignPrefix = "sign_", CentrePrefix = "centre_";

    private const int IndexWidth = 130, CornerHeight = 170, CentreHeight = 210;

    /// <summary>The catalogue's <c>cardImageRule</c>: how the game names a card's sprites.</summary>
    public abstract string Rule { get; }

    protected virtual Lettering Lettering => new("Noto Sans", 84);

    public IEnumerable<Sprite> Sprites() =>
        Card.Deck.SelectMany(Layers).DistinctBy(sprite => sprite.Name).Prepend(new Sprite(GroundName, Card.Width, Card.Height, Ground));

    /// <summary>The whole card, as the game composes it.</summary>
    public void Draw(Pen pen, Card card)
    {
        Ground(pen);
        Centre(pen, card);
        if (Rule == "0")
            return;
        Index(pen, card);
        Sign(pen, card.Suit);
    }

    public virtual void Ground(Pen pen) => Card.Blank(pen, Card.Paper);

    public virtual void Rank(Pen pen, Card card) => pen.Text(card.Letter, Lettering, 44, 76, 66, Colour(card.Suit));

    /// <summary>The design's suit symbol, about 100 high and centred on the origin.</summary>
    public virtual void Pip(Pen pen, Suit suit) => pen.Fill(suit.Path, Colour(suit));

    public virtual void Centre(Pen pen, Card card) => pen.At(134, 204, 1.32f, () => Pip(pen, card.Suit));

    protected virtual string Colour(Suit suit) => suit.IsRed ? Card.Red : Card.Black;

    // The suit shows twice: top right for overlapping columns, and under the rank for a sideways fan. Only under rule "3" does the index
    // know its suit; under the others the sign is as wide as the card and carries both.
    private void Index(Pen pen, Card card)
    {
        Rank(pen, card);
        if (Rule == "3")
            SuitUnderRank(pen, card.Suit);
    }

    private void Sign(Pen pen, Suit suit)
    {
        suit.Draw(pen, 175, 47, 60, Colour(suit));
        if (Rule != "3")
            SuitUnderRank(pen, suit);
    }

    // Just low enough for the next card of a Klondike column to cover all of it.
    private void SuitUnderRank(Pen pen, Suit suit) => suit.Draw(pen, 38, 139, 45, Colour(suit));

    private IEnumerable<Sprite> Layers(Card card)
    {
        string suit = card.Suit.Name, bySuit = $"{suit}_{card.Rank}", byColour = $"{card.Suit.ColourWord}_{card.Rank}";
        if (Rule == "0")
            return [new Sprite(CentrePrefix + bySuit, Card.Width, Card.Height, pen => Centre(pen, card))];

        string centre = !card.IsCourt || Rule == "2" ? suit : Rule == "4" ? byColour : $"{card.Rank}";
        return
        [
            new Sprite(IndexPrefix + (Rule == "3" ? bySuit : byColour), IndexWidth, CornerHeight, pen => Index(pen, card)),
            new Sprite(SignPrefix + suit, Card.Width, CornerHeight, pen => Sign(pen, card.Suit)),
            new Sprite(CentrePrefix + centre, Card.Width, CentreHeight,
                pen => pen.At(0, CentreHeight - Card.Height, 1, () => Centre(pen, card))),
        ];
    }
}
