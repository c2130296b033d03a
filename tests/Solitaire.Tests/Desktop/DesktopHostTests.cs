/*
 * Tests the desktop host: the settings it reads from a JSON file, the links it hands to the
 * system, and the language it picks for a locale. Most tests create a DesktopRun with the file's
 * text, call the host as the game would, and inspect the opened links and the log. The opener
 * tests need Linux, where they run small shell scripts in place of the system's opener and read
 * back what each script recorded.
 */
using System.Globalization;
using System.Net.NetworkInformation;
using Solitaire.Desktop;
using Solitaire.Driver;
using Solitaire.Platform;

namespace Solitaire.Tests;

public sealed class DesktopHostTests
{
    [Fact]
    public void TheHostFileSetsAddressesAndRemoteSettings()
    {
        // Numbers may be given bare or as text: versionCode is 4 and closeNative is "1", and
        // AskInt returns both as integers.
        using var run = new DesktopRun("""
            { "downloadRoot": "https://example.org/cards", "feedbackAddress": "us@example.org", "storePage": "https://example.org/store",
              "versionCode": 4, "closeNative": "1", "DailyUrl": "https://example.org/daily/", "playDifficultyLevel": "1,2,3,4,5,6,7" }
            """);
        var host = run.Host;
        // The download root is a remote address, so the expected state depends on whether the
        // machine running the test has a network.
        var network = NetworkInterface.GetIsNetworkAvailable() ? NetworkState.WiFi : NetworkState.None;
        Assert.Equal(("https://example.org/cards/", "us@example.org", network), (host.DownloadRoot, host.FeedbackAddress, host.Network));
        // The file has no "night", so the default passed with the question, 9, comes back.
        Assert.Equal([4, 1, 9], new[] { "versionCode", "closeNative", "night" }.Select(key => host.AskInt("ReturnConfigInt", key, "9")));
        Assert.Equal("https://example.org/daily/", host.AskText("ReturnConfigString", "DailyUrl", ""));
        Assert.Equal("1,2,3,4,5,6,7", host.AskText("playDifficultyLevel"));

        var picture = run.Runtime.Files.PathOf("shar.jpg");
        host.Call("startGooglePlay");
        host.Call("shared", picture);
        Assert.Equal(["https://example.org/store", "file://" + picture], run.Opened.Select(Uri.UnescapeDataString));
        // A bare # in a link starts its fragment and would cut the path short, so it must be
        // escaped. This looks at the raw link, since the comparison above unescapes it.
        Assert.DoesNotContain('#', run.Opened[1]);
    }

    [Fact]
    public void ALinkThatNothingOpensIsLoggedAndToldToTheGameWhenTheSystemAnswers()
    {
        using var run = new DesktopRun("""{ "storePage": "https://example.org/store" }""") { OpensLinks = false };
        run.Host.Call("startGooglePlay");
        // The system's answer arrives later, so the run is moved on in steps of 20 ms until the
        // message shows up in the log.
        ChildProcess.Await(() =>
        {
            run.Pass(TimeSpan.FromMilliseconds(20));
            return run.Log.Contains("LinkNotOpened");
        });

        Assert.Contains("Nothing on this system opens https://example.org/store.", run.Log);
        Assert.Contains("the host's message LinkNotOpened(https://example.org/store)", run.Log);
    }

    /// <summary>The opener on Linux is a program that ends with an error when no program takes the link.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    [InlineData(null, false)]
    public void TheOpenersAnswerSaysWhetherAProgramTookTheLink(int? exitCode, bool taken)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux has this opener.");
        // The percent escapes must reach the opener unchanged: decoding and splitting them would
        // alter the subject or break the argument apart.
        const string Link = "mailto:us@example.org?subject=Solitaire%20feedback%20%281.0.0%29&body=";
        var folder = Directory.CreateTempSubdirectory("solitaire-opener-").FullName;
        // A null exit code stands for an opener that does not exist: the path points to a file
        // that is never written.
        var opener = exitCode is { } code ? StandInOpener.Write(folder, "opener", code) : Path.Combine(folder, "none");

        Assert.Equal(taken, SystemLinks.Opens(opener, Link));
        // With exit code 3 the link was still handed over, so it is recorded although Opens
        // returns false. Without an opener there is no record.
        Assert.Equal(exitCode is null ? null : Link, StandInOpener.LinkOf(opener));
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>The opener and the programs that it starts read and write nothing of the game's: every line on its standard error is its own.</summary>
    [Fact]
    public void TheOpenersOwnInputAndOutputAreNothing()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux has this opener.");
        var folder = Directory.CreateTempSubdirectory("solitaire-opener-").FullName;
        var opener = Path.Combine(folder, "opener");
        // $$ stays the script's own process id inside $( ), so readlink looks at the script's
        // descriptors and not at the pipe of the substitution. The result is kept in a variable
        // first because writing the file redirects the output of echo.
        File.WriteAllText(opener, "#!/bin/sh\nends=$(readlink /proc/$$/fd/0 /proc/$$/fd/1 /proc/$$/fd/2)\necho \"$ends\" > \"$0.link\"\n");
        // The script needs its execute bit to be started. Only Linux gets this far; the condition
        // is there because SetUnixFileMode is not supported on Windows.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        Assert.True(SystemLinks.Opens(opener, "mailto:us@example.org"));
        Assert.Equal(["/dev/null", "/dev/null", "/dev/null"], File.ReadAllLines(opener + ".link"));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AServerOnThisMachineCanBeReachedWithoutANetwork()
    {
        // A loopback address needs no network, so the host must report a connection whatever the
        // machine's real state is.
        using var run = new DesktopRun("""{ "downloadRoot": "http://127.0.0.1:8080/" }""");
        Assert.Equal(NetworkState.WiFi, run.Host.Network);
    }

    /// <summary>
    /// In order: no file, JSON that breaks off, an array instead of an object, a word where a
    /// number belongs, and a file that parses but holds a value of the wrong kind or form for each
    /// key.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"versionCode\": 4, ")]
    [InlineData("[4]")]
    [InlineData("""{ "versionCode": "four" }""")]
    [InlineData("""{ "versionCode": [4], "downloadRoot": "/etc", "storePage": "file:///bin/sh", "feedbackAddress": "a@b.c?cc=d" }""")]
    public void WithoutUsableSettingsTheDefaultsHoldAndNothingIsReached(string? hostJson)
    {
        using var run = new DesktopRun(hostJson);
        run.Host.Call("startGooglePlay");
        // The 3 is the caller's default, which must win over a missing or unusable versionCode.
        Assert.Equal(3, run.Host.AskInt("ReturnConfigInt", "versionCode", "3"));
        Assert.Equal(("", "", NetworkState.None), (run.Host.DownloadRoot, run.Host.FeedbackAddress, run.Host.Network));
        Assert.Empty(run.Opened);
        // A missing file is a normal case and stays silent; a file that is there but unusable must
        // leave a warning.
        Assert.Equal(hostJson is not null, run.Log.Contains("warning"));
    }

    /// <summary>
    /// The script decides before the region, so zh-Hans-HK is simplified. The empty name is the
    /// invariant culture and falls back to English like other languages.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("zh-Hans-HK", "ChineseSimplified")]
    [InlineData("zh-TW", "ChineseTraditional")]
    [InlineData("zh-Hant", "ChineseTraditional")]
    [InlineData("de-DE", "English")]
    [InlineData("", "English")]
    public void TheLocalePicksTheLanguage(string locale, string language) =>
        Assert.Equal(language, DesktopHost.LanguageOf(new CultureInfo(locale)));
}
