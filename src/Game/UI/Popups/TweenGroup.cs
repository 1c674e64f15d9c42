using Rubble.Engine.Tweening;

namespace Rubble.Game.UI.Popups;

/// <summary>
/// The tweens one animation has running, so the next animation of the same thing can stop them first: a close
/// that starts while the open is still growing, or an open while the close is still shrinking.
/// </summary>
public sealed class TweenGroup
{
    private readonly List<Tween> tweens = [];

    public bool AnyRunning => tweens.Exists(t => t.IsActive);

    /// <summary>Keeps <paramref name="tween"/> in the group, on real time so it runs while the game is paused.</summary>
    public Tween Add(Tween tween)
    {
        tweens.RemoveAll(t => !t.IsActive);
        tweens.Add(tween.SetRealTime());
        return tween;
    }

    /// <summary>Stops every tween of the group; with <paramref name="complete"/> each jumps to its end first.</summary>
    public void KillAll(bool complete = false)
    {
        var running = tweens.ToArray();
        tweens.Clear();
        foreach (var tween in running) tween.Kill(complete);
    }
}
