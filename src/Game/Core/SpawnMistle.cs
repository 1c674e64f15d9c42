using System.Globalization;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.InputSystem;
using Rubble.Engine.Logging;
using Rubble.Engine.Physics;
using Rubble.Engine.Pooling;
using Rubble.Engine.Rendering;
using Rubble.Engine.Scenes;
using Rubble.Engine.Timing;
using Rubble.Engine.UI;
using Rubble.Game.Core.Catalogue;
using Rubble.Game.Core.Observer;
using Rubble.Game.Progress;
using Rubble.Game.UI;
using Vantor;

namespace Rubble.Game.Core;

/// <summary>
/// Turns a completed tap on the city into a strike with the selected weapon, as its catalogue row says: it
/// posts the weapon's cooldown and spawn request, or carries out the row's action (the nuclear bomb, the
/// dinosaur and the plain bomb) itself.
/// </summary>
public sealed class SpawnMistle : Component
{
    public const float ScreenDepth = 150f;
    public const float GateClosed = TapGate.Closed;
    public const float BombRayScale = 10f;
    public const float BombForce = 4f;
    public const float BombRadius = 1f;
    public const int BombSoundId = 4;

    public GameController? gameController;
    public UIController? uiController;
    public float touchRate = 1f;
    public float timeTouch;
    public SceneObject? mistlePrefab;
    public SceneObject? nuclearPrefab;
    public SceneObject? dinasaurPrefab;
    public SceneObject? explodeP;
    /// <summary>The plain bomb's dust puff where it lands on open ground rather than on a building.</summary>
    public SceneObject? groundPuffP;
    public SceneObject[] cubesFall = [];
    public int layer;
    public AchievementData? achievementData;
    public Camera? cam;
    public Touch touch;
    /// <summary>
    /// World point under the last accepted tap, at ScreenDepth from the camera. It is the fallback
    /// input for target resolution and the start of the plain bomb's ray.
    /// </summary>
    public Vector3 pos;
    public Action<object?>? _ResetTouch;

    protected override void Start()
    {
        cam = Camera.Main;
        // Registered neither searches the scene nor logs, so a scene without a manager leaves this
        // null and achievements simply go uncounted. Data assigned beforehand is kept.
        achievementData ??= GameManager.Registered?.achievementData;
        // A tap reads rocketType from this without a null test, so the scene must contain a
        // GameController.
        gameController = GameController.Instance;
        uiController = UIController.Instance;
        // Cancels the tap in progress when the event is posted; the next Began phase opens the
        // gate again.
        _ResetTouch = _ => timeTouch = GateClosed;
        this.RegisterListener(EventID.ResetTouch, _ResetTouch);
    }

    protected override void Update() => SpawnDestroy();

    public void SpawnDestroy()
    {
        if (!TapGate.TouchEnded(ref timeTouch, out var current)) return;
        if (IsMouseOverUIIgnore()) return;
        Log.Debug("hiewww ");
        touch = current;
        if (Time.GameTime < timeTouch) return;

        timeTouch = Time.GameTime + touchRate;
        if (cam is null || !cam.Exists) cam = Camera.Main;
        if (cam is null) return;
        pos = cam.ScreenToWorldPoint(new Vector3(touch.Position.X, touch.Position.Y, ScreenDepth));
        var origin = cam.Transform.Position;
        WorldPhysics.Raycast(origin, pos - origin, out var hit);
        Strike(gameController!.rocketType, hit);
    }

    /// <summary>Fires <paramref name="weapon"/> at the ray-cast <paramref name="hit"/> of a tap whose world point is <see cref="pos"/>.</summary>
    public void Strike(RocketType weapon, RaycastHit hit)
    {
        var row = WeaponCatalogue.For(weapon);
        if (row is null) return;
        if (row.Flag is { } flag && uiController is not null && flag(uiController)) return;

        var target = StrikeTarget.Resolve(row.Target, hit.Point, pos, row.Height);
        if (!row.OwnTapHandler)
        {
            if (row.HitTransform is { } hitTransform) this.PostEvent(hitTransform, hit.Transform);
            if (row.Cooldown is { } cooldown) this.PostEvent(cooldown);
        }
        if (row.Action is { } action) action(this, target, hit);
        else if (!row.OwnTapHandler && row.Spawn is { } spawn) this.PostEvent(spawn.Event, target);

        foreach (var index in row.Achievements) RaiseAchievement(index);
        if (row.Analytics is not null) VantorSDK.Tracking_AddEvent(row.Analytics, null);
    }

    /// <summary>True when a user-interface element lies under the pointer.</summary>
    public bool IsMouseOverUIIgnore() => EventSystem.IsPointerOverUI();

    public void ResetTouch() => timeTouch = GateClosed;

    public void SpawnCubeFall()
    {
        foreach (var cube in cubesFall) cube.SetActive(true);
    }

    public void ReloadScene() => SceneManager.LoadScene(SceneManager.ActiveScene.BuildIndex);

    internal void NoteRocketTap(RaycastHit hit) => Log.Debug("rocket: " + Format(hit.Point));

    internal void SpawnNuclear(Vector3 target)
    {
        if (nuclearPrefab is null) return;
        var above = new Vector3(target.X, nuclearPrefab.Transform.Position.Y, target.Z);
        ObjectPool.Spawn(nuclearPrefab, above, Quaternions.LookRotation(target - above), target: target);
    }

    /// <summary>
    /// The plain bomb: a chunk strike along the tap's ray, with the bomb's sound and explosion where it lands. One
    /// that meets no building but lands on the ground (the tap's <paramref name="hit"/>) still bangs and throws up dust.
    /// </summary>
    internal void StrikeBomb(RaycastHit hit = default)
    {
        // The ray runs through the tap's world point but starts at the camera: started at that point, 150 units
        // out, it would pass through whatever the zoomed-in view shows nearer than that.
        var camPosition = cam!.Transform.Position;
        var chunk = FractureKit.ChunkRayCast(camPosition, (pos - camPosition) * BombRayScale, out var chunkHit);
        if (chunk is null)
        {
            if (hit.Collider is null) return;
            this.PostEvent(EventID.PlaySoundOneShot, BombSoundId);
            PlayEffect(groundPuffP, hit.Point);
            return;
        }
        this.PostEvent(EventID.PlaySoundOneShot, BombSoundId);
        chunk.Impact(chunkHit.Point, BombForce, BombRadius, true);
        PlayEffect(explodeP, chunkHit.Point);
    }

    private static void PlayEffect(SceneObject? template, Vector3 at)
    {
        if (template is null) return;
        var effect = ObjectPool.Spawn(template);
        effect.SetActive(true);
        effect.Transform.Position = at;
        foreach (var particles in effect.GetComponentsInChildren<ParticleSystem>()) particles.Play(withChildren: false);
    }

    internal void SpawnDinasaur(Vector3 target)
    {
        if (dinasaurPrefab is null) return;
        var walkTo = new Vector3(target.X, dinasaurPrefab.Transform.Position.Y, target.Z);
        ObjectPool.Spawn(dinasaurPrefab, target: walkTo).SetActive(true);
    }

    private void RaiseAchievement(int index)
    {
        var infos = achievementData?.achievementInfos;
        // Missing data or an index outside the list is ignored, so a strike never fails over its
        // achievements.
        if (infos is null || index < 0 || index >= infos.Count) return;
        infos[index].currentdone++;
    }

    /// <summary>
    /// The invariant culture keeps a point as the decimal mark whatever the system locale: (1.5, 0,
    /// -2.25) gives "(1.50, 0.00, -2.25)".
    /// </summary>
    private static string Format(Vector3 v) =>
        string.Create(CultureInfo.InvariantCulture, $"({v.X:F2}, {v.Y:F2}, {v.Z:F2})");
}
