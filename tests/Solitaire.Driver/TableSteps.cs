using Solitaire.Solvers;
using Solitaire.Table;

namespace Solitaire.Driver;

/// <summary>A player's moves on the table of any of the three games. Each waits until the table is at rest before it begins.</summary>
public static class TableSteps
{
    extension(DrivenApp app)
    {
        public TableView Table => new(app);

        public void UntilAtRest() => app.Until(() => app.Table.AtRest);

        public void TapCard(string name)
        {
            app.UntilAtRest();
            app.Tap(app.Table[name].Node);
        }

        /// <summary>Draws, deals a row or turns the waste over.</summary>
        public void TapStock()
        {
            app.UntilAtRest();
            app.Tap(app.Table.Stock.GetTopCard()?.Node ?? app.Table.Stock.Node);
        }

        /// <summary>Drags a card such as "9S" onto the pile of another.</summary>
        public void Drag(string card, string onto) =>
            app.Drag(card, app.Table[onto].slot ?? throw new InvalidOperationException($"{onto} is on no pile."));

        public void Drag(string card, Pile onto)
        {
            app.UntilAtRest();
            app.Drag(app.Table[card], onto);
        }

        public void Drag(Card card, Pile onto)
        {
            app.UntilAtRest();
            app.Drag(card.Node, (onto.GetTopCard()?.Node ?? onto.Node).StagePosition);
        }

        /// <summary>Makes a solver's move, and fails if the table refuses it or a card goes missing.</summary>
        public void Play(PlayerMove move)
        {
            app.UntilAtRest();
            var table = app.Table;
            if (move is not PlayerMove.Drag drag)
            {
                app.TapStock();
                return;
            }

            var lead = table[drag.From].cardStack[^drag.Count];
            app.Drag(lead, table[drag.To]);
            if (lead.slot == table[drag.From])
                throw new InvalidOperationException($"The table refused {drag}: {table.Layout}");
            table.CheckAllCardsPresent();
        }

        /// <summary>
        /// Plays a solver's way to the win, or until <paramref name="until"/> holds before a move. It returns as the last
        /// move's cards take off.
        /// </summary>
        public void PlayOut(GameRules rules, Func<bool>? until = null)
        {
            app.UntilAtRest();
            foreach (var move in rules.Solve(app.Table.Position) ?? throw new InvalidOperationException($"No way to win: {app.Table.Layout}"))
            {
                app.UntilAtRest();
                if (until?.Invoke() == true)
                    return;
                app.Play(move);
            }
        }
    }
}
