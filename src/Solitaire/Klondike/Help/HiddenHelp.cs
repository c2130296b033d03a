using Solitaire.Daily;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Klondike;

/// <summary>Now and then trades a card that is about to turn up, and has nowhere to go, for a hidden one that can be played.</summary>
public sealed class HiddenHelp
{
    private const int firstHelpPlayerRate = 100;

    /// <summary>The first-game counter stops at this value.</summary>
    private const int SeasonedPlayer = 4;

    private readonly GameControl game;
    private readonly HelpRates rates = setHelpPlayerRate();
    private int HelpPlayerCount;

    public HiddenHelp(GameControl game)
    {
        this.game = game;
        game.Clearing += () => HelpPlayerCount = 0;
    }

    public int getCurHelpPlayerRate()
    {
        if (GameSetting.Instance.firstPlay < SeasonedPlayer)
            return firstHelpPlayerRate;
        var day = game.gameDateTime;
        if (game.gameType == GameType.daily && rates.ForDay(DataDaily.Instance.GetIndex(day.Year, day.Month, day.Day)) is { } daily)
            return daily;
        return (game.lostCount > 0 ? rates.lostHelpPlayerRate : rates.defHelpPlayerRate) + (game.cardMode == 3 ? rates.defHelpPlayerRate3 : 0);
    }

    /// <summary>A column is about to turn <paramref name="card"/>. A card that the player has seen is never changed.</summary>
    public void HelpPlayer(Card card)
    {
        // The deal turns up one card of each column, and gets no help.
        if (HelpPlayerCount < game.cardAnchorList.Count && GameSetting.Instance.firstPlay >= 2)
        {
            HelpPlayerCount++;
            return;
        }

        if (!IsUnseen(card) || Utils.GetRandomInt(100) > getCurHelpPlayerRate())
            return;
        if (HasPlace(card))
        {
            Log.Info("HelpPlayer 不需要换牌");
            return;
        }

        Log.Info("HelpPlayer 应该换牌去");
        var partners = game.cardAnchorList.Select(column => column.cardStack.FirstOrDefault(other => IsUnseen(other) && HasPlace(other)));
        if (partners.OfType<Card>().LastOrDefault() is { } partner)
            Swap(card, partner);
    }

    private static HelpRates setHelpPlayerRate()
    {
        Log.Info("### setHelpPlayerRate begin ###");
        var read = HelpRates.Parse(AdSdk.Instance.playDifficultyLevel());
        read.WriteToLog();
        Log.Info("### setHelpPlayerRate end ###");
        return read;
    }

    private static bool IsUnseen(Card card) => !card.flip && !card.fliped;

    private static bool HasPlace(Card card) => card.slot is { } pile && MoveRule.Instance.SmartMove([card], pile) is not null;

    private static void Swap(Card card, Card partner)
    {
        Log.Info($"换牌前--{partner.rank}--{card.rank}");
        var (suit, rank) = (partner.suit, partner.rank);
        partner.SetCard(card.suit, card.rank, false);
        card.SetCard(suit, rank, false);
        Log.Info($"换牌后--{partner.rank}--{card.rank}");
    }
}
