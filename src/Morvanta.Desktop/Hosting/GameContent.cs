using Morvanta.Desktop.Audio;
using Morvanta.Desktop.Input;
using Morvanta.Desktop.Rendering;
using Morvanta.Desktop.Window;
using Morvanta.Engine;
using Morvanta.Engine.Hosting;

namespace Morvanta.Desktop.Hosting;

/// <summary>
/// The engine's game loop running in the window: feeds it the frame's input, steps it, plays its audio sources,
/// draws its scene model, and turns window events into the app's focus changes, absences and quit (which saves).
/// </summary>
internal sealed class GameContent : IFrameContent
{
    private readonly GameLoop _loop;
    private readonly SceneRenderer _renderer;
    private readonly AudioPlayer _audio;
    private readonly DrawListBuilder _builder = new();
    private readonly DrawList _drawList = new();
    private readonly MotionWatch _motion = new();

    /// <summary>Sees each frame's input before the game does (the sponsored clip takes the back key).</summary>
    private readonly Func<DesktopInputFrame, DesktopInputFrame>? _inputFilter;

    public GameContent(GameLoop loop, SceneRenderer renderer, AudioPlayer audio, Func<DesktopInputFrame, DesktopInputFrame>? inputFilter = null)
    {
        _loop = loop;
        _renderer = renderer;
        _audio = audio;
        _inputFilter = inputFilter;
    }

    public bool QuitRequested => _loop.HasQuit;

    public bool InMotion { get; private set; } = true;

    public void Update(DesktopInputFrame input, TimeSpan delta)
    {
        (_inputFilter?.Invoke(input) ?? input).ApplyTo(_loop.Input.Feed);
        _loop.RunFrame((float)delta.TotalSeconds);
        _audio.Update();
    }

    public void Draw(Letterbox letterbox)
    {
        _loop.MakeCurrent();
        _builder.Build(_loop, _drawList);
        _renderer.Draw(_drawList, letterbox);
        InMotion = _motion.InMotion(_loop, _drawList);
    }

    public void FocusChanged(bool focused) => _loop.SetFocus(focused);

    public void Absent(TimeSpan away) => _loop.ReportAbsence(away);

    public void Quit() => _loop.Quit();

    public void Dispose()
    {
        _audio.Dispose();
        _renderer.Dispose();
    }
}
