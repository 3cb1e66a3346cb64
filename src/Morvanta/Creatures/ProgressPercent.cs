using System.Globalization;

namespace Morvanta.Creatures;

/// <summary>The per-press progress figures, rounded the way the stage texts show them (halves to even).</summary>
public static class ProgressPercent
{
    /// <summary>Percent of a stage-2-to-8 entry: negative progress counts as 1 − |round(p)|.</summary>
    public static int ForStage(float progress)
    {
        float p = progress < 0 ? 1f - MathF.Abs(MathF.Round(progress, MidpointRounding.ToEven)) : progress;
        return (int)MathF.Round(p * 100f, MidpointRounding.ToEven);
    }

    /// <summary>Shown share of a cell entry, in per cent: 1 − |p| with negative p rounded first.</summary>
    public static float ForCell(float progress)
    {
        float p = progress < 0 ? MathF.Round(progress, MidpointRounding.ToEven) : progress;
        return (1f - MathF.Abs(p)) * 100f;
    }

    /// <summary>The cell's percentage in general format: shortest form of at most seven significant digits.</summary>
    public static string FormatCell(float percent) => percent.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>Digits, "% " and the entry's info text.</summary>
    public static string Text(string percentDigits, string infoText) => percentDigits + "% " + infoText;
}
