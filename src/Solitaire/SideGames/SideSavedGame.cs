using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.SideGames;

/// <summary>
/// The stored form of a game in progress: its statistics, every pile, its kind and its date, but not its undo history.
/// Every key ends in the game's suffix, so that no game touches another's.
/// </summary>
internal sealed class SideSavedGame(SideGameControl game)
{
    private static GameSaveData Store => GameSaveData.Instance;

    private string TypeKey => KeyOf("GameType");
    private string DateKey => KeyOf("DateTime");
    private IEnumerable<string> Keys => [game.Stats.saveDataName, .. game.allCardSlot.Select(pile => KeyOf(pile.type)), TypeKey, DateKey];

    /// <summary>Stops the clock, and stores the game if one is being played and all its cards are on piles.</summary>
    public void SaveGameState()
    {
        game.Stats.Pause();
        if (!game.gameInit && !game.isWin && game.dealCardAni.finish)
            SaveHistory();
    }

    public void LogStoredGame()
    {
        Log.Info($"jStats = {Store.Load(game.Stats.saveDataName)}");
        Log.Info($"deckJHistory = {Store.Load(KeyOf(game.cardDeck.type))}");
        Log.Info($"drawJHistory = {Store.Load(KeyOf(game.cardDraw.type))}");
    }

    /// <summary>False, with nothing changed, when a part of the stored game is missing. A damaged pile leads to a new deal.</summary>
    public bool LoadGame()
    {
        if (game.autoPlaying || Keys.Any(key => Store.Load(key).Length == 0) || StoredDate.Read(Store.Load(DateKey)) is not { } date)
            return false;

        game.gameType = Store.Load(TypeKey) == "1" ? GameType.daily : GameType.normal;
        game.gameDateTime = date;
        game.ShowFlashing(false);
        DoLoadGame2();
        return true;
    }

    public void SetEmptyHistory()
    {
        foreach (var key in Keys.Append(game.HistoryKey))
            Store.Save(key, "");
    }

    private void SaveHistory()
    {
        Store.Save(game.Stats.saveDataName, game.Stats.ToJsonString());
        foreach (var pile in game.allCardSlot)
            Store.Save(KeyOf(pile.type), pile.ToJsonString());
        Store.Save(TypeKey, (int)game.gameType);
        Store.Save(DateKey, StoredDate.Write(game.gameDateTime));
    }

    private void DoLoadGame2()
    {
        game.ClearTable();
        game.ShowCards(true);
        game.Stats.Reset();
        game.Stats.FromJsonString(Store.Load(game.Stats.saveDataName));
        var whole = game.allCardSlot.All(pile => pile.FromJsonString(Store.Load(KeyOf(pile.type)), game.deck))
            && game.deck.All(card => card.slot is not null);
        (game.gameInit, game.isWin) = (!whole, false);
        if (!whole)
            game.StartNewGameON();
    }

    private string KeyOf(string name)
    {
        var suffix = game.Profile.Suffix;
        return $"SaveHistory_{name}{(name.EndsWith(suffix, StringComparison.Ordinal) ? "" : suffix)}";
    }
}
