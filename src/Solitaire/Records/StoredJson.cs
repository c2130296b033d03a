using System.Text.Json.Serialization;
using Solitaire.Daily;
using Solitaire.FreeCell;
using Solitaire.Klondike;
using Solitaire.Shell;
using Solitaire.Spider;
using Solitaire.Table;

namespace Solitaire.Records;

/// <summary>The JSON of every stored record and packaged file, generated at build time, so that nothing is looked up by reflection.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(LifetimeRecord))]
[JsonSerializable(typeof(List<ScoreData>))]
[JsonSerializable(typeof(int[]))]
[JsonSerializable(typeof(Dictionary<string, DataDailyChallengeStructure>))]
[JsonSerializable(typeof(FinishedGame))]
[JsonSerializable(typeof(RunningStats.StatsData))]
[JsonSerializable(typeof(SavedGoal))]
[JsonSerializable(typeof(DataDailyChallengePlay))]
[JsonSerializable(typeof(CardSlotData))]
[JsonSerializable(typeof(List<Move>))]
[JsonSerializable(typeof(List<Move_kd>))]
[JsonSerializable(typeof(List<Move_spider>))]
[JsonSerializable(typeof(StyleManager.StyleDatas))]
[JsonSerializable(typeof(BuiltInStyles.Manifest))]
public sealed partial class StoredJson : JsonSerializerContext
{
    /// <summary>The context that the game reads and writes with.</summary>
    public static StoredJson Records { get; } = new(Json.Options());
}
