/*
 * Checks how command-line arguments turn into DesktopOptions, how the default data dir follows
 * from platform and environment, and how the frame rate is settled between --fps and the settings.
 * Arguments go through the real DesktopCommandLine, whose callback stands where the game would
 * start. Parse captures the options in that callback and insists on exit code 0, so the test of
 * bad arguments calls Invoke itself. Environment, platform and monitor rate are passed in as
 * values or functions, which lets one machine check the rules of several platforms.
 */
using System.Runtime.InteropServices;
using Morvanta.Desktop.Hosting;
using Morvanta.Options;

namespace Morvanta.Desktop.Tests;

public sealed class DesktopCommandLineTests
{
    /// <summary>
    /// Answers HOME alone and null for any other name, so variables set on the test machine cannot
    /// change the parsed data dir.
    /// </summary>
    private static readonly Func<string, string?> Home = name => name == "HOME" ? "/home/player" : null;

    [Fact]
    public void Every_option_reaches_the_run()
    {
        var options = Parse(
            "--data-dir", "/tmp/d", "--frames", "300", "--screenshot", "/tmp/s.png",
            "--remote-config", "https://example.test/rc.json", "--no-ads", "--fps", "0", "--debug", "--verbose");

        // Expected and parsed options are two separate instances, so this comparison relies on
        // DesktopOptions having value equality.
        Assert.Equal(
            new DesktopOptions
            {
                DataDir = "/tmp/d",
                Frames = 300,
                Screenshot = "/tmp/s.png",
                RemoteConfig = "https://example.test/rc.json",
                NoAds = true,
                FramesPerSecond = 0,
                Debug = true,
                Verbose = true,
            },
            options);
    }

    [Fact]
    public void Defaults_run_the_game_at_the_settings_frame_rate_in_the_users_data_folder()
    {
        var options = Parse();

        // FramesPerSecond must stay null here, not 0: null leaves the rate to the settings, while
        // 0 is a rate in its own right.
        Assert.Equal(
            new DesktopOptions { DataDir = "/home/player/.local/share/morvanta", FramesPerSecond = null },
            options);
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--fps", "-1")]
    [InlineData("--unknown")]
    public void Bad_arguments_stop_before_the_game_starts(params string[] args)
    {
        // The flag is needed beside the exit code: a non-zero code alone would not show that the
        // callback was left uncalled.
        var ran = false;
        var exitCode = new DesktopCommandLine(Home).Invoke(args, _ =>
        {
            ran = true;
            return 0;
        });

        Assert.False(ran);
        Assert.NotEqual(0, exitCode);
    }

    /// <summary>
    /// Variables are written as NAME=value pairs separated by single spaces, so no value may
    /// contain a space. The rows cover an empty and a relative XDG_DATA_HOME, which both fall back
    /// to HOME, and an APPDATA ending in a backslash, which must not yield a doubled one.
    /// </summary>
    public static TheoryData<string, string, string> DataDirCases => new()
    {
        { "Linux", "XDG_DATA_HOME=/xdg HOME=/home/p", "/xdg/morvanta" },
        { "Linux", "XDG_DATA_HOME= HOME=/home/p", "/home/p/.local/share/morvanta" },
        { "Linux", "XDG_DATA_HOME=relative/dir HOME=/home/p", "/home/p/.local/share/morvanta" },
        { "FreeBSD", "HOME=/home/p", "/home/p/.local/share/morvanta" },
        { "Windows", @"APPDATA=C:\Users\p\AppData\Roaming XDG_DATA_HOME=/xdg HOME=/home/p", @"C:\Users\p\AppData\Roaming\Morvanta" },
        { "Windows", @"APPDATA=C:\Users\p\AppData\Roaming\", @"C:\Users\p\AppData\Roaming\Morvanta" },
        { "OSX", "HOME=/Users/p XDG_DATA_HOME=/xdg", "/Users/p/Library/Application Support/Morvanta" },
    };

    [Theory]
    [MemberData(nameof(DataDirCases))]
    public void The_default_data_dir_is_the_platforms_per_user_data_folder(string os, string variables, string expected)
    {
        // Splitting at the first '=' only keeps an empty value: "XDG_DATA_HOME=" becomes a key
        // with "", which differs from a variable that is absent and reads as null.
        var environment = variables.Split(' ').Select(v => v.Split('=', 2)).ToDictionary(v => v[0], v => (string?)v[1]);

        var chosen = DataDirectory.Default(name => environment.GetValueOrDefault(name), OSPlatform.Create(os.ToUpperInvariant()));

        Assert.Equal(expected, chosen);
    }

    /// <summary>
    /// Differs from every other rate in the table, so a result of 144 can come only from the
    /// monitor callback.
    /// </summary>
    private const int MonitorRate = 144;

    /// <summary>
    /// Arguments, settings choice, expected rate. With neither given the rate is 60, and Unlimited
    /// is expressed as 0. The row with --fps 0 and Thirty expects 0, so a zero on the command line
    /// must not be taken for "not given".
    /// </summary>
    public static TheoryData<string[], FrameRateChoice?, int> FrameRates => new()
    {
        { [], null, 60 },
        { [], FrameRateChoice.Thirty, 30 },
        { [], FrameRateChoice.Sixty, 60 },
        { [], FrameRateChoice.Monitor, MonitorRate },
        { [], FrameRateChoice.Unlimited, 0 },
        { ["--fps", "45"], FrameRateChoice.Thirty, 45 },
        { ["--fps", "45"], FrameRateChoice.Unlimited, 45 },
        { ["--fps", "0"], FrameRateChoice.Thirty, 0 },
        { ["--fps", "120"], null, 120 },
    };

    /// <summary>The settings' frame-rate choice sets the window's rate; a rate named with --fps wins over it, 0 included.</summary>
    [Theory]
    [MemberData(nameof(FrameRates))]
    public void A_frame_rate_on_the_command_line_wins_over_the_settings_choice(string[] args, FrameRateChoice? choice, int expected)
    {
        Assert.Equal(expected, ChosenFrameRate.Of(Parse(args).FramesPerSecond, choice, () => MonitorRate));
    }

    /// <summary>
    /// Runs the parser and hands back what its callback received. The exit code is checked first,
    /// so rejected arguments fail here and not later as a null result.
    /// </summary>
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
