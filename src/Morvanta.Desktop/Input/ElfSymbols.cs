using System.Buffers.Binary;
using System.Text;

namespace Morvanta.Desktop.Input;

/// <summary>
/// The function symbols of a 64-bit little-endian ELF shared library's full symbol table (.symtab), which also lists
/// the functions the library does not export. Values are offsets from the library's load address.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTableSection = 2;
    private const int FunctionSymbol = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    /// <summary>
    /// The values of the wanted function symbols found in <paramref name="image"/> (a whole ELF file); a name that is
    /// missing, or a file that is not a 64-bit little-endian ELF with a symbol table, yields no entry.
    /// </summary>
    public static Dictionary<string, ulong> Find(ReadOnlySpan<byte> image, IReadOnlyCollection<string> wanted)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        if (image.Length < 64 || !image[..4].SequenceEqual("\u007fELF"u8) || image[4] != 2 || image[5] != 1)
        {
            return found;
        }

        var sectionTable = BinaryPrimitives.ReadUInt64LittleEndian(image[0x28..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(image[0x3C..]);
        for (var i = 0; i < sectionCount; i++)
        {
            if (Section(image, sectionTable, i) is not { } symbols || symbols.Type != SymbolTableSection)
            {
                continue;
            }

            if (Section(image, sectionTable, (int)symbols.Link) is not { } names)
            {
                return found;
            }

            ReadSymbols(image, symbols, names, wanted, found);
        }

        return found;
    }

    private static void ReadSymbols(
        ReadOnlySpan<byte> image, SectionHeader symbols, SectionHeader names, IReadOnlyCollection<string> wanted,
        Dictionary<string, ulong> found)
    {
        for (var offset = symbols.Offset; offset + SymbolSize <= symbols.Offset + symbols.Size; offset += SymbolSize)
        {
            if (offset + SymbolSize > (ulong)image.Length)
            {
                return;
            }

            var entry = image.Slice((int)offset, SymbolSize);
            var value = BinaryPrimitives.ReadUInt64LittleEndian(entry[8..]);
            if ((entry[4] & 0xF) != FunctionSymbol || value == 0)
            {
                continue;
            }

            var nameAt = names.Offset + BinaryPrimitives.ReadUInt32LittleEndian(entry);
            if (nameAt >= (ulong)image.Length || nameAt >= names.Offset + names.Size)
            {
                continue;
            }

            var rest = image[(int)nameAt..];
            var end = rest.IndexOf((byte)0);
            var name = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
            if (wanted.Contains(name))
            {
                found[name] = value;
            }
        }
    }

    private static SectionHeader? Section(ReadOnlySpan<byte> image, ulong table, int index)
    {
        var at = table + ((ulong)index * SectionHeaderSize);
        if (index < 0 || at + SectionHeaderSize > (ulong)image.Length)
        {
            return null;
        }

        var header = image.Slice((int)at, SectionHeaderSize);
        return new SectionHeader(
            BinaryPrimitives.ReadUInt32LittleEndian(header[4..]),
            BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]),
            BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]),
            BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]));
    }

    private readonly record struct SectionHeader(uint Type, ulong Offset, ulong Size, uint Link);
}
