using System.Globalization;
using System.Numerics;
using Morvanta.Engine.Logging;

namespace Morvanta.Creatures;

/// <summary>Angles stored as text: "(x, y, z)" with one decimal each, '.' as the decimal point.</summary>
public static class RotationText
{
    public static string Format(Vector3 angles)
        => string.Create(CultureInfo.InvariantCulture, $"({angles.X:F1}, {angles.Y:F1}, {angles.Z:F1})");

    /// <summary>
    /// Reads a stored angle text back; a text that is not three numbers is logged and yields
    /// <paramref name="fallback"/>, so a damaged value never stops the stage.
    /// </summary>
    public static Vector3 Parse(string? text, Vector3 fallback)
    {
        if (TryParse(text, out var angles))
        {
            return angles;
        }

        Log.Error("Unreadable rotation text \"" + text + "\"; using the default angles");
        return fallback;
    }

    public static bool TryParse(string? text, out Vector3 angles)
    {
        angles = default;
        if (text is null)
        {
            return false;
        }

        string[] parts = text.Replace('(', ' ').Replace(')', ' ').Trim().Split(',');
        if (parts.Length != 3)
        {
            return false;
        }

        Span<float> values = stackalloc float[3];
        for (int i = 0; i < 3; i++)
        {
            if (!float.TryParse(parts[i].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out values[i])
                || !float.IsFinite(values[i]))
            {
                return false;
            }
        }

        angles = new Vector3(values[0], values[1], values[2]);
        return true;
    }
}
