using System.Collections;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;
using Rubble.Engine.Routines;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Destruction;

/// <summary>
/// Turns the weapons' shake events into camera impulses (and, for some, vibration requests). Short shakes are
/// single impulses; the monsters' sustained shake is a routine that emits one every 0.4 s until it is stopped.
/// One sustained shake serves the whole scene: a new start replaces it, any stop ends it.
/// </summary>
public sealed class ShakeCamListener : Component
{
    public const float SustainedInterval = 0.4f;
    public const float SustainedDecay = 0.1f;
    public const float SustainedStrength = 10f;

    public ImpulseSource? impulseSource;
    public RoutineHandle? shakeDinaCo;
    public GameController? gameController;

    private Action<object?>? _camShakeOnce, _camShakeLight, _camShakeStrong, _camShakeCustom, _camShakeCustomStrong,
        _camDinaShaked, _stopCamDinaShake;

    protected override void Awake()
    {
        impulseSource = GetComponent<ImpulseSource>() ?? SceneObject.AddComponent<ImpulseSource>();
        _camShakeOnce = _ => Impulse(10f, 0.05f);
        _camShakeLight = _ =>
        {
            Impulse(2f, 0.05f);
            Controller?.VibrationLight();
        };
        _camShakeStrong = _ =>
        {
            Impulse(30f, 1.1f);
            Controller?.VibrationStrong();
        };
        _camShakeCustom = payload =>
        {
            Impulse(35f, DecayFrom(payload));
            Controller?.VibrationLight();
        };
        _camShakeCustomStrong = payload =>
        {
            Impulse(40f, DecayFrom(payload));
            Controller?.VibrationStrong();
        };
        _camDinaShaked = _ => OnCamShake();
        _stopCamDinaShake = _ => StopShake();
        this.RegisterListener(EventID.CamShakeOnce, _camShakeOnce);
        this.RegisterListener(EventID.CamShakeLight, _camShakeLight);
        this.RegisterListener(EventID.CamShakeStrong, _camShakeStrong);
        this.RegisterListener(EventID.CamShakeCustom, _camShakeCustom);
        this.RegisterListener(EventID.CamShakeCustomStrong, _camShakeCustomStrong);
        this.RegisterListener(EventID.CamDinaShaked, _camDinaShaked);
        this.RegisterListener(EventID.StopCamDinaShake, _stopCamDinaShake);
        CameraShaker.ClearImpulses();
    }

    // Scene code builds the camera rig before the game controller, so the controller is found on first use.
    protected override void Start() => gameController ??= GameController.Instance;

    private GameController? Controller => gameController ??= SceneObject.FindObjectOfType<GameController>();

    /// <summary>Starts the sustained shake, replacing one that is running.</summary>
    public void OnCamShake()
    {
        if (shakeDinaCo is not null) StopRoutine(shakeDinaCo);
        shakeDinaCo = StartRoutine(Sustained());
    }

    /// <summary>Ends the sustained shake; impulses already emitted run out along their own decay.</summary>
    public void StopShake()
    {
        if (shakeDinaCo is null) return;
        StopRoutine(shakeDinaCo);
        shakeDinaCo = null;
    }

    private IEnumerator Sustained()
    {
        while (true)
        {
            impulseSource!.Definition.DecayTime = SustainedDecay;
            yield return new WaitForSeconds(SustainedInterval);
            impulseSource.GenerateImpulse(SustainedStrength);
        }
    }

    private void Impulse(float strength, float decayTime)
    {
        impulseSource!.Definition.DecayTime = decayTime;
        impulseSource.GenerateImpulse(strength);
    }

    // The payload is a boxed float; a weapon that posts a double or an int still means seconds.
    private static float DecayFrom(object? payload) => payload switch
    {
        float f when float.IsFinite(f) && f >= 0f => f,
        double d when double.IsFinite(d) && d >= 0 => (float)d,
        int i when i >= 0 => i,
        _ => 0f,
    };
}
