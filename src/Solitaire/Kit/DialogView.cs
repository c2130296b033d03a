namespace Solitaire.Kit;

/// <summary>
/// The frame of every dialog: a sheet over a dimmed table that takes all the clicks. It starts hidden, eases in on top of
/// the other dialogs whenever it is activated, fades while another lies on it, and scales down when the window is too
/// small for it. A view derives from it and fills <see cref="Content"/>.
/// </summary>
public class DialogView : Node
{
    public const string OpenClip = "AM_BoxOpen";
    public const string CloseClip = "AM_BoxClose";
    public const float CloseSeconds = 0.2f;

    private const string FadeAwayClip = "FadeAway";
    private const float ClosedScale = 0.94f;
    private const float Margin = 20;
    private const float EmblemSize = 168;

    private readonly Node fitted;
    private readonly Node sheet;
    private readonly Node shield;
    private Node? emblem;
    private Node? sunburst;
    private Button? cross;
    private bool isPage;

    public DialogView(string name)
        : base(name)
    {
        Active = false;
        Depth = Layers.Dialogs;
        Backdrop = Add(new Box("Backdrop") { Style = Palette.Scrim, BlocksPointer = true }.FillingStage());
        fitted = Add(new Node());
        sheet = fitted.Add(new Node());
        Content = sheet.Add(new Column("Content") { Style = Palette.Sheet, Padding = new Vector2(50, 40), Spacing = 16, BlocksPointer = true });
        shield = Add(new Node("Shield") { BlocksPointer = true, Active = false }.FillingStage());
        Clips = new ClipPlayer(
            this,
            new Clip(OpenClip, 0.22f, t => Pose(Eases.OutQuad(t), float.Lerp(0.92f, 1, Eases.OutBack(t)), closing: false)),
            new Clip(CloseClip, CloseSeconds, PoseClosing),
            new Clip(FadeAwayClip, CloseSeconds, PoseClosing, Ended: () => Active = false));
        _ = new Opener(this);
    }

    /// <summary>The dimmed table.</summary>
    public Box Backdrop { get; }

    /// <summary>The sheet: a column that is as large as what it holds.</summary>
    public Column Content { get; }
    public ClipPlayer Clips { get; }

    /// <summary>The close clip has begun; from then on the dialog's controls take no input.</summary>
    public bool IsClosing => shield.Active;

    public bool IsOpen => Active && !IsClosing;

    /// <summary>
    /// The other open dialogs of its stack: those beside it, and for a dialog of a scene or of a node that outlives the
    /// scenes, such as a notice over every screen, the dialogs of the others too.
    /// </summary>
    private IEnumerable<DialogView> Neighbours => Stack.Where(other => other != this && other.Active);

    private IEnumerable<DialogView> Stack => Parent?.Parent is { Parent: null } root
        ? root.Children.Where(layer => layer.Active).SelectMany(layer => layer.Children.OfType<DialogView>())
        : Parent?.Children.OfType<DialogView>() ?? [];

    /// <summary>The dialog's pictures are painted while it is hidden and the table is still, so that its ease only draws them.</summary>
    public bool PaintsAhead { get; init; }

    /// <summary>Sets the pictures that the dialog will show next, before they are painted ahead; its behaviour binds it.</summary>
    public Action? Readying { get; set; }

    /// <summary>Puts a close cross into the sheet's top right corner.</summary>
    public Button AddCloseCross()
    {
        cross = Content.Add(Ui.IconButton("Close", Icons.Close, Palette.Muted, 64));
        cross.Floats = true;
        cross.Depth = 1;
        return cross;
    }

    /// <summary>Sets a green disc with <paramref name="picture"/> astride the sheet's top edge. Call it before adding content.</summary>
    public void AddEmblem(Node picture)
    {
        var style = new BoxStyle(Palette.Green, BoxStyle.Round) { Edge = Palette.Paper, EdgeWidth = 8 };
        var disc = Content.Add(new Box { Size = new Vector2(EmblemSize), Style = style, Floats = true });
        disc.Add(picture);
        Content.Add(Ui.Gap(EmblemSize / 2 - Content.Padding.Y));
        emblem = disc;
    }

    /// <summary>Lets rays shine out from behind the emblem.</summary>
    public Node AddSunburst() => sunburst = sheet.Add(new Sunburst(radius: 250) { Depth = -1, RisesFromEdge = true });

    /// <summary>
    /// Paints the pictures of the parts that will show, each at the size at which the sheet shows it at rest. Answers false
    /// when some are left for the next call, so that no still frame takes long.
    /// </summary>
    public bool PaintAhead()
    {
        Readying?.Invoke();

        // A close leaves the sheet shrunk; the next ease ends at its full size.
        sheet.Scale = Vector2.One;
        Paint(sheet);
        return PaintHiddenParts();

        static void Paint(Node node)
        {
            (node as Sprite)?.PaintAhead();
            foreach (var child in node.Children)
            {
                if (child.Active)
                    Paint(child);
            }
        }
    }

    /// <summary>
    /// Paints ahead some pictures of parts that are hidden now but may show while the dialog is open, such as other tabs,
    /// and answers whether all of them are painted.
    /// </summary>
    protected virtual bool PaintHiddenParts() => true;

    /// <summary>Eases in afresh, also from the middle of a close.</summary>
    public void Present()
    {
        Active = false;
        Active = true;
    }

    /// <summary>A close that lasts <paramref name="seconds"/>: the sheet goes as quickly as ever, and the dimming lifts until the end.</summary>
    public void PlayClose(string clip, float seconds)
    {
        Clips.Add(new Clip(clip, seconds, t =>
        {
            var gone = Math.Min(1, t * seconds / CloseSeconds);
            Pose(1 - Eases.InOutSine(t), float.Lerp(1, ClosedScale, gone), closing: true);
            sheet.Alpha = 1 - Eases.InQuad(gone);
        }));
        Clips.Play(clip);
    }

    /// <summary>Eases out and hides, for a panel that has no closing routine of its own.</summary>
    public void FadeAway()
    {
        if (Active && !IsClosing)
            Clips.Play(FadeAwayClip);
    }

    /// <summary>Turns the dialog into a page that fills the window: its content lies on felt, without a sheet.</summary>
    protected void BecomePage()
    {
        isPage = true;
        Backdrop.Add(Ui.Felt());
        (Content.Style, Content.Padding) = (null, Vector2.Zero);
    }

    protected override void Arrange()
    {
        var overhang = emblem is { Active: true } ? EmblemSize / 2 : 0;
        var room = (Stage.Current.Size - new Vector2(2 * Margin)) / (Content.Size + new Vector2(0, overhang));
        fitted.Scale = new Vector2(Math.Min(1, Math.Min(room.X, room.Y)));
        Content.Y = -overhang / 2;
        emblem?.Y = Content.Height / 2;
        sunburst?.Y = Content.Y + Content.Height / 2;
        cross?.Position = Content.Size / 2 - new Vector2(46);
    }

    private void PoseClosing(float t) => Pose(1 - Eases.InQuad(t), float.Lerp(1, ClosedScale, t), closing: true);

    private void Pose(float alpha, float scale, bool closing)
    {
        Alpha = alpha;
        sheet.Alpha = 1;
        sheet.Scale = new Vector2(scale);
        shield.Active = closing;
        Restack();
    }

    private void Restack()
    {
        foreach (var dialog in Neighbours.Append(this))
            dialog.GiveWay();
        (Parent as DialogView)?.GiveWay();
    }

    /// <summary>Fades as far as a dialog on top has come in, so that one sheet shows at a time, over a table that is dimmed once.</summary>
    private void GiveWay()
    {
        var above = Neighbours.Where(IsBelow).Concat(Children.OfType<DialogView>().Where(inner => inner.Active));
        var cover = above.Select(other => other.Alpha).DefaultIfEmpty().Max();
        fitted.Alpha = 1 - cover;
        Backdrop.Alpha = isPage ? 1 : (1 - cover) / (1 - cover * Palette.Scrim.Fill.Alpha / 255);
    }

    /// <summary>Whether this dialog lies under <paramref name="other"/>: a whole layer of the stage lies over those drawn before it.</summary>
    private bool IsBelow(DialogView other) =>
        other.Parent == Parent ? other.Depth > Depth : other.Parent?.Depth > Parent?.Depth;

    private sealed class Opener(DialogView view) : Component(view)
    {
        protected override void OnEnable()
        {
            view.Depth = view.Neighbours.Where(other => other.Parent == view.Parent).Select(other => other.Depth + 1).Append(Layers.Dialogs).Max();
            view.Clips.Play(OpenClip);
        }

        protected override void OnDisable() => view.Restack();
    }
}
