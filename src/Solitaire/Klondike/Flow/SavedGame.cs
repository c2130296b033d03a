using Solitaire.Daily;
using Solitaire.Records;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Klondike;

/// <summary>
/// Keeps the game in progress in the store, and lays it out again on the next entry through the home page. Either layout
/// stores under the portrait piles' names.
/// </summary>
public sealed class SavedGame(GameControl game) : StoredGame(game, Stats.Instance)
{
    private const string Prefix = "SaveHistory_";
    private const string TypeKey = Prefix + "GameType";
    private const string DateKey = Prefix + "DateTime";

    private IEnumerable<CardSlot> StoredPiles => [.. game.cardAnchorList, .. game.Piles.Portrait.All];

    protected override bool IsStored => Store.Load(TypeKey).Length > 0 && Store.Load(Stats.Instance.saveDataName).Length > 0;

    protected override IEnumerable<string> Keys =>
        [.. StoredPiles.Select(KeyOf), TypeKey, DateKey, SavedGoal.Key, MoveHistory.Instance.saveDataName, Stats.Instance.saveDataName];

    protected override bool CanStore => game.IsInProgress && !game.IsDealing;

    protected override bool IsDealing => game.IsDealing;

    /// <summary>Lands the cards in flight, stops the clock and stores the game, unless there is none, or it is being dealt, or it is won.</summary>
    public void SaveGameState()
    {
        if (!game.IsDealing)
        {
            game.Motion.LandAll();
            game.CheckGameWin();
        }

        Stats.Instance.Pause();
        Keep();
    }

    /// <summary>Restores the saved game or, failing that, starts a new one.</summary>
    public void loadSaveGame()
    {
        if (!LoadGame())
        {
            game.StartNewGame(true, GameType.normal);
            return;
        }

        AdSdk.Instance.showBannerAds();
        Analytics.Send("经典接龙保存的游戏进入全屏广告", $"3次等于{SolitarieApplication.fiveBureauHideAds}");
    }

    /// <summary>Erases what is stored of the game on the table. A game that waits stays until it is restored or saved over.</summary>
    public void SetEmptyHistory() => Forget();

    private static string KeyOf(Pile pile) => Prefix + pile.type;

    protected override void Write()
    {
        Store.Save(Stats.Instance.saveDataName, Stats.Instance.ToJsonString());
        foreach (var pile in StoredPiles)
            Store.Save(KeyOf(pile), game.Piles[pile.anchorIndex].ToJsonString(pile.anchorIndex));
        Store.Save(TypeKey, (int)game.gameType);
        Store.Save(SavedGoal.Key, SavedGoal.Of(game));
        Store.Save(DateKey, StoredDate.Write(game.gameDateTime));
    }

    /// <summary>Lays the stored game out, whose keys stay until it is booked, dealt over or given up.</summary>
    private bool LoadGame()
    {
        var statistics = Store.Load(Stats.Instance.saveDataName);
        if (statistics.Length == 0)
            return false;
        var piles = StoredPiles.Select(pile => (pile.anchorIndex, Text: Store.Load(KeyOf(pile)))).ToList();
        var (typeText, dateText, goal) = (Store.Load(TypeKey), Store.Load(DateKey), Store.Load(SavedGoal.Key));
        if (piles.TrueForAll(pile => pile.Text.Length == 0))
            return false;

        if (Json.Read(statistics, StoredJson.Records.StatsData) is null
            || !Enum.TryParse<GameType>(typeText, out var type) || !Enum.IsDefined(type)
            || StoredDate.Read(dateText) is not { } date
            || !DoLoadGame2(piles))
        {
            Log.Error("The saved game is damaged; a new one is dealt.");
            Erase();
            return false;
        }

        (game.gameType, game.gameDateTime, game.restartGameBtnShowOrHide) = (type, date, true);
        Stats.Instance.FromJsonString(statistics);
        SavedGoal.Restore(game, goal);
        Adopt();
        game.Restored?.Invoke();
        return true;
    }

    /// <summary>Lays the piles out; if they are not a playable table of all 52 cards, leaves it bare and answers false.</summary>
    private bool DoLoadGame2(List<(int SlotId, string Text)> piles)
    {
        game.BeginGame();
        if (piles.TrueForAll(pile => game.Piles[pile.SlotId].FromJsonString(pile.Text, game.deck))
            && game.deck.All(card => card.slot is not null)
            && game.cardAnchorList.All(column => column.GetTopCard() is not { flip: false }))
            return true;
        game.ResetCardsState();
        game.gameInit = true;
        SolitarieApplication.isStart = false;
        return false;
    }
}
