/*
 * Follows a theme catalogue from the server into use, against a LoopbackServer that can send bad
 * files. The constructor derives version 4 from the packaged catalogue and serves it; a test then
 * changes the row, the catalogue or the replies, and calls Publish if the JSON has changed. Open
 * starts the check through the StyleManagerHelper singleton and runs frames until nothing is
 * fetched or checked, and Reopen does so after a restart. The results are read from the version in
 * use, the themes offered, the files on disk and the exact list of requests.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Solitaire.Driver;
using Solitaire.Klondike;
using Solitaire.Platform;
using Solitaire.Records;
using Solitaire.Shell;

namespace Solitaire.Tests.Themes;

/// <summary>The server offers version 4: the packaged rows and a new theme "20", whose files are copies of the second theme's.</summary>
public sealed class CatalogueUpdateTests : IDisposable
{
    private const string NewTheme = "20";
    /// <summary>
    /// The path asked for on the server. On disk the file lies directly in the version folder, as
    /// 4/walnut.jpg, without the bg part.
    /// </summary>
    private const string Picture = "4/bg/walnut.jpg";

    private static readonly string Packaged = Path.Combine(AppContext.BaseDirectory, "assets");

    private readonly LoopbackServer server = new();
    private readonly ScriptedHost host = new();
    private readonly JsonNode catalogue = JsonNode.Parse(File.ReadAllText(Path.Combine(Packaged, "style.json")))!;
    /// <summary>
    /// The very node that stands in the catalogue's array, so a change to it changes the catalogue,
    /// but the server sends it only after Publish.
    /// </summary>
    private readonly JsonNode row;
    private readonly TestApp app;

    public CatalogueUpdateTests()
    {
        // A JSON node can have only one parent, so the second theme's row is cloned before it is
        // added. Its styleVersion names the folder that its files are asked for in.
        row = catalogue["styles"]![1]!.DeepClone();
        (row["styleID"], row["order"], row["resMode"], row["styleVersion"], catalogue["version"]) = (NewTheme, "20", "1", "4", "4");
        catalogue["styles"]!.AsArray().Add(row);
        Publish();
        // The bytes are those of the packaged files, so the MD5 values copied with the row still
        // match them.
        foreach (var name in new[] { "face2.ab", "style2_ui.ab", "bg/walnut.jpg" })
            server.Replies[$"4/{name}"] = File.ReadAllBytes(Path.Combine(Packaged, "1", name));

        // The address and the offered version must be set before the app starts, so that the first
        // opening already finds them.
        host.RemoteSettings["ThemeUrl"] = server.Root;
        host.RemoteSettings["versionCode"] = "4";
        app = TestApp.Start(size: TestApp.Wide, host: host, prepare: app => app.SeasonPlayer());
    }

    private static string VersionInUse => StyleManager.Instance.getAllStyles().version;
    private static IEnumerable<string> Themes => StyleManagerHelper.Instance.getThemeStyle().Select(theme => theme.styleID);

    public void Dispose()
    {
        app.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_newer_catalogue_is_fetched_once_and_its_theme_applied_and_still_there_after_a_restart()
    {
        Open();
        Assert.Equal("4", VersionInUse);
        // Comparing the whole list checks the order as well, and that nothing is asked for twice.
        Assert.Equal(["4/style.json", "4/face2.ab", "4/style2_ui.ab", Picture], server.Requests);

        Reopen();
        Assert.Equal(["1", "2", "3", "4", "5", NewTheme], Themes);
        app.OpenKlondike();
        foreach (var control in new[] { "Settings", "settings.theme", $"Tile {NewTheme}", "theme.preview", "theme.apply" })
            app.Tap(control);

        app.Restart();
        app.OpenKlondike();
        Assert.Equal(NewTheme, StyleArt.Face(GameSetting.Instance.cardFace).Style.styleID);
        Assert.Equal(NewTheme, StyleArt.Back(GameSetting.Instance.cardback).Style.styleID);
        Assert.NotNull(StyleArt.LoadBackground(StyleManagerHelper.Instance.findStylebyID(NewTheme)!));
        // Still the four requests of the first opening: neither restart fetched anything again.
        Assert.Equal(4, server.Requests.Count);
        Assert.False(app.Runtime.Files.Exists("preStyle.json"));
    }

    [Fact]
    public void A_file_whose_name_speaks_of_the_daily_rules_is_still_a_theme_file()
    {
        // Only the name of the picture changes. Version 4 comes into use only if this file is
        // fetched and accepted like the row's other files.
        row["cardBGBigUrl"] = "bg/Daily.jpg";
        Publish();
        server.Replies["4/bg/Daily.jpg"] = server.Replies[Picture];
        Open();

        Assert.Equal("4", VersionInUse);
    }

    [Theory]
    [InlineData("wrong MD5")]
    [InlineData("cut body")]
    [InlineData("too large")]
    [InlineData("not found")]
    [InlineData("stalled")]
    [InlineData("trickling")]
    [InlineData("Wi-Fi lost")]
    public void A_bad_file_keeps_the_old_catalogue_until_a_later_opening_gets_a_good_one(string fault)
    {
        // Each fault spoils the picture alone. The wrong picture arrives whole, with a length that
        // fits it, and fails only by its MD5. The oversized reply announces one byte more than is
        // allowed and then falls silent. The others announce the full length but send 100 bytes,
        // after which the connection closes for a cut body, drips for a trickle and otherwise
        // stays open.
        var good = server.Replies[Picture];
        server.Replies[Picture] = fault switch
        {
            "wrong MD5" => "another picture",
            "too large" => good with { Length = Downloader.MostBytes + 1, Stalls = true },
            "trickling" => good with { Body = good.Body[..100], Trickles = true },
            _ => good with { Body = good.Body[..100], Stalls = fault != "cut body" },
        };
        if (fault == "not found")
            server.Replies.TryRemove(Picture, out _);

        var logged = Logged();
        _ = StyleManagerHelper.Instance;
        // These faults act on a download under way, so the server must have sent its part before
        // the clock or the network changes.
        if (fault is "stalled" or "trickling" or "Wi-Fi lost")
            LoopbackServer.Await(app, () => server.IsStalling);
        var waitedFrom = app.Clock.GetUtcNow();
        if (fault == "Wi-Fi lost")
        {
            // The clock stands still for this fault, so the wait below can end only because the
            // queue gives up the transfer off Wi-Fi, not because its patience has run out.
            host.Network = NetworkState.MobileData;
            StyleDownloadManager.Instance.StartDownload();
        }
        LoopbackServer.Await(app, () =>
        {
            // A trickle is given up as soon as silence is, however often a byte comes.
            app.Clock.Advance(fault switch { "stalled" => Downloader.Patience, "trickling" => TimeSpan.FromSeconds(0.05), _ => TimeSpan.Zero });
            return !StyleDownloadManager.Instance.IsFetching && !StyleManager.Instance.IsChecking;
        });
        // The clock moves 0.05 seconds with each look at the condition, so the time is measured on
        // the app's clock and not on the machine's. Giving up before one Patience or after two
        // fails the test.
        if (fault == "trickling")
            Assert.InRange(app.Clock.GetUtcNow() - waitedFrom, Downloader.Patience, 2 * Downloader.Patience);
        Assert.Equal("3", VersionInUse);
        Assert.DoesNotContain(NewTheme, StyleManager.Instance.getStyles("0").styles.Select(theme => theme.styleID));
        // No part of the failed picture may stay behind, under its own name or a longer one that
        // starts with it.
        Assert.Empty(Directory.GetFiles(app.DataFolder + "/4", "walnut*"));
        // Only a complete file gets as far as the comparison of its MD5, so the other faults must
        // not log one.
        Assert.Equal(fault == "wrong MD5" ? 1 : 0, logged.Count(line => line.Contains("MD5") && line.Contains("4/walnut.jpg")));

        (server.Replies[Picture], host.Network) = (good, NetworkState.WiFi);
        server.Requests.Clear();
        Reopen();
        Assert.Equal("4", VersionInUse);
        // The catalogue and both atlases were kept from the first opening; only the file that
        // failed is asked for again.
        Assert.Equal([Picture], server.Requests);
    }

    [Theory]
    [InlineData("trickling")]
    [InlineData("endless")]
    [InlineData("refused")]
    public void A_file_that_fails_holds_up_no_other_and_is_asked_for_again_after_the_others(string fault)
    {
        const string Late = "4/bg/late.jpg";
        var later = row.DeepClone();
        (later["styleID"], later["order"], later["cardBGBigUrl"]) = ("21", "21", "bg/late.jpg");
        // Theme 21 differs from theme 20 in its picture alone, so each of the two hangs on one
        // file of its own.
        catalogue["styles"]!.AsArray().Add(later);
        Publish();
        var good = server.Replies[Late] = server.Replies[Picture];
        if (fault == "refused")
            server.Replies.TryRemove(Picture, out _);
        else
            server.Replies[Picture] = fault == "endless" ? good with { Endless = true } : good with { Body = good.Body[..100], Trickles = true };

        _ = StyleManagerHelper.Instance;
        LoopbackServer.Await(app, () =>
        {
            // The clock has to move, or a trickling file would never use up the downloader's
            // patience.
            app.Clock.Advance(TimeSpan.FromSeconds(0.05));
            return StyleDownloadManager.Instance.allDone() && !StyleManager.Instance.IsChecking;
        });
        Assert.True(app.Runtime.Files.Exists("4/late.jpg"));
        Assert.Equal("3", VersionInUse);
        // Theme 21 has all its files and is offered although version 4 is not yet in use; theme 20
        // still lacks its picture and is left out.
        Assert.Equal(["1", "2", "3", "4", "5", "21"], Themes);

        // Damaging the good picture makes both files necessary at the next opening, so that their
        // order can be seen.
        app.Restart(whileClosed: () => File.WriteAllText(app.DataFolder + "/4/late.jpg", "damaged"));
        server.Replies[Picture] = good;
        server.Requests.Clear();
        Open();
        // In the catalogue theme 20 comes before theme 21, yet its picture is asked for last,
        // because it failed the time before. Once it has arrived, the stored note of late files is
        // gone.
        Assert.Equal([Late, Picture], server.Requests);
        Assert.Equal("4", VersionInUse);
        Assert.False(app.Preferences.Has(StyleDownloadManager.LateKey));
    }

    [Fact]
    public void Only_the_queues_own_late_addresses_are_kept_so_that_a_held_store_loses_no_move_over_a_huge_list()
    {
        // Of the seven lines only this address belongs to the queue. The rest are an address of
        // over nine million characters, a file address, one with a control character, one on
        // another host and one that is no address. The second copy of this one is dropped too,
        // which makes the six in the log.
        var own = $"{server.Root}4/style2_ui.ab";
        string[] lines =
        [
            $"{server.Root}4/{new string('a', 9 << 20)}.ab", $"file://{app.DataFolder}/4/face2.ab", $"{server.Root}4/be\u0007ll.ab",
            "https://elsewhere.example/4/face2.ab", "no address", own, own,
        ];
        app.Restart(whileClosed: () =>
        {
            // Without pooling the connection lets go of the file when it is disposed, before the
            // app opens the store again.
            using var store = new SqliteConnection($"Data Source={UnwritableStore.PathIn(app.DataFolder)};Pooling=False");
            store.Open();
            using var write = new SqliteCommand("INSERT OR REPLACE INTO preferences(key, value) VALUES ($key, $value)", store);
            write.Parameters.AddWithValue("$key", StyleDownloadManager.LateKey);
            write.Parameters.AddWithValue("$value", string.Join('\n', lines));
            write.ExecuteNonQuery();
        });
        var logged = Logged();
        // The store stays locked while the move is made, and is released only after the app has
        // been killed. The move must therefore survive without having been written there in the
        // meantime.
        var held = UnwritableStore.Make("locked", app.DataFolder);
        Open();
        app.OpenKlondike();
        app.TapStock();
        app.UntilAtRest();
        Assert.DoesNotContain(logged, line => line.Contains("too large"));
        var played = (app.Table.Layout, Stats.Instance.moves);
        app.Restart(kill: true, whileClosed: held.Dispose);
        app.OpenKlondike();
        Assert.Equal(played, (app.Table.Layout, Stats.Instance.moves));

        Assert.Equal("4", VersionInUse);
        Assert.Contains("6 of the 7 lines of lateDownloads", Assert.Single(logged, line => line.Contains("were dropped")));
        Assert.False(app.Preferences.Has(StyleDownloadManager.LateKey));
    }

    [Theory]
    [InlineData("", "<html><body>Please sign in</body></html>")]
    [InlineData("", """{"styles":[null],"version":"4"}""")]
    [InlineData("", """{"styles":[],"version":"4"}""")]
    [InlineData("styleVersion", "../outside")]
    [InlineData("atlasName", "../../outside")]
    [InlineData("uiAtlasName", "/tmp/outside_ui")]
    [InlineData("atlasName", "..\\outside")]
    [InlineData("cardBGBigUrl", "bg/../../outside.jpg")]
    [InlineData("cardBGBigUrl", "/etc/passwd")]
    [InlineData("cardBGBigUrl", "")]
    public void A_malformed_or_unsafe_catalogue_is_refused_whole(string field, string value)
    {
        // With a field name the value spoils one entry of an otherwise good row; with an empty
        // name it is itself the whole reply.
        row[field] = value;
        server.Replies["4/style.json"] = field == "" ? value : catalogue.ToJsonString();
        Open();
        Reopen();

        Assert.Equal("3", VersionInUse);
        // One request for the catalogue at each opening and none for a theme file: a single bad
        // row stops everything that the catalogue lists.
        Assert.Equal(["4/style.json", "4/style.json"], server.Requests);
        Assert.False(app.Runtime.Files.Exists("preStyle.json"));
    }

    [Theory]
    [InlineData("rows")]
    [InlineData("long value")]
    [InlineData("size")]
    [InlineData("100,000 rows")]
    public void A_catalogue_far_larger_than_the_packaged_one_is_refused_whole_even_once_it_is_in_use(string excess)
    {
        // Each case names the limit that its log line must speak of. The long value has 257
        // characters, one more than the 256 allowed. The padded catalogue is still valid JSON, as
        // spaces may follow a brace. With 100,000 rows the complaint is about the length of the
        // text, not the number of rows.
        var (hostile, fault) = excess switch
        {
            "rows" => (Compact(1_001), "1001 rows"),
            "long value" => (catalogue.ToJsonString().Replace("\"tile\"", $"\"{new string('t', 257)}\""), "longer than 256"),
            "size" => (catalogue.ToJsonString().Replace("{", "{" + new string(' ', 100_000)), "characters long"),
            _ => (Compact(100_000), "characters long"),
        };
        server.Replies["4/style.json"] = hostile;
        var logged = Logged();
        Open();
        Assert.Equal("3", VersionInUse);
        Assert.Contains(fault, Assert.Single(logged, line => line.Contains("refused")));
        Assert.False(File.Exists(app.DataFolder + "/4/style.json"));
        Assert.False(app.Runtime.Files.Exists("preStyle.json"));

        // With no network the server can neither help nor harm, so the catalogue stored on disk is
        // judged by itself.
        host.Network = NetworkState.None;
        app.Restart(whileClosed: () => File.WriteAllText(app.DataFolder + "/useStyle.json", hostile));
        logged = Logged();
        Open();
        Assert.Equal(["1", "2", "3", "4", "5"], Themes);
        Assert.Single(logged, line => line.Contains("useStyle.json is refused"));
        // The refused file is not merely passed over: the packaged catalogue is written in its
        // place.
        Assert.Equal(app.Runtime.Files.ReadPackagedText("style.json"), app.Runtime.Files.ReadText("useStyle.json"));

        // Rows that need nothing from the server, the first of them a theme.
        static string Compact(int rows)
        {
            const string Row = """
                {"styleID":"ID","atlasName":"face1","uiAtlasName":"style1_ui","order":"ID","type":"0","cardImageRule":"0",
                "cardBGFilename":"ground","cardFaceBottomFilename":"centre_","cardBackFilename":"back","themeImageFilename":"tile",
                "cardBGBigUrl":"bg/felt.jpg","unLock":"0","resMode":"0","styleVersion":"1"}
                """;
            return $$"""{"styles":[{{string.Join(',', Enumerable.Range(1, rows).Select(id => Row.Replace("ID", $"{id}")))}}],"version":"4"}""";
        }
    }

    [Theory]
    [InlineData("cardImageRule", "9")]
    [InlineData("cardFaceBottomFilename", "missing_")]
    [InlineData("cardBGFilename", "missing")]
    public void A_face_whose_atlas_lacks_a_sprite_that_it_names_gives_way_to_the_packaged_one(string field, string value)
    {
        catalogue["styles"]![0]![field] = value;
        Publish();
        Open();
        Reopen();
        Assert.Equal("4", VersionInUse);

        // A missing sprite does not keep the catalogue out of use. It shows when the face is asked
        // for, and the first packaged theme is given instead.
        var face = StyleArt.Face("1");
        Assert.Same(StyleManager.Instance.FirstPackagedTheme, face.Style);
        Assert.True(ThemeFace.CanDraw(face));
    }

    [Fact]
    public void Complete_rows_are_offered_once_while_another_is_awaited_and_the_rest_follows_at_an_opening()
    {
        // The server has no 4/late.jpg, so this row stays incomplete. Its MD5 values are those of
        // theme 20, which is why a copy of walnut.jpg completes it further down.
        var awaited = row.DeepClone();
        (awaited["styleID"], awaited["cardBGBigUrl"]) = ("21", "late.jpg");
        catalogue["styles"]!.AsArray().Add(awaited);
        Publish();
        Open();
        Reopen();
        // Opening the manager once more in the same run must not add theme 20 a second time.
        StyleManager.Open();
        LoopbackServer.AwaitRest(app);
        Assert.Equal("3", VersionInUse);
        Assert.Equal(["1", "2", "3", "4", "5", NewTheme], Themes);

        // The missing file is put in place by hand, so version 4 can be completed without the
        // server ever sending it.
        File.Copy(app.DataFolder + "/4/walnut.jpg", app.DataFolder + "/4/late.jpg");
        Reopen();
        Assert.Equal("4", VersionInUse);
        Assert.Contains("21", Themes);
    }

    [Fact]
    public void A_version_that_never_completes_does_not_hold_up_the_next()
    {
        // No file can match this MD5, so version 4 stays incomplete however often it is tried.
        row["atlasMD5"] = "wrong";
        Publish();
        Open();

        (row["atlasMD5"], catalogue["version"]) = (catalogue["styles"]![1]!["atlasMD5"]!.DeepClone(), "5");
        // Version 5 has the right MD5 again, and its row still points to the files in folder 4.
        server.Replies["5/style.json"] = catalogue.ToJsonString();
        host.RemoteSettings["versionCode"] = "5";
        Reopen();
        Assert.Equal("5", VersionInUse);
    }

    [Fact]
    public void Unused_folders_are_cleared_and_an_older_server_version_brings_back_the_packaged_catalogue()
    {
        Open();
        // No row uses folder 2, so it must go. Folder 4 is in use, and Daily2 is left alone
        // although no theme uses it.
        app.Runtime.Files.CreateFolder("2");
        app.Runtime.Files.CreateFolder("Daily2");
        Reopen();
        Assert.Equal(["4", "Daily2"], Folders());

        // Version 3 is lower than the 4 in use, and this alone takes the server's themes back,
        // folder 4 included.
        host.RemoteSettings["versionCode"] = "3";
        Reopen();
        Assert.Equal(["Daily2"], Folders());
        // The id of a theme that is gone still gets a face, that of style 1.
        Assert.Equal("1", StyleArt.Face(NewTheme).Style.styleID);
        Reopen();
        Assert.DoesNotContain(NewTheme, Themes);

        IEnumerable<string> Folders() => new DirectoryInfo(app.DataFolder).GetDirectories().Select(folder => folder.Name).Order();
    }

    [Fact]
    public void Nothing_is_fetched_off_Wi_Fi_or_from_an_address_that_is_not_on_the_web()
    {
        host.Network = NetworkState.MobileData;
        Open();
        Assert.Empty(server.Requests);

        // A good catalogue lies at a file address. If that address were followed, its style.json
        // would turn up in folder 4.
        var offered = Directory.CreateDirectory(app.DataFolder + "/offered/4").FullName;
        File.WriteAllText(offered + "/style.json", catalogue.ToJsonString());
        (host.Network, host.RemoteSettings["ThemeUrl"]) = (NetworkState.WiFi, $"file://{app.DataFolder}/offered/");
        Reopen();
        // GetFiles throws if the folder is missing, so this asks for a folder 4 that exists and is
        // empty.
        Assert.Empty(Directory.GetFiles(app.DataFolder + "/4"));
    }

    [Fact]
    public void A_damaged_file_or_catalogue_gives_way_to_the_packaged_one()
    {
        Open();
        app.Runtime.Files.WriteText("4/face2.ab", "damaged");
        app.Runtime.Files.WriteText("4/walnut.jpg", "damaged");
        Reopen();
        // The stored catalogue may still name theme 20, but its damaged atlas is not used; style 1
        // stands in, as it does for an id that has no row.
        Assert.Equal("1", StyleArt.Face(NewTheme).Style.styleID);
        Assert.Equal("1", StyleArt.Back("no such row").Style.styleID);
        Assert.NotNull(StyleArt.Background(NewTheme));

        // The JSON breaks off in the middle. Without a network, only the packaged catalogue can
        // replace it.
        app.Runtime.Files.WriteText("useStyle.json", "{\"styles\":[");
        host.Network = NetworkState.None;
        Reopen();
        Assert.Equal(["1", "2", "3", "4", "5"], Themes);
        Assert.Equal(app.Runtime.Files.ReadPackagedText("style.json"), app.Runtime.Files.ReadText("useStyle.json"));
    }

    /// <summary>
    /// The server holds text and not the nodes, so this must follow each change that it is meant to
    /// send.
    /// </summary>
    private void Publish() => server.Replies["4/style.json"] = catalogue.ToJsonString();

    /// <summary>
    /// Collects what the present runtime logs from now on. Earlier lines are missing, and a test
    /// that wants those after a restart has to call this again.
    /// </summary>
    private List<string> Logged()
    {
        var logged = new List<string>();
        app.Runtime.Log.Written += logged.Add;
        return logged;
    }

    /// <summary>
    /// The first use of the singleton starts the check. The frames then run until neither a
    /// download nor a check is left, and the test fails if that takes more than 30 seconds.
    /// </summary>
    private void Open()
    {
        _ = StyleManagerHelper.Instance;
        LoopbackServer.AwaitRest(app);
    }

    private void Reopen()
    {
        app.Restart();
        Open();
    }
}
