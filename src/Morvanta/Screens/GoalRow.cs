using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Screens;

/// <summary>The widgets of one goal on the goals screen: its row in the list, its progress text and bar, and its claim button.</summary>
public sealed record GoalRow(RectTransform Row, Text Progress, Image Fill, Button Claim, Image ClaimSurface, Text ClaimLabel, Image ClaimIcon);
