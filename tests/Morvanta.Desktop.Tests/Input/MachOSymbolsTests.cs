/*
 * Checks the reader that finds function addresses in macOS libraries, using the two raylib
 * binaries that ship with the game, one for each processor. Find takes the processor as well as
 * the names, because a universal file holds one complete library per processor and the right slice
 * has to be chosen first. Universal builds such files in memory from the shipped ones. The
 * remaining tests pass foreign, shortened or damaged files and expect a Problem text, not an
 * exception.
 */
using System.Buffers.Binary;
using Morvanta.Desktop.Input;

namespace Morvanta.Desktop.Tests.Input;

public sealed class MachOSymbolsTests
{
    private static readonly string[] WindowingFunctions =
    [
        "InitWindow", "GetMousePosition", "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetScrollCallback",
        "glfwGetMonitors", "glfwGetMonitorWorkarea",
    ];

    /// <summary>
    /// Read once and shared by the tests, so a test that alters bytes clones the array first.
    /// </summary>
    private static readonly byte[] Intel = Shipped("osx-x64");
    private static readonly byte[] Arm = Shipped("osx-arm64");

    [Theory]
    [InlineData("osx-x64", MachOSymbols.X64)]
    [InlineData("osx-arm64", MachOSymbols.Arm64)]
    public void The_shipped_macos_raylib_lists_the_windowing_functions_the_game_reaches_past_raylib(string runtime, uint processor)
    {
        var library = Shipped(runtime);

        var found = MachOSymbols.Find(library, WindowingFunctions, processor);

        Assert.Null(found.Problem);
        // Both sides are sorted because only the set of names matters, not the order in which they
        // were found.
        Assert.Equal(WindowingFunctions.Order(), found.Values.Keys.Order());
        Assert.Equal(found.Values.Count, found.Values.Values.Distinct().Count());
        // The code segment of these files starts at address 0 and file offset 0, so every address is in the file.
        Assert.All(found.Values.Values, at => Assert.InRange(at, 1UL, (ulong)library.Length - 4));
        if (processor == MachOSymbols.Arm64)
        {
            // Arm64 instructions are 4 bytes long and aligned to 4, so a function address that is
            // not a multiple of 4 must be wrong.
            Assert.All(found.Values.Values, at => Assert.Equal(0UL, at % 4));
        }
        else
        {
            // push rbp: the exported functions keep a frame pointer.
            Assert.Equal(0x55, library[(int)found.Values["InitWindow"]]);
            Assert.Equal(0x55, library[(int)found.Values["GetMousePosition"]]);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_universal_file_is_read_in_the_slice_of_the_processor_asked_for(bool sixtyFourBitTable)
    {
        // The Arm library comes second, so finding it means reading past the first table entry and
        // starting at an offset other than the first slice's.
        var universal = Universal(sixtyFourBitTable, (MachOSymbols.X64, Intel), (MachOSymbols.Arm64, Arm));

        var intel = MachOSymbols.Find(universal, WindowingFunctions, MachOSymbols.X64);
        var arm = MachOSymbols.Find(universal, WindowingFunctions, MachOSymbols.Arm64);

        // Addresses must match those from the plain file, so they are relative to the slice and
        // not to the universal file around it.
        Assert.Equal(MachOSymbols.Find(Intel, WindowingFunctions, MachOSymbols.X64).Values, intel.Values);
        Assert.Equal(MachOSymbols.Find(Arm, WindowingFunctions, MachOSymbols.Arm64).Values, arm.Values);
        // Shows that the two libraries really differ; otherwise the checks above would also pass
        // if the wrong slice were read.
        Assert.NotEqual(intel.Values["InitWindow"], arm.Values["InitWindow"]);
    }

    [Fact]
    public void A_file_without_the_processors_code_says_what_it_holds()
    {
        var intelOnly = Universal(false, (MachOSymbols.X64, Intel));

        Assert.Equal(
            "the universal file holds no arm64 slice (it holds x86_64)",
            MachOSymbols.Find(intelOnly, WindowingFunctions, MachOSymbols.Arm64).Problem);
        // A plain file has no table of slices, so the mismatch is found in its own header and
        // worded differently.
        Assert.Equal("built for x86_64, not arm64", MachOSymbols.Find(Intel, WindowingFunctions, MachOSymbols.Arm64).Problem);
    }

    [Fact]
    public void Files_of_other_kinds_say_what_they_are_not()
    {
        var elf = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so"));
        var bigEndian = (byte[])Intel.Clone();
        // 0xFEEDFACF is the 64-bit magic number. Storing it in the opposite byte order to the rest
        // of the file is enough to mark the file as big-endian.
        BinaryPrimitives.WriteUInt32BigEndian(bigEndian, 0xFEEDFACF);
        var thirtyTwoBit = (byte[])Intel.Clone();
        // 0xFEEDFACE is the 32-bit magic number, here in the usual little-endian order.
        BinaryPrimitives.WriteUInt32LittleEndian(thirtyTwoBit, 0xFEEDFACE);

        Assert.Equal("not a Mach-O file", MachOSymbols.Find(elf, WindowingFunctions, MachOSymbols.X64).Problem);
        Assert.Equal("a big-endian Mach-O file", MachOSymbols.Find(bigEndian, WindowingFunctions, MachOSymbols.X64).Problem);
        Assert.Equal("a 32-bit Mach-O file", MachOSymbols.Find(thirtyTwoBit, WindowingFunctions, MachOSymbols.X64).Problem);
    }

    [Theory]
    [InlineData(0, "cut short: 0 bytes")]
    [InlineData(20, "cut short: 20 bytes")]
    [InlineData(200, "cut short: the load commands")]
    public void A_library_cut_short_says_so(int length, string why)
    {
        // 0 and 20 bytes are less than the 32-byte header. 200 bytes hold the header but end
        // inside the load commands that follow it.
        var found = MachOSymbols.Find(Intel[..length], WindowingFunctions, MachOSymbols.X64);

        Assert.Empty(found.Values);
        Assert.StartsWith(why, found.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_library_cut_before_its_symbol_table_or_its_universal_slice_says_so()
    {
        var universal = Universal(false, (MachOSymbols.X64, Intel));

        // Half of the file still holds the header and all load commands, so reading gets as far as
        // the symbol table's offset, which points past the cut.
        Assert.Equal(
            "cut short: the symbol table lies beyond the end of the file",
            MachOSymbols.Find(Intel[..(Intel.Length / 2)], WindowingFunctions, MachOSymbols.X64).Problem);
        // Universal adds no padding after the last slice, so removing a single byte already cuts
        // into it.
        Assert.Equal(
            "cut short: the x86_64 slice lies beyond the end of the universal file",
            MachOSymbols.Find(universal[..(universal.Length - 1)], WindowingFunctions, MachOSymbols.X64).Problem);
    }

    [Fact]
    public void No_damage_to_the_library_makes_the_reader_throw()
    {
        // There is nothing to assert on the results: the test passes if Find returns for each
        // damaged copy. The second call wraps the library in a 64-bit table so that damage can
        // reach the slice lookup too.
        SymbolFileDamage.ForEachDamagedCopy(Intel, damaged => MachOSymbols.Find(damaged, WindowingFunctions, MachOSymbols.X64));
        SymbolFileDamage.ForEachDamagedCopy(
            Universal(true, (MachOSymbols.Arm64, Arm)), damaged => MachOSymbols.Find(damaged, WindowingFunctions, MachOSymbols.Arm64));
    }

    private static byte[] Shipped(string runtime) =>
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "runtimes", runtime, "native", "libraylib.dylib"));

    /// <summary>A universal file of the given slices, laid out as lipo does: a big-endian table, slices on 16 KiB boundaries.</summary>
    private static byte[] Universal(bool sixtyFourBitTable, params (uint Processor, byte[] Image)[] slices)
    {
        const int Alignment = 1 << 14;
        // A 32-bit table entry is five 4-byte fields, 20 bytes. The 64-bit one widens offset and
        // size to 8 bytes and ends with a reserved field, which makes 32.
        var entrySize = sixtyFourBitTable ? 32 : 20;
        var offsets = new List<int>();
        // The first slice starts at 16384, which leaves the space before it for the header and
        // table.
        var end = Alignment;
        foreach (var (_, image) in slices)
        {
            offsets.Add(end);
            // Rounds the length up to a whole number of 16384-byte blocks: an image of 20000 bytes
            // takes 2 blocks, so the next slice starts 32768 further on.
            end += (image.Length + Alignment - 1) / Alignment * Alignment;
        }

        var file = new byte[offsets[^1] + slices[^1].Image.Length];
        // The last digit of the magic number tells the reader which entry size to expect: BF for
        // 64-bit entries, BE for 32-bit ones.
        BinaryPrimitives.WriteUInt32BigEndian(file, sixtyFourBitTable ? 0xCAFEBABFu : 0xCAFEBABEu);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(4), (uint)slices.Length);
        for (var i = 0; i < slices.Length; i++)
        {
            // The table starts after the 8 bytes of magic number and slice count, so the second
            // 32-bit entry is at 28.
            var entry = file.AsSpan(8 + (i * entrySize));
            // Bytes 4 to 7 of the entry, the processor subtype, stay zero.
            BinaryPrimitives.WriteUInt32BigEndian(entry, slices[i].Processor);
            if (sixtyFourBitTable)
            {
                BinaryPrimitives.WriteUInt64BigEndian(entry[8..], (ulong)offsets[i]);
                BinaryPrimitives.WriteUInt64BigEndian(entry[16..], (ulong)slices[i].Image.Length);
                // Alignment is stored as a power of two, and 2 to the 14th is 16384. The reserved
                // last 4 bytes stay zero.
                BinaryPrimitives.WriteUInt32BigEndian(entry[24..], 14);
            }
            else
            {
                BinaryPrimitives.WriteUInt32BigEndian(entry[8..], (uint)offsets[i]);
                BinaryPrimitives.WriteUInt32BigEndian(entry[12..], (uint)slices[i].Image.Length);
                BinaryPrimitives.WriteUInt32BigEndian(entry[16..], 14);
            }

            // Copied to the same offset that was written in the entry; the gaps between slices
            // stay zero.
            slices[i].Image.CopyTo(file.AsSpan(offsets[i]));
        }

        return file;
    }
}
