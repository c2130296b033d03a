namespace Solitaire.Records;

/// <summary>
/// The range of every count, score and time in a record. It leaves room to merge the records of three modes, so a stored
/// value beyond it can only be damage, and arithmetic stops at its end instead of wrapping round.
/// </summary>
public static class RecordRange
{
    public const int Most = 500_000_000;

    public static bool Contains(params ReadOnlySpan<int> values)
    {
        foreach (var value in values)
        {
            if (value is < 0 or > Most)
                return false;
        }
        return true;
    }

    /// <summary>The sum, held within the range.</summary>
    public static int Add(int value, int change) => (int)Math.Clamp((long)value + change, 0, Most);
}
