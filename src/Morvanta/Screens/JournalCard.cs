using Morvanta.Engine.UI;

namespace Morvanta.Screens;

/// <summary>The widgets of one stage on the journal's timeline.</summary>
public sealed record JournalCard(Button Button, Image Portrait, Text Name, Text Years, Text Summary);
