using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quendo.LocalServer;

/// <summary>
/// The JSON of the save and of the tables, written at build time: the reflection that a first save would otherwise do
/// for every type of the world took half a second of the server's start, and reading the tables by reflection compiled
/// a thousand methods in it. Its options are those of <see cref="DataFiles"/>.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    IgnoreReadOnlyProperties = true,
    UseStringEnumConverter = true
)]
[JsonSerializable(typeof(World))]
[JsonSerializable(typeof(Club))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(Dictionary<string, string[]>))]
[JsonSerializable(typeof(WireObject))]
[JsonSerializable(typeof(Chest[]))]
[JsonSerializable(typeof(CrimeOdds))]
[JsonSerializable(typeof(DailyChallengeTable))]
[JsonSerializable(typeof(DailyRewardTable))]
[JsonSerializable(typeof(DevelopmentGroupKind[]))]
[JsonSerializable(typeof(PlayerTable))]
[JsonSerializable(typeof(QuestTable))]
[JsonSerializable(typeof(ScoutKind[]))]
[JsonSerializable(typeof(SkillKind[]))]
[JsonSerializable(typeof(Names.Lists), TypeInfoPropertyName = "NameLists")]
[JsonSerializable(typeof(Rivals.Entry[]), TypeInfoPropertyName = "RivalEntries")]
[JsonSerializable(typeof(AchievementTable.Tables), TypeInfoPropertyName = "AchievementTables")]
[JsonSerializable(typeof(AdAgencyTable.Tables), TypeInfoPropertyName = "AdAgencyTables")]
[JsonSerializable(typeof(FacilityTable.Tables), TypeInfoPropertyName = "FacilityTables")]
[JsonSerializable(typeof(ItemTable.Tables), TypeInfoPropertyName = "ItemTables")]
[JsonSerializable(typeof(LevelTable.Tables), TypeInfoPropertyName = "LevelTables")]
[JsonSerializable(typeof(StoreTable.Tables), TypeInfoPropertyName = "StoreTables")]
[JsonSerializable(typeof(TacticsTable.Tables), TypeInfoPropertyName = "TacticsTables")]
[JsonSerializable(typeof(TournamentTable.Tables), TypeInfoPropertyName = "TournamentTables")]
internal sealed partial class DataJsonContext : JsonSerializerContext;
