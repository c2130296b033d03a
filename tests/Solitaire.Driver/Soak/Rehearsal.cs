using Solitaire.Records;
using Solitaire.Table;

namespace Solitaire.Driver;

/// <summary>
/// Some seconds of play, worked out on a headless twin of the real program so that the clicks find their cards and buttons.
/// </summary>
/// <param name="Seed">The seed with which the program deals what the twin dealt.</param>
/// <param name="Commands">The play as arguments for xdotool.</param>
internal sealed record Rehearsal(int Seed, IReadOnlyList<string> Commands, TimeSpan Length)
{
    private const double PlaySeconds = 6;

    /// <summary>The real program may fall behind, so it is given more time than the twin took.</summary>
    private const double Slack = 1.25;

    /// <summary>One time in four it first saves a Klondike game in <paramref name="data"/> that is one tap from its win.</summary>
    /// <param name="tables">The home page's buttons to choose from.</param>
    public static Rehearsal For(string data, Random dice, IReadOnlyList<string>? tables = null)
    {
        tables ??= ["Klondike", "FreeCell", "Spider", "Daily Challenge"];
        var (seed, winsAtOnce) = (dice.Next(1 << 20), tables.Contains("Klondike") && dice.Next(4) == 0);
        using var twin = TestApp.Start(seed, TestApp.Wide, now: TimeProvider.System.GetLocalNow().DateTime);
        twin.Restart(whileClosed: () => CopyStore(data, twin.DataFolder));
        if (winsAtOnce)
        {
            // The game is arranged on a new deal, and not on the game in progress, which may even be won as it is restored.
            twin.Preferences.SetString(Stats.Instance.saveDataName, "");
            twin.OpenKlondike();
            twin.ArrangeLastMove();
        }

        twin.Restart(whileClosed: winsAtOnce ? () => CopyStore(twin.DataFolder, data) : null);
        var commands = XdotoolScript.Record(twin, (_, seconds) => $"sleep {seconds * Slack:0.000}");
        twin.Tap(winsAtOnce ? "Klondike" : dice.Pick(tables));
        twin.Until(() => TableController.Current is { autoPlaying: false });
        twin.Wait(1);

        var (player, fidget) = (new CardPlayer(twin, dice), new Fidget(twin, dice));
        if (winsAtOnce)
            twin.TapAt(twin.Table["KS"].Node.StagePosition);

        for (var end = twin.Runtime.Time + PlaySeconds; twin.Runtime.Time < end; twin.Wait(0.25))
            (player.CanPlay && dice.Next(2) == 0 ? player.AnyLegalMove() : fidget.PressControl()).Perform();

        return new Rehearsal(seed + 2, commands, TimeSpan.FromSeconds(twin.Runtime.Time * Slack));
    }

    /// <summary>Both folders were closed in good order, so the one file is the whole store.</summary>
    private static void CopyStore(string from, string to)
    {
        const string Store = "preferences.db";
        if (File.Exists(Path.Combine(from, Store)))
            File.Copy(Path.Combine(from, Store), Path.Combine(to, Store), overwrite: true);
    }
}
