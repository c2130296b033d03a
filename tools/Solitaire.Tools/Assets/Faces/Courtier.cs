/*
 * Paints a court figure in flat, outlined layers, which ClassicFace scales and clips to fit its
 * frame. Draw picks the jack, queen or king by rank, then adds the rose or weapon in front. Each
 * figure is built from back to front, so moving a call changes what covers what. Shared pieces
 * such as Robe, Head and Band keep the three alike, with colours from the livery or the constants,
 * and paired details are drawn on one side inside Mirror. The pen's canvas is all that the drawing
 * changes.
 */
namespace Solitaire.Tools.Assets;

/// <summary>Half-length portraits of the jack, queen and king. The origin is between the eyes; x spans ±80, y -85 to 110.</summary>
internal sealed class Courtier(Pen pen, Livery livery)
{
    public const string Gold = "#f2b93b", Line = "#2b2230";

    private const string Strand = "#1a0f2050";
    private const string Skin = "#fad9b8", Shadow = "#e9b48f", Fur = "#fffaf0", Steel = "#dfe6ee", Shade = "#00000026", Ruby = "#d6334b";
    private const string Shoulders = "M-78 112C-80 70-66 50-24 40H24C66 50 80 70 78 112Z";

    /// <summary>A narrow frame has no room for the jack's halberd or the king's sword: leave <paramref name="armed"/> off there.</summary>
    public void Draw(int rank, bool armed = true)
    {
        // Ranks other than jack and queen fall through to the king, so callers should pass 11 to
        // 13. The held object comes last to lie over the robe; an unarmed queen keeps her rose,
        // moved inwards from x 54 to 40 and down by 8.
        Action figure = rank switch { Card.Jack => Jack, Card.Queen => Queen, _ => King };
        figure();
        if (rank == Card.Queen)
            pen.At(armed ? 54 : 40, armed ? 42 : 50, 1, Rose, turn: 10);
        else if (armed)
            pen.At(58, 0, 1, rank == Card.Jack ? Halberd : Sword, turn: 2);
    }

    private void King()
    {
        Robe();
        Part("M-24 44H24L20 112H-20Z", livery.Tunic);
        pen.Mirror(() =>
        {
            Part("M18 34C40 36 60 44 69 60C56 72 42 72 35 70C36 86 35 100 34 112H17C20 86 18 60 18 34Z", Fur);
            foreach (var (x, y) in new[] { (42, 50), (55, 59), (29, 66), (26, 86), (42, 64), (26, 104) })
                pen.At(x, y, 0.33f, () => pen.Fill(Shape.Leaf, Line));
            // This hair hangs behind the face, so it must be painted before Head.
            Part("M20-30C36-26 36-8 35 4C44 10 43 22 37 25C41 36 28 44 18 36Z", livery.Hair);
            pen.Stroke("M29-14C31-4 28 6 32 14M34 24C30 27 27 25 27 21", Strand, 1.2f);
            for (int i = 0; i < 3; i++)
                Part(Shape.Circle(16 - 5 * i, 70 + 5.5f * i, 3), Gold);
        });
        Part(Shape.Circle(0, 87, 8.5f), Gold);
        Gem(0, 87, 4.6f, Ruby);
        Head();
        // The beard covers the jaw that Head drew, the mouth lies on the beard, and the moustache
        // then hides the mouth's upper edge.
        Part("M-24 4C-28 24-24 38-17 46C-16 56-8 58 0 69C8 58 16 56 17 46C24 38 28 24 24 4C21 16 14 18 0 17C-14 18-21 16-24 4Z", livery.Hair);
        pen.Fill("M-6 24Q0 31 6 24Z", "#b5534c");
        pen.Stroke("M0 36V58", Strand, 1.2f);
        pen.Mirror(() =>
        {
            pen.Stroke("M7 34C10 42 7 48 6 53M16 30C18 35 16 40 13 44", Strand, 1.2f);
            Part("M0 15C8 11 12 20 23 17C21 28 7 28 0 21Z", livery.Hair);
            Eye("#3c6ea5");
            Part("M4-11C8-16 16-16 21-10C15-12 10-11 4-9Z", livery.Hair, 1);
        });
        Part("M-27-34C-34-58-16-66 0-66C16-66 34-58 27-34Z", livery.Robe);
        Part("M-27-30L-38-60L-24-48L-18-66L-8-49L0-72L8-49L18-66L24-48L38-60L27-30Z", Metal(-70, -30));
        pen.Mirror(() =>
        {
            Gem(38, -61, 3.2f, Fur);
            Gem(18, -67, 3.2f, Fur);
        });
        Gem(0, -74, 4.2f, Ruby);
        Band(-34, 29);
    }

    private void Queen()
    {
        // The standing collar comes before the hair, and the hair before the robe and neck,
        // because each is partly hidden by what follows.
        pen.Mirror(() =>
        {
            Part("M14 50L34 8Q42 6 45 13Q54 12 55 21Q64 23 62 32Q70 37 64 45L50 60Z", Fur);
            pen.Stroke("M24 48L45 14M27 50L54 22M30 52L61 33", "#cdbf9f", 1);
        });
        Part("M0-42C26-42 36-22 34-2C33 12 44 22 40 36C38 46 30 52 20 52H-20C-30 52-38 46-40 36C-44 22-33 12-34-2C-36-22-26-42 0-42Z",
            livery.Hair);
        pen.Mirror(() => pen.Stroke("M29-8C27 10 38 22 34 37M22 22C29 28 29 37 25 44", Strand, 1.2f));
        pen.At(0, 7, 0.94f, Robe);
        Part("M-27 62H27L15 113H-15Z", livery.Tunic);
        // The clip repeats the tunic's outline, which keeps the gold lattice inside it. Each
        // stroke is the lower half of a diamond; the row above, 7 higher and shifted by 7,
        // supplies the upper half.
        pen.Within("M-27 62H27L15 113H-15Z", () => pen.Staggered(14, 7, 112, () => pen.Stroke("M-7 0L0 7L7 0", Gold, 1.1f)));
        Part("M-9 22V36C-10 43-22 45-32 48C-28 66-14 74 0 77C14 74 28 66 32 48C22 45 10 43 9 36V22Z", Skin);
        pen.Fill("M-8.3 26V36Q0 41 8.3 34V26Z", Shadow);
        pen.Mirror(() =>
        {
            Part("M32 47C28 66 14 72 0 75V82C18 79 34 70 39 49Z", Gold);
            // The squared terms bend the row of pearls along the necklace: (15, 45), (11.4,
            // 49.35), (7.4, 52.8) and (3, 55.35), on towards the pendant at (0, 60).
            for (int i = 0; i < 4; i++)
                Gem(14 - 3.4f * i - 0.2f * i * i + 1, 45 + 4.8f * i - 0.45f * i * i, 2.2f, Fur);
            Gem(24, 15, 3, Fur);
        });
        Gem(0, 60, 4.4f, "#2aa6a0");
        pen.At(0, 0, 0.95f, Head);
        pen.Mirror(() =>
        {
            Eye("#2f7d5b");
            pen.Stroke("M15.5-3.5L18.5-6M5-11Q11-14.5 17-11", Line, 1.2f);
            Part("M0-36V-27C6-18 18-20 23-2C31-16 26-36 0-38Z", livery.Hair);
            pen.Stroke("M6-29C14-24 21-24 24-14", Strand, 1.1f);
        });
        pen.Fill("M-8.5 17.5Q-3 16 0 17.6Q3 16 8.5 17.5Q0 29.5-8.5 17.5Z", "#cf3049");
        pen.Stroke("M-8.5 17.5Q0 23.5 8.5 17.5", "#8c1c30", 0.9f);
        Part("M-23-36L-32-58Q-22-47-16-48L-15-64Q-8-52-5-53L0-71L5-53Q8-52 15-64L16-48Q22-47 32-58L23-36Z", Metal(-70, -34));
        pen.Mirror(() =>
        {
            Gem(32, -59, 3, Fur);
            Gem(15, -65, 3, Fur);
        });
        Gem(0, -73, 3.6f, Fur);
        Band(-39, 25);
    }

    private void Jack()
    {
        Robe();
        Part("M-30 42H30L26 112H-26Z", livery.Tunic);
        pen.Mirror(() =>
        {
            pen.Stroke("M30 48L26 112", Gold, 4);
            for (int i = 0; i < 3; i++)
                pen.At(40 + 10 * i, 78 + 4 * i, 1.15f, () => pen.Fill("M0 0Q-5-10 0-21Q5-10 0 0Z", Fur), turn: -8 - 4 * i);
            // Mirror joins each slanted line to its twin at x = 0, making four chevrons 11 apart
            // down the tunic, with points from y 68 to 101.
            for (int i = 0; i < 4; i++)
                pen.Stroke(Shape.Line((0, 68 + 11 * i), (15, 62 + 11 * i)), Gold, 2);
            Part("M16-30C34-26 33-6 33 6C42 14 38 30 26 30C20 30 16 26 14 20Z", livery.Hair);
            pen.Stroke("M28-8C27 2 29 8 31 13C35 20 30 25 26 22", Strand, 1.2f);
        });
        Part("M-11 22V44L0 56L11 44V22Z", Shadow);
        pen.Mirror(() => Part("M12 35L0 53L18 61L31 42Z", Fur));
        Gem(0, 55, 3.6f, Gold);
        Head();
        pen.Mirror(() =>
        {
            Eye("#6b4423");
            pen.Stroke("M5-11Q11-14 17-11", "#7a4c14", 2);
        });
        pen.Stroke("M-8 19Q0 24.5 8.5 18.5", "#a8433c", 1.8f);
        pen.Stroke("M-3 26Q0 27 3 26", Shadow, 1.4f);
        // The fringe needs the head beneath it, the hat covers the top of the fringe, and the
        // brooch goes last to hide the foot of the feather.
        Part("M-25-6C-30-22-22-34 0-34C22-34 29-22 25-8C22-14 19-18 15-22C6-16-6-16-13-19C-19-17-22-12-25-6Z", livery.Hair);
        Part("M-29-29C-44-44-22-62 8-62C38-62 54-42 30-27Z", livery.Robe);
        pen.Stroke("M-8-40Q-8-52-2-58M10-40Q14-50 14-58M24-36Q33-43 33-51", Shade, 2);
        Part("M-29-35Q0-45 31-32L29-23Q0-35-27-25Z", Metal(-42, -24));
        Part("M-21-38C-38-58-24-82 8-82C2-78 1-75 3-72C-4-71-6-67-5-63C-11-61-12-57-11-53C-16-50-18-44-21-38Z", Fur);
        pen.Stroke("M-21-40C-24-58-16-72-1-79", "#cdbf9f", 1.2f);
        Part(Shape.Circle(-20, -35, 7), Gold);
        Gem(-20, -35, 3.6f, Ruby);
    }

    private void Robe()
    {
        pen.Fill(Shoulders, livery.Robe);
        // Pattern and shading are clipped to the shoulders; Flood fills the clip with light at the
        // left, passing through clear to shade at the right. The outline waits until the clip has
        // ended, otherwise its outer half would be cut away.
        pen.Within(Shoulders, () =>
        {
            pen.Staggered(16, 9, 112, () => pen.At(0, 0, 0.28f, () => pen.Fill(Shape.Sparkle, Gold + "b0")));
            pen.Flood(Ink.Linear(-80, 0, 80, 0, "#ffffff22", "#ffffff00", "#00000030"));
        });
        pen.Stroke(Shoulders, Line, 1.5f);
    }

    private void Head()
    {
        const string Outline = "M-23-32C-26-4-24 12-16 23C-11 30-5 33 0 33C5 33 11 30 16 23C24 12 26-4 23-32Z";
        pen.Fill(Outline, Skin);
        pen.Within(Outline, () =>
        {
            pen.Fill("M17-32C23-4 20 18 2 34H30V-32Z", Shadow + "88");
            pen.Mirror(() => pen.Glow(Shape.Oval(14, 10, 6, 4.5f), "#ee7d7488", 2.5f));
        });
        pen.Stroke(Outline, Line, 1.5f);
        pen.Stroke("M2.5-2C2.5 3 4 7 5 9.5Q1 13-3.5 11", "#bd7f5c", 1.4f);
    }

    private void Eye(string iris)
    {
        // Draws the eye at positive x, so callers wrap it in Mirror for the pair. The clip lets
        // the lids cut the iris, which reaches y -6.3 while the upper lid peaks near -5.5.
        const string Almond = "M5.5-2Q10.5-8.5 16.5-3Q11 1.8 5.5-2Z";
        pen.Fill(Almond, "#ffffff");
        pen.Within(Almond, () =>
        {
            pen.Dot(10.6f, -3, 3.3f, iris);
            pen.Dot(10.6f, -3, 1.8f, Line);
        });
        pen.Stroke("M5.5-2Q10.5-8.5 16.5-3", Line, 1.5f);
    }

    /// <summary>The jewelled circlet of a crown.</summary>
    private void Band(float top, float half) => pen.At(0, top, half / 29, () =>
    {
        // Drawn 29 wide on each side of the middle and scaled to fit: the king's 29 gives 1, the
        // queen's 25 about 0.86, which thins the outlines too.
        Part("M-29 2Q0-5 29 2L27 12Q0 5-27 12Z", Metal(-4, 12));
        Gem(0, 3.4f, 3.4f, Ruby);
        pen.Mirror(() => Gem(16, 4.6f, 2.6f, "#2aa6a0"));
    });

    private void Sword()
    {
        Part("M0-56L6-44V56H-6V-44Z", Steel);
        pen.Fill("M0-54L5.3-44V56H0Z", Shade);
        Part(Shape.Box(-3.5f, 58, 7, 28), "#6b4423");
        Part("M-16 52Q0 58 16 52L17 59Q0 65-17 59Z", Gold);
        Gem(0, 87, 4.5f, Gold);
        Hand(73);
    }

    private void Halberd()
    {
        Part(Shape.Box(-2.5f, -30, 5, 142), "#9a6332");
        Part("M0-62C7-48 8-40 3-32L13-36Q12-24 3-22H-3Q-12-24-13-36L-3-32C-8-40-7-48 0-62Z", Steel);
        pen.Fill("M0-60C6-48 7-40 2-32V-23H0Z", Shade);
        Part("M-4-22H4L7-6H-7Z", Gold);
        Hand(76);
    }

    private void Rose()
    {
        pen.Stroke("M0 0V52", "#1d5c3a", 3);
        pen.At(0, 24, 0.85f, () => Part(Shape.Leaf, "#4aa566"), turn: 48);
        pen.At(0, 22, 0.75f, () => Part(Shape.Leaf, "#4aa566"), turn: -58);
        pen.Around(5, () => Part(Shape.Circle(0, -7.5f, 7), "#ee6f8a", 1.2f));
        // Turned 36 degrees, half of the 72 between petals, so the inner ring sits over the gaps
        // of the outer one.
        pen.At(0, 0, 1, () => pen.Around(5, () => Part(Shape.Circle(0, -4, 4), "#fbb4c0", 0.9f)), turn: 36);
        Gem(0, 0, 3, Gold);
        Hand(38);
    }

    private void Hand(float y) => pen.At(0, y, 1, () =>
    {
        Part("M6-9L15-7Q18 3 14 12L5 9Z", Fur);
        Part("M-7-8Q2-12 8-7Q11 1 7 9Q0 11-6 9Q-11 0-7-8Z", Skin);
        pen.Stroke("M-8-3H1M-8.5 1H1M-7.5 5H1", "#bd7f5c", 1);
    });

    private void Gem(float x, float y, float radius, string colour)
    {
        Part(Shape.Circle(x, y, radius), colour, 1);
        pen.Dot(x - radius * 0.3f, y - radius * 0.3f, radius * 0.3f, "#ffffffbb");
    }

    /// <summary>
    /// The range is in the current coordinates and should match the height of the part it paints,
    /// since beyond it the end colours simply continue.
    /// </summary>
    private Ink Metal(float top, float bottom) => Ink.Vertical(top, bottom, "#ffe594", Gold, "#dd9a1e");

    /// <summary>
    /// The line is centred on the edge, so half its width falls outside the fill; a later part
    /// covers the line of an earlier one where they overlap.
    /// </summary>
    private void Part(string path, Ink ink, float line = 1.5f)
    {
        pen.Fill(path, ink);
        pen.Stroke(path, Line, line);
    }
}
