using Morvanta.Engine.Scenes;
using Morvanta.Screens;

namespace Morvanta.Content.GameScene;

/// <summary>
/// The built settings screen, its number notation row, the empty areas of its panel reserved for the save
/// transfer rows and the link rows, and its save line.
/// </summary>
public sealed record SettingsLayout(SettingView View, NotationSetting Notation, RectTransform SaveArea, RectTransform LinksArea, SaveStatusRow SaveStatus);
