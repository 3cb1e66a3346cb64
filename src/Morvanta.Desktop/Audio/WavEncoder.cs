/*
 * Builds a complete WAV file in one byte array: a 44-byte header, then the samples as
 * little-endian 16-bit integers. Encode checks its arguments, writes the header fields at their
 * fixed offsets and converts the samples into the rest of the array. It keeps no state between
 * calls.
 */
using System.Buffers.Binary;

namespace Morvanta.Desktop.Audio;

/// <summary>Wraps PCM samples in a 16-bit RIFF/WAVE file in memory, the form the sound loader reads.</summary>
internal static class WavEncoder
{
    private const int HeaderSize = 44;
    private const short BitsPerSample = 16;

    /// <summary>
    /// Encodes interleaved samples in -1..1 (clamped; NaN is silence) at <paramref name="sampleRate"/> with
    /// <paramref name="channels"/> channels.
    /// </summary>
    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate, int channels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException(
                $"{samples.Length} samples do not split into {channels} channels", nameof(samples));
        }

        var dataSize = samples.Length * sizeof(short);
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        // Bytes in one frame, a sample for each channel: stereo gives 2 * 2 = 4.
        var blockAlign = (short)(channels * sizeof(short));

        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own 4 bytes and the 4-byte tag before it, hence 36 +
        // dataSize.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        // Format 1 is integer PCM, which needs no more than the 16-byte fmt chunk declared above.
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BitsPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);

        var data = span[HeaderSize..];
        for (var i = 0; i < samples.Length; i++)
        {
            // NaN is tested first because Math.Clamp would pass it through.
            var sample = float.IsNaN(samples[i]) ? 0f : Math.Clamp(samples[i], -1f, 1f);
            // Scaling by 32767 keeps +1 inside the range of a short; -1 becomes -32767.
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], (short)MathF.Round(sample * short.MaxValue));
        }

        return bytes;
    }
}
