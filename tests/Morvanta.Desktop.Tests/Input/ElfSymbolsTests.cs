using Morvanta.Desktop.Input;

namespace Morvanta.Desktop.Tests.Input;

public sealed class ElfSymbolsTests
{
    private static readonly string[] WindowingFunctions =
        ["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetScrollCallback", "glfwGetMonitorWorkarea"];

    [Fact]
    public void The_shipped_linux_raylib_lists_the_windowing_functions_the_game_reaches_past_raylib()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

        var found = ElfSymbols.Find(File.ReadAllBytes(library), WindowingFunctions);

        Assert.Equal(WindowingFunctions.Order(), found.Keys.Order());
        Assert.Equal(found.Count, found.Values.Distinct().Count());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(4096)]
    public void A_file_that_is_not_a_whole_elf_library_yields_nothing(int length)
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        var truncated = File.ReadAllBytes(library)[..length];
        var text = "\u007fELF and then nothing"u8.ToArray();

        Assert.Empty(ElfSymbols.Find(truncated, WindowingFunctions));
        Assert.Empty(ElfSymbols.Find(text, WindowingFunctions));
    }
}
