/*
 * Plays a side game, ends the program or leaves the table, opens the game again and compares what
 * comes back with what was noted before. Restart closes and reopens the app; with kill set it does
 * so without an orderly close, so whatever comes back must already have been stored during play.
 * The stored state lives in app.Preferences, where some tests look at it, damage it or delete
 * parts of it. Layouts are noted before a restart, while Stats and SideGame are read afresh
 * afterwards because they belong to the game then open.
 */
using Solitaire.Driver;
using Solitaire.Klondike;
using Solitaire.Platform;
using Solitaire.Records;
using Solitaire.Screens;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Tests.SideGames;

/// <summary>FreeCell and Spider keep the game in progress through any end of the program, each under keys of its own.</summary>
public sealed class SideSavedGameTests : IDisposable
{
    private readonly TestApp app = TestApp.Start(prepare: app => app.SeasonPlayer());

    public static TheoryData<string> Games => ["FreeCell", "Spider"];

    /// <summary>
    /// Looked up at each use, as a restart replaces the game and its records. Needs an open side
    /// game.
    /// </summary>
    private RunningStats Stats => app.SideGame.Profile.Records.Running;

    public void Dispose() => app.Dispose();

    [Theory]
    [MemberData(nameof(Games))]
    public void A_move_survives_a_kill_and_so_do_the_restored_game_and_its_next_move(string name)
    {
        var suffix = app.OpenSideGame(name).Profile.Suffix;
        app.MakeASideGameMove();
        var (played, figures) = (app.Table.Layout, (Stats.score, Stats.moves));

        app.Restart(kill: true);
        app.OpenSideGame(name);
        Assert.Equal((played, figures), (app.Table.Layout, (Stats.score, Stats.moves)));
        // One game has been played, so a key without its suffix would be shared with the other
        // game and could overwrite it.
        Assert.All(app.Preferences.Keys.Where(key => key.StartsWith("SaveHistory_", StringComparison.Ordinal)), key => Assert.EndsWith(suffix, key));

        // A second kill without a move in between: restoring must not use up or clear what is
        // stored.
        app.Restart(kill: true);
        app.OpenSideGame(name);
        Assert.Equal(played, app.Table.Layout);

        app.MakeASideGameMove();
        played = app.Table.Layout;
        app.Restart(kill: true);
        app.OpenSideGame(name);
        // The count goes on from the restored 1 to 2 instead of starting again.
        Assert.Equal((played, 2), (app.Table.Layout, Stats.moves));
        // Neither the kills nor the restoring may book the unfinished game as played.
        Assert.Equal(0, app.SideGame.Profile.Records.Lifetime.GetTotalStats().gamePlayed);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void A_daily_game_comes_back_under_its_own_date_with_its_clock(string name)
    {
        app.OpenSideGame(name);
        app.Tap("Calendar");
        app.StartSideGameDaily(9);
        app.MakeASideGameMove();
        app.Wait(65);
        app.Press(Key.Escape);
        app.Until(() => app.Scene == "menu");
        app.Restart();

        var game = app.OpenSideGame(name);
        Assert.Equal((GameType.daily, new DateTime(2026, 3, 9)), (game.gameType, game.gameDateTime));
        // The 65 seconds waited must be there; the range leaves room for the seconds spent on
        // leaving and opening.
        Assert.InRange(Stats.timeElapse, 65, 70);
    }

    /// <summary>
    /// Two games times four ways give eight cases.
    /// </summary>
    public static TheoryData<string, string> WaysOut => new(
        from game in new[] { "FreeCell", "Spider" }
        from way in new[] { "Escape", "Home", "Daily", "Close" }
        select (game, way));

    /// <summary>Every way off the table stops the clock and stores the game with all its seconds, not those of the last mark.</summary>
    [Theory]
    [MemberData(nameof(WaysOut))]
    public void Every_way_off_the_table_keeps_the_whole_clock(string name, string way)
    {
        app.OpenSideGame(name);
        app.MakeASideGameMove();
        // The move starts the clock; 25 is the most that Until may wait for the display to reach
        // 19 seconds.
        app.Until(() => ShownClock() == "00:19", 25);

        switch (way)
        {
            case "Escape":
                app.Press(Key.Escape);
                break;
            case "Home":
                app.Tap("Home");
                break;
            case "Daily":
                app.Tap("Daily");
                // The calendar opens over the table and closing it leads back there, so this way
                // still needs GoHome to leave. The waits let the dialog finish opening and closing
                // before the next tap.
                app.Until(() => app.Shows("Calendar"));
                app.Wait(0.5);
                app.Tap("Close");
                app.Wait(0.5);
                app.UntilAtRest();
                GoHome();
                break;
            default:
                // Closing the window. The new start shows the menu, so the wait for the home scene
                // below holds for this way too.
                app.Restart();
                break;
        }

        app.Until(() => app.Scene == SceneNames.Home);
        // Half a minute away from the table, which must not be added to the 19 seconds.
        app.Wait(30);
        app.OpenSideGame(name);
        Assert.Equal(("00:19", 19), (ShownClock(), Stats.timeElapse));
    }

    [Fact]
    public void A_Klondike_game_and_a_FreeCell_game_are_kept_side_by_side()
    {
        app.OpenKlondike();
        app.TapStock();
        app.UntilAtRest();
        var klondike = app.Table.Layout;
        app.Press(Key.Escape);
        // Klondike asks before it is left, whereas FreeCell goes to the menu on Escape alone.
        app.Tap("Save and leave");
        app.OpenSideGame("FreeCell");
        app.MakeASideGameMove();
        var freeCell = app.Table.Layout;
        app.Press(Key.Escape);
        app.Until(() => app.Scene == "menu");

        // Both games were left before the kill, so each must have been stored on leaving, and the
        // later one must not have replaced the earlier.
        app.Restart(kill: true);
        app.OpenKlondike();
        Assert.Equal(klondike, app.Table.Layout);
        app.Press(Key.Escape);
        app.Tap("Save and leave");
        app.OpenSideGame("FreeCell");
        Assert.Equal(freeCell, app.Table.Layout);
    }

    /// <summary>
    /// The damage ranges from JSON without content, a column without cards, a date that doesn't
    /// exist and broken JSON to a wrong suit. The year 9999 parses as a date and is tried on a
    /// daily game, where the date matters.
    /// </summary>
    [Theory]
    [InlineData("FreeCell", "SaveHistory_CardAnchor_12_kd", "{}")]
    [InlineData("FreeCell", "SaveHistory_CardAnchor_12_kd", """{"anchorIndex":12,"cards":[]}""")]
    [InlineData("FreeCell", "SaveHistory_DateTime_kd", "31/31/2026")]
    [InlineData("Spider", "SaveHistory_CardAnchor_12_spider", "hearts")]
    [InlineData("Spider", "Stats_spider", "[")]
    [InlineData("FreeCell", "SaveHistory_DateTime_kd", "12/31/9999", true)]
    [InlineData("Spider", "SaveHistory_DateTime_spider", "12/31/9999", true)]
    public void A_damaged_or_short_stored_game_gives_way_to_a_new_deal_and_is_logged(string name, string key, string text, bool daily = false)
    {
        app.OpenSideGame(name);
        if (daily)
        {
            app.Tap("Calendar");
            app.StartSideGameDaily(9);
        }
        app.MakeASideGameMove();
        app.Restart();
        // Listening begins after the restart and before the game is opened, so the log holds what
        // the restoring writes.
        List<string> log = [];
        app.Runtime.Log.Written += log.Add;
        var stored = app.Preferences.GetString(key);
        // "hearts" is a marker and isn't stored as such: it turns suit 0 into suit 1 in the stored
        // column. The JSON stays readable, but the cards no longer make up a full Spider deck.
        app.Preferences.SetString(key, text == "hearts" ? stored.Replace("\"suit\":0", "\"suit\":1", StringComparison.Ordinal) : text);

        app.OpenSideGame(name);

        app.Table.CheckAllCardsPresent();
        Assert.Equal(0, Stats.moves);
        // One line for the whole game, however many of its parts are unusable.
        Assert.Single(log, line => line.Contains("is damaged or lacks cards", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void A_won_game_is_not_restored(string name)
    {
        app.OpenSideGame(name);
        app.TapCard(app.ArrangeLastSideGameMove());
        app.Until(() => app.SideGame.isWin);

        app.Restart(kill: true);
        app.OpenSideGame(name);

        // Zero moves show a fresh deal, and one game played shows that the win was booked before
        // the kill and not again on opening.
        Assert.Equal((0, 1), (Stats.moves, app.SideGame.Profile.Records.Lifetime.GetTotalStats().gamePlayed));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_Spider_game_comes_back_in_its_own_suits_whether_or_not_a_new_difficulty_was_applied(bool done)
    {
        app.OpenSideGame("Spider");
        app.MakeASideGameMove();
        app.Tap("Settings");
        app.Tap("settings.difficulty");
        app.Tap("settings.fourSuits");
        // Without Done the program ends with the settings still open and the choice not applied.
        // With Done the choice is applied, but the game in progress has to keep its own suits.
        if (done)
        {
            app.Tap("Done");
            app.Wait(0.5);
            app.Press(Key.Escape);
            app.Wait(0.5);
        }

        var played = app.Table.Layout;
        app.Restart();
        app.OpenSideGame("Spider");

        Assert.Equal((played, 1), (app.Table.Layout, Stats.moves));
    }

    [Fact]
    public void The_reminder_of_the_day_opens_over_the_restored_game_which_stays_when_it_is_put_off()
    {
        app.OpenSideGame("FreeCell");
        app.MakeASideGameMove();
        var played = app.Table.Layout;
        // The date moves on while the program is closed, which makes the reminder due at the next
        // visit.
        app.Restart(whileClosed: () => app.Clock.Advance(TimeSpan.FromDays(1)));

        // Taps the menu entry directly, because the reminder comes up here and has to be answered
        // before the table can be compared.
        app.Tap("FreeCell");
        app.Until(() => app.Shows("daily.notice"));
        app.Wait(1);
        app.Tap("Later");
        app.UntilAtRest();

        Assert.Equal((played, 1), (app.Table.Layout, Stats.moves));
    }

    /// <summary>
    /// Both games follow each of the other two tables, with a kill in one case and an orderly close
    /// in the other.
    /// </summary>
    public static TheoryData<string, string, bool> GamesAfterOthers => new()
    {
        { "FreeCell", "Spider", false },
        { "FreeCell", "Klondike", true },
        { "Spider", "FreeCell", true },
        { "Spider", "Klondike", false },
    };

    [Theory]
    [MemberData(nameof(GamesAfterOthers))]
    public void A_replay_of_a_restored_game_lays_out_its_own_deal_after_another_table_has_dealt(string name, string other, bool kill)
    {
        app.OpenSideGame(name);
        // Noted before the move, since a replay has to return to the deal and not to the stored
        // position.
        var dealt = app.Table.Layout;
        app.MakeASideGameMove();
        GoHome();
        // The other table deals its own cards in the same run. A deal remembered in one shared
        // place would now be the wrong one.
        app.Tap(other);
        app.UntilAtRest();
        GoHome();
        app.Restart(kill);

        var game = app.OpenSideGame(name);
        app.Tap("Game");
        app.Tap("menu.replay");
        app.Wait(1);
        app.UntilAtRest();

        Assert.Equal((dealt, 0), (app.Table.Layout, Stats.moves));
        Assert.Equal(0, game.Profile.Records.Lifetime.GetTotalStats().gamePlayed);

        // The replay is the stored game's from now on, and so is its deal.
        app.MakeASideGameMove();
        app.Restart(kill: true);
        app.OpenSideGame(name).RestartGame();
        app.Wait(1);
        app.UntilAtRest();
        Assert.Equal(dealt, app.Table.Layout);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void A_replay_of_a_game_stored_without_its_deal_deals_a_new_game_and_books_the_one_given_up(string name)
    {
        var game = app.OpenSideGame(name);
        app.MakeASideGameMove();
        app.Restart();
        // Deletes the stored deal of the stock and the columns but leaves the position. Some pile
        // types already end in the game's suffix, so it is added just where it is missing.
        foreach (var key in ((IEnumerable<Pile>)[game.cardDeck, .. game.cardAnchorList]).Select(pile => $"SaveHistory_Dealt_{pile.type}"))
            app.Preferences.Delete(key.EndsWith(game.Profile.Suffix, StringComparison.Ordinal) ? key : key + game.Profile.Suffix);

        game = app.OpenSideGame(name);
        // The position is restored even without the deal; the lack shows up only at the replay.
        Assert.Equal(1, Stats.moves);
        app.Tap("Game");
        app.Tap("menu.replay");
        app.Wait(1);
        app.UntilAtRest();

        app.Table.CheckAllCardsPresent();
        Assert.Equal(0, Stats.moves);
        // A replay is free of charge, but here it turns into a new game, so the old one counts as
        // played and not won.
        Assert.Equal((1, 0), (game.Profile.Records.Lifetime.GetTotalStats().gamePlayed, game.Profile.Records.Lifetime.GetTotalStats().gameWon));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_row_that_has_begun_is_kept_with_its_move_whether_the_table_is_left_or_the_window_closed(bool close)
    {
        var game = app.OpenSpider();
        // A row takes one card for each of the ten columns from the front of the stock, noted here
        // in the order in which they should land.
        var row = game.cardDeck.cardStack.Take(10).Select(card => card.ShortName).ToList();
        app.TapStock();
        // Three frames start the row without finishing it, which the next line makes sure of.
        app.Step(3);
        Assert.False(game.dealCardAni.finish);

        if (close)
        {
            app.Restart();
        }
        else
        {
            app.Press(Key.Escape);
            app.Until(() => app.Scene == "menu");
        }

        game = app.OpenSpider();
        var tops = game.cardAnchorList.Select(column => column.cardStack[^1]).ToList();
        // 50 − 10 = 40 cards stay in the stock: the row counts as one complete move although its
        // cards were still in flight.
        Assert.Equal((40, 1), (game.cardDeck.Count(), Stats.moves));
        Assert.Equal(row, tops.Select(card => card.ShortName));
        Assert.All(tops, card => Assert.True(card.flip));
        app.Table.CheckAllCardsPresent();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_restored_FreeCell_game_is_booked_under_the_difficulty_it_was_dealt_in(bool kill)
    {
        GameSetting_kd.Instance.diff = 1;
        app.OpenFreeCell();
        app.MakeASideGameMove();
        app.Tap("Settings");
        // Two raises take the setting from 1 to 3 during a game dealt in 1.
        app.Tap("Raise");
        app.Tap("Raise");
        app.Tap("Done");
        app.Wait(0.5);
        Assert.Equal(3, GameSetting_kd.Instance.diff);
        if (!kill)
        {
            app.Press(Key.Escape);
            app.Until(() => app.Scene == "menu");
        }

        app.Restart(kill);
        app.OpenFreeCell();
        // The restored game has to carry its own difficulty, as the setting now says 3 and would
        // put the win in the third record.
        Assert.Equal(1, app.SideGame.RecordedDifficulty);
        app.WinSideGame();

        Assert.Equal([1, 0, 0], TotalStats_kd.Instance.Records.Select(record => record.gameWon));
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void Play_on_the_day_of_the_daily_game_in_progress_goes_on_with_it(string name)
    {
        app.OpenSideGame(name);
        app.Tap("Calendar");
        app.StartSideGameDaily(9);
        app.MakeASideGameMove();
        app.Press(Key.Escape);
        app.Until(() => app.Scene == "menu");
        app.Restart();

        var game = app.OpenSideGame(name);
        // Taken after the restore, so that the checks below measure just what the calendar causes.
        var (played, booked) = (app.Table.Layout, game.Profile.Records.Lifetime.GetTotalStats().gamePlayed);
        app.Tap("Calendar");
        app.Tap("day 9");
        app.Tap("Play");
        // Time in which a wrongly started new deal would show, before the table is compared with
        // the one noted.
        app.Wait(2);
        app.UntilAtRest();

        Assert.Equal((played, 1), (app.Table.Layout, Stats.moves));
        Assert.Equal((GameType.daily, new DateTime(2026, 3, 9)), (game.gameType, game.gameDateTime));
        Assert.Equal(booked, game.Profile.Records.Lifetime.GetTotalStats().gamePlayed);

        // Another day is dealt afresh, and the game given up for it is lost.
        app.Tap("Calendar");
        app.StartSideGameDaily(10);
        Assert.Equal((0, booked + 1), (Stats.moves, game.Profile.Records.Lifetime.GetTotalStats().gamePlayed));
    }

    private string ShownClock() => app.Find<TopBar>().View.uiTime.Value.Text;

    /// <summary>
    /// Returns to the menu from any of the three tables. The kind of game is read before Escape,
    /// while its table is still there, because Klondike puts up a question that has to be answered.
    /// </summary>
    private void GoHome()
    {
        var klondike = app.Table.Game is GameControl;
        app.Press(Key.Escape);
        if (klondike)
            app.Tap("Save and leave");
        app.Until(() => app.Scene == "menu");
    }
}
