/*
 * Checks the reader that finds function addresses in the symbol table of a Linux library, using
 * the raylib binary that ships with the game. Find returns the addresses by name together with a
 * Problem text, which is null on success. The other tests hand it shortened, altered or foreign
 * files and expect a specific text instead of an exception.
 */
using Morvanta.Desktop.Input;

namespace Morvanta.Desktop.Tests.Input;

public sealed class ElfSymbolsTests
{
    private static readonly string[] WindowingFunctions =
        ["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetScrollCallback", "glfwGetMonitorWorkarea"];

    private static readonly byte[] Library =
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so"));

    [Fact]
    public void The_shipped_linux_raylib_lists_the_windowing_functions_the_game_reaches_past_raylib()
    {
        var found = ElfSymbols.Find(Library, WindowingFunctions);

        Assert.Null(found.Problem);
        Assert.Equal(WindowingFunctions.Order(), found.Values.Keys.Order());
        // Different functions must have different addresses; a reader that gave one address for
        // several names would fail here.
        Assert.Equal(found.Values.Count, found.Values.Values.Distinct().Count());
        // This library's code is mapped at its file offsets, and every function of it begins with endbr64.
        Assert.All(found.Values.Values, at => Assert.Equal(new byte[] { 0xF3, 0x0F, 0x1E, 0xFA }, Library[(int)at..((int)at + 4)]));
    }

    [Theory]
    [InlineData(0, "not an ELF file")]
    [InlineData(40, "cut short")]
    [InlineData(4096, "cut short: the section table")]
    public void A_library_cut_short_says_so(int length, string why)
    {
        // With 0 bytes there is no magic number to recognise. 40 bytes hold the magic but not the
        // whole 64-byte header, and 4096 hold the header but not the section table it points to.
        var found = ElfSymbols.Find(Library[..length], WindowingFunctions);

        Assert.Empty(found.Values);
        Assert.Contains(why, found.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void Files_of_other_kinds_say_what_they_are_not()
    {
        var windows = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "runtimes", "win-x64", "native", "raylib.dll"));
        // Library is shared by the tests, so changes are made on a clone.
        var thirtyTwoBit = (byte[])Library.Clone();
        // Byte 4 of an ELF file is its class, where 1 means 32-bit and 2 means 64-bit.
        thirtyTwoBit[4] = 1;

        Assert.Equal("not an ELF file", ElfSymbols.Find(windows, WindowingFunctions).Problem);
        Assert.Equal("not a 64-bit little-endian ELF file", ElfSymbols.Find(thirtyTwoBit, WindowingFunctions).Problem);
    }

    [Fact]
    public void A_stripped_library_says_it_has_no_symbol_table()
    {
        var stripped = (byte[])Library.Clone();
        // Section type 2 is the full symbol table and 1 is plain program data, so the table's
        // bytes stay but nothing marks them as symbols.
        SymbolFileDamage.RetypeElfSections(stripped, from: 2, to: 1);

        Assert.Equal("no full symbol table (.symtab): the library was stripped", ElfSymbols.Find(stripped, WindowingFunctions).Problem);
    }

    [Fact]
    public void No_damage_to_the_library_makes_the_reader_throw() =>
        SymbolFileDamage.ForEachDamagedCopy(Library, damaged => ElfSymbols.Find(damaged, WindowingFunctions));
}
