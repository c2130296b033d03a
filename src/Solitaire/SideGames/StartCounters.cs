using Solitaire.Table;

namespace Solitaire.SideGames;

public enum StartKind
{
    NewGame,
    Daily,
    Replay,
}

/// <summary>The two groups in which FreeCell and Spider count a start.</summary>
public static class StartCounters
{
    public static void setNewbiePlayCount()
    {
        GameStarts.CountForPacing();
        GameStarts.CountForNewPlayer();
    }

    public static void winStat()
    {
        GameStarts.CountForToday();
        GameStarts.Report();
    }
}
