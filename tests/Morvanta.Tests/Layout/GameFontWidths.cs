namespace Morvanta.Tests.Layout;

/// <summary>
/// Advance widths of the desktop's font (DejaVu Sans Bold), in ems, for printable ASCII; other characters count
/// as one em. Lets the headless host measure texts as the window draws them.
/// </summary>
internal static class GameFontWidths
{
    private const char First = ' ';

    private static readonly float[] Ems =
    [
        0.348f, 0.456f, 0.521f, 0.838f, 0.696f, 1.002f, 0.872f, 0.306f, 0.457f, 0.457f,
        0.523f, 0.838f, 0.380f, 0.415f, 0.380f, 0.365f, 0.696f, 0.696f, 0.696f, 0.696f,
        0.696f, 0.696f, 0.696f, 0.696f, 0.696f, 0.696f, 0.400f, 0.400f, 0.838f, 0.838f,
        0.838f, 0.580f, 1.000f, 0.774f, 0.762f, 0.734f, 0.830f, 0.683f, 0.683f, 0.821f,
        0.837f, 0.372f, 0.372f, 0.775f, 0.637f, 0.995f, 0.837f, 0.850f, 0.733f, 0.850f,
        0.770f, 0.720f, 0.682f, 0.812f, 0.774f, 1.103f, 0.771f, 0.724f, 0.725f, 0.457f,
        0.365f, 0.457f, 0.838f, 0.500f, 0.500f, 0.675f, 0.716f, 0.593f, 0.716f, 0.678f,
        0.435f, 0.716f, 0.712f, 0.343f, 0.343f, 0.665f, 0.343f, 1.042f, 0.712f, 0.687f,
        0.716f, 0.716f, 0.493f, 0.595f, 0.478f, 0.712f, 0.652f, 0.924f, 0.645f, 0.652f,
        0.582f, 0.712f, 0.365f, 0.712f, 0.838f,
    ];

    /// <summary>Width of one line of <paramref name="text"/> at <paramref name="size"/>, in canvas units.</summary>
    public static float Measure(string text, float size)
    {
        float ems = 0f;
        foreach (char c in text)
        {
            int index = c - First;
            ems += index >= 0 && index < Ems.Length ? Ems[index] : 1f;
        }

        return ems * size;
    }
}
