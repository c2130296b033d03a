/*
 * Draws two faces that share a plan: Centre moves the origin to the middle of the picture, then
 * either decorates a pip and returns, or fills a frame shape, clips the portrait to it and strokes
 * the frame. The stroke has to follow the portrait, because it straddles the outline and hides the
 * clipped edge.
 */
namespace Solitaire.Tools.Assets;

/// <summary>Ivory and gilt: engraved pips in a laurel wreath, and portraits in medallions.</summary>
internal sealed class RegalFace : Face
{
    private const string Gilt = "#c49a3f", Ivory = "#fcf5e2";

    public override string Rule => "4";

    protected override Lettering Lettering => new("Noto Serif", 78);

    protected override string Colour(Suit suit) => suit.IsRed ? "#b0162c" : "#1b2038";

    public override void Ground(Pen pen)
    {
        Card.Blank(pen, Ivory);
        pen.Stroke(Card.Inset(6, 13), Gilt, 2);
    }

    public override void Pip(Pen pen, Suit suit) => Ornament.EngravedPip(pen, suit, Colour(suit), Ivory);

    public override void Centre(Pen pen, Card card) => pen.At(126, 195, 1, () =>
    {
        if (!card.IsCourt)
        {
            pen.At(0, 6, 1, () => Ornament.Wreath(pen, 65, Gilt));
            pen.At(0, 0, 0.92f, () => Pip(pen, card.Suit));
            return;
        }
        string oval = Shape.Oval(4, -4, 69, 85);
        pen.Fill(oval, card.Suit.IsRed ? Ink.Radial(0, -10, 90, "#fbe3cf", "#dd9f8c") : Ink.Radial(0, -10, 90, "#e3ecf7", "#93abd1"));
        pen.Within(oval, () => pen.At(4, -8, 0.96f, () => new Courtier(pen, Livery.OfHouse(card)).Draw(card.Rank, armed: false)));
        pen.Stroke(oval, Ink.Vertical(-90, 90, "#e6c46a", "#a87a25"), 7);
        // Runs along the middle of the gilt stroke, so it must be painted after it.
        pen.Stroke(oval, Ivory, 1.6f, dash: 3);
    });
}

/// <summary>Dark cards for a dim room: luminous pips on a sunburst, and portraits in an arched window.</summary>
internal sealed class MidnightFace : Face
{
    private const string Night = "#171c33", Brass = "#d9b565";

    public override string Rule => "4";

    protected override Lettering Lettering => new("Noto Serif", 82);

    protected override string Colour(Suit suit) => suit.IsRed ? "#ff7480" : "#e4eeff";

    public override void Ground(Pen pen) => Card.Blank(pen, Ink.Vertical(0, 290, "#283056", Night), Brass);

    public override void Pip(Pen pen, Suit suit) =>
        pen.Fill(suit.Path, Ink.Vertical(-50, 50, Colour(suit), suit.IsRed ? "#e23d62" : "#9db4e6"));

    public override void Centre(Pen pen, Card card) => pen.At(134, 200, 1, () =>
    {
        if (!card.IsCourt)
        {
            pen.Around(24, () => pen.Stroke("M0-60V-74", Brass, 1.8f));
            // Rays of the first ring stand 360 / 24 = 15 degrees apart; the half step of 7.5 drops
            // these shorter, fainter ones between them.
            pen.At(0, 0, 1, () => pen.Around(24, () => pen.Stroke("M0-60V-66", Brass + "99", 1.4f)), turn: 7.5f);
            Pip(pen, card.Suit);
            return;
        }
        // The arch runs from x -68 to 72, so its middle is x 2 and its radius 70; the rays and the
        // portrait inside are shifted by 2 to match.
        const string Arch = "M-68 78V-34A70 70 0 0 1 72-34V78Z";
        pen.Fill(Arch, Ink.Radial(0, -10, 110, card.Suit.IsRed ? "#8f2f55" : "#3f5c9e", Night));
        pen.Within(Arch, () =>
        {
            pen.At(2, -12, 1, () => pen.Around(36, () => pen.Stroke("M0-40V-120", Brass + "55", 1)));
            // Hair comes from the rank, the robe from IsRed, and the tunic is fixed, so the two
            // suits of a colour get the same portrait for their shared court sprite.
            var livery = Livery.OfRank(card.Rank) with { Robe = card.Suit.IsRed ? "#e2506b" : "#8fa9e0", Tunic = "#232a4d" };
            pen.At(2, -13, 0.98f, () => new Courtier(pen, livery).Draw(card.Rank, armed: false));
        });
        pen.Stroke(Arch, Brass, 2.5f);
    });
}
