namespace Solitaire.Table;

/// <summary>What is seen of a card: one sprite, and the two clips that turn and shake it.</summary>
public sealed class CardView : Sprite
{
    public const string ShowClip = "AM_Card_Show";
    public const string ShakeClip = "AM_Card_Shake";

    private const float DimSeconds = 0.15f;

    private static readonly Vector3 DimTint = new(0xD6, 0xDE, 0xE0);

    private readonly Card card;
    private readonly ClipPlayer clips;
    private bool backStillShows;
    private Tween? dimming;
    private float dimness;

    public CardView(Card card, CardShake relay)
    {
        this.card = card;
        Size = card.Node.Size;
        clips = new ClipPlayer(
            this, new Clip(ShowClip, 0.22f, Turn, relay.OnFlipStop), new Clip(ShakeClip, 0.35f, Shake, relay.OnShakeStop));
    }

    /// <summary>Cards that lie exactly on one another leave the shadow to one of them, or it would add up to black.</summary>
    public bool CastsShadow
    {
        get;
        set
        {
            field = value;
            Redraw();
        }
    } = true;

    public bool IsDimmed
    {
        get;
        set
        {
            var (from, to) = (dimness, value ? 1 : 0);
            if (field == value && (from == to || dimming?.IsPlaying == true))
                return;
            field = value;
            dimming?.Stop();
            dimming = this.Animate(DimSeconds, t => Dim(float.Lerp(from, to, t)));
        }
    }

    public void Play(string clip)
    {
        Rest();
        clips.Play(clip);
    }

    /// <summary>Ends a clip and lies flat.</summary>
    public void Rest()
    {
        clips.Stop();
        (Position, Scale, Rotation, backStillShows) = (Vector2.Zero, Vector2.One, 0, false);
        Redraw();
    }

    public void Redraw() =>
        Picture = card.flip && !backStillShows ? card.Look.Face(card.suit, card.rank, CastsShadow) : card.Look.Back(CastsShadow);

    private void Dim(float share)
    {
        var tint = Vector3.Lerp(new Vector3(255), DimTint, dimness = share);
        Tint = new SKColor((byte)tint.X, (byte)tint.Y, (byte)tint.Z);
    }

    private void Turn(float t)
    {
        var lift = 1 + 0.08f * MathF.Sin(t * MathF.PI);
        Scale = new Vector2(Math.Max(0.02f, Math.Abs(MathF.Cos(t * MathF.PI))), 1) * lift;
        backStillShows = t < 0.5f;
        Redraw();
    }

    private void Shake(float t)
    {
        var swing = MathF.Sin(t * 3 * MathF.Tau) * (1 - t);
        X = swing * Width * 0.1f;
        Rotation = -swing * 2;
    }
}

/// <summary>Reports the end of a card's clips.</summary>
public sealed class CardShake
{
    public Action? cb { get; set; }

    public Action? flipCB { get; set; }

    public void OnShakeStop() => cb?.Invoke();

    public void OnFlipStop() => flipCB?.Invoke();
}
