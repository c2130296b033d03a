/*
 * Names FreeCell's move and hint controllers; the latter passes on FrameSeconds.
 */
using Solitaire.SideGames;
using Solitaire.Table;

namespace Solitaire.FreeCell;

public sealed class MoveCardCtrl_kd(Node node) : MoveCardCtrl(node);

public sealed class HintMoveCtrl_kd(Node node) : HintMoveCtrl(node, SideGameHints.FrameSeconds);
