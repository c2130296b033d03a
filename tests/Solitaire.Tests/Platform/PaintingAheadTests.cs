using SkiaSharp;
using Solitaire.Driver;
using Solitaire.Kit;
using Solitaire.Platform;

namespace Solitaire.Tests;

public sealed class PaintingAheadTests : IDisposable
{
    private readonly TestApp app = TestApp.Start();
    private int paintings;

    public void Dispose() => app.Dispose();

    [Fact]
    public void AHiddenDialogsShownPicturesArePaintedOnceAtTheirSizeAndTheOpeningOnlyDrawsThem()
    {
        var dialog = new DialogView("Ahead") { PaintsAhead = true };
        var shown = dialog.Content.Add(new Sprite { Size = new Vector2(120, 80) });
        var hidden = dialog.Content.Add(new Node { Active = false }).Add(new Sprite { Size = new Vector2(50) });
        var (picture, unseen) = (Counted(), Counted());
        dialog.Readying = () => (shown.Picture, hidden.Picture) = (picture, unseen);
        app.Show(root => root.Add(dialog));

        dialog.PaintAhead();
        dialog.PaintAhead();
        Assert.Equal(1, paintings);

        dialog.Present();
        app.Step();
        using var surface = SKSurface.CreateNull(app.Runtime.Stage.Pixels.Width, app.Runtime.Stage.Pixels.Height);
        app.Wait(1);
        app.Runtime.Draw(surface.Canvas);
        Assert.Equal(1, paintings);

        // A close leaves the sheet shrunk, but the next opening ends at the full size, at which it is painted already.
        dialog.FadeAway();
        app.Wait(1);
        Assert.False(dialog.Active);
        Assert.True(dialog.PaintAhead());
        Assert.Equal(1, paintings);
    }

    private Picture Counted() => new(new Vector2(120, 80), _ => paintings++);
}
