/*
 * Paints patterned card backs as vector drawings. Sprite wraps a design in a named picture whose
 * drawing runs only when that picture is rendered: it lays the blank card, clips to a panel 10
 * units inside the edge and moves the origin to the middle, so a design works in x ±100 and y
 * ±135. The designs share no state but the pen's canvas, and later calls cover earlier ones, so
 * the ground and the repeating pattern must come before the borders and centrepieces laid over
 * them.
 */
namespace Solitaire.Tools.Assets;

/// <summary>The card backs. Each design is drawn about the card's centre, inside a paper border.</summary>
internal static class Backs
{
    private const string Paper = Card.Paper, Gold = "#e3bf6a";

    public static Sprite Sprite(string name, Action<Pen> design) => new(name, Card.Width, Card.Height, pen =>
    {
        Card.Blank(pen, Paper);
        pen.Within(Card.Inset(10, 10), () => pen.At(Card.Width / 2f, Card.Height / 2f, 1, () => design(pen)));
    });

    public static void Lattice(Pen pen)
    {
        const string Blue = "#1f4b8f", Light = "#8fb2e8";
        pen.Flood(Blue);
        pen.Staggered(30, 15, 140, () =>
        {
            // Each cell draws just the top half of a diamond; the next row, 15 lower and shifted
            // by 15, closes it from below.
            pen.Stroke("M-15 0L0-15L15 0", Light, 1.6f);
            pen.At(0, 0, 0.5f, () => pen.Fill(Shape.Sparkle, Light));
        });
        // The clip follows Frame(0) and cuts off the outer half of this stroke, so a width of 14
        // shows as a band of 7 with the light line on its inner edge.
        pen.Stroke(Frame(0), Blue, 14);
        pen.Stroke(Frame(7), Light, 2);
        pen.Fill(Shape.Polar(a => 52 + 2.5f * MathF.Cos(16 * a)), Blue);
        pen.Stroke(Shape.Polar(a => 50 + 2.5f * MathF.Cos(16 * a)), Light, 1.6f);
        pen.Stroke(Shape.Circle(0, 0, 40), Paper, 4);
        Suit.Spades.Draw(pen, 0, -2, 48, Paper);
    }

    public static void Rosette(Pen pen)
    {
        const string Red = "#a81c2c", Line = "#fbdccf";
        pen.Flood(Red);
        // The swing is half the step, so neighbouring rings just touch (78 + 4.5 = 87 - 4.5), and
        // the last, at 168, reaches the panel's corners.
        for (int radius = 78; radius < 170; radius += 9)
            Guilloche(pen, radius, 4.5f, 30, 2, Line + "77");
        pen.Stroke(Frame(0), Red, 26);
        pen.Stroke(Frame(13), Line, 1.6f);
        pen.Stroke(Frame(6.5f), Line, 2.4f, dash: 4.4f);
        pen.Dot(0, 0, 73, Red);
        pen.Stroke(Shape.Circle(0, 0, 72), Line, 2);
        Guilloche(pen, 55, 13, 12, 6, Line);
        Guilloche(pen, 29, 10, 8, 5, Line);
        pen.Around(8, () => pen.At(0, -2, 0.7f, () => pen.Fill(Shape.Leaf, Paper)));
        pen.Around(2, () => pen.At(0, -77, 1, () => pen.Mirror(() =>
        {
            for (int i = 0; i < 3; i++)
                pen.At(0, 0, 1.7f - 0.3f * i, () => pen.Fill(Shape.Leaf, Paper), turn: 38 * i);
        })));
    }

    public static void Ferns(Pen pen)
    {
        pen.Flood("#25523c");
        pen.Staggered(58, 44, 150, () =>
        {
            pen.At(-14, 26, 0.85f, () => Ornament.Sprig(pen, "#6fa56f"), turn: 28);
            pen.At(-26, 4, 1, () => pen.Around(3, () => pen.Dot(0, -3.6f, 2.8f, "#f0a94b")));
        });
        pen.Dot(0, 0, 50, "#25523c");
        pen.Dot(0, 0, 44, "#faf0d9");
        pen.Stroke(Shape.Circle(0, 0, 38), "#b98a4c", 1.6f, dash: 4);
        pen.At(0, 0, 1, () =>
        {
            pen.Fill("M-16-4C-18 14-8 23 0 27C8 23 18 14 16-4Z", Ink.Linear(-16, 0, 16, 0, "#e5a552", "#bf7530"));
            pen.Stroke("M0-16Q0-23 5-27", "#6b4423", 4);
            pen.Fill("M-20 0C-22-24 22-24 20 0Q0-4-20 0Z", "#6b4423");
            pen.Stroke("M-12-7L-7-13M-4-7L1-14M4-7L9-13", "#a87a48", 1.5f);
        }, turn: 14);
    }

    public static void Moon(Pen pen)
    {
        pen.Flood(Ink.Radial(0, 0, 170, "#35408a", "#141936"));
        for (int i = 0; i < 70; i++)
        {
            float x = 88 * Noise.White(i, 1), y = 122 * Noise.White(i, 2);
            if (x * x + y * y > 76 * 76)
                pen.At(x, y, i % 4 == 0 ? 0.6f : 0.25f, () => pen.Fill(Shape.Sparkle, Gold));
        }
        pen.Stroke(Frame(7), Gold, 1.8f);
        pen.Stroke(Shape.Circle(0, 0, 58), Gold, 1.6f);
        pen.Around(48, () => pen.Stroke("M0-63V-66", Gold, 1.2f));
        pen.Around(12, () => pen.Stroke("M0-63V-72", Gold, 1.8f));
        pen.Fill("M14-42A44 44 0 1 0 40 20A36 36 0 0 1 14-42Z", Ink.Vertical(-40, 40, "#fff0bd", "#d9a845"));
        pen.At(20, -9, 1.3f, () => pen.Fill(Shape.Sparkle, "#fff0bd"));
    }

    public static void Fans(Pen pen)
    {
        const string Plum = "#32162e", Lozenge = "M0-66L48 0L0 66L-48 0Z";
        pen.Flood(Plum);
        // Staggered goes from the top row down, so each opaque disc hides the lower parts of those
        // above it and leaves a fan showing.
        pen.Staggered(50, 25, 150, () =>
        {
            pen.Fill(Shape.Circle(0, 0, 25), Ink.Vertical(-25, 20, "#65244d", Plum));
            pen.Within(Shape.Circle(0, 0, 25), () => pen.Stroke("M0 25V-25M0 25L-11-25M0 25L11-25M0 25L-24-22M0 25L24-22", Gold + "aa", 1));
            pen.Stroke(Shape.Circle(0, 0, 25), Gold, 1.6f);
        });
        pen.Stroke(Frame(0), Plum, 12);
        pen.Stroke(Frame(6), Gold, 2.2f);
        pen.At(0, 0, 1.16f, () => pen.Fill(Lozenge, Plum));
        pen.Stroke(Lozenge, Gold, 3);
        pen.Fill("M-18 8L-23-15L-10-5L0-22L10-5L23-15L18 8ZM-18 12H18V17H-18Z", Gold);
    }

    public static void Waves(Pen pen)
    {
        pen.Flood(Ink.Vertical(-135, 20, "#f2a06b", "#fbe6c0"));
        pen.Dot(0, -34, 54, "#dc4b38");
        pen.Stroke("M-86-92H-36M-70-82H-22M40-66H88M56-56H80", "#fff6e2", 5);
        for (int row = 0; row < 11; row++)
            for (int column = -3; column <= 2; column++)
                for (int ring = 0; ring < 7; ring++)
                    pen.Dot((column + row % 2 / 2f) * 50, 20 + row * 14, 28 - 4 * ring + ring % 2 * 2.4f, ring % 2 == 0 ? "#e3f2f0" : "#16627d");
    }

    public static void Tartan(Pen pen)
    {
        pen.Flood("#17543f");
        pen.Around(4, () =>
        {
            // Stripes start at x = 0 and the quarter turns fill the other sides, so no stripe is
            // laid twice, which would thicken its translucent colour.
            for (int x = 0; x <= 160; x += 80)
            {
                pen.Fill(Shape.Box(x + 22, -150, 36, 300), "#111f4a99");
                pen.Fill(Shape.Box(x + 38, -150, 4, 300), "#d63b3bbb");
                pen.Fill(Shape.Box(x + 5, -150, 2, 300) + Shape.Box(x + 73, -150, 2, 300), "#f2cf63aa");
            }
        });
        for (int x = -240; x < 240; x += 5)
            pen.Stroke(Shape.Line((x - 140, 140), (x + 140, -140)), "#00000026", 1.3f);
    }

    public static void Cubes(Pen pen)
    {
        pen.Flood("#1f6f78");
        pen.Staggered(40, 35, 150, () =>
        {
            // Two faces are painted; the third, on the right, is the ground colour left bare
            // between neighbouring cubes.
            pen.Fill("M0 0L-20-12L0-23L20-12Z", "#f7dfae");
            pen.Fill("M0 0L-20-12V12L0 23Z", "#e8794f");
        });
        pen.Stroke(Frame(0), "#17414f", 12);
    }

    /// <summary>
    /// The corner radius shrinks with the inset to stay parallel to the clip's, but not below 3:
    /// Frame(7) has 3, and Frame(13) would otherwise get -3.
    /// </summary>
    private static string Frame(float inset) =>
        Shape.Box(inset - 100, inset - 135, 200 - 2 * inset, 270 - 2 * inset, Math.Max(3, 10 - inset));

    /// <summary>Interlaced waves around a circle, as on a banknote.</summary>
    private static void Guilloche(Pen pen, float radius, float swing, int lobes, int strands, Ink ink)
    {
        // Each strand is shifted by an equal part of a lobe: 12 lobes and 6 strands give steps of
        // 5 degrees. A whole number of lobes makes the curve meet itself at the seam.
        for (int i = 0; i < strands; i++)
            pen.Stroke(Shape.Polar(a => radius + swing * MathF.Cos(lobes * a + MathF.Tau * i / strands)), ink, 0.9f);
    }
}
