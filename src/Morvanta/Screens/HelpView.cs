namespace Morvanta.Screens;

/// <summary>The help page of the settings: how to play, the keys and where the save lives.</summary>
public sealed class HelpView : InfoPageView;
