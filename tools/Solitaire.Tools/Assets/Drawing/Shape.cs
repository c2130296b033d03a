using static System.FormattableString;

namespace Solitaire.Tools.Assets;

/// <summary>SVG path data of common shapes.</summary>
internal static class Shape
{
    /// <summary>A leaf 20 long, growing upwards from the origin.</summary>
    public const string Leaf = "M0 0C-7-5-6-14 0-20C6-14 7-5 0 0Z";

    /// <summary>A four-pointed star of radius 10.</summary>
    public const string Sparkle = "M0-10Q1.5-1.5 10 0Q1.5 1.5 0 10Q-1.5 1.5-10 0Q-1.5-1.5 0-10Z";

    public static string Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static string Oval(float x, float y, float rx, float ry) =>
        Invariant($"M{x - rx:F2} {y:F2}A{rx:F2} {ry:F2} 0 0 1 {x + rx:F2} {y:F2}A{rx:F2} {ry:F2} 0 0 1 {x - rx:F2} {y:F2}Z");

    public static string Box(float x, float y, float width, float height, float radius = 0)
    {
        string corner = Invariant($"A{radius} {radius} 0 0 1 ");
        float right = x + width, bottom = y + height;
        return Invariant($"M{x + radius} {y}H{right - radius}{corner}{right} {y + radius}V{bottom - radius}{corner}{right - radius} {bottom}")
            + Invariant($"H{x + radius}{corner}{x} {bottom - radius}V{y + radius}{corner}{x + radius} {y}Z");
    }

    public static string Line(params IEnumerable<(float X, float Y)> points) =>
        "M" + string.Join('L', points.Select(point => Invariant($"{point.X:F2} {point.Y:F2}")));

    /// <summary>A closed curve about the origin whose radius is a function of the angle in radians.</summary>
    public static string Polar(Func<float, float> radius, int steps = 480) => Line(Enumerable.Range(0, steps)
        .Select(i => MathF.Tau * i / steps)
        .Select(a => (radius(a) * MathF.Sin(a), -radius(a) * MathF.Cos(a)))) + "Z";
}
