using Solitaire.Daily;
using Solitaire.Records;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Klondike;

/// <summary>The no-more-moves verdict. It changes nothing on the table, so an undo or a rescue can still turn the game.</summary>
public sealed class Verdict(GameControl game)
{
    /// <summary>A card that can still be moved to some gain; none when the game is lost.</summary>
    public Card? GameIsOver2()
    {
        var analysis = GameIsOverAndHint.Instance;
        var valueCards = analysis.FindHaveValueCard(game.cardAnchorList, game.cardDeck, game.cardDraw, game.cardMode);
        var liveCards = analysis.FindLiveCard(game.cardAnchorList);
        if (analysis.CheckLive(valueCards, liveCards, game.cardSiteList) is { } movable)
        {
            Log.Info("########### 还有牌可以移动 ############### ");
            return movable;
        }

        Log.Info("########### 现有规则没有牌可以移动---增加活牌 ##############");
        analysis.AddLiveCard(liveCards, game.cardSiteList, game.cardAnchorList);
        var freed = analysis.CheckLive(valueCards, liveCards, game.cardSiteList);
        Log.Info(freed is null
            ? "########## 按照现有规则真的没有可移动方法了 ########"
            : "######### 启动第二次校验，还有牌可以移动 ############");
        return freed;
    }

    /// <summary>A normal game gets its result screen; in any other the player is told and stays at the table.</summary>
    public void Announce()
    {
        (game.failureMatch, game.FailureMove, game.FailureTime) = (true, Stats.Instance.moves, Stats.Instance.time);
        Analytics.Send("牌局胜负相关事件_can't win局数", "can't win局数");
        if (game.gameType == GameType.normal)
        {
            game.ShowGameWin(true, false);
        }
        else
        {
            game.hintControl.setHint("gameover");
            game.hintControl.show();
            game.ShowFlashing(true);
            if (game.Daily.Running is { } challenge)
                DataDailyManager.Instance.RecordLoss(challenge.DateTime, challenge.Kind);
        }

        game.lostCount++;
    }
}
