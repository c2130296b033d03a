using Solitaire.Table;

namespace Solitaire.Animation;

/// <summary>A win animation. A run that is not stopped ends with exactly one call of <paramref name="aniFinsh"/>.</summary>
public abstract class CardWinAniBase(Node node, Board board, Action aniFinsh) : CardChoreography(node, board)
{
    public bool IsPlaying => deckList.Count > 0;

    /// <summary>One of each kind, on <paramref name="node"/>.</summary>
    public static CardWinAniBase[] CreateAll(Node node, Board board, Action aniFinsh) =>
    [
        new CardWinAni100(node, board, aniFinsh),
        new CardWinAni101(node, board, aniFinsh),
        new CardWinAni102(node, board, aniFinsh),
        new CardWinAni103(node, board, aniFinsh),
        new CardWinAni104(node, board, aniFinsh),
    ];

    /// <summary>Takes the table's 52 cards, and starts moving them after <paramref name="time"/> seconds.</summary>
    public void BeginAni(IReadOnlyList<Card> deck, float time)
    {
        InitData(deck);
        World.FillsStage = true;
        foreach (var card in deckList)
        {
            card.Node.StopTweens();
            card.View.CastsShadow = true;
        }
        After(time, ALLCardToStartPos);
        Schedule(time);
    }

    /// <summary>Breaks off a run, as when a new game is dealt.</summary>
    public void Stop()
    {
        if (IsPlaying)
            Release();
    }

    /// <summary>Plans whatever does not follow from <see cref="ALLCardToStartPos"/>, the step at <paramref name="time"/>.</summary>
    protected virtual void Schedule(float time)
    {
    }

    protected abstract void ALLCardToStartPos();

    /// <summary>The last step: the cards are under their root again, upright and whole, wherever the run left them.</summary>
    protected void RemoveCardToRoot()
    {
        var cards = deckList;
        Release();
        foreach (var card in cards)
        {
            // Every run sees its cards off, and they must not pop back into sight before the next deal.
            card.View.Alpha = 0;
            (card.Node.Active, card.Node.Alpha, card.Node.Scale, card.Node.Rotation) = (true, 1, Vector2.One, 0);
        }
        aniFinsh();
    }
}
