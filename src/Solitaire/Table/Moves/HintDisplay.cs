using Solitaire.Screens;

namespace Solitaire.Table;

/// <summary>What a hint looks like on any table: a frame that shines over a place, or glides with copies of the cards.</summary>
public sealed class HintDisplay(HintMoveCtrl hintCtrl, HintFrame uiHint)
{
    private List<Card> duplicateCards = [];

    /// <summary>The copies of a moving hint, while one is on show.</summary>
    public IReadOnlyList<Card> Copies => duplicateCards;

    public void PlayShiningHintAni(Vector2 size, Vector2 centre)
    {
        ShowFrame(size, centre);
        uiHint.PlayShiningAni(true);
    }

    public void PlayShiningHintAni(IReadOnlyList<Card> run)
    {
        ShowFrame(run);
        uiHint.PlayShiningAni(true);
    }

    /// <summary>Replaces the hint on show by the move of <paramref name="run"/>, which <paramref name="ended"/> is to take away.</summary>
    public void PlayShowHintAni(IReadOnlyList<Card> run, Pile target, Action ended)
    {
        HideHintCard();
        ShowFrame(run);
        foreach (var card in run)
        {
            var copy = card.Duplicate();
            copy.SetPosition(card.myPosition);
            duplicateCards.Add(copy);
        }

        hintCtrl.HintMove(duplicateCards, target, uiHint.Node, _ => ended());
    }

    /// <summary>Takes the hint away, wherever it has got to.</summary>
    public void HideHintCard()
    {
        hintCtrl.Clear();
        uiHint.Show(false);
        duplicateCards.ForEach(copy => copy.hideAndDestroy());
        duplicateCards = [];
    }

    private void ShowFrame(IReadOnlyList<Card> run)
    {
        var (first, last) = (run[0].myPosition, run[^1].myPosition);
        ShowFrame(run[0].Node.Size + Vector2.Abs(last - first), (first + last) / 2);
    }

    private void ShowFrame(Vector2 size, Vector2 centre)
    {
        uiHint.Show(true);
        uiHint.SetSize(size.X, size.Y);
        uiHint.SetPosition(centre);
    }
}
