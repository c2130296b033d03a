using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using SkiaSharp;
using Solitaire.Desktop;
using Solitaire.Driver;
using Solitaire.Kit;
using Solitaire.Platform;
using Solitaire.Shell;
using Solitaire.Solvers;

namespace Solitaire.Tests;

/// <summary>The real program in a real window.</summary>
public sealed class WindowTests : IDisposable
{
    private const string DealtColumn = "CardAnchor_12";

    /// <summary>The published program if the variable names one, as it does in CI; otherwise the one built with the tests.</summary>
    private static readonly string Game =
        Environment.GetEnvironmentVariable("SOLITAIRE_PROGRAM") ?? Path.Combine(AppContext.BaseDirectory, "Solitaire.dll");

    private readonly string folder = Directory.CreateTempSubdirectory("solitaire-window-").FullName;

    public WindowTests() => Assert.SkipUnless(OperatingSystem.IsLinux(), "The window is driven through X11.");

    private string Data => Path.Combine(folder, "data");
    private string Log => File.Exists(Path.Combine(Data, "solitaire.log")) ? File.ReadAllText(Path.Combine(Data, "solitaire.log")) : "";

    private bool HasSavedGame => Stored("SaveHistory_GameType") is string { Length: > 0 };

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("the CPU", "", "TERM")]
    [InlineData("the CPU", "SOLITAIRE_SOFTWARE_GL=1 SDL_OPENGL_LIBRARY=/no/such/library", "INT")]
    [InlineData("OpenGL in software", "SOLITAIRE_SOFTWARE_GL=1", "the close button")]
    [InlineData("the CPU", "", "windowclose")]
    public void TheWindowDrawsFollowsAResizeTakesAClickAndSavesTheGameOnASignalOrAClose(string renderer, string variables, string signal)
    {
        using var twin = TestApp.Start(size: TestApp.Wide);
        using var display = new VirtualDisplay(folder);
        new DataFiles(Data).WriteText("host.json", """{ "hutuiDailyChallenge": 0 }""");
        using var game = Start(display.Name, ["--size", "1280x800", "--seed", "1"], variables);
        AwaitSamePicture(display, twin);
        ChildProcess.Await(() => Log.Contains($"1280x800 on {renderer}"));

        display.Xdotool("search --name ^Solitaire$ windowsize 450 800");
        twin.Resize(new SKSizeI(450, 800));
        AwaitSamePicture(display, twin);

        OpenDealtKlondike(display, twin);

        AskToEnd(display, game, signal);
        Assert.Equal((0, ""), game.Finish());
        Assert.DoesNotContain("Exception", Log);
        Assert.True(HasSavedGame);
    }

    [Theory]
    [InlineData("Klondike")]
    [InlineData("FreeCell")]
    [InlineData("Spider")]
    public void MovesMadeWithTheMouseLeaveTheCardsWhereTheyLieInTheTwin(string name)
    {
        const int Moves = 4;
        using var twin = TestApp.Start(seed: 1, size: TestApp.Wide, host: new ScriptedHost { HelpRates = ScriptedHost.NoHelp });
        using var display = new VirtualDisplay(folder);
        new DataFiles(Data).WriteText("host.json", $$"""{ "hutuiDailyChallenge": 0, "playDifficultyLevel": "{{ScriptedHost.NoHelp}}" }""");
        using var game = Start(display.Name, ["--size", "1280x800", "--seed", "1"]);
        AwaitSamePicture(display, twin);

        var script = XdotoolScript.Record(twin, IdleClicksBeforeAPress);
        twin.Tap(name);
        twin.UntilAtRest();
        GameRules rules = name switch { "Klondike" => new KlondikeRules(1), "FreeCell" => new FreeCellRules(), _ => new SpiderRules() };
        var made = 0;
        twin.PlayOut(rules, until: () => made++ == Moves);
        display.Xdotool(string.Join(' ', script));

        AwaitTable(display, twin);
        game.Signal("TERM");
        Assert.Equal((0, ""), game.Finish());
        Assert.DoesNotContain("Exception", Log);
    }

    [Fact]
    public void TheWindowIsNamedInTheLanguageInUse()
    {
        using var twin = TestApp.Start(size: TestApp.Wide, host: new ScriptedHost { SystemLanguage = "ChineseSimplified" });
        using var display = new VirtualDisplay(folder);
        using var game = Start(display.Name, ["--size", "1280x800"], "LC_ALL=zh_CN.UTF-8");
        AwaitSamePicture(display, twin);
        Assert.True(display.HasWindow("纸牌接龙"));

        var script = XdotoolScript.Record(twin, IdleClicksBeforeAPress);
        twin.OpenFreeCell();
        foreach (var control in new[] { "Settings", "settings.language", "繁體中文", "Done" })
            twin.Tap(control);
        display.Xdotool(string.Join(' ', script));
        ChildProcess.Await(() => display.HasWindow("紙牌接龍"));
        game.Signal("TERM");
        Assert.Equal((0, ""), game.Finish());
    }

    /// <summary>A stand-in for the system's opener takes the link, or ends with the error that says no program takes it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ContactUsShowsTheAddressWhenNoProgramTakesTheMailAndNothingWhenOneDoes(bool mailProgram)
    {
        const string Address = "us@example.org";
        var host = new ScriptedHost { HelpRates = ScriptedHost.NoHelp, FeedbackAddress = Address, OpensLinks = mailProgram };
        using var twin = TestApp.Start(seed: 1, size: TestApp.Wide, host: host);
        using var display = new VirtualDisplay(folder);
        new DataFiles(Data).WriteText(
            "host.json", $$"""{ "hutuiDailyChallenge": 0, "playDifficultyLevel": "{{ScriptedHost.NoHelp}}", "feedbackAddress": "{{Address}}" }""");
        var opener = StandInOpener.Write(Path.Combine(folder, "openers"), "xdg-open", exitCode: mailProgram ? 0 : 3);
        using var game = Start(display.Name, ["--size", "1280x800", "--seed", "1"], $"PATH={Path.GetDirectoryName(opener)}:{Environment.GetEnvironmentVariable("PATH")}");
        AwaitSamePicture(display, twin);

        var script = XdotoolScript.Record(twin, IdleClicksBeforeAPress);
        twin.OpenFreeCell();
        twin.Tap("Settings");
        twin.Tap("settings.contact");
        display.Xdotool(string.Join(' ', script));
        ChildProcess.Await(() => StandInOpener.LinkOf(opener) is not null);

        // The pointer leaves what it clicked, which the twin never hovers; a box that came late is on the screen by now.
        display.Xdotool("mousemove 1 1");
        Thread.Sleep(TimeSpan.FromSeconds(1));
        AwaitSamePicture(display, twin);
        Assert.Equal(FeedbackLink(Address), StandInOpener.LinkOf(opener));
        Assert.Equal(!mailProgram, Log.Contains($"Nothing on this system opens mailto:{Address}"));
        game.Signal("TERM");
        Assert.Equal((0, ""), game.Finish());
    }

    /// <summary>
    /// The opener answers no after three seconds, by which time the player, who clicked Contact us twice, has gone back to
    /// the home page.
    /// </summary>
    [Fact]
    public void ANoticeThatComesLateShowsOnTheHomePageAndTheEscapeKeyClosesItAlone()
    {
        const string Address = "us@example.org";
        var host = new ScriptedHost { HelpRates = ScriptedHost.NoHelp, FeedbackAddress = Address, OpensLinks = false, HoldsLinks = true };
        using var twin = TestApp.Start(seed: 1, size: TestApp.Wide, host: host);
        using var display = new VirtualDisplay(folder);
        new DataFiles(Data).WriteText(
            "host.json", $$"""{ "hutuiDailyChallenge": 0, "playDifficultyLevel": "{{ScriptedHost.NoHelp}}", "feedbackAddress": "{{Address}}" }""");
        var opener = StandInOpener.Write(Path.Combine(folder, "openers"), "xdg-open", exitCode: 3, seconds: 3);
        using var game = Start(display.Name, ["--size", "1280x800", "--seed", "1"], $"PATH={Path.GetDirectoryName(opener)}:{Environment.GetEnvironmentVariable("PATH")}");
        AwaitSamePicture(display, twin);

        var script = XdotoolScript.Record(twin, IdleClicksBeforeAPress);
        twin.OpenFreeCell();
        foreach (var control in new[] { "Settings", "settings.contact", "settings.contact", "Done", "Home" })
            twin.Tap(control);
        twin.Until(() => twin.Scene == SceneNames.Home);
        display.Xdotool(string.Join(' ', script));
        ChildProcess.Await(() => Log.Contains("Nothing on this system opens mailto:"));
        Assert.True(Log.LastIndexOf("startGame", StringComparison.Ordinal) < Log.IndexOf("Nothing on this system opens", StringComparison.Ordinal), Log);
        Assert.Equal(FeedbackLink(Address), StandInOpener.LinkOf(opener));

        host.AnswerLinks();
        display.Xdotool("mousemove 1 1");
        AwaitSamePicture(display, twin);
        display.Xdotool("search --onlyvisible --name ^Solitaire$ windowfocus --sync");
        display.Xdotool("key Escape");
        twin.Press(Key.Escape);
        AwaitSamePicture(display, twin);
        game.Signal("TERM");
        Assert.Equal((0, ""), game.Finish());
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

        display.Xdotool("search --onlyvisible --name ^Solitaire$ windowfocus --sync");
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

    /// <summary>A small screen's width, which every box of the game fits.</summary>
    private const int SmallScreen = 800;

    /// <summary>The box is the game's own, titled with the game's name in the language of the locale, and it stays until it is answered.</summary>
    [Theory]
    [InlineData("C.UTF-8", 0, "a click on OK")]
    [InlineData("zh_CN.UTF-8", 200, "Enter")]
    [InlineData("zh_TW.UTF-8", 0, "the close button")]
    [InlineData("C.UTF-8", 200, "TERM")]
    [InlineData("zh_CN.UTF-8", 0, "the display's end")]
    public void WhatKeepsTheGameFromStartingIsShownInABoxThatFitsWhenNothingReadsItsErrors(string locale, int pathLength, string answer)
    {
        var data = LongPath(Data, pathLength);
        Directory.CreateDirectory(UnwritableStore.PathIn(data));
        using var display = new VirtualDisplay(folder);
        using var game = ChildProcess.StartGameFromDesktop(Game, display.Name, ["--data-dir", data, "--size", "540x960"], locale);

        var box = AwaitBox(display, game, TitleIn(locale));
        Thread.Sleep(500);
        Assert.False(game.HasEnded);
        Answer(display, game, box, answer);
        Assert.Equal(1, game.Finish(TimeSpan.FromSeconds(10)).ExitCode);
    }

    /// <summary>
    /// Started from the desktop on a data folder with something in its way: the box says what, in plain words of the
    /// locale's language, and names the folder once, below them.
    /// </summary>
    [Theory]
    [InlineData("a file", "C.UTF-8", "The data folder is a file, not a folder.")]
    [InlineData("a file above it", "zh_CN.UTF-8", "数据文件夹的路径经过“above”，而它是一个文件，不是文件夹。")]
    [InlineData("/proc", "zh_TW.UTF-8", "無法在 /proc 中建立資料夾，那裡不能新增資料夾。")]
    [InlineData("/proc itself", "C.UTF-8", "The data folder takes no new files.")]
    [InlineData("a folder for the store", "C.UTF-8", "In the data folder, preferences.db is a folder, not the game's saved data.")]
    [InlineData("a folder for the store", "zh_TW.UTF-8", "資料夾中的 preferences.db 是一個資料夾，而不是遊戲的存檔。")]
    [InlineData("a held store", "zh_CN.UTF-8", "另一个程序正占用着游戏的存档。")]
    [InlineData("a link to nothing", "zh_TW.UTF-8", "資料夾是一個連結，但它沒有指向任何資料夾。")]
    [InlineData("a read-only disk", "zh_CN.UTF-8", "数据文件夹所在的磁盘是只读的。")]
    [InlineData("a loop of links above it", "C.UTF-8", "Something on this computer keeps the game from using its data folder.")]
    public void WhatStandsInTheDataFoldersWayIsToldInPlainWordsOfTheLanguage(string obstacle, string locale, string told)
    {
        Assert.SkipWhen(obstacle == "a read-only disk" && !Environment.IsPrivilegedProcess, "A read-only view of the folder is mounted.");
        var data = obstacle switch
        {
            "a file above it" => Path.Combine(folder, "above", "data"),
            "a loop of links above it" => Path.Combine(folder, "loop", "data"),
            "/proc" => "/proc/solitaire",
            "/proc itself" => "/proc",
            "a read-only disk" => Path.Combine(folder, "read-only"),
            _ => Data,
        };
        if (obstacle == "a file")
            File.WriteAllText(Data, "");
        else if (obstacle == "a file above it")
            File.WriteAllText(Path.Combine(folder, "above"), "");
        else if (obstacle == "a link to nothing")
            File.CreateSymbolicLink(Data, Path.Combine(folder, "nothing"));
        else if (obstacle == "a loop of links above it")
            File.CreateSymbolicLink(Path.Combine(folder, "loop"), Path.Combine(folder, "loop"));
        else if (!obstacle.StartsWith("/proc", StringComparison.Ordinal))
            Directory.CreateDirectory(obstacle == "a folder for the store" ? UnwritableStore.PathIn(Data) : Data);
        if (obstacle == "a read-only disk")
        {
            Directory.CreateDirectory(data);
            Run("sh", "-c", $"mount --bind '{Data}' '{data}' && mount -o remount,bind,ro '{data}'");
        }
        try
        {
            using var held = obstacle == "a held store" ? UnwritableStore.Make("locked", Data) : null;
            using var display = new VirtualDisplay(folder);
            using var game = ChildProcess.StartGameFromDesktop(Game, display.Name, ["--data-dir", data, "--size", "540x960"], locale);

            var box = AwaitBox(display, game, TitleIn(locale));
            AssertBoxSays(display, box.Area, locale, Texts(locale)("box.cannotStart"), told, data);
            Answer(display, game, box, "Enter");
            Assert.Equal(1, game.Finish(TimeSpan.FromSeconds(10)).ExitCode);
        }
        finally
        {
            if (obstacle == "a read-only disk")
                Run("sh", "-c", $"umount '{data}' 2>/dev/null; true");
        }
    }

    /// <summary>
    /// Started from the desktop with an option that it cannot take, the game names the option in its box as it was typed, so
    /// that no two such boxes look alike, and ends with the code of a bad option however the box goes.
    /// </summary>
    [Theory]
    [InlineData("C.UTF-8", "Enter")]
    [InlineData("zh_CN.UTF-8", "a click on OK")]
    [InlineData("zh_TW.UTF-8", "the display's end")]
    [InlineData("C.UTF-8", "windowclose")]
    public void ABadOptionIsNamedInItsBoxAsItWasTyped(string locale, string answer)
    {
        string[][] options = [["--size", "0x0"], ["--size", "abc"], ["--seed", "many"], ["--bogus-flag"], ["--data-dir", ""]];
        var boxes = options.Select(option =>
        {
            using var display = new VirtualDisplay(folder);
            using var game = ChildProcess.StartGameFromDesktop(Game, display.Name, option, locale);
            var box = AwaitBox(display, game, TitleIn(locale));
            ChildProcess.Await(() => !display.Copy().BoundsOf(Palette.Green, box.Area).IsEmpty);
            var picture = display.Copy().Pixels(box.Area);
            Answer(display, game, box, answer);
            Assert.Equal(2, game.Finish(TimeSpan.FromSeconds(10)).ExitCode);
            return (Option: string.Join(' ', option), Picture: picture);
        }).ToList();
        foreach (var (first, index) in boxes.Select((box, index) => (box, index)))
        {
            foreach (var second in boxes.Skip(index + 1))
                Assert.False(first.Picture.SequenceEqual(second.Picture), $"The boxes of {first.Option} and {second.Option} look alike.");
        }
    }

    /// <summary>
    /// A copy of the game whose files of words are gone still shows its box, in the line's own English words under the game's
    /// English name; one whose drawing library is gone shows them in the system's box. Each ends with the code of what it tells.
    /// </summary>
    [Theory]
    [InlineData("assets/Languages", "--size 0x0", 2)]
    [InlineData("assets/Languages", "a store that is a folder", 1)]
    [InlineData("assets/Languages", "", 1)]
    [InlineData("libSkiaSharp.so", "--size 0x0", 2)]
    public void WithoutItsLanguagesOrItsDrawingTheGameShowsABoxInTheLinesOwnWords(string missing, string options, int exitCode)
    {
        Assert.SkipWhen(Game.EndsWith(".dll", StringComparison.Ordinal), "The published game's folder is copied.");
        var copy = Path.Combine(folder, "game");
        Run("cp", "-r", Path.GetDirectoryName(Game)!, copy);
        Run("rm", "-r", Path.Combine(copy, missing));
        if (options == "a store that is a folder")
            Directory.CreateDirectory(UnwritableStore.PathIn(Data));
        using var display = new VirtualDisplay(folder);
        string[] arguments = options.StartsWith("--", StringComparison.Ordinal) ? options.Split(' ') : ["--data-dir", Data];
        using var game = ChildProcess.StartGameFromDesktop(Path.Combine(copy, Path.GetFileName(Game)), display.Name, arguments, "zh_CN.UTF-8");

        var ownBox = missing == "assets/Languages";
        var box = AwaitBox(display, game, ownBox ? "Solitaire" : TitleIn("zh_CN.UTF-8"));
        Answer(display, game, box, ownBox ? "a click on OK" : "Enter");
        Assert.Equal(exitCode, game.Finish(TimeSpan.FromSeconds(10)).ExitCode);
    }

    /// <summary>
    /// Started from the desktop, the game loses its changes at the end: another program holds the store, and the data folder's
    /// disk fills up or takes no more writes. The player's own close shows how many are lost in a box that fits, until it is
    /// answered; a request to end from the system shows none, and one while that box is open ends the game too.
    /// </summary>
    [Theory]
    [InlineData("full", "the close button", 0, "TERM")]
    [InlineData("full", "TERM", 0, "")]
    [InlineData("read-only", "the close button", 200, "a click on OK")]
    [InlineData("read-only", "HUP", 0, "")]
    [InlineData("read-only", "the close button", 0, "the display's end")]
    public void ChangesThatCanBeKeptNowhereAreToldInABoxThatFitsAndNoBoxHoldsARequestToEnd(string disk, string how, int pathLength, string answer)
    {
        Assert.SkipUnless(Environment.IsPrivilegedProcess, "A disk of its own is mounted for the data folder.");
        var data = LongPath(Data, pathLength);
        Directory.CreateDirectory(data);
        if (disk == "full")
            Run("mount", "-t", "tmpfs", "-o", "size=4m", "tmpfs", data);
        try
        {
            using var twin = TestApp.Start(seed: 1, size: TestApp.Wide, host: new ScriptedHost { HelpRates = ScriptedHost.NoHelp });
            using var display = new VirtualDisplay(folder);
            new DataFiles(data).WriteText("host.json", $$"""{ "hutuiDailyChallenge": 0, "playDifficultyLevel": "{{ScriptedHost.NoHelp}}" }""");
            using var game = ChildProcess.StartGameFromDesktop(Game, display.Name, ["--data-dir", data, "--size", "1280x800", "--seed", "1"]);
            AwaitSamePicture(display, twin);
            Click(display, twin, "Klondike");
            twin.OpenKlondike();
            ChildProcess.Await(() => StoreSnapshot.Of(data).Values.ContainsKey(DealtColumn));
            AwaitSamePicture(display, twin);

            using var held = UnwritableStore.Make("locked", data);
            var made = 0;
            MakeMoves(display, twin, () => made++ == 1);
            ChildProcess.Await(() => File.Exists(UnwritableStore.PathIn(data) + ".recovery"));
            if (disk == "full")
                Run("sh", "-c", $"cat /dev/zero > '{data}/filler' 2>/dev/null; true");
            else
                Run("sh", "-c", $"mount --bind '{data}' '{data}' && mount -o remount,bind,ro '{data}'");
            MakeMoves(display, twin, () => made++ == 3);

            var asked = Stopwatch.StartNew();
            AskToEnd(display, game, how);
            if (how == "the close button")
            {
                var box = AwaitBox(display, game, "Solitaire");
                AssertBoxSays(
                    display, box.Area, "C.UTF-8", "The last moves of the game in progress could not be saved, and are lost.",
                    "Another program is holding the game's saved data.\n"
                    + (disk == "full" ? "The disk that holds the game's data folder is full." : "The game cannot write to its data folder."),
                    data);
                Thread.Sleep(1000);
                Assert.False(game.HasEnded);
                asked.Restart();
                Answer(display, game, box, answer);
            }
            Assert.Equal(3, game.Finish(TimeSpan.FromSeconds(10)).ExitCode);
            Assert.InRange(asked.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(5));
        }
        finally
        {
            Run("sh", "-c", $"umount '{data}' 2>/dev/null; true");
        }
    }

    [Theory]
    [InlineData("locked", "another program is using it")]
    [InlineData("read-only", "it is read-only")]
    public void AStoreThatCannotBeWrittenKeepsTheGameFromStartingAndIsLeftAsItWas(string how, string told)
    {
        using var display = new VirtualDisplay(folder);
        using (var first = Start(display.Name, []))
        {
            ChildProcess.Await(() => File.Exists(Path.Combine(Data, "solitaire.log")) && Log.Contains("The window is open"));
            first.Signal("TERM");
            Assert.Equal((0, ""), first.Finish());
        }
        var before = StoreSnapshot.Of(Data).Values;
        using (UnwritableStore.Make(how, Data))
        {
            using var game = Start(display.Name, []);
            Assert.Equal((1, $"Solitaire: The store {UnwritableStore.PathIn(Data)} cannot be written: {told}.\n"), game.Finish());
        }
        Assert.Equal(before, StoreSnapshot.Of(Data).Values);
    }

    /// <summary>The data folder is a disk of its own: a small one that the game's first run leaves full, or a read-only view of the folder.</summary>
    [Theory]
    [InlineData("full", "the disk is full")]
    [InlineData("read-only", "its folder {folder} is on a read-only disk")]
    public void AStoreOnAFullOrReadOnlyDiskKeepsTheGameFromStartingInPlainWords(string disk, string told)
    {
        Assert.SkipUnless(Environment.IsPrivilegedProcess, "A disk of its own is mounted for the data folder.");
        var played = disk == "full" ? Data : Path.Combine(folder, "read-only");
        Directory.CreateDirectory(played);
        if (disk == "full")
            Run("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", played);
        try
        {
            using var display = new VirtualDisplay(folder);
            using (var first = Start(display.Name, []))
            {
                ChildProcess.Await(() => Log.Contains("The window is open"));
                first.Signal("TERM");
                Assert.Equal((0, ""), first.Finish());
            }
            if (disk == "full")
                Run("sh", "-c", $"cat /dev/zero > {played}/filler 2>/dev/null; true");
            else
                Run("sh", "-c", $"mount --bind {Data} {played} && mount -o remount,bind,ro {played}");

            using var game = ChildProcess.StartGame(Game, display.Name, ["--data-dir", played]);
            var store = Path.Combine(played, "preferences.db");
            Assert.Equal((1, $"Solitaire: The store {store} cannot be written: {told.Replace("{folder}", played, StringComparison.Ordinal)}.\n"), game.Finish());
        }
        finally
        {
            Run("sh", "-c", $"umount {played} 2>/dev/null; true");
        }
    }

    [Theory]
    [InlineData(false, 0, "This run's changes are kept in", "TERM")]
    [InlineData(true, 3, "of this run could not be kept.", "TERM")]
    [InlineData(false, 0, "This run's changes are kept in", "the display's end")]
    [InlineData(true, 3, "of this run could not be kept.", "the display's end")]
    public void ChangesThatTheStoreRefusesAtTheEndAreKeptBesideItOrTheLossIsTold(bool recoveryBlocked, int exitCode, string told, string end)
    {
        using var twin = TestApp.Start(size: TestApp.Wide);
        using var display = new VirtualDisplay(folder);
        using var game = Start(display.Name, ["--size", "1280x800", "--seed", "1"]);
        AwaitSamePicture(display, twin);
        var before = StoreSnapshot.Of(Data).Values;
        var recovery = UnwritableStore.PathIn(Data) + ".recovery";
        if (recoveryBlocked)
            Directory.CreateDirectory(recovery);

        using (UnwritableStore.Make("locked", Data))
        {
            Click(display, twin, "Klondike");
            ChildProcess.Await(() => Log.Contains("could not be saved"));
            if (end == "TERM")
                game.Signal("TERM");
            else
                display.Dispose();
            var (exit, output) = game.Finish();
            Assert.Equal(exitCode, exit);
            var line = Assert.Single(output.TrimEnd().Split('\n'));
            Assert.StartsWith("Solitaire: ", line, StringComparison.Ordinal);
            Assert.Contains(told, line, StringComparison.Ordinal);
        }
        Assert.Equal(before, StoreSnapshot.Of(Data).Values);
        if (recoveryBlocked || end != "TERM")
            return;

        using var kept = JsonDocument.Parse(File.ReadAllText(recovery));
        using var next = Start(display.Name, ["--size", "1280x800"]);
        ChildProcess.Await(() => !File.Exists(recovery) && Log.Contains("taken from preferences.db.recovery"));
        var stored = StoreSnapshot.Of(Data).Values;
        Assert.All(kept.RootElement.EnumerateObject().Where(change => change.Name is not ("(stamp)" or "(store)")), change => Assert.Equal(
            change.Value.ValueKind switch
            {
                JsonValueKind.Number => change.Value.GetInt64(),
                JsonValueKind.String => change.Value.GetString(),
                _ => null,
            },
            stored.GetValueOrDefault(change.Name)));
    }

    /// <summary>
    /// Started from the desktop, where nothing reads standard error, on a store with something at the recovery file's path that
    /// is not a file; a link to a file of changes of this very store is not read either.
    /// </summary>
    [Theory]
    [InlineData("a named pipe", "the close button")]
    [InlineData("a link to /dev/zero", "TERM")]
    [InlineData("a link to a file", "the close button")]
    [InlineData("a socket", "TERM")]
    [InlineData("a device", "the close button")]
    [InlineData("a folder", "TERM")]
    public void WhatIsNotAFileWhereTheRecoveryFileGoesKeepsNoStartAndIsNeverRead(string kind, string how)
    {
        Assert.SkipWhen(kind == "a device" && !Environment.IsPrivilegedProcess, "Only the administrator makes a device.");
        using var twin = TestApp.Start(size: TestApp.Wide);
        using var display = new VirtualDisplay(folder);
        string[] options = ["--data-dir", Data, "--size", "1280x800"];
        using (var first = ChildProcess.StartGame(Game, display.Name, options))
        {
            AwaitSamePicture(display, twin);
            first.Signal("TERM");
            Assert.Equal((0, ""), first.Finish());
        }
        twin.Restart();
        var recovery = UnwritableStore.PathIn(Data) + ".recovery";
        NotAFile.Make(kind, recovery, $$"""{"(stamp)":{{Header("user_version")}},"(store)":{{Header("application_id")}},"linked":1}""");

        using var game = ChildProcess.StartGameFromDesktop(Game, display.Name, options);
        AwaitSamePicture(display, twin);
        Assert.Contains("preferences.db.recovery is a", Log, StringComparison.Ordinal);
        AskToEnd(display, game, how);
        Assert.Equal(0, game.Finish().ExitCode);
        Assert.Null(Stored("linked"));
        Assert.Equal(kind, NotAFile.KindOf(kind == "a folder" ? recovery : recovery + ".damaged-1"));
    }

    /// <summary>
    /// Started from the desktop, where nothing reads what the game tells at its end, and asked to end while another program
    /// holds the store and goes on holding it.
    /// </summary>
    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    [InlineData("the close button")]
    [InlineData("windowclose")]
    public void AGameAskedToEndWhileAnotherProgramHoldsTheStoreEndsAtOnceAndItsMoveComesBackAtTheNextStart(string how)
    {
        using var twin = TestApp.Start(seed: 1, size: TestApp.Wide, host: new ScriptedHost { HelpRates = ScriptedHost.NoHelp });
        using var display = new VirtualDisplay(folder);
        new DataFiles(Data).WriteText("host.json", $$"""{ "hutuiDailyChallenge": 0, "playDifficultyLevel": "{{ScriptedHost.NoHelp}}" }""");
        string[] options = ["--data-dir", Data, "--size", "1280x800", "--seed", "1"];
        using (var game = ChildProcess.StartGameFromDesktop(Game, display.Name, options))
        {
            AwaitSamePicture(display, twin);
            OpenDealtKlondike(display, twin);

            using var held = UnwritableStore.Make("locked", Data);
            var script = XdotoolScript.Record(twin, IdleClicksBeforeAPress);
            var made = 0;
            twin.PlayOut(new KlondikeRules(1), until: () => made++ == 1);
            display.Xdotool(string.Join(' ', script));
            AwaitTable(display, twin);
            ChildProcess.Await(() => Log.Contains("could not be saved"));

            AskToEnd(display, game, how);

            // The last commit waits a second for the store; the rest is the way out.
            Assert.Equal(0, game.Finish(TimeSpan.FromSeconds(10)).ExitCode);
            Assert.Contains("wait in", Log);
        }

        twin.Restart();
        using var next = ChildProcess.StartGame(Game, display.Name, options);
        AwaitSamePicture(display, twin);
        Assert.Contains("taken from preferences.db.recovery", Log);
        Click(display, twin, "Klondike");
        twin.OpenKlondike();
        AwaitTable(display, twin);
        next.Signal("TERM");
        Assert.Equal((0, ""), next.Finish());
    }

    /// <summary>
    /// Started from the desktop, with changes of its last run waiting beside the store, and asked to end before its window is
    /// made: while it waits for its display's first answer, or its second for a store that another program holds. Once the
    /// display answers or the store is let go, the game takes the changes and ends; under a store held on, its start is
    /// refused, and the changes wait for the next. No box holds the end.
    /// </summary>
    [Theory]
    [InlineData("its display", 0)]
    [InlineData("a store that is let go", 0)]
    [InlineData("a store that is held on", 1)]
    public void ARequestToEndBeforeTheWindowIsMadeEndsTheGameWithNoBoxAndLosesNothing(string waitingFor, int exitCode)
    {
        using var display = new VirtualDisplay(folder);
        string[] options = ["--data-dir", Data, "--size", "1280x800"];
        using (var first = ChildProcess.StartGame(Game, display.Name, options))
        {
            ChildProcess.Await(() => Log.Contains("The window is open"));
            first.Signal("TERM");
            Assert.Equal((0, ""), first.Finish());
        }
        var store = UnwritableStore.PathIn(Data);
        var changes = $$"""{"(stamp)":{{Header("user_version")}},"(store)":{{Header("application_id")}},"waiting":1}""";
        File.WriteAllText(store + ".recovery", changes);

        using var gate = new DisplayGate(display.Name);
        using var held = waitingFor == "its display" ? null : UnwritableStore.Make("locked", Data);
        using (var game = ChildProcess.StartGameFromDesktop(Game, held is null ? gate.Name : display.Name, options))
        {
            ChildProcess.Await(() => held is null ? gate.HasCaller : game.HasOpen(store), pauseMilliseconds: 5);
            game.Signal("TERM");
            gate.Open();
            if (waitingFor == "a store that is let go")
                held!.Dispose();
            Assert.Equal(exitCode, game.Finish(TimeSpan.FromSeconds(10)).ExitCode);
        }
        held?.Dispose();
        Assert.Equal(exitCode == 0 ? 1L : null, Stored("waiting"));
        Assert.Equal(exitCode == 0 ? null : changes, File.Exists(store + ".recovery") ? File.ReadAllText(store + ".recovery") : null);
    }

    /// <summary>
    /// Waits for the game's box of that title, lower than its window, and gives where it lies: wholly on a small screen,
    /// and on the display.
    /// </summary>
    private static (nuint Id, SKRectI Area) AwaitBox(VirtualDisplay display, ChildProcess game, string title)
    {
        List<(nuint Id, SKRectI Area)> windows = [];
        ChildProcess.Await(() => (windows = display.TopWindows(title)) is [{ Area.Height: < 640 }] || game.HasEnded);
        Assert.False(game.HasEnded);
        var box = windows[0];
        Assert.InRange(box.Area.Width, 1, SmallScreen);
        Assert.True(SKRectI.Create(1280, 800).Contains(box.Area), $"The box at {box.Area} is not wholly on the screen.");
        return box;
    }

    /// <summary>
    /// Waits until the box shows just these words as the game lays them out and draws them, with the data folder under its
    /// label, the game's name for its title and the button's OK in the locale's language.
    /// </summary>
    private static void AssertBoxSays(VirtualDisplay display, SKRectI area, string locale, string head, string detail, string dataFolder)
    {
        var texts = Texts(locale);
        var words = new PlainBox(texts("solitaire"), head, detail, texts("box.dataFolder"), Path.GetFullPath(dataFolder), texts("OK"), LanguageOf(locale));
        var picture = new BoxPicture(words, scale: 1, widest: 1280);
        Assert.Equal(picture.Size, area.Size);
        using var screen = new SKBitmap(area.Right, area.Bottom);
        using (var canvas = new SKCanvas(screen))
        {
            canvas.Translate(area.Left, area.Top);
            picture.Draw(canvas, ButtonState.Resting);
        }
        ChildProcess.Await(() => display.Copy().ShowsExactly(screen, area, step: 1));
    }

    private static string LanguageOf(string locale) => locale switch
    {
        "zh_CN.UTF-8" => "ChineseSimplified",
        "zh_TW.UTF-8" => "ChineseTraditional",
        _ => "English",
    };

    private static Func<string, string> Texts(string locale) =>
        Localization.TextsOf(Path.Combine(AppContext.BaseDirectory, "assets"), LanguageOf(locale));

    private static string TitleIn(string locale) => Texts(locale)("solitaire");

    /// <summary>
    /// Answers the box: by a click on its one button, which is the game's green, by Enter, by the close button, by its
    /// destruction from outside, by the end of its display, or by a signal of that name.
    /// </summary>
    private static void Answer(VirtualDisplay display, ChildProcess game, (nuint Id, SKRectI Area) box, string how)
    {
        if (how == "a click on OK")
        {
            var button = SKRectI.Empty;
            ChildProcess.Await(() => !(button = display.Copy().BoundsOf(Palette.Green, box.Area)).IsEmpty);
            display.Xdotool($"mousemove {button.MidX} {button.MidY} click 1");
        }
        else if (how == "Enter")
            display.Xdotool($"windowfocus --sync {box.Id} key Return");
        else if (how == "the close button")
            display.RequestClose(box.Id);
        else if (how == "windowclose")
            display.Xdotool($"windowclose {box.Id}");
        else if (how == "the display's end")
            display.Dispose();
        else
            game.Signal(how);
    }

    /// <summary>A folder inside <paramref name="parent"/> whose full path is that long, if it is longer than the parent's.</summary>
    private static string LongPath(string parent, int length) =>
        length <= parent.Length + 1 ? parent : Path.Combine(parent, new string('d', length - parent.Length - 1));

    /// <summary>Makes the twin's moves in the window until <paramref name="until"/> holds, and waits for the table to show them.</summary>
    private static void MakeMoves(VirtualDisplay display, TestApp twin, Func<bool> until)
    {
        var script = XdotoolScript.Record(twin, IdleClicksBeforeAPress);
        twin.PlayOut(new KlondikeRules(1), until);
        display.Xdotool(string.Join(' ', script));
        AwaitTable(display, twin);
    }

    /// <summary>The link of the feedback mail that the published program writes on this machine.</summary>
    private static string FeedbackLink(string address) =>
        $"mailto:{address}?subject={Uri.EscapeDataString($"Solitaire feedback (1.0.0, {RuntimeInformation.OSArchitecture} desktop, {RuntimeInformation.OSDescription})")}&body=";

    private static void AssertRefused(ChildProcess game, string told)
    {
        var (exitCode, output) = game.Finish();
        Assert.InRange(exitCode, 1, 2);
        Assert.Contains(told, Assert.Single(output.TrimEnd().Split('\n')));
    }

    /// <summary>Opens Klondike in the window and in the twin, and waits for the deal to be stored and shown.</summary>
    private void OpenDealtKlondike(VirtualDisplay display, TestApp twin)
    {
        Click(display, twin, "Klondike");
        twin.OpenKlondike();
        ChildProcess.Await(() => Stored(DealtColumn) is not null);
        AwaitSamePicture(display, twin);
    }

    /// <summary>Asks the game to end: by its close button, by the window's destruction, or by a signal of that name.</summary>
    private static void AskToEnd(VirtualDisplay display, ChildProcess game, string how)
    {
        if (how == "the close button")
            display.RequestClose("Solitaire");
        else if (how == "windowclose")
            display.Xdotool("search --name ^Solitaire$ windowclose");
        else
            game.Signal(how);
    }

    private static void AwaitSamePicture(VirtualDisplay display, TestApp twin)
    {
        using var picture = PictureOf(twin, after: 2);
        ChildProcess.Await(() => display.Shows(picture));
    }

    /// <summary>Waits until the window's cards lie exactly as the twin's; the clock in the top bar is left out.</summary>
    private static void AwaitTable(VirtualDisplay display, TestApp twin)
    {
        using var picture = PictureOf(twin, after: 1);
        ChildProcess.Await(() => display.ShowsExactly(picture, new SKRectI(0, 100, 1280, 700)));
    }

    internal static SKBitmap PictureOf(TestApp twin, double after)
    {
        twin.Wait(after);
        using var image = twin.Runtime.Capture();
        return SKBitmap.FromImage(image);
    }

    /// <summary>
    /// The game takes one click a frame, so clicks on an empty spot let a known number of its own frames pass, however slowly
    /// a busy machine runs them.
    /// </summary>
    internal static FormattableString IdleClicksBeforeAPress(InputEvent input, double seconds) =>
        input is InputEvent.PointerDown
            ? (FormattableString)$"mousemove 200 40 click --repeat {15 + (int)(1.25 * seconds / TestApp.FrameSeconds)} --delay 1 1"
            : $"";

    /// <summary>Clicks in the window where the headless twin has that control.</summary>
    internal static void Click(VirtualDisplay display, TestApp twin, string name)
    {
        var pixel = twin.Runtime.Stage.ToPixel(twin.LiveNodes().First(node => node.Name == name).StagePosition);
        display.Xdotool($"mousemove {(int)pixel.X} {(int)pixel.Y} click 1");
    }

    private ChildProcess Start(string? display, string[] options, string variables = "") =>
        ChildProcess.StartGame(Game, display, options.Contains("--data-dir") ? options : ["--data-dir", Data, .. options], variables);

    private static void Run(params string[] command)
    {
        using var process = Process.Start(command[0], command[1..]);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    private object? Stored(string key) => StoreSnapshot.Of(Data).Values.GetValueOrDefault(key);

    private long Header(string field)
    {
        using var store = new SqliteConnection($"Data Source={UnwritableStore.PathIn(Data)};Pooling=False");
        store.Open();
        using var command = new SqliteCommand($"PRAGMA {field}", store);
        return (long)command.ExecuteScalar()!;
    }
}
