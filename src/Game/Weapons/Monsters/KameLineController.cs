using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Pooling;
using Rubble.Engine.Rendering;

namespace Rubble.Game.Weapons.Monsters;

/// <summary>
/// The bio warrior's energy beam: a line that grows by <see cref="speed"/> every frame along its own forward axis,
/// carrying its tip's blast with it, and bursts into <see cref="particalExplode"/> when it is
/// <see cref="MaxLength"/> long. Switched off and on again, it grows from the start once more.
/// </summary>
public sealed class KameLineController : Component
{
    public const float MaxLength = 220f;

    public LineRenderer? line;
    public Transform? explosionSource;
    public Transform? explode;
    public float length = 1f;
    public float speed = 50f;
    public SceneObject? particalExplode;
    public bool once;

    protected override void Awake()
    {
        line ??= GetComponent<LineRenderer>();
        if (line is { PositionCount: >= 2 }) line.SetPosition(1, Vector3.Zero);
    }

    protected override void Update()
    {
        if (length < MaxLength)
        {
            length += speed;
            var tip = new Vector3(0, 0, length);
            if (line is not null)
            {
                line.PositionCount = 2;
                line.SetPosition(1, tip);
            }
            if (explosionSource is not null) explosionSource.LocalPosition = tip;
            if (explode is not null) explode.LocalPosition = tip;
            return;
        }
        if (once) return;
        if (particalExplode is not null && explosionSource is not null) ObjectPool.Spawn(particalExplode, explosionSource.Position);
        line?.SceneObject.SetActive(false);
        once = true;
    }

    protected override void OnDisable()
    {
        length = 1f;
        if (line is { PositionCount: >= 2 }) line.SetPosition(1, Vector3.Zero);
        line?.SceneObject.SetActive(true);
        once = false;
    }
}
