namespace Solitaire.Solvers;

/// <summary>One game's rules over plain data: which moves are legal, and a way to win.</summary>
public abstract class GameRules
{
    /// <summary>The positions that a search may visit before it gives up; a few seconds' work.</summary>
    public const int DefaultBudget = 400_000;

    private protected GameRules() { }

    /// <summary>
    /// A short list of moves that wins, or null when none was found within the budget.
    /// The same position and budget always give the same answer.
    /// </summary>
    public IReadOnlyList<PlayerMove>? Solve(Position position, int budget = DefaultBudget)
    {
        var board = new Board(position);
        if (new BeamSearch(this, budget).Run(board) is not { } steps)
            return null;

        var moves = new List<PlayerMove>();
        foreach (var step in new Shortener(this).Shorten(board, steps))
        {
            for (var tap = 0; tap < step.Taps; tap++)
            {
                moves.Add(new PlayerMove.TapStock());
                TapStock(ref board);
            }

            if (step.Count > 0)
            {
                moves.Add(Describe(board, step));
                Drag(ref board, step);
            }
        }

        return moves;
    }

    /// <summary>Every move that the game accepts, pointless ones included.</summary>
    public IReadOnlyList<PlayerMove> LegalMoves(Position position)
    {
        var board = new Board(position);
        var drags = new List<Step>();
        for (var from = 0; from < board.End; from++)
            AddDrags(board, from, drags, onlyUseful: false);

        var moves = drags.ConvertAll(drag => Describe(board, drag));
        if (CanTapStock(board))
            moves.Add(new PlayerMove.TapStock());
        return moves;
    }

    /// <summary>How far a board looks from a win, in units of about one move of the player; lower is better.</summary>
    internal abstract int Estimate(in Board board);

    /// <summary>Equal for two boards that play alike.</summary>
    internal abstract ulong Fingerprint(in Board board);

    /// <summary>Adds the steps worth trying.</summary>
    internal virtual void AddSteps(in Board board, List<Step> steps)
    {
        for (var from = Piles.FirstCell; from < board.End; from++)
            AddDrags(board, from, steps);
    }

    internal virtual bool CanTapStock(in Board board) => false;

    internal virtual void TapStock(ref Board board) => throw new InvalidOperationException("This game has no stock.");

    internal virtual void Drag(ref Board board, Step step) => board.Move(step.From, step.To, step.Count);

    /// <summary>Plays a step that is known to be legal.</summary>
    internal void Play(ref Board board, Step step)
    {
        for (var tap = 0; tap < step.Taps; tap++)
            TapStock(ref board);
        if (step.Count > 0)
            Drag(ref board, step);
    }

    /// <summary>Plays a step as far as it is legal, and tells whether all of it was.</summary>
    internal bool TryPlay(ref Board board, Step step)
    {
        for (var tap = 0; tap < step.Taps; tap++)
        {
            if (!CanTapStock(board))
                return false;
            TapStock(ref board);
        }

        if (step.Count == 0)
            return true;
        if (step.Count > Liftable(board, step.From) || !Accepts(board, step.To, board.Top(step.From, step.Count), step.Count))
            return false;
        Drag(ref board, step);
        return true;
    }

    /// <summary>Adds the legal drags from one pile; the useful ones try only the first of several empty piles of a kind.</summary>
    internal void AddDrags(in Board board, int from, List<Step> steps, bool onlyUseful = true, int taps = 0)
    {
        for (var count = Liftable(board, from); count > 0; count--)
        {
            var lead = board.Top(from, count);
            PlaceKind? emptyTried = null;
            for (var to = FirstTarget; to < board.End; to++)
            {
                if (to == from || !Accepts(board, to, lead, count))
                    continue;
                if (onlyUseful && board.Count(to) == 0)
                {
                    var kind = Piles.PlaceOf(to).Kind;
                    var onlyChangesPlace = count == board.Count(from) && kind == Piles.PlaceOf(from).Kind;
                    if (kind == emptyTried || onlyChangesPlace)
                        continue;
                    emptyTried = kind;
                }

                var step = new Step(from, to, count, taps);
                if (!onlyUseful || IsUseful(board, step))
                    steps.Add(step);
            }
        }
    }

    /// <summary>The lowest pile number that can take a card.</summary>
    private protected abstract int FirstTarget { get; }

    /// <summary>How many cards may be picked up from a pile at most.</summary>
    private protected abstract int Liftable(in Board board, int pile);

    private protected abstract bool Accepts(in Board board, int pile, PlayingCard lead, int count);

    /// <summary>Whether a legal drag is worth a search's time.</summary>
    private protected abstract bool IsUseful(in Board board, Step step);

    private static PlayerMove Describe(in Board board, Step drag) =>
        new PlayerMove.Drag(Piles.PlaceOf(drag.From), Piles.PlaceOf(drag.To), drag.Count, board.Top(drag.From, drag.Count));
}
