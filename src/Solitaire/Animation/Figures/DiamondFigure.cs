namespace Solitaire.Animation;

/// <summary>The outline of a diamond, three cards to an edge, in world units.</summary>
internal static class DiamondFigure
{
    /// <summary>The upper left diamond; the other three are its mirror images.</summary>
    public static readonly Vector2[] leftTopPosition =
    [
        new(-0.29855f, 0.45079f), new(-0.37224f, 0.37745f), new(-0.45128f, 0.29942f),
        new(-0.45147f, 0.24755f), new(-0.37878f, 0.17753f), new(-0.299f, 0.09869f),
        new(-0.24781f, 0.09966f), new(-0.17611f, 0.16919f), new(-0.09783f, 0.25043f),
        new(-0.09819f, 0.30141f), new(-0.17626f, 0.37746f), new(-0.24749f, 0.44797f),
    ];
}
