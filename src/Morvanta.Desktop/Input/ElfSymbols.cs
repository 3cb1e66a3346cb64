using System.Buffers.Binary;

namespace Morvanta.Desktop.Input;

/// <summary>
/// The function symbols of a 64-bit little-endian ELF shared library's full symbol table (.symtab), which also lists
/// the functions the library does not export. Values are offsets from the library's load address.
/// </summary>
internal static class ElfSymbols
{
    private const int HeaderSize = 64;
    private const int SymbolTableSection = 2;
    private const int FunctionSymbol = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    /// <summary>
    /// The values of the wanted function symbols found in <paramref name="image"/> (a whole ELF file); a name that is
    /// missing yields no entry, and a file that is not a whole 64-bit little-endian ELF with a symbol table says why.
    /// </summary>
    public static LibrarySymbols Find(ReadOnlySpan<byte> image, IReadOnlyCollection<string> wanted)
    {
        if (image.Length < 4 || !image[..4].SequenceEqual("\u007fELF"u8))
        {
            return LibrarySymbols.Unreadable("not an ELF file");
        }

        if (image.Length < HeaderSize)
        {
            return LibrarySymbols.Unreadable($"cut short: {image.Length} bytes do not hold an ELF header");
        }

        if (image[4] != 2 || image[5] != 1)
        {
            return LibrarySymbols.Unreadable("not a 64-bit little-endian ELF file");
        }

        var sectionTable = BinaryPrimitives.ReadUInt64LittleEndian(image[0x28..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(image[0x3C..]);
        if (!LibrarySymbols.Fits(sectionTable, (ulong)sectionCount * SectionHeaderSize, image.Length))
        {
            return LibrarySymbols.Unreadable("cut short: the section table lies beyond the end of the file");
        }

        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var tables = 0;
        for (var i = 0; i < sectionCount; i++)
        {
            var symbols = Section(image, sectionTable, i);
            if (symbols.Type != SymbolTableSection)
            {
                continue;
            }

            if (symbols.Link >= sectionCount)
            {
                return LibrarySymbols.Unreadable("the symbol table names a string table that does not exist");
            }

            var names = Section(image, sectionTable, (int)symbols.Link);
            if (!LibrarySymbols.Fits(symbols.Offset, symbols.Size, image.Length) ||
                !LibrarySymbols.Fits(names.Offset, names.Size, image.Length))
            {
                return LibrarySymbols.Unreadable("cut short: the symbol table lies beyond the end of the file");
            }

            ReadSymbols(image, symbols, names, wanted, found);
            tables++;
        }

        return tables == 0
            ? LibrarySymbols.Unreadable("no full symbol table (.symtab): the library was stripped")
            : new LibrarySymbols(found, null);
    }

    private static void ReadSymbols(
        ReadOnlySpan<byte> image, SectionHeader symbols, SectionHeader names, IReadOnlyCollection<string> wanted,
        Dictionary<string, ulong> found)
    {
        var table = image.Slice((int)symbols.Offset, (int)symbols.Size);
        var strings = image.Slice((int)names.Offset, (int)names.Size);
        for (var at = 0; at + SymbolSize <= table.Length; at += SymbolSize)
        {
            var entry = table.Slice(at, SymbolSize);
            var value = BinaryPrimitives.ReadUInt64LittleEndian(entry[8..]);
            var nameAt = BinaryPrimitives.ReadUInt32LittleEndian(entry);
            if ((entry[4] & 0xF) != FunctionSymbol || value == 0 || nameAt >= strings.Length)
            {
                continue;
            }

            var name = LibrarySymbols.NameAt(strings, (int)nameAt);
            if (wanted.Contains(name))
            {
                found[name] = value;
            }
        }
    }

    /// <summary>Section <paramref name="index"/> of a section table already known to lie inside the file.</summary>
    private static SectionHeader Section(ReadOnlySpan<byte> image, ulong table, int index)
    {
        var header = image.Slice((int)table + (index * SectionHeaderSize), SectionHeaderSize);
        return new SectionHeader(
            BinaryPrimitives.ReadUInt32LittleEndian(header[4..]),
            BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]),
            BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]),
            BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]));
    }

    private readonly record struct SectionHeader(uint Type, ulong Offset, ulong Size, uint Link);
}
