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

        foreach (var dialog in Node.Children.OfType<DialogView>())
        {
            if (dialog.Active)
                painted.Remove(dialog);
            else if (dialog.PaintsAhead && painted.Add(dialog))
                dialog.PaintAhead();
        }
    }
}
