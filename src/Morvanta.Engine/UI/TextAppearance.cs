using Morvanta.Engine.Core;
using Morvanta.Engine.Hosting;

namespace Morvanta.Engine.UI;

/// <summary>
/// How every text of the running game is drawn beyond its own settings: a size factor (a text grows by it as far as
/// its box allows, never below its own size, see <see cref="TextLayout"/>) and high contrast (light colours drawn
/// nearer white, dark ones nearer black, so a text stands further apart from its panel).
/// </summary>
public static class TextAppearance
{
    private const float ContrastPull = 0.6f;
    private const float LightFrom = 0.4f;

    /// <summary>The size factor of every text, 1 or more.</summary>
    public static float Scale
    {
        get => State.Scale;
        set => State.Scale = Math.Max(1f, value);
    }

    public static bool HighContrast
    {
        get => State.HighContrast;
        set => State.HighContrast = value;
    }

    private static Settings State => LoopContext.Current.Get<Settings>();

    /// <summary>The colour a text of <paramref name="colour"/> is drawn in.</summary>
    public static Color Drawn(Color colour)
    {
        if (!HighContrast)
        {
            return colour;
        }

        float luminance = (0.2126f * colour.R) + (0.7152f * colour.G) + (0.0722f * colour.B);
        Color pole = luminance >= LightFrom ? Color.White : Color.Black;
        return Color.Lerp(colour, pole with { A = colour.A }, ContrastPull);
    }

    private sealed class Settings
    {
        public float Scale { get; set; } = 1f;

        public bool HighContrast { get; set; }
    }
}
