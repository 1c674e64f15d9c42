using Rubble.Game.Content;
using Rubble.Game.UI;
using Rubble.Game.Core;

namespace Rubble.Testing;

/// <summary>A test rig with the game's content registered: cities to load and weapons to pick.</summary>
public sealed class GameRig : TestRig
{
    public GameRig(Engine.Hosting.HostOptions? options = null) : base(options) => GameSetup.Register(Host);

    /// <summary>A rig in the built-in scene of <paramref name="buildIndex"/> (0 the start menu, 1 and up the cities), two frames in.</summary>
    public static GameRig City(int buildIndex, Engine.Hosting.HostOptions? options = null)
    {
        var rig = new GameRig(options);
        rig.Host.Scenes.LoadScene(buildIndex);
        rig.RunFrames(2);
        return rig;
    }

    /// <summary>Picks the weapon the way the weapon buttons do; throws when the scene has no game controller.</summary>
    public void Weapon(RocketType type)
    {
        if (!WeaponSelection.Select(type)) throw new InvalidOperationException($"no game controller to select {type} on");
        RunFrame();
    }

    public GameController Controller => GameController.Instance;
}
