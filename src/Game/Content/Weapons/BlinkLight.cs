using Rubble.Engine.Core;
using Rubble.Engine.Timing;

namespace Rubble.Game.Content.Weapons;

/// <summary>
/// Blinks an object on and off, on for <see cref="onSeconds"/> every <see cref="period"/>: the armed charge's light.
/// With <see cref="hurryOverSeconds"/> set it blinks faster and faster, <see cref="hurry"/> times as fast that long
/// after it was switched on: a fuse running out.
/// </summary>
public sealed class BlinkLight : Component
{
    public SceneObject? lamp;
    public float period = 0.8f;
    public float onSeconds = 0.25f;
    public float hurryOverSeconds;
    public float hurry = 1f;

    private float _phase;
    private float _since;

    protected override void OnEnable()
    {
        _phase = 0f;
        _since = 0f;
    }

    protected override void Update()
    {
        _since += Time.DeltaTime;
        var rate = hurryOverSeconds > 0f ? 1f + (hurry - 1f) * Math.Clamp(_since / hurryOverSeconds, 0f, 1f) : 1f;
        _phase = (_phase + Time.DeltaTime * rate / period) % 1f;
        lamp?.SetActive(_phase < onSeconds / period);
    }
}
