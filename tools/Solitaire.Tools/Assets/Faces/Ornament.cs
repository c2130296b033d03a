namespace Solitaire.Tools.Assets;

/// <summary>Decorations shared by faces and backs, each drawn about the origin.</summary>
internal static class Ornament
{
    /// <summary>A pip 100 high with an inlaid line and a flower.</summary>
    public static void EngravedPip(Pen pen, Suit suit, string colour, string paper)
    {
        pen.Fill(suit.Path, colour);
        pen.Within(suit.Path, () =>
        {
            pen.Stroke(suit.Path, paper, 10);
            pen.Stroke(suit.Path, colour, 7);
        });
        pen.At(0, suit == Suit.Hearts ? -2 : 0, suit == Suit.Clubs ? 0.7f : 0.9f, () =>
        {
            pen.Around(4, () => pen.At(0, -4, 0.85f, () => pen.Fill(Shape.Leaf, paper)));
            pen.Around(4, () => pen.Dot(9, 9, 2.2f, paper));
        });
    }

    /// <summary>Two laurel branches that rise from the bottom of a circle.</summary>
    public static void Wreath(Pen pen, float radius, Ink ink) => pen.Mirror(() =>
    {
        for (int degrees = 6; degrees <= 112; degrees += 13)
        {
            pen.At(0, 0, 1, () =>
            {
                pen.At(0, radius, 0.8f, () => pen.Fill(Shape.Leaf, ink), turn: -52);
                pen.At(0, radius, 0.8f, () => pen.Fill(Shape.Leaf, ink), turn: -116);
            }, turn: degrees);
        }
    });

    /// <summary>A stem about 70 long with paired leaves, growing upwards.</summary>
    public static void Sprig(Pen pen, Ink ink)
    {
        pen.Stroke("M0 0V-54", ink, 1.6f);
        pen.At(0, -52, 0.9f, () => pen.Fill(Shape.Leaf, ink));
        pen.Mirror(() =>
        {
            for (int i = 0; i < 4; i++)
                pen.At(0, -9 - 12.5f * i, 1.05f - 0.08f * i, () => pen.Fill(Shape.Leaf, ink), turn: 52);
        });
    }
}
