using System.Buffers;
using System.Numerics;

namespace Morvanta.Content.Ui;

/// <summary>
/// A signed distance evaluated once per pixel centre of a canvas, looked up by the several fills of one painting
/// (nearest pixel, clamped at the edges) so they do not evaluate the shape again. The values live in a pooled
/// array, given back when the painting disposes of it: large panels leave no garbage on the large-object heap.
/// </summary>
internal sealed class SampledDistance : IDisposable
{
    private readonly int width;
    private readonly int height;
    private float[]? field;

    public SampledDistance(Func<Vector2, float> distance, int width, int height)
    {
        this.width = width;
        this.height = height;
        var values = ArrayPool<float>.Shared.Rent(width * height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                values[(y * width) + x] = distance(new Vector2(x + 0.5f, y + 0.5f));
            }
        }

        field = values;
        Lookup = At;
    }

    /// <summary>The stored distance at a point; valid until the painting disposes of this.</summary>
    public Func<Vector2, float> Lookup { get; }

    public void Dispose()
    {
        if (field is { } values)
        {
            field = null;
            ArrayPool<float>.Shared.Return(values);
        }
    }

    private float At(Vector2 p)
    {
        var values = field ?? throw new ObjectDisposedException(nameof(SampledDistance));
        var x = Math.Clamp((int)MathF.Floor(p.X), 0, width - 1);
        var y = Math.Clamp((int)MathF.Floor(p.Y), 0, height - 1);
        return values[(y * width) + x];
    }
}
