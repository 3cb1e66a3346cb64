using Morvanta.Desktop.Audio;
using Morvanta.Desktop.Input;
using Morvanta.Desktop.Rendering;
using Morvanta.Desktop.Window;
using Morvanta.Engine.Drawing;
using Morvanta.Engine.Hosting;
using Morvanta.Options;

namespace Morvanta.Desktop.Hosting;

/// <summary>
/// The engine's game loop running in the window: feeds it the frame's input, steps it, plays its audio sources,
/// draws its scene model, and turns window events into the app's focus changes, absences and quit (which saves).
/// </summary>
internal sealed class GameContent : IFrameContent
{
    private readonly GameLoop loop;
    private readonly SceneRenderer renderer;
    private readonly AudioPlayer audio;
    private readonly DrawListBuilder builder = new();
    private readonly DrawList drawList = new();
    private readonly MotionWatch motion = new();

    /// <summary>Sees each frame's input before the game does (the sponsored clip takes the back key).</summary>
    private readonly Func<DesktopInputFrame, DesktopInputFrame>? inputFilter;

    public GameContent(GameLoop loop, SceneRenderer renderer, AudioPlayer audio, Func<DesktopInputFrame, DesktopInputFrame>? inputFilter = null)
    {
        this.loop = loop;
        this.renderer = renderer;
        this.audio = audio;
        this.inputFilter = inputFilter;

        // The game was built on a worker thread; from here on the window's thread runs it, and whatever it calls
        // outside a frame (the input filter, the audio, a quit) reaches the same game through the static facades.
        this.loop.MakeCurrent();
    }

    public bool QuitRequested => this.loop.HasQuit;

    public bool InMotion { get; private set; } = true;

    public FrameRateChoice? FrameRate => DisplayOptions.FrameRate;

    public bool? Fullscreen
    {
        get => DisplayOptions.Fullscreen;
        set => DisplayOptions.Fullscreen = value ?? false;
    }

    public void Update(DesktopInputFrame input, TimeSpan delta)
    {
        (this.inputFilter?.Invoke(input) ?? input).ApplyTo(this.loop.Input.Feed);
        this.loop.RunFrame((float)delta.TotalSeconds);
        this.audio.Update();
    }

    public void Draw(Letterbox letterbox)
    {
        this.loop.MakeCurrent();
        builder.Build(this.loop, drawList);
        this.renderer.Draw(drawList, letterbox);
        InMotion = motion.InMotion(this.loop, drawList);
    }

    public void FocusChanged(bool focused) => this.loop.SetFocus(focused);

    public void Absent(TimeSpan away) => this.loop.ReportAbsence(away);

    public void Quit() => this.loop.Quit();

    public void Dispose()
    {
        this.audio.Dispose();
        this.renderer.Dispose();
    }
}
