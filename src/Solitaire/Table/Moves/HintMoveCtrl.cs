using Solitaire.Shell;

namespace Solitaire.Table;

/// <summary>
/// Plays one moving hint: copies of the cards glide, with the hint frame, to the places they would take on a pile, and rest
/// there for a moment. The owner makes the copies, and removes them when it hears of the end.
/// </summary>
/// <param name="frameSeconds">How long the frame stands over the cards before anything moves.</param>
public class HintMoveCtrl(Node node, float frameSeconds = 0) : Component(node)
{
    /// <summary>A long way and a short one take the same time.</summary>
    private const float GlideSeconds = 128f / 300;
    private const float HoldSeconds = 0.5f;

    private readonly List<Tween> glides = [];

    public enum State
    {
        none,
        delay,
        show_frame,
        hint_move,
    }

    public State state { get; private set; }

    /// <summary>Ends a running hint and starts this one.</summary>
    /// <param name="cards">The copies, lowest first; at least one.</param>
    /// <param name="hint">The frame, which lies in the same space as the cards.</param>
    /// <param name="callback">Called once at the end, unless <see cref="Clear"/> comes first.</param>
    public void HintMove(IReadOnlyList<Card> cards, Pile target, Node? hint, Callback<State>? callback)
    {
        Clear();
        foreach (var (index, card) in cards.Index())
            card.SetDepth(2 * MoveCardCtrl.depth + index);
        StartTask(Play(cards, target.GetEmptyPosition(cards.Count), hint, callback));
    }

    /// <summary>Stops the hint where it is, without its callback.</summary>
    public void Clear()
    {
        CancelJobs();
        glides.ForEach(glide => glide.Stop());
        glides.Clear();
        state = State.none;
    }

    private IEnumerable<Wait> Play(IReadOnlyList<Card> cards, List<Vector2> places, Node? hint, Callback<State>? callback)
    {
        state = State.show_frame;
        yield return Wait.Seconds(frameSeconds);

        state = State.hint_move;
        glides.AddRange(cards.Zip(places, (card, place) => Glide(card.Node, place)));
        if (hint is not null)
            glides.Add(Glide(hint, (places[0] + places[^1]) / 2));
        yield return Wait.Seconds(GlideSeconds);

        state = State.delay;
        yield return Wait.Seconds(HoldSeconds);

        Clear();
        callback?.Invoke(State.hint_move);
    }

    private static Tween Glide(Node node, Vector2 place) => node.MoveTo(place, GlideSeconds).Eased(Eases.Linear);
}
