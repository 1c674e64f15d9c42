using System.Globalization;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Logging;
using Rubble.Engine.Pooling;
using Rubble.Game.Audio;
using Rubble.Game.Core.Catalogue;
using Rubble.Game.Core.Observer;
using Vantor;

namespace Rubble.Game.Weapons.Spawners;

/// <summary>
/// Every point spawner of a scene in one listener: for each entry (a catalogue row's spawn rule with its template)
/// it listens for the row's event and, with the strike point, takes a clone of the template from the pool, places
/// it by the row's rule, hands it the row's point, writes the row's log line and reports its analytics key.
/// </summary>
public sealed class PointSpawner : Component
{
    public List<PointSpawnEntry> entries = [];

    protected override void Start()
    {
        foreach (var entry in entries)
        {
            var captured = entry;
            this.RegisterListener(entry.Rule.Event, payload =>
            {
                if (payload is Vector3 point) Spawn(captured, point);
            });
        }
    }

    public SceneObject? Spawn(PointSpawnEntry entry, Vector3 point)
    {
        var rule = entry.Rule;
        var template = entry.Template.Transform.Position;
        Vector3? position;
        Quaternion? rotation = null;
        if (rule.Placement == SpawnPlacement.AnyLaunchPoint)
        {
            var k = LaunchPointChoice.Any(entry.LaunchPoints.Count, EngineRandom.Simulation);
            if (k < 0) return null;
            position = entry.LaunchPoints[k].Position;
            rotation = Quaternions.LookRotation(point - position.Value);
        }
        else position = SpawnGeometry.Place(rule.Placement, point, template, Transform.Position);

        var placed = position ?? template;
        var clone = ObjectPool.Spawn(entry.Template, position, rotation,
            target: SpawnGeometry.Aim(rule.Aim, point, template, placed));
        if (!clone.ActiveSelf) clone.SetActive(true);

        if (rule.SoundAtOnce is { } sound) AudioManager.Instance?.SoundPlayOneShot(sound);
        if (rule.ReturnAfterSeconds > 0) ObjectPool.Return(clone, rule.ReturnAfterSeconds);
        if (rule.LogLine is { } line)
            Log.Info(rule.LogsPosition ? line + " " + Format(clone.Transform.Position) : line);
        if (rule.Analytics is { } key) VantorSDK.Tracking_AddEvent(key, null);
        return clone;
    }

    internal static string Format(Vector3 v) =>
        string.Create(CultureInfo.InvariantCulture, $"({v.X:F2}, {v.Y:F2}, {v.Z:F2})");
}
