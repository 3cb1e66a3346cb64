using System.Buffers.Binary;
using Morvanta.Desktop.Input;

namespace Morvanta.Desktop.Tests.Input;

/// <summary>Damaged copies of a library file, for the symbol-table readers.</summary>
internal static class SymbolFileDamage
{
    /// <summary>
    /// Reads copies of <paramref name="library"/> cut short at many lengths and with seeded runs of bytes overwritten
    /// in its headers, its load commands or section table and anywhere else; each read must return (with a reason when
    /// it found nothing readable), never throw.
    /// </summary>
    public static void ForEachDamagedCopy(byte[] library, Func<byte[], LibrarySymbols> read)
    {
        var random = new Random(15);
        for (var length = 0; length < 256; length += 3)
        {
            AssertAnswers(read(library[..length]), $"cut at {length} bytes");
        }

        for (var i = 0; i < 40; i++)
        {
            AssertAnswers(read(library[..random.Next(library.Length)]), "cut at random");
        }

        for (var i = 0; i < 300; i++)
        {
            var damaged = (byte[])library.Clone();
            var at = i % 3 == 0 ? random.Next(64) : i % 3 == 1 ? random.Next(4096) : random.Next(damaged.Length - 8);
            random.NextBytes(damaged.AsSpan(at, 8));
            AssertAnswers(read(damaged), $"8 bytes overwritten at {at}");
        }
    }

    /// <summary>Changes the type of every ELF section of type <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void RetypeElfSections(byte[] elf, uint from, uint to)
    {
        var table = (int)BinaryPrimitives.ReadUInt64LittleEndian(elf.AsSpan(0x28));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(elf.AsSpan(0x3C));
        for (var i = 0; i < count; i++)
        {
            var type = elf.AsSpan(table + (i * 64) + 4, 4);
            if (BinaryPrimitives.ReadUInt32LittleEndian(type) == from)
            {
                BinaryPrimitives.WriteUInt32LittleEndian(type, to);
            }
        }
    }

    private static void AssertAnswers(LibrarySymbols found, string damage) =>
        Assert.True(found.Problem is null || found.Values.Count == 0, $"{damage}: a problem was reported beside symbols");
}
