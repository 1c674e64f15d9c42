using System.Runtime.CompilerServices;
using Rubble.Engine.Hosting;

namespace Rubble.Engine.Rendering;

/// <summary>
/// What the current host draws: the enabled cameras, lights, renderers, particle systems and lines, the
/// screen size and the scene's render settings. One per host, so headless tests never see another run's objects.
/// </summary>
public sealed class RenderWorld
{
    private static readonly ConditionalWeakTable<GameHost, RenderWorld> Worlds = new();

    public static RenderWorld Current => Worlds.GetValue(GameHost.Current, host => new RenderWorld(host));

    private RenderWorld(GameHost host)
    {
        // Each scene starts from the default daytime look; a night left over from the last scene would surprise.
        host.Scenes.SceneUnloaded += _ =>
        {
            Settings.ApplyDay();
            Settings.FogEnabled = true;
            Settings.FogDensity = RenderSettings.DefaultFogDensity;
            Impulses.Clear();
        };
    }

    public RenderSettings Settings { get; } = new();
    public IReadOnlyList<Camera> Cameras => CameraList;
    public IReadOnlyList<Light> Lights => LightList;
    public IReadOnlyList<MeshRenderer> MeshRenderers => MeshRendererList;
    public IReadOnlyList<ParticleSystem> ParticleSystems => ParticleList;
    public IReadOnlyList<LineRenderer> LineRenderers => LineList;
    public IReadOnlyList<ChunkedMeshRenderer> ChunkedRenderers => ChunkedList;
    public IReadOnlyCollection<InstancedBox> InstancedBoxes => BoxList;

    internal List<Camera> CameraList { get; } = [];
    internal List<Light> LightList { get; } = [];
    internal List<MeshRenderer> MeshRendererList { get; } = [];
    internal List<ParticleSystem> ParticleList { get; } = [];
    internal List<LineRenderer> LineList { get; } = [];
    internal List<ChunkedMeshRenderer> ChunkedList { get; } = [];
    internal HashSet<InstancedBox> BoxList { get; } = [];
    internal List<CameraImpulse> Impulses { get; } = [];
}
