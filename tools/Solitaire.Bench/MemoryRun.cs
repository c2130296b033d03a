using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Bench;

/// <summary>A long sitting from a fresh start, at the full frame rate: real games over the three tables, then changes of theme.</summary>
internal static class MemoryRun
{
    private const int GamesToAVisit = 10, ThemeChanges = 50;

    private static readonly string[] Games = ["Klondike", "FreeCell", "Spider"];

    public static void Measure(WindowedApp app, int games)
    {
        List<double> samples = [];
        for (var played = 0; played < games;)
        {
            foreach (var game in Games)
            {
                app.Open(game);
                for (var visit = 0; visit < GamesToAVisit && played < games; visit++, played++)
                {
                    Play(app, wins: visit == 0);
                    samples.Add(Figures.Memory());
                }
                app.GoHome();
            }
        }
        Figures.Write("games first", samples[0]);
        WriteTrend("games", samples);

        app.Open("Klondike");
        var themes = StyleManagerHelper.Instance.getThemeStyle();
        samples.Clear();
        for (var change = 1; change <= ThemeChanges; change++)
        {
            GameSetting.Instance.cardTheme = themes[change % themes.Count].styleID;
            app.Klondike.setTheme();
            app.Settle();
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
        app.Settle();
    }

    /// <summary>The first fifth of the samples is the warming up; the second is compared with the last.</summary>
    private static void WriteTrend(string name, List<double> samples)
    {
        var fifths = samples.Chunk(Math.Max(1, samples.Count / 5)).ToList();
        Figures.Write($"{name} early", fifths[Math.Min(1, fifths.Count - 1)].Average());
        Figures.Write($"{name} late", fifths[^1].Average());
        Figures.Write($"{name} most", samples.Max());
    }
}
