using Solitaire.Records;
using Solitaire.Shell;

namespace Solitaire.Table;

/// <summary>
/// The store's copy of the game in progress, which survives any end of the process. Whatever changes a pile or a card on
/// the table, a move, a draw, an undo, a deal or a restore, has the game written with the commit of that frame. The copy
/// stays until the game is booked, dealt over or given up, and a game that has been restored keeps its copy meanwhile.
/// </summary>
/// <remarks>
/// One record holds the whole game: the figures with the clock, every pile, the kind and the day, and those of the goal,
/// the count of moves at which free moves began, the dealt difficulty and the deal to replay that the game keeps. A game
/// says only under which keys each part lies, and what its own parts hold.
/// </remarks>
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

    /// <summary>The keys of the record's parts.</summary>
    protected abstract RecordKeys Record { get; }

    /// <summary>Each pile's key, and the pile whose cards it holds, stored under this slot id.</summary>
    protected abstract IEnumerable<(string Key, Pile Pile, int SlotId)> StoredPiles { get; }

    /// <summary>Each pile of the deal to replay: its key and the pile, with the cards as they were dealt; none while they are not known.</summary>
    protected virtual IEnumerable<(string Key, Pile Pile, IEnumerable<(Card Card, bool Flip)>? Cards)> DealToReplay => [];

    /// <summary>The goal's rules, as the game keeps them.</summary>
    protected virtual string Goal => "";

    /// <summary>The count of moves at which free moves began; 0 while they have not.</summary>
    protected virtual int FreeMovesFrom => 0;

    /// <summary>The difficulty that the game was dealt in.</summary>
    protected virtual int DealtDifficulty => 0;

    /// <summary>The store holds a game.</summary>
    protected bool IsStored => Store.Load(stats.saveDataName).Length > 0 && Store.Load(Record.Type).Length > 0;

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

    /// <summary>
    /// The stored game's own parts, read and checked: null when there is none, or some part is damaged. The piles are
    /// for the game to lay out.
    /// </summary>
    protected StoredParts? ReadParts()
    {
        var figures = Store.Load(stats.saveDataName);
        if (Json.Read(figures, StoredJson.Records.StatsData) is null
            || !int.TryParse(Store.Load(Record.Type), out var number) || !Enum.IsDefined((GameType)number) || !Allows((GameType)number)
            || StoredDate.Read(Store.Load(Record.Date)) is not { } date)
            return null;
        var goal = Record.Goal is { } key ? Store.Load(key) : "";
        return new StoredParts(figures, (GameType)number, date, goal, ReadCount(Record.FreeMovesFrom), ReadCount(Record.Difficulty));
    }

    /// <summary>Lays every stored pile out on a bare table; true when all of them read and every card of the deck found its place.</summary>
    protected bool LayOutPiles() =>
        StoredPiles.ToList().TrueForAll(pile => pile.Pile.FromJsonString(Store.Load(pile.Key), game.deck)) && game.deck.All(card => card.slot is not null);

    /// <summary>The stored text of each pile.</summary>
    protected IEnumerable<(Pile Pile, string Text)> StoredTexts => StoredPiles.Select(pile => (pile.Pile, Store.Load(pile.Key)));

    /// <summary>The kinds of game that this table plays.</summary>
    protected virtual bool Allows(GameType type) => true;

    /// <summary>The stored game has been laid out on the table, and is its own from now on.</summary>
    protected void Adopt()
    {
        isOwn = true;
        NoteChange();
        Log.Info($"{RestoredLine} {stats.moves} moves, {stats.score} points.");
    }

    /// <summary>Every key of the record.</summary>
    private IEnumerable<string> Keys =>
        [stats.saveDataName, .. StoredPiles.Select(pile => pile.Key), Record.Type, Record.Date, Record.History,
            .. new[] { Record.Goal, Record.FreeMovesFrom, Record.Difficulty }.OfType<string>(), .. DealToReplay.Select(pile => pile.Key)];

    private static int? ReadCount(string? key) => key is not null && int.TryParse(Store.Load(key), out var count) ? count : null;

    /// <summary>Stores every part of the game on the table.</summary>
    private void Write()
    {
        Store.Save(stats.saveDataName, stats.ToJsonString());
        foreach (var (key, pile, slotId) in StoredPiles)
            Store.Save(key, pile.ToJsonString(slotId));
        Store.Save(Record.Type, (int)game.gameType);
        Store.Save(Record.Date, StoredDate.Write(game.gameDateTime));
        if (Record.Goal is { } goal)
            Store.Save(goal, Goal);
        if (Record.FreeMovesFrom is { } freeMoves)
            Store.Save(freeMoves, FreeMovesFrom);
        if (Record.Difficulty is { } difficulty)
            Store.Save(difficulty, DealtDifficulty);
        foreach (var (key, pile, cards) in DealToReplay)
            Store.Save(key, cards is null ? "" : pile.ToJsonString(cards));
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

    /// <summary>
    /// The keys of a record. The undo history's is only ever blanked; a part that a game does not keep has no key.
    /// </summary>
    protected sealed record RecordKeys(string Type, string Date, string History)
    {
        public string? Goal { get; init; }
        public string? FreeMovesFrom { get; init; }
        public string? Difficulty { get; init; }
    }

    /// <summary>A stored game's parts beside its piles. A count that is not stored, as in a game kept before it was, is null.</summary>
    protected sealed record StoredParts(string Figures, GameType Type, DateTime Date, string Goal, int? FreeMovesFrom, int? DealtDifficulty);
}
