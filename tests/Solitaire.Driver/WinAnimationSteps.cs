using Solitaire.Animation;
using Solitaire.Table;

namespace Solitaire.Driver;

public static class WinAnimationSteps
{
    /// <summary>Deals a Klondike game and wins it with one tap, so that the win animation of that index begins.</summary>
    public static CardWinAniBase WinWithAnimation(this DrivenApp app, int index)
    {
        var game = app.Klondike;
        var all = game.WinFlow.CardWinAniList;
        game.StartNewGame(false, GameType.normal);
        app.Until(() => game.IsDealing);
        app.ArrangeLastMove();

        // A new best would show its panel in place of the animation.
        Records.TotalStats.Instance.ResetData();
        game.WinFlow.CardWinAniList = [all[index]];
        app.TapCard("KS");
        app.Until(() => all[index].IsPlaying);
        game.WinFlow.CardWinAniList = all;
        return all[index];
    }
}
