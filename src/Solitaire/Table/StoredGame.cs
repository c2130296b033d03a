using Solitaire.Records;
using Solitaire.Shell;

namespace Solitaire.Table;

/// <summary>
/// The store's copy of the game in progress, which survives any end of the process. Whatever changes a pile or a card on
/// the table, a move, a draw, an undo, a deal or a restore, has the game written with the commit of that frame. The copy
/// stays until the game is booked, dealt over or given up, and a game that has been restored keeps its copy meanwhile.
/// </summary>
/// <remarks>
/// <para>
/// One record holds the whole game: the figures with the clock, every pile, the kind and the day, and those of the goal,
/// the count of moves at which free moves began, the dealt difficulty and the deal to replay that the game keeps. A game
/// says only under which keys each part lies, and what its own parts hold.
/// </para>
/// <para>
/// The record holds either the game on the table or, until the table keeps one, the game of an earlier visit, which waits
/// to be laid out again. A table that sets games aside (<see cref="SetsAside"/>) has a second part, the set-aside copy: the
/// same keys behind <see cref="SetAsidePrefix"/>. Each stored game says whether the player kept it with "Save and leave";
/// one laid out again from a kept record stays kept until it is booked, dealt over or given up, and a new deal is not
/// kept. A game has a move once its figures count one; an undo counts. The rule is then:
/// </para>
/// <list type="number">
/// <item>A game without a move sets nothing aside and gives nothing up: while an earlier visit's game is in the record or
/// a game waits aside, it is not written over them.</item>
/// <item>When the table first keeps a game of its own that has a move, the earlier visit's game in the record makes room:
/// one without a move is erased; one left in the midst, while a kept game waits aside, is booked as lost; any other moves
/// to the set-aside copy, where an older game that the player did not keep gives way to it, booked as lost.</item>
/// <item>When the table is entered and the record holds no game, the set-aside game comes back to be laid out.</item>
/// <item>"Save and leave" of a game that has a move keeps it, and gives up the set-aside game, booked as lost.</item>
/// </list>
/// <para>
/// A store written before games said whether they were kept holds a kept game aside and, beside it, a game left in the
/// midst; a record alone is kept.
/// </para>
/// </remarks>
public abstract class StoredGame(TableController game, RunningStats stats)
{
    /// <summary>Begins the log line of a restore.</summary>
    public const string RestoredLine = "The game in progress is back on the table:";

    /// <summary>Begins the key of each part of the set-aside copy: the record's own key follows.</summary>
    public const string SetAsidePrefix = "Waiting_";

    private bool pending;

    /// <summary>The record holds the game on the table: this visit wrote it or laid it out.</summary>
    private bool holdsTableGame;

    /// <summary>The player kept the game on the table with "Save and leave", before now or in an earlier visit.</summary>
    private bool keptByPlayer;

    protected static GameSaveData Store => GameSaveData.Instance;

    private static void Put(string key, string text) => Store.Save(key, text, StoredKind.GameInProgress);

    private static void Put(string key, int value) => Store.Save(key, value, StoredKind.GameInProgress);

    /// <summary>The record holds the game on the table, as this visit last wrote it.</summary>
    protected bool KeepsTableGame => holdsTableGame && IsStored;

    /// <summary>A game of an earlier visit waits in the set-aside copy.</summary>
    private bool HoldsSetAside => IsStoredIn(SetAsidePrefix);

    /// <summary>The game on the table has a move: a move, a draw or an undo.</summary>
    protected bool HasMove => stats.moves > 0;

    /// <summary>The table keeps a game of an earlier visit aside while it plays others.</summary>
    protected virtual bool SetsAside => false;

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

    /// <summary>The record holds a game.</summary>
    protected bool IsStored => IsStoredIn("");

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

    /// <summary>
    /// Writes the game on the table now, if it may be stored. A game without a move is not written over a game of an
    /// earlier visit; the first time one with a move is, that game makes room for it.
    /// </summary>
    public void Keep()
    {
        pending = false;
        if (!CanStore)
            return;
        if (!holdsTableGame && SetsAside)
        {
            if (!HasMove && (IsStored || HoldsSetAside))
                return;
            if (IsStored)
                MakeRoom();
        }

        Write();
        holdsTableGame = true;
    }

    /// <summary>Erases the game on the table from the record. A game of an earlier visit stays, to be set aside.</summary>
    public void Forget()
    {
        keptByPlayer = false;
        if (holdsTableGame)
            Erase();
    }

    /// <summary>The player keeps the game on the table, if it has a move: it is written as kept from now on.</summary>
    protected void MarkKept() => keptByPlayer |= HasMove;

    /// <summary>Gives up the set-aside game, if there is one: it is booked as lost, as a new deal books the game it replaces.</summary>
    public void GiveUpSetAside()
    {
        if (!HoldsSetAside)
            return;
        BookLoss(ReadParts(SetAsidePrefix));
        foreach (var key in CopiedKeys)
            Put(SetAsidePrefix + key, "");
        Log.Info("The game that waited aside has been given up.");
    }

    /// <summary>Erases the record, whoever's game it holds.</summary>
    protected void Erase()
    {
        pending = false;
        foreach (var key in Keys)
            Put(key, "");
        holdsTableGame = false;
    }

    /// <summary>Brings the set-aside game back into the record, if the record holds no game.</summary>
    protected void BringBackSetAside()
    {
        if (IsStored || !HoldsSetAside)
            return;
        foreach (var key in CopiedKeys)
            Move(SetAsidePrefix + key, key);
        Log.Info("The game that waited aside comes back.");
    }

    /// <summary>Books as lost a game that is given up unseen, from its parts; null if they are damaged.</summary>
    protected virtual void BookLoss(StoredParts? parts)
    {
    }

    /// <summary>
    /// The stored game's own parts, read and checked: null when there is none, or some part is damaged. The piles are
    /// for the game to lay out.
    /// </summary>
    /// <param name="prefix">Whose parts: the record's, or those of the set-aside copy.</param>
    protected StoredParts? ReadParts(string prefix = "")
    {
        string Load(string key) => Store.Load(prefix + key);
        var figures = Load(stats.saveDataName);
        if (Json.Read(figures, StoredJson.Records.StatsData) is null
            || !int.TryParse(Load(Record.Type), out var number) || !Enum.IsDefined((GameType)number) || !Allows((GameType)number)
            || StoredDate.Read(Load(Record.Date)) is not { } date || IsOfALaterDay((GameType)number, date))
            return null;
        var goal = Record.Goal is { } key ? Load(key) : "";
        return new StoredParts(figures, (GameType)number, date, goal, ReadCount(prefix, Record.FreeMovesFrom), ReadCount(prefix, Record.Difficulty));
    }

    /// <summary>Lays every stored pile out on a bare table; true when all of them read and every card of the deck found its place.</summary>
    protected bool LayOutPiles() =>
        StoredPiles.ToList().TrueForAll(pile => pile.Pile.FromJsonString(Store.Load(pile.Key), game.deck)) && game.deck.All(card => card.slot is not null);

    /// <summary>The stored text of each pile.</summary>
    protected IEnumerable<(Pile Pile, string Text)> StoredTexts => StoredPiles.Select(pile => (pile.Pile, Store.Load(pile.Key)));

    /// <summary>The kinds of game that this table plays.</summary>
    protected virtual bool Allows(GameType type) => true;

    /// <summary>Whether the player kept the game in the record; read before it is laid out.</summary>
    protected bool IsKept => IsKeptIn("");

    /// <summary>The stored game has been laid out on the table, and is its own from now on; kept if it was.</summary>
    protected void Adopt(bool kept = false)
    {
        holdsTableGame = true;
        keptByPlayer = kept;
        NoteChange();
        Log.Info($"{RestoredLine} {stats.moves} moves, {stats.score} points.");
    }

    /// <summary>Every key of the record.</summary>
    private IEnumerable<string> Keys => [.. CopiedKeys, Record.History];

    /// <summary>The keys of the parts that the set-aside copy holds too: all but the undo history's, which is only ever blanked.</summary>
    private IEnumerable<string> CopiedKeys =>
        [stats.saveDataName, .. StoredPiles.Select(pile => pile.Key), Record.Type, Record.Date,
            .. new[] { Record.Goal, Record.FreeMovesFrom, Record.Difficulty, Record.Kept }.OfType<string>(), .. DealToReplay.Select(pile => pile.Key)];

    /// <summary>
    /// The calendar offers no day after today, so a daily game of a later day is damaged. A clock put back over midnight
    /// still finds the game that it left.
    /// </summary>
    public static bool IsOfALaterDay(GameType type, DateTime date) => type == GameType.daily && date > Runtime.Current.Now.Date.AddDays(1);

    private bool IsStoredIn(string prefix) => Store.Load(prefix + stats.saveDataName).Length > 0 && Store.Load(prefix + Record.Type).Length > 0;

    /// <summary>
    /// Whether the player kept the stored game. A store that does not say is one where a game waits aside only when it
    /// was kept, and the record beside it holds a game left in the midst.
    /// </summary>
    private bool IsKeptIn(string prefix) => Record.Kept is not { } key || Store.Load(prefix + key) switch
    {
        "1" => true,
        "0" => false,
        _ => prefix == SetAsidePrefix || !HoldsSetAside,
    };

    /// <summary>Whether the stored figures count a move; figures that do not read count as a game in play.</summary>
    private bool HasMoveIn(string prefix) => Json.Read(Store.Load(prefix + stats.saveDataName), StoredJson.Records.StatsData) is not { moves: 0 };

    private static int? ReadCount(string prefix, string? key) => key is not null && int.TryParse(Store.Load(prefix + key), out var count) ? count : null;

    private static void Move(string from, string to)
    {
        Put(to, Store.Load(from));
        Put(from, "");
    }

    /// <summary>The earlier visit's game in the record gives way to the game on the table, which is about to be written.</summary>
    private void MakeRoom()
    {
        if (!HasMoveIn(""))
        {
            Erase();
            Log.Info("The untouched game of an earlier visit is cleared away.");
        }
        else if (!IsKeptIn("") && HoldsSetAside && IsKeptIn(SetAsidePrefix))
        {
            BookLoss(ReadParts());
            Erase();
            Log.Info("The game left in the midst has been given up; the saved game waits on.");
        }
        else
            SetAside();
    }

    /// <summary>
    /// Moves the earlier visit's game from the record to the set-aside copy. One that waits there already is older, and
    /// gives way to it.
    /// </summary>
    private void SetAside()
    {
        GiveUpSetAside();
        foreach (var key in CopiedKeys)
            Move(key, SetAsidePrefix + key);
        Log.Info("The saved game waits aside while another is played.");
    }

    /// <summary>Stores every part of the game on the table.</summary>
    private void Write()
    {
        Put(stats.saveDataName, stats.ToJsonString());
        foreach (var (key, pile, slotId) in StoredPiles)
            Put(key, pile.ToJsonString(slotId));
        Put(Record.Type, (int)game.gameType);
        Put(Record.Date, StoredDate.Write(game.gameDateTime));
        if (Record.Goal is { } goal)
            Put(goal, Goal);
        if (Record.FreeMovesFrom is { } freeMoves)
            Put(freeMoves, FreeMovesFrom);
        if (Record.Difficulty is { } difficulty)
            Put(difficulty, DealtDifficulty);
        foreach (var (key, pile, cards) in DealToReplay)
            Put(key, cards is null ? "" : pile.ToJsonString(cards));
        if (Record.Kept is { } kept)
            Put(kept, keptByPlayer ? 1 : 0);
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

        /// <summary>"1" when the player kept the game with "Save and leave", "0" when not; absent in a store of before.</summary>
        public string? Kept { get; init; }
    }

    /// <summary>A stored game's parts beside its piles. A count that is not stored, as in a game kept before it was, is null.</summary>
    protected sealed record StoredParts(string Figures, GameType Type, DateTime Date, string Goal, int? FreeMovesFrom, int? DealtDifficulty);
}
