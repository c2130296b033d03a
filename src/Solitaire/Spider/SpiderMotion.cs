using Solitaire.SideGames;
using Solitaire.Table;

namespace Solitaire.Spider;

/// <summary>Thirteen cards fly slowly, whether they go to a foundation, come back from one or change columns.</summary>
public sealed class MoveCardCtrl_spider(Node node) : MoveCardCtrl(node)
{
    protected override float SpeedRate(int count) => count == Card.King ? 0.4f : 1;
}

public sealed class HintMoveCtrl_spider(Node node) : HintMoveCtrl(node, SideGameHints.FrameSeconds);
