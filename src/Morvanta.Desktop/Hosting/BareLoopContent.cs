using System.Numerics;
using Morvanta.Desktop.Input;
using Morvanta.Desktop.Fonts;
using Morvanta.Desktop.Window;
using Raylib_cs;

namespace Morvanta.Desktop.Hosting;

/// <summary>The measuring baseline: clear the window and draw one text, with the game's own font.</summary>
internal sealed class BareLoopContent(GameFont font) : IFrameContent
{
    private int frame;

    public bool QuitRequested => false;

    /// <summary>Its text changes every frame.</summary>
    public bool InMotion => true;

    public void Update(DesktopInputFrame input, TimeSpan delta) => frame++;

    public void Draw(Letterbox letterbox)
    {
        Raylib.ClearBackground(Color.DarkBlue);
        Raylib.DrawTextEx(font.Font, $"bare loop {frame}", new Vector2(20f, 20f), 32f, 0f, Color.White);
    }

    public void FocusChanged(bool focused)
    {
    }

    public void Absent(TimeSpan away)
    {
    }

    public void Quit()
    {
    }

    public void Dispose()
    {
    }
}
