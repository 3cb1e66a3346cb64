/*
 * Checks the bytes WavEncoder produces by reading header fields at their fixed WAV offsets, and
 * checks that input which cannot form a sound throws.
 */
using System.Buffers.Binary;
using Morvanta.Desktop.Audio;

namespace Morvanta.Desktop.Tests.Audio;

public sealed class WavEncoderTests
{
    [Fact]
    public void Writes_a_16_bit_header_and_clamped_samples()
    {
        var wav = WavEncoder.Encode([0f, 1f, -1f, 2f, float.NaN, 0.5f], sampleRate: 22050, channels: 2);
        var span = wav.AsSpan();

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size field leaves out the first 8 bytes, the tag and the field itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(span[22..]));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(span[24..]));
        // Bytes per second: 22050 frames of 2 channels at 2 bytes each, 88200.
        Assert.Equal(22050 * 4, BinaryPrimitives.ReadInt32LittleEndian(span[28..]));
        // Six samples of 2 bytes each.
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(span[40..]));
        var samples = Enumerable.Range(0, 6).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + (2 * i))));
        // Full scale is 32767 both ways, 2 is clamped to it, NaN becomes silence, and 0.5 gives
        // 16383.5, rounded to 16384.
        Assert.Equal(new short[] { 0, 32767, -32767, 32767, 0, 16384 }, samples);
    }

    /// <summary>
    /// Three samples do not divide into 2 channels; the other rows have a zero rate and zero
    /// channels.
    /// </summary>
    [Theory]
    [InlineData(3, 22050, 2)]
    [InlineData(2, 0, 1)]
    [InlineData(2, 44100, 0)]
    public void Rejects_data_that_does_not_describe_a_sound(int sampleCount, int sampleRate, int channels)
    {
        Assert.ThrowsAny<ArgumentException>(() => WavEncoder.Encode(new float[sampleCount], sampleRate, channels));
    }
}
