/*
 * Drives SpawnMistle inside a StrikeScene and reads the outcome from the recorded bus posts, the
 * host log, object state and the template copies found by name. Some tests send a whole tap
 * through input and raycast, while others call Strike with a ready hit or run WeaponCommand.
 * Templates must be assigned to the dispatcher's fields before the strike. The scene starts
 * recording only after its two start-up frames, so the lists hold nothing from the set-up.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Physics;
using Rubble.Engine.UI;
using Rubble.Game.Content.Scripting;
using Rubble.Game.Content.Scenes;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;
using Rubble.Game.Weapons;
using Xunit;

namespace Rubble.Game.Tests.Core;

/// <summary>The three weapons the dispatcher carries out itself, the UI gate and the script's weapon command.</summary>
public sealed class StrikeActionTests
{
    [Fact]
    public void A_tap_that_ends_on_the_user_interface_strikes_nothing()
    {
        using var scene = new StrikeScene(RocketType.Meteor);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var button = new SceneObject("Button", canvas.Transform);
        // Stretched over its parent, so a tap at the screen centre is bound to land on it.
        button.AddComponent<RectTransform>().Stretch();
        button.AddComponent<Image>();
        scene.Host.RunFrame();

        scene.Tap();
        Assert.Empty(scene.Bus.Posts);
        Assert.False(scene.Host.Log.Contains("hiewww "));

        // With the button hidden the same tap strikes, so it was the button and not the bare
        // canvas that held the first one back.
        button.SetActive(false);
        scene.Tap();
        Assert.Contains(EventID.SpawnMeteorite, scene.Bus.Ids);
    }

    [Theory]
    [InlineData(-40f)] // closer than the tap's world point at depth 150: the zoomed-in view
    [InlineData(-170f)]
    public void The_plain_bomb_strikes_the_chunk_under_the_tap_with_its_sound_and_explosion(float depth)
    {
        using var scene = new StrikeScene(RocketType.Bomb);
        var building = Tower(new Vector3(0, 0, depth));
        var explosion = SceneObject.CreateTemplate("explosion");
        scene.Mistle.explodeP = explosion;
        scene.Host.RunFrames(2);

        // The tower is 8 deep and centred on its position, so its near face lies 4 towards the
        // camera: −40 gives −36 and −170 gives −166. Both are beyond the wall's near face at z
        // −20, so the explosion's place also shows that the strike goes to the chunk and not to
        // the wall.
        var front = depth + 4f;
        scene.Tap(scene.Camera.WorldToScreenPoint(new Vector3(0, 12, front)).AsVector2());

        // Only the first two posts are compared, which leaves room for whatever the breaking
        // chunks post afterwards.
        Assert.Equal([EventID.CooldownBombAction, EventID.PlaySoundOneShot], scene.Bus.Ids.Take(2));
        Assert.Equal(4, scene.Bus.Posts[1].Payload);
        Assert.True(building.AttachedCount < building.Chunks.Count, "the bomb broke no chunk loose");
        // Single passes only if the search leaves out the template, whose own name has the same
        // beginning, and finds exactly one copy.
        var spawned = SceneObject.FindAll(o => o.Name.StartsWith("explosion", StringComparison.Ordinal)).Single();
        Assert.True(spawned.ActiveSelf);
        Assert.InRange(spawned.Transform.Position.Z, front - 1f, front + 1f);
        Assert.True(scene.Host.Log.Contains("ClickBomb"));
    }

    [Fact]
    public void A_plain_bomb_on_open_ground_bangs_and_puffs_and_one_into_the_sky_only_reports_its_click()
    {
        using var scene = new StrikeScene(RocketType.Bomb);
        scene.Mistle.groundPuffP = SceneObject.CreateTemplate("puff");
        scene.Mistle.explodeP = SceneObject.CreateTemplate("explosion");

        // The wall is no building: the ray meets no chunk but lands on it.
        scene.Tap();
        Assert.Equal([EventID.CooldownBombAction, EventID.PlaySoundOneShot], scene.Bus.Ids);
        Assert.Equal(SpawnMistle.BombSoundId, scene.Bus.Posts[1].Payload);
        var puff = SceneObject.FindAll(o => o.Name.StartsWith("puff", StringComparison.Ordinal)).Single();
        // The wall is 2 thick around z −21, so its near face, where the puff belongs, is at −20.
        Assert.InRange(puff.Transform.Position.Z, -20.1f, -19.9f);
        Assert.Empty(SceneObject.FindAll(o => o.Name.StartsWith("explosion", StringComparison.Ordinal)));
        Assert.True(scene.Host.Log.Contains("ClickBomb"));

        scene.Bus.Posts.Clear();
        // A point 2 pixels from the screen's edge sends the ray past the wall, so the cooldown is
        // posted without a sound, and the puff count stays at the one left by the first tap.
        scene.Tap(new System.Numerics.Vector2(scene.ScreenCentre.X, 2));
        Assert.Equal([EventID.CooldownBombAction], scene.Bus.Ids);
        Assert.Single(SceneObject.FindAll(o => o.Name.StartsWith("puff", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_nuclear_bomb_keeps_its_template_height_above_the_target_and_faces_it()
    {
        using var scene = new StrikeScene(RocketType.Nuclear);
        var template = SceneObject.CreateTemplate("nuke");
        template.Transform.Position = new Vector3(50, 120, 50);
        scene.Mistle.nuclearPrefab = template;
        scene.Mistle.Strike(RocketType.Nuclear, new RaycastHit(new Vector3(3, 30, -4), Vector3.UnitY, 10, scene.Wall));

        var bomb = SceneObject.FindAll(o => o.Name.StartsWith("nuke", StringComparison.Ordinal)).Single();
        // X and Z come from the hit and Y from the template: hit (3, 30, −4) with template (50,
        // 120, 50) gives (3, 120, −4).
        Assert.Equal(new Vector3(3, 120, -4), bomb.Transform.Position);
        // The target is straight below the bomb, so this is (0, −1, 0). The limit of 0.999 allows
        // about 2.5 degrees of error in the rotation.
        var towards = Vector3.Normalize(new Vector3(3, 30, -4) - bomb.Transform.Position);
        Assert.True(Vector3.Dot(bomb.Transform.Forward, towards) > 0.999f, $"forward {bomb.Transform.Forward}");
        Assert.Equal([EventID.CooldownNuclearAction], scene.Bus.Ids);
        Assert.True(scene.Host.Log.Contains("NuclearBomb"));
    }

    [Fact]
    public void The_dinosaur_is_switched_on_and_walks_to_the_target_at_its_own_height()
    {
        using var scene = new StrikeScene(RocketType.Dinasaur);
        var template = SceneObject.CreateTemplate("dino");
        // Switched off, so the copy can only be active if the dispatcher turns it on.
        template.SetActive(false);
        template.Transform.Position = new Vector3(-100, 2, 0);
        template.AddComponent<DinasaurController>();
        scene.Mistle.dinasaurPrefab = template;
        // The strike below gets a default hit, so the target has to come from this field.
        scene.Mistle.pos = new Vector3(-2, 8, -140);
        scene.Mistle.Strike(RocketType.Dinasaur, default);

        var dino = SceneObject.FindAll(o => o.Name.StartsWith("dino", StringComparison.Ordinal)).Single();
        Assert.True(dino.ActiveSelf);
        // X is taken from pos and Y from the template's own height of 2; Z is expected at −11
        // although pos holds −140.
        Assert.Equal(new Vector3(-2, 2, -11), dino.GetComponent<DinasaurController>()!.posTouch);
        Assert.Equal(EventID.CooldownDinasaur, scene.Bus.Ids.First());
    }

    /// <summary>
    /// The lower-case name shows that matching ignores case.
    /// </summary>
    [Theory]
    [InlineData("Nuclear", RocketType.Nuclear)]
    [InlineData("dinasaur", RocketType.Dinasaur)]
    [InlineData("GodzillaBeam", RocketType.GodzillaBeam)]
    public void The_weapon_command_selects_a_weapon_and_cancels_the_tap_in_progress(string name, RocketType expected)
    {
        using var scene = new StrikeScene(RocketType.Bomb);
        WeaponCommand.Run([name]);
        Assert.Equal(expected, scene.Game.rocketType);
        Assert.Equal([EventID.ResetTouch], scene.Bus.Ids);
        // The ResetTouch post alone would not prove that the dispatcher acted on it; the closed
        // gate in timeTouch does.
        Assert.Equal(SpawnMistle.GateClosed, scene.Mistle.timeTouch);
    }

    /// <summary>
    /// A number is worth its own case because Enum.TryParse accepts digits: a plain parse would
    /// select the weapon numbered 3 instead of refusing.
    /// </summary>
    [Theory]
    [InlineData("Laser")]
    [InlineData("3")]
    [InlineData("")]
    public void An_unknown_weapon_name_is_reported_and_changes_nothing(string name)
    {
        using var scene = new StrikeScene(RocketType.Bomb);
        // A name of length zero is passed as an empty argument list, so the command must cope with
        // having no first argument.
        WeaponCommand.Run(name.Length == 0 ? [] : [name]);
        Assert.Equal(RocketType.Bomb, scene.Game.rocketType);
        Assert.Empty(scene.Bus.Posts);
        Assert.True(scene.Host.Log.Contains("weapon: expected one of"));
    }

    // A 12 x 24 x 8 tower of small chunks standing on the ground in front of the wall.
    private static FracturedObject Tower(Vector3 at)
    {
        // Eight storeys of 3 give the height of 24.
        var template = new BuildingTemplate("test tower", 3f, 2f, [new BuildingSection(8, [FootprintRect.Centered(12, 8)])]);
        return FracturedObject.Create(BuildingGenerator.Generate(template, 5), "tower", at, Quaternion.Identity);
    }
}
