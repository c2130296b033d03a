/*
 * Shows a style on a small mock table. Show hands the pictures to the cards and keeps the
 * background, then Place sizes and positions everything for the current orientation. Place also
 * follows the stage, so a turned screen is laid out again from the kept background without another
 * Show.
 */
using Solitaire.Kit;
using Solitaire.Shell;

namespace Solitaire.Screens;

/// <summary>A corner of the table: a stock and a hand of four cards on the background, over an apply and a cancel button.</summary>
public sealed class ThemePreviewView : DialogView
{
    private const float Radius = 22;

    private static readonly Arrangement Tall =
        new(new Vector2(580, 700), Stock: new Vector2(0, 176), Hand: new Vector2(0, -128), Step: 108, Card: 176);
    /// <summary>
    /// The outer cards lie 1.5 steps from the hand's middle: 132 + 219 + 98 (half a card) = 449,
    /// which stays within the table's half width of 500 before tilting.
    /// </summary>
    private static readonly Arrangement Wide =
        new(new Vector2(1000, 470), Stock: new Vector2(-340, 0), Hand: new Vector2(132, 10), Step: 146, Card: 196);

    private readonly Sprite uiTextureBG = new("Preview table");
    private readonly CardSprite[] stock = [new(), new(), new()];
    private readonly CardSprite[] cardFaceList = [new(), new(), new(), new()];
    /// <summary>
    /// Kept uncut, because each orientation needs a cutting of its own size; null until a table
    /// picture is shown.
    /// </summary>
    private Picture? background;

    public ThemePreviewView()
        : base(DialogNames.ThemePreview)
    {
        uiTextureBG.With([.. stock, .. cardFaceList]);
        Content.With(Ui.Title("theme.preview"), uiTextureBG, Ui.Gap(0), new Row { Spacing = 20 }.With(cancelBtn, applyBtn));
        FollowStage(_ => Place());
    }

    public TextButton applyBtn { get; } = Ui.PrimaryButton("theme.apply", 280);
    public TextButton cancelBtn { get; } = Ui.SecondaryButton("Cancel", 280);

    /// <summary>The pictures on show: the four faces, then the back.</summary>
    public IEnumerable<Picture?> Cards => cardFaceList.Append(stock[^1]).Select(card => card.Face.Picture);

    public void Show(IEnumerable<Picture?> faces, Picture? cardBack, Picture? table)
    {
        // Zip stops at the shorter side, so pass four entries, null for a missing face; a card
        // without an entry keeps its former picture.
        foreach (var (card, face) in cardFaceList.Zip(faces))
            card.Face.Picture = face;
        foreach (var card in stock)
            card.Face.Picture = cardBack;
        background = table;
        Place();
    }

    private void Place()
    {
        var layout = Stage.Current.IsPortrait ? Tall : Wide;
        uiTextureBG.Size = layout.Table;
        uiTextureBG.Picture = background is null ? null : StylePictures.Cutting(background, layout.Table, Radius);
        // The middle card lies exactly on the stock's position; the first is shifted by (5, -5)
        // and the last by (-5, 5), so the edges show as a pile.
        foreach (var (index, card) in stock.Index())
            card.Place(layout.Card, layout.Stock + new Vector2(-5, 5) * (index - 1), 0);
        foreach (var (index, card) in cardFaceList.Index())
        {
            // Gives -1.5, -0.5, 0.5 and 1.5 for four cards. The squared term shifts the outer
            // cards by -18 and the inner by -2, and the tilt runs 9, 3, -3, -9 degrees, which
            // makes a fan.
            var fromMiddle = index - (cardFaceList.Length - 1) / 2f;
            card.Place(layout.Card, layout.Hand + new Vector2(layout.Step * fromMiddle, -8 * fromMiddle * fromMiddle), -6 * fromMiddle);
        }
    }

    private sealed record Arrangement(Vector2 Table, Vector2 Stock, Vector2 Hand, float Step, float Card);

    private sealed class CardSprite : Box
    {
        public CardSprite() => Add(Face);

        public Sprite Face { get; } = new();

        public void Place(float width, Vector2 position, float degrees)
        {
            Size = Face.Size = StylePictures.CardOfWidth(width);
            Style = StylePictures.CardShadow(width, 5);
            (Position, Rotation) = (position, degrees);
        }
    }
}
