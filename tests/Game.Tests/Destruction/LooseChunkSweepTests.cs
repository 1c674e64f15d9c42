/*
 * Covers what happens to chunks after damage, first by running LooseChunkSweep directly on a
 * hand-made layout, then by striking a wall and waiting for the pass that follows. The second test
 * joins the whole chain: ChunkStrike detaches chunks, the building calls its reaction method by
 * name, the damaged materials spread, and the loose-chunk pass runs last. Progress is read from
 * the log and from a BusRecorder, so the exact message texts matter, odd spellings included.
 */
using System.Numerics;
using Rubble.Engine.Logging;
using Rubble.Engine.Rendering;
using Rubble.Game.Core.Observer;
using Rubble.Game.Destruction;
using Xunit;

namespace Rubble.Game.Tests.Destruction;

public sealed class LooseChunkSweepTests
{
    /// <summary>
    /// Matches the whole message, so "chunk baby: 4" does not count "chunk baby: 40".
    /// </summary>
    private static int Lines(string text) => Log.Entries.Count(e => e.Message == text);

    [Fact]
    public void A_chunk_with_three_neighbours_falls_and_one_with_four_stays()
    {
        using var fixture = new PhysicsFixture();
        // A plus whose centre (first) has four arms, and a T whose centre has three, all on the ground.
        var building = Buildings.Build("cross", [
            Buildings.Cube(1, 0, 1), Buildings.Cube(0, 0, 1), Buildings.Cube(2, 0, 1), Buildings.Cube(1, 0, 0), Buildings.Cube(1, 0, 2),
            Buildings.Cube(11, 0, 1), Buildings.Cube(10, 0, 1), Buildings.Cube(12, 0, 1), Buildings.Cube(11, 0, 0),
        ]);
        // Chunks keep the order of the box list: index 0 is the plus centre, and index 5 the T
        // centre, after the plus and its four arms.
        var plusCentre = building.Chunks[0];
        var teeCentre = building.Chunks[5];
        Assert.Equal(4, plusCentre.Neighbours.Count);
        Assert.Equal(3, teeCentre.Neighbours.Count);

        LooseChunkSweep.Run(building.SceneObject);

        Assert.True(plusCentre.IsAttached);
        Assert.False(teeCentre.IsAttached);
        // The plus centre alone survives. Its four arms and the three arms of the T touch one cube
        // each, and the T centre touches three, which makes the eight detach lines counted below.
        Assert.Equal(1, building.AttachedCount);
        Assert.Equal(1, Lines("chunk baby: 4"));
        Assert.Equal(1, Lines("chunk baby: 3"));
        Assert.Equal(9, Log.Entries.Count(e => e.Message.StartsWith("chunk baby: ", StringComparison.Ordinal)));
        Assert.Equal(8, Lines("Dettachhh"));
    }

    [Fact]
    public void A_struck_building_is_told_once_reacts_once_and_runs_its_pass_three_seconds_later()
    {
        using var fixture = new PhysicsFixture();
        var wall = Buildings.Wall(6, 6);
        var chunked = wall.SceneObject.AddComponent<ChunkedMeshRenderer>();
        chunked.Materials = [new Material("facade"), new Material("roof"), new Material("interior")];
        var damaged = new Material("damaged");
        var inside = new Material("inside");
        var reaction = wall.SceneObject.AddComponent<MaterialBuildingC>();
        reaction.dfMat = damaged;
        reaction.insideMat = inside;
        // The building finds its reaction by this string; nameof keeps it in step if the method is
        // renamed.
        wall.OnDetachMethodName = nameof(MaterialBuildingC.ChangeMat);
        var bus = new BusRecorder(EventID.PlayDetachSound);
        fixture.StepOnce();

        // The ray starts at z = -5 and runs along +z, so it should meet the wall's front face at z
        // = 0.
        Assert.True(ChunkStrike.Strike(new Vector3(2.5f, 2.5f, -5), Vector3.UnitZ, 4, 1, out var point));
        Assert.InRange(point.Z, -0.05f, 0.05f);
        Assert.True(reaction.once);
        Assert.True(ChunkStrike.Strike(new Vector3(3.5f, 4.5f, -5), Vector3.UnitZ, 4, 1));
        // x = 50 is far beyond the wall's end at x = 6, and y = 2 is above the ground, so nothing
        // is hit and the out point is zero.
        Assert.False(ChunkStrike.Strike(new Vector3(50, 2, -5), Vector3.UnitZ, 4, 1, out var missed));
        Assert.Equal(Vector3.Zero, missed);
        // Two strikes landed but only one post was made: the reaction is guarded by its once flag.
        Assert.Equal(1, bus.Count(EventID.PlayDetachSound));

        fixture.StepFor(0.5f);
        // The damaged look is spreading chunk by chunk: part of the wall has it, the rest keeps its own.
        Assert.Equal([damaged, damaged, inside], chunked.DamagedMaterials);
        // At 0.5 s the spread must have begun but not finished, hence at least 2 and at most 35 of
        // the 36 chunks.
        Assert.InRange(chunked.DamagedCount, 2, wall.Chunks.Count - 1);
        Assert.Equal("facade", chunked.Materials[0].Name);
        Assert.True(Lines("cahnge mamt") > 1);
        Assert.Equal(0, Lines("Dettachhh"));
        // The wave takes a frame for each of the 36 chunks; the pass follows 3 s after its end.
        fixture.StepFor(2.5f);
        // 3 s after the strikes the pass is still waiting, as its own 3 s start only when the wave
        // ends; by 4 s it must have run.
        Assert.Equal(0, Lines("Dettachhh"));
        fixture.StepFor(1f);
        Assert.True(Lines("Dettachhh") > 0, "the loose-chunk pass ran");
    }
}
