/*
 * Draws two faces whose centre is the suit's pip on every card, courts included, because rule "2"
 * names centre sprites by suit alone. Index sprites are shared by the two suits of a colour, so
 * Colour may look only at IsRed. One face paints vector badges; the other reads its glyphs from
 * character grids, which Cells turns into paths of unit squares.
 */
namespace Solitaire.Tools.Assets;

/// <summary>Ranks and pips in white on solid badges.</summary>
internal sealed class BadgeFace : Face
{
    public override string Rule => "2";

    public override void Ground(Pen pen) => Card.Blank(pen, "#f7f8fa");

    public override void Rank(Pen pen, Card card)
    {
        pen.Fill("M20 6H80V74Q80 88 66 88H6V20Q6 6 20 6Z", Colour(card.Suit));
        pen.Text(card.Letter, Lettering with { Size = 74 }, 43, 73, 60, "#ffffff");
    }

    public override void Pip(Pen pen, Suit suit)
    {
        pen.Dot(0, 0, 52, Colour(suit));
        suit.Draw(pen, 0, suit == Suit.Hearts ? 4 : suit.IsRed ? 0 : -3, suit == Suit.Diamonds ? 80 : 70, "#ffffff");
    }

    protected override string Colour(Suit suit) => suit.IsRed ? "#d92d3f" : "#222b45";
}

/// <summary>Ranks and pips on a coarse grid, as on an early home computer.</summary>
internal sealed class PixelFace : Face
{
    /// <summary>
    /// Glyphs stand side by side with one blank column between them. Rows must keep their padding,
    /// because Cells indexes each row up to the glyph's last column and a short row would throw.
    /// </summary>
    private static readonly string[] RankRows =
    [
        " ####  #####  #####  ##  ## ######  ####  ######  ####   ####  ##  ###     ###  ####  ##  ##",
        "##  ##     ##     ## ##  ## ##     ##         ## ##  ## ##  ## ## ## ##     ## ##  ## ## ## ",
        "##  ##     ##     ## ##  ## #####  #####      ## ##  ## ##  ## ## ## ##     ## ##  ## ####  ",
        "######  ####   ####  ######     ## ##  ##    ##   ####   ##### ## ## ##     ## ##  ## ###   ",
        "##  ## ##         ##     ##     ## ##  ##   ##   ##  ##     ## ## ## ## ##  ## ##  ## ####  ",
        "##  ## ##         ##     ## ##  ## ##  ##   ##   ##  ##     ## ## ## ## ##  ## ## ##  ## ## ",
        "##  ## ###### #####      ##  ####   ####    ##    ####   ####  ##  ###   ####   ## ## ##  ##",
    ];

    private static readonly string[] SuitRows =
    [
        "     #      ###   ###      #         ###    ",
        "    ###    ##### #####    ###       #####   ",
        "   #####   ###########   #####      #####   ",
        "  #######  ###########  #######      ###    ",
        " ######### ########### #########  ### # ### ",
        "########### ######### ######################",
        " #########   #######  ######################",
        "  #######     #####   ######################",
        "   #####       ###     ### # ###  ### # ### ",
        "    ###         #          #          #     ",
        "     #                   #####      #####   ",
    ];

    public override string Rule => "2";

    public override void Ground(Pen pen)
    {
        Card.Blank(pen, "#f3f5e4");
        // (x + y) / 8 numbers the diagonals, starting at 242 / 8 = 30. Above y 256 every fourth
        // diagonal is filled, from there on every second, so the dither thickens downwards.
        for (int x = 10; x < Card.Width - 10; x += 8)
            for (int y = 232; y < Card.Height - 10; y += 8)
                if ((x + y) / 8 % (y < 256 ? 4 : 2) == 0)
                    pen.Fill(Shape.Box(x, y, 8, 8), "#dfe4c6");
    }

    public override void Rank(Pen pen, Card card)
    {
        // Glyphs start 7 columns apart, but the 10 is 8 wide and pushes later ones on by 2: rank
        // 10 starts at 63, rank 11 at 7 * 10 + 2 = 72.
        int first = 7 * (card.Rank - 1) + (card.Rank > 10 ? 2 : 0), columns = card.Rank == 10 ? 8 : 6;
        pen.At(44 - 4.5f * columns, 16, 9, () => pen.Fill(Cells(RankRows, first, columns), Colour(card.Suit)));
    }

    public override void Pip(Pen pen, Suit suit) => pen.At(-49.5f, -49.5f, 9, () =>
    {
        // Glyphs are 11 wide and follow the order of Suit.All, so counting the suits ahead finds
        // the column: Spades has two before it and starts at 22.
        string cells = Cells(SuitRows, 11 * Suit.All.TakeWhile(other => other != suit).Count(), 11);
        pen.Fill(cells, Colour(suit));
        pen.Within(cells, () => pen.Fill("M11 3V11H3V9H5V8H7V7H8V6H9V5H10V3Z", "#00000038"));
        // Drawn outside the clip, so each suit's highlight has to lie on cells that its glyph
        // fills.
        pen.Fill(suit == Suit.Hearts ? "M2 1H4V2H2V4H1V2H2Z" : suit == Suit.Clubs ? "M4 1H5V3H4Z" : "M4 2H5V3H4V4H3V3H4Z", "#ffffff99");
    });

    protected override string Colour(Suit suit) => suit.IsRed ? "#dc2f3c" : "#29335c";

    private static string Cells(string[] rows, int first, int columns) => string.Concat(
        from y in Enumerable.Range(0, rows.Length)
        from x in Enumerable.Range(0, columns)
        where rows[y][first + x] == '#'
        select $"M{x} {y}h1v1h-1Z");
}
