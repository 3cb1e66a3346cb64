using System.Text.Json.Serialization;

namespace Morvanta.Core;

/// <summary>Compiled JSON contracts of the stored and remote records and the stored text lists: public fields, declaration order, no white space.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = false)]
[JsonSerializable(typeof(GameData))]
[JsonSerializable(typeof(CellsPackData))]
[JsonSerializable(typeof(TimeTravelData))]
[JsonSerializable(typeof(List<string>))]
internal sealed partial class CoreJsonContext : JsonSerializerContext;
