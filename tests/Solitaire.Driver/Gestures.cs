namespace Solitaire.Driver;

/// <summary>What a player sees and does with the pointer. Everything goes through the window's event queue.</summary>
public static class Gestures
{
    /// <summary>The nodes that are on the screen.</summary>
    public static IEnumerable<Node> LiveNodes(this DrivenApp app) => app.Runtime.Root.SelfAndDescendants().Where(node => node.IsLive);

    /// <summary>Whether a node of that name, or a label with that key or text, is on the screen.</summary>
    public static bool Shows(this DrivenApp app, string what) => app.Matching(what).Any();

    /// <summary>The first component of a type, whether its node is shown or hidden.</summary>
    public static T Find<T>(this DrivenApp app) where T : Component =>
        app.Runtime.Root.SelfAndDescendants().Select(node => node.GetComponent<T>()).OfType<T>().First();

    /// <summary>Taps the control with that name or caption, as soon as it is on the screen and nothing covers it.</summary>
    public static void Tap(this DrivenApp app, string what)
    {
        Vector2? Reachable() => app.Matching(what).Select(app.ReachablePoint).FirstOrDefault(point => point is not null);
        app.Until(() => Reachable() is not null, 5, $"\"{what}\" can be tapped");
        app.TapAt(Reachable().GetValueOrDefault());
    }

    public static void Tap(this DrivenApp app, Node node) => app.TapAt(app.PointOn(node));

    public static void TapAt(this DrivenApp app, Vector2 stagePoint)
    {
        var pixel = app.Runtime.Stage.ToPixel(stagePoint);
        app.Send(new InputEvent.PointerDown(pixel), new InputEvent.PointerUp(pixel), new InputEvent.PointerLeave());
    }

    /// <summary>Holds the pointer down on a control until <see cref="Release"/>.</summary>
    public static void PressDown(this DrivenApp app, string what) =>
        app.Send(new InputEvent.PointerDown(app.Runtime.Stage.ToPixel(app.PointOn(app.Matching(what).First()))));

    /// <summary>Lets go in the window's corner.</summary>
    public static void Release(this DrivenApp app) => app.Send(new InputEvent.PointerUp(Vector2.Zero), new InputEvent.PointerLeave());

    /// <summary>Drags a node by an uncovered part of it, so that its centre comes to lie on <paramref name="stagePoint"/>.</summary>
    public static void Drag(this DrivenApp app, Node node, Vector2 stagePoint)
    {
        var grip = app.PointOn(node);
        app.Drag(grip, grip + stagePoint - node.StagePosition);
    }

    public static void Drag(this DrivenApp app, Vector2 from, Vector2 to)
    {
        var stage = app.Runtime.Stage;
        app.Send(new InputEvent.PointerDown(stage.ToPixel(from)), new InputEvent.PointerMove(stage.ToPixel(from - new Vector2(0, 40))));
        app.Send(new InputEvent.PointerMove(stage.ToPixel(to)), new InputEvent.PointerUp(stage.ToPixel(to)), new InputEvent.PointerLeave());
    }

    /// <summary>A point inside the window at which the pointer reaches the node, or the control that it is a part of.</summary>
    public static Vector2? ReachablePoint(this DrivenApp app, Node node)
    {
        Vector2[] spots = [Vector2.Zero, new(-0.4f, 0.44f), new(0.4f, 0.44f), new(-0.4f, -0.44f), new(0.4f, -0.44f)];
        foreach (var spot in spots)
        {
            var point = Vector2.Transform(spot * node.Size, node.ToStage);
            var spare = app.Runtime.Stage.Size / 2 - Vector2.Abs(point);
            if (spare is { X: > 0, Y: > 0 } && app.Runtime.Input.Pointer.NodeAt(point) is { } hit
                && (hit == node || (hit.Tapped is not null && node.IsWithin(hit))))
                return point;
        }
        return null;
    }

    private static Vector2 PointOn(this DrivenApp app, Node node) =>
        app.ReachablePoint(node) ?? throw new InvalidOperationException($"The pointer cannot reach {node}.");

    private static IEnumerable<Node> Matching(this DrivenApp app, string what) =>
        app.LiveNodes().Where(node => node.Name == what || (node is Label label && (label.Key == what || label.Text == what)));
}
