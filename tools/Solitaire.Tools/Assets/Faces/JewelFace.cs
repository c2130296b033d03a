/*
 * Draws pips as cut stones and courts as mirrored facets. Centre leaves number cards to the base
 * class, which comes back to Pip, and for courts paints the facet list from Figure in order. Rule
 * "4" gives the two suits of a colour one centre sprite per court, so a court may depend only on
 * rank and IsRed, as Colour and the lighter tint do.
 */
namespace Solitaire.Tools.Assets;

/// <summary>Pips cut like gems, and courts folded from flat facets. Both are lit from the left.</summary>
internal sealed class JewelFace : Face
{
    /// <summary>
    /// The facet corners are worked out for ten: (12.9, -17.8) is (0, -22) turned by 36 degrees,
    /// and (23, -71) lies 18 degrees off the axis, so neighbours share their edges. Another count
    /// needs new coordinates, and an odd one would put two equal tones side by side where the ring
    /// closes.
    /// </summary>
    private const int Facets = 10;
    private const string Skin = "#fbd5b0", Gold = "#f7c544", Amber = "#e6a224", Snow = "#f4f6fb", Silver = "#d3dae8", Slate = "#2b2f4a";

    public override string Rule => "4";

    protected override Lettering Lettering => new("Noto Sans Display", 84);

    public override void Ground(Pen pen)
    {
        Card.Blank(pen, "#fbfcff");
        pen.Within(Card.Inset(2, 16), () =>
        {
            pen.Fill("M0 200L90 290H0ZM220 96V230L130 190Z", "#5b7cc418");
            pen.Fill("M0 200L130 190L90 290ZM220 230V290H90Z", "#5b7cc42a");
        });
    }

    public override void Pip(Pen pen, Suit suit) => pen.Within(suit.Path, () =>
    {
        pen.Flood(suit.IsRed ? Ink.Linear(-40, -40, 40, 40, "#ee2c55", "#ad0f38") : Ink.Linear(-40, -40, 40, 40, "#24438f", "#0d1638"));
        for (int i = 0; i < Facets; i++)
        {
            pen.At(0, 0, 1, () =>
            {
                // Facets 7, 8, 9 and 0, turned by 252, 288, 324 and 0 degrees, are lightened and
                // the other six darkened, which puts the light on the left.
                pen.Fill("M0-22L-23-71H23Z", i is 0 or > 6 ? "#ffffff38" : "#00000030");
                pen.Fill("M0-22L12.9-17.8L23-71Z", i % 2 == 0 ? "#ffffff14" : "#00000014");
                pen.Fill("M0 0V-22L12.9-17.8Z", i % 3 == 0 ? "#ffffff48" : "#ffffff20");
                pen.Stroke("M-23-71L0-22L23-71M0-22L12.9-17.8", "#ffffff55", 0.6f);
            }, turn: 360f * i / Facets);
        }
        pen.At(-13, -17, 1, () => pen.Fill(Shape.Sparkle, "#ffffffe0"));
    });

    public override void Centre(Pen pen, Card card)
    {
        if (!card.IsCourt)
        {
            base.Centre(pen, card);
            return;
        }
        var facets = Figure(card.Rank, Colour(card.Suit), card.Suit.IsRed ? "#f26a88" : "#4a6fc4");
        pen.Within(Card.Inset(2, 16), () => pen.At(132, 186, 1.1f, () =>
        {
            // Mirrors each facet before the next is painted, so a later facet covers earlier ones
            // on both halves.
            foreach (var (path, colour) in facets)
                pen.Mirror(() => pen.Fill(path, colour));
            // The joined right-half paths serve as the clip, so the translucent rectangle darkens
            // that half of the figure and not the card around it.
            pen.Within(string.Concat(facets.Select(facet => facet.Path)), () => pen.Fill("M0-90H90V100H0Z", "#1a103022"));
        }));
    }

    protected override string Colour(Suit suit) => suit.IsRed ? "#d21f4b" : "#1c2f5e";

    /// <summary>The right half of a figure, back to front. Every facet runs clockwise, so that together they clip as one shape.</summary>
    private static (string Path, string Colour)[] Figure(int rank, string dark, string light)
    {
        (string, string)[] robe = [("M-.3 30L52 48L70 96H-.3Z", dark), ("M52 48L70 96H30Z", light)];
        (string, string)[] head =
        [
            ("M-.3-30H25L26 6L14 27L-.3 34Z", Skin), ("M17 5L22 10L17 15L12 10Z", "#f5a593"),
            ("M6-4L12-8L18-4L12-1Z", Slate), ("M0-3L4 11L0 13Z", "#e9b088"),
        ];
        // Hair behind the face comes before the shared head; fringe, beard and crown come after
        // it. Paths that start at x -.3 rather than 0 overlap their mirror image and leave no
        // seam. Any rank but jack and queen gets the king.
        return rank switch
        {
            Card.Jack =>
            [
                .. robe, ("M-.3 20H11V44L-.3 56Z", "#e9b088"), ("M11 34L32 41L20 64L0 54Z", Silver), ("M0 66L7 76L0 86Z", Gold),
                ("M-.3-32H31L38 18L22 26Z", "#7a4a2a"), .. head, ("M-.3-32H27L25-10L12-21L-.3-16Z", "#7a4a2a"),
                ("M-.3 20L8 18L4 23H-.3Z", "#b8504a"), ("M-.3-60L26-56L44-38L29-28H-.3Z", dark), ("M0-60L26-56L14-32Z", light),
                ("M-.3-36H30L29-26H-.3Z", Gold), ("M-.3-82L8-58L-.3-32Z", "#4fc1b0"),
            ],
            Card.Queen =>
            [
                ("M-.3-42L26-36L37-6L46 44L22 58H-.3Z", "#b8552b"), ("M37-6L46 44L24 30Z", "#8f3c1d"), .. robe,
                ("M-.3 20H9V35L30 42L-.3 74Z", Skin), ("M30 41L37 43L0 82V73Z", Gold), ("M-.3 46L6 54L-.3 63Z", "#2bb3a3"),
                .. head, ("M-.3-38H26L28 2L18-18L-.3-28Z", "#b8552b"), ("M-.3 19L3 17L8 20L3 25H-.3Z", "#d21f4b"),
                ("M27 12L31 19L27 26L23 19Z", Gold), ("M-.3-72L10-48L30-60L23-34H-.3Z", Gold), ("M10-48L30-60L23-34Z", Amber),
                ("M-.3-53L5-45L-.3-37Z", light),
            ],
            _ =>
            [
                .. robe, ("M16 30L50 44L38 66L30 96H12Z", Gold), ("M16 30L38 66L12 96Z", Amber), ("M-.3-32H31L40 22L20 38Z", Silver),
                .. head, ("M26 4L27 36L-.3 78V18L14 20Z", Snow), ("M27 36L0 78L10 34Z", Silver), ("M-.3 14L10 15L23 27L-.3 22Z", "#b7c1d6"),
                ("M-.3 25H6L-.3 30Z", "#b8504a"), ("M5-13L13-17L21-11Z", "#a3aec6"),
                ("M-.3-78L16-50L38-68L29-27H-.3Z", Gold), ("M16-50L38-68L29-27Z", Amber), ("M-.3-53L8-42L-.3-31Z", light),
            ],
        };
    }
}
