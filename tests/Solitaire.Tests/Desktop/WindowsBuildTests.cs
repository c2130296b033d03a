using System.Text;
using SkiaSharp;
using Solitaire.Driver;
using Solitaire.Solvers;

namespace Solitaire.Tests;

/// <summary>The published Windows program, played under Wine in a real window beside a headless twin.</summary>
public sealed class WindowsBuildTests : IClassFixture<WindowsBuildTests.Wine>, IDisposable
{
    /// <summary>Its Solitaire.exe, which CI publishes beside the Linux game.</summary>
    private static readonly string? Game = Environment.GetEnvironmentVariable("SOLITAIRE_WINDOWS_PROGRAM");

    /// <summary>
    /// How long Wine may take to start the game: seconds on a quiet machine, and more than a minute on a busy one. Only a start
    /// that fails waits this long, and its failure then says what Wine and the game printed meanwhile.
    /// </summary>
    private static readonly TimeSpan WineStart = TimeSpan.FromMinutes(3);

    private readonly Wine wine;
    private readonly string folder;

    public WindowsBuildTests(Wine wine)
    {
        Assert.SkipWhen(Game is null, "SOLITAIRE_WINDOWS_PROGRAM names no Windows build to play.");
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The window is driven through X11.");
        this.wine = wine;
        folder = Directory.CreateTempSubdirectory("solitaire-windows-").FullName;
    }

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        if (wine.IsBooted && Directory.Exists(DefaultData))
            Directory.Delete(DefaultData, recursive: true);
    }

    private string DefaultData => Path.Combine(wine.Prefix.LocalAppData, "Solitaire");

    [Theory]
    [InlineData("English", "C.UTF-8", "Solitaire", true, false)]
    [InlineData("ChineseSimplified", "zh_CN.UTF-8", "纸牌接龙", false, false)]
    [InlineData("ChineseTraditional", "zh_TW.UTF-8", "紙牌接龍", true, true)]
    public void TheGameIsPlayedClosedAndSavedInItsDataFolder(string language, string locale, string title, bool namesTheFolder, bool atSessionEnd)
    {
        using var twin = TestApp.Start(size: TestApp.Wide, host: new ScriptedHost { SystemLanguage = language, HelpRates = ScriptedHost.NoHelp });
        using var display = new VirtualDisplay(folder);
        var data = namesTheFolder ? Path.Combine(folder, "data") : DefaultData;
        string[] options = namesTheFolder ? ["--data-dir", WinePrefix.WindowsPath(data)] : [];

        // As a Windows editor may save it: with a byte order mark and Windows line ends.
        Directory.CreateDirectory(data);
        File.WriteAllText(
            Path.Combine(data, "host.json"),
            $"{{\r\n  \"hutuiDailyChallenge\": 0,\r\n  \"playDifficultyLevel\": \"{ScriptedHost.NoHelp}\"\r\n}}\r\n",
            new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        using var game = wine.Prefix.StartGame(Game!, display.Name, [.. options, "--size", "1280x800", "--seed", "1"], locale);
        AwaitFirstPicture(display, twin, game, data);
        using (var second = wine.Prefix.StartGame(Game!, display.Name, options, locale))
        {
            var (exitCode, output) = second.Finish(WineStart);
            Assert.Equal(1, exitCode);
            Assert.Contains("already running", output);
        }

        OpenDealtKlondike(display, twin, data);
        MakeAMove(display, twin);

        if (atSessionEnd)
        {
            // Windows may end the process as soon as the window has heard, so it has no exit code of its own.
            Assert.Equal("", EndSession(game, data));
        }
        else
        {
            display.RequestClose(title);
            Assert.Equal((0, ""), game.Finish());
        }
        var log = File.ReadAllText(Path.Combine(data, "solitaire.log"));
        Assert.DoesNotContain("Exception", log);
        Assert.DoesNotContain("host.json", log);
        twin.Runtime.Quit();
        AssertPilesAsTheTwins(twin, data);
    }

    /// <summary>Started from the desktop, where nothing reads what the game tells at its end.</summary>
    [Theory]
    [InlineData("the session's end")]
    [InlineData("the close button")]
    public void AnEndWhileAnotherProgramHoldsTheStoreEndsTheGameAndItsMoveComesBackAtTheNextStart(string how)
    {
        using var twin = TestApp.Start(size: TestApp.Wide, host: new ScriptedHost { HelpRates = ScriptedHost.NoHelp });
        using var display = new VirtualDisplay(folder);
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "host.json"), $$"""{ "hutuiDailyChallenge": 0, "playDifficultyLevel": "{{ScriptedHost.NoHelp}}" }""");
        string[] options = ["--data-dir", WinePrefix.WindowsPath(data), "--size", "1280x800", "--seed", "1"];
        var log = Path.Combine(data, "solitaire.log");
        using (var game = wine.Prefix.StartGameFromDesktop(Game!, display.Name, options))
        {
            AwaitFirstPicture(display, twin, game, data);
            OpenDealtKlondike(display, twin, data);
            using var held = UnwritableStore.Make("locked", data);
            MakeAMove(display, twin);
            ChildProcess.Await(() => File.ReadAllText(log).Contains("could not be saved"));

            if (how == "the close button")
            {
                display.RequestClose("Solitaire");

                // The last commit waits a second for the store; the rest is the way out.
                Assert.Equal(0, game.Finish(TimeSpan.FromSeconds(15)).ExitCode);
            }
            else
                EndSession(game, data);
            Assert.Contains("wait in", File.ReadAllText(log));
        }

        twin.Restart();
        using var next = wine.Prefix.StartGame(Game!, display.Name, options);
        AwaitFirstPicture(display, twin, next, data);
        Assert.Contains("taken from preferences.db.recovery", File.ReadAllText(log));
        AssertPilesAsTheTwins(twin, data);
        WindowTests.Click(display, twin, "Klondike");
        twin.OpenKlondike();
        AwaitSamePicture(display, twin);
        display.RequestClose("Solitaire");
        Assert.Equal((0, ""), next.Finish());
    }

    /// <summary>
    /// The system's box shows each line whole, even a data folder's long name: a line that ran past its width would be broken
    /// again by the box, and push its last words out of it.
    /// </summary>
    [Theory]
    [InlineData("--size 1x1", 2)]
    [InlineData("a store that is a folder, deep in the data folder", 1)]
    public void WhatKeepsTheGameFromStartingIsShownWholeInABoxWhenItWasStartedFromTheDesktop(string options, int exitCode)
    {
        const int ButtonRow = 45, Margin = 12;
        var data = Path.Combine(folder, new string('d', 150));
        if (!options.StartsWith("--", StringComparison.Ordinal))
        {
            Directory.CreateDirectory(UnwritableStore.PathIn(data));
            options = $"--data-dir {WinePrefix.WindowsPath(data)}";
        }
        using var display = new VirtualDisplay(folder);
        using var game = wine.Prefix.StartGameFromDesktop(Game!, display.Name, options.Split(' '));
        ChildProcess.Await(() => display.HasWindow("Solitaire"), patience: WineStart);

        // The words are dark on a light ground, and the button's frame runs the box's whole width below them.
        var box = display.TopWindows("Solitaire").MaxBy(window => window.Area.Height).Area;
        var words = SKRectI.Create(box.Left, box.Top, box.Width, box.Height - ButtonRow);
        var ink = SKRectI.Empty;
        ChildProcess.Await(() => !(ink = display.Copy().BoundsOf(SKColors.Black, words, tolerance: 3 * 128)).IsEmpty);
        Assert.True(ink.Right <= box.Right - Margin, $"The words in the box at {box} run to {ink.Right}, out of its width.");
        display.Xdotool("search --onlyvisible --name ^Solitaire$ windowfocus --sync key Return");
        Assert.Equal(exitCode, game.Finish().ExitCode);
    }

    /// <summary>Opens Klondike in the window and in the twin, and waits for the deal to be stored and shown.</summary>
    private static void OpenDealtKlondike(VirtualDisplay display, TestApp twin, string data)
    {
        WindowTests.Click(display, twin, "Klondike");
        twin.OpenKlondike();
        ChildProcess.Await(() => Stored(data, "CardAnchor_12") is not null);
        AwaitSamePicture(display, twin);
    }

    /// <summary>Makes the twin's first solver move in the window too, and waits until both show it.</summary>
    private static void MakeAMove(VirtualDisplay display, TestApp twin)
    {
        var script = XdotoolScript.Record(twin, WindowTests.IdleClicksBeforeAPress);
        var made = 0;
        twin.PlayOut(new KlondikeRules(1), until: () => made++ == 1);
        display.Xdotool(string.Join(' ', script));
        AwaitSamePicture(display, twin);
    }

    /// <summary>Ends the Windows session, and answers what the game wrote; a game that outlives it fails with Wine's account.</summary>
    private string EndSession(ChildProcess game, string data)
    {
        var account = wine.Prefix.EndSession();
        return FinishTelling(game, () => $"""
            Wine ended the session so:
            {account}
            The game's last words:
            {LastLogLines(data)}
            """);
    }

    /// <summary>The window's game stored the same piles as the twin.</summary>
    private static void AssertPilesAsTheTwins(TestApp twin, string data)
    {
        var piles = StoreSnapshot.Of(twin.DataFolder).Values.Where(entry => entry.Key.StartsWith("SaveHistory_Card", StringComparison.Ordinal));
        Assert.NotEmpty(piles);
        Assert.All(piles, pile => Assert.Equal(pile.Value, Stored(data, pile.Key)));
    }

    private static string LastLogLines(string data) =>
        Path.Combine(data, "solitaire.log") is var log && File.Exists(log) ? string.Join('\n', File.ReadLines(log).TakeLast(20)) : "(there is no log)";

    /// <summary>What the game wrote to the terminal; if it does not end, the failure says what <paramref name="why"/> gives.</summary>
    private static string FinishTelling(ChildProcess game, Func<string> why)
    {
        try
        {
            return game.Finish().Output;
        }
        catch (TimeoutException fault)
        {
            throw new TimeoutException($"{fault.Message} {why()}", fault);
        }
    }

    /// <summary>
    /// Waits as long as Wine may take to start the game, or until the game ends; a picture that does not come fails with what
    /// Wine and the game printed.
    /// </summary>
    private static void AwaitFirstPicture(VirtualDisplay display, TestApp twin, ChildProcess game, string data)
    {
        using var picture = WindowTests.PictureOf(twin, after: 2);
        try
        {
            ChildProcess.Await(() => game.HasEnded || display.Shows(picture), patience: WineStart);
            if (!game.HasEnded)
                return;
        }
        catch (TimeoutException)
        {
        }
        Assert.Fail($"""
            The game's first picture did not show {(game.HasEnded ? $"before the game ended with code {game.Finish().ExitCode}" : $"within {WineStart.TotalSeconds} s")}.
            Wine and the game printed:
            {game.ErrorsSoFar}
            The game's log ends:
            {LastLogLines(data)}
            """);
    }

    private static void AwaitSamePicture(VirtualDisplay display, TestApp twin)
    {
        using var picture = WindowTests.PictureOf(twin, after: 2);
        ChildProcess.Await(() => display.Shows(picture));
    }

    private static object? Stored(string data, string key) => StoreSnapshot.Of(data).Values.GetValueOrDefault(key);

    /// <summary>One Wine prefix for all the runs, since setting one up takes seconds.</summary>
    public sealed class Wine : IDisposable
    {
        private readonly Lazy<WinePrefix> prefix = new(() => new WinePrefix());

        public WinePrefix Prefix => prefix.Value;
        public bool IsBooted => prefix.IsValueCreated;

        public void Dispose()
        {
            if (prefix.IsValueCreated)
                prefix.Value.Dispose();
        }
    }
}
