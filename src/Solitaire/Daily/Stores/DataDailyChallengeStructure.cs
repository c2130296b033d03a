namespace Solitaire.Daily;

/// <summary>The results of one day's three Klondike challenges, in their stored form.</summary>
public sealed record DataDailyChallengeStructure
{
    /// <summary>The day's crowns as decimal text; none until the first.</summary>
    public string? dayCrown;

    // Part of the stored form, but never set.
    public bool isPlayOneCard;
    public bool isPlayThreeCard;
    public bool isPlayDesignAndColor;

    public PlayState isWinOneCard;
    public PlayState isWinThreeCard;
    public PlayState isWinDesignAndColor;

    public enum PlayState
    {
        noplay,
        win,
        lose,
    }

    internal int Crowns => int.TryParse(dayCrown, out var crowns) ? crowns : 0;

    internal PlayState ResultOf(int kind) => kind switch
    {
        0 => isWinOneCard,
        1 => isWinThreeCard,
        2 => isWinDesignAndColor,
        _ => PlayState.noplay,
    };

    internal DataDailyChallengeStructure WithResult(int kind, PlayState state) => kind switch
    {
        0 => this with { isWinOneCard = state },
        1 => this with { isWinThreeCard = state },
        2 => this with { isWinDesignAndColor = state },
        _ => this,
    };
}
