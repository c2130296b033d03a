using System.Text.Json.Serialization.Metadata;

namespace Solitaire.Table;

/// <summary>A game's undo stack. Adding a move scores it; adding one and taking one back each count as a move.</summary>
public abstract class History<TMove>(JsonTypeInfo<List<TMove>> storedForm) where TMove : class
{
    private List<TMove> moveList = [];

    /// <summary>The preference key of the stored list.</summary>
    public abstract string saveDataName { get; }

    public void Add(TMove move)
    {
        Score(move);
        CountMove();
        moveList.Add(move);
    }

    public TMove? Pop()
    {
        if (moveList is not [.., var last])
            return null;
        CountMove();
        moveList.RemoveAt(moveList.Count - 1);
        return last;
    }

    public int Count() => moveList.Count;

    public void Clear() => moveList.Clear();

    /// <summary>The moves, oldest first.</summary>
    public IReadOnlyList<TMove> Get() => moveList;

    public string ToJsonString() => Json.Write(moveList, storedForm);

    public void FromJsonString(string data) => moveList = Json.Read(data, storedForm) ?? [];

    /// <summary>Books the move's points in the running statistics and adds them to its record.</summary>
    protected abstract void Score(TMove move);

    protected abstract void CountMove();
}
