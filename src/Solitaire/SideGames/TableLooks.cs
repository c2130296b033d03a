/*
 * Fills the stage behind the table with a picture, and gives the CardLook it receives a face
 * layout and a back, each picked by a value in the settings. The constructor applies all three
 * once. Settings are read only while a Change method runs, so a changed setting shows after the
 * matching method is called.
 */
using Solitaire.Kit;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.SideGames;

/// <summary>The table's backdrop, which also dresses the cards in the built-in face and back that the settings name.</summary>
internal sealed class TableLooks : Sprite
{
    /// <summary>
    /// Indexed by rank minus Card.Jack, so the names must stay in rank order.
    /// </summary>
    private static readonly string[] Courts = ["Jack", "Queen", "King"];

    private readonly CardLook look;
    private readonly BuiltInStyleSettings settings;

    public TableLooks(CardLook look, BuiltInStyleSettings settings)
        : base("Backdrop")
    {
        (this.look, this.settings) = (look, settings);
        (Fit, Depth) = (SpriteFit.Cover, Layers.Background);
        this.FillingStage();
        ChangeCardFront();
        ChangeCardBack();
        ChangeBackdrop();
    }

    public void ChangeCardFront()
    {
        var face = BuiltInStyles.Instance.Face(settings.style);
        look.SetFace((suit, rank) => Layout(face, suit, rank));
    }

    public void ChangeCardBack() => look.SetBack(BuiltInStyles.Instance.Back(settings.cardback));

    public void ChangeBackdrop() => Picture = TableBackground.BuiltIn(settings.backdrop);

    /// <summary>A style without court pictures shows the large suit symbol on every card.</summary>
    private static CardLayer[] Layout(BuiltInFace face, Suit suit, int rank)
    {
        Picture? Named(string name) => face.Atlas[name + face.Suffix];

        var symbol = Named($"Card-Color-{suit}");
        // Null below Jack, and for a court whose picture the atlas lacks; the suit symbol then
        // takes the centre box. The queen of hearts looks up "Card-Texture-QueenHearts" plus the
        // face's suffix.
        var court = rank >= Card.Jack ? Named($"Card-Texture-{Courts[rank - Card.Jack]}{suit}") : null;
        return
        [
            CardLayer.Whole(Named("Card-Ground")),
            court is null ? CardLayer.Fitted(symbol, face.Centre) : CardLayer.Fitted(court, face.Court),
            CardLayer.Fitted(Named($"Card-{(suit.IsRed() ? "Red" : "Black")}-Num-{rank:D2}"), face.Rank),
            .. face.Suits.Select(box => CardLayer.Fitted(symbol, box)),
        ];
    }
}
