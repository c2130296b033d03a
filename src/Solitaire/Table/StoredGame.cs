using Solitaire.Records;
using Solitaire.Shell;

namespace Solitaire.Table;

/// <summary>
/// The store's copy of the game in progress, which survives any end of the process. Whatever changes a pile or a card on
/// the table, a move, a draw, an undo, a deal or a restore, has the game written with the commit of that frame. The copy
/// stays until the game is booked, dealt over or given up, and a game that has been restored keeps its copy meanwhile.
/// </summary>
public abstract class StoredGame(TableController game, RunningStats stats)
{
    /// <summary>Begins the log line of a restore.</summary>
    public const string RestoredLine = "The game in progress is back on the table:";

    private bool pending;

    /// <summary>The stored game is the one on the table: this table wrote it, or laid it out.</summary>
    private bool isOwn;

    protected static GameSaveData Store => GameSaveData.Instance;

    /// <summary>A game of an earlier visit waits to be restored. The game on the table, if any, is another.</summary>
    public bool IsWaiting => !isOwn && IsStored;

    /// <summary>The store holds a game.</summary>
    protected abstract bool IsStored { get; }

    /// <summary>Every key of the stored game.</summary>
    protected abstract IEnumerable<string> Keys { get; }

    /// <summary>The game on the table may be stored now: it is in progress, and no deal is under way.</summary>
    protected abstract bool CanStore { get; }

    /// <summary>Cards are being dealt: a change waits for the frame in which they have all come to their piles.</summary>
    protected abstract bool IsDealing { get; }

    /// <summary>Whether these are the figures of the game kept here.</summary>
    public bool Holds(RunningStats figures) => figures == stats;

    /// <summary>The table has changed: the game is written at the end of the frame.</summary>
    public void NoteChange()
    {
        if (pending)
            return;
        pending = true;
        Runtime.Current.WriteBeforeCommit(WriteChanges);
    }

    /// <summary>Writes the game on the table now, if it may be stored. A game without a move does not displace one that waits.</summary>
    public void Keep()
    {
        pending = false;
        if (!CanStore || (stats.moves == 0 && IsWaiting))
            return;
        Write();
        isOwn = true;
    }

    /// <summary>Erases the stored game if it is the one on the table, or there is none. A game that waits stays.</summary>
    public void Forget()
    {
        if (!IsWaiting)
            Erase();
    }

    /// <summary>Erases the stored game, whoever's it is.</summary>
    protected void Erase()
    {
        pending = false;
        foreach (var key in Keys)
            Store.Save(key, "");
        isOwn = false;
    }

    /// <summary>Stores every part of the game on the table.</summary>
    protected abstract void Write();

    /// <summary>The stored game has been laid out on the table, and is its own from now on.</summary>
    protected void Adopt()
    {
        isOwn = true;
        NoteChange();
        Log.Info($"{RestoredLine} {stats.moves} moves, {stats.score} points.");
    }

    private void WriteChanges()
    {
        if (!pending || game.Node.IsDestroyed)
            return;
        if (IsDealing)
            Runtime.Current.WriteBeforeCommit(WriteChanges);
        else
            Keep();
    }
}
