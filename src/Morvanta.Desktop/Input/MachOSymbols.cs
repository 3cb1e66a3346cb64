/*
 * Looks up wanted function names in the raw bytes of a Mach-O file without loading it. Find tells
 * a universal file from a thin one by its magic number; FindInSlice narrows a universal file to
 * the wanted processor's slice, and FindInThin walks the load commands until ReadSymbolTable can
 * collect the values. Offsets and counts from the file are checked with LibrarySymbols.Fits before
 * the matching cast to int and slicing. Problems in the format come back as an unreadable result
 * that carries the reason.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Morvanta.Desktop.Input;

/// <summary>
/// The symbols defined in a 64-bit little-endian Mach-O library's symbol table (LC_SYMTAB), which also lists the
/// functions the library does not export; a universal ("fat") file is read in its slice for the wanted processor.
/// Names are given without the leading underscore C names carry there. Values are addresses in the library's own
/// layout, so the distance between two is their distance once loaded.
/// </summary>
internal static class MachOSymbols
{
    public const uint X64 = 0x01000007;
    public const uint Arm64 = 0x0100000C;

    private const uint Thin64 = 0xFEEDFACF;
    private const uint Thin32 = 0xFEEDFACE;
    private const uint Fat = 0xCAFEBABE;
    private const uint Fat64 = 0xCAFEBABF;
    private const int HeaderSize = 32;
    private const uint SymbolTableCommand = 0x2;
    private const int SymbolSize = 16;
    /// <summary>
    /// Any of these top three bits marks a debugging entry, whose other type bits do not have their
    /// usual meaning.
    /// </summary>
    private const byte DebugEntry = 0xE0;
    /// <summary>
    /// Leaves out the external bit (0x01), so 0x0E and 0x0F both count as defined in a section and
    /// functions that are not exported are found too.
    /// </summary>
    private const byte KindMask = 0x0E;
    private const byte DefinedInSection = 0x0E;

    /// <summary>The processor type of this process in Mach-O's terms, or null for a processor macOS does not run on.</summary>
    public static uint? ProcessorOfThisProcess => RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 => X64,
        Architecture.Arm64 => Arm64,
        _ => null,
    };

    /// <summary>
    /// The values of the wanted symbols found in <paramref name="image"/> (a whole thin or universal Mach-O file) for
    /// the processor <paramref name="processor"/>; a name that is missing yields no entry, and a file that cannot be
    /// read so says why.
    /// </summary>
    public static LibrarySymbols Find(ReadOnlySpan<byte> image, IReadOnlyCollection<string> wanted, uint processor)
    {
        // Eight bytes cover the magic and the slice count that FindInSlice reads at offset 4.
        if (image.Length < 8)
        {
            return LibrarySymbols.Unreadable($"cut short: {image.Length} bytes do not hold a Mach-O header");
        }

        // Universal headers are stored big-endian even when their slices are little-endian, so
        // this magic is read in the opposite order to the one in FindInThin.
        return BinaryPrimitives.ReadUInt32BigEndian(image) switch
        {
            Fat => FindInSlice(image, wanted, processor, entrySize: 20),
            Fat64 => FindInSlice(image, wanted, processor, entrySize: 32),
            _ => FindInThin(image, wanted, processor),
        };
    }

    private static LibrarySymbols FindInSlice(ReadOnlySpan<byte> image, IReadOnlyCollection<string> wanted, uint processor, int entrySize)
    {
        var count = BinaryPrimitives.ReadUInt32BigEndian(image[4..]);
        // The product is taken in 64 bits, so a huge count cannot wrap. Passing also proves that
        // count fits an int, which the loop's cast and index arithmetic depend on.
        if (!LibrarySymbols.Fits(8, (ulong)count * (ulong)entrySize, image.Length))
        {
            return LibrarySymbols.Unreadable("cut short: the universal file's table of slices lies beyond its end");
        }

        var seen = new List<string>();
        for (var i = 0; i < (int)count; i++)
        {
            var entry = image.Slice(8 + (i * entrySize), entrySize);
            var type = BinaryPrimitives.ReadUInt32BigEndian(entry);
            if (type != processor)
            {
                seen.Add(Name(type));
                continue;
            }

            // The 20-byte entry holds 32-bit offset and size at 8 and 12; the 32-byte entry holds
            // 64-bit ones at 8 and 16.
            var (offset, size) = entrySize == 20
                ? (BinaryPrimitives.ReadUInt32BigEndian(entry[8..]), BinaryPrimitives.ReadUInt32BigEndian(entry[12..]))
                : (BinaryPrimitives.ReadUInt64BigEndian(entry[8..]), BinaryPrimitives.ReadUInt64BigEndian(entry[16..]));
            if (!LibrarySymbols.Fits(offset, size, image.Length))
            {
                return LibrarySymbols.Unreadable($"cut short: the {Name(type)} slice lies beyond the end of the universal file");
            }

            // Offsets within a slice count from its own start, so only the slice is passed on. The
            // first matching slice decides the result, even when it proves unreadable.
            return FindInThin(image.Slice((int)offset, (int)size), wanted, processor);
        }

        return LibrarySymbols.Unreadable(
            $"the universal file holds no {Name(processor)} slice (it holds {(seen.Count == 0 ? "none" : string.Join(", ", seen))})");
    }

    private static LibrarySymbols FindInThin(ReadOnlySpan<byte> image, IReadOnlyCollection<string> wanted, uint processor)
    {
        var magic = BinaryPrimitives.ReadUInt32LittleEndian(image);
        if (magic != Thin64)
        {
            // Reading the same four bytes the other way round recognises a big-endian file.
            return LibrarySymbols.Unreadable(
                magic == Thin32 ? "a 32-bit Mach-O file" :
                BinaryPrimitives.ReadUInt32BigEndian(image) is Thin64 or Thin32 ? "a big-endian Mach-O file" :
                "not a Mach-O file");
        }

        if (image.Length < HeaderSize)
        {
            return LibrarySymbols.Unreadable($"cut short: {image.Length} bytes do not hold a Mach-O header");
        }

        var type = BinaryPrimitives.ReadUInt32LittleEndian(image[4..]);
        if (type != processor)
        {
            return LibrarySymbols.Unreadable($"built for {Name(type)}, not {Name(processor)}");
        }

        var commands = BinaryPrimitives.ReadUInt32LittleEndian(image[16..]);
        var at = (ulong)HeaderSize;
        for (var i = 0u; i < commands; i++)
        {
            if (!LibrarySymbols.Fits(at, 8, image.Length))
            {
                return LibrarySymbols.Unreadable("cut short: the load commands run past the end of the file");
            }

            var command = image[(int)at..];
            var size = BinaryPrimitives.ReadUInt32LittleEndian(command[4..]);
            // A size below 8 could not cover the command's own type and size fields, and zero
            // would leave the walk standing still.
            if (size < 8 || !LibrarySymbols.Fits(at, size, image.Length))
            {
                return LibrarySymbols.Unreadable("cut short: the load commands run past the end of the file");
            }

            // ReadSymbolTable reads up to byte 24, so a shorter symbol table command is passed
            // over like any other command.
            if (BinaryPrimitives.ReadUInt32LittleEndian(command) == SymbolTableCommand && size >= 24)
            {
                return ReadSymbolTable(image, command[..24], wanted);
            }

            at += size;
        }

        return LibrarySymbols.Unreadable("no symbol table (LC_SYMTAB)");
    }

    private static LibrarySymbols ReadSymbolTable(ReadOnlySpan<byte> image, ReadOnlySpan<byte> command, IReadOnlyCollection<string> wanted)
    {
        var symbolsAt = BinaryPrimitives.ReadUInt32LittleEndian(command[8..]);
        var count = BinaryPrimitives.ReadUInt32LittleEndian(command[12..]);
        var stringsAt = BinaryPrimitives.ReadUInt32LittleEndian(command[16..]);
        var stringsSize = BinaryPrimitives.ReadUInt32LittleEndian(command[20..]);
        // Both ranges must lie in the image before the int casts below; three symbols, for
        // example, need 48 bytes from symbolsAt.
        if (!LibrarySymbols.Fits(symbolsAt, (ulong)count * SymbolSize, image.Length) ||
            !LibrarySymbols.Fits(stringsAt, stringsSize, image.Length))
        {
            return LibrarySymbols.Unreadable("cut short: the symbol table lies beyond the end of the file");
        }

        var table = image.Slice((int)symbolsAt, (int)count * SymbolSize);
        var strings = image.Slice((int)stringsAt, (int)stringsSize);
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        for (var at = 0; at < table.Length; at += SymbolSize)
        {
            var entry = table.Slice(at, SymbolSize);
            var nameAt = BinaryPrimitives.ReadUInt32LittleEndian(entry);
            var kind = entry[4];
            // The order matters: nameAt is compared with the table's length before it indexes the
            // table. Names without a leading underscore are skipped.
            if ((kind & DebugEntry) != 0 || (kind & KindMask) != DefinedInSection || nameAt >= strings.Length ||
                strings[(int)nameAt] != (byte)'_')
            {
                continue;
            }

            // Starting one byte later drops the underscore, so "_open" is compared as "open".
            var name = LibrarySymbols.NameAt(strings, (int)nameAt + 1);
            if (wanted.Contains(name))
            {
                // The value follows the 4-byte name offset and 4 bytes of type, section and
                // description. A later entry of the same name replaces an earlier one.
                found[name] = BinaryPrimitives.ReadUInt64LittleEndian(entry[8..]);
            }
        }

        return new LibrarySymbols(found, null);
    }

    private static string Name(uint processor) => processor switch
    {
        X64 => "x86_64",
        Arm64 => "arm64",
        _ => $"processor type 0x{processor:X}",
    };
}
