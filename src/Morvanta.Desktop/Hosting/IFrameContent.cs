using Morvanta.Options;
using Morvanta.Desktop.Input;
using Morvanta.Desktop.Window;

namespace Morvanta.Desktop.Hosting;

/// <summary>What the frame loop runs in the window: the game, or the bare measuring loop.</summary>
internal interface IFrameContent : IDisposable
{
    /// <summary>True once the content asked to end the run (the game quit itself).</summary>
    bool QuitRequested { get; }

    /// <summary>
    /// True when the last drawn frame showed motion the player follows (a tween, a morph, something on the move), not
    /// only ambient motion; the window then keeps its full draw rate.
    /// </summary>
    bool InMotion { get; }

    /// <summary>The frame rate the content asks for; null leaves the window's own.</summary>
    FrameRateChoice? FrameRate => null;

    /// <summary>Whether the content asks for the whole screen; null leaves it to the window's own key.</summary>
    bool? Fullscreen { get => null; set { } }

    /// <summary>Advances the content by one frame of <paramref name="delta"/> with this frame's input.</summary>
    void Update(DesktopInputFrame input, TimeSpan delta);

    /// <summary>Draws the current state into the letterboxed canvas area (inside BeginDrawing/EndDrawing).</summary>
    void Draw(Letterbox letterbox);

    /// <summary>The window lost the focus (another window has it, or it was minimised) or got it back; the content runs on.</summary>
    void FocusChanged(bool focused);

    /// <summary>The process did not run for <paramref name="away"/> (the machine slept, the process was stopped).</summary>
    void Absent(TimeSpan away);

    /// <summary>The run ends (close button or the frame limit): save everything.</summary>
    void Quit();
}
