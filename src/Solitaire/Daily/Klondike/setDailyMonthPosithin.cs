namespace Solitaire.Daily;

/// <summary>
/// Moves the hand-placed parts of a crown total to the left for Chinese, whose captions are shorter. The daily pages
/// lay their totals out in rows and need none.
/// </summary>
public sealed class setDailyMonthPosithin(Node node, params Node[] parts) : Component(node)
{
    private readonly float offset = node.Name.Contains("Month") ? 66 : 40;
    private readonly float[] homes = Array.ConvertAll(parts, part => part.X);

    public void SetMonthAndTimePosition()
    {
        foreach (var (part, home) in parts.Zip(homes))
            part.X = Localization.Current.Language.Contains("Chinese") ? home - offset : home;
    }
}
