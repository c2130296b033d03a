using Solitaire.SideGames;
using Solitaire.Table;

namespace Solitaire.Spider;

/// <summary>Names the pile that may take a run, or none. The player moves cards between columns only.</summary>
public sealed class MoveRule_spider(SideGameControl game)
{
    /// <summary>For a drop: a column under the run that takes it.</summary>
    public Pile? Release(IReadOnlyList<Card> cardList, Pile source) => game.cardAnchorList.Under(cardList[0], source);

    /// <summary>The next column to the right that has cards and takes the run.</summary>
    public Pile? SmartMove_anchor1(IReadOnlyList<Card> cardList, Pile source) =>
        game.cardAnchorList.RightOf(source).FirstFilledTaking(cardList[0], source);

    /// <summary>The next empty column to the right.</summary>
    public Pile? SmartMove_anchor2(Pile source) => game.cardAnchorList.RightOf(source).FirstEmpty();

    /// <summary>For a complete run: the first empty foundation.</summary>
    public Pile? SmartMove_site() => game.cardSiteList.FirstOrDefault(site => site.Count() == 0);
}
