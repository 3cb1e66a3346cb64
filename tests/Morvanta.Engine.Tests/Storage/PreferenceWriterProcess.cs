/*
 * Provides both sides of a crash test for preference files, linked by lines on standard output.
 * Start launches the test assembly as a child process and waits for ReadyLine; in the child,
 * RunForever prints that line, then saves and reports each save with its number. WaitForSave reads
 * one such report, after which the caller may kill the child at any moment and inspect the file.
 */
using System.Diagnostics;
using Morvanta.Engine.Storage;

namespace Morvanta.Engine.Tests.Storage;

/// <summary>A child process that saves ever-new versions of a large preference file until it is killed.</summary>
internal static class PreferenceWriterProcess
{
    public const string Command = "--write-preferences-forever";
    public const string ReadyLine = "saving";
    public const string SavedLine = "saved ";

    /// <summary>Every version holds "counter" = n and "payload" = <see cref="Payload"/>(n), so a torn mix is detectable.</summary>
    public static string Payload(int n) => string.Create(200_000, n, static (span, v) =>
    {
        // The letter follows the counter modulo 26: 0 gives 'a', 27 gives 'b'. Neighbouring
        // versions therefore always differ in every character.
        var digit = (char)('a' + (v % 26));
        span.Fill(digit);
    });

    public static void RunForever(string path)
    {
        var store = new FilePreferenceStore(path);
        // Counting goes on from the saved value, so the numbers keep rising when a new writer is
        // started on the same file.
        var n = store.GetInt("counter");
        Console.Out.WriteLine(ReadyLine);
        Console.Out.Flush();
        while (true)
        {
            n++;
            store.SetInt("counter", n);
            store.SetString("payload", Payload(n));
            store.Save();
            // Printed only after Save has returned, so a reported number is the least the file
            // should hold. The flush hands it to the waiting parent at once.
            Console.Out.WriteLine(SavedLine + n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }

    /// <summary>Blocks until the writer reports a completed save and returns the counter that save holds.</summary>
    public static int WaitForSave(Process writer)
    {
        // Each call consumes one line. ReadLine returns null once the child has closed its output,
        // for example by exiting, and that ends in the exception below.
        var line = writer.StandardOutput.ReadLine();
        if (line is null || !line.StartsWith(SavedLine, StringComparison.Ordinal))
        {
            throw new InvalidOperationException($"The writer process said '{line}' instead of reporting a save.");
        }

        return int.Parse(line.AsSpan(SavedLine.Length), System.Globalization.CultureInfo.InvariantCulture);
    }

    public static Process Start(string path)
    {
        var testAssembly = typeof(PreferenceWriterProcess).Assembly.Location;
        // The dotnet command line sets DOTNET_HOST_PATH to the host in use; without it, the search
        // path decides which dotnet runs.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var info = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(testAssembly);
        info.ArgumentList.Add(Command);
        info.ArgumentList.Add(path);
        var process = Process.Start(info) ?? throw new InvalidOperationException("The writer process did not start.");
        // Taking the ready line here leaves only save reports for WaitForSave. Any other first
        // line means that the child did not reach RunForever, so it is killed instead of being
        // left running.
        var line = process.StandardOutput.ReadLine();
        if (line != ReadyLine)
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException($"The writer process said '{line}' instead of starting.");
        }

        // The child does not end by itself: the caller must kill it and dispose of the returned
        // process.
        return process;
    }
}
