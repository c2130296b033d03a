namespace Solitaire.Table;

/// <summary>What kind of game is in play. The goal modes ("fancy modes") are Klondike's alone.</summary>
public enum GameType
{
    normal,
    daily,
    fancyMode_1,
    fancyMode_2,
    fancyMode_3,
    fancyMode_4,
    fancyMode_5,
    fancyMode_6,
}
