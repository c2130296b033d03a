using System.Globalization;
using System.Text.Json;
using Solitaire.Records;
using Solitaire.Table;

namespace Solitaire.Daily;

/// <summary>The rules file of Klondike's daily challenge. Every value is text, numbers too, and "-1" means no limit.</summary>
public sealed class DataDailyChallengePlay
{
    public List<day> day = [];
    public string version = "";

    /// <summary>The rules in <paramref name="text"/>; none unless they have a version, the days 1 to 31, and limits within bounds.</summary>
    public static DataDailyChallengePlay? Parse(string text) =>
        Json.Read(text, StoredJson.Records.DataDailyChallengePlay) is { version.Length: > 0 } rules
        && rules.day.TrueForAll(entry => entry is not null && entry.IsSound)
        && Enumerable.Range(1, 31).All(number => rules.day.Exists(entry => entry.time == $"{number}"))
            ? rules
            : null;

    /// <summary>Whether the text is JSON at all, whatever it holds.</summary>
    internal static bool IsJson(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>Whether the text is a whole number from 0 to <paramref name="most"/>.</summary>
    internal static bool IsCount(string text, int most) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) && number >= 0 && number <= most;

    /// <summary>Whether the text is <see cref="ChallengeRules.NoLimit"/> or a count up to <paramref name="most"/>.</summary>
    internal static bool IsLimit(string text, int most) =>
        IsCount(text, most) || (int.TryParse(text, CultureInfo.InvariantCulture, out var number) && number == ChallengeRules.NoLimit);

    internal static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}

/// <summary>The rules of one day of the month, in every month.</summary>
public sealed class day
{
    /// <summary>The day of the month, "1" to "31".</summary>
    public string time = "";

    /// <summary>Reshuffles that one video adds.</summary>
    public string adReshuffle = "";
    public string reshuffle = "";
    public OneCard OneCard = new();
    public ThreeCard ThreeCard = new();
    public DesignAndColorStyle DesignAndColorStyle = new();

    /// <summary>More than a day could ever use: a badge beyond it is damage.</summary>
    private const int MostReshuffles = 99;

    internal bool IsSound =>
        DataDailyChallengePlay.IsCount(adReshuffle, MostReshuffles) && DataDailyChallengePlay.IsCount(reshuffle, MostReshuffles)
        && OneCard.IsSound && ThreeCard.IsSound && DesignAndColorStyle.IsSound;

    /// <summary>The rules of a challenge kind: 0 draw one, 1 draw three, 2 the special game.</summary>
    public ChallengeRules Rules(int kind) => kind switch
    {
        0 => OneCard,
        1 => ThreeCard,
        _ => DesignAndColorStyle,
    };
}

/// <summary>The limits of one challenge, and what a video adds to them.</summary>
public abstract class ChallengeRules
{
    public const int NoLimit = -1;

    // Far beyond any challenge that could be meant, and far enough below the largest number that extras cannot wrap it round.
    private const int MostSeconds = 24 * 60 * 60, MostMoves = 10_000, MostSecondsPerVideo = 60 * 60, MostMovesPerVideo = 1_000;

    public string countdown = "";
    public string move = "";
    public string reshuffle = "";
    public string adCountdown = "";
    public string adMove = "";
    public string adReshuffle = "";

    /// <summary>Seconds, or <see cref="NoLimit"/>.</summary>
    public int TimeLimit => DataDailyChallengePlay.Number(countdown);
    public int MoveLimit => DataDailyChallengePlay.Number(move);
    public int SecondsPerVideo => DataDailyChallengePlay.Number(adCountdown);
    public int MovesPerVideo => DataDailyChallengePlay.Number(adMove);

    internal virtual bool IsSound =>
        DataDailyChallengePlay.IsLimit(countdown, MostSeconds) && DataDailyChallengePlay.IsLimit(move, MostMoves)
        && DataDailyChallengePlay.IsCount(adCountdown, MostSecondsPerVideo) && DataDailyChallengePlay.IsCount(adMove, MostMovesPerVideo);
}

public sealed class OneCard : ChallengeRules;

public sealed class ThreeCard : ChallengeRules;

/// <summary>The special game, which is won with one target card.</summary>
public sealed class DesignAndColorStyle : ChallengeRules
{
    /// <summary>"heart", "diamonds", "spades" or "clubs"; anything else counts as hearts.</summary>
    public string cardType = "";
    public string points = "";

    /// <summary>"site": put the card on a foundation. "found": turn it face up.</summary>
    public string playType = "";

    public int TargetRank => DataDailyChallengePlay.Number(points);

    public Suit TargetSuit => cardType switch
    {
        "diamonds" => Suit.Diamonds,
        "spades" => Suit.Spades,
        "clubs" => Suit.Clubs,
        _ => Suit.Hearts,
    };

    internal override bool IsSound => base.IsSound && DataDailyChallengePlay.IsCount(points, 13) && TargetRank >= 1;
}
