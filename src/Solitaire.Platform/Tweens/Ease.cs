namespace Solitaire.Platform;

/// <summary>Shapes a tween's progress; every ease maps 0 to 0 and 1 to 1.</summary>
public delegate float Ease(float t);

public static class Eases
{
    private const float Overshoot = 1.70158f;

    public static float Linear(float t) => t;

    public static float InQuad(float t) => t * t;

    /// <summary>The ease of a tween that names none.</summary>
    public static float OutQuad(float t) => t * (2 - t);

    public static float OutCubic(float t) => 1 - MathF.Pow(1 - t, 3);

    public static float InSine(float t) => 1 - MathF.Cos(t * MathF.PI / 2);

    public static float InOutSine(float t) => (1 - MathF.Cos(t * MathF.PI)) / 2;

    public static float InBack(float t) => t * t * ((Overshoot + 1) * t - Overshoot);

    public static float OutBack(float t) => 1 - InBack(1 - t);
}
