using Solitaire.Shell;

namespace Solitaire.Table;

/// <summary>A playing card of any of the three games. It gates the player's taps and drags and hands them to its pile.</summary>
public class Card : Component
{
    public const int Ace = 1;
    public const int Jack = 11;
    public const int Queen = 12;
    public const int King = 13;

    /// <summary>How long a glide takes at speed 1.</summary>
    public const float GlideSeconds = 0.2f;

    /// <summary>The share of the way that a glide covers at once, so that the very frame that takes a tap shows the answer.</summary>
    private const float FirstStep = 0.08f;

    /// <summary>Below the stage, where cards wait for a deal.</summary>
    public static readonly Vector2 ParkingPlace = new(0, -900);

    private State clip;
    private Tween? glide;

    /// <summary>A face-down card under <paramref name="parent"/>. One that is on no pile takes no input.</summary>
    public Card(Node parent, CardLook look, float width, Suit suit, int rank)
        : base(parent.Add(new Node { Size = CardLook.Size * (width / CardLook.Size.X) }))
    {
        Look = look;
        View = Node.Add(new CardView(this, new CardShake { cb = SetIdle, flipCB = SetIdle }));
        look.Changed += View.Redraw;
        SetCard(suit, rank, false);
        Node.Tapped = OnClick;
        Node.DragStarted = OnDragStart;
        Node.Dragged = OnDrag;
        Node.DragEnded = OnDragEnd;
    }

    public enum State
    {
        /// <summary>Idle: the only state in which a card takes input.</summary>
        ide,
        drag = 2,
        shake,
        move,
        flip,
    }

    public Suit suit { get; private set; }

    public int rank { get; private set; }

    /// <summary>The card lies face up.</summary>
    public bool flip { get; private set; }

    /// <summary>The card has been face up since this was last cleared.</summary>
    public bool fliped { get; set; }

    public bool clickable { get; set; }

    /// <summary>The pile that holds the card. Only piles set it, so a card is never on two piles.</summary>
    public Pile? slot { get; internal set; }

    /// <summary>Read from what the card is doing, so that no interrupted animation can leave it busy.</summary>
    public State state => IsHeld ? State.drag : clip != State.ide ? clip : IsGliding ? State.move : State.ide;

    /// <summary>Where the card was last placed or sent.</summary>
    public Vector2 myPosition { get; private set; }

    public bool IsGliding => glide?.IsPlaying == true;

    /// <summary>The card is part of a drag.</summary>
    public bool IsHeld { get; internal set; }

    public CardLook Look { get; }

    public CardView View { get; }

    public float width => Node.Width;

    public float height => Node.Height;

    /// <summary>Rank and suit letter, such as "10D" or "QS".</summary>
    public string ShortName => rank switch { Ace => "A", Jack => "J", Queen => "Q", King => "K", _ => $"{rank}" } + "DHSC"[(int)suit];

    public void SetCard(Suit suit, int rank, bool f)
    {
        if (!Is(suit, rank))
            slot?.Game.TableChanged();
        (this.suit, this.rank) = (suit, rank);
        Node.Name = ShortName;
        Flip(f, false);
    }

    public bool Is(Suit suit, int rank) => this.suit == suit && this.rank == rank;

    public bool IsEqual(Card other) => Is(other.suit, other.rank);

    public bool IsSameColor(Card peer) => suit.IsRed() == peer.suit.IsRed();

    /// <summary>One rank below <paramref name="other"/> and of the other colour.</summary>
    public bool AlternatesDownFrom(Card other) => rank + 1 == other.rank && !IsSameColor(other);

    /// <summary>May follow <paramref name="top"/> on a foundation; only an ace follows nothing.</summary>
    public bool BuildsUpFrom(Card? top) => top is null ? rank == Ace : Is(top.suit, top.rank + 1);

    public CardData ToCardData(SuitNumbering numbering) => new(numbering.NumberOf(suit), rank, flip);

    public override string ToString() => $"Card suit = {suit}, rank = {rank}, flip = {flip}";

    /// <summary>Turns the card; only turning face up is ever animated.</summary>
    public void Flip(bool f, bool ani)
    {
        if (f != flip)
            slot?.Game.TableChanged();
        flip = f;
        fliped |= f;
        if (f && ani)
        {
            Play(State.flip, CardView.ShowClip);
            OnTurnedUp();
        }
        else if (!f && clip == State.flip)
        {
            SetIdle();
        }
        else
        {
            View.Redraw();
        }
    }

    public Vector2 GetPosition() => Node.Position;

    /// <summary>Places the card at once, ending a glide.</summary>
    public void SetPosition(Vector2 position)
    {
        glide?.Stop();
        View.Active = true;
        Node.Position = myPosition = position;
    }

    public void MoveTo(Vector2 position, float speed = 1, float delay = 0)
    {
        glide?.Stop();
        View.Active = true;
        myPosition = position;
        if (delay == 0)
            Node.Position += (position - Node.Position) * FirstStep;
        glide = Node.MoveTo(position, GlideSeconds / speed).Delayed(delay);
    }

    /// <summary>Takes the card off the table. It stays unseen, in a window of any shape, until it is placed or sent somewhere.</summary>
    public void Park()
    {
        SetPosition(ParkingPlace);
        View.Active = false;
    }

    /// <summary>Undoes all that a game or an animation did to the card: it is on no pile, parked, face down and idle.</summary>
    public void Reset(Node parent)
    {
        slot?.Remove(this);
        CancelJobs();
        Node.StopAllTweens();
        if (Node.Parent != parent)
            parent.Add(Node);
        (Node.Active, Node.Alpha, View.Alpha, Node.Rotation, Node.Scale) = (true, 1, 1, 0, Vector2.One);
        (flip, fliped, clickable, View.CastsShadow, View.IsDimmed) = (false, false, false, true, false);
        SetIdle();
        Park();
    }

    public int GetDepth() => Node.Depth;

    public void SetDepth(int depth) => Node.Depth = depth;

    public void Show(bool show) => Node.Active = show;

    public void HideShadows() => View.CastsShadow = false;

    /// <summary>Dims a card that may not move.</summary>
    public void SetCardMask(bool show) => View.IsDimmed = show;

    public void ShakeCard() => Play(State.shake, CardView.ShakeClip);

    /// <summary>Ends a turn or a shake.</summary>
    public void SetIdle()
    {
        clip = State.ide;
        View.Rest();
    }

    public bool Clickable() => clickable && state == State.ide;

    public bool Dragable() => Clickable() && slot?.CanLift(this) == true;

    /// <summary>The effect of landing on a foundation.</summary>
    public void PlayOnSiteAnimation()
    {
        Node.Parent?.Add(new SuitBurst(this));
        After(0.2f, () => SoundManager.Instance.PlaySound(Sounds.Landing));
    }

    /// <summary>A likeness of the card at the same place, for showing a hint. It is on no pile and lets the pointer through.</summary>
    public Card Duplicate()
    {
        var copy = new Card(Node.Parent ?? Node, Look, width, suit, rank);
        copy.Node.IgnoresPointer = true;
        copy.Flip(flip, false);
        copy.SetPosition(GetPosition());
        copy.SetDepth(GetDepth());
        return copy;
    }

    public void hideAndDestroy()
    {
        Node.FadeTo(0, 0.15f);
        After(0.13f, OnComplete);
    }

    /// <summary>An animated turn face up has begun.</summary>
    protected virtual void OnTurnedUp()
    {
    }

    /// <summary>A tap has passed the gate.</summary>
    protected virtual void OnTap(Pile pile) => pile.OnTapCard(this);

    protected override void OnDestroy() => Look.Changed -= View.Redraw;

    private void Play(State during, string name)
    {
        clip = during;
        View.Play(name);
    }

    private bool TakesInput() => slot?.Game.Clickable() == true && Dragable();

    private void OnClick()
    {
        if (slot is { } pile && TakesInput())
            OnTap(pile);
        else
            Log.Info($"android_ OnClick  Clickable:{Clickable()}");
    }

    private void OnDragStart()
    {
        if (TakesInput())
            slot?.OnDragCard(this);
    }

    private void OnDrag(Vector2 delta)
    {
        if (IsHeld)
            slot?.OnDraging(delta);
    }

    private void OnComplete()
    {
        Node.Destroy();
        Log.Info("OnComplete");
    }

    private void OnDragEnd()
    {
        Log.Info($"### OnDragEnd ### state{state}");
        if (IsHeld)
            slot?.OnDropCard();
    }
}
