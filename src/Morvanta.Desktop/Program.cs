namespace Morvanta.Desktop;

internal static class Program
{
    private static int Main()
    {
        Console.Error.WriteLine("Morvanta desktop: the window backend is being built.");
        return 1;
    }
}
