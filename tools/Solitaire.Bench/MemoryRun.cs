using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Bench;

/// <summary>A long sitting in a hurry: 300 games over the three tables, then 50 changes of theme.</summary>
internal static class MemoryRun
{
    private const int Rounds = 10, GamesToAVisit = 10, ThemeChanges = 50;

    private static readonly string[] Games = ["Klondike", "FreeCell", "Spider"];

    public static void Measure(WindowedApp app)
    {
        app.Hurries = true;
        List<double> samples = [];
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var game in Games)
            {
                app.Open(game);
                for (var played = 0; played < GamesToAVisit; played++)
                    Play(app, wins: played == 0);
                samples.Add(Figures.Memory());
                app.GoHome();
            }
        }
        WriteTrend("games", samples);

        app.Open("Klondike");
        var themes = StyleManagerHelper.Instance.getThemeStyle();
        samples.Clear();
        for (var change = 1; change <= ThemeChanges; change++)
        {
            GameSetting.Instance.cardTheme = themes[change % themes.Count].styleID;
            app.Klondike.setTheme();
            app.Wait(3);
            samples.Add(Figures.Memory());
        }
        WriteTrend("themes", samples);
    }

    /// <summary>Wins the game on the table or gives it up, and deals the next.</summary>
    private static void Play(WindowedApp app, bool wins)
    {
        var isKlondike = app.Scene == SceneNames.Klondike;
        if (wins && isKlondike)
        {
            var animation = app.WinWithAnimation(app.Runtime.Random.Next(app.Klondike.WinFlow.CardWinAniList.Length));
            app.Until(() => !animation.IsPlaying);
        }

        if (isKlondike)
            app.Klondike.StartNewGame(false, GameType.normal);
        else
            app.SideGame.StartNewGame();
        app.Until(() => !app.Table.AtRest);
        app.UntilAtRest();
        app.Wait(1);
    }

    /// <summary>The first fifth of the samples is the warming up; the second is compared with the last.</summary>
    private static void WriteTrend(string name, List<double> samples)
    {
        var fifths = samples.Chunk(samples.Count / 5).ToList();
        Figures.Write($"{name} early", fifths[1].Average());
        Figures.Write($"{name} late", fifths[^1].Average());
        Figures.Write($"{name} most", samples.Max());
    }
}
