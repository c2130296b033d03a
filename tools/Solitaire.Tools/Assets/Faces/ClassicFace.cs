/*
 * Draws the middle of a traditional card about its centre: Centre picks a court picture, an ace or
 * a table of pip places by rank, then adds the letter and small suit in two opposite corners. A
 * court is one Courtier drawn twice, half a turn apart, with a sash over the join.
 */
namespace Solitaire.Tools.Assets;

/// <summary>The traditional pack: counted pips and double-headed courts.</summary>
internal sealed class ClassicFace : Face
{
    private const float Side = 28, End = 95, Inner = 32;

    /// <summary>
    /// Must stay above the tables that spread it, since static fields are initialised in the order
    /// written.
    /// </summary>
    private static readonly (float X, float Y)[] Corners = [(-Side, -End), (Side, -End), (-Side, End), (Side, End)];
    private static readonly (float X, float Y)[] Six = [.. Corners, (-Side, 0), (Side, 0)];
    private static readonly (float X, float Y)[] Eight = [.. Corners, (-Side, -Inner), (Side, -Inner), (-Side, Inner), (Side, Inner)];

    /// <summary>Pip places from the card's centre, for ranks 2 to 10.</summary>
    private static readonly (float X, float Y)[][] Layouts =
    [
        [(0, -End), (0, End)],
        [(0, -End), (0, 0), (0, End)],
        Corners,
        [.. Corners, (0, 0)],
        Six,
        [.. Six, (0, -End / 2)],
        [.. Six, (0, -End / 2), (0, End / 2)],
        [.. Eight, (0, 0)],
        [.. Eight, (0, -63), (0, 63)],
    ];

    public override string Rule => "0";

    protected override Lettering Lettering => new("Noto Serif", 64);

    public override void Centre(Pen pen, Card card) => pen.At(Card.Width / 2f, Card.Height / 2f, 1, () =>
    {
        // Layouts starts at rank 2, so a 7 reads entry 5: the six places and one at y = -47.5.
        // Pips below the middle are turned upside down.
        if (card.IsCourt)
            Court(pen, card);
        else if (card.Rank == 1)
            Ace(pen, card.Suit);
        else
            foreach (var (x, y) in Layouts[card.Rank - 2])
                card.Suit.Draw(pen, x, y, card.Rank < 4 ? 58 : card.Rank < 7 ? 48 : 44, Colour(card.Suit), y > 0 ? 180 : 0);

        pen.Around(2, () =>
        {
            pen.Text(card.Letter, Lettering, -79, -88, 45, Colour(card.Suit));
            card.Suit.Draw(pen, -80, -60, 34, Colour(card.Suit));
        });
    });

    private void Ace(Pen pen, Suit suit)
    {
        suit.Draw(pen, 78, -111, 40, Colour(suit));
        suit.Draw(pen, -78, 111, 40, Colour(suit), 180);
        pen.At(0, 0, 1.2f, () => Ornament.EngravedPip(pen, suit, Colour(suit), Card.Paper));
    }

    private void Court(Pen pen, Card card)
    {
        // Steps cut from the top left and bottom right leave room for the corner letters, and a
        // half turn leaves the shape unchanged.
        const string Frame = "M-50-130H96V38H50V130H-96V-38H-50Z";
        var livery = Livery.OfHouse(card);
        pen.Fill(Frame, "#fbf2d9");
        pen.Within(Frame, () => pen.Around(2, () =>
        {
            // The sloping edge passes through the origin, so the half-turned copy meets it
            // exactly; its slope, 32 in 220, matches the sash's 8.3 degrees.
            pen.Within("M-110-145H110V-16L-110 16Z", () => pen.At(0, -63, 0.8f, () => new Courtier(pen, livery).Draw(card.Rank)));
            card.Suit.Draw(pen, 76, -107, 33, Colour(card.Suit));
        }));
        pen.Within(Frame, () => pen.At(0, 0, 1, () =>
        {
            pen.Fill(Shape.Box(-110, -7, 220, 14), Courtier.Gold);
            pen.Stroke("M-110-7H110M-110 7H110", Courtier.Line, 1.3f);
            for (int i = -7; i <= 7; i++)
                card.Suit.Draw(pen, i * 14, 0, 9, Colour(card.Suit), i < 0 ? -90 : 90);
        }, turn: -8.3f));
        pen.Stroke(Frame, "#27467e", 1.6f);
    }
}
