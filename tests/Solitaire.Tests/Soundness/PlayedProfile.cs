/*
 * Builds a well-filled set of stored data and shows what the app makes of such data. `Play` drives
 * one app through wins, settings and challenges and captures its preferences and JSON files.
 * `Visit` writes a profile into a closed app's folder, restarts it, walks through games and
 * screens, and returns the preferences stored afterwards. DamagedRecordTests compares a visit to
 * the sound profile with visits to damaged copies.
 */
using Microsoft.Data.Sqlite;
using Solitaire.Daily;
using Solitaire.Driver;
using Solitaire.Kit;
using Solitaire.Screens;
using Solitaire.Shell;

namespace Solitaire.Tests;

/// <summary>The preferences and files of a player who has won at everything, changed the settings and left a challenge unfinished.</summary>
/// <param name="Files">No bytes stand for a folder in the file's place.</param>
internal sealed record PlayedProfile(Dictionary<string, object> Values, Dictionary<string, byte[]?> Files)
{
    private const int Today = 18;

    /// <summary>
    /// Tried in this order, and the first label on show is tapped; `First` throws if none is.
    /// </summary>
    private static readonly string[] WaysOut = ["Done", "OK", "Later", "Close"];

    public static PlayedProfile Play()
    {
        using var app = TestApp.Start();
        app.SeasonPlayer();
        foreach (var game in new[] { "FreeCell", "Spider" })
        {
            // Saving puts a settings record into the store although nothing was changed.
            app.OpenSideGame(game).Profile.Settings.Save();
            app.Tap("Calendar");
            app.StartSideGameDaily(Today);
            app.TapCard(app.ArrangeLastSideGameMove());
            app.Until(() => app.SideGame.isWin);
            GoHome(app);
        }

        app.OpenDailyScreen();
        app.StartChallenge(Today, DailyChallenge.DrawOne);
        app.ArrangeLastMove();
        app.TapCard("KS");
        app.ConfirmResult();
        GoHome(app);

        app.OpenDailyScreen();
        app.StartChallenge(Today, DailyChallenge.DrawThree);
        app.Tap("Reshuffle");
        app.TapStock();
        app.Pause(true);
        StyleLocks.Unlock("4");
        GameSetting.Instance.cardTheme = "4";
        app.Klondike.setTheme();
        GameSetting.Instance.Save();
        // The files and preferences are read only after quitting, so anything stored on the way
        // out is included.
        app.Runtime.Quit();

        var files = Directory.GetFiles(app.DataFolder, "*.json").ToDictionary(path => Path.GetFileName(path), byte[]? (path) => File.ReadAllBytes(path));

        // As an update leaves it that was broken off.
        files[StyleManager.preStylesJsonName] = files[StyleManager.curStylesJsonName];
        return new PlayedProfile(ValuesOf(app), files);
    }

    /// <summary>Starts on this profile, makes a move in each game, opens every screen that shows a record, and answers what is stored then.</summary>
    public Dictionary<string, object> Visit()
    {
        using var app = TestApp.Start();
        // The data is swapped while the app is closed, so the next start reads it. The earlier
        // start is needed too, as `WriteTo` expects the database table to exist.
        app.Restart(whileClosed: () => WriteTo(app.DataFolder));
        foreach (var game in new[] { "Klondike", "FreeCell", "Spider" })
        {
            app.Tap(game);
            app.Until(() => app.Shows("Settings"));
            app.Wait(0.3);
            // A dialog may have opened by itself; it is closed before the table is checked.
            if (app.LiveNodes().OfType<DialogView>().Any())
                Dismiss(app);

            app.UntilAtRest();
            app.Table.CheckAllCardsPresent();
            // Each inner array is a chain of taps whose last one opens the screen.
            string[][] screens = [["Settings"], ["Game", "Statistics"], ["Game", "menu.scores"]];
            string[][] own = game == "Klondike" ? [["Daily"], ["More", "bar.themes"]] : [["Calendar"], ["Game", "menu.sevenDays"]];
            foreach (var way in screens.Concat(own))
            {
                Array.ForEach(way, app.Tap);
                Dismiss(app);
            }

            GoHome(app);
        }

        return ValuesOf(app);
    }

    private static void GoHome(TestApp app)
    {
        app.Runtime.Scenes.Load(SceneNames.Home);
        app.Step();
    }

    private static void Dismiss(TestApp app)
    {
        app.Wait(0.3);
        app.Tap(WaysOut.First(app.Shows));
        app.Wait(0.3);
    }

    private static Dictionary<string, object> ValuesOf(TestApp app) => new(StoreSnapshot.Of(app.DataFolder).Values);

    private void WriteTo(string folder)
    {
        foreach (var (name, bytes) in Files)
        {
            var path = Path.Combine(folder, name);
            File.Delete(path);
            // Null bytes put a folder under the file's name, so it cannot be read as a file. The
            // delete comes first because a folder cannot be created where a file exists.
            if (bytes is null)
                Directory.CreateDirectory(path);
            else
                File.WriteAllBytes(path, bytes);
        }

        // Without pooling, disposing the connection really closes the database file before the app
        // starts again.
        using var store = new SqliteConnection($"Data Source={Path.Combine(folder, "preferences.db")};Pooling=False");
        store.Open();
        using var transaction = store.BeginTransaction();
        foreach (var (key, value) in Values)
        {
            // Replaces keys that exist and leaves those that the profile does not mention.
            using var insert = new SqliteCommand("INSERT OR REPLACE INTO preferences VALUES ($key, $value)", store, transaction);
            insert.Parameters.AddRange([new SqliteParameter("$key", key), new SqliteParameter("$value", value)]);
            insert.ExecuteNonQuery();
        }

        transaction.Commit();
    }
}
