using Morvanta.Engine.UI;

namespace Morvanta.Screens;

/// <summary>The widgets of one permanent upgrade's row on the genes screen.</summary>
public sealed record GeneRow(Text Name, Text Level, Text Effect, Button Buy, Text Price);
