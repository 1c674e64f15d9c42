using Raylib_cs;
using Rubble.Engine.Rendering;
using EngineMesh = Rubble.Engine.Rendering.Mesh;

namespace Rubble.Engine.Desktop.Rendering;

/// <summary>
/// GPU copies of engine meshes and procedural textures, made on first draw and remade when their version
/// changes. Entries not drawn for a while are freed, so meshes of destroyed objects do not pile up.
/// </summary>
internal sealed class GpuCache : IDisposable
{
    private const int FramesToKeepUnused = 120;
    private readonly Dictionary<EngineMesh, (GpuMesh Gpu, long LastUsed)> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ProceduralTexture, (Texture2D Texture, int Version, long LastUsed)> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> _stale = [];
    private long _frame;

    public Texture2D WhiteTexture { get; private set; }

    public GpuCache()
    {
        var image = Raylib.GenImageColor(1, 1, Color.White);
        WhiteTexture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
    }

    public int MeshCount => _meshes.Count;

    /// <summary>A small texture sampled the way procedural textures are (mipmaps, trilinear, repeat), for warm-up draws.</summary>
    public Texture2D SampledLikeMaterials => _warm ??= Upload(new ProceduralTexture("warm-up", 4, 4, (_, _) => Rubble.Engine.Core.Color.White));
    private Texture2D? _warm;

    public GpuMesh Mesh(EngineMesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var entry) && entry.Gpu.Version == mesh.Version)
        {
            _meshes[mesh] = (entry.Gpu, _frame);
            return entry.Gpu;
        }
        entry.Gpu?.Dispose();
        var gpu = new GpuMesh(mesh);
        _meshes[mesh] = (gpu, _frame);
        return gpu;
    }

    public Texture2D Texture(ProceduralTexture? texture)
    {
        if (texture is null) return WhiteTexture;
        if (_textures.TryGetValue(texture, out var entry) && entry.Version == texture.Version)
        {
            _textures[texture] = entry with { LastUsed = _frame };
            return entry.Texture;
        }
        if (entry.Texture.Id != 0) Raylib.UnloadTexture(entry.Texture);
        var loaded = Upload(texture);
        _textures[texture] = (loaded, texture.Version, _frame);
        return loaded;
    }

    /// <summary>Call once per frame after drawing: frees what was not used lately.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0) return;
        _stale.Clear();
        foreach (var (mesh, entry) in _meshes)
            if (_frame - entry.LastUsed > FramesToKeepUnused) _stale.Add(mesh);
        foreach (var (texture, entry) in _textures)
            if (_frame - entry.LastUsed > FramesToKeepUnused) _stale.Add(texture);
        foreach (var key in _stale)
        {
            if (key is EngineMesh m && _meshes.Remove(m, out var me)) me.Gpu.Dispose();
            else if (key is ProceduralTexture t && _textures.Remove(t, out var te)) Raylib.UnloadTexture(te.Texture);
        }
    }

    private static unsafe Texture2D Upload(ProceduralTexture texture)
    {
        var pixels = texture.Pixels;
        var image = Raylib.GenImageColor(texture.Width, texture.Height, Color.White);
        var data = (byte*)image.Data;
        for (var i = 0; i < pixels.Length; i++)
        {
            var (r, g, b, a) = pixels[i].ToBytes();
            data[i * 4] = r;
            data[i * 4 + 1] = g;
            data[i * 4 + 2] = b;
            data[i * 4 + 3] = a;
        }
        var loaded = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        // Mipmaps keep distant patterned surfaces from shimmering; on llvmpipe they cost no more than bilinear.
        if (!texture.PointFilter)
        {
            Raylib.GenTextureMipmaps(ref loaded);
            Raylib.SetTextureFilter(loaded, TextureFilter.Trilinear);
        }
        Raylib.SetTextureWrap(loaded, TextureWrap.Repeat);
        return loaded;
    }

    public void Dispose()
    {
        foreach (var (_, entry) in _meshes) entry.Gpu.Dispose();
        foreach (var (_, entry) in _textures) Raylib.UnloadTexture(entry.Texture);
        _meshes.Clear();
        _textures.Clear();
        Raylib.UnloadTexture(WhiteTexture);
        if (_warm is { } warm) Raylib.UnloadTexture(warm);
    }
}
