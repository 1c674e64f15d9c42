/*
 * Get looks up the GPU copy by the engine texture's Id, uploads it when absent and refreshes it
 * when the stored Version differs. Entries stay until Dispose, so both methods need the window
 * open.
 */
using Raylib_cs;
using EngineTexture = Rubble.Engine.UI.Texture2D;

namespace Rubble.Engine.Desktop.UI;

/// <summary>GPU copies of the engine's textures, uploaded on first use and again whenever they change.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<int, (Texture2D Gpu, int Version)> textures = [];

    public unsafe Texture2D Get(EngineTexture texture)
    {
        if (textures.TryGetValue(texture.Id, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                fixed (byte* pixels = texture.Pixels)
                {
                    // This overwrites the existing GPU texture in place, so a texture must keep
                    // its width and height across versions.
                    Raylib.UpdateTexture(entry.Gpu, pixels);
                }
                // The update replaces only the full-size level; without this the smaller mipmaps
                // would still show the old pixels.
                if (texture.Smooth)
                {
                    var gpu = entry.Gpu;
                    Raylib.GenTextureMipmaps(&gpu);
                    entry.Gpu = gpu;
                }
                textures[texture.Id] = (entry.Gpu, texture.Version);
            }
            return entry.Gpu;
        }
        Texture2D uploaded;
        // The image only borrows the pinned pixels, so the upload has to finish inside this block.
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            uploaded = Raylib.LoadTextureFromImage(image);
        }
        // Trilinear filtering blends between mipmaps, so they are generated first.
        if (texture.Smooth)
        {
            Raylib.GenTextureMipmaps(&uploaded);
            Raylib.SetTextureFilter(uploaded, TextureFilter.Trilinear);
        }
        else
        {
            Raylib.SetTextureFilter(uploaded, TextureFilter.Point);
        }
        textures[texture.Id] = (uploaded, texture.Version);
        return uploaded;
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in textures.Values)
        {
            Raylib.UnloadTexture(gpu);
        }
        textures.Clear();
    }
}
