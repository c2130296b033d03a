using System.Runtime.InteropServices;

namespace Solitaire.Desktop;

/// <summary>Draws on the window's OpenGL back buffer.</summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;

    /// <summary>Textures are kept up to this many times the window's own memory, which holds two scenes as they dissolve.</summary>
    private const int WindowsOfTextures = 6;
    private const int MostBackBuffers = 3;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* gl;
    private readonly GRContext context;
    private readonly bool isSoftware = ReadRenderer().Contains("llvmpipe");
    private readonly Queue<SKRectI> latestChanges = [];
    private SKSurface? surface;
    private SKSizeI surfacePixels;

    private GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext context)
    {
        this.window = window;
        this.gl = gl;
        this.context = context;
    }

    public string Name => isSoftware ? "OpenGL in software" : "OpenGL";

    /// <summary>Must come before the window is created.</summary>
    public static void ChooseFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    /// <summary>None where the system has no OpenGL that is good enough.</summary>
    public static GlSurface? Create(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
            return null;

        // X11 hands out an address for any name, and calling one of the "egl" ones crashes.
        using var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is null || GRContext.CreateGl(functions) is not { } context)
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }
        SDL_GL_SetSwapInterval(1);
        return new GlSurface(window, gl, context);
    }

    public void Present(SKSizeI pixels, SKRectI changed, Action<SKCanvas> draw)
    {
        if (surface is null || pixels != surfacePixels)
        {
            surface?.Dispose();
            var backBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget(pixels.Width, pixels.Height, 0, StencilBits, backBuffer);
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            surfacePixels = pixels;
            context.SetResourceCacheLimit(WindowsOfTextures * 4L * pixels.Width * pixels.Height);
        }
        if (surface is null)
            return;
        using (new SKAutoCanvasRestore(surface.Canvas))
        {
            if (isSoftware)
                surface.Canvas.ClipRect(StalePart(changed));
            draw(surface.Canvas);
        }
        context.Flush();
        SDL_GL_SwapWindow(window);
    }

    /// <summary>
    /// Draws, out of sight, one of each kind of thing that the game draws, so that the software renderer compiles its
    /// shaders while the game is still loading rather than during the first picture.
    /// </summary>
    public void WarmUp()
    {
        using var target = SKSurface.Create(context, false, new SKImageInfo(256, 256, SKColorType.Rgba8888));
        if (target is null)
            return;
        var canvas = target.Canvas;
        using var bitmap = new SKBitmap(64, 64);
        bitmap.Erase(SKColors.Coral);
        using var picture = SKImage.FromBitmap(bitmap);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var radial = SKShader.CreateRadialGradient(new(128, 128), 180, [SKColors.Green, SKColors.DarkGreen], SKShaderTileMode.Clamp);
        using var linear = SKShader.CreateLinearGradient(new(0, 0), new(0, 80), [SKColors.Gold, SKColors.Orange], SKShaderTileMode.Clamp);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
        using var tint = SKColorFilter.CreateBlendMode(SKColors.Gray, SKBlendMode.Modulate);
        using var font = new SKFont(SKTypeface.Default, 28);
        using var arrow = SKPath.ParseSvgPathData("M140 150A13 13 0 1 1 138 137M140 126V135H131");

        paint.Shader = radial;
        canvas.DrawRect(0, 0, 256, 256, paint);
        paint.Shader = linear;
        canvas.DrawRoundRect(new SKRect(10, 10, 200, 90), 40, 40, paint);
        paint.Shader = null;
        canvas.DrawRoundRect(new SKRect(10, 100, 200, 180), 16, 16, paint);
        paint.MaskFilter = blur;
        paint.Color = new SKColor(0, 0, 0, 90);
        canvas.DrawRoundRect(new SKRect(20, 110, 210, 190), 16, 16, paint);
        paint.MaskFilter = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2;
        canvas.DrawRoundRect(new SKRect(12, 12, 198, 88), 39, 39, paint);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = SKColors.White;
        paint.IsAntialias = false;
        canvas.DrawImage(picture, 5, 5, SKSamplingOptions.Default, paint);
        canvas.DrawImage(picture, new SKRect(0, 0, 100, 130), new SKSamplingOptions(SKFilterMode.Linear), paint);
        paint.ColorFilter = tint;
        canvas.DrawImage(picture, 70, 5, SKSamplingOptions.Default, paint);
        paint.ColorFilter = null;
        paint.Color = new SKColor(255, 255, 255, 128);
        canvas.DrawImage(picture, 140, 5, SKSamplingOptions.Default, paint);
        canvas.Save();
        canvas.RotateDegrees(12);
        canvas.DrawImage(picture, new SKRect(40, 40, 140, 170), new SKSamplingOptions(SKFilterMode.Linear), paint);
        canvas.Restore();
        paint.Color = SKColors.Black;
        paint.IsAntialias = true;
        canvas.DrawText("Solitaire 10", 10, 240, SKTextAlign.Left, font, paint);
        // An icon's line, with round ends and corners, is the costliest kind to prepare.
        paint.Color = new SKColor(255, 255, 255, 90);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2.8f;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        canvas.Scale(0.9f);
        canvas.DrawPath(arrow, paint);
        context.Flush(true, true);
    }

    public void Dispose()
    {
        surface?.Dispose();
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        SDL_GL_DestroyContext(gl);
    }

    private static string ReadRenderer()
    {
        const uint Renderer = 0x1F01;
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        return Marshal.PtrToStringUTF8(getString(Renderer)) ?? "";
    }

    /// <summary>
    /// A graphics card may hand out a back buffer with anything in it, and redraws it for next to nothing. The software
    /// renderer pays for every pixel, but its buffers are plain memory that holds one of the last few pictures.
    /// </summary>
    private SKRectI StalePart(SKRectI changed)
    {
        latestChanges.Enqueue(changed);
        if (latestChanges.Count > MostBackBuffers)
            latestChanges.Dequeue();
        return latestChanges.Aggregate(SKRectI.Union);
    }
}
