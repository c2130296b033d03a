namespace Solitaire.Platform;

/// <summary>
/// One object of a scene: a place, a size centred on that place, children and components. A plain node
/// serves as a panel; widgets derive from it and draw themselves.
/// </summary>
public class Node(string name = "")
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private List<Node>? drawOrder;
    private Action<Stage>? resized;
    private bool isRoot;

    public string Name { get; set; } = name;
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public bool IsDestroyed { get; private set; }

    /// <summary>Active, and so are all its ancestors up to the root.</summary>
    public bool IsLive { get; private set; }

    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            UpdateLiveness();
        }
    } = true;

    /// <summary>The centre, in the parent's space.</summary>
    public Vector2 Position { get; set => Change(ref field, value); }
    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    /// <summary>Opacity from 0 to 1; it multiplies into the children's.</summary>
    public float Alpha { get; set => Change(ref field, value); } = 1;

    /// <summary>Among siblings the larger depth is on top; equal depths keep the order in which they were added.</summary>
    public int Depth
    {
        get;
        set
        {
            if (Change(ref field, value) && Parent is not null)
                Parent.drawOrder = null;
        }
    }

    /// <summary>The room the node takes in a layout, and the area in which it takes the pointer.</summary>
    public Vector2 Size { get; set => ChangeLayout(ref field, value); }

    public float X { get => Position.X; set => Position = Position with { X = value }; }
    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }
    public float Width { get => Size.X; set => Size = Size with { X = value }; }
    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    /// <summary>Children are neither drawn nor hit outside this node's area.</summary>
    public bool ClipsChildren { get; init; }

    /// <summary>
    /// A change to this node asks for a new picture of only the part of the window that it covers, before and after the
    /// change, rather than of the whole window. For a node without children that draws within its size, such as rays that
    /// turn behind a prize while all else is still.
    /// </summary>
    public bool RedrawsAlone { get; init; }

    /// <summary>Rows, columns and grids leave this child where it was put.</summary>
    public bool Floats { get; set; }

    /// <summary>The pointer passes through this node and all its children.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>The node keeps the pointer from what lies beneath it even without a handler.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>While the node is live, the keys go only to the components on it and below it, as they do to a box that lies over every screen.</summary>
    public bool HoldsKeys { get; set; }

    public Action? Tapped { get; set; }
    public Action<bool>? Pressed { get; set; }
    public Action<bool>? Hovered { get; set; }
    public Action? DragStarted { get; set; }

    /// <summary>The pointer's travel in the parent's space. A drag goes to the nearest node with this handler, upward from the one pressed.</summary>
    public Action<Vector2>? Dragged { get; set; }
    public Action? DragEnded { get; set; }

    /// <summary>Wheel notches, positive away from the player; it climbs like a drag.</summary>
    public Action<float>? Scrolled { get; set; }

    public Matrix3x2 ToParent =>
        Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation)) * Matrix3x2.CreateTranslation(Position);

    public Matrix3x2 ToStage => Parent is null ? ToParent : ToParent * Parent.ToStage;
    public Vector2 StagePosition => ToStage.Translation;

    /// <summary>A scale for drawing only, so that a pressed control shrinks without slipping from under the pointer.</summary>
    protected internal virtual Vector2 PressScale => Vector2.One;

    /// <summary>The node's area as <see cref="Draw"/> sees it.</summary>
    protected SKRect Area => SKRect.Create(-Width / 2, -Height / 2, Width, Height);

    internal List<Node> DrawOrder => drawOrder ??= [.. children.OrderBy(child => child.Depth)];

    internal bool TakesPointer => BlocksPointer || (Tapped ?? Pressed ?? Hovered ?? Dragged ?? (Delegate?)Scrolled) is not null;

    /// <summary>Makes <paramref name="child"/> the last child, keeping its local placement, and returns it.</summary>
    public T Add<T>(T child) where T : Node
    {
        Node node = child;
        node.Parent?.Remove(node);
        node.Parent = this;
        children.Add(node);
        drawOrder = null;
        InvalidateLayout();
        node.UpdateLiveness();
        return child;
    }

    /// <summary>Adds the children and returns this node, for building a tree in one expression.</summary>
    public Node With(params ReadOnlySpan<Node> nodes)
    {
        foreach (var node in nodes)
            Add(node);
        return this;
    }

    /// <summary>Passes to another parent without moving on the stage.</summary>
    public void Reparent(Node parent)
    {
        if (Matrix3x2.Invert(parent.ToStage, out var fromStage))
        {
            var local = ToStage * fromStage;
            var width = new Vector2(local.M11, local.M12).Length();
            Position = local.Translation;
            Rotation = float.RadiansToDegrees(MathF.Atan2(local.M12, local.M11));
            Scale = width > 0 ? new Vector2(width, local.GetDeterminant() / width) : Vector2.Zero;
        }
        parent.Add(this);
    }

    /// <summary>Takes the node out of the app's scene for good, with its children, tasks and tweens.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        Active = false;
        Parent?.Remove(this);
        Parent = null;
        var gone = SelfAndDescendants().ToList();
        gone.ForEach(node => node.IsDestroyed = true);
        foreach (var component in gone.SelectMany(node => node.components).ToList())
            component.Destroy();
    }

    public void DestroyChildren() => children.ToList().ForEach(child => child.Destroy());

    /// <summary>Runs <paramref name="arrange"/> now and whenever the window changes size, also while the node is hidden.</summary>
    public void FollowStage(Action<Stage> arrange)
    {
        resized += arrange;
        arrange(Stage.Current);
    }

    public Vector2 FromStage(Vector2 point) => Matrix3x2.Invert(ToStage, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    /// <summary>Where this node lies in the space of <paramref name="space"/>.</summary>
    public Vector2 PositionIn(Node space) => space == Parent ? Position : space.FromStage(StagePosition);

    public void SetPositionIn(Node space, Vector2 position) =>
        Position = Parent is null || space == Parent ? position : Parent.FromStage(Vector2.Transform(position, space.ToStage));

    public IEnumerable<Node> SelfAndDescendants()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public T? GetComponent<T>() where T : Component => components.OfType<T>().FirstOrDefault();

    public override string ToString() => $"{Parent}/{(Name.Length > 0 ? Name : GetType().Name)}";

    /// <summary>Draws the node beneath its children. The canvas has the node's centre as origin, and y down.</summary>
    protected internal virtual void Draw(Painter painter)
    {
    }

    /// <summary>Sizes the node and places its children, which have been laid out already.</summary>
    protected virtual void Arrange()
    {
    }

    /// <summary>Stores a value that shows, and asks for a new picture when it differs.</summary>
    protected bool Change<T>(ref T storage, T value)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
            return false;
        var before = RedrawsAlone && IsLive ? PixelBounds() : SKRectI.Empty;
        storage = value;
        if (!IsLive)
            return true;
        if (RedrawsAlone)
            Runtime.Current.Invalidate(SKRectI.Union(before, PixelBounds()));
        else
            Runtime.Current.Invalidate();
        return true;
    }

    /// <summary>As <see cref="Change"/>, for a value that also decides the layout.</summary>
    protected void ChangeLayout<T>(ref T storage, T value)
    {
        if (Change(ref storage, value))
            InvalidateLayout();
    }

    internal static Node CreateRoot() => new("root") { isRoot = true, IsLive = true };

    internal void Attach(Component component) => components.Add(component);

    internal bool Contains(Vector2 local) => Math.Abs(local.X) <= Width / 2 && Math.Abs(local.Y) <= Height / 2;

    internal void LayOut()
    {
        foreach (var child in children)
        {
            if (child.Active)
                child.LayOut();
        }
        Arrange();
    }

    internal void NotifyResized()
    {
        foreach (var node in SelfAndDescendants().ToList())
            node.resized?.Invoke(Stage.Current);
    }

    /// <summary>
    /// The window's pixels that the node's area covers, grown by <paramref name="margin"/> units on each side, with one
    /// pixel to spare for smoothing at the edges.
    /// </summary>
    protected SKRectI PixelBounds(float margin = 0)
    {
        var toPixels = ToStage * Runtime.Current.Stage.ToPixels;
        var half = Size / 2 + new Vector2(margin);
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in (ReadOnlySpan<Vector2>)[-half, half, new(-half.X, half.Y), new(half.X, -half.Y)])
        {
            var pixel = Vector2.Transform(corner, toPixels);
            (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel));
        }
        return SKRectI.Ceiling(new SKRect(low.X - 1, low.Y - 1, high.X + 1, high.Y + 1), outwards: true);
    }

    private void InvalidateLayout()
    {
        if (!IsLive)
            return;
        Runtime.Current.NeedsLayout = true;
        Runtime.Current.Invalidate();
    }

    private void Remove(Node child)
    {
        children.Remove(child);
        drawOrder = null;
        InvalidateLayout();
    }

    private void UpdateLiveness()
    {
        // The whole branch changes before any hook runs, so that a hook can rely on the nodes around it.
        List<Component> affected = [];
        Spread(this);
        foreach (var component in affected)
            component.Wake();

        void Spread(Node node)
        {
            var live = node.Active && !node.IsDestroyed && (node.isRoot || node.Parent?.IsLive == true);
            if (live == node.IsLive)
                return;
            node.InvalidateLayout();
            node.IsLive = live;
            node.InvalidateLayout();
            affected.AddRange(node.components);
            node.children.ForEach(Spread);
        }
    }
}
