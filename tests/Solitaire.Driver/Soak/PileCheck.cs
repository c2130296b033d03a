using Solitaire.Kit;
using Solitaire.Klondike;
using Solitaire.Screens;
using Solitaire.SideGames;
using Solitaire.Spider;
using Solitaire.Table;

namespace Solitaire.Driver;

/// <summary>Checks that the table on show holds every card once, on piles that the rules could have made.</summary>
internal sealed class PileCheck(TestApp app)
{
    /// <summary>For FreeCell and Spider: the card on which each was dealt. Those of the stock are missing, as they may land anywhere.</summary>
    private readonly Dictionary<Card, Card?> dealtOn = [];

    /// <summary>The table whose restored game has been seen.</summary>
    private TableController? restored;

    /// <summary>No card is on its way anywhere, or no game is in sight.</summary>
    public bool IsSettled =>
        TableController.Current is not { gameInit: false, Board.IsLive: true } game || WinLedger.IsFinished(game) || app.Table.AtRest;

    /// <summary>Unless a dialog or a win has the screen, a whole game lies plainly between the table's bars.</summary>
    public bool IsInSight =>
        TableController.Current is not { } game || WinLedger.IsFinished(game) || Shows<DialogView>()
        || (Shows<TopBarView>() && Shows<BottomBarView>() && game.deck.All(card => IsPlain(card.Node) && IsPlain(card.View)));

    /// <summary>To be called every frame, so that a deal is seen before its first move, and a restored game as it comes.</summary>
    public void NoteDeal()
    {
        if (TableController.Current is not SideGameControl { gameInit: false } game || !game.Clickable()
            || (game.Profile.Records.Running.moves > 0 && game == restored))
            return;

        restored = game;

        dealtOn.Clear();
        foreach (var column in game.cardAnchorList)
        {
            foreach (var (index, card) in column.cardStack.Index())
                dealtOn[card] = column.cardStack.ElementAtOrDefault(index - 1);
        }
    }

    public void Check()
    {
        if (TableController.Current is not { gameInit: false } game || !game.Clickable())
            return;

        app.Table.CheckAllCardsPresent();
        if (game.allCardSlot.FirstOrDefault(pile => !IsLegal(pile)) is { } illegal)
            throw new InvalidOperationException($"{illegal.type} is illegal: {TableView.Describe(illegal)}");
    }

    private static bool IsPlain(Node node) => node is { IsLive: true, Alpha: 1, Rotation: 0, Scale: { X: 1, Y: 1 } };

    private static IEnumerable<(Card Lower, Card Upper)> Pairs(Pile pile) => pile.cardStack.Zip(pile.cardStack.Skip(1));

    /// <summary>A change of Spider's difficulty gives collected runs other suits, so only their ranks count.</summary>
    private static bool IsLegalFoundation(Pile pile) => pile.Game is GameControl_spider
        ? pile.Count() is 0 or Card.King && Pairs(pile).All(pair => pair.Upper.rank + 1 == pair.Lower.rank)
        : pile.GetLastCard()?.BuildsUpFrom(null) != false && Pairs(pile).All(pair => pair.Upper.BuildsUpFrom(pair.Lower));

    private bool Shows<T>() where T : Node => app.Runtime.Scenes.Current?.Children.Any(node => node is T { IsLive: true }) == true;

    private bool IsLegal(Pile pile)
    {
        if (pile.Role == PileRole.Column)
            return pile.GetTopCard()?.flip != false && Pairs(pile).All(pair => !pair.Lower.flip || MayLieOn(pile.Game, pair.Upper, pair.Lower));

        return pile.cardStack.All(card => card.flip == (pile.Role != PileRole.Stock))
            && (pile.Role != PileRole.Foundation || IsLegalFoundation(pile))
            && (pile.Role != PileRole.Cell || pile.Count() <= 1);
    }

    private bool MayLieOn(TableController game, Card upper, Card lower) => upper.flip && game switch
    {
        // A rescue may take a card out of the middle of a run.
        GameControl => upper.AlternatesDownFrom(lower) || upper.rank + 1 < lower.rank,
        GameControl_spider => upper.rank + 1 == lower.rank || dealtOn.GetValueOrDefault(upper, lower) == lower,
        _ => upper.AlternatesDownFrom(lower) || dealtOn.GetValueOrDefault(upper) == lower,
    };
}
