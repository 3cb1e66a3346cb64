namespace Morvanta.Screens;

/// <summary>The privacy page of the settings: what the game keeps and that it stays on the machine.</summary>
public sealed class PrivacyView : InfoPageView;
