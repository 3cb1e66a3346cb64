using System.Runtime.InteropServices;
using Morvanta.Content.Ui;
using Raylib_cs;

namespace Morvanta.Desktop.Icons;

/// <summary>
/// The game's icon painted at several sizes and held as raylib images over pinned pixels, for as long as the
/// object lives (raylib copies what it keeps: the window icon, a written file).
/// </summary>
internal sealed class IconImages : IDisposable
{
    private readonly GCHandle[] pins;

    public IconImages(IReadOnlyList<int> sizes)
    {
        pins = new GCHandle[sizes.Count];
        Images = new Image[sizes.Count];
        for (var i = 0; i < sizes.Count; i++)
        {
            var sprite = GameIcon.At(sizes[i]);
            pins[i] = GCHandle.Alloc(sprite.Pixels, GCHandleType.Pinned);
            Images[i] = new Image
            {
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            unsafe
            {
                Images[i].Data = (void*)pins[i].AddrOfPinnedObject();
            }
        }
    }

    public Image[] Images { get; }

    public void Dispose()
    {
        foreach (var pin in pins)
        {
            pin.Free();
        }
    }
}
