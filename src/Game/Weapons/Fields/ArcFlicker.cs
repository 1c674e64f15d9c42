/*
 * Counts down a timer each frame and, when it runs out, gives each line a new set of points, with
 * RandomDirection choosing both where an arc ends and how it kinks on the way.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;
using Rubble.Engine.Timing;

namespace Rubble.Game.Weapons.Fields;

/// <summary>Redraws its lines as jagged arcs from the object out to random points within <see cref="reach"/>, several times a second.</summary>
public sealed class ArcFlicker : Component
{
    public List<LineRenderer> arcs = [];
    public float reach = 30f;
    public float every = 0.07f;
    public int segments = 8;

    /// <summary>
    /// Starts at zero, so the first update with arcs draws them without waiting.
    /// </summary>
    private float _next;

    protected override void Update()
    {
        _next -= Time.DeltaTime;
        if (_next > 0f) return;
        _next = every;
        var random = EngineRandom.Cosmetic;
        var from = Transform.Position;
        foreach (var arc in arcs)
        {
            // The factor runs from 0.5 to 1, so a reach of 30 gives arcs 15 to 30 long.
            var end = from + RandomDirection(random) * reach * (0.5f + 0.5f * (float)random.NextDouble());
            var points = new List<Vector3>(segments + 1);
            for (var i = 0; i <= segments; i++)
            {
                var t = i / (float)segments;
                // The two ends get no jitter, which keeps the arc rooted at the object; inner
                // points shift by 8% of reach, 2.4 at 30.
                var jitter = i == 0 || i == segments ? Vector3.Zero : RandomDirection(random) * reach * 0.08f;
                points.Add(Vector3.Lerp(from, end, t) + jitter);
            }
            arc.Points = points;
        }
    }

    private static Vector3 RandomDirection(Random random)
    {
        var v = new Vector3((float)random.NextDouble() * 2 - 1, (float)random.NextDouble() * 2 - 1, (float)random.NextDouble() * 2 - 1);
        // Normalizing a vector of zero length would give NaN points, so a tiny one becomes
        // straight up.
        return v.LengthSquared() < 1e-4f ? Vector3.UnitY : Vector3.Normalize(v);
    }
}
