/*
 * Play selects a state, LateUpdate moves the clocks on through Advance, and Pose sums the weighted
 * motions of the current and previous states. The sums are added to rest poses rather than to the
 * last frame's pose, so errors do not build up. Joints are found by path on first use and kept in
 * _rest, which also covers children that the running states no longer move.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Timing;

namespace Rubble.Engine.Rendering;

/// <summary>
/// Plays named states as procedural motions of child transforms, cross-fading between them. The rest pose
/// of each moved child is taken the first time it is animated, so the template's layout is the neutral pose.
/// </summary>
public sealed class Animator : Component
{
    private Dictionary<string, AnimatorState> _states = [];
    private Dictionary<string, (Transform Joint, Vector3 Position, Quaternion Rotation)> _rest = [];
    private AnimatorState? _current;
    private AnimatorState? _previous;
    private float _time;
    private float _previousTime;
    private float _blend = 1f;
    private readonly Dictionary<string, (Vector3 Euler, Vector3 Position)> _offsets = [];

    public float Speed { get; set; } = 1f;
    public float CrossFade { get; set; } = 0.2f;
    public string? DefaultState { get; set; }
    public string? CurrentStateName => _current?.Name;
    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime => _time;
    public IReadOnlyCollection<string> StateNames => _states.Keys;

    public void AddState(AnimatorState state) => _states[state.Name] = state;

    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>Switch to a state from its start; an unknown name does nothing (a template without that state).</summary>
    public void Play(string name)
    {
        if (!_states.TryGetValue(name, out var state)) return;
        _previous = _current;
        _previousTime = _time;
        _current = state;
        _time = 0;
        // With no state to fade from, the new one takes full weight at once.
        _blend = _previous is null || CrossFade <= 0 ? 1f : 0f;
    }

    public bool IsPlaying(string name) => _current?.Name == name;

    protected internal override void OnEnable()
    {
        if (DefaultState is not null) Play(DefaultState);
    }

    protected internal override void LateUpdate() => Advance(Time.DeltaTime);

    protected internal override void OnCloned(CloneMap map)
    {
        _states = new Dictionary<string, AnimatorState>(_states);
        // Emptied so that the clone finds joints under its own transform.
        _rest = [];
        _current = _previous = null;
        _time = _previousTime = 0;
        _blend = 1f;
    }

    /// <summary>Moves the animation on by <paramref name="dt"/> seconds and poses the children.</summary>
    public void Advance(float dt)
    {
        if (_current is null) return;
        dt *= Speed;
        _time += dt;
        _previousTime += dt;
        // With CrossFade 0.2, a scaled step of 0.05 adds 0.25, so a fade takes four steps.
        _blend = CrossFade <= 0 ? 1f : MathF.Min(1f, _blend + dt / CrossFade);
        // Play restarts the clock at 0, so time past Length is not carried into the next state.
        if (!_current.Loop && _time >= _current.Length && _current.Next is { } next && _states.ContainsKey(next))
            Play(next);
        Pose();
    }

    private void Pose()
    {
        var offsets = _offsets;
        offsets.Clear();
        Accumulate(offsets, _current!, _time, _blend);
        // The two weights sum to 1: at blend 0.25 the previous state still counts for 0.75.
        if (_previous is not null && _blend < 1f) Accumulate(offsets, _previous, _previousTime, 1f - _blend);
        foreach (var (path, rest) in _rest)
        {
            if (!SceneObject.Exists(rest.Joint.SceneObject)) continue;
            // A joint with no motion this frame gets zero offsets and so returns to its rest pose.
            offsets.TryGetValue(path, out var o);
            rest.Joint.LocalPosition = rest.Position + o.Position;
            rest.Joint.LocalRotation = rest.Rotation * Quaternions.FromEuler(o.Euler);
        }
    }

    private void Accumulate(Dictionary<string, (Vector3 Euler, Vector3 Position)> offsets, AnimatorState state, float time, float weight)
    {
        // A finished non-looping state holds its pose at Length, also while it fades out.
        var t = state.Loop ? time : MathF.Min(time, state.Length);
        foreach (var m in state.Motions)
        {
            if (!_rest.ContainsKey(m.Path))
            {
                var joint = Transform.Find(m.Path);
                if (joint is null) continue;
                // Must be read before Pose first writes the joint; later its local pose already
                // includes offsets.
                _rest[m.Path] = (joint, joint.LocalPosition, joint.LocalRotation);
            }
            var wave = m.Wave(t);
            // Only position is folded: a wave of -0.5 moves by +0.5 of the amplitude but still
            // turns by -0.5.
            var position = m.PositionAmplitude * (m.AbsolutePosition ? MathF.Abs(wave) : wave);
            offsets.TryGetValue(m.Path, out var o);
            // Motions that share a path add up, within a state and across the fade.
            offsets[m.Path] = (o.Euler + m.RotationAmplitude * wave * weight, o.Position + position * weight);
        }
    }
}
