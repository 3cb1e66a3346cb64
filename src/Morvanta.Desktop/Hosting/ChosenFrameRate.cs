using Morvanta.Options;

namespace Morvanta.Desktop.Hosting;

/// <summary>
/// The frame rate the window draws at while it has the focus, 0 for no cap: the command line's when it names one,
/// else the player's choice in the settings, else <see cref="DesktopOptions.DefaultFramesPerSecond"/>.
/// </summary>
internal static class ChosenFrameRate
{
    public static int Of(int? commandLine, FrameRateChoice? choice, Func<int> monitorRate) => commandLine ?? choice switch
    {
        null or FrameRateChoice.Sixty => DesktopOptions.DefaultFramesPerSecond,
        FrameRateChoice.Thirty => 30,
        FrameRateChoice.Monitor => monitorRate(),
        _ => 0,
    };
}
