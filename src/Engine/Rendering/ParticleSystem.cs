using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Timing;

namespace Rubble.Engine.Rendering;

/// <summary>
/// Emits billboard particles by rate and bursts over cycles of <see cref="Duration"/> seconds. Presets are game
/// content; this is only the simulation. With <see cref="PlayOnAwake"/> it starts again each time its object is
/// switched on, so pooled effects play when they are spawned. The host's particle quality scales every rate,
/// burst and emit.
/// </summary>
public sealed class ParticleSystem : Component
{
    private Particle[] _particles = [];
    /// <summary>
    /// Entries from this index on are leftovers, so setting it to zero is enough to clear the
    /// system.
    /// </summary>
    private int _count;
    private float _cycleTime;
    /// <summary>
    /// Fraction of a particle still owed by the rate. At 10 per second and steps of 0.016 s it
    /// gains 0.16 a step, so the first particle comes on the seventh step.
    /// </summary>
    private float _emitCarry;
    private int _nextBurst;
    private bool _emitting;

    public float Duration { get; set; } = 5f;
    public bool Loop { get; set; } = true;
    public bool PlayOnAwake { get; set; } = true;
    public float StartDelay { get; set; }
    public FloatRange StartLifetime { get; set; } = 5f;
    public FloatRange StartSpeed { get; set; } = 5f;
    public FloatRange StartSize { get; set; } = 1f;
    public FloatRange StartRotation { get; set; } = 0f;
    public Color StartColor { get; set; } = Color.White;
    /// <summary>When set, each particle's start colour is a random blend of the two.</summary>
    public Color? StartColorAlt { get; set; }
    public ColorGradient? ColorOverLifetime { get; set; }
    /// <summary>Multiplies the start size over the particle's life (0..1).</summary>
    public FloatCurve? SizeOverLifetime { get; set; }
    /// <summary>Multiplies world gravity (9.81 down): negative values make smoke rise.</summary>
    public float GravityModifier { get; set; }
    /// <summary>Fraction of velocity lost per second.</summary>
    public float Drag { get; set; }
    public float RateOverTime { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; set; } = [];
    public int MaxParticles { get; set; } = 1000;
    public ParticleShape Shape { get; set; } = ParticleShape.Cone;
    public float ShapeRadius { get; set; } = 1f;
    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;
    public Vector3 ShapeBoxSize { get; set; } = Vector3.One;
    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.World;
    public ParticleBlend Blend { get; set; } = ParticleBlend.Alpha;
    /// <summary>Glows by itself (fire, lava): the scene's light does not darken it. Additive systems always glow.</summary>
    public bool Emissive { get; set; }
    /// <summary>0 draws a soft round puff, 1 a hard-edged disc.</summary>
    public float Hardness { get; set; }
    /// <summary>Stretch billboards along their velocity (sparks, rain), in seconds of travel.</summary>
    public float VelocityStretch { get; set; }

    public bool IsPlaying { get; private set; }
    public bool IsEmitting => IsPlaying && _emitting;
    /// <summary>Playing, or still showing particles after a stop.</summary>
    public bool IsAlive => IsPlaying || _count > 0;
    public int ParticleCount => _count;
    /// <summary>
    /// A view of the array itself: later steps change what it shows, and a resize leaves it on the
    /// old array.
    /// </summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);
    /// <summary>Seconds into the current cycle (negative during the start delay).</summary>
    public float CycleTime => _cycleTime;

    public void Play(bool withChildren = true)
    {
        foreach (var ps in Targets(withChildren))
        {
            // A system that is already emitting keeps its clock, so repeated calls do not restart
            // the cycle.
            if (ps.IsPlaying && ps._emitting) continue;
            ps.IsPlaying = true;
            ps._emitting = true;
            ps._cycleTime = -ps.StartDelay;
            ps._emitCarry = 0;
            ps._nextBurst = 0;
            // EmitBursts stops at the first burst that is not yet due, so in an unsorted list a
            // late burst would hold back earlier ones behind it.
            ps.Bursts.Sort((a, b) => a.Time.CompareTo(b.Time));
        }
    }

    /// <summary>Stop emitting; live particles run out unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var ps in Targets(withChildren))
        {
            ps.IsPlaying = false;
            ps._emitting = false;
            if (clear) ps._count = 0;
        }
    }

    public void Clear(bool withChildren = true)
    {
        foreach (var ps in Targets(withChildren)) ps._count = 0;
    }

    /// <summary>Emits <paramref name="count"/> particles now, fewer at a lower particle quality.</summary>
    public void Emit(int count)
    {
        var random = EngineRandom.Cosmetic;
        count = Scaled(count);
        for (var i = 0; i < count; i++) Spawn(random);
    }

    /// <summary>The host's particle share (<see cref="GraphicsOptions.ParticleShare"/>), 1 outside a host.</summary>
    private static float Share => Hosting.GameHost.CurrentOrNull?.Graphics.ParticleShare ?? 1f;

    /// <summary>A count at the particle share; a reduced count keeps at least one, so a single flash still shows.</summary>
    private static int Scaled(int count)
    {
        var share = Share;
        if (share >= 1f || count <= 0) return count;
        return share <= 0f ? 0 : Math.Max(1, (int)MathF.Round(count * share));
    }

    /// <summary>Advances the system; the frame loop calls it with the game delta.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0) return;
        var random = EngineRandom.Cosmetic;
        // Emission comes before ageing, so new particles already move by the whole dt in the step
        // of their birth.
        if (IsPlaying && _emitting) Emitting(dt, random);
        Age(dt);
    }

    protected internal override void Update() => Simulate(Time.DeltaTime);

    protected internal override void OnEnable()
    {
        RenderWorld.Current.ParticleList.Add(this);
        if (PlayOnAwake)
        {
            // Play skips a system that is emitting; clearing the flag makes sure the cycle starts
            // afresh.
            IsPlaying = false;
            Play(withChildren: false);
        }
    }

    protected internal override void OnDisable()
    {
        RenderWorld.Current.ParticleList.Remove(this);
        IsPlaying = false;
        _emitting = false;
        _count = 0;
    }

    protected internal override void OnCloned(CloneMap map)
    {
        // A fresh array, so that clone and source never write into the same particles.
        _particles = [];
        _count = 0;
        IsPlaying = false;
        _emitting = false;
        Bursts = [.. Bursts];
    }

    private IEnumerable<ParticleSystem> Targets(bool withChildren) =>
        withChildren ? GetComponentsInChildren<ParticleSystem>(includeInactive: true) : [this];

    private void Emitting(float dt, Random random)
    {
        var before = _cycleTime;
        _cycleTime += dt;
        if (_cycleTime < 0) return;
        var from = MathF.Max(before, 0);
        EmitBursts(_cycleTime, random);
        var active = MathF.Min(_cycleTime, Duration) - from;
        if (active > 0)
        {
            _emitCarry += RateOverTime * Share * active;
            var whole = (int)_emitCarry;
            _emitCarry -= whole;
            for (var i = 0; i < whole; i++) Spawn(random);
        }
        if (_cycleTime < Duration) return;
        if (!Loop)
        {
            _emitting = false;
            IsPlaying = false;
            return;
        }
        _cycleTime -= Duration;
        _nextBurst = 0;
        if (_cycleTime > 0) EmitBursts(_cycleTime, random);
    }

    private void EmitBursts(float to, Random random)
    {
        for (; _nextBurst < Bursts.Count; _nextBurst++)
        {
            var burst = Bursts[_nextBurst];
            if (burst.Time > to || burst.Time > Duration) break;
            var count = Scaled(burst.Count);
            for (var i = 0; i < count; i++) Spawn(random);
        }
    }

    private void Spawn(Random random)
    {
        if (_count >= MaxParticles) return;
        // Doubles from 16 up to the cap: 16, 32 and so on to 512, then 1000 by default. The check
        // above ensures that the cap is larger than _count, so a slot is always gained.
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(MaxParticles, Math.Max(16, _particles.Length * 2)));
        var (position, direction) = ShapePoint(random);
        // World-space particles are placed once, at birth, and stay behind when the emitter moves
        // on.
        if (SimulationSpace == SimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            direction = Transform.TransformDirection(direction);
        }
        var startColor = StartColorAlt is { } alt ? Color.Lerp(StartColor, alt, random.NextSingle()) : StartColor;
        var size = StartSize.Pick(random);
        // Size and colour are evaluated at age 0 so they are right even before the first Age call.
        // The minimum lifetime keeps the division in NormalizedAge meaningful.
        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = direction * StartSpeed.Pick(random),
            Lifetime = MathF.Max(0.01f, StartLifetime.Pick(random)),
            StartSize = size,
            Size = size * (SizeOverLifetime?.Evaluate(0) ?? 1f),
            StartColor = startColor,
            Color = startColor * (ColorOverLifetime?.Evaluate(0) ?? Color.White),
            Rotation = StartRotation.Pick(random),
        };
    }

    private void Age(float dt)
    {
        var gravity = new Vector3(0, -9.81f * GravityModifier * dt, 0);
        // Clamped so that strong drag stops a particle instead of reversing it: Drag 50 at dt 0.05
        // would otherwise give -1.5.
        var keep = MathF.Max(0, 1f - Drag * dt);
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle fills the gap, and i stays put so that it is aged in this
                // pass too. The order of particles is therefore not kept.
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * dt;
            var t = p.NormalizedAge;
            p.Size = p.StartSize * (SizeOverLifetime?.Evaluate(t) ?? 1f);
            p.Color = ColorOverLifetime is null ? p.StartColor : p.StartColor * ColorOverLifetime.Evaluate(t);
            i++;
        }
    }

    private (Vector3 Position, Vector3 Direction) ShapePoint(Random random)
    {
        switch (Shape)
        {
            case ParticleShape.Point:
                return (Vector3.Zero, RandomDirection(random));
            case ParticleShape.Sphere:
            {
                var d = RandomDirection(random);
                // The cube root spreads points evenly through the volume: half the radius encloses
                // an eighth of it, and Cbrt(0.125) = 0.5.
                return (d * ShapeRadius * MathF.Cbrt(random.NextSingle()), d);
            }
            case ParticleShape.Hemisphere:
            {
                var d = RandomDirection(random);
                // Mirrors the lower half upwards, which keeps the spread even.
                d.Y = MathF.Abs(d.Y);
                return (d * ShapeRadius * MathF.Cbrt(random.NextSingle()), d);
            }
            case ParticleShape.Box:
            {
                var h = ShapeBoxSize * 0.5f;
                var p = new Vector3(h.X * (random.NextSingle() * 2 - 1), h.Y * (random.NextSingle() * 2 - 1), h.Z * (random.NextSingle() * 2 - 1));
                return (p, Vector3.UnitY);
            }
            default:
            {
                var angle = random.NextSingle() * MathF.Tau;
                // The square root spreads points evenly over the disc. The same r scales the tilt,
                // so particles leave straight up at the centre and lean out by the full ShapeAngle
                // at the rim.
                var r = MathF.Sqrt(random.NextSingle());
                var tilt = ShapeAngle * MathF.PI / 180f * r;
                var dir = new Vector3(MathF.Cos(angle) * MathF.Sin(tilt), MathF.Cos(tilt), MathF.Sin(angle) * MathF.Sin(tilt));
                var pos = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * (ShapeRadius * r);
                return (pos, dir);
            }
        }
    }

    private static Vector3 RandomDirection(Random random)
    {
        // An even height plus an even angle covers the sphere evenly, where two even angles would
        // crowd the poles. The radius r keeps the length at 1: z = 0.6 gives r = 0.8.
        var z = random.NextSingle() * 2 - 1;
        var a = random.NextSingle() * MathF.Tau;
        var r = MathF.Sqrt(1 - z * z);
        return new Vector3(r * MathF.Cos(a), z, r * MathF.Sin(a));
    }
}
