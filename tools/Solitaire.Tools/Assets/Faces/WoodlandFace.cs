/*
 * Draws inlaid pips and three animal portraits over a pair of sprigs. Centre clips to the card,
 * lays the sprigs first and then paints either Pip or the animal chosen by rank. Rule "1" names a
 * court's centre by rank alone, so the animals and their sprigs must not depend on suit. Each
 * animal is painted from back to front, with paired features drawn once inside Mirror and noses
 * and headgear after them.
 */
namespace Solitaire.Tools.Assets;

/// <summary>Inlaid pips on warm paper, with a fox for a jack, a hare for a queen and a bear for a king.</summary>
internal sealed class WoodlandFace : Face
{
    private const string Paper = "#faf0d9", Cream = "#fff8ea", Dark = "#3a2a22", Gold = "#f0b53c", Moss = "#9db57c";
    private const string Body = "M-64 110C-66 66-50 40-22 32H22C50 40 66 66 64 110Z";

    public override string Rule => "1";

    protected override Lettering Lettering => new("Noto Serif", 82, Italic: true);

    public override void Ground(Pen pen) => Card.Blank(pen, Paper);

    public override void Pip(Pen pen, Suit suit)
    {
        pen.Fill(suit.Path, Colour(suit));
        pen.Within(suit.Path, () =>
        {
            pen.Stroke(suit.Path, Paper, 12.5f);
            pen.Stroke(suit.Path, Colour(suit), 10);
            // The club's sprig starts higher, at 8, which keeps it above the narrow stem that
            // begins near y 18.
            pen.At(0, suit == Suit.Clubs ? 8 : 22, 0.6f, () => Ornament.Sprig(pen, Paper));
        });
    }

    public override void Centre(Pen pen, Card card) => pen.Within(Card.Inset(2, 16), () =>
    {
        var (x, y, turn) = card.IsCourt ? (52, -16, 12) : (10, -10, 64);
        pen.At(128, 286, 1, () => pen.Mirror(() => pen.At(x, y, 1.1f, () => Ornament.Sprig(pen, Moss), turn)));
        if (!card.IsCourt)
        {
            pen.At(128, 194, 1.26f, () => Pip(pen, card.Suit));
            return;
        }
        Action<Pen> animal = card.Rank switch { Card.Jack => Fox, Card.Queen => Hare, _ => Bear };
        // Body ends at y 110, which lands at 192 + 1.05 * 110 = 307.5, past the card's lower edge,
        // so the clip cuts the figure off there.
        pen.At(128, 192, 1.05f, () => animal(pen));
    });

    protected override string Colour(Suit suit) => suit.IsRed ? "#c23a22" : "#24382c";

    private static void Fox(Pen pen)
    {
        const string Coat = "#e8782e";
        pen.Fill(Body, "#3f7d52");
        pen.Fill("M-22 34H22L0 92Z", Cream);
        pen.Mirror(() =>
        {
            pen.Fill("M22 32L40 48L28 58L33 68L0 96Z", "#2c5c3c");
            pen.Fill("M0 56L17 47V66Z", Gold);
            pen.Fill("M10-32Q24-58 44-68Q52-40 40-14Z", Coat);
            pen.Fill("M22-32Q30-48 40-55Q43-38 36-24Z", Dark);
            // Starts at x -1 so that the two halves of the head overlap and show no seam.
            pen.Fill("M-1-36C26-36 42-20 46-2L58 12Q44 30 20 35Q8 44-1 44Z", Coat);
            pen.Fill("M58 12Q44 30 20 35Q8 44-1 44V28C10 26 10 8 24 5Q40 3 58 12Z", Cream);
            Eye(pen, 19, -4);
        });
        pen.Dot(0, 56, 4.5f, "#d3951f");
        pen.Fill("M-8 25Q0 20 8 25Q6 33 0 34Q-6 33-8 25Z", Dark);
        // Kept out of Mirror, because the hat sits aslant and has its leaf on one side.
        pen.At(-2, -32, 1, () =>
        {
            pen.At(8, -8, 2.1f, () => pen.Fill(Shape.Leaf, Gold), turn: 24);
            pen.Fill("M-22 0Q-12-28 4-30Q18-20 22 0Z", "#3f7d52");
            pen.Fill("M-27 4L-23-8Q0-3 23-6L28 3Q0 9-27 4Z", "#2c5c3c");
        }, turn: -8);
    }

    private static void Hare(Pen pen)
    {
        const string Coat = "#c9a98a", Pink = "#eda39c";
        pen.At(0, 6, 0.92f, () => pen.Fill(Body, "#8a559c"));
        pen.Mirror(() =>
        {
            // Counts down so that the middle dot lies on top. The square lifts the outer ones: i =
            // 3 lands at (33, 40.7), against (0, 56) in the middle.
            for (int i = 3; i >= 0; i--)
                pen.Dot(11 * i, 56 - 1.7f * i * i, 10, "#ffffff");
            for (int i = 0; i < 5; i++)
                pen.Dot(9 * i, 79 - 0.9f * i * i, 3.4f, Gold);
            pen.At(13, -20, 1, () =>
            {
                pen.Fill("M-6 0C-18-30-12-62 0-72C14-60 18-30 6 0Z", Coat);
                pen.Fill("M0-6C-9-28-7-50 0-60C8-50 9-28 0-6Z", Pink);
            }, turn: 17);
            pen.Fill("M-1-30C22-30 32-12 34 4C46 28 26 46-1 46Z", Coat);
            pen.Fill("M-1 10C8 10 8 18 16 22C26 32 14 45-1 45Z", Cream);
            pen.Glow(Shape.Oval(26, 19, 7, 5), Pink, 2);
            Eye(pen, 17, 4);
            pen.Stroke("M21 1L26-2M0 24V28Q4 34 10 30", Dark, 1.6f);
            pen.Stroke("M22 28L48 24M22 32L47 35", "#7d6350", 1);
        });
        pen.Fill("M-6 18Q0 15 6 18Q4 24 0 25Q-4 24-6 18Z", "#cf6a6c");
        pen.At(0, -22, 0.72f, () => Crown(pen));
    }

    private static void Bear(Pen pen)
    {
        const string Coat = "#8a5a38", Muzzle = "#e3bf92";
        pen.At(0, -6, 1.12f, () => pen.Fill(Body, "#2f5d94"));
        pen.Fill(Shape.Box(-24, 40, 48, 70), "#6f462a");
        pen.Mirror(() =>
        {
            pen.Fill("M20 26C44 28 58 38 64 52Q52 66 38 66Q36 90 38 110H18Q22 70 10 44Z", "#ffffff");
            foreach (var (x, y) in new[] { (48, 52), (30, 62), (28, 88) })
                pen.At(x, y, 0.42f, () => pen.Fill(Shape.Leaf, Dark));
            pen.Dot(39, -31, 17, Coat);
            pen.Dot(39, -31, 9, Muzzle);
            pen.Fill("M-1-42C30-42 46-22 49 2C54 32 28 48-1 48Z", Coat);
            Eye(pen, 20, -4);
            pen.Stroke("M14-15Q21-19 28-14", "#5c3920", 3);
        });
        pen.Stroke("M-19 60Q0 84 19 60", Gold, 3);
        pen.Dot(0, 76, 8, Gold);
        pen.Fill("M0 1C16 1 24 16 24 26C24 46-24 46-24 26C-24 16-16 1 0 1Z", Muzzle);
        pen.Fill("M-10 12Q0 6 10 12Q9 21 0 22Q-9 21-10 12Z", Dark);
        // The mouth needs a Mirror of its own after the muzzle, which would cover it if it were
        // drawn with the eyes above.
        pen.Mirror(() => pen.Stroke("M0 21V27Q6 34 13 28", Dark, 2));
        pen.At(0, -35, 1.05f, () => Crown(pen));
    }

    /// <summary>
    /// Called inside Mirror, so one call gives both eyes; callers pass a positive x, which puts the
    /// glint on the outer side of each.
    /// </summary>
    private static void Eye(Pen pen, float x, float y)
    {
        pen.Fill(Shape.Oval(x, y, 4.4f, 5.2f), Dark);
        pen.Dot(x + 1, y - 2, 1.5f, "#ffffff");
    }

    /// <summary>
    /// The rim lies at the origin and the middle point rises to about y -45, so callers place and
    /// scale the crown by its rim.
    /// </summary>
    private static void Crown(Pen pen)
    {
        pen.Fill("M-24 0L-31-32L-14-18L0-40L14-18L31-32L24 0Q0 5-24 0Z", Gold);
        pen.Fill("M-25.5-7Q0-2 25.5-7L24 0Q0 5-24 0Z", "#d3951f");
        pen.Dot(0, -41, 4, Gold);
        pen.Mirror(() => pen.Dot(31, -33, 3.5f, Gold));
        pen.Dot(0, -15, 4, "#c23a22");
    }
}
