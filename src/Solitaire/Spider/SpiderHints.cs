using Solitaire.Screens;
using Solitaire.SideGames;
using Solitaire.Table;

namespace Solitaire.Spider;

/// <summary>Spider's hint search: a whole run onto a column with cards, else onto an empty one, else the stock shines.</summary>
internal sealed class SpiderHints(SideGameControl game, MoveRule_spider rules)
    : SideGameHints(game, new HintMoveCtrl_spider(game.Node), new UIHint_spider(game.Board.Cards.Add(new HintFrameView())))
{
    private readonly Pile stock = game.cardDeck;

    protected override bool Search(bool auto) => OnShowSmartMoveHint(auto) || ShowStockHint();

    private bool OnShowSmartMoveHint(bool auto) =>
        TryColumns(column => column.GetFlippedCards(), rules.SmartMove_anchor1, auto)
        || TryColumns(column => column.GetFlippedCards(), (_, column) => rules.SmartMove_anchor2(column), auto);

    private bool ShowStockHint()
    {
        if (stock.GetTopCard() is not { } top)
            return false;
        PlayShiningHintAni(top.Node.Size + Vector2.Abs(top.myPosition - stock.Position), (top.myPosition + stock.Position) / 2);
        return true;
    }
}
