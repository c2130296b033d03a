using Solitaire.Shell;
using Solitaire.SideGames;
using Solitaire.Table;

namespace Solitaire.FreeCell;

public sealed class CardBase_kd(GameControl_kd game, Suit suit, int rank)
    : Card(game.Board.Cards, game.Look, game.Metrics.CardWidth, suit, rank)
{
    protected override void OnTap(Pile pile)
    {
        base.OnTap(pile);
        game.AfterTap();
    }
}

/// <summary>A column.</summary>
public sealed class CardAnchor_kd(GameControl_kd game, int index) : FannedColumn(game, index)
{
    protected override int MoveLimit => game.MoveLimit;
}

/// <summary>A pile beside the columns. Filling or emptying it may change how many cards the columns let go of.</summary>
public abstract class CardSlot_kd(GameControl_kd game, int id, string type, PileRole role) : Pile(game, id, type, role)
{
    public override void Refresh()
    {
        base.Refresh();
        game.moveNumContrl();
    }
}

/// <summary>A free cell.</summary>
public sealed class CardDeposit_kd(GameControl_kd game, int id) : CardSlot_kd(game, id, $"CardDeposit_kd_{id}", PileRole.Cell)
{
    public override bool CanDropCard(Card card) => Count() == 0;
}

/// <summary>A foundation.</summary>
public sealed class CardSite_kd : CardSlot_kd
{
    public CardSite_kd(GameControl_kd game, int id)
        : base(game, id, $"CardSite_{id}", PileRole.Foundation) => View.AddAceMark();

    public override bool CanDropCard(Card card) => card.BuildsUpFrom(GetTopCard());
}

/// <summary>The stock. It and the waste stay empty and out of sight in every deal from the tables.</summary>
public sealed class CardDeck_kd : CardSlot_kd
{
    private readonly GameControl_kd game;

    public CardDeck_kd(GameControl_kd game, int id)
        : base(game, id, "CardDeck", PileRole.Stock)
    {
        this.game = game;
        Node.Active = false;
        View.AddRecycleMark();
        Node.Tapped = OnPress;
    }

    public override void OnTapCard(Card card) => this.DrawTo(game.cardDraw, GameSetting_kd.Instance.cardMode);

    private void OnPress()
    {
        if (Count() == 0 && game.Clickable())
            game.cardDraw.RecycleTo(this);
    }
}

/// <summary>The waste.</summary>
public sealed class CardDraw_kd : CardSlot_kd
{
    public CardDraw_kd(GameControl_kd game, int id)
        : base(game, id, "CardDraw", PileRole.Waste) => Node.Active = false;
}
