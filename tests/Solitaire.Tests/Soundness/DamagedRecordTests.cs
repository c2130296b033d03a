using System.Text;
using System.Text.RegularExpressions;

namespace Solitaire.Tests;

/// <summary>Whatever a long play leaves in the data folder is damaged in turn. New kinds of record join the table by themselves.</summary>
public sealed partial class DamagedRecordTests
{
    private static readonly PlayedProfile Profile = PlayedProfile.Play();
    private static readonly Lazy<Dictionary<string, object>> Undamaged = new(Profile.Visit);

    /// <summary>Empty, cut short, a number for a text, and JSON of another shape.</summary>
    private static readonly Func<string, object>[] Damages =
        [_ => "", text => text[..(text.Length / 2)], _ => -7L, text => text.StartsWith('[') ? "[null]" : """{"cards":[null]}"""];

    /// <summary>Kinds of key that make one record together, and so may be reset together; the last three are the games in progress.</summary>
    private static readonly Regex[] Wholes =
    [
        new("^(day7Status|scoreDataList)"), new("^(cardTheme|cardFace|cardback|background)"),
        new("^(SaveHistory_.*|Stats)(?<!_kd|_spider)$"), new("^(SaveHistory_.*|Stats)_kd$"), new("^(SaveHistory_.*|Stats)_spider$"),
    ];

    /// <summary>What changes when a new game is dealt in place of the saved one.</summary>
    private static readonly string[] OfTheDeal = ["firstPlay", "Stats", "CardDeck", "CardAnchor"];

    public static TheoryData<string> Kinds => [.. Profile.Values.Select(KindOf).Distinct().Order()];
    public static TheoryData<string> Files => [.. Profile.Files.Keys.Order()];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_damaged_record_costs_only_itself(string kind)
    {
        var keys = Profile.Values.Where(entry => KindOf(entry) == kind).Select(entry => entry.Key).ToList();
        var whole = Wholes.Where(record => keys.Exists(record.IsMatch)).ToList();
        foreach (var damage in Damages)
        {
            var values = new Dictionary<string, object>(Profile.Values);
            keys.ForEach(key => values[key] = damage($"{values[key]}"));
            AssertKeepsAllBut(key => keys.Contains(key) || whole.Exists(record => record.IsMatch(key)), Profile with { Values = values });
        }
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void A_damaged_file_costs_no_record(string name)
    {
        var text = Encoding.UTF8.GetString(Profile.Files[name] ?? []);
        foreach (var bytes in Damages.Select(damage => Encoding.UTF8.GetBytes($"{damage(text)}")).Append(null))
            AssertKeepsAllBut(_ => false, Profile with { Files = new(Profile.Files) { [name] = bytes } });
    }

    /// <summary>Whatever a visit leaves alone in a sound profile, it must leave alone in the damaged one.</summary>
    private static void AssertKeepsAllBut(Predicate<string> isDamaged, PlayedProfile profile)
    {
        var after = profile.Visit();
        var lost = Profile.Values.Where(entry => !isDamaged(entry.Key) && !OfTheDeal.Any(entry.Key.StartsWith)
            && entry.Value.Equals(Undamaged.Value.GetValueOrDefault(entry.Key)) && !entry.Value.Equals(after.GetValueOrDefault(entry.Key)));
        Assert.Empty(lost.Select(entry => $"{entry.Key}: {entry.Value} became {after.GetValueOrDefault(entry.Key)}").ToList());
    }

    /// <summary>Keys that differ only in a number or in the game are of one kind, and so are all plain numbers.</summary>
    private static string KindOf(KeyValuePair<string, object> entry) =>
        entry.Value is long ? "numbers" : Variation().Replace(entry.Key, "") is { Length: > 0 } kind ? kind : "months";

    [GeneratedRegex(@"_kd|_spider|_?\d+")]
    private static partial Regex Variation();
}
