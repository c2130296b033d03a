namespace Solitaire.Table;

/// <summary>What the piles and the shared screens need of the controller of any of the three tables.</summary>
public abstract class TableController : Component
{
    private readonly List<Card> cards = [];
    private readonly SortedList<int, Pile> piles = [];

    /// <summary>Publishes the controller; the derived one then makes its piles and cards.</summary>
    protected TableController(Node node, Board board, MoveCardCtrl? motion = null)
        : base(node)
    {
        Board = board;
        Motion = motion ?? new MoveCardCtrl(node);
        Runtime.Current.Publish(this);
    }

    /// <summary>The controller of the table on show, if one is.</summary>
    public static TableController? Current => Runtime.Current.Published<TableController>();

    public Board Board { get; }

    public TableMetrics Metrics => Board.Metrics;

    public CardLook Look { get; } = new();

    public MoveCardCtrl Motion { get; }

    /// <summary>Every card of the table, in the order in which they were made.</summary>
    public IReadOnlyList<Card> deck => cards;

    /// <summary>Every pile, in the order of the slot ids.</summary>
    public IList<Pile> allCardSlot => piles.Values;

    /// <summary>No game has been dealt or restored on this table yet.</summary>
    public bool gameInit { get; set; } = true;

    public bool isWin { get; set; }

    /// <summary>The controller is moving the cards, not the player.</summary>
    public bool autoPlaying { get; set; }

    public GameType gameType { get; set; }

    /// <summary>The day of the daily game in play.</summary>
    public DateTime gameDateTime { get; set; }

    /// <summary>The store's copy of the game in progress, which every change to the table brings up to date.</summary>
    public StoredGame? Kept { get; protected set; }

    /// <summary>A game lies on the table, and neither the controller nor the player is moving a card.</summary>
    public virtual bool IsAtRest => !gameInit && !autoPlaying && !Motion.moving;

    /// <summary>Whether a pile acts on a tap or starts a drag now.</summary>
    public virtual bool TakesGestures => !Motion.IsDragging;

    /// <summary>Whether the cards take input at all.</summary>
    public virtual bool Clickable() => !isWin && !autoPlaying;

    public void ShowCards(bool show) => Board.Cards.Active = show;

    /// <summary>Ends all motion and takes every card off its pile and off the table.</summary>
    public void ResetCardsState()
    {
        Motion.Clear();
        Board.FillsStage = false;
        cards.ForEach(card => card.Reset(Board.Cards));
    }

    /// <summary>Where a tapped run goes, if anywhere.</summary>
    public abstract Pile? FindTapTarget(IReadOnlyList<Card> run, Pile source);

    /// <summary>The pile that takes a dragged run where it now lies, if any.</summary>
    public abstract Pile? FindDropTarget(IReadOnlyList<Card> run, Pile source);

    /// <summary>Adds a move that has just been made to the game's history.</summary>
    public abstract void Record(Move move);

    /// <summary>The cards of a move have landed on <paramref name="target"/>.</summary>
    public virtual void OnMoveLanded(Pile target) => CheckPosition();

    /// <summary>Answers whether the game is won, and starts the win flow the first time it is.</summary>
    public abstract bool CheckGameWin();

    /// <summary>Opens or closes the offer to finish the game automatically, and answers whether it stands.</summary>
    public abstract bool CheckGamePoint();

    public abstract void UndoMove();

    public abstract void RestartGame();

    /// <summary>Looks for the win, and failing that for the offer to finish automatically.</summary>
    protected void CheckPosition()
    {
        if (!CheckGameWin())
            CheckGamePoint();
    }

    /// <summary>Adds a card that was made under <see cref="Board.Cards"/> to the deck.</summary>
    protected void AddCard(Card card)
    {
        cards.Add(card);
        card.Park();
    }

    /// <summary>A card has come onto a pile or left it, or turned, or become another card.</summary>
    internal void TableChanged() => Kept?.NoteChange();

    internal void AddPile(Pile pile)
    {
        piles.Add(pile.anchorIndex, pile);
        Board.AddPile(pile);
    }
}
