using System.Collections;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Pooling;
using Rubble.Engine.Rendering;
using Rubble.Engine.Routines;
using Rubble.Engine.Timing;
using Rubble.Engine.Tweening;
using Rubble.Game.Audio;

namespace Rubble.Game.Weapons;

/// <summary>
/// The firework: a rocket rises from the ground to the burst height with its light, bursts there (the burst's
/// explosion source acts while the light flickers through one sine period), and the firework goes back to the
/// pool 7 s later. The burst opens high in the player's view: at <see cref="BurstHeight"/>, or lower where that
/// would be above the top of the picture.
/// </summary>
public sealed class FireworkController : PooledBehaviour
{
    /// <summary>The highest burst, and the one used with no camera to aim at.</summary>
    public const float BurstHeight = 130f;
    /// <summary>The lowest burst, over the rooftops of a close view.</summary>
    public const float LowestBurst = 30f;
    /// <summary>Where the burst opens on screen at most, as a share of the picture's height from its top.</summary>
    public const float BurstFromTop = 0.3f;
    public const float FlashAmplitude = 4f;
    public const float RestIntensity = 1.5f;
    public const float StartDelay = 0.1f;
    public const float StayAfterBurst = 7f;

    public SceneObject? fireworkPrefab;
    public ExplosionSource? explosionSource;
    public Light? pointLight;
    /// <summary>The rocket the light carries up; spent at the burst.</summary>
    public SceneObject? rocketBody;
    public float durationTime = 0.5f;

    private Tween? _rise;

    protected override void OnEnable()
    {
        explosionSource?.SceneObject.SetActive(false);
        rocketBody?.SetActive(false);
        StartRoutine(Show());
    }

    private IEnumerator Show()
    {
        yield return new WaitForSeconds(StartDelay);
        var own = Transform.Position;
        var height = BurstHeightIn(Camera.Main, new Vector3(own.X, 0, own.Z));
        rocketBody?.SetActive(true);
        SceneObject? fw = null;
        var rise = 0f;
        if (fireworkPrefab is not null)
        {
            fw = WeaponEffects.Play(fireworkPrefab, new Vector3(own.X, 0, own.Z));
            rise = RiseSeconds(fw);
            fw.GetComponent<FireworkShell>()?.Aim(height);
        }
        AudioManager.Instance?.PlayFirework();
        if (pointLight is not null)
        {
            var light = pointLight.Transform;
            light.Position = new Vector3(own.X, 0, own.Z);
            _rise?.Kill();
            _rise = Tween.Float(0f, height, rise, y => light.Position = light.Position with { Y = y })
                .SetEase(Ease.InQuad).SetLink(SceneObject);
        }
        if (explosionSource is not null)
        {
            explosionSource.Transform.Position = new Vector3(own.X, height, own.Z);
            // The falling stars sweep from the burst down to the ground, whatever the height.
            explosionSource.EndPoint = new Vector3(0f, -height, 0f);
        }
        yield return new WaitForSeconds(rise);

        AudioManager.Instance?.StopFirework();
        rocketBody?.SetActive(false);
        explosionSource?.SceneObject.SetActive(true);
        for (var t = 0f; t < durationTime; t += Time.DeltaTime)
        {
            // The second half of the period would be a negative light, which darkens the city: the light stays dark.
            if (pointLight is not null) pointLight.Intensity = MathF.Max(0f, FlashIntensity(t, durationTime));
            yield return null;
        }

        yield return new WaitForSeconds(StayAfterBurst);
        ObjectPool.Return(fw);
        if (pointLight is not null) pointLight.Intensity = RestIntensity;
        Finish();
    }

    /// <summary>One sine period of the flash: 0 at its start, 4 a quarter through, 0 halfway, −4 three quarters through.</summary>
    public static float FlashIntensity(float t, float duration) => FlashAmplitude * MathF.Sin(2f * MathF.PI * t / duration);

    /// <summary>
    /// The burst height over <paramref name="ground"/>: <see cref="BurstHeight"/> when the camera sees that high
    /// above the point, else the height that shows <see cref="BurstFromTop"/> below the picture's top edge, never
    /// under <see cref="LowestBurst"/>.
    /// </summary>
    public static float BurstHeightIn(Camera? camera, Vector3 ground)
    {
        if (camera is null) return BurstHeight;
        var top = camera.PixelHeight * BurstFromTop;
        bool Shown(float y) => camera.WorldToScreenPoint(ground with { Y = y }) is { Z: > 0 } p && p.Y >= top;
        if (Shown(BurstHeight)) return BurstHeight;
        if (!Shown(LowestBurst)) return LowestBurst;
        float low = LowestBurst, high = BurstHeight;
        for (var i = 0; i < 20; i++)
        {
            var middle = 0.5f * (low + high);
            if (Shown(middle)) low = middle;
            else high = middle;
        }
        return low;
    }

    /// <summary>The rocket's climb takes the constant start lifetime of the effect's particles.</summary>
    private static float RiseSeconds(SceneObject effect) =>
        effect.GetComponent<ParticleSystem>() is { } root ? root.StartLifetime.Min : 1f;

    protected override void OnDisable() => _rise?.Kill();
}
