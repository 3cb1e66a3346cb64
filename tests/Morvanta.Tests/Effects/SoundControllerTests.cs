/*
 * Tests the static sound access that SoundController sets up when its object starts. The scene is
 * built and one frame is run before the sources are read, because they are looked up by path at
 * start. Muting works on two groups: the background music alone, and the three effect sources
 * together.
 */
using Morvanta.Content.GameScene;
using Morvanta.Effects;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Scenes;
using Morvanta.Testing;

namespace Morvanta.Tests.Effects;

public sealed class SoundControllerTests
{
    [Fact]
    public void The_four_sources_are_found_by_path_and_muted_in_two_groups()
    {
        var host = EffectsHost.New();
        EffectsBuilder.BuildSound();
        host.Step();

        Assert.Equal("SoundController/BGSound", SoundController.BgPlay!.Transform.Path);
        Assert.Equal("SoundController/ButtonClick", SoundController.ButtonClick!.Transform.Path);
        Assert.Equal("SoundController/GrowClick", SoundController.GrowClick!.Transform.Path);
        Assert.Equal("SoundController/Particles", SoundController.ParticlesSound!.Transform.Path);

        SoundController.SFXSound(true);
        Assert.All([SoundController.ButtonClick, SoundController.GrowClick, SoundController.ParticlesSound], s => Assert.True(s.Mute));
        Assert.False(SoundController.BgPlay.Mute);

        // Effects are unmuted before the music is muted, so the two groups hold opposite states
        // and a mix-up would show.
        SoundController.SFXSound(false);
        SoundController.BGSound(true);
        Assert.True(SoundController.BgPlay.Mute);
        Assert.False(SoundController.ButtonClick.Mute);
    }

    [Fact]
    public void Rapid_presses_restart_the_click_from_its_start()
    {
        var host = EffectsHost.New();
        EffectsBuilder.BuildSound();
        host.Step();
        var click = SoundController.ButtonClick!;

        SoundController.PlaySound(click);
        // Playback has moved off zero by now, so the later zero proves a rewind and not a clip
        // that never advanced.
        host.RunFor(0.03f);
        Assert.True(click.PlaybackTime > 0f);
        SoundController.PlaySound(click);

        Assert.Equal(2, click.PlayCount);
        Assert.Equal(0f, click.PlaybackTime);
        Assert.True(click.IsPlaying);
    }

    [Fact]
    public void A_missing_source_is_logged_at_start_and_then_ignored()
    {
        var host = EffectsHost.New();
        using var log = new LogCapture(LogLevel.Debug);
        // The object has no children, so the lookups find nothing and the sources stay null.
        new GameObject("SoundController").AddComponent<SoundController>();
        host.Step();

        Assert.Null(SoundController.GrowClick);
        Assert.Contains(log.Messages(LogLevel.Debug), l => l.Contains("SoundController/GrowClick", StringComparison.Ordinal));
        // Nothing is asserted from here on: the test passes as long as these calls accept missing
        // sources without throwing.
        SoundController.PlaySound(SoundController.GrowClick);
        SoundController.SFXSound(true);
        SoundController.BGSound(true);
    }
}
