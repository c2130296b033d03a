namespace Solitaire.Tools.Assets;

/// <summary>The default: a large index, one large pip, and portraits that stand on the card's lower edge.</summary>
internal sealed class ClearFace : Face
{
    public override string Rule => "3";

    public override void Centre(Pen pen, Card card)
    {
        if (!card.IsCourt)
        {
            base.Centre(pen, card);
            return;
        }
        pen.Within(Card.Inset(2, 16), () => pen.At(128, 186, 1.12f, () =>
        {
            pen.Dot(0, 8, 66, "#f7ecd0");
            new Courtier(pen, Livery.OfRank(card.Rank)).Draw(card.Rank);
        }));
    }
}

/// <summary>Four suit colours, two warm and two cool, on a solid band that stands out in a long column.</summary>
internal sealed class BannerFace : Face
{
    public override string Rule => "0";

    protected override string Colour(Suit suit) =>
        suit == Suit.Hearts ? "#cf2338" : suit == Suit.Diamonds ? "#e0590f" : suit == Suit.Clubs ? "#14586e" : "#232a3d";

    public override void Centre(Pen pen, Card card)
    {
        string colour = Colour(card.Suit);
        pen.Within(Card.Inset(6, 13), () =>
        {
            pen.Fill("M0 0H220V90H70V168L38 152L6 168H0Z", colour);
            if (card.IsCourt)
                pen.At(136, 192, 1.02f, () => new Courtier(pen, Livery.OfHouse(card) with { Robe = colour }).Draw(card.Rank));
            else
                pen.Text(card.Letter, Lettering with { Size = 170 }, 142, 254, 116, colour);
        });
        pen.Text(card.Letter, Lettering with { Size = 78 }, 45, 74, 62, Card.Paper);
        card.Suit.Draw(pen, 175, 48, 58, Card.Paper);
        card.Suit.Draw(pen, 38, 119, 42, Card.Paper);
    }
}

/// <summary>Nothing but an oversized index and a pip that runs off the corner.</summary>
internal sealed class PosterFace : Face
{
    public override string Rule => "2";

    protected override Lettering Lettering => new("Noto Sans Display", 94, Italic: true);

    protected override string Colour(Suit suit) => suit.IsRed ? "#e02a45" : "#18223f";

    public override void Ground(Pen pen) => Card.Blank(pen, "#fff9f0");

    public override void Rank(Pen pen, Card card) => pen.Text(card.Letter, Lettering, 45, 80, 70, Colour(card.Suit));

    /// <summary>The colour lightens downwards in bands, like a printed sunset.</summary>
    public override void Pip(Pen pen, Suit suit) => pen.Within(suit.Path, () =>
    {
        pen.Flood(Colour(suit));
        string[] bands = suit.IsRed ? ["#ee4f3e", "#f87b3c", "#fca744"] : ["#26407c", "#2f68a8", "#3f9bc4"];
        foreach (var (i, band) in bands.Index())
            pen.Fill(Shape.Box(-50, -8 + 14 * i, 100, 60), band);
    });

    public override void Centre(Pen pen, Card card) =>
        pen.Within(Card.Inset(2, 16), () => pen.At(146, 212, 1.8f, () => Pip(pen, card.Suit), turn: -14));
}
