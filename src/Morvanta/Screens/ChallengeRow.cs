using Morvanta.Engine.UI;

namespace Morvanta.Screens;

/// <summary>The widgets of one way to evolve on the choice screen: a plain evolution or a challenge.</summary>
public sealed record ChallengeRow(Text Name, Text Rule, Text Pays, Button Evolve);
