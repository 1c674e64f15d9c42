/*
 * Checks how a building reacts when it is struck: the first notification starts a fire, a detach
 * sound and a wave that takes one piece a frame, and a pass over the chunks follows.
 * MaterialBuildingC also swaps materials and is started by ChangeMat, while FireBuildingSpawn
 * leaves them alone and is started by SpawnFire. Simple cases use bare renderers in a TestRig;
 * those that need attached chunks use walls in a PhysicsFixture. Progress is read from log lines,
 * from bus posts and from live copies of the effect templates.
 */
using Rubble.Testing;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Logging;
using Rubble.Engine.Rendering;
using Rubble.Game.Core.Observer;
using Rubble.Game.Destruction;
using Rubble.Game.Tests.Core;
using Xunit;

namespace Rubble.Game.Tests.Destruction;

public sealed class BuildingReactionTests
{
    /// <summary>
    /// The materials are all distinct, so a piece's list alone shows which slots were swapped and
    /// to what.
    /// </summary>
    private static readonly Material Facade = new("facade"), Roof = new("roof"), Interior = new("interior");
    private static readonly Material Damaged = new("damaged"), Inside = new("inside");

    /// <summary>A building root with three pieces of one, two and three material slots, and the fire and impact templates.</summary>
    private sealed class Building
    {
        public readonly SceneObject Root = new("building");
        public readonly MeshRenderer[] Pieces;
        public readonly SceneObject Fire = Effect("fire"), Impact = Effect("impact");

        /// <summary>
        /// Each number makes one child piece with that many slots, taken from the front of Facade,
        /// Roof, Interior, so 2 gives facade and roof. A number above 3 still gives three slots.
        /// </summary>
        public Building(int[]? slots = null)
        {
            Pieces = (slots ?? [1, 2, 3]).Select((count, i) =>
            {
                var piece = new SceneObject("piece" + i, Root.Transform);
                var renderer = piece.AddComponent<MeshRenderer>();
                renderer.Materials = [.. new[] { Facade, Roof, Interior }.Take(count)];
                return renderer;
            }).ToArray();
        }

        /// <summary>
        /// Fills the fields before a frame has run. The tests then run a frame before the first
        /// ChangeMat, so the component has started by the time it is notified.
        /// </summary>
        public MaterialBuildingC WithMaterials()
        {
            var reaction = Root.AddComponent<MaterialBuildingC>();
            reaction.dfMat = Damaged;
            reaction.insideMat = Inside;
            reaction.impactP = Impact;
            reaction.particalFire = Fire;
            return reaction;
        }

        /// <summary>
        /// Sets no damaged or inside material, because this reaction must leave the pieces'
        /// materials as they are.
        /// </summary>
        public FireBuildingSpawn WithFire()
        {
            var reaction = Root.AddComponent<FireBuildingSpawn>();
            reaction.impactP = Impact;
            reaction.particalFire = Fire;
            return reaction;
        }

        /// <summary>Live copies of a template in the scene (what the pool handed out).</summary>
        public static SceneObject[] Copies(SceneObject template) =>
            SceneObject.FindObjectsOfType<Marker>().Where(m => m.Name == template.Name).Select(m => m.SceneObject).ToArray();

    }

    /// <summary>
    /// Has no behaviour of its own. It is copied along with its template, so live copies can be
    /// found by type and then told apart by name.
    /// </summary>
    private sealed class Marker : Component;

    private static SceneObject Effect(string name)
    {
        var template = SceneObject.CreateTemplate(name);
        template.AddComponent<Marker>();
        return template;
    }

    private static int LogCount(string line) => Log.Entries.Count(e => e.Message == line);

    /// <summary>
    /// The pass writes one line for each chunk it visits, so a building with a single chunk gives 1
    /// and two walls of 12 chunks give 24. The rest of the line varies, hence the match on its
    /// beginning.
    /// </summary>
    private static int PassLines() => Log.Entries.Count(e => e.Message.StartsWith("chunk baby: ", StringComparison.Ordinal));

    [Fact]
    public void The_first_notification_burns_swaps_every_piece_and_ends_with_the_loose_chunk_pass_later_ones_do_nothing()
    {
        using var rig = TestRig.WithScenes();
        var host = rig.Host;
        var building = new Building();
        var reaction = building.WithMaterials();
        var bus = new BusRecorder(EventID.PlayDetachSound);
        // Gives the pass exactly one chunk to visit, so the number of pass lines equals the number
        // of passes.
        var chunk = building.Pieces[0].SceneObject.AddComponent<Rubble.Engine.Fracture.FracturedChunk>();
        host.RunFrame();

        reaction.ChangeMat();
        // Repeated at once, before a frame has run: the guard must already be set by the first
        // call and not by its later steps.
        reaction.ChangeMat();
        Assert.True(reaction.once);
        Assert.Equal(1, bus.Count(EventID.PlayDetachSound));
        var fire = Assert.Single(Building.Copies(building.Fire));
        host.RunFrame();
        Assert.InRange(fire.Transform.LocalScale.X, 6.5f, 9f);
        Assert.Equal(fire.Transform.LocalScale.X, fire.Transform.LocalScale.Y);

        // One piece a frame: its impact puff, the log line, and its materials at the end of that frame.
        Assert.Equal(2, LogCount("cahnge mamt"));
        // Two pieces are under way after a single frame, because the first begins inside the
        // ChangeMat call and the second when that frame ends.
        Assert.Equal(2, Building.Copies(building.Impact).Length);
        host.RunFrames(3);
        Assert.Equal(3, LogCount("cahnge mamt"));
        // The last slot becomes the inside material and those before it the damaged one. A piece
        // with one slot grows to two, so one and two slots end alike.
        Assert.Equal([Damaged, Inside], building.Pieces[0].Materials);
        Assert.Equal([Damaged, Inside], building.Pieces[1].Materials);
        Assert.Equal([Damaged, Damaged, Inside], building.Pieces[2].Materials);
        Assert.Same(Damaged, building.Pieces[2].Material);

        // The wave is over but the pass has not run yet; it follows after a wait of about three
        // seconds, which the next 3.1 seconds cover.
        Assert.Equal(0, PassLines());
        host.RunSeconds(3.1f);
        Assert.Equal(1, PassLines());
        reaction.ChangeMat();
        // Longer than the wait before the pass, so a second pass started by the late call would
        // show up in the count.
        host.RunSeconds(4f);
        Assert.Equal(1, PassLines());
        Assert.Equal(1, bus.Count(EventID.PlayDetachSound));
        Assert.Single(Building.Copies(building.Fire));
        Assert.Equal(3, LogCount("cahnge mamt"));
        Assert.True(chunk.Exists);
    }

    [Fact]
    public void The_fire_building_burns_and_puffs_without_swapping_materials_and_runs_its_pass_after_one_second()
    {
        using var rig = TestRig.WithScenes();
        var host = rig.Host;
        var building = new Building();
        var reaction = building.WithFire();
        var bus = new BusRecorder(EventID.PlayDetachSound);
        building.Pieces[0].SceneObject.AddComponent<Rubble.Engine.Fracture.FracturedChunk>();
        host.RunFrame();

        reaction.SpawnFire();
        reaction.SpawnFire();
        // Enough frames for the wave to get through all three pieces.
        host.RunFrames(4);
        var fire = Assert.Single(Building.Copies(building.Fire));
        // The scale may be any of three whole numbers, so the test accepts them all and does not
        // name one.
        Assert.Contains(fire.Transform.LocalScale.X, new[] { 6f, 7f, 8f });
        Assert.Equal(3, Building.Copies(building.Impact).Length);
        Assert.Equal(0, LogCount("cahnge mamt"));
        Assert.Equal([Facade, Roof, Interior], building.Pieces[2].Materials);
        Assert.Equal(1, bus.Count(EventID.PlayDetachSound));

        // These two runs bracket the wait: after 0.9 seconds the pass is still due, and after 1.1
        // it has run.
        host.RunSeconds(0.9f);
        Assert.Equal(0, PassLines());
        host.RunSeconds(0.2f);
        Assert.Equal(1, PassLines());
    }

    [Fact]
    public void A_building_without_fire_and_with_a_cleared_piece_goes_on_with_the_rest_of_the_wave()
    {
        using var rig = TestRig.WithScenes();
        var host = rig.Host;
        var building = new Building([2, 2, 3]);
        var reaction = building.WithMaterials();
        // A missing fire template is allowed: no fire appears, but the wave must still run.
        reaction.particalFire = null;
        host.RunFrame();
        // Destroyed after the reaction's first frame, so the wave can meet a piece that was there
        // at the start and no longer exists.
        SceneObject.Destroy(building.Pieces[1].SceneObject);
        host.RunFrame();

        reaction.ChangeMat();
        host.RunFrames(4);
        Assert.Empty(Building.Copies(building.Fire));
        // Three pieces but two lines: the destroyed one is skipped without a log line and does not
        // end the wave.
        Assert.Equal(2, LogCount("cahnge mamt"));
        Assert.Equal([Damaged, Damaged, Inside], building.Pieces[2].Materials);
    }

    [Fact]
    public void On_a_merged_building_the_damaged_look_spreads_one_chunk_a_frame_over_loose_and_inner_chunks_too()
    {
        using var fixture = new PhysicsFixture();
        // 3 × 3 × 3 makes 27 chunks. Index 13 is the middle one, 1 + 3 + 9, and it is enclosed on
        // all sides.
        var cube = Buildings.Wall(3, 3, depth: 3);
        var renderer = cube.SceneObject.AddComponent<ChunkedMeshRenderer>();
        renderer.Materials = [Facade, Roof, Interior];
        var reaction = cube.SceneObject.AddComponent<MaterialBuildingC>();
        (reaction.dfMat, reaction.insideMat, reaction.impactP) = (Damaged, Inside, Effect("impact"));
        fixture.StepOnce();
        var loose = cube.Chunks[0];
        loose.Detach();
        // Asked for after the detach, so a rebuild caused by the loose chunk is already in the
        // count and is not blamed on the wave.
        var mesh = renderer.CurrentMesh()!;
        var builds = renderer.Rebuilds;

        reaction.ChangeMat();
        fixture.StepOnce();
        Assert.Equal(1, renderer.DamagedCount);
        // One frame has passed already, so nine more make ten chunks at one a frame.
        fixture.Host.RunFrames(9, PhysicsFixture.Step);
        Assert.Equal(10, renderer.DamagedCount);
        // Half-way the merged mesh holds both looks, and changing the look built no new mesh.
        Assert.Same(mesh, renderer.CurrentMesh());
        Assert.Equal(builds, renderer.Rebuilds);
        Assert.True(renderer.Regroups > 0);
        // The damaged look has its own set of submeshes, placed Count after the intact ones, so
        // both facade entries hold faces while the wave is half done.
        Assert.True(Faces(mesh, ChunkMaterialSlots.Facade) > 0 && Faces(mesh, ChunkMaterialSlots.Facade + ChunkMaterialSlots.Count) > 0);
        // Materials still lists the intact set; the damaged ones are reached through MaterialFor.
        Assert.Equal([Facade, Roof, Interior], renderer.Materials);

        // Makes 30 frames in all, more than the 27 chunks need, so the count must also stop at 27.
        fixture.Host.RunFrames(20, PhysicsFixture.Step);
        Assert.Equal(27, renderer.DamagedCount);
        Assert.True(renderer.IsDamaged(loose.Index), "the loose chunk kept its intact look");
        Assert.True(renderer.IsDamaged(13), "the inner chunk kept its intact look");
        renderer.CurrentMesh();
        Assert.Equal(0, Faces(renderer.CurrentMesh()!, ChunkMaterialSlots.Facade));
        Assert.Equal(Damaged, renderer.MaterialFor(ChunkMaterialSlots.Roof, damaged: true));
        Assert.Equal(Inside, renderer.MaterialFor(ChunkMaterialSlots.Interior, damaged: true));
        Assert.Equal(Roof, renderer.MaterialFor(ChunkMaterialSlots.Roof, damaged: false));
        Assert.Equal(27, LogCount("cahnge mamt"));
    }

    /// <summary>
    /// Six indices, two triangles, make one face, so a length of 36 counts as 6. A submesh past the
    /// end of the list counts as zero faces.
    /// </summary>
    private static int Faces(Mesh mesh, int subMesh) => mesh.SubMeshes.Count > subMesh ? mesh.SubMeshes[subMesh].Length / 6 : 0;

    [Fact]
    public void A_fire_dies_down_once_its_building_has_all_but_fallen_and_a_fire_taken_again_burns()
    {
        using var fixture = new PhysicsFixture();
        // The game's own fire template is used because the bare test effect has no particle
        // systems to watch.
        var fireTemplate = Rubble.Game.Content.Effects.EffectTemplates.BuildingFire();
        var first = Buildings.Wall(5, 4);
        var reaction = first.SceneObject.AddComponent<FireBuildingSpawn>();
        (reaction.impactP, reaction.particalFire) = (Effect("impact"), fireTemplate);
        fixture.StepOnce();
        reaction.SpawnFire();
        fixture.StepFor(1f);
        var fire = SceneObject.FindAll(o => o.Name.StartsWith("BuildingFire", StringComparison.Ordinal) && o.ActiveSelf).Single();
        // Leaves out a particle system on the fire's root object and keeps those on its children.
        var flames = fire.GetComponentsInChildren<ParticleSystem>().Where(p => p.SceneObject != fire).ToArray();
        Assert.All(flames, p => Assert.True(p.IsPlaying));

        // 19 of the 20 chunks come off. One stays attached, so the fire must go out on a nearly
        // fallen building and not only on an empty one.
        foreach (var chunk in first.Chunks.Take(first.Chunks.Count - 1)) chunk.Detach(false);
        fixture.StepFor(0.5f);
        // Dying down has two stages: the flames first stop emitting while the object stays active,
        // and only after BurnOutSeconds is the object switched off.
        Assert.All(flames, p => Assert.False(p.IsEmitting, $"{p.Name} still feeds a fire over nothing"));
        Assert.True(fire.ActiveSelf, "the fire went out at once instead of dying down");
        fixture.StepFor(BuildingReaction.BurnOutSeconds + 0.5f);
        Assert.False(fire.ActiveSelf);

        var second = Buildings.Wall(5, 4, new Vector3(30, 0, 0));
        var again = second.SceneObject.AddComponent<FireBuildingSpawn>();
        (again.impactP, again.particalFire) = (Effect("impact"), fireTemplate);
        fixture.StepOnce();
        // The second building shares the template, so the pool should hand out the same object.
        // That is why the old fire and flames references are checked again: the systems stopped
        // earlier must emit once more.
        again.SpawnFire();
        fixture.StepFor(1f);
        Assert.True(fire.ActiveSelf, "the pool did not hand the fire out again");
        Assert.All(flames, p => Assert.True(p.IsPlaying && p.IsEmitting, $"the reused fire's {p.Name} does not burn"));
    }

    [Fact]
    public void CheckDettach_on_the_bus_runs_the_pass_of_every_building_without_fire_particles_or_sound()
    {
        using var fixture = new PhysicsFixture();
        var first = Buildings.Wall(4, 3);
        var second = Buildings.Wall(4, 3, new Vector3(20, 0, 0));
        var materials = new[] { Facade, Roof, Interior };
        // Each renderer is given its own copy of the array, so the comparison at the end is
        // against a list that the reactions cannot have changed.
        foreach (var wall in new[] { first, second }) wall.SceneObject.AddComponent<ChunkedMeshRenderer>().Materials = [.. materials];
        var fire = Effect("fire");
        var impact = Effect("impact");
        var darkens = first.SceneObject.AddComponent<MaterialBuildingC>();
        (darkens.dfMat, darkens.insideMat, darkens.impactP, darkens.particalFire) = (Damaged, Inside, impact, fire);
        // Naming the reaction here links it to chunks coming loose, so once staying false below
        // shows that chunks dropped by the bus event do not set it off.
        first.OnDetachMethodName = nameof(MaterialBuildingC.ChangeMat);
        var burns = second.SceneObject.AddComponent<FireBuildingSpawn>();
        (burns.impactP, burns.particalFire) = (impact, fire);
        second.OnDetachMethodName = nameof(FireBuildingSpawn.SpawnFire);
        var bus = new BusRecorder(EventID.PlayDetachSound);
        fixture.StepOnce();

        EventDispatcher.Instance.PostEvent(EventID.CheckDettach);
        // Counted without running a frame: the pass happens inside PostEvent, with no wait, and
        // visits 12 chunks in each of the two walls.
        Assert.Equal(24, PassLines());
        Assert.True(first.AttachedCount < 12 && second.AttachedCount < 12, "corner chunks fall from both");
        // Gives a fire, puff or material wave started by mistake the time to show before its
        // absence is checked.
        fixture.StepFor(2f);
        Assert.False(darkens.once);
        Assert.False(burns.once);
        Assert.Empty(Building.Copies(fire).Concat(Building.Copies(impact)));
        Assert.Equal(0, bus.Count(EventID.PlayDetachSound));
        Assert.Equal(materials, first.GetComponent<ChunkedMeshRenderer>()!.Materials);
    }
}
