namespace Rubble.Engine.Tweening;

/// <summary>Advances the host's tweens once per frame, in the order they were created.</summary>
public sealed class TweenRunner
{
    private List<Tween> _active = new(), _next = new();

    public int Count => _active.Count;

    internal void Add(Tween tween) => _active.Add(tween);

    internal void Tick(float gameDelta, float realDelta)
    {
        if (_active.Count == 0) return;
        var walking = _active;
        _active = _next;
        foreach (var tween in walking)
            if (tween.Advance(gameDelta, realDelta)) _active.Add(tween);
        walking.Clear();
        _next = walking;
    }

    /// <summary>Kills every tween linked to an object, optionally completing them.</summary>
    public void KillLinked(Core.SceneObject owner, bool complete = false)
    {
        foreach (var tween in _active.ToArray())
            if (tween.Link == owner) tween.Kill(complete);
    }
}
