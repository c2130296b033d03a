/*
 * Searches for a hint by handing TryColumns a way to pick cards from a column and a probe that
 * answers a target pile, or null for no move.
 */
using Solitaire.Screens;
using Solitaire.SideGames;
using Solitaire.Table;

namespace Solitaire.FreeCell;

/// <summary>FreeCell's hint search: the columns' top cards first, and runs only when none of those can move.</summary>
internal sealed class FreeCellHints(GameControl_kd game, MoveRule_kd rules)
    : SideGameHints(game, new HintMoveCtrl_kd(game.Node), new UIHint_kd(game.Board.Cards.Add(new HintFrameView())))
{
    protected override bool Search(bool auto) => OnShowSiteHint(auto) || OnShowSmartMoveHint(auto);

    private bool OnShowSiteHint(bool auto)
    {
        Func<Card, Pile, Pile?>[] probes =
            [rules.SmartMoveSite, rules.SmartMoveAchor_1, (_, _) => rules.SmartMoveAchor_2(), rules.SmartMoveDepo];
        // Any stops at the first probe that succeeds, so the order of the list above is the order
        // of preference.
        return probes.Any(probe => TryColumns(column => [.. column.cardStack.TakeLast(1)], (run, column) => probe(run[0], column), auto));
    }

    /// <summary>
    /// A target without cards is turned into null, so moving a run to an empty pile is not hinted.
    /// </summary>
    private bool OnShowSmartMoveHint(bool auto) => TryColumns(
        column => column.GetFlippedCards(),
        (run, column) => rules.SmartMove(run, column) is { cardStack.Count: > 0 } target ? target : null,
        auto);
}
