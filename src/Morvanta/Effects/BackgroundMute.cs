using Morvanta.Engine.Scenes;

namespace Morvanta.Effects;

/// <summary>Tells <see cref="SoundLevels"/> when the window goes to the background and comes back.</summary>
public sealed class BackgroundMute : Behaviour
{
    protected override void OnApplicationFocus(bool focused) => SoundLevels.InBackground = !focused;
}
