using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Game.Content.Destruction;
using Rubble.Game.Content.Weapons;
using Rubble.Game.Tests.Destruction;

namespace Rubble.Game.Tests.Weapons.Disasters;

/// <summary>A physics world with the weapon templates registered, for the disaster tests.</summary>
internal static class DisasterWorld
{
    public static PhysicsFixture Create()
    {
        var fixture = new PhysicsFixture();
        DamageContent.RegisterResources();
        WeaponTemplates.Register();
        return fixture;
    }

    public static SceneObject Template(string name) => Resources.Load<SceneObject>(name)!;
}
