using System.Text.Json.Serialization;

namespace Morvanta.Core;

/// <summary>Compiled JSON contracts of the stored and remote records: public fields, declaration order, no white space.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = false)]
[JsonSerializable(typeof(GameData))]
[JsonSerializable(typeof(CellsPackData))]
[JsonSerializable(typeof(TimeTravelData))]
internal sealed partial class CoreJsonContext : JsonSerializerContext;
