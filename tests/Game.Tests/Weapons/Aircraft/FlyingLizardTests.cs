/*
 * Sends the flying lizard twice into one built city, so the second strike runs in a city the first
 * has already damaged. Each pass posts an aim point on the event bus, takes the one live strike
 * object, and then checks the shake, the departure, the removal of its path and the chunks freed.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Rendering;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;
using Rubble.Game.Tests.Destruction;
using Rubble.Game.Weapons.Aircraft;
using Rubble.Testing;
using Xunit;

namespace Rubble.Game.Tests.Weapons.Aircraft;

public sealed class FlyingLizardTests
{
    [Fact]
    public void In_Downtown_the_flying_lizard_swoops_onto_a_building_with_a_shake_breaks_it_and_leaves_with_its_path_twice()
    {
        using var rig = GameRig.City(1);
        var shakes = new BusRecorder(EventID.CamShakeOnce);
        for (var strike = 0; strike < 2; strike++)
        {
            var freedBefore = FractureKit.FreedTotal;
            var point = CityPoints.OnABuilding(new Vector3(strike * 40f, 0, 0));
            EventDispatcher.Instance.PostEvent(EventID.CreatePathDinaFly, point);
            var lizard = Assert.Single(SceneObject.FindObjectsOfType<FlyingLizardStrike>());
            rig.RunSeconds(2.3f);
            // The recorder spans both strikes, so the expected count runs on: 1, then 2.
            Assert.Equal(strike + 1, shakes.Count(EventID.CamShakeOnce));
            rig.RunUntil(() => lizard.SceneObject.IsDestroyed, 1500, "the lizard never left its path");
            // The path is looked for only two frames after the lizard is destroyed.
            rig.RunFrames(2);
            Assert.Empty(SceneObject.FindObjectsOfType<PathCurve>());
            var freed = FractureKit.FreedTotal - freedBefore;
            Assert.True(freed > 3, $"strike {strike}: the lizard broke {freed} chunks");
        }
    }
}
