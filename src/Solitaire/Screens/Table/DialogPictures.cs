using Solitaire.Kit;
using Solitaire.Table;

namespace Solitaire.Screens;

/// <summary>
/// Once a table has been still for a moment, paints the pictures of its hidden dialogs that ask for it, so that the first
/// frames of their ease have only to draw them. They are painted again after each opening, as what they show may change.
/// </summary>
public sealed class DialogPictures(Node root) : Component(root)
{
    private const float StillSeconds = 0.25f;

    private readonly HashSet<DialogView> painted = [];
    private double stillSince;

    protected override void OnFrame()
    {
        var runtime = Runtime.Current;
        if (runtime.NeedsDraw || TableController.Current is { IsAtRest: false })
        {
            stillSince = runtime.Time;
            return;
        }
        if (runtime.Time - stillSince < StillSeconds)
            return;

        // One dialog at a time, which may take several frames, so that a still frame never takes long.
        painted.RemoveWhere(dialog => dialog.Active);
        var next = Node.Children.OfType<DialogView>().FirstOrDefault(dialog => dialog is { Active: false, PaintsAhead: true } && !painted.Contains(dialog));
        if (next?.PaintAhead() == true)
            painted.Add(next);
    }
}
