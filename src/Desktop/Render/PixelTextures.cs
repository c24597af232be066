/*
 * Caches one GPU texture per ImageData. Get uploads or refreshes the texture and stamps it with
 * the current frame number; EndFrame advances that number and releases textures whose stamp has
 * grown old. Uploads pass through one shared scratch buffer.
 */
using Pebbleton.Engine;
using Raylib_cs;

namespace Pebbleton.Desktop.Render;

/// <summary>Textures for pixel images (raw images, video frames): uploaded once, re-uploaded when the image's version changes, dropped when unused.</summary>
public sealed unsafe class PixelTextures : IDisposable
{
    sealed class Entry
    {
        public Texture2D Texture;
        public int Version;
        public long LastUsed;
    }

    /// <summary>
    /// Keyed by object identity: two images with equal content get separate textures.
    /// </summary>
    readonly Dictionary<ImageData, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<ImageData> drop = new();
    byte[] scratch = Array.Empty<byte>();
    long frame;

    public int Count => entries.Count;
    public long Uploads { get; private set; }

    public AtlasRegion Get(ImageData image)
    {
        if (!entries.TryGetValue(image, out var e))
        {
            e = new Entry { Texture = SpriteAtlas.Upload(Premultiplied(image), image.Width, image.Height), Version = image.Version };
            entries[image] = e;
            Uploads++;
        }
        else if (e.Version != image.Version)
        {
            var px = Premultiplied(image);
            // Overwrites the texture in place, so an image must keep its width and height when its
            // version changes.
            fixed (byte* p = px) Raylib.UpdateTexture(e.Texture, p);
            e.Version = image.Version;
            Uploads++;
        }
        e.LastUsed = frame;
        return new AtlasRegion(e.Texture.Id, 0, 0, 1, 1, image.Width, image.Height);
    }

    byte[] Premultiplied(ImageData image)
    {
        int n = image.Width * image.Height * 4;
        // The buffer grows and never shrinks, so it can be longer than the image; the first n
        // bytes are the valid ones until the next call overwrites them.
        if (scratch.Length < n) scratch = new byte[n];
        var src = image.Pixels;
        for (int i = 0; i < n; i += 4)
        {
            int a = src[i + 3];
            // Rounds to nearest: a channel of 200 at alpha 128 gives (25600 + 127) / 255 = 100.
            scratch[i] = (byte)((src[i] * a + 127) / 255);
            scratch[i + 1] = (byte)((src[i + 1] * a + 127) / 255);
            scratch[i + 2] = (byte)((src[i + 2] * a + 127) / 255);
            scratch[i + 3] = (byte)a;
        }
        return scratch;
    }

    /// <summary>Call once a frame: textures unused for a few seconds are released.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0) return;
        // Checked at each 60th frame: a texture last used at frame 0 passes at 180, since 180 is
        // not above 180, and goes at 240. Keys are gathered first so the dictionary is not changed
        // while being enumerated.
        foreach (var (img, e) in entries) if (frame - e.LastUsed > 180) drop.Add(img);
        foreach (var img in drop)
        {
            Raylib.UnloadTexture(entries[img].Texture);
            entries.Remove(img);
        }
        drop.Clear();
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Raylib.UnloadTexture(e.Texture);
        entries.Clear();
    }
}
