using Solitaire.Daily;
using Solitaire.Driver;
using Solitaire.Platform;
using Solitaire.Records;
using Solitaire.Screens;
using Solitaire.Shell;
using Solitaire.Table;
using static Solitaire.Daily.DailyChallenge;

namespace Solitaire.Tests.Klondike;

/// <summary>
/// A Klondike game kept with "Save and leave" waits while other games are played, and is given up only when the player
/// keeps another game, one with a move, over it with "Save and leave". Every way a game comes to the table while it waits,
/// against every way that game ends.
/// </summary>
public sealed class SetAsideGameTests
{
    /// <summary>How a game comes to the table while the saved one waits.</summary>
    public enum Comes
    {
        /// <summary>The menu's new game, over a goal game that has no move.</summary>
        MenuNewGame,

        /// <summary>The calendar of the home page's button, closed with its cross.</summary>
        CalendarClosedAfterALook,
        CalendarClosedAfterAWin,
        CalendarClosedAfterADailyLimit,
        ChallengeFromTheHomePage,

        /// <summary>A challenge from the calendar that a daily limit's "Give up" shows.</summary>
        ChallengeFromTheCalendar,
        GoalFromTheHomePage,

        /// <summary>The goal announcer's play over the calendar at the table.</summary>
        GoalAtTheTable,

        /// <summary>The menu's replay of a challenge.</summary>
        Replay,
    }

    /// <summary>How that game ends.</summary>
    public enum Ends
    {
        SaveAndLeave,
        LeaveWithoutSaving,
        Win,
        DailyLimit,
        Close,
        Kill,

        /// <summary>A close, and at the next start a challenge from the home page, with a move, left without saving.</summary>
        AnotherGameOverIt,
    }

    /// <summary>What the next Klondike press lays out.</summary>
    private enum Next
    {
        TheSavedGame,
        TheGameLeft,
        AFreshDeal,
    }

    public static TheoryData<Comes, bool, Ends, int, bool> Cases()
    {
        var cases = new TheoryData<Comes, bool, Ends, int, bool>();
        var row = 0;
        foreach (var comes in Enum.GetValues<Comes>())
        {
            foreach (var moved in new[] { false, true })
            {
                foreach (var ends in Enum.GetValues<Ends>())
                {
                    if ((!moved && ends is Ends.Win or Ends.DailyLimit) || (ends == Ends.DailyLimit && !IsChallenge(comes)))
                        continue;

                    // Each game that is played to an end is tried with the saved game in either draw mode; the rest alternate.
                    foreach (var mode in moved ? new[] { 1, 3 } : [row % 2 == 0 ? 1 : 3])
                        cases.Add(comes, moved, ends, mode, row++ % 3 == 0);
                }
            }
        }

        return cases;
    }

    /// <param name="comes">How the other game comes to the table.</param>
    /// <param name="moved">The game on the table gets a move before it ends.</param>
    /// <param name="ends">How it ends.</param>
    /// <param name="mode">The saved game's draw mode; a challenge is played in the other one.</param>
    /// <param name="kill">The window is killed rather than closed before the next visit.</param>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_saved_game_is_given_up_only_for_another_game_with_a_move_saved_over_it(Comes comes, bool moved, Ends ends, int mode, bool kill)
    {
        using var app = TestApp.Start(prepare: app =>
        {
            app.SeasonPlayer();
            app.Preferences.SetInt("cardMode", mode);
        });
        var books = new Dictionary<int, (int Played, int Won)> { [1] = (0, 0), [3] = (0, 0) };
        void Book(int drawMode, bool won = false) => books[drawMode] = (books[drawMode].Played + 1, books[drawMode].Won + (won ? 1 : 0));

        app.OpenKlondike();
        app.TapStock();
        app.UntilAtRest();
        app.Wait(3);
        var saved = Shown(app);
        Leave(app, "Save and leave");

        var other = 4 - mode;
        var isSaved = comes is Comes.CalendarClosedAfterALook or Comes.CalendarClosedAfterAWin or Comes.CalendarClosedAfterADailyLimit;
        Come(app, comes, other, Book);
        if (isSaved)
            Assert.Equal(saved, Shown(app));
        var onTable = app.Klondike.cardMode;
        Assert.Equal(IsChallenge(comes) ? other : mode, onTable);

        if (moved)
        {
            app.TapStock();
            app.UntilAtRest();
        }

        var left = Shown(app);
        var hasMove = moved || isSaved;
        Next next;
        switch (ends)
        {
            case Ends.SaveAndLeave:
                Leave(app, "Save and leave");
                if (hasMove && !isSaved)
                    Book(mode);
                next = hasMove ? Next.TheGameLeft : Next.TheSavedGame;
                break;
            case Ends.LeaveWithoutSaving:
                Leave(app, "Leave without saving");
                Book(onTable);
                next = isSaved ? Next.AFreshDeal : Next.TheSavedGame;
                break;
            case Ends.Win:
                app.ArrangeLastMove();
                app.TapCard("KS");
                // The result screen, or the new best's panel in front of it.
                app.Until(() => app.LiveNodes().OfType<ResultView>().Any() || app.Shows("ScoreAndStep"), 90);
                Book(onTable, won: true);
                next = isSaved ? Next.AFreshDeal : Next.TheSavedGame;
                break;
            case Ends.DailyLimit:
                ReachTheLimit(app);
                app.Press(Key.Escape);
                app.Until(() => app.Scene == SceneNames.Home);
                Book(onTable);
                next = Next.TheSavedGame;
                break;
            case Ends.AnotherGameOverIt:
                app.Restart(kill);
                app.OpenDailyScreen();
                app.StartChallenge(16, DrawOne);
                app.TapStock();
                app.UntilAtRest();

                // The game left in the midst gives way, booked once in its own mode; the game that the player kept waits on.
                if (moved && !isSaved)
                    Book(onTable);
                Leave(app, "Leave without saving");
                Book(1);
                next = isSaved ? Next.TheGameLeft : Next.TheSavedGame;
                break;
            default:
                next = hasMove ? Next.TheGameLeft : Next.TheSavedGame;
                break;
        }

        if (ends != Ends.AnotherGameOverIt)
            app.Restart(kill: ends == Ends.Kill || (ends != Ends.Close && kill));
        var game = app.OpenKlondike();
        AssertNext(next);
        Assert.Equal((books[1], books[3]), (Record(1), Record(3)));

        if (next == Next.AFreshDeal || (next == Next.TheGameLeft && ends is Ends.SaveAndLeave))
            return;

        // What came back is the game in progress; given up, it leaves the saved game, or else nothing.
        Leave(app, "Leave without saving");
        app.OpenKlondike();
        AssertNext(next == Next.TheGameLeft && !isSaved ? Next.TheSavedGame : Next.AFreshDeal);

        void AssertNext(Next what)
        {
            var shown = Shown(app);
            switch (what)
            {
                case Next.TheSavedGame:
                    Assert.Equal(saved, shown);
                    Assert.True(game.restartGameBtnShowOrHide);
                    break;
                case Next.TheGameLeft:
                    Assert.Equal(left with { Clock = "" }, shown with { Clock = "" });
                    break;
                default:
                    Assert.NotEqual(saved.Layout, shown.Layout);
                    Assert.Equal(("0", "0", GameType.normal), (shown.Score, shown.Moves, shown.Type));
                    break;
            }
        }
    }

    /// <summary>A store of the version before, which did not say whether a game was kept: the game aside is the kept one.</summary>
    [Fact]
    public void A_game_set_aside_by_the_version_before_is_kept_through_an_untouched_deal_and_a_game_left_in_the_midst()
    {
        using var app = TestApp.Start(prepare: app =>
        {
            app.SeasonPlayer();
            app.Preferences.SetInt("cardMode", 3);
        });
        app.OpenKlondike();
        app.TapStock();
        app.UntilAtRest();
        var saved = Shown(app);
        Leave(app, "Save and leave");
        app.OpenDailyScreen();
        app.StartChallenge(2, DrawOne);
        app.TapStock();
        app.UntilAtRest();

        // As the version before left it: the saved game aside, and the challenge closed in its midst in the record.
        app.Restart(whileClosed: () =>
        {
            foreach (var prefix in new[] { "", StoredGame.SetAsidePrefix })
                app.Preferences.SetString(prefix + "SaveHistory_Kept", "");
        });
        Assert.NotEqual("", app.Preferences.GetString(StoredGame.SetAsidePrefix + "Stats"));

        // An untouched deal, saved and left, keeps both.
        app.OpenDailyScreen();
        app.StartChallenge(3, DrawThree);
        Leave(app, "Save and leave");
        Assert.Equal((0, 0), (Record(1).Played, Record(3).Played));

        // A game with a move takes the place of the challenge left in the midst, which is booked as lost in its own mode.
        app.OpenDailyScreen();
        app.StartChallenge(4, DrawThree);
        app.TapStock();
        app.UntilAtRest();
        Assert.Equal((1, 0), (Record(1).Played, Record(3).Played));
        Leave(app, "Leave without saving");
        app.Restart(kill: true);

        app.OpenKlondike();
        Assert.Equal(saved, Shown(app));
        Assert.Equal((1, 1), (Record(1).Played, Record(3).Played));
    }

    private static bool IsChallenge(Comes comes) => comes is Comes.ChallengeFromTheHomePage or Comes.ChallengeFromTheCalendar or Comes.Replay;

    private static (int Played, int Won) Record(int mode)
    {
        var stats = mode == 3 ? TotalStats.Instance.GetDraw3Stats() : TotalStats.Instance.GetDraw1Stats();
        return (stats.gamePlayed, stats.gameWon);
    }

    /// <summary>What the player sees of the game on the table, down to a goal panel in sight.</summary>
    private static Sight Shown(TestApp app)
    {
        var bar = app.Klondike.uiTop.View;
        return new(
            app.Table.Layout, bar.uiScore.Value.Text, bar.uiTime.Value.Text, bar.uiMoves.Value.Text, app.Klondike.gameType, app.Klondike.cardMode,
            app.Shows("GoalText"));
    }

    private static void Leave(TestApp app, string how)
    {
        app.Tap("Home");
        app.Tap(how);
        app.Until(() => app.Scene == SceneNames.Home);
    }

    /// <summary>From the home page, brings the game of <paramref name="comes"/> to the table; booked games are told to <paramref name="book"/>.</summary>
    /// <param name="other">The draw mode of the challenges.</param>
    private static void Come(TestApp app, Comes comes, int other, Action<int, bool> book)
    {
        // Challenges with a move limit, in the other draw mode.
        var (day, kind) = other == 3 ? (3, DrawThree) : (2, DrawOne);
        switch (comes)
        {
            case Comes.MenuNewGame:
                PlayGoal(app, "Play");
                book(app.Klondike.cardMode, false);
                app.DealKlondike();
                break;
            case Comes.CalendarClosedAfterALook:
                app.OpenDailyScreen();
                CloseCalendar(app);
                break;
            case Comes.CalendarClosedAfterAWin:
                app.OpenDailyScreen();
                app.StartChallenge(day, kind);
                app.ArrangeLastMove();
                app.TapCard("KS");
                app.ConfirmResult();
                book(other, true);
                app.Until(() => app.Shows("Calendar"));
                app.Wait(3);
                CloseCalendar(app);
                break;
            case Comes.CalendarClosedAfterADailyLimit:
                app.OpenDailyScreen();
                app.StartChallenge(day, kind);
                ReachTheLimit(app);
                book(other, false);
                CloseCalendar(app);
                break;
            case Comes.ChallengeFromTheHomePage:
                app.OpenDailyScreen();
                app.StartChallenge(day, kind);
                break;
            case Comes.ChallengeFromTheCalendar:
                app.OpenDailyScreen();
                app.StartChallenge(day, kind);
                ReachTheLimit(app);
                book(other, false);
                app.StartChallenge(Enumerable.Range(4, 14).First(next => new DailyChallenge(new DateOnly(2026, 3, next), kind).LimitsMoves), kind);
                break;
            case Comes.GoalFromTheHomePage:
                PlayGoal(app, "Play");
                break;
            case Comes.GoalAtTheTable:
                app.OpenDailyScreen();
                PlayGoal(app, "Play");
                break;
            case Comes.Replay:
                app.OpenDailyScreen();
                app.StartChallenge(day, kind);
                app.Tap("Game");
                app.Tap("menu.replay");
                app.Until(() => app.Klondike.IsDealing);
                app.UntilAtRest();
                break;
        }
    }

    private static void PlayGoal(TestApp app, string play)
    {
        app.Host.Post("setNoticeTarget", "youWin89");
        app.Wait(0.5);
        app.Tap(play);
        app.Until(() => app.Scene == SceneNames.Klondike && app.Klondike.IsDealing);
        app.UntilAtRest();
        Assert.Equal(GameType.fancyMode_5, app.Klondike.gameType);
    }

    private static void CloseCalendar(TestApp app)
    {
        app.Tap("Close");
        app.Until(() => !app.Shows("Calendar"));
        app.UntilAtRest();
        app.Wait(0.2);
    }

    /// <summary>Plays the challenge on the table to its move limit and gives it up, which shows the calendar.</summary>
    private static void ReachTheLimit(TestApp app)
    {
        app.UseUpMoves(left: 1);
        app.TapStock();
        app.Tap("daily.limit.decline");
        app.Until(() => app.Shows("Calendar"));
        app.Wait(0.5);
    }

    /// <param name="Goal">The goal panel is in sight.</param>
    private sealed record Sight(string Layout, string Score, string Clock, string Moves, GameType Type, int Mode, bool Goal);
}
