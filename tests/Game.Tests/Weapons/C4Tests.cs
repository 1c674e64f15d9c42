/*
 * Drives the C4 planter through the event bus against a small wall in a bare physics world.
 * Planting takes two events in order, the parent and then the point, and the new charge appears at
 * the end of the planter's list; a third event sets off what is planted. The tests follow charges
 * through blast, return to the pool and reuse, and check the button that sends the detonation.
 */
using System.Numerics;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Game.Content.Destruction;
using Rubble.Game.Content.Scenes;
using Rubble.Game.Content.Weapons;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;
using Rubble.Game.Tests.Destruction;
using Rubble.Game.UI;
using Rubble.Game.Weapons;
using Rubble.Game.Weapons.Spawners;
using Xunit;

namespace Rubble.Game.Tests.Weapons;

public sealed class C4Tests
{
    /// <summary>
    /// Bundles the physics world, a wall, the planter and a recorder for one test. The world is
    /// built first, by the field initialiser, and the resources are registered before the charge is
    /// loaded by name. The recorder comes last, so setup is not counted.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public readonly PhysicsFixture Physics = new();
        public readonly SpawnC4Bomb Planter;
        public readonly FracturedObject Wall;
        public readonly BusRecorder Bus;

        public Rig()
        {
            DamageContent.RegisterResources();
            WeaponTemplates.Register();
            Wall = Buildings.Wall(12, 6, at: new Vector3(-6, 0, -10));
            Planter = new SceneObject("SpawnC4Bomb").AddComponent<SpawnC4Bomb>();
            Planter.C4bomb = Resources.Load<SceneObject>(ResourceNames.C4Charge);
            Physics.StepOnce();
            Bus = new BusRecorder(EventID.CamShakeLight, EventID.PlaySoundOneShot, EventID.ActiveBtnC4);
        }

        /// <summary>Plants a charge on the wall's chunk at <paramref name="x"/>, as the dispatcher does: parent first, then the point.</summary>
        public BombC4Controller Plant(float x)
        {
            // Picks the chunk nearest a spot 2.5 up on the wall at the given x, so a call still
            // finds a chunk whatever the exact chunk layout is.
            var chunk = Wall.Chunks.OrderBy(c => Vector3.Distance(c.Transform.Position, new Vector3(x, 2.5f, -9.5f))).First();
            EventDispatcher.Instance.PostEvent(EventID.SetParrentC4, chunk.Transform);
            EventDispatcher.Instance.PostEvent(EventID.SpawnC4, chunk.Transform.Position + new Vector3(0, 0, -0.5f));
            // The newest charge is the last in the list; if nothing was planted and the list is
            // empty, the index throws.
            return Planter.bombC4s[^1];
        }

        public int Broken => Wall.Chunks.Count - Wall.AttachedCount;

        public void Dispose() => Physics.Dispose();
    }

    [Fact]
    public void A_charge_keeps_its_size_on_the_scaled_ground_on_a_chunk_and_when_reused_from_the_pool()
    {
        using var rig = new Rig();
        var ground = new SceneObject("Ground");
        // A charge that took on this scale from its parent would be stretched by thousands along
        // two axes, and the turn would skew it as well. The size check below catches both.
        ground.Transform.LocalScale = new Vector3(3000f, 2f, 3000f);
        ground.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        var chunk = rig.Wall.Chunks[0].Transform;
        // Ground, chunk and no parent come first, then ground and chunk again, so a charge that
        // has already been used is also put on a scaled parent.
        Transform?[] holders = [ground.Transform, chunk, null, ground.Transform, chunk];
        foreach (var holder in holders)
        {
            EventDispatcher.Instance.PostEvent(EventID.SetParrentC4, holder);
            EventDispatcher.Instance.PostEvent(EventID.SpawnC4, new Vector3(2, 0.5f, -12));
            var charge = rig.Planter.bombC4s[^1];
            var size = charge.GetComponentsInChildren<Rubble.Engine.Rendering.MeshRenderer>().Max(r => r.WorldBounds.Size.Length());
            Assert.True(size is > 1f and < 15f, $"a charge on {holder?.Name ?? "nothing"} is {size} across");
            // Blowing the charge and waiting 1 s puts it back in the pool before the next one is
            // planted: it blows about 0.1 s after the event and is gone about 0.3 s later.
            EventDispatcher.Instance.PostEvent(EventID.ActivateC4);
            rig.Physics.StepFor(1f);
        }
    }

    [Fact]
    public void Three_charges_blow_in_planting_order_a_third_of_a_second_apart_after_a_tenth_and_the_list_empties()
    {
        using var rig = new Rig();
        var charges = new[] { rig.Plant(-4), rig.Plant(0), rig.Plant(4) };
        Assert.Equal(3, rig.Bus.Count(EventID.ActiveBtnC4));
        Assert.Equal(3, rig.Bus.Payloads(EventID.PlaySoundOneShot).Count(p => p is 5));
        Assert.All(charges, c => Assert.True(c.c4fbx!.ActiveSelf));

        EventDispatcher.Instance.PostEvent(EventID.ActivateC4);
        // Zero stands for "not seen yet", so each array keeps the first step at which its event
        // was noticed.
        var blownAt = new float[3];
        var goneAt = new float[3];
        var start = Rubble.Engine.Timing.Time.GameTime;
        for (var t = 0f; t < 1.5f; t += PhysicsFixture.Step)
        {
            rig.Physics.StepOnce();
            var now = Rubble.Engine.Timing.Time.GameTime - start;
            for (var i = 0; i < 3; i++)
            {
                if (blownAt[i] == 0 && charges[i].HasBlown) blownAt[i] = now;
                if (goneAt[i] == 0 && !charges[i].InUse) goneAt[i] = now;
            }
            // The half-step window picks out the step nearest 1.3 s. The third charge blows at
            // about 0.7 s and is gone by about 1.05 s, so the list should be empty by then.
            if (MathF.Abs(now - 1.3f) < PhysicsFixture.Step / 2) Assert.Empty(rig.Planter.bombC4s);
        }
        for (var i = 0; i < 3; i++)
        {
            // Charge i is due at 0.1 + 0.3 × i, that is 0.1, 0.4 and 0.7 s, with a little more
            // room for being late than for being early.
            Assert.InRange(blownAt[i], 0.1f + 0.3f * i - 0.02f, 0.1f + 0.3f * i + 0.04f);
            Assert.InRange(goneAt[i] - blownAt[i], 0.28f, 0.34f);
        }
        Assert.Equal(3, rig.Bus.Count(EventID.CamShakeLight));
        Assert.True(rig.Broken > 12, $"three charges broke only {rig.Broken} chunks");
    }

    [Fact]
    public void A_charge_gone_with_its_chunk_is_skipped_a_zero_point_plants_nothing_and_a_reused_charge_blows_again()
    {
        using var rig = new Rig();
        // A zero point is taken as no point: no charge joins the list and the button is not called
        // up.
        EventDispatcher.Instance.PostEvent(EventID.SpawnC4, Vector3.Zero);
        Assert.Empty(rig.Planter.bombC4s);
        Assert.Equal(0, rig.Bus.Count(EventID.ActiveBtnC4));

        var doomed = rig.Plant(-4);
        var kept = rig.Plant(4);
        // Destroys a charge the planter still lists. The detonation must pass over it, so one
        // shake comes from two plantings and the list still empties.
        SceneObject.Destroy(doomed.SceneObject);
        rig.Physics.StepOnce();
        EventDispatcher.Instance.PostEvent(EventID.ActivateC4);
        rig.Physics.StepFor(1.2f);
        Assert.Equal(1, rig.Bus.Count(EventID.CamShakeLight));
        Assert.Empty(rig.Planter.bombC4s);
        Assert.False(kept.InUse);

        var before = rig.Broken;
        var again = rig.Plant(0);
        // The same object comes back, and it must look fresh: body shown, not marked as blown,
        // blast off.
        Assert.Same(kept, again);
        Assert.True(again.c4fbx!.ActiveSelf && !again.HasBlown && !again.Explode!.ActiveSelf);
        EventDispatcher.Instance.PostEvent(EventID.ActivateC4);
        rig.Physics.StepFor(0.6f);
        Assert.True(again.HasBlown);
        Assert.True(rig.Broken > before, "the reused charge broke nothing");
    }

    [Fact]
    public void The_detonate_button_shows_when_a_charge_is_planted_and_hides_when_pressed()
    {
        using var rig = new Rig();
        Resources.Register(ResourceNames.CanvasInGame, () => CanvasInGameTemplate.Create());
        var canvas = Rubble.Engine.Pooling.ObjectPool.Spawn(Resources.Load<SceneObject>(ResourceNames.CanvasInGame)!);
        rig.Physics.StepOnce();
        var ui = canvas.GetComponent<UIController>()!;
        Assert.False(ui.btnC4Bomb!.ActiveSelf);

        rig.Plant(0);
        Assert.True(ui.btnC4Bomb.ActiveSelf);
        // Recording starts after the planting, so the one event counted comes from the press.
        var detonations = new BusRecorder(EventID.ActivateC4);
        ui.btnC4Bomb.GetComponent<Rubble.Engine.UI.Button>()!.OnClick.Invoke();
        Assert.Equal(1, detonations.Count(EventID.ActivateC4));
        Assert.False(ui.btnC4Bomb.ActiveSelf);
    }
}
