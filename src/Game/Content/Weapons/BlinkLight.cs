using Rubble.Engine.Core;
using Rubble.Engine.Timing;

namespace Rubble.Game.Content.Weapons;

/// <summary>Blinks an object on and off, on for <see cref="onSeconds"/> every <see cref="period"/>: the armed charge's light.</summary>
public sealed class BlinkLight : Component
{
    public SceneObject? lamp;
    public float period = 0.8f;
    public float onSeconds = 0.25f;

    private float _clock;

    protected override void OnEnable() => _clock = 0f;

    protected override void Update()
    {
        _clock = (_clock + Time.DeltaTime) % period;
        lamp?.SetActive(_clock < onSeconds);
    }
}
