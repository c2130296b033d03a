using System.Buffers.Binary;
using SkiaSharp;

namespace Solitaire.Driver;

/// <summary>An X display of its own, exactly as large as the game's usual window.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly ChildProcess server;
    private readonly string frameBuffer;

    public VirtualDisplay(string folder)
    {
        server = new ChildProcess("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x800x24", "-fbdir", folder, "-nolisten", "tcp", "-noreset"]);
        Name = ":" + server.ReadLine();
        frameBuffer = Path.Combine(folder, "Xvfb_screen0");

        // The pointer starts in the middle, where it would light up a button.
        Xdotool("mousemove 0 0");
    }

    public string Name { get; }

    public void Xdotool(string command)
    {
        using var xdotool = new ChildProcess("xdotool", command.Split(' '), ("DISPLAY", Name));
        if (xdotool.Finish() is (not 0, var output))
            throw new InvalidOperationException($"xdotool {command} failed: {output}");
    }

    /// <summary>Whether the top left of the screen looks like the picture, but for small things such as a date.</summary>
    public bool Shows(SKBitmap picture)
    {
        const int HeaderLengthAt = 0, RowLengthAt = 48, ColourCountAt = 76, ColourLength = 12;
        var screen = File.ReadAllBytes(frameBuffer);
        var start = Field(HeaderLengthAt) + Field(ColourCountAt) * ColourLength;
        int samples = 0, different = 0;
        for (var y = 0; y < picture.Height; y += 10)
        {
            for (var x = 0; x < picture.Width; x += 10, samples++)
            {
                var (at, wanted) = (start + y * Field(RowLengthAt) + x * 4, picture.GetPixel(x, y));
                if (Math.Abs(screen[at] - wanted.Blue) + Math.Abs(screen[at + 1] - wanted.Green) + Math.Abs(screen[at + 2] - wanted.Red) > 30)
                    different++;
            }
        }
        return different < samples / 50;

        int Field(int at) => BinaryPrimitives.ReadInt32BigEndian(screen.AsSpan(at));
    }

    public void Dispose() => server.Dispose();
}
