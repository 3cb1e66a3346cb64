using System.Text.Json.Serialization;

namespace Morvanta.Progress;

/// <summary>Compiled JSON contract of the player's record's stored lists.</summary>
[JsonSourceGenerationOptions(WriteIndented = false)]
[JsonSerializable(typeof(List<string>))]
internal sealed partial class ProgressJsonContext : JsonSerializerContext;
