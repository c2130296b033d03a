using SkiaSharp;
using Solitaire.Driver;
using Solitaire.Platform;

namespace Solitaire.Tests;

public sealed class TintTests : IDisposable
{
    private readonly TestApp app = TestApp.Start();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// A card-like picture: clear corners, a soft edge and a half-clear shadow around an opaque middle, so that every
    /// kind of pixel is tinted. The window is cleared to black, so each tinted pixel is its untinted one multiplied.
    /// </summary>
    [Theory]
    [InlineData(0xFFD6DEE0u)]
    [InlineData(0x80FF4020u)]
    [InlineData(0xFF000000u)]
    public void ATintedSpriteShowsItsPictureMultipliedByTheTintFromFrameToFrameUntilTheTintIsTakenOff(uint tint)
    {
        var sprite = new Sprite { Size = new Vector2(120, 160) };
        sprite.Picture = new Picture(sprite.Size, canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x60000000) };
            canvas.DrawRoundRect(SKRect.Create(4, 8, 112, 150), 14, 14, paint);
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(120, 160), [SKColors.Orange, SKColors.Teal], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(SKRect.Create(2, 2, 110, 148), 14, 14, paint);
        });
        app.Show(root => root.Add(sprite));

        var plain = Drawn();
        sprite.Tint = tint;
        var tinted = Drawn();

        // Blue, green and red, as the window's bytes lie, each multiplied by the tint's alpha as well.
        var factors = new[] { tint & 0xFF, (tint >> 8) & 0xFF, (tint >> 16) & 0xFF }.Select(channel => channel * (tint >> 24) / 255.0 / 255).ToArray();
        var wrong = Enumerable.Range(0, plain.Length).Where(index => index % 4 < 3)
            .Count(index => Math.Abs(tinted[index] - plain[index] * factors[index % 4]) > 1.01);
        Assert.Equal(0, wrong);
        Assert.Contains(plain, value => value > 100);
        Assert.Equal(tinted, Drawn());
        sprite.Tint = SKColors.White;
        Assert.Equal(plain, Drawn());
    }

    private byte[] Drawn()
    {
        var pixels = app.Runtime.Stage.Pixels;
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        app.Runtime.Draw(surface.Canvas);
        using var shown = surface.PeekPixels();
        return shown.GetPixelSpan().ToArray();
    }
}
