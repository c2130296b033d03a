namespace Solitaire.Animation;

/// <summary>Four fans of a suit each, ace first, in world units.</summary>
internal static class FanFigure
{
    /// <summary>The lower right fan.</summary>
    public static readonly Vector2[] rightBottomPositions =
    [
        new(0.2f, -0.4f), new(0.216f, -0.386f), new(0.229f, -0.372f), new(0.244f, -0.358f), new(0.259f, -0.344f),
        new(0.275f, -0.33f), new(0.296f, -0.326f), new(0.317f, -0.33f), new(0.332f, -0.344f), new(0.347f, -0.358f),
        new(0.362f, -0.372f), new(0.377f, -0.386f), new(0.392f, -0.4f),
    ];

    /// <summary>The lower left fan.</summary>
    public static readonly Vector2[] leftBottomPositions =
    [
        new(-0.392f, -0.4f), new(-0.377f, -0.386f), new(-0.362f, -0.372f), new(-0.347f, -0.358f), new(-0.332f, -0.344f),
        new(-0.317f, -0.33f), new(-0.296f, -0.326f), new(-0.275f, -0.33f), new(-0.259f, -0.344f), new(-0.244f, -0.358f),
        new(-0.229f, -0.372f), new(-0.216f, -0.386f), new(-0.2f, -0.4f),
    ];

    /// <summary>The upper right fan.</summary>
    public static readonly Vector2[] rightTopPositions =
    [
        new(0.2f, 0.4f), new(0.216f, 0.414f), new(0.229f, 0.428f), new(0.244f, 0.442f), new(0.259f, 0.456f),
        new(0.275f, 0.47f), new(0.296f, 0.48f), new(0.317f, 0.47f), new(0.332f, 0.456f), new(0.347f, 0.442f),
        new(0.362f, 0.428f), new(0.377f, 0.414f), new(0.392f, 0.4f),
    ];

    /// <summary>The upper left fan.</summary>
    public static readonly Vector2[] leftTopPositions =
    [
        new(-0.392f, 0.4f), new(-0.377f, 0.414f), new(-0.362f, 0.428f), new(-0.347f, 0.442f), new(-0.332f, 0.456f),
        new(-0.317f, 0.47f), new(-0.296f, 0.48f), new(-0.275f, 0.47f), new(-0.259f, 0.456f), new(-0.244f, 0.442f),
        new(-0.229f, 0.428f), new(-0.216f, 0.414f), new(-0.2f, 0.4f),
    ];

    /// <summary>The lower right fan, opened.</summary>
    public static readonly Vector2[] rightBottomMiddlePositions =
    [
        new(0.23f, -0.4f), new(0.2224f, -0.386f), new(0.232f, -0.372f), new(0.242f, -0.358f), new(0.256f, -0.344f),
        new(0.27535f, -0.33f), new(0.296f, -0.32f), new(0.31541f, -0.33f), new(0.33141f, -0.344f), new(0.3457f, -0.358f),
        new(0.35757f, -0.372f), new(0.36635f, -0.386f), new(0.35699f, -0.4f),
    ];

    /// <summary>The lower left fan, opened.</summary>
    public static readonly Vector2[] leftBottomMiddlePositions =
    [
        new(-0.35699f, -0.4f), new(-0.36635f, -0.386f), new(-0.35757f, -0.372f), new(-0.3457f, -0.358f), new(-0.33141f, -0.344f),
        new(-0.31541f, -0.33f), new(-0.296f, -0.32f), new(-0.27535f, -0.33f), new(-0.256f, -0.344f), new(-0.242f, -0.358f),
        new(-0.232f, -0.372f), new(-0.2224f, -0.386f), new(-0.23f, -0.4f),
    ];

    /// <summary>The upper right fan, opened.</summary>
    public static readonly Vector2[] rightTopMiddlePositions =
    [
        new(0.23f, 0.4f), new(0.2224f, 0.414f), new(0.232f, 0.428f), new(0.242f, 0.442f), new(0.256f, 0.456f),
        new(0.27535f, 0.47155f), new(0.296f, 0.48f), new(0.31541f, 0.47085f), new(0.33141f, 0.4577f), new(0.3457f, 0.44285f),
        new(0.35757f, 0.428f), new(0.36635f, 0.41203f), new(0.35699f, 0.39944f),
    ];

    /// <summary>The upper left fan, opened.</summary>
    public static readonly Vector2[] leftTopMiddlePositions =
    [
        new(-0.35699f, 0.4f), new(-0.36635f, 0.414f), new(-0.35757f, 0.428f), new(-0.3457f, 0.442f), new(-0.33141f, 0.456f),
        new(-0.31541f, 0.47155f), new(-0.296f, 0.48f), new(-0.27535f, 0.47085f), new(-0.256f, 0.4577f), new(-0.242f, 0.44285f),
        new(-0.232f, 0.428f), new(-0.2224f, 0.41203f), new(-0.23f, 0.39944f),
    ];
}
