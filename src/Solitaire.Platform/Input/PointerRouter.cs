/*
 * Holds one gesture at a time between calls: a press picks the topmost node, a move beyond the tap
 * slop turns it into a drag, and a release ends either. Handlers run synchronously inside these
 * calls and may change the tree, so liveness is checked again before a node kept from earlier is
 * told anything. Places arrive in window pixels and become stage points for the hit test, which
 * lays the tree out first.
 */
namespace Solitaire.Platform;

/// <summary>Turns the pointer's presses and moves into taps, drags and hovering on the topmost node.</summary>
public sealed class PointerRouter
{
    /// <summary>A press may wander this far, in UI units, and still be a tap.</summary>
    private const float TapSlop = 10;
    /// <summary>
    /// The floor for small scales: at 0.5 pixels per unit the slop would be 5 pixels, so 6 applies;
    /// at 2 it is 20.
    /// </summary>
    private const float LeastTapSlopPixels = 6;

    private readonly Runtime runtime;
    /// <summary>
    /// Null once the pointer has left the window, which clears the hover and makes FollowDrag do
    /// nothing.
    /// </summary>
    private Vector2? pixel;
    private Vector2 pressPixel;
    /// <summary>
    /// In the coordinates of the dragged node's parent, not in pixels, so a changed layout shows up
    /// as travel.
    /// </summary>
    private Vector2 lastDragPoint;
    private Node? hovered;
    private Node? pressed;
    private Node? dragged;

    internal PointerRouter(Runtime runtime) => this.runtime = runtime;

    public bool IsDragging => dragged is not null;

    /// <summary>The topmost node that takes the pointer at a point of the stage.</summary>
    public Node? NodeAt(Vector2 point)
    {
        runtime.LayOut();
        return Hit(runtime.Root, point);
    }

    /// <summary>Ends a press or a drag where it is, without a tap.</summary>
    public void Cancel()
    {
        var (wasPressed, wasDragged) = (pressed, dragged);
        // Cleared before the handlers run, so a handler that calls back in finds no gesture to end
        // twice.
        pressed = dragged = null;
        if (wasPressed is { IsDestroyed: false })
            wasPressed.Pressed?.Invoke(false);
        if (wasDragged is { IsDestroyed: false })
            wasDragged.DragEnded?.Invoke();
    }

    internal void Press(Vector2 at)
    {
        Cancel();
        pixel = pressPixel = at;
        UpdateHover();
        pressed = NodeUnder(at);
        pressed?.Pressed?.Invoke(true);
    }

    internal void Move(Vector2 to)
    {
        pixel = to;
        if (dragged is null && pressed is { IsLive: true } && !IsNearPress(to))
            BeginDrag();

        DragTo(to);
        UpdateHover();
    }

    /// <summary>Brings a dragged node back under the pointer, after a new window size has moved what it lies on.</summary>
    internal void FollowDrag()
    {
        if (dragged is null || pixel is not { } at)
            return;
        runtime.LayOut();
        DragTo(at);
    }

    internal void Release(Vector2 at)
    {
        pixel = at;
        // Decided before Cancel forgets the press. Within the slop the press point is tested, so
        // slipping off a node's edge still taps it.
        var tapped = dragged is null && NodeUnder(IsNearPress(at) ? pressPixel : at) == pressed ? pressed : null;
        Cancel();
        if (tapped is { IsLive: true })
            tapped.Tapped?.Invoke();
    }

    internal void Leave()
    {
        pixel = null;
        UpdateHover();
    }

    internal void Scroll(Vector2 at, float notches) => Climb(NodeUnder(at), node => node.Scrolled is not null)?.Scrolled?.Invoke(notches);

    internal void UpdateHover()
    {
        var under = pixel is { } at && dragged is null ? NodeUnder(at) : null;
        if (under == hovered)
            return;
        if (hovered is { IsDestroyed: false })
            hovered.Hovered?.Invoke(false);
        hovered = under;
        hovered?.Hovered?.Invoke(true);
    }

    private static Node? Climb(Node? node, Predicate<Node> matches) => node is null || matches(node) ? node : Climb(node.Parent, matches);

    private static Node? Hit(Node node, Vector2 pointInParent)
    {
        // Skips the whole subtree, also when a matrix such as a zero scale has no inverse.
        if (!node.Active || node.IgnoresPointer || !Matrix3x2.Invert(node.ToParent, out var fromParent))
            return null;

        var point = Vector2.Transform(pointInParent, fromParent);
        if (node.ClipsChildren && !node.Contains(point))
            return null;
        // Backwards, because the child drawn last lies on top.
        for (var i = node.DrawOrder.Count - 1; i >= 0; i--)
        {
            if (Hit(node.DrawOrder[i], point) is { } child)
                return child;
        }
        return node.TakesPointer && node.Contains(point) ? node : null;
    }

    private void DragTo(Vector2 at)
    {
        if (dragged is not { IsLive: true })
            return;
        var point = InParentOf(dragged, at);
        var travel = point - lastDragPoint;
        lastDragPoint = point;
        dragged.Dragged?.Invoke(travel);
    }

    private void BeginDrag()
    {
        dragged = Climb(pressed, node => node.Dragged is not null);
        if (dragged is null)
            return;

        // An ancestor takes the drag, so the pressed node is let go now and can't be tapped.
        if (dragged != pressed)
        {
            pressed?.Pressed?.Invoke(false);
            pressed = null;
        }
        // Starts from the press, so the first travel includes the distance covered within the
        // slop.
        lastDragPoint = InParentOf(dragged, pressPixel);
        dragged.DragStarted?.Invoke();
    }

    private bool IsNearPress(Vector2 at) =>
        Vector2.Distance(at, pressPixel) <= Math.Max(LeastTapSlopPixels, TapSlop * runtime.Stage.PixelsPerUnit);

    private Node? NodeUnder(Vector2 at) => NodeAt(runtime.Stage.FromPixel(at));

    private Vector2 InParentOf(Node node, Vector2 at) => (node.Parent ?? node).FromStage(runtime.Stage.FromPixel(at));
}
