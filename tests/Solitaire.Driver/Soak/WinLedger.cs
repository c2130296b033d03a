using Solitaire.FreeCell;
using Solitaire.Klondike;
using Solitaire.Records;
using Solitaire.Spider;
using Solitaire.Table;

namespace Solitaire.Driver;

/// <summary>Watches the lifetime records: a game that was played is won at most once, and a finished one is never left unbooked.</summary>
internal sealed class WinLedger(IDictionary<string, int> wins)
{
    private readonly Account[] accounts =
    [
        new("Klondike", () => GameControl.gameControl, () => TotalStats.Instance),
        new("FreeCell", () => GameControl_kd.gameControl, () => TotalStats_kd.Instance),
        new("Spider", () => GameControl_spider.gameControl, () => TotalStats_spider.Instance),
    ];

    public static bool IsFinished(TableController game) => game.isWin || game is GameControl { WinFlow.HasStarted: true };

    /// <summary>To be called every frame.</summary>
    public void Check()
    {
        foreach (var account in accounts)
        {
            if (account.Update())
                wins[account.Name] = (wins.TryGetValue(account.Name, out var before) ? before : 0) + 1;
        }
    }

    private sealed class Account(string name, Func<TableController?> table, Func<LifetimeStats> records)
    {
        private int won;
        private int played;

        /// <summary>A game has been in play since the last booking.</summary>
        private bool isOpen;

        /// <summary>A game has been finished, and not booked yet.</summary>
        private bool isOwed;

        public string Name => name;

        /// <summary>Answers whether a win has been booked since the last call.</summary>
        public bool Update()
        {
            var (game, total) = (table(), records().GetTotalStats());
            var (newWins, newGames) = (total.gameWon - won, total.historyPlayed - played);
            var inPlay = game is { gameInit: false } && !IsFinished(game);
            (won, played) = (total.gameWon, total.historyPlayed);

            Demand(newGames >= 0, "lost a record");
            Demand(newWins <= (isOpen ? 1 : 0), "booked a win twice");
            if (newGames > 0)
                isOpen = isOwed = false;

            isOwed |= isOpen && game is not null && IsFinished(game);
            Demand(!isOwed || (game is not null && !inPlay), "did not book a finished game");
            isOpen |= inPlay;
            return newWins > 0;
        }

        private void Demand(bool holds, string fault)
        {
            if (!holds)
                throw new InvalidOperationException($"{name} {fault}.");
        }
    }
}
