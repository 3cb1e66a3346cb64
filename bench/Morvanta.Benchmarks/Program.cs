using System.Globalization;
using BenchmarkDotNet.Running;
using Morvanta.Benchmarks;

// "save-latency [N]", "play-memory [MINUTES]" and "evolve-balance [FACTORS...]" are measuring programs; anything
// else goes to BenchmarkDotNet.
return args switch
{
    ["save-latency", .. var rest] => SaveLatency.Run(rest.Length > 0 ? int.Parse(rest[0], CultureInfo.InvariantCulture) : 2000),
    ["evolve-balance", .. var rest] => EvolveBalance.Run(rest.Length > 0 ? [.. rest.Select(f => float.Parse(f, CultureInfo.InvariantCulture))] : [1.5f, 2f, 3f, 5f]),
    ["play-memory", .. var rest] => PlayMemory.Run(rest.Length > 0 ? double.Parse(rest[0], CultureInfo.InvariantCulture) : 10),
    _ => Run(args),
};

static int Run(string[] args)
{
    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    return 0;
}
