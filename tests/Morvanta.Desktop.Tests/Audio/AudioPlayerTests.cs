/*
 * Runs an AudioPlayer against whatever AudioDevice.Open returns, so the test has to hold on
 * machines with and without sound hardware, with the log captured in a StringWriter for counting
 * warnings.
 */
using Morvanta.Desktop.Audio;
using Morvanta.Desktop.Hosting;
using Morvanta.Desktop.Tests.Support;
using Morvanta.Engine.Audio;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Scenes;

namespace Morvanta.Desktop.Tests.Audio;

public sealed class AudioPlayerTests
{
    [Fact]
    public void One_shots_are_taken_every_frame_whether_or_not_there_is_a_sound_device_and_it_is_reported_at_most_once()
    {
        var loop = new GameLoop();
        var source = new GameObject("Sound").AddComponent<AudioSource>();
        var clip = new AudioClip("beep", 22050, 1, new float[2205]);
        source.Clip = clip;
        source.Loop = true;
        source.Play();
        source.PlayOneShot(clip);
        var console = new StringWriter();
        using var log = DesktopLog.ConsoleOnly(console);
        using var device = AudioDevice.Open(log);
        using var player = new AudioPlayer(device);

        loop.RunFrame(1f / 60f);
        loop.MakeCurrent();
        // The second Update makes a warning that is repeated per update show up as two lines.
        player.Update();
        player.Update();

        // The one-shot is taken from the queue while the looping clip keeps playing.
        Assert.Empty(source.PendingOneShots);
        Assert.True(source.IsPlaying);
        var warnings = console.ToString().Split('\n').Count(l => l.Contains("no sound device", StringComparison.Ordinal));
        // Zero is allowed because a machine with a working device has nothing to report.
        Assert.InRange(warnings, 0, 1);
    }
}
