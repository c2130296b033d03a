using Solitaire.FreeCell;
using Solitaire.SideGames;
using Solitaire.Solvers;
using Solitaire.Spider;
using Solitaire.Table;

namespace Solitaire.Driver;

/// <summary>Steps at the FreeCell and the Spider table.</summary>
public static class SideGameSteps
{
    /// <summary>Seven dealt cards that end in a king, and the twelve that can follow it.</summary>
    public const string LongestFreeCellColumn = "3C 9D 2H JS 5S 7H KS QH JC 10D 9S 8H 7C 6D 5C 4H 3S 2D AS";

    /// <summary>Thirty-five cards of the four-suit deck.</summary>
    public const string LongSpiderColumn =
        "#2C #9D #JS #4H #6C KS QH JC 10D 9S 8H 7C 6D 5C 4H 3S 2D AS QD JH 10S 9C 8D 7S 6H 5D 4C 3H 10H 9H 8S 7D 6S 5H 4S";

    /// <summary>A suit from the king down to the two, for <see cref="TableView.Lay"/>.</summary>
    public static string KingToTwo(char suit) => string.Join(' ', "K Q J 10 9 8 7 6 5 4 3 2".Split(' ').Select(rank => rank + suit));

    extension(DrivenApp app)
    {
        public SideGameControl SideGame => (SideGameControl)app.Table.Game;

        /// <summary>Goes from the home page to "FreeCell" or "Spider", and waits for the deal.</summary>
        public SideGameControl OpenSideGame(string name)
        {
            app.Tap(name);
            app.UntilAtRest();
            return app.SideGame;
        }

        public GameControl_kd OpenFreeCell() => (GameControl_kd)app.OpenSideGame("FreeCell");

        public GameControl_spider OpenSpider() => (GameControl_spider)app.OpenSideGame("Spider");

        /// <summary>Taps a number of suits in Spider's settings, and leaves the picker by its done button or by the back key.</summary>
        public void PickSuits(string choice, bool done)
        {
            app.Tap("Settings");
            app.Tap("settings.difficulty");
            app.Tap(choice);
            if (done)
                app.Tap("Done");
            else
                app.Press(Key.Escape);
            app.Wait(0.5);
        }

        /// <summary>Plays the game on the table to its win, by a solver's moves.</summary>
        public void WinSideGame()
        {
            app.PlayOut(app.SideGame is GameControl_kd ? new FreeCellRules() : new SpiderRules());
            app.Until(() => app.SideGame.isWin);
        }

        /// <summary>
        /// Rearranges the game: the columns from the left and the cells, as in <see cref="TableView.Lay"/>. The other cards go
        /// to Spider's stock, or to FreeCell's last column.
        /// </summary>
        public void ArrangeSideGame(string[] columns, params string[] cells)
        {
            app.UntilAtRest();
            var (table, game) = (app.Table, app.SideGame);
            foreach (var pile in game.allCardSlot)
                pile.Clear();
            foreach (var (pile, cards) in table.Columns.Zip(columns).Concat(table.Cells.Zip(cells)))
                table.Lay(pile, cards);
            var rest = game is GameControl_kd ? table.Columns[^1] : game.cardDeck;
            rest.AddCards(game.deck.Where(card => card.slot is null));
            rest.Settle();
            app.Step();
        }

        /// <summary>Makes one move and waits for it: Spider deals a row, FreeCell puts the first column's top card in a free cell.</summary>
        public void MakeASideGameMove()
        {
            if (app.SideGame is GameControl_spider)
                app.TapStock();
            else
                app.Drag(app.Table.Columns[0].cardStack[^1], app.Table.Cells.First(cell => cell.Count() == 0));
            app.UntilAtRest();
        }

        /// <summary>Leaves one tap to the win, and answers the card to tap.</summary>
        public string ArrangeLastSideGameMove()
        {
            if (app.SideGame is GameControl_kd)
            {
                app.ArrangeLastMove();
                return "KS";
            }

            app.UntilAtRest();
            var table = app.Table;
            foreach (var (pile, set) in table.Foundations.Skip(1).Prepend(table.Columns[0]).Zip(table.Game.deck.Chunk(Card.King)))
            {
                Array.ForEach(set, card => card.Flip(true, false));
                pile.AddCards(Enumerable.Reverse(set));
            }
            table.Columns[1].AddCards([table.Game.deck[0]]);
            app.Step();
            return "AS";
        }
    }
}
