using System.Text.Json;
using System.Text.Json.Serialization;

namespace Morvanta.Economy;

/// <summary>Compiled JSON contract of the economy content; unknown members are refused so a misspelt figure is caught.</summary>
[JsonSourceGenerationOptions(ReadCommentHandling = JsonCommentHandling.Skip, UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(EconomyContent))]
internal sealed partial class EconomyJsonContext : JsonSerializerContext;
