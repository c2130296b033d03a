using Solitaire.Klondike;
using Solitaire.Solvers;
using Solitaire.Table;

namespace Solitaire.Driver;

/// <summary>Steps at the Klondike table.</summary>
public static class KlondikeSteps
{
    extension(TestApp app)
    {
        /// <summary>
        /// For a fresh store, before the first frame: a player past the first games and the theme prompt, who gets no
        /// hidden help. Such a player's deals are shuffled one time in two.
        /// </summary>
        public void SeasonPlayer()
        {
            app.Preferences.SetInt("firstPlay", 4);
            app.Preferences.SetInt("oldUserThemeHint", 1);
            app.Host.HelpRates = ScriptedHost.NoHelp;
        }
    }

    extension(DrivenApp app)
    {
        public GameControl Klondike => (GameControl)app.Table.Game;

        /// <summary>Goes from the home page to the table, and waits for the dealt or restored game.</summary>
        public GameControl OpenKlondike()
        {
            app.Tap("Klondike");
            app.UntilAtRest();
            return app.Klondike;
        }

        /// <summary>Plays the game on the table to its win flow, by a solver's moves.</summary>
        public void WinKlondike()
        {
            app.PlayOut(new KlondikeRules(app.Klondike.cardMode));
            app.Until(() => app.Klondike.WinFlow.HasStarted);
        }

        /// <summary>Starts a new normal game from the menu, and waits for its deal.</summary>
        public void DealKlondike()
        {
            app.Tap("Game");
            app.Tap("New game");
            app.Until(() => app.Klondike.IsDealing);
            app.UntilAtRest();
        }

        /// <summary>Taps the undo button until every move is taken back.</summary>
        public void UndoKlondike()
        {
            for (var left = MoveHistory.Instance.Count(); left > 0; left--)
            {
                app.Until(() => app.Klondike.IsAtRest);
                app.Tap("Undo");
            }

            app.UntilAtRest();
        }

        /// <summary>Lays these piles out as <see cref="TableView.Lay"/> does, with every other card in the stock.</summary>
        public void ArrangeKlondike(string[] columns, string waste = "", string[]? foundations = null)
        {
            app.UntilAtRest();
            var table = app.Table;
            table.Stock.AddCards(table.Game.deck);
            foreach (var (pile, cards) in table.Columns.Zip(columns).Concat(table.Foundations.Zip(foundations ?? [])))
                table.Lay(pile, cards);
            table.Lay(table.Waste, waste);
            table.Stock.Settle();
            foreach (var card in table.Game.deck)
                card.fliped = card.flip;
        }

        /// <summary>Moves every card to the foundations but the king of spades, which lies in the first column: one tap from the win.</summary>
        public void ArrangeLastMove()
        {
            app.UntilAtRest();
            foreach (var card in app.Table.Game.deck.OrderBy(card => card.rank))
            {
                card.Flip(true, false);
                (card.Is(Suit.Spades, Card.King) ? app.Table.Columns[0] : app.Table.Foundations[(int)card.suit]).AddCards([card]);
            }

            app.Step();
        }
    }
}
