using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Timing;
using Rubble.Game.Content.City;

namespace Rubble.Game.Content.Scenes;

/// <summary>The start menu's camera: it circles the city slowly, always looking at its middle.</summary>
public sealed class MenuCameraOrbit : Component
{
    public Vector3 orbitCentre;
    public float orbitRadius = 240f;
    public float orbitHeight = 115f;
    public float degreesPerSecond = 6f;

    protected override void LateUpdate()
    {
        var angle = Time.GameTime * degreesPerSecond * MathF.PI / 180f;
        // The circle starts where the city camera stands, in front of the city (see CityFrame).
        Transform.Position = orbitCentre + CityFrame.Across * (MathF.Sin(angle) * orbitRadius)
            + new Vector3(0, orbitHeight, 0) - CityFrame.Away * (MathF.Cos(angle) * orbitRadius);
        Transform.LookAt(orbitCentre);
    }
}
