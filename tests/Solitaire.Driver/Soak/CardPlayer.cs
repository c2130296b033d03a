/*
 * Turns the table's current position into one pointer gesture at a time, wrapped in a SoakAction
 * that does nothing until it is performed. AnyLegalMove draws from the rules' legal moves, while
 * NextGoodMove follows a queue of solver moves that lasts between calls. Both build their gesture
 * in Make, from the piles as they lie at that moment, so an action should be performed before the
 * table changes.
 */
using Solitaire.FreeCell;
using Solitaire.Klondike;
using Solitaire.Solvers;
using Solitaire.Table;

namespace Solitaire.Driver;

/// <summary>Chooses legal moves, aimless ones or a solver's, and makes them with the pointer without waiting for anything.</summary>
internal sealed class CardPlayer(TestApp app, Random dice)
{
    private const int SolverBudget = 30_000;
    private const int MostPlans = 8;

    private Queue<PlayerMove> plan = [];
    private int plans;

    /// <summary>A game is in play, and no dialog lies over it.</summary>
    public bool CanPlay =>
        HasGame && app.Table.Game.deck.Any(card => card.Node.IsLive && card.Dragable() && app.ReachablePoint(card.Node) is not null);

    public int MovesLeft => plan.Count;

    public static bool HasGame => TableController.Current is { gameInit: false } game && game.Clickable();

    private GameRules Rules => app.Table.Game switch
    {
        GameControl klondike => new KlondikeRules(klondike.cardMode),
        GameControl_kd => new FreeCellRules(),
        _ => new SpiderRules(),
    };

    public void ForgetPlan() => (plan, plans) = ([], 0);

    public SoakAction AnyLegalMove() => Rules.LegalMoves(app.Table.Position) is [_, ..] moves
        ? Make(dice.Pick(moves), byTap: dice.Next(2) == 0)
        : new SoakAction("find no move", () => app.Step(10));

    /// <summary>The next move towards a win; none when the solver finds no way, or its plans keep being upset.</summary>
    public SoakAction? NextGoodMove()
    {
        var position = app.Table.Position;
        // An empty plan, or one whose next move is no longer legal, costs a new search. The eighth
        // search still runs; the ninth leaves the plan empty, and so do later ones until
        // ForgetPlan resets the count.
        if (!plan.TryPeek(out var next) || !Rules.LegalMoves(position).Contains(next))
            plan = new(++plans <= MostPlans ? Rules.Solve(position, SolverBudget) ?? [] : []);

        if (!plan.TryDequeue(out var move))
            return null;

        var (gesture, before) = (Make(move, byTap: false), app.Table.Layout);
        return new(gesture.Description, () =>
        {
            gesture.Perform();
            // An unchanged layout counts as a refusal only while cards can still be played, not
            // under a dialog.
            if (CanPlay && app.Table.Layout == before)
                throw new InvalidOperationException($"The table refused {move}: {before}");
        });
    }

    private SoakAction Make(PlayerMove move, bool byTap)
    {
        var table = app.Table;
        if (move is not PlayerMove.Drag drag)
            return new("tap the stock", () => app.TapAt((table.Stock.GetTopCard()?.Node ?? table.Stock.Node).StagePosition));

        var (lead, target) = (table[drag.From].cardStack[^drag.Count], table[drag.To]);
        var grip = app.ReachablePoint(lead.Node) ?? lead.Node.StagePosition;
        // Measured between node positions and added to the grip, so a partly covered card gripped
        // off its centre still lands squarely.
        var travel = (target.GetTopCard()?.Node ?? target.Node).StagePosition - lead.Node.StagePosition;
        return byTap
            ? new($"tap {lead.ShortName}", () => app.TapAt(grip))
            : new($"drag {lead.ShortName} to {target.type}", () => app.Drag(grip, grip + travel));
    }
}
