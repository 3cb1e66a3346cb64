/*
 * Fills its operand arrays once from a fixed seed; the benchmark methods only read them
 * afterwards, so they can run in any order and each sees the same inputs. Output goes into arrays
 * that are allocated with the instance and overwritten on every pass, so the memory figures show
 * what the operation itself allocates and not the storage around it. Each method returns the array
 * it wrote, which hands the result to the runner. SetValueFromString also depends on Setup for the
 * saved texts it parses.
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Morvanta.Core;

namespace Morvanta.Benchmarks;

/// <summary>
/// The big-number type beside plain double for the operations the game runs every frame and second. Each
/// benchmark runs over the same 1024 operand pairs and stores every result, so the double baselines measure real
/// work instead of a folded constant; the figures are per operation.
/// </summary>
[MemoryDiagnoser]
public class CurrencyBenchmarks
{
    /// <summary>
    /// Both the array length and OperationsPerInvoke come from this constant, which keeps the
    /// per-operation figures right: a pass of 1024 µs is reported as 1 µs.
    /// </summary>
    private const int Count = 1024;

    private readonly IdleCurrency[] left = new IdleCurrency[Count];
    private readonly IdleCurrency[] similar = new IdleCurrency[Count];
    private readonly IdleCurrency[] farBelow = new IdleCurrency[Count];
    private readonly IdleCurrency[] results = new IdleCurrency[Count];
    private readonly double[] leftDouble = new double[Count];
    private readonly double[] similarDouble = new double[Count];
    private readonly double[] doubleResults = new double[Count];
    private readonly bool[] flags = new bool[Count];
    private readonly string[] saved = new string[Count];
    private readonly string[] texts = new string[Count];

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(20261223);
        for (int i = 0; i < Count; i++)
        {
            // The upper bound of Next is exclusive, so the exponent runs from 3 to 14 and a lies
            // between 1e3 and 2e14.
            double a = (1 + random.NextDouble()) * Math.Pow(10, random.Next(3, 15));
            // The factor lies in [0.5, 1.5), so b falls on either side of a: comparisons go both
            // ways, differences take both signs, and no divisor is zero.
            double b = a * (0.5 + random.NextDouble());
            left[i] = new IdleCurrency(a);
            similar[i] = new IdleCurrency(b);
            // For a = 1.5e3 this is 1.5e-17, far below the roughly 16 digits a double sum of that
            // size could keep.
            farBelow[i] = new IdleCurrency(a * 1e-20);
            leftDouble[i] = a;
            similarDouble[i] = b;
            // Written by the currency type itself, so that SetValueFromString parses the type's
            // own save format.
            saved[i] = left[i].GetStringForSave();
        }
    }

    /// <summary>
    /// As the baseline, this is the time that the ratio column divides the other benchmarks by.
    /// </summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = Count)]
    public double[] DoubleAdd()
    {
        for (int i = 0; i < Count; i++)
        {
            doubleResults[i] = leftDouble[i] + similarDouble[i];
        }

        return doubleResults;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public double[] DoubleMultiply()
    {
        for (int i = 0; i < Count; i++)
        {
            doubleResults[i] = leftDouble[i] * similarDouble[i];
        }

        return doubleResults;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public double[] DoubleDivide()
    {
        for (int i = 0; i < Count; i++)
        {
            doubleResults[i] = leftDouble[i] / similarDouble[i];
        }

        return doubleResults;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public bool[] DoubleCompare()
    {
        for (int i = 0; i < Count; i++)
        {
            flags[i] = leftDouble[i] >= similarDouble[i];
        }

        return flags;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public string[] DoubleToStringG3()
    {
        for (int i = 0; i < Count; i++)
        {
            // Three significant digits turn 1234.5 into "1.23E+03"; as the operands start at 1e3,
            // exponent notation is what gets measured here.
            texts[i] = leftDouble[i].ToString("G3", CultureInfo.InvariantCulture);
        }

        return texts;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public IdleCurrency[] AddSimilar()
    {
        for (int i = 0; i < Count; i++)
        {
            results[i] = left[i] + similar[i];
        }

        return results;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public IdleCurrency[] AddTwentyOrdersApart()
    {
        for (int i = 0; i < Count; i++)
        {
            results[i] = left[i] + farBelow[i];
        }

        return results;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public IdleCurrency[] Subtract()
    {
        for (int i = 0; i < Count; i++)
        {
            results[i] = left[i] - similar[i];
        }

        return results;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public IdleCurrency[] Multiply()
    {
        for (int i = 0; i < Count; i++)
        {
            results[i] = left[i] * similar[i];
        }

        return results;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public IdleCurrency[] Divide()
    {
        for (int i = 0; i < Count; i++)
        {
            results[i] = left[i] / similar[i];
        }

        return results;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public bool[] Compare()
    {
        for (int i = 0; i < Count; i++)
        {
            flags[i] = left[i] >= similar[i];
        }

        return flags;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public IdleCurrency[] FromDouble()
    {
        for (int i = 0; i < Count; i++)
        {
            results[i] = new IdleCurrency(leftDouble[i]);
        }

        return results;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public string[] ToShortString()
    {
        for (int i = 0; i < Count; i++)
        {
            // The call runs on a local copy of the struct, so it cannot replace the operand that
            // other benchmarks read.
            var shown = left[i];
            texts[i] = shown.ToShortString(IdleCurrency.DefaultShortFormat);
        }

        return texts;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public string[] GetStringForSave()
    {
        for (int i = 0; i < Count; i++)
        {
            texts[i] = left[i].GetStringForSave();
        }

        return texts;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public IdleCurrency[] SetValueFromString()
    {
        for (int i = 0; i < Count; i++)
        {
            // SetValueFromString fills the value it is called on, so each element starts from a
            // fresh default and is stored only after parsing.
            var read = default(IdleCurrency);
            read.SetValueFromString(saved[i]);
            results[i] = read;
        }

        return results;
    }
}
