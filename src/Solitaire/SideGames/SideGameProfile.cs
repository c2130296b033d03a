using Solitaire.Daily;
using Solitaire.Records;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.SideGames;

/// <summary>The measures, stores and labels in which FreeCell and Spider differ.</summary>
public sealed record SideGameProfile
{
    /// <summary>Ends the game's own preference keys.</summary>
    public required string Suffix { get; init; }
    public required TableMetrics Metrics { get; init; }
    public required BuiltInStyleSettings Settings { get; init; }
    public required GameRecords Records { get; init; }
    public required DailyScores DailyScores { get; init; }

    // The analytics labels of the full-screen requests.
    public required string NewGameLabel { get; init; }
    public required string DailyGameLabel { get; init; }
    public required string ReplayLabel { get; init; }
    public required string HomeLabel { get; init; }

    /// <summary>The analytics category of the back button.</summary>
    public required string HomeEvent { get; init; }
}
