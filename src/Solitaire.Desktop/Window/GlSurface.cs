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

    public string Name => "OpenGL";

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
