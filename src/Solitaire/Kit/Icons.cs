/*
 * Turns SVG path text into SKPath outlines, parsed once when the class holding them is initialised
 * and then shared by every view that draws them. The Icons are meant to be stroked, which Ui.Icon
 * does with a line width; the Emblems are closed shapes to be filled, and are parsed through
 * Icons.Path too. Because the paths are shared and mutable, a caller must neither change nor
 * dispose one.
 */
namespace Solitaire.Kit;

/// <summary>Line icons, drawn in a box of <see cref="Extent"/> units around the origin, y down.</summary>
public static class Icons
{
    /// <summary>
    /// Coordinates run from -18 to 18. The outlines keep within 16 of the origin on each axis,
    /// which leaves 2 units a side for the thickness of the line.
    /// </summary>
    public const float Extent = 36;

    public static readonly SKPath Settings = Path("M-15-10H15M-15 0H15M-15 10H15M-6-14V-6M7-4V4M-3 6V14");
    public static readonly SKPath More = Path("M-13-13h10v10h-10zM3-13h10v10H3zM-13 3h10v10h-10zM3 3h10v10H3z");
    public static readonly SKPath Play = Path("M-9-14L14 0L-9 14Z");
    public static readonly SKPath Hint = Path("M-5 15H5M-6 8C-6 3-11 1-11-5A11 11 0 0 1 11-5C11 1 6 3 6 8Z");
    public static readonly SKPath Undo = Path("M-7-14L-14-7L-7 0M-14-7H4A10 10 0 0 1 4 13H-6");
    public static readonly SKPath Calendar = Path("M-14-11H14V14H-14ZM-14-3H14M-7-15V-8M7-15V-8");
    public static readonly SKPath Rescue = Path("M-13 13L6-6M8-16V-11M16-8H11M14-14L11-11M-2-14V-10M14 3H10");
    public static readonly SKPath Home = Path("M-15 0L0-14L15 0M-10-3V14H10V-3");
    public static readonly SKPath Cup = Path("M-9-14H9V-4A9 9 0 0 1-9-4ZM-9-10H-15C-15-3-12-1-8 0M9-10H15C15-3 12-1 8 0M0 5V13M-7 14H7");
    public static readonly SKPath Close = Path("M-10-10L10 10M10-10L-10 10");
    public static readonly SKPath Check = Path("M-12 1L-4 9L12-9");
    public static readonly SKPath ChevronLeft = Path("M5-11L-6 0L5 11");
    public static readonly SKPath ChevronRight = Path("M-5-11L6 0L-5 11");
    public static readonly SKPath ChevronDown = Path("M-11-5L0 6L11-5");
    /// <summary>
    /// The large-arc flag takes the long way round from (12, 5) to (10, -8), leaving the gap at the
    /// right where the arrowhead sits.
    /// </summary>
    public static readonly SKPath Replay = Path("M12 5A13 13 0 1 1 10-8M12-16V-7H3");
    public static readonly SKPath Lock = Path("M-11-3H11V14H-11ZM-7-3V-8A7 7 0 0 1 7-8V-3M0 4V8");
    public static readonly SKPath Chart = Path("M-11 14V2M0 14V-14M11 14V-5");
    /// <summary>
    /// The circle is two half arcs, since an SVG arc that ends where it starts draws nothing.
    /// </summary>
    public static readonly SKPath Clock = Path("M0-14A14 14 0 1 0 0 14A14 14 0 1 0 0-14M0-7V0L6 4");
    /// <summary>
    /// The dot is a line just 0.2 long, so it is the line width that makes it visible.
    /// </summary>
    public static readonly SKPath Question = Path("M-7-7C-7-16 8-16 8-7C8-1 0-1 0 5M0 13V13.2");
    public static readonly SKPath Exclamation = Path("M0-15V4M0 13V13.2");
    public static readonly SKPath Brush = Path("M14-14L-1 4L-5 0ZM-6 4C-12 4-10 11-15 13C-8 16-1 13-2 8Z");
    public static readonly SKPath Flag = Path("M-10 15V-14H12L6-6L12 2H-10");
    public static readonly SKPath Share = Path("M0 5V-14M-7-8L0-15L7-8M-12 0V14H12V0");

    /// <summary>
    /// A minus sign also separates numbers: "M-15-10H15" moves to (-15, -10), then draws across to
    /// x = 15. Unreadable text gives null rather than an exception.
    /// </summary>
    public static SKPath Path(string svg) => SKPath.ParseSvgPathData(svg);
}

/// <summary>Solid shapes, drawn in a box of 100 units around the origin, y down.</summary>
public static class Emblems
{
    public static readonly SKPath Heart = Icons.Path(
        "M0 44C-14 28-48 6-48-20C-48-37-36-46-24-46C-13-46-4-39 0-28C4-39 13-46 24-46C36-46 48-37 48-20C48 6 14 28 0 44Z");

    /// <summary>
    /// Each control point lies slightly inside the straight edge, such as (17, -22) against a
    /// midpoint of (19.5, -25), so the sides curve inward.
    /// </summary>
    public static readonly SKPath Diamond = Icons.Path("M0-50Q17-22 39 0Q17 22 0 50Q-17 22-39 0Q-17-22 0-50Z");

    public static readonly SKPath Spade = Icons.Path(
        "M0-50C14-32 45-14 45 10C45 24 35 32 24 32C16 32 9 28 5 22C6 35 10 43 18 50H-18C-10 43-6 35-5 22C-9 28-16 32-24 32" +
        "C-35 32-45 24-45 10C-45-14-14-32 0-50Z");

    public static readonly SKPath Club = Icons.Path(
        "M0-49A22 22 0 0 1 17-13A22.5 22.5 0 1 1 5 19C6 34 10 43 18 50H-18C-10 43-6 34-5 19A22.5 22.5 0 1 1-17-13A22 22 0 0 1 0-49Z");

    /// <summary>
    /// Two closed contours: the crown ends at y = 25 and its band starts at y = 30, so the ground
    /// shows through between them.
    /// </summary>
    public static readonly SKPath Crown = Icons.Path(
        "M-40 25Q-43 25-43 22L-50-26Q-50-31-46-28L-22-10L-2-40Q0-42 2-40L22-10L46-28Q50-31 50-26L43 22Q43 25 40 25Z" +
        "M-37 30H37A5 5 0 0 1 37 40H-37A5 5 0 0 1-37 30Z");

    public static readonly SKPath Star = Icons.Path("M0-48L14-16L49-13L22 10L30 45L0 27L-30 45L-22 10L-49-13L-14-16Z");
}
