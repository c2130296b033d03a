using Solitaire.Klondike;
using Solitaire.Table;

namespace Solitaire.Shell;

/// <summary>The cards that adorn the home page, in the look of the first packaged theme.</summary>
internal sealed class HomeCards
{
    private static readonly (Suit Suit, int Rank)[] Hand =
        [(Suit.Hearts, 10), (Suit.Spades, 11), (Suit.Hearts, 12), (Suit.Spades, 13), (Suit.Hearts, 1)];

    private readonly CardLook look = new();

    public HomeCards()
    {
        var theme = StyleManager.Instance.FirstPackagedTheme;
        if (StyleArt.LoadFace(theme) is { } face)
            look.SetFace(ThemeFace.Of(face));
        look.SetBack(StyleArt.LoadInterface(theme)?.CardBack);
    }

    /// <summary>Five cards that spread out as the page appears.</summary>
    public Node Fan()
    {
        var fan = new Node("Fan");
        foreach (var (index, (suit, rank)) in Hand.Index())
        {
            var place = index - Hand.Length / 2;
            var card = fan.Add(Card(look.Face(suit, rank), 150));
            card.MoveTo(new Vector2(62 * place, -9 * place * place), 0.5f).Eased(Eases.OutCubic);
            card.RotateTo(-11 * place, 0.5f).Eased(Eases.OutCubic);
        }
        return fan;
    }

    /// <summary>A small card lying on another that is face down.</summary>
    public Node Pair(Suit suit, int rank) => new Node().With(Card(look.Back(), 68, -12, 10), Card(look.Face(suit, rank), 68, 12, -8));

    private static Sprite Card(Picture picture, float width, float x = 0, float rotation = 0) =>
        new() { Picture = picture, Size = CardLook.Size * width / CardLook.Size.X, X = x, Rotation = rotation };
}
