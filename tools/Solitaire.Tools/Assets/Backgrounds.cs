/*
 * Defines eight table pictures, each pairing a painter, which draws on a square of 1600 units,
 * with a grain that Background then applies pixel by pixel. Nothing is drawn until a picture's
 * Image or Jpeg is first read. The painters work from back to front, so the order of their calls
 * decides what hides what. The landscapes pass a skyline function to Ridge, which closes it along
 * the bottom edge into a shape to fill.
 */
namespace Solitaire.Tools.Assets;

/// <summary>The table pictures: calm, and dark enough for white text. What matters sits near the middle, which every window shows.</summary>
internal sealed class Backgrounds
{
    /// <summary>
    /// The painters mix these with literal coordinates meant for a square of 1600, so changing the
    /// size alone would leave the scenes off-centre or cropped.
    /// </summary>
    private const int Size = Background.Size, Middle = Size / 2;

    /// <summary>
    /// Property initialisers cannot use instance members, so the painters and grains named here
    /// have to stay static.
    /// </summary>
    public Background Felt { get; } = new("felt", pen => Lamp(pen, "#1f8a56", "#0a4429"), Fibres);
    public Background Walnut { get; } = new("walnut", pen => Lamp(pen, "#7a4d2c", "#33190c"), Planks);
    public Background Forest { get; } = new("forest", PaintForest, Dither);
    public Background Night { get; } = new("night", PaintNight, Dither);
    public Background Damask { get; } = new("damask", PaintDamask, Fibres);
    public Background Linen { get; } = new("linen", pen => Lamp(pen, "#38679a", "#142b4a"), Weave);
    public Background Dunes { get; } = new("dunes", PaintDunes, Dither);
    public Background Lagoon { get; } = new("lagoon", PaintLagoon, Dither);

    public IReadOnlyList<Background> All => [Felt, Walnut, Forest, Night, Damask, Linen, Dunes, Lagoon];

    private static void Lamp(Pen pen, string centre, string edge) => pen.Flood(Ink.Radial(Middle, 660, 1120, centre, edge));

    /// <summary>
    /// Grains return an offset from full brightness: noise of 0.5 gives 0.009, which multiplies
    /// each colour channel by 1.009.
    /// </summary>
    private static float Dither(int x, int y) => 0.018f * Noise.White(x, y);

    /// <summary>
    /// The middle term changes slowly along x + y and quickly along x - y, which draws it out into
    /// streaks running down to the right.
    /// </summary>
    private static float Fibres(int x, int y) =>
        0.03f * Noise.White(x, y) + 0.02f * Noise.Smooth((x + y) / 7f, (x - y) / 2.2f) + 0.012f * Noise.Smooth(x / 40f, y / 40f);

    /// <summary>
    /// Each term is stretched 17 times further along one axis than the other, so the first gives
    /// upright threads and the second level ones.
    /// </summary>
    private static float Weave(int x, int y) => 0.055f * (Noise.Smooth(x / 2f, y / 34f) + Noise.Smooth(x / 34f + 90, y / 2f));

    private static float Planks(int x, int y)
    {
        const int Breadth = 229;
        // Rows 0 to 1599 make planks 0 to 6, the last only 226 rows deep.
        int plank = y / Breadth, across = y % Breadth;
        // The shift of 3000 exceeds the picture's width, so each plank reads its own stretch of
        // noise and the grain breaks at the seams.
        float along = x + 3000 * plank;
        float rings = y / 15f + 7 * Noise.Rough(along / 900, y / 150f, 3);
        float seam = across < 3 ? -0.45f : across < 5 ? 0.1f : 0;
        // The ring term falls from 0.036 to nearly -0.084 as the fraction of rings grows, then
        // jumps back, which gives each ring one sharp edge.
        return seam + 0.07f * Noise.White(plank, 5) + 0.12f * (0.3f - MathF.Pow(rings - MathF.Floor(rings), 2.5f))
            + 0.06f * Noise.Smooth(along / 60, y / 1.6f) + 0.07f * Noise.Smooth(along / 500, y / 30f);
    }

    private static void PaintDamask(Pen pen)
    {
        const string Thread = "#ffb0a012";
        Lamp(pen, "#802338", "#330a17");
        pen.At(Middle, Middle, 1.25f, () => pen.Staggered(160, 120, 660, () => pen.Mirror(() =>
        {
            pen.Stroke("M0-120C0-70 80-50 80 0", Thread, 3);
            pen.Fill("M0-62C16-40 18-20 0 8ZM4 12C12-22 44-34 50-10C52 2 40 8 34 0C40-14 18-10 4 12Z", Thread);
            pen.Fill("M0 14H17V21H0ZM4 25C20 24 30 34 22 44C20 34 12 32 4 25ZM0 25C9 38 7 50 0 62Z", Thread);
        })));
    }

    private static void PaintForest(Pen pen)
    {
        pen.Flood(Ink.Vertical(0, 1100, "#173d3d", "#2f6a5e", "#5c9379"));
        string[] shades = ["#397262", "#2d6354", "#245646", "#174034", "#0d2c24"];
        for (int layer = 0; layer < shades.Length; layer++)
        {
            // The ridge and its trees share this function, so the trees follow the slope. Each
            // nearer layer starts 165 lower.
            float Ground(float x) => 860 + 165 * layer + 130 * Noise.Rough(x / 700, 3 + 2 * layer, 2);
            pen.Fill(Ridge(Ground), shades[layer]);
            // The bound runs one step past the right edge, so jitter to the left does not leave a
            // gap there.
            for (int i = 0, step = 20 + 13 * layer; i * step < Size + step; i++)
            {
                // The tree's origin lies below the skyline, and its shade is the ridge's own, so
                // its foot merges into the ground.
                float x = (i + 0.4f * Noise.White(i, layer)) * step;
                float scale = (0.7f + 0.42f * layer) * (1 + 0.3f * Noise.White(i, 9 + layer));
                pen.At(x, Ground(x) + 20 + 9 * layer, scale, () => Pine(pen, shades[layer]));
            }
            // Haze goes over each layer before the next is drawn, so distant layers gather more of
            // it. The nearest gets a fully transparent one.
            pen.Flood(Ink.Vertical(820 + 165 * layer, 1100 + 165 * layer, "#6ba58a00", layer < 4 ? "#6ba58a44" : "#6ba58a00"));
        }
    }

    /// <summary>
    /// Only the right half is outlined. It reaches to x = -1, so the mirrored halves overlap and no
    /// seam shows along the trunk.
    /// </summary>
    private static void Pine(Pen pen, string shade) => pen.Mirror(() =>
        pen.Fill("M-1-96L0-100Q3-88 9-78L4-79Q8-66 14-58L7-59Q11-46 19-37L9-39Q14-24 24-14L3-16V8H-1Z", shade));

    private static void PaintNight(Pen pen)
    {
        pen.Flood(Ink.Vertical(0, 1250, "#0b1030", "#1b2a5c", "#49579a"));
        // Every fifth star is brighter, 84 of the 420. The mountains come later and cover the
        // stars that fall behind them.
        for (int i = 0; i < 420; i++)
        {
            float x = Middle * (1 + Noise.White(i, 1)), y = 560 * (1 + Noise.White(i, 2));
            pen.Dot(x, y, 1.3f + 0.7f * Noise.White(i, 3), i % 5 == 0 ? "#ffffffaa" : "#ffffff55");
        }
        pen.Flood(Ink.Radial(1050, 930, 420, "#b9c4ff44", "#b9c4ff10", "#b9c4ff00"));
        pen.Fill("M1062 884A48 48 0 1 0 1094 950A40 40 0 0 1 1062 884Z", "#e9e6d0cc");
        (string Top, string Foot)[] ranges = [("#2f3c78", "#414f8e"), ("#212b5e", "#313d76"), ("#151c45", "#212a5a"), ("#0b1030", "#0b1030")];
        for (int layer = 0; layer < ranges.Length; layer++)
        {
            float level = 1130 + 125 * layer;
            // Y grows downwards, so Math.Abs folds the noise into sharp peaks: where it crosses
            // zero the skyline is at its highest, near level - 110.
            pen.Fill(
                Ridge(x => level - 110 + 380 * Math.Abs(Noise.Rough(x / 420, 11 + 3 * layer, 2)) + 22 * Noise.Rough(x / 60, layer, 3)),
                Ink.Vertical(level - 100, level + 150, ranges[layer].Top, ranges[layer].Foot));
        }
    }

    private static void PaintDunes(Pen pen)
    {
        pen.Flood(Ink.Vertical(0, 1080, "#28204d", "#55346a", "#9a4f6a", "#cf7a5e"));
        pen.Flood(Ink.Radial(620, 1010, 420, "#ffc98a55", "#ffc98a00"));
        // At x = 620 the farthest dune's skyline is about 1050 + 33 + 1 = 1084, level with the
        // sun's lowest point at 1010 + 74. Moving either one makes the sun sink or float.
        pen.Dot(620, 1010, 74, "#f2b47c");
        (string Lit, string Shade)[] dunes = [("#8f4c63", "#a85c62"), ("#6d3a5b", "#84475e"), ("#4c2a4f", "#613655"), ("#2f1c3d", "#24162f")];
        for (int layer = 0; layer < dunes.Length; layer++)
        {
            float level = 1050 + 135 * layer, swell = 34 + 12 * layer;
            pen.Fill(
                Ridge(x => level + swell * MathF.Sin(x / (190 + 35 * layer) + 2.4f * layer - 1.4f) + 12 * MathF.Sin(x / 97 + layer)),
                Ink.Vertical(level - 60, level + 170, dunes[layer].Lit, dunes[layer].Shade));
        }
    }

    private static void PaintLagoon(Pen pen)
    {
        pen.Flood(Ink.Vertical(0, Size, "#178493", "#0d5874", "#082a49"));
        var sunbeam = Ink.Vertical(600, 1900, "#c8fff024", "#c8fff000");
        // Eleven beams fan out from a point 600 above the picture, so they are already apart at
        // the top edge, where their gradient begins.
        for (int i = -5; i <= 5; i++)
            pen.At(Middle, -600, 1, () => pen.Glow("M0 0L-50 2000H50Z", sunbeam, 14), 7.5f * i + 2 * Noise.White(i, 4));
        // White(i, 6) drives both x and y, so the shoal climbs 60 for every 230 to the right,
        // close to the tilt of each fish.
        for (int i = 0; i < 26; i++)
        {
            pen.At(1000 + 230 * Noise.White(i, 6), 1080 + 70 * Noise.White(i, 7) - 60 * Noise.White(i, 6), 1 + 0.3f * Noise.White(i, 8),
                () => pen.Fill("M-16 0Q-4-9 10-1L18-6L16 0L18 6L10 1Q-4 9-16 0Z", "#06294588"), turn: -12);
        }
        for (int i = 0; i < 44; i++)
        {
            // Weeds are shortest in the middle, at about 1.6, and grow to about 4.2 at the sides,
            // before noise, which keeps the centre open.
            float x = 37 * i + 16 * Noise.White(i, 1), tall = 1.6f + 2.6f * Math.Abs(x - Middle) / Middle + Noise.White(i, 2);
            pen.At(x, Size - 30, tall, () => pen.Fill("M-3 0C-12-30 8-50-2-72C-6-84-2-94 2-100C0-84 10-76 7-58C2-38-2-28 3 0Z",
                i % 2 == 0 ? "#0a3f55" : "#06263f"), turn: 9 * Noise.White(i, 3));
        }
        // Drawn last, so that the sea floor lies in front of the weeds, which are rooted at 1570.
        pen.Fill(Ridge(x => 1530 + 60 * Noise.Rough(x / 300, 2, 3)), "#051d33");
    }

    /// <summary>Everything below a skyline.</summary>
    private static string Ridge(Func<float, float> skyline) =>
        Shape.Line([.. Enumerable.Range(0, Size / 4 + 1).Select(i => (4f * i, skyline(4 * i))), (Size, Size), (0, Size)]) + "Z";
}
