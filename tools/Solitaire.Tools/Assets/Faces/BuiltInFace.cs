namespace Solitaire.Tools.Assets;

/// <summary>
/// A face design cut up the way FreeCell and Spider compose cards: a rank sign by colour, one suit symbol that serves small and large,
/// and, in the styles that have them, court pictures.
/// </summary>
internal sealed record BuiltInFace(Face Design, bool HasCourts)
{
    private const int PipSize = 140;
    private const float PipScale = 1.32f;

    private static readonly string[] CourtNames = ["Jack", "Queen", "King"];

    // Places on the card: x, y, width, height.
    private static readonly int[] RankBox = [0, 0, 90, 100], CourtBox = [0, 80, 220, 210], CentreBox = [62, 132, 144, 144];
    private static readonly int[][] SuitBoxes = [[143, 15, 64, 64], [14, 98, 48, 48]];

    public object Describe(string atlasName) => new { atlasName, rank = RankBox, suits = SuitBoxes, centre = CentreBox, court = CourtBox };

    public IEnumerable<Sprite> Sprites(int style)
    {
        string suffix = style == 0 ? "" : $"-s{style + 1}";
        yield return new Sprite($"Card-Ground{suffix}", Card.Width, Card.Height, Design.Ground);
        foreach (var suit in Suit.All)
            yield return new Sprite($"Card-Color-{suit.Name}{suffix}", PipSize, PipSize, pen => Symbol(pen, suit, [0, 0, PipSize, PipSize]));
        foreach (var card in Card.Deck.DistinctBy(card => (card.Suit.IsRed, card.Rank)))
            yield return Cut($"Card-{card.Suit.ColourWord}-Num-{card.Rank:D2}{suffix}", RankBox, pen => Design.Rank(pen, card));
        foreach (var card in Card.Deck.Where(card => HasCourts && card.IsCourt))
        {
            string name = $"Card-Texture-{CourtNames[card.Rank - Card.Jack]}{card.Suit.Name}{suffix}";
            yield return Cut(name, CourtBox, pen => Design.Centre(pen, card));
        }
    }

    /// <summary>The whole card, as the game composes it.</summary>
    public void Draw(Pen pen, Card card)
    {
        Design.Ground(pen);
        if (HasCourts && card.IsCourt)
            Design.Centre(pen, card);
        else
            Symbol(pen, card.Suit, CentreBox);
        Design.Rank(pen, card);
        foreach (int[] box in SuitBoxes)
            Symbol(pen, card.Suit, box);
    }

    private static Sprite Cut(string name, int[] box, Action<Pen> draw) =>
        new(name, box[2], box[3], pen => pen.At(-box[0], -box[1], 1, () => draw(pen)));

    private void Symbol(Pen pen, Suit suit, int[] box) =>
        pen.At(box[0] + box[2] / 2f, box[1] + box[3] / 2f, PipScale * box[2] / PipSize, () => Design.Pip(pen, suit));
}
