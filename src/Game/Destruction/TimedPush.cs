using System.Collections;
using Rubble.Engine.Core;
using Rubble.Engine.Routines;

namespace Rubble.Game.Destruction;

/// <summary>
/// Lets a continuous push act only for a moment after its object is switched on: a blast wave rather than a
/// wind that blows for as long as the blast object stays on.
/// </summary>
public sealed class TimedPush : Component
{
    public ExplosionForceB? push;
    public float seconds = 1.5f;

    protected override void OnEnable()
    {
        if (push is null) return;
        push.Enabled = true;
        StartRoutine(Calm());
    }

    private IEnumerator Calm()
    {
        yield return new WaitForSeconds(seconds);
        push!.Enabled = false;
    }
}
