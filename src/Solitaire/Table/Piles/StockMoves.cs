using Solitaire.Shell;

namespace Solitaire.Table;

/// <summary>The two moves between a stock and its waste.</summary>
public static class StockMoves
{
    /// <summary>Turns up to <paramref name="most"/> cards onto the waste, and answers them. The sound is that of the draw mode.</summary>
    public static IReadOnlyList<Card> DrawTo(this Pile stock, Pile waste, int most)
    {
        var drawn = stock.cardStack.Take(most).ToList();
        if (drawn.Count == 0)
            return drawn;
        SoundManager.Instance.PlaySound(most == 1 ? Sounds.DrawOne : Sounds.DrawThree);
        waste.SmartMove(drawn);
        stock.Game.Record(new Move(stock.anchorIndex, waste.anchorIndex, drawn.Count, reverse: true));
        stock.Game.CheckGamePoint();
        return drawn;
    }

    /// <summary>Turns the waste over behind the stock's cards, and answers whether it did: a single card stays.</summary>
    public static bool RecycleTo(this Pile waste, Pile stock)
    {
        var count = waste.Count();
        if (count < 2)
            return false;
        stock.SmartMove([.. waste.cardStack]);
        waste.Game.Record(new Move(waste.anchorIndex, stock.anchorIndex, count));
        return true;
    }
}
