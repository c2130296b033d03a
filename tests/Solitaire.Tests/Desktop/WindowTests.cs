using SkiaSharp;
using Solitaire.Driver;
using Solitaire.Platform;

namespace Solitaire.Tests;

/// <summary>The real program in a real window.</summary>
public sealed class WindowTests : IDisposable
{
    private const string DealtColumn = "CardAnchor_12";

    private static readonly string Game = Path.Combine(AppContext.BaseDirectory, "Solitaire.dll");

    private readonly string folder = Directory.CreateTempSubdirectory("solitaire-window-").FullName;

    public WindowTests() => Assert.SkipUnless(OperatingSystem.IsLinux(), "The window is driven through X11.");

    private string Data => Path.Combine(folder, "data");
    private string Log => File.Exists(Path.Combine(Data, "solitaire.log")) ? File.ReadAllText(Path.Combine(Data, "solitaire.log")) : "";

    private bool HasSavedGame => Stored("SaveHistory_GameType") is string { Length: > 0 };

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("OpenGL", null, "TERM")]
    [InlineData("the CPU", "/no/such/library", "INT")]
    public void TheWindowDrawsFollowsAResizeTakesAClickAndSavesTheGameOnASignal(string renderer, string? glLibrary, string signal)
    {
        using var twin = TestApp.Start(size: TestApp.Wide);
        using var display = new VirtualDisplay(folder);
        new DataFiles(Data).WriteText("host.json", """{ "hutuiDailyChallenge": 0 }""");
        using var game = Start(display.Name, ["--size", "1280x800", "--seed", "1"], glLibrary);
        AwaitSamePicture(display, twin);
        ChildProcess.Await(() => Log.Contains($"1280x800 on {renderer}"));

        display.Xdotool("search --name ^Solitaire$ windowsize 450 800");
        twin.Resize(new SKSizeI(450, 800));
        AwaitSamePicture(display, twin);

        Click(display, twin, "Klondike");
        twin.OpenKlondike();
        ChildProcess.Await(() => Stored(DealtColumn) is not null);
        AwaitSamePicture(display, twin);
        Assert.False(HasSavedGame);

        game.Signal(signal);
        Assert.Equal((0, ""), game.Finish());
        Assert.DoesNotContain("Exception", Log);
        Assert.True(HasSavedGame);
    }

    [Fact]
    public void ASecondCopyIsRefusedAndTheFirstQuitsThroughItsExitDialog()
    {
        using var twin = TestApp.Start(size: TestApp.Wide);
        using var display = new VirtualDisplay(folder);
        using var game = Start(display.Name, ["--size", "1280x800"]);
        AwaitSamePicture(display, twin);
        using (var second = Start(display.Name, []))
            AssertRefused(second, "already running");

        display.Xdotool("search --name ^Solitaire$ windowfocus --sync");
        display.Xdotool("key Escape");
        twin.Press(Key.Escape);
        AwaitSamePicture(display, twin);
        Click(display, twin, "Quit");
        Assert.Equal((0, ""), game.Finish());
        Assert.Equal(1L, Stored("newThemeNotifition"));
    }

    [Theory]
    [InlineData("", "no display")]
    [InlineData("--size 100x100", "--size")]
    [InlineData("--size", "--size")]
    [InlineData("--seed many", "--seed")]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("--data-dir /proc/solitaire", "cannot be written")]
    public void WhatKeepsTheGameFromStartingIsToldInOneLine(string options, string told)
    {
        using var game = Start(display: null, options.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        AssertRefused(game, told);
        Assert.False(File.Exists(Path.Combine(Data, "preferences.db")));
    }

    private static void AssertRefused(ChildProcess game, string told)
    {
        var (exitCode, output) = game.Finish();
        Assert.InRange(exitCode, 1, 2);
        Assert.Contains(told, Assert.Single(output.TrimEnd().Split('\n')));
    }

    private static void AwaitSamePicture(VirtualDisplay display, TestApp twin)
    {
        twin.Wait(2);
        using var image = twin.Runtime.Capture();
        using var picture = SKBitmap.FromImage(image);
        ChildProcess.Await(() => display.Shows(picture));
    }

    /// <summary>Clicks in the window where the headless twin has that control.</summary>
    private static void Click(VirtualDisplay display, TestApp twin, string name)
    {
        var pixel = twin.Runtime.Stage.ToPixel(twin.LiveNodes().First(node => node.Name == name).StagePosition);
        display.Xdotool($"mousemove {(int)pixel.X} {(int)pixel.Y} click 1");
    }

    private ChildProcess Start(string? display, string[] options, string? glLibrary = null) =>
        ChildProcess.StartGame(Game, display, options.Contains("--data-dir") ? options : ["--data-dir", Data, .. options], glLibrary);

    private object? Stored(string key) => StoreSnapshot.Of(Data).Values.GetValueOrDefault(key);
}
