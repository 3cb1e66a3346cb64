using Morvanta.Desktop.Hosting;

namespace Morvanta.Desktop.Tests;

public sealed class DesktopCommandLineTests
{
    private static readonly Func<string, string?> Home = name => name == "HOME" ? "/home/player" : null;

    [Fact]
    public void Every_option_reaches_the_run()
    {
        var options = Parse(
            "--data-dir", "/tmp/d", "--frames", "300", "--screenshot", "/tmp/s.png",
            "--remote-config", "https://example.test/rc.json", "--no-ads", "--fps", "0", "--debug");

        Assert.Equal(
            new DesktopOptions
            {
                DataDir = "/tmp/d", Frames = 300, Screenshot = "/tmp/s.png",
                RemoteConfig = "https://example.test/rc.json", NoAds = true, FramesPerSecond = 0,
                Debug = true,
            },
            options);
    }

    [Fact]
    public void Defaults_run_the_game_at_60_fps_in_the_users_data_folder()
    {
        var options = Parse();

        Assert.Equal(
            new DesktopOptions { DataDir = "/home/player/.local/share/morvanta", FramesPerSecond = 60 },
            options);
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--fps", "-1")]
    [InlineData("--unknown")]
    public void Bad_arguments_stop_before_the_game_starts(params string[] args)
    {
        var ran = false;
        var exitCode = new DesktopCommandLine(Home).Invoke(args, _ =>
        {
            ran = true;
            return 0;
        });

        Assert.False(ran);
        Assert.NotEqual(0, exitCode);
    }

    [Theory]
    [InlineData("/xdg", "/home/p", "/xdg/morvanta")]
    [InlineData("", "/home/p", "/home/p/.local/share/morvanta")]
    [InlineData("relative/dir", "/home/p", "/home/p/.local/share/morvanta")]
    public void The_default_data_dir_follows_the_xdg_rules(string xdg, string home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };

        Assert.Equal(expected, DataDirectory.Default(name => environment.GetValueOrDefault(name)));
    }

    private static DesktopOptions Parse(params string[] args)
    {
        DesktopOptions? parsed = null;
        var exitCode = new DesktopCommandLine(Home).Invoke(args, options =>
        {
            parsed = options;
            return 0;
        });
        Assert.Equal(0, exitCode);
        return parsed!;
    }
}
