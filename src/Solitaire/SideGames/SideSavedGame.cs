using Solitaire.Records;
using Solitaire.Table;

namespace Solitaire.SideGames;

/// <summary>
/// The stored form of the game in progress: its statistics, every pile, its kind and its date, but not its undo history.
/// Every key ends in the game's suffix, so that no game touches another's.
/// </summary>
internal sealed class SideSavedGame(SideGameControl game) : StoredGame(game, game.Stats)
{
    private string TypeKey => KeyOf("GameType");
    private string DateKey => KeyOf("DateTime");
    private IEnumerable<(Pile Pile, string Key)> PileKeys => game.allCardSlot.Select(pile => (pile, KeyOf(pile.type)));

    protected override bool IsStored => Store.Load(game.Stats.saveDataName).Length > 0 && Store.Load(TypeKey).Length > 0;

    protected override IEnumerable<string> Keys =>
        [.. PileKeys.Select(pile => pile.Key), TypeKey, DateKey, game.HistoryKey, game.Stats.saveDataName];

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
        Log.Info($"deckJHistory = {Store.Load(KeyOf(game.cardDeck.type))}");
        Log.Info($"drawJHistory = {Store.Load(KeyOf(game.cardDraw.type))}");
    }

    /// <summary>
    /// Lays the stored game out, with its clock, score and moves. False when there is none; also false, logged and erased,
    /// when it is damaged or does not hold the whole deck, which leaves the table bare.
    /// </summary>
    public bool LoadGame()
    {
        if (game.autoPlaying || !IsStored)
            return false;

        var statistics = Store.Load(game.Stats.saveDataName);
        if (Json.Read(statistics, StoredJson.Records.StatsData) is null
            || Store.Load(TypeKey) is not ("0" or "1") || StoredDate.Read(Store.Load(DateKey)) is not { } date
            || !DoLoadGame2())
        {
            Log.Error($"The stored game ({game.Stats.saveDataName}) is damaged or lacks cards; a new one is dealt.");
            game.ClearTable();
            Erase();
            return false;
        }

        game.gameType = Store.Load(TypeKey) == "1" ? GameType.daily : GameType.normal;
        game.gameDateTime = date;
        game.Stats.FromJsonString(statistics);
        (game.gameInit, game.isWin) = (false, false);
        game.ShowFlashing(false);
        Adopt();
        return true;
    }

    public void SetEmptyHistory() => Forget();

    protected override void Write()
    {
        Store.Save(game.Stats.saveDataName, game.Stats.ToJsonString());
        foreach (var (pile, key) in PileKeys)
            Store.Save(key, pile.ToJsonString());
        Store.Save(TypeKey, (int)game.gameType);
        Store.Save(DateKey, StoredDate.Write(game.gameDateTime));
    }

    /// <summary>Fills every pile from its stored text; true when all of them read and every card of the deck found its place.</summary>
    private bool DoLoadGame2()
    {
        game.ClearTable();
        game.ShowCards(true);
        game.Stats.Reset();
        var piles = PileKeys.Select(pile => (pile.Pile, Text: Store.Load(pile.Key))).ToList();
        game.SuitDeckFor([.. piles.SelectMany(pile => pile.Pile.SuitsIn(pile.Text)).Distinct()]);
        return piles.All(pile => pile.Pile.FromJsonString(pile.Text, game.deck)) && game.deck.All(card => card.slot is not null);
    }

    private string KeyOf(string name)
    {
        var suffix = game.Profile.Suffix;
        return $"SaveHistory_{name}{(name.EndsWith(suffix, StringComparison.Ordinal) ? "" : suffix)}";
    }
}
