using Morvanta.Engine.UI;

namespace Morvanta.Screens;

/// <summary>A settings button that changes a choice, and the label on it that names the current one.</summary>
public sealed record ChoiceButton(Button Button, Text Label);
