/*
 * Checks which copy of the daily challenge rules the game plays by, and how extra moves, time and
 * reshuffles are counted. The download test serves a changed file from a loopback server and
 * follows it through two restarts, while the working-copy test starts with a damaged file on disk.
 * The other two count extras and reshuffles against the app's clock. Each test starts its app
 * before it touches the shared rules instance, and the counting tests call getToday first to pick
 * the day.
 */
using Solitaire.Daily;
using Solitaire.Driver;
using Solitaire.Tests.Themes;

namespace Solitaire.Tests.Daily;

public sealed class DailyRulesTests
{
    /// <summary>
    /// A getter rather than a field, so each use asks for Instance again and no object is kept
    /// across app.Restart().
    /// </summary>
    private static DataDailyChallengePlayManager Rules => DataDailyChallengePlayManager.Instance;

    /// <summary>
    /// Each row swaps one fragment of the served file and names the version expected after a
    /// restart. The first row swaps a fragment for itself, so the sound file wins with 7; the
    /// others spoil it and 6 stays.
    /// </summary>
    [Theory]
    [InlineData("\"time\": \"1\"", "\"time\": \"1\"", "7")]
    [InlineData("{", "<html>", "6")]
    [InlineData("\"time\": \"31\"", "\"time\": \"32\"", "6")]
    [InlineData("\"move\": \"-1\"", "\"move\": \"many\"", "6")]
    [InlineData("\"version\": \"7\"", "\"edition\": \"7\"", "6")]
    [InlineData("\"version\": \"7\"", "\"version\": \"8\"", "6")]
    [InlineData("\"ThreeCard\": {", "\"ThreeCard\": null, \"extra\": {", "6")]
    [InlineData("\"day\": [", "\"day\": null, \"days\": [", "6")]
    [InlineData("\"move\": \"230\"", "\"move\": \"-100\"", "6")]
    [InlineData("\"countdown\": \"660\"", "\"countdown\": \"-5\"", "6")]
    [InlineData("\"countdown\": \"660\"", "\"countdown\": \"2147483647\"", "6")]
    [InlineData("\"adMove\": \"30\"", "\"adMove\": \"-30\"", "6")]
    [InlineData("\"adCountdown\": \"90\"", "\"adCountdown\": \"-90\"", "6")]
    [InlineData("\"adCountdown\": \"90\"", "\"adCountdown\": \"2147483647\"", "6")]
    [InlineData("\"adReshuffle\": \"1\", \"reshuffle\": \"3\"", "\"adReshuffle\": \"1\", \"reshuffle\": \"-3\"", "6")]
    public void Downloaded_rules_apply_at_the_next_start_if_they_are_sound_and_refused_ones_are_not_asked_for_again(
        string text, string changedTo, string version)
    {
        using var server = new LoopbackServer();
        var host = new ScriptedHost { RemoteSettings = { ["DailyUrl"] = server.Root, ["DailyVersionCode"] = "7" } };
        using var app = TestApp.Start(host: host);
        var logged = new List<string>();
        app.Runtime.Log.Written += logged.Add;
        // The fragments must match the packaged text exactly. Replace returns the text unchanged
        // when it finds nothing, and a row meant to be refused would then serve a sound file.
        var newer = app.Runtime.Files.ReadPackagedText("DailyChallenge.json").Replace("\"version\": \"6\"", "\"version\": \"7\"");
        server.Replies["7/DailyChallenge.json"] = newer.Replace(text, changedTo);

        Assert.Equal("6", Rules.play.version);
        LoopbackServer.AwaitRest(app);
        var accepted = version == "7";
        Assert.Equal(accepted, app.Runtime.Files.Exists("Daily7/DailyChallenge.json"));
        Assert.Equal(accepted ? 0 : 1, logged.Count(line => line.Contains("refused")));
        // Even an accepted download leaves the running game on version 6; only the restart below
        // switches to it.
        Assert.Equal("6", Rules.play.version);
        app.Restart();
        Assert.Equal(version, Rules.play.version);
        LoopbackServer.AwaitRest(app);

        // A page that is not rules at all, such as a network's sign-in page, may be gone by the next start.
        string[] asked = changedTo == "<html>" ? ["7/DailyChallenge.json", "7/DailyChallenge.json"] : ["7/DailyChallenge.json"];
        // Counts the requests of both starts: a file refused for its content is asked for once,
        // the sign-in page twice.
        Assert.Equal(asked, server.Requests);

        // The server was given no reply for version 8, so the rules in force must survive, while
        // the new number still causes one more request.
        host.RemoteSettings["DailyVersionCode"] = "8";
        app.Restart();
        Assert.Equal(version, Rules.play.version);
        LoopbackServer.AwaitRest(app);
        Assert.Equal([.. asked, "8/DailyChallenge.json"], server.Requests);
    }

    [Theory]
    [InlineData("{\"day\":[", "")]
    [InlineData("\"move\": \"230\"", "\"move\": \"-100\"")]
    public void An_unreadable_or_unsound_working_copy_gives_way_to_the_packaged_rules(string text, string changedTo)
    {
        // An empty changedTo makes text the whole file; otherwise the fragment is swapped within
        // the packaged rules.
        using var app = TestApp.Start(prepare: app => app.Runtime.Files.WriteText(
            "useDailyChallenge.json", changedTo.Length == 0 ? text : app.Runtime.Files.ReadPackagedText("DailyChallenge.json").Replace(text, changedTo)));
        // The listener is added after the start, so the one refusal expected below has to come
        // from the first getToday.
        var logged = new List<string>();
        app.Runtime.Log.Written += logged.Add;
        Assert.Equal("31", Rules.getToday("31")?.time);
        Assert.Single(logged, line => line.Contains("refused"));
        // Days are matched as written, without a leading zero. The failed lookup returns null and
        // leaves day 31 current.
        Assert.Null(Rules.getToday("07"));
        Assert.Equal("31", Rules.currDayDate.time);
        Assert.Equal(app.Runtime.Files.ReadPackagedText("DailyChallenge.json"), app.Runtime.Files.ReadText("useDailyChallenge.json"));
    }

    [Fact]
    public void Extras_add_up_by_kind_and_reshuffles_are_counted_under_the_real_date()
    {
        using var app = TestApp.Start();
        var threeCard = Rules.getToday("1")!.ThreeCard;
        Rules.addMove(1);
        Rules.addMove(1);
        Rules.addTime(1);
        Rules.addMove(-1);
        // The two calls with 1 add up under three-card, and the call with -1 changes neither move
        // count.
        Assert.Equal((0, 2 * threeCard.MovesPerVideo, threeCard.SecondsPerVideo), (Rules.oneAddMove, Rules.threeAddMove, Rules.threeAddTime));
        Rules.resetMoveAndTime();
        Assert.Equal((0, 0), (Rules.threeAddMove, Rules.threeAddTime));

        Assert.Equal("3", Rules.getReshuffle());
        Rules.minusReshuffle();
        Rules.minusReshuffle();
        Rules.addReshuffle();
        // 3 - 2 + 1 = 2, stored under the clock's date, 18 March, although day 1 is the one
        // picked.
        Assert.Equal(2, app.Preferences.GetInt("2026_3_18reshuffle"));
    }

    [Fact]
    public void Reshuffles_used_up_before_midnight_leave_the_next_day_its_full_allowance()
    {
        using var app = TestApp.Start(now: new DateTime(2026, 3, 18, 23, 59, 0));
        Rules.getToday("18");
        Assert.Equal(3, RefreshBtnControll.Remaining);
        for (var used = 0; used < 3; used++)
            Rules.minusReshuffle();
        Assert.Equal(0, RefreshBtnControll.Remaining);

        // 23:59 plus two minutes is 00:01 on the 19th, so the count starts again at 3 without a
        // restart; the one used next leaves 2, which must outlive the restart.
        app.Clock.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal("3", Rules.getReshuffle());
        Rules.minusReshuffle();
        app.Restart();
        Assert.Equal(2, RefreshBtnControll.Remaining);
    }
}
