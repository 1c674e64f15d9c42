using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Timing;

namespace Rubble.Engine.Rendering;

/// <summary>
/// Sums the running impulses into its camera's <see cref="Camera.PositionOffset"/> each frame. Impulses are
/// scene-wide: any source emits them, and <see cref="ClearImpulses"/> stops them all at once.
/// </summary>
public sealed class CameraShaker : Component
{
    private Camera? _camera;

    /// <summary>World units of displacement per unit of impulse strength.</summary>
    public float Gain { get; set; } = 0.025f;
    /// <summary>Cap on the summed displacement, so stacked blasts stay readable.</summary>
    public float MaxOffset { get; set; } = 2.5f;

    public static int ActiveImpulseCount
    {
        get
        {
            Prune(Time.GameTime);
            return RenderWorld.Current.Impulses.Count;
        }
    }

    /// <summary>The impulses still running now, oldest first.</summary>
    public static IReadOnlyList<CameraImpulse> RunningImpulses
    {
        get
        {
            Prune(Time.GameTime);
            return RenderWorld.Current.Impulses;
        }
    }

    public static CameraImpulse Emit(float strength, ImpulseDefinition definition)
    {
        var random = EngineRandom.Cosmetic;
        var phase = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * MathF.Tau;
        var impulse = new CameraImpulse(strength, Time.GameTime, definition, phase);
        RenderWorld.Current.Impulses.Add(impulse);
        return impulse;
    }

    public static CameraImpulse Emit(float strength, float decayTime) =>
        Emit(strength, new ImpulseDefinition { DecayTime = decayTime });

    public static void ClearImpulses() => RenderWorld.Current.Impulses.Clear();

    /// <summary>The sum of every running impulse at <paramref name="time"/>, before gain.</summary>
    public static Vector3 RawOffset(float time)
    {
        Prune(time);
        var sum = Vector3.Zero;
        foreach (var impulse in RenderWorld.Current.Impulses) sum += impulse.Offset(time);
        return sum;
    }

    public Vector3 CurrentOffset()
    {
        var offset = RawOffset(Time.GameTime) * Gain;
        var length = offset.Length();
        return length > MaxOffset ? offset * (MaxOffset / length) : offset;
    }

    protected internal override void Awake() => _camera = GetComponent<Camera>();

    protected internal override void LateUpdate()
    {
        _camera ??= GetComponent<Camera>();
        if (_camera is not null) _camera.PositionOffset = CurrentOffset();
    }

    protected internal override void OnDisable()
    {
        if (_camera is not null) _camera.PositionOffset = Vector3.Zero;
    }

    protected internal override void OnCloned(CloneMap map) => _camera = null;

    private static void Prune(float time) => RenderWorld.Current.Impulses.RemoveAll(i => time >= i.EndTime);
}
