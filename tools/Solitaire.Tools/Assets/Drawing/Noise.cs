/*
 * Hashes integer grid points to fixed values with no stored state, blends the four around a point
 * into smooth noise, and sums ever finer layers of that for rough noise.
 */
namespace Solitaire.Tools.Assets;

/// <summary>Repeatable noise between -1 and 1.</summary>
internal static class Noise
{
    public static float White(int x, int y)
    {
        uint hash = unchecked((uint)x * 0x27d4eb2d + (uint)y * 0x9e3779b1 + 0x165667b1);
        hash = unchecked((hash ^ (hash >> 15)) * 0x85ebca6b);
        hash = unchecked((hash ^ (hash >> 13)) * 0xc2b2ae35);
        return (hash ^ (hash >> 16)) / (float)int.MaxValue - 1;
    }

    /// <summary>Smooth noise with about one bump to a unit.</summary>
    public static float Smooth(float x, float y)
    {
        int left = (int)MathF.Floor(x), top = (int)MathF.Floor(y);
        float u = Ease(x - left), v = Ease(y - top);
        return float.Lerp(
            float.Lerp(White(left, top), White(left + 1, top), u), float.Lerp(White(left, top + 1), White(left + 1, top + 1), u), v);
    }

    /// <summary>
    /// Each octave doubles the frequency and halves the weight, so three weigh 1/2 + 1/4 + 1/8 and
    /// the sum stays within ±0.875.
    /// </summary>
    public static float Rough(float x, float y, int octaves)
    {
        float sum = 0;
        for (int i = 0; i < octaves; i++)
            sum += Smooth(x * (1 << i) + 17.3f * i, y * (1 << i)) / (2 << i);
        return sum;
    }

    private static float Ease(float t) => t * t * (3 - 2 * t);
}
