using Rubble.Engine.Core;
using Rubble.Engine.Rendering;
using Rubble.Engine.Tweening;

namespace Rubble.Game.Destruction;

/// <summary>A light that flashes up when switched on and fades out: the glare of a blast.</summary>
public sealed class FlashLight : Component
{
    public float intensity = 6f;
    public float fadeSeconds = 2f;

    private Tween? _fade;

    protected override void OnEnable()
    {
        if (GetComponent<Light>() is not { } light) return;
        light.Intensity = intensity;
        _fade?.Kill();
        _fade = Tween.Float(intensity, 0f, fadeSeconds, v => light.Intensity = v).SetEase(Ease.OutQuad).SetLink(SceneObject);
    }

    protected override void OnDisable() => _fade?.Kill();
}
