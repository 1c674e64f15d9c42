using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.InputSystem;
using Rubble.Engine.Scenes;
using Rubble.Engine.Timing;
using Rubble.Game.Content.City;

namespace Rubble.Game.Content.Scenes;

/// <summary>
/// Stands in for the start menu until it is built: the camera circles the city, a tap or Enter opens the first
/// city and Space the second.
/// </summary>
public sealed class MenuPlaceholder : Component
{
    public Vector3 orbitCentre;
    public float orbitRadius = 240f;
    public float orbitHeight = 115f;
    public float degreesPerSecond = 6f;

    protected override void Update()
    {
        var angle = Time.GameTime * degreesPerSecond * MathF.PI / 180f;
        // The circle starts where the city camera stands, in front of the city (see CityFrame).
        Transform.Position = orbitCentre + CityFrame.Across * (MathF.Sin(angle) * orbitRadius)
            + new Vector3(0, orbitHeight, 0) - CityFrame.Away * (MathF.Cos(angle) * orbitRadius);
        Transform.LookAt(orbitCentre);

        if (Input.GetKeyDown(Key.Space)) SceneManager.LoadScene(CityDefinitions.Harbour.BuildIndex);
        else if (Input.GetKeyDown(Key.Enter) || Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Ended)
            SceneManager.LoadScene(CityDefinitions.Downtown.BuildIndex);
    }
}
