using Solitaire.Table;

namespace Solitaire.SideGames;

/// <summary>
/// The stored form of the game in progress: its statistics, every pile, its kind and its date, the difficulty that it was
/// dealt in and its deal to replay, but not its undo history. Every key ends in the game's suffix, so that no game touches
/// another's.
/// </summary>
internal sealed class SideSavedGame(SideGameControl game) : StoredGame(game, game.Stats)
{
    protected override RecordKeys Record { get; } = new(KeyOf(game, "GameType"), KeyOf(game, "DateTime"), game.HistoryKey)
    {
        Difficulty = KeyOf(game, "Difficulty"),
    };

    protected override IEnumerable<(string Key, Pile Pile, int SlotId)> StoredPiles =>
        game.allCardSlot.Select(pile => (KeyOf(game, pile.type), pile, pile.anchorIndex));

    protected override IEnumerable<(string Key, Pile Pile, IEnumerable<(Card Card, bool Flip)>? Cards)> DealToReplay =>
        game.Dealer.DealtPiles.Select(pile => (DealtKeyOf(pile), pile, game.Dealer.DealtCardsOf(pile)));

    protected override int DealtDifficulty => game.RecordedDifficulty;

    /// <summary>A game is being played, and all its cards lie on piles: no deal and no row is under way.</summary>
    protected override bool CanStore => !game.gameInit && !game.isWin && !IsDealing;

    protected override bool IsDealing => game.IsDealing || !game.dealCardAni.finish;

    /// <summary>Stops the clock, and stores the game if one is being played.</summary>
    public void SaveGameState()
    {
        game.Stats.Pause();
        Keep();
    }

    public void LogStoredGame()
    {
        Log.Info($"jStats = {Store.Load(game.Stats.saveDataName)}");
        Log.Info($"deckJHistory = {Store.Load(KeyOf(game, game.cardDeck.type))}");
        Log.Info($"drawJHistory = {Store.Load(KeyOf(game, game.cardDraw.type))}");
    }

    /// <summary>
    /// Lays the stored game out, with its clock, score and moves, its difficulty and its deal to replay. False when there is
    /// none; also false, logged and erased, when it is damaged or does not hold the whole deck, which leaves the table bare.
    /// </summary>
    public bool LoadGame()
    {
        if (game.autoPlaying || !IsStored)
            return false;

        if (ReadParts() is not { } parts || !DoLoadGame2())
        {
            Log.Error($"The stored game ({game.Stats.saveDataName}) is damaged or lacks cards; a new one is dealt.");
            game.ClearTable();
            Erase();
            return false;
        }

        (game.gameType, game.gameDateTime) = (parts.Type, parts.Date);
        if (parts.DealtDifficulty is { } difficulty)
            game.RestoreDifficulty(difficulty);
        if (!game.Dealer.FindDealtCards(pile => Store.Load(DealtKeyOf(pile))))
            Log.Info($"The stored game ({game.Stats.saveDataName}) has no deal to replay.");
        game.Stats.FromJsonString(parts.Figures);
        (game.gameInit, game.isWin) = (false, false);
        game.ShowFlashing(false);
        Adopt();
        return true;
    }

    public void SetEmptyHistory() => Forget();

    /// <summary>A side game is a normal game or a daily one.</summary>
    protected override bool Allows(GameType type) => type is GameType.normal or GameType.daily;

    private static string KeyOf(SideGameControl game, string name)
    {
        var suffix = game.Profile.Suffix;
        return $"SaveHistory_{name}{(name.EndsWith(suffix, StringComparison.Ordinal) ? "" : suffix)}";
    }

    /// <summary>Fills every pile from its stored text; true when all of them read and every card of the deck found its place.</summary>
    private bool DoLoadGame2()
    {
        game.ClearTable();
        game.ShowCards(true);
        game.Stats.Reset();
        game.SuitDeckFor([.. StoredTexts.SelectMany(pile => pile.Pile.SuitsIn(pile.Text)).Distinct()]);
        return LayOutPiles();
    }

    private string DealtKeyOf(Pile pile) => KeyOf(game, "Dealt_" + pile.type);
}
