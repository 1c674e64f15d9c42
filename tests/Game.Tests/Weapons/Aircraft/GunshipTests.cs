/*
 * Taps a gunship into one built city twice and watches its bullets frame by frame, since nothing
 * here announces a shot. A shot is read from a bullet going from idle to in use, which gives both
 * the count and the timing. One set of bullets kept across both strikes then shows whether the
 * second drew on the first one's.
 */
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Rendering;
using Rubble.Engine.Timing;
using Rubble.Game.Core;
using Rubble.Game.Weapons.Aircraft;
using Rubble.Testing;
using Xunit;

namespace Rubble.Game.Tests.Weapons.Aircraft;

public sealed class GunshipTests
{
    [Fact]
    public void In_Downtown_a_gunship_fires_ten_bullets_a_tenth_apart_from_0_2_s_that_break_chunks_and_a_second_run_reuses_them()
    {
        using var rig = GameRig.City(1);
        rig.Weapon(RocketType.PlaneShoot);
        var made = new HashSet<GunshipBullet>();

        for (var strike = 0; strike < 2; strike++)
        {
            var freedBefore = FractureKit.FreedTotal;
            rig.Tap(strike == 0 ? 640 : 900, 420);
            var start = Time.GameTime;
            var plane = Assert.Single(SceneObject.FindObjectsOfType<PlaneShootController>());
            var shots = new List<float>();
            // Holds each bullet's state in the frame before; a bullet not seen yet reads as idle,
            // so its first use counts as a shot.
            var wasInUse = new Dictionary<GunshipBullet, bool>();
            // Ninety frames are 1.5 s, and the tenth shot is due at 0.2 + 9 × 0.1 = 1.1 s.
            for (var frame = 0; frame < 90; frame++)
            {
                rig.RunFrame(1f / 60);
                foreach (var bullet in SceneObject.FindObjectsOfType<GunshipBullet>(includeInactive: true))
                {
                    made.Add(bullet);
                    if (bullet.InUse && !wasInUse.GetValueOrDefault(bullet)) shots.Add(Time.GameTime - start);
                    wasInUse[bullet] = bullet.InUse;
                }
            }
            Assert.Equal(10, shots.Count);
            Assert.InRange(shots[0], 0.19f, 0.23f);
            for (var i = 1; i < shots.Count; i++) Assert.InRange(shots[i] - shots[i - 1], 0.08f, 0.12f);

            rig.RunSeconds(2f);
            var freed = FractureKit.FreedTotal - freedBefore;
            Assert.True(freed > 0, $"strike {strike}: the bullets broke {freed} chunks");
            rig.RunUntil(() => plane.SceneObject.IsDestroyed, 1500, "the gunship never left its path");
            rig.RunFrames(2);
            Assert.Empty(SceneObject.FindObjectsOfType<PathCurve>());
            Assert.DoesNotContain(SceneObject.FindObjectsOfType<GunshipBullet>(), b => b.InUse);
        }
        // Twenty shots from at most ten distinct bullets can only come from reuse.
        Assert.True(made.Count <= 10, $"the second run made new bullets instead of reusing them: {made.Count}");
    }
}
