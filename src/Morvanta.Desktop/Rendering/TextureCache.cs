using Morvanta.Engine.Rendering;
using Raylib_cs;

namespace Morvanta.Desktop.Rendering;

/// <summary>
/// GPU textures of the game's generated sprites, one per sprite id, reloaded when the sprite's version changes.
/// Textures of sprites not drawn for a while are released.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int UnusedFramesBeforeRelease = 600;

    private readonly Dictionary<int, Entry> entries = [];
    private readonly List<int> expired = [];
    private int frame;

    /// <summary>The texture for <paramref name="sprite"/>, uploading it first if new or changed.</summary>
    public Texture2D Get(Sprite sprite)
    {
        if (entries.TryGetValue(sprite.Id, out var entry))
        {
            if (entry.Version != sprite.Version)
            {
                Raylib.UpdateTexture(entry.Texture, sprite.Pixels);
                entry.Version = sprite.Version;
            }

            entry.LastUsed = frame;
            return entry.Texture;
        }

        var texture = Upload(sprite);
        entries[sprite.Id] = new Entry(texture, sprite.Version, frame);
        return texture;
    }

    /// <summary>Counts <paramref name="sprite"/>'s texture as used this frame, drawn or not (a picture kept from before still shows it).</summary>
    public void Keep(Sprite sprite)
    {
        if (entries.TryGetValue(sprite.Id, out var entry))
        {
            entry.LastUsed = frame;
        }
    }

    /// <summary>Call once per frame: releases textures unused for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0)
        {
            return;
        }

        expired.Clear();
        foreach (var (id, entry) in entries)
        {
            if (frame - entry.LastUsed > UnusedFramesBeforeRelease)
            {
                expired.Add(id);
            }
        }

        foreach (var id in expired)
        {
            Raylib.UnloadTexture(entries[id].Texture);
            entries.Remove(id);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        entries.Clear();
    }

    private static unsafe Texture2D Upload(Sprite sprite)
    {
        fixed (byte* pixels = sprite.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    private sealed class Entry(Texture2D texture, int version, int lastUsed)
    {
        public Texture2D Texture { get; } = texture;

        public int Version { get; set; } = version;

        public int LastUsed { get; set; } = lastUsed;
    }
}
