using Morvanta.Engine;
using Morvanta.Screens;

namespace Morvanta.Content.GameScene;

/// <summary>The built settings screen and the empty area of its panel reserved for link rows.</summary>
public sealed record SettingsLayout(SettingView View, RectTransform LinksArea);
