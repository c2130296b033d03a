namespace Solitaire.Platform;

/// <summary>The tweens of a node. A position is in the parent's space unless another is named.</summary>
public static class NodeTweens
{
    public static Tween MoveTo(this Node node, Vector2 target, float seconds, Node? space = null) =>
        Travel(node, seconds, space, from => t => t == 1 ? target : Vector2.Lerp(from, target, t));

    public static Tween MoveXTo(this Node node, float x, float seconds, Node? space = null) =>
        Travel(node, seconds, space, start => t => start with { X = float.Lerp(start.X, x, t) });

    /// <summary>Travels from the node's place through the points at an even speed; a closed path returns to its start.</summary>
    public static Tween MoveAlong(
        this Node node, IReadOnlyList<Vector2> points, float seconds, PathShape shape = PathShape.Linear, bool closed = false,
        int subdivisions = 10, Node? space = null) =>
        Travel(node, seconds, space, from => new TravelPath([from, .. points], shape, closed, subdivisions).At);

    /// <summary>Turns through the whole difference, so 0 to 360 is a full turn, unless told to take the shortest way.</summary>
    public static Tween RotateTo(this Node node, float degrees, float seconds, bool shortest = false) =>
        new(node, TweenProperty.Rotation, seconds, () =>
        {
            var from = shortest ? degrees - MathF.IEEERemainder(degrees - node.Rotation, 360) : node.Rotation;
            return t => node.Rotation = float.Lerp(from, degrees, t);
        });

    public static Tween ScaleTo(this Node node, float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

    public static Tween ScaleTo(this Node node, Vector2 scale, float seconds) =>
        new(node, TweenProperty.Scale, seconds, () =>
        {
            var from = node.Scale;
            return t => node.Scale = Vector2.Lerp(from, scale, t);
        });

    public static Tween FadeTo(this Node node, float alpha, float seconds) =>
        new(node, TweenProperty.Alpha, seconds, () =>
        {
            var from = node.Alpha;
            return t => node.Alpha = float.Lerp(from, alpha, t);
        });

    /// <summary>Hands an eased progress from 0 to 1 to <paramref name="pose"/> every frame.</summary>
    public static Tween Animate(this Node node, float seconds, Action<float> pose) => new(node, TweenProperty.Other, seconds, () => pose);

    public static Sequence Sequence(this Node node) => new(node);

    /// <summary>Stops the node's tweens where they are, the delayed ones too; all of them unless a property is named.</summary>
    public static void StopTweens(this Node node, TweenProperty? property = null) => Runtime.Current.Tweens.Stop(Of(node, property));

    /// <summary>Stops the tweens of the node and of everything below it.</summary>
    public static void StopAllTweens(this Node node) => Runtime.Current.Tweens.Stop(tween => tween.Node.IsWithin(node));

    public static bool IsTweening(this Node node, TweenProperty? property = null) => Runtime.Current.Tweens.Any(Of(node, property));

    private static Predicate<Tween> Of(Node node, TweenProperty? property) =>
        tween => tween.Node == node && (property is null || tween.Property == property);

    private static Tween Travel(Node node, float seconds, Node? space, Func<Vector2, Func<float, Vector2>> routeFrom) =>
        new(node, TweenProperty.Position, seconds, () =>
        {
            var route = routeFrom(space is null ? node.Position : node.PositionIn(space));
            return space is null ? t => node.Position = route(t) : t => node.SetPositionIn(space, route(t));
        });
}
