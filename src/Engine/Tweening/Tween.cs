using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;

namespace Rubble.Engine.Tweening;

/// <summary>
/// Animates a value to a target over a duration. The start value is read when the delay ends; the default
/// easing is out-quad. Game-time tweens stop while the time scale is 0; real-time ones do not.
/// </summary>
public sealed class Tween
{
    private readonly Action<float> _apply;
    private readonly Action? _captureStart;
    private Action? _onComplete;
    private bool _started;
    private float _elapsed;
    private int _loopsDone;

    private Tween(float duration, Action<float> apply, Action? captureStart)
    {
        Duration = MathF.Max(0f, duration);
        _apply = apply;
        _captureStart = captureStart;
    }

    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public bool RealTime { get; private set; }
    public bool IsActive { get; private set; } = true;
    public SceneObject? Link { get; private set; }
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }

    /// <summary>Tweens a float from a fixed start value.</summary>
    public static Tween Float(float from, float to, float duration, Action<float> setter) =>
        Register(new Tween(duration, t => setter(from + (to - from) * t), null));

    /// <summary>Tweens whatever <paramref name="getter"/> reads, starting from its value when the tween starts.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration)
    {
        var from = 0f;
        return Register(new Tween(duration, t => setter(from + (to - from) * t), () => from = getter()));
    }

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration)
    {
        var from = Vector2.Zero;
        return Register(new Tween(duration, t => setter(Vector2.Lerp(from, to, t)), () => from = getter()));
    }

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration)
    {
        var from = Vector3.Zero;
        return Register(new Tween(duration, t => setter(Vector3.Lerp(from, to, t)), () => from = getter()));
    }

    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion to, float duration)
    {
        var from = Quaternion.Identity;
        return Register(new Tween(duration, t => setter(Quaternion.Slerp(from, to, t)), () => from = getter()));
    }

    public static Tween To(Func<Color> getter, Action<Color> setter, Color to, float duration)
    {
        var from = Color.Clear;
        return Register(new Tween(duration, t => setter(LerpUnclamped(from, to, t)), () => from = getter()));
    }

    /// <summary>A tween that only waits, then calls its completion callback.</summary>
    public static Tween Wait(float seconds) => Register(new Tween(seconds, _ => { }, null));

    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetDelay(float seconds) { Delay = MathF.Max(0f, seconds); return this; }
    public Tween SetRealTime(bool realTime = true) { RealTime = realTime; return this; }
    public Tween SetLink(SceneObject owner) { Link = owner; return this; }

    /// <summary>Plays the tween <paramref name="count"/> times; -1 repeats until killed.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        Loops = count == 0 ? 1 : count;
        LoopType = type;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it jumps to the end value and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        IsActive = false;
        if (!complete) return;
        if (!_started) _captureStart?.Invoke();
        _apply(LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0 ? 0f : 1f);
        _onComplete?.Invoke();
    }

    /// <summary>Advances by one frame; false once finished or killed.</summary>
    internal bool Advance(float gameDelta, float realDelta)
    {
        if (!IsActive) return false;
        if (Link is not null && Link.IsDestroyed)
        {
            IsActive = false;
            return false;
        }
        var dt = RealTime ? realDelta : gameDelta;
        if (!_started)
        {
            if (Delay > 0f)
            {
                Delay -= dt;
                if (Delay > 0f) return true;
                dt = -Delay;
                Delay = 0f;
            }
            _started = true;
            _captureStart?.Invoke();
        }
        _elapsed += dt;
        while (true)
        {
            var t = Duration <= 0f ? 1f : MathF.Min(1f, _elapsed / Duration);
            var forward = LoopType != LoopType.Yoyo || _loopsDone % 2 == 0;
            _apply(Easing.Evaluate(Ease, forward ? t : 1f - t));
            if (t < 1f) return true;
            _loopsDone++;
            if (Loops > 0 && _loopsDone >= Loops) break;
            _elapsed -= Duration;
            if (Duration <= 0f) break;
        }
        IsActive = false;
        _onComplete?.Invoke();
        return false;
    }

    private static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    private static Tween Register(Tween tween)
    {
        GameHost.Current.Tweens.Add(tween);
        return tween;
    }
}
