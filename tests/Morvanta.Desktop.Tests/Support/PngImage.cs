/*
 * Decodes a PNG file into plain pixel bytes, so that tests can read single pixels or count
 * colours. Load walks the file's chunks, takes the size and channel count from the header, and
 * inflates the joined image data. Unfilter then rebuilds each row from its neighbours, using Paeth
 * for one of the filter types. Formats outside 8-bit, non-interlaced RGB and RGBA are refused with
 * an InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Morvanta.Desktop.Tests.Support;

/// <summary>A decoded 8-bit RGB or RGBA PNG, enough to inspect the screenshots the game writes.</summary>
internal sealed class PngImage
{
    /// <summary>
    /// Rows from top to bottom with no filter bytes or padding: Width * Height * channels bytes.
    /// </summary>
    private readonly byte[] pixels;
    private readonly int channels;

    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        this.channels = channels;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Alpha is left out of the result. Keep x below Width: the offset is flat, so x = Width would
    /// name the first pixel of the next row.
    /// </summary>
    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            var i = ((y * Width) + x) * this.channels;
            return (this.pixels[i], this.pixels[i + 1], this.pixels[i + 2]);
        }
    }

    /// <summary>How many distinct colours appear in the rectangle (sampled every <paramref name="step"/> pixels).</summary>
    public int DistinctColours(int x0, int y0, int width, int height, int step = 2)
    {
        // With a step of 2 about a quarter of the pixels are looked at, so the count is a lower
        // bound.
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = y0; y < y0 + height; y += step)
        {
            for (var x = x0; x < x0 + width; x += step)
            {
                colours.Add(this[x, y]);
            }
        }

        return colours.Count;
    }

    public static PngImage Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (!bytes.AsSpan(0, 8).SequenceEqual(signature))
        {
            throw new InvalidDataException($"{path} is not a PNG file");
        }

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum. Data
        // therefore starts at offset + 8 and the next chunk at 12 + length; the checksum is
        // stepped over.
        for (var offset = 8; offset < bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(offset));
            var type = System.Text.Encoding.ASCII.GetString(bytes, offset + 4, 4);
            var data = bytes.AsSpan(offset + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                channels = data[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"unsupported PNG colour type {data[9]}"),
                };
                // Byte 8 is the bit depth and byte 12 the interlace method. Unfilter relies on one
                // byte per channel and a single pass of rows.
                if (data[8] != 8 || data[12] != 0)
                {
                    throw new InvalidDataException("only 8-bit, non-interlaced PNG files are supported");
                }
            }
            else if (type == "IDAT")
            {
                // The IDAT chunks are slices of one zlib stream, cut at arbitrary points, so they
                // are joined before inflating.
                compressed.Write(data);
            }

            offset += 12 + length;
        }

        // Writing left the position at the end, where the inflater would find nothing to read.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngImage(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each inflated row is one filter byte followed by stride bytes. For 10 RGB pixels the
            // stride is 30, so row 2 has its filter byte at 62.
            var filter = raw[y * (stride + 1)];
            var source = raw.AsSpan((y * (stride + 1)) + 1, stride);
            var row = pixels.AsSpan(y * stride, stride);
            // Taken from the rows already decoded, which is why rows must run from top to bottom.
            // The first row sees zeros above it.
            var above = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (var i = 0; i < stride; i++)
            {
                // The same channel of the previous pixel, hence channels bytes back; the first
                // pixel of a row uses 0.
                int left = i >= channels ? row[i - channels] : 0;
                int up = above[i];
                int upLeft = i >= channels ? above[i - channels] : 0;
                // The cast keeps the sum modulo 256, as PNG filtering needs: 200 + 100 = 300
                // becomes 44.
                row[i] = (byte)(source[i] + filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"unknown PNG filter {filter}"),
                });
            }
        }

        return pixels;
    }

    /// <summary>
    /// Returns the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, the distances are 8, 2 and 6, and the result is 20.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
