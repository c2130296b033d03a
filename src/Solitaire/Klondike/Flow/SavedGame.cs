using Solitaire.Daily;
using Solitaire.Records;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Klondike;

/// <summary>
/// Keeps the game in progress in the store, and lays it out again on the next entry through the home page. Either layout
/// stores under the portrait piles' names. A saved game waits aside while other games are played, until the player saves
/// one of them, with a move, over it.
/// </summary>
public sealed class SavedGame(GameControl game) : StoredGame(game, Stats.Instance)
{
    private const string Prefix = "SaveHistory_";

    protected override RecordKeys Record { get; } = new(Prefix + "GameType", Prefix + "DateTime", MoveHistory.Instance.saveDataName)
    {
        Goal = SavedGoal.Key,
        FreeMovesFrom = Prefix + "FreeMovesFrom",
        Kept = Prefix + "Kept",
    };

    /// <summary>The columns, and the stock, waste and foundations of the layout in use under the portrait piles' keys.</summary>
    protected override IEnumerable<(string Key, Pile Pile, int SlotId)> StoredPiles =>
        new List<CardSlot>([.. game.cardAnchorList, .. game.Piles.Portrait.All]).Select(pile => (Prefix + pile.type, (Pile)game.Piles[pile.anchorIndex], pile.anchorIndex));

    protected override string Goal => SavedGoal.Of(game);

    protected override int FreeMovesFrom => SolitarieApplication.currOnClickMove;

    protected override bool CanStore => game.IsInProgress && !game.IsDealing;

    protected override bool IsDealing => game.IsDealing;

    protected override bool SetsAside => true;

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

    /// <summary>
    /// The leave box's "Save and leave": a game with a move is kept, and a game that waited aside is given up for it. One
    /// without a move leaves what is kept as it was.
    /// </summary>
    public void SaveAndLeave()
    {
        MarkKept();
        SaveGameState();
        if (KeepsTableGame && HasMove)
            GiveUpSetAside();
    }

    /// <summary>Restores the saved game or, failing that, starts a new one.</summary>
    public void loadSaveGame() => RestoreOrDeal(true);

    /// <summary>
    /// Lays out the game that the home page's play would: the one on the table stays if it is in progress and stored,
    /// else the stored or the set-aside game is restored; only with none is a new one dealt.
    /// </summary>
    /// <param name="offerPromotion">The daily challenge's promotion may be shown instead of the deal.</param>
    public void RestoreOrDeal(bool offerPromotion)
    {
        if (game.IsInProgress && KeepsTableGame)
            return;
        if (!LoadGame())
        {
            game.StartNewGame(offerPromotion, GameType.normal);
            return;
        }

        AdSdk.Instance.showBannerAds();
        Analytics.Send("经典接龙保存的游戏进入全屏广告", $"3次等于{SolitarieApplication.fiveBureauHideAds}");
    }

    /// <summary>Erases what is stored of the game on the table. A game that waits stays until it is restored or saved over.</summary>
    public void SetEmptyHistory() => Forget();

    /// <summary>The set-aside game counts as lost in the draw mode that it was played in.</summary>
    protected override void BookLoss(StoredParts? parts) =>
        GameRecords.Klondike.BookLoss(SavedGoal.DrawModeOf(parts?.Goal) ?? (GameSetting.Instance.cardMode == 3 ? 3 : 1));

    /// <summary>Lays the stored game out, whose keys stay until it is booked, dealt over or given up; with none, the set-aside one.</summary>
    private bool LoadGame()
    {
        BringBackSetAside();
        if (Store.Load(Stats.Instance.saveDataName).Length == 0 || StoredTexts.All(pile => pile.Text.Length == 0))
            return false;

        var kept = IsKept;

        // The kind comes first, so that the rules of a game played before on this table end with it.
        if (ReadParts() is not { } parts || !DoLoadGame2(parts.Type))
        {
            Log.Error("The saved game is damaged; a new one is dealt.");
            Erase();
            return false;
        }

        (game.gameDateTime, game.restartGameBtnShowOrHide) = (parts.Date, true);
        Stats.Instance.FromJsonString(parts.Figures);
        SolitarieApplication.currOnClickMove = parts.FreeMovesFrom ?? 0;
        SavedGoal.Restore(game, parts.Goal);
        Adopt(kept);
        game.Restored?.Invoke();
        return true;
    }

    /// <summary>Lays the piles out; if they are not a playable table of all 52 cards, leaves it bare and answers false.</summary>
    private bool DoLoadGame2(GameType type)
    {
        game.gameType = type;
        game.BeginGame();
        if (LayOutPiles() && game.cardAnchorList.All(column => column.GetTopCard() is not { flip: false }))
            return true;
        game.ResetCardsState();
        game.gameInit = true;
        SolitarieApplication.isStart = false;
        return false;
    }
}
