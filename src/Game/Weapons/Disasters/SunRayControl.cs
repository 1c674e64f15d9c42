using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.InputSystem;
using Rubble.Engine.Physics;
using Rubble.Engine.Rendering;
using Rubble.Engine.UI;
using Rubble.Game.Audio;
using Rubble.Game.Content.City;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Disasters;

/// <summary>
/// The sun ray, a drag weapon: while a finger is down with the sun ray selected a golden beam stands where the
/// finger points and follows it over the city, burning what it touches, with its hum and a light shake. The first
/// use in a scene counts toward two achievements. A finger on the interface neither starts nor moves it.
/// </summary>
public sealed class SunRayControl : Component
{
    public const int FirstAchievement = 0;
    public const int SecondAchievement = 6;
    public const float ReachFromCamera = 2000f;

    public GameController? gameController;
    public GameManager? gameManager;
    public AudioManager? audioManager;
    public SceneObject? explodeSource;
    public SceneObject? explosion;
    public SceneObject? explosion1;
    public SceneObject? rayP;
    public Touch touch;
    public float speedModifier = 0.25f;
    public bool once;

    private bool _sounding;

    protected override void Start()
    {
        gameController ??= GameController.Instance;
        gameManager ??= GameManager.Instance;
        audioManager ??= AudioManager.Instance;
        this.RegisterListener(EventID.ActiveSunRay, _ => rayP?.SetActive(false));
        Show(false);
    }

    protected override void Update()
    {
        var down = Input.TouchCount > 0;
        if (!down)
        {
            Show(false);
            // A touch lost without an end (the scene's input reset) must not leave the hum playing.
            StopSound();
        }
        if (!down || gameController?.rocketType != RocketType.Sunray) return;

        var current = Input.GetTouch(0);
        if (EventSystem.IsPointerOverUI())
        {
            // A finger that slid onto the interface ends the beam rather than leaving it burning unseen.
            if (current.Phase is TouchPhase.Ended or TouchPhase.Canceled) StopSound();
            return;
        }
        touch = current;
        switch (current.Phase)
        {
            case TouchPhase.Began:
                StartSound();
                Place(current.Position);
                Show(true);
                break;
            case TouchPhase.Moved:
                if (!Place(current.Position))
                    Transform.Position += (CityFrame.Across * -current.DeltaPosition.X + CityFrame.Away * current.DeltaPosition.Y) * speedModifier;
                break;
            case TouchPhase.Ended or TouchPhase.Canceled:
                StopSound();
                break;
        }

        if (!once)
        {
            once = true;
            Count(FirstAchievement);
            Count(SecondAchievement);
        }
        this.PostEvent(EventID.CamShakeLight);
    }

    /// <summary>Stands the beam on what the finger points at; false when it points at nothing.</summary>
    private bool Place(Vector2 screen)
    {
        var camera = Camera.Main;
        if (camera is null) return false;
        var ray = camera.ScreenPointToRay(screen);
        if (!WorldPhysics.Raycast(ray.Origin, ray.Direction, out var hit, ReachFromCamera, WorldPhysics.DefaultRaycastLayers)) return false;
        Transform.Position = hit.Point;
        return true;
    }

    private void Show(bool on)
    {
        explodeSource?.SetActive(on);
        explosion?.SetActive(on);
        explosion1?.SetActive(on);
        rayP?.SetActive(on);
    }

    private void StartSound()
    {
        if (_sounding) return;
        _sounding = true;
        (audioManager ?? AudioManager.Instance)?.PlaySunRaySound();
    }

    private void StopSound()
    {
        if (!_sounding) return;
        _sounding = false;
        (audioManager ?? AudioManager.Instance)?.StopSunRaySound();
    }

    private void Count(int index)
    {
        var infos = (gameManager ?? GameManager.Instance)?.achievementData.achievementInfos;
        if (infos is null || index < 0 || index >= infos.Count) return;
        infos[index].currentdone++;
    }

    protected override void OnDisable() => StopSound();
}
