/*
 * Samples the route once, in the constructor, and records the running length at each sample. At
 * turns progress into a length and interpolates between the samples around it. Equal progress thus
 * covers equal length, however unevenly the points are spaced.
 */
namespace Solitaire.Platform;

public enum PathShape
{
    Linear,
    CatmullRom,
}

/// <summary>A path through points, measured by length so that it is travelled at an even speed.</summary>
internal sealed class TravelPath
{
    private readonly Vector2[] samples;
    private readonly float[] distances;

    public TravelPath(List<Vector2> points, PathShape shape, bool closed, int subdivisions)
    {
        // A node that already stands on the first point would otherwise give the curve a kink.
        if (points.Count > 2 && Vector2.DistanceSquared(points[0], points[1]) < 1e-4f)
            points.RemoveAt(0);

        var segments = closed ? points.Count : points.Count - 1;
        // With one step t is 0, so CatmullRom returns the point itself and At draws straight lines
        // between points.
        var steps = shape == PathShape.Linear ? 1 : Math.Max(subdivisions, 1);
        // Three open points at 10 steps give 2 * 10 + 1 = 21 samples; the extra one is the end, or
        // the start again when closed.
        samples = new Vector2[segments * steps + 1];
        distances = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var segment = i / steps;
            samples[i] = CatmullRom(Point(segment - 1), Point(segment), Point(segment + 1), Point(segment + 2), i % steps / (float)steps);
            distances[i] = i == 0 ? 0 : distances[i - 1] + Vector2.Distance(samples[i - 1], samples[i]);
        }

        Vector2 Point(int index) => points[closed ? (index + points.Count) % points.Count : Math.Clamp(index, 0, points.Count - 1)];
    }

    public Vector2 At(float progress)
    {
        var distance = Math.Max(progress, 0) * distances[^1];
        // Strictly greater skips stretches of zero length, which would divide by zero below. As
        // distances[0] is 0, a match is at least 1; progress from 1 up finds none.
        var next = Array.FindIndex(distances, reached => reached > distance);
        return next < 0
            ? samples[^1]
            : Vector2.Lerp(samples[next - 1], samples[next], (distance - distances[next - 1]) / (distances[next] - distances[next - 1]));
    }

    private static Vector2 CatmullRom(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t) =>
        b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
}
