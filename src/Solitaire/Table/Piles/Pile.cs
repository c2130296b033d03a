using Solitaire.Records;
using Solitaire.Shell;

namespace Solitaire.Table;

/// <summary>
/// A pile of any of the three games: its cards, their layout, and the flow of a tap, a drag and an undo. A move changes
/// the lists at once and the cards glide after it, so whatever happens to a flight, every card is on exactly one pile.
/// </summary>
public abstract class Pile : Component
{
    public const int baseDepth = 200;

    private readonly List<Card> cards = [];
    private bool needRefresh;

    protected Pile(TableController game, int anchorIndex, string type, PileRole role)
        : this(game, new SlotView(type, game.Metrics.CardSize, role), role)
    {
        this.anchorIndex = anchorIndex;
        game.AddPile(this);
    }

    private Pile(TableController game, SlotView view, PileRole role)
        : base(view)
    {
        (Game, View, Role) = (game, view, role);
    }

    public TableController Game { get; }

    public SlotView View { get; }

    public PileRole Role { get; }

    /// <summary>The slot id, by which moves name the pile.</summary>
    public int anchorIndex { get; }

    /// <summary>The name under which the pile is stored.</summary>
    public string type => View.Name;

    /// <summary>Bottom card first; for a stock, the next card first.</summary>
    public IReadOnlyList<Card> cardStack => cards;

    /// <summary>How many cards a column takes in a deal that follows no deal record.</summary>
    public int capacity { get; set; }

    /// <summary>The pile's place on the board.</summary>
    public Vector2 Position
    {
        get => Node.Position;
        set
        {
            (Node.Position, HomeX) = (value with { X = value.X * Game.Board.Spread }, value.X);
            SetRefresh();
        }
    }

    /// <summary>Where the pile was put across the board, before the board drew the piles apart.</summary>
    internal float HomeX { get; private set; }

    protected virtual SuitNumbering Numbering => SuitNumbering.Stored;

    /// <inheritdoc cref="PileRole.Slides"/>
    protected virtual bool Slides => Role.Slides;

    public int Count() => cards.Count;

    public Card? GetTopCard() => Role == PileRole.Stock ? cards.FirstOrDefault() : cards.LastOrDefault();

    /// <summary>The bottom card.</summary>
    public Card? GetLastCard() => cards.FirstOrDefault();

    /// <summary>The lowest face-up card.</summary>
    public Card? GetValueCard() => cards.Find(card => card.flip);

    public int GetCardIndex(Card card) => cards.IndexOf(card);

    public bool HaveUnflipCard() => cards.Exists(card => !card.flip);

    public virtual List<Card> GetFlippedCards() => cards.FindAll(card => card.flip);

    /// <summary>The card and every card above it; empty if it is not on this pile. They stay here until another pile adds them.</summary>
    public List<Card> PopTapCards(Card card) => card.slot == this ? cards[cards.IndexOf(card)..] : [];

    /// <summary>Whether the pile takes a run led by <paramref name="card"/>.</summary>
    public virtual bool CanDropCard(Card card) => false;

    /// <summary>Whether the player may play this card of the pile; asked at the moment of the gesture.</summary>
    public virtual bool CanLift(Card card) => Role.IsPlayable(this, card);

    /// <summary>How far, across and down, <paramref name="card"/> is from the top card, or from the pile while it is empty.</summary>
    public Vector2 DistanceTo(Card card) => Vector2.Abs(card.GetPosition() - (cards.Count == 0 ? Position : PlaceOf(cards.Count - 1)));

    public bool IsOverlap(Card card)
    {
        var distance = DistanceTo(card);
        return distance.X < Game.Metrics.DropReach.X && distance.Y < Game.Metrics.DropReach.Y;
    }

    /// <summary>Where card <paramref name="index"/> rests.</summary>
    public Vector2 PlaceOf(int index) => Position + Offset(index, cards.Count);

    /// <summary>The places that the next <paramref name="num"/> cards would take.</summary>
    public List<Vector2> GetEmptyPosition(int num) =>
        [.. Enumerable.Range(cards.Count, Math.Max(0, num)).Select(index => Position + Offset(index, cards.Count + num))];

    /// <summary>Takes the cards from wherever they lie, and appends them in order or inserts them at <paramref name="index"/>.</summary>
    public void AddCards(IEnumerable<Card> arriving, int? index = null)
    {
        var run = arriving.ToList();
        foreach (var card in run)
        {
            card.slot?.Remove(card);
            card.slot = this;
            if (Role.FaceUp is { } faceUp)
                card.Flip(faceUp, false);
        }

        cards.InsertRange(Math.Min(index ?? cards.Count, cards.Count), run);
        SetRefresh();
        Game.TableChanged();
    }

    public void Clear() => cards.ToList().ForEach(Remove);

    /// <summary>Asks for one layout on the next frame.</summary>
    public void SetRefresh() => needRefresh = true;

    /// <summary>Lays the cards out. Those in the player's hand are left alone, and those in flight are steered to their places.</summary>
    public virtual void Refresh()
    {
        needRefresh = false;
        foreach (var (index, card) in cards.Index())
        {
            card.clickable = CanLift(card);
            var place = PlaceOf(index);
            if (card.IsHeld)
                continue;
            if (card.myPosition != place && (card.IsGliding || Slides))
                card.MoveTo(place);
            else if (!card.IsGliding)
                card.SetPosition(place);
            if (Game.Motion.Carries(card))
                continue;
            var level = Role.Level(index, cards.Count);
            card.SetDepth(baseDepth + level);
            card.View.CastsShadow = Role.CastsShadow(level, cards.Count);
        }
    }

    /// <summary>Puts every card on its place at once, except those in the player's hand.</summary>
    public void Settle()
    {
        foreach (var (index, card) in cards.Index().Where(at => !at.Item.IsHeld))
            card.SetPosition(PlaceOf(index));
        Refresh();
    }

    /// <summary>Turns the top card of a column.</summary>
    public virtual void FlipTopCard(bool flip)
    {
        if (Role != PileRole.Column || GetTopCard() is not { } top || top.flip == flip)
            return;
        top.clickable = flip;
        top.Flip(flip, true);
        SetRefresh();
    }

    /// <summary>Takes the cards at once, and lets them fly to their places.</summary>
    public void SmartMove(IReadOnlyList<Card> run, float speed = 1, Action? landed = null, int? index = null)
    {
        AddCards(run, index);
        Game.Motion.SmartMove(run, speed, landed);
    }

    /// <summary>As <see cref="SmartMove"/>, and the pile and the controller hear of the landing.</summary>
    public void Receive(IReadOnlyList<Card> run, float speed = 1) => SmartMove(run, speed, () =>
    {
        OnArrival(run);
        Game.OnMoveLanded(this);
    });

    /// <summary>A whole move: the cards fly to <paramref name="target"/>, the card they uncover turns up, and the move is recorded.</summary>
    public void OnPrepareSmartMove(IReadOnlyList<Card> run, Pile target, float speed = 1, bool dropped = false)
    {
        target.Receive(run, speed);
        var turns = Role == PileRole.Column && GetTopCard() is { flip: false };
        if (turns)
            FlipTopCard(true);
        Game.Record(new Move(anchorIndex, target.anchorIndex, run.Count, turns) { WasDropped = dropped });
    }

    /// <summary>Sends the tapped card, with those above it, where the rules say; or shakes them.</summary>
    public virtual void OnTapCard(Card card)
    {
        if (!card.flip || !Game.TakesGestures)
            return;
        var run = Lift(card);
        if (Game.FindTapTarget(run, this) is { } target)
        {
            SoundManager.Instance.PlaySound(Sounds.Place);
            OnPrepareSmartMove(run, target);
        }
        else
        {
            OnDenySmartMove(run);
        }
    }

    public void OnDragCard(Card card)
    {
        if (Role != PileRole.Stock && card.flip && Game.TakesGestures)
            Game.Motion.Hold(Lift(card));
    }

    public void OnDraging(Vector2 delta) => Game.Motion.Move(delta);

    /// <summary>Ends a drag from this pile: the cards go to the pile under them if it takes them, and otherwise slide back.</summary>
    public void OnDropCard()
    {
        var run = Game.Motion.Release();
        if (Game.Clickable() && Game.FindDropTarget(run, this) is { } target)
        {
            SoundManager.Instance.PlaySound(Sounds.Place);
            OnPrepareSmartMove(run, target, dropped: true);
        }
        else
        {
            Game.Motion.SmartMove(run);
        }
    }

    /// <summary>Takes back a move whose cards came to this pile from <paramref name="source"/>.</summary>
    public void ReverseMove(Move move, Pile source)
    {
        if (move.count > cards.Count)
        {
            Log.Error($"{type} holds too few cards to take back: {move}");
            return;
        }

        source.OnReverseMove(cards[^move.count..], move);
    }

    /// <summary>Makes a recorded move from this pile once more, without recording it.</summary>
    public void RedoMove(Move move, Pile target)
    {
        target.SmartMove(cards.GetRange(move.TakenFrom ?? (move.reverse ? 0 : cards.Count - move.count), move.count));
        FlipTopCard(true);
    }

    /// <summary>The stored form, under the pile's own slot id unless another is given.</summary>
    public string ToJsonString(int? slotId = null) =>
        Json.Write(new CardSlotData(slotId ?? anchorIndex, cards.ConvertAll(card => card.ToCardData(Numbering))), StoredJson.Records.CardSlotData);

    /// <summary>The stored form of cards that once lay here, each with the face that it had then.</summary>
    public string ToJsonString(IEnumerable<(Card Card, bool Flip)> layout) =>
        Json.Write(new CardSlotData(anchorIndex, [.. layout.Select(at => at.Card.ToCardData(Numbering) with { flip = at.Flip })]), StoredJson.Records.CardSlotData);

    /// <summary>The suits of the cards of a stored pile; none if the text is no such record.</summary>
    public IEnumerable<Suit> SuitsIn(string data) =>
        Json.Read(data, StoredJson.Records.CardSlotData)?.cards?.Select(entry => entry is null ? null : Numbering.SuitOf(entry.suit)).OfType<Suit>() ?? [];

    /// <summary>
    /// Adds the cards of a stored pile, taking them from those of <paramref name="deck"/> that are on no pile. Answers
    /// false if the text is no such record, or names a card that is not to be had.
    /// </summary>
    public bool FromJsonString(string data, IReadOnlyList<Card> deck)
    {
        if (FindStored(data, deck.Where(card => card.slot is null).ToList()) is not { } found)
            return false;
        LayOut(found);
        return true;
    }

    /// <summary>Adds <paramref name="cards"/>, bottom first, each with the given face, and puts them in their places at once.</summary>
    public void LayOut(IEnumerable<(Card Card, bool Flip)> cards)
    {
        foreach (var (card, flip) in cards)
        {
            card.Flip(flip, false);
            AddCards([card]);
        }

        Settle();
    }

    /// <summary>
    /// The cards of a stored pile, bottom first, each taken from <paramref name="free"/> by its suit and rank, with its
    /// stored face. Null if the text is no such record, or names a card that is not among them.
    /// </summary>
    public List<(Card Card, bool Flip)>? FindStored(string data, List<Card> free)
    {
        if (Json.Read(data, StoredJson.Records.CardSlotData)?.cards is not { } stored)
            return null;
        var found = new List<(Card, bool)>(stored.Count);
        foreach (var entry in stored)
        {
            if (entry is null || Numbering.SuitOf(entry.suit) is not { } suit || free.Find(card => card.Is(suit, entry.rank)) is not { } card)
                return null;
            free.Remove(card);
            found.Add((card, entry.flip));
        }

        return found;
    }

    /// <inheritdoc cref="PileRole.Offset"/>
    protected virtual Vector2 Offset(int index, int count) => Role.Offset(this, index, count);

    /// <summary>The cards of a move have landed here.</summary>
    protected virtual void OnArrival(IReadOnlyList<Card> run)
    {
        if (Role == PileRole.Foundation && run[0].slot == this)
            run[0].PlayOnSiteAnimation();
    }

    protected override void OnFrame()
    {
        if (needRefresh)
            Refresh();
    }

    /// <summary>Moves the pile across as the board draws the piles apart; its resting cards go with it.</summary>
    internal void FollowSpread()
    {
        var x = HomeX * Game.Board.Spread;
        if (Node.X == x)
            return;
        Node.X = x;
        foreach (var (index, card) in cards.Index().Where(at => at.Item is { IsHeld: false, IsGliding: false }))
            card.SetPosition(card.myPosition with { X = PlaceOf(index).X });
        SetRefresh();
    }

    internal void Remove(Card card)
    {
        cards.Remove(card);
        card.slot = null;
        SetRefresh();
        Game.TableChanged();
    }

    private static void OnDenySmartMove(List<Card> run)
    {
        SoundManager.Instance.PlaySound(Sounds.Refused);
        run.ForEach(refused => refused.ShakeCard());
    }

    /// <summary>Takes back the cards that <paramref name="move"/> sent away, each to its old place and side.</summary>
    private void OnReverseMove(List<Card> run, Move move)
    {
        if (move.TakenFrom is not null)
            run.ForEach(card => card.Flip(move.flip, false));
        else if (move.flip)
            FlipTopCard(false);
        SmartMove(run, index: move.TakenFrom ?? (Role == PileRole.Stock ? 0 : null));
        Game.CheckGamePoint();
    }

    private List<Card> Lift(Card card)
    {
        var run = PopTapCards(card);
        run.ForEach(lifted => lifted.SetIdle());
        return run;
    }
}
