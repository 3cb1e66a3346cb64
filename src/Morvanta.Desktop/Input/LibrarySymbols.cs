using System.Text;

namespace Morvanta.Desktop.Input;

/// <summary>
/// What a symbol-table reader found in a library file: the wanted function symbols it lists, as addresses in the
/// file's own layout (the distance between two of them is their distance once loaded), or why the file could not be
/// read at all. A readable file that lacks some of the names is not a problem here: those names are simply absent.
/// </summary>
internal sealed record LibrarySymbols(IReadOnlyDictionary<string, ulong> Values, string? Problem)
{
    public static LibrarySymbols Unreadable(string problem) => new(new Dictionary<string, ulong>(), problem);

    /// <summary>True when <paramref name="size"/> bytes from <paramref name="offset"/> lie inside a file of <paramref name="length"/> bytes.</summary>
    public static bool Fits(ulong offset, ulong size, int length) =>
        offset <= (ulong)length && size <= (ulong)length - offset;

    /// <summary>The zero-terminated name at <paramref name="at"/> in a string table (to its end when unterminated).</summary>
    public static string NameAt(ReadOnlySpan<byte> strings, int at)
    {
        var rest = strings[at..];
        var end = rest.IndexOf((byte)0);
        return Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
    }
}
