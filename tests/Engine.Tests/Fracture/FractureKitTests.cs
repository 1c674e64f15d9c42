/*
 * Checks how buildings made of unit chunks break up, from the first detach to falling, settling
 * and removal. The helpers from FractureScene build walls and towers, a test detaches, strikes or
 * blasts chunks, and stepping the PhysicsScene lets FractureKit turn waiting chunks into bodies
 * and clear old debris. FractureKit's settings, lists and counters are static, so exact totals
 * hold only when a test starts from fresh kit state. Settings are therefore changed after the
 * scene is created and before the steps they affect.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Physics;
using Rubble.Engine.Tests.Physics;
using Xunit;
using static Rubble.Engine.Tests.Fracture.FractureScene;

namespace Rubble.Engine.Tests.Fracture;

public sealed class FractureKitTests
{
    /// <summary>
    /// Counts a chunk as freed whatever its state after leaving the building, whether waiting,
    /// loose or already removed. Sorting makes the result independent of the order in which chunks
    /// were freed.
    /// </summary>
    private static int[] Freed(FracturedObject building) =>
        building.Chunks.Where(c => !c.IsAttached).Select(c => c.Index).Order().ToArray();

    [Fact]
    public void Chunk_ray_cast_finds_the_first_chunk_past_other_colliders()
    {
        using var scene = new PhysicsScene();
        // The wall's front face lies at z = 0 and its cells are one unit wide, so a ray at x =
        // 1.5, y = 0.5 meets column 1, row 0. The crate at z = -3 stands in the way.
        var wall = Wall(scene, 3, 2);
        scene.Box(new Vector3(1.5f, 0.5f, -3), name: "crate");

        var chunk = FractureKit.ChunkRayCast(new Vector3(1.5f, 0.5f, -10), Vector3.UnitZ, out var hit);
        Assert.Same(wall.Chunks[At(3, 1, 0)], chunk);
        Assert.InRange(hit.Point.Z, -0.02f, 0.02f);
        Assert.Same(chunk!.Collider, hit.Collider);

        // The same ray through the ordinary query stops at the crate, which proves the chunk query
        // really had something to pass.
        Assert.True(WorldPhysics.Raycast(new Vector3(1.5f, 0.5f, -10), Vector3.UnitZ, out var plain));
        Assert.Equal("crate", plain.SceneObject!.Name);

        // The ray passes beside the three-unit wall. Reusing hit shows that a miss clears the
        // earlier result instead of leaving it behind.
        Assert.Null(FractureKit.ChunkRayCast(new Vector3(10, 0.5f, -10), Vector3.UnitZ, out hit));
        Assert.Equal(Vector3.Zero, hit.Point);
    }

    [Fact]
    public void A_chunk_names_the_outward_normal_of_its_face_nearest_a_point_in_its_object_s_turn()
    {
        using var scene = new PhysicsScene();
        var wall = Wall(scene, 3, 2);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        wall.Transform.Rotation = turn;
        var chunk = wall.Chunks[At(3, 0, 0)];
        // Points in the wall's own space, on or just off a face of the cube at (0, 0), and the face's normal there.
        (Vector3 Point, Vector3 Normal)[] cases =
        [
            (new(0.5f, 0.5f, 0f), -Vector3.UnitZ), (new(0.5f, 0.4f, -0.3f), -Vector3.UnitZ), (new(0.5f, 0.5f, 1f), Vector3.UnitZ),
            (new(0.5f, 1f, 0.5f), Vector3.UnitY), (new(0f, 0.3f, 0.6f), -Vector3.UnitX), (new(0.9f, 0.5f, 0.5f), Vector3.UnitX),
        ];
        foreach (var (point, normal) in cases)
        {
            var found = chunk.FaceNormalAt(wall.Transform.TransformPoint(point));
            // Turned with the wall, since FaceNormalAt takes a world point and must answer in
            // world space; -Z becomes -X under this quarter turn.
            var expected = Vector3.Transform(normal, turn);
            Assert.True(Vector3.Distance(found, expected) < 1e-4f, $"at {point}: {found}, not {expected}");
        }
    }

    [Fact]
    public void Impact_frees_exactly_the_chunks_within_its_radius_and_keeps_what_still_has_support()
    {
        using var scene = new PhysicsScene();
        var wall = Wall(scene, 7, 4);
        var struck = wall.Chunks[At(7, 3, 1)];
        var version = wall.Version;

        // From the middle of the struck chunk's front face, the eight around it lie within 0.71, the next ring at 1.5.
        struck.Impact(new Vector3(3.5f, 1.5f, 0), force: 10, radius: 1.2f, alsoFreeChunks: true);

        // The struck chunk is at column 3, row 1, so the nine freed cells are columns 2 to 4 in
        // rows 0 to 2.
        var expected = new List<int>();
        for (var y = 0; y <= 2; y++)
        for (var x = 2; x <= 4; x++)
            expected.Add(At(7, x, y));
        Assert.Equal(expected.Order(), Freed(wall));
        Assert.NotEqual(version, wall.Version);
        // The top row over the hole still hangs on the columns either side.
        Assert.True(wall.Chunks[At(7, 3, 3)].IsAttached);
        // This chunk had neighbours to the left, right and below. The hole took the one below,
        // which leaves two.
        Assert.Equal(2, wall.Chunks[At(7, 3, 3)].Neighbours.Count);
    }

    [Fact]
    public void A_light_impact_still_knocks_its_chunks_out_of_the_wall()
    {
        using var scene = new PhysicsScene();
        var wall = Wall(scene, 5, 3);
        var struck = wall.Chunks[At(5, 2, 1)];
        // A force this small moves a chunk by millimetres per second; the kit's floor speed takes over.
        struck.Impact(new Vector3(2.5f, 1.5f, 0), force: 4, radius: 0.3f, alsoFreeChunks: true);
        scene.StepOnce();
        // The body exists only after a step, because freeing a chunk merely queues it. The factor
        // of 0.9 leaves room for speed lost during that step.
        var speed = struck.Body!.Velocity.Length();
        Assert.True(speed >= FractureKit.Settings.MinImpactSpeed * 0.9f, $"speed {speed}");
    }

    [Fact]
    public void A_tower_that_loses_its_ground_floor_comes_down_and_one_that_keeps_a_column_stands()
    {
        using var scene = new PhysicsScene();
        var falling = Tower(scene, 2, 5);
        // The tower is 2 by 2 chunks on five floors, so the first four are its ground floor.
        // Copying them first keeps the loop apart from changes that detaching makes to the
        // building.
        foreach (var chunk in falling.Chunks.Take(4).ToArray()) chunk.Detach(checkStructureIntegrity: true);
        Assert.Equal(0, falling.AttachedCount);

        var standing = Tower(scene, 2, 5, new Vector3(10, 0, 0));
        foreach (var chunk in standing.Chunks.Take(3).ToArray()) chunk.Detach(checkStructureIntegrity: true);
        // The fourth base chunk is enough: the upper floors reach it through their sideways links,
        // so just the three detached chunks are gone from the twenty.
        Assert.Equal(20 - 3, standing.AttachedCount);

        // Without the check, chunks left hanging stay where they are.
        var unchecked_ = Tower(scene, 1, 3, new Vector3(20, 0, 0));
        unchecked_.Chunks[0].Detach(checkStructureIntegrity: false);
        // The two upper chunks have nothing beneath them but still count as attached, because
        // nobody asked for the support check.
        Assert.Equal(2, unchecked_.AttachedCount);
    }

    [Fact]
    public void Freed_chunks_become_falling_bodies_a_capped_number_per_step()
    {
        using var scene = new PhysicsScene();
        // Ten chunks at four a step take three steps: 4 bodies after the first, 8 after the second
        // and all 10 after the third.
        FractureKit.Settings.ActivationsPerStep = 4;
        // Standing on nothing but its own bottom chunk, five units up.
        var tower = Tower(scene, 1, 10, new Vector3(0, 5, 0));
        tower.Chunks[0].Detach(true);
        Assert.All(tower.Chunks, c => Assert.Equal(ChunkState.Pending, c.State));
        // Waiting chunks already count as loose debris, before any of them has a body.
        Assert.Equal(10, FractureKit.LooseChunks.Count);

        scene.StepOnce();
        Assert.Equal(4, tower.Chunks.Count(c => c.State == ChunkState.Loose));
        Assert.Equal(6, FractureKit.PendingChunks);
        scene.StepOnce();
        scene.StepOnce();
        Assert.All(tower.Chunks, c => Assert.NotNull(c.Body));
        var top = tower.Chunks[9];
        var height = top.Transform.Position.Y;
        scene.StepFor(0.5f);
        // Half a second of free fall at 9.81 would be about 1.2 units, so 0.8 leaves room for
        // chunks that did not fall freely the whole time.
        Assert.True(top.Transform.Position.Y < height - 0.8f, $"the top chunk fell: {top.Transform.Position}");
    }

    [Fact]
    public void Activation_follows_contact_counts_and_never_how_long_a_step_took()
    {
        // Runs the same blast in a fresh scene and notes how many chunks still wait after each of
        // 30 steps. Being static, it can't capture test state, so two runs differ only by their
        // arguments.
        static int[] PendingPerStep(int slowStepMilliseconds, int contactBudget)
        {
            using var scene = new PhysicsScene();
            FractureKit.Settings.ActivationsPerStep = 20;
            FractureKit.Settings.StepBudgetContacts = contactBudget;
            var tower = Tower(scene, 5, 8);
            // Makes the step slow in real time without changing the simulation, so any difference
            // in the result must come from a clock.
            if (slowStepMilliseconds > 0) scene.World.Jitter.PreStep += _ => Thread.Sleep(slowStepMilliseconds);
            FractureKit.Explode(new Vector3(2.5f, 1, 2.5f), 3, 3000);
            var pending = new int[30];
            for (var i = 0; i < pending.Length; i++)
            {
                scene.StepOnce();
                pending[i] = FractureKit.PendingChunks;
            }
            return pending;
        }

        var quick = PendingPerStep(0, 1500);
        // Slow steps (a busy machine) used to stop activation outright; the same blast must unfold the same way.
        Assert.Equal(quick, PendingPerStep(15, 1500));
        // Guards the comparison above: two runs in which nothing was ever queued would also be
        // equal.
        Assert.True(quick[0] > 0 && quick[^1] < quick[0], $"chunks queued and then became bodies: {string.Join(",", quick)}");
        // Over the contact budget, activation slows down and then stops.
        var crowded = PendingPerStep(0, 4);
        Assert.True(crowded[^1] > quick[^1], $"fewer activations with a small contact budget: {crowded[^1]} vs {quick[^1]} left waiting");
    }

    [Fact]
    public void Chunks_that_lost_support_start_falling_before_their_turn_and_queries_pass_them()
    {
        using var scene = new PhysicsScene();
        FractureKit.Settings.ActivationsPerStep = 1;
        var tower = Tower(scene, 1, 8, new Vector3(0, 5, 0));
        var top = tower.Chunks[^1];
        var height = top.Transform.Position.Y;
        tower.Chunks[0].Detach(true);
        // The ray is aimed straight at the top chunk from five units away, and misses because a
        // waiting chunk is no longer a target for queries.
        Assert.Null(FractureKit.ChunkRayCast(top.Transform.Position - Vector3.UnitZ * 5, Vector3.UnitZ, out _));

        scene.StepFor(0.1f);
        // With eight chunks and one activation a step, the top one is still waiting here, yet it
        // must have moved. Free fall at 9.81 covers about 0.05 units in 0.1 s, against the 0.03
        // asked for.
        Assert.Equal(ChunkState.Pending, top.State);
        Assert.True(top.Transform.Position.Y < height - 0.03f, $"waiting but falling: {top.Transform.Position}");

        scene.StepFor(0.4f);
        Assert.NotNull(top.Body);
        // The speed gained while waiting must carry over into the body.
        Assert.True(top.Body!.Velocity.Y < -2, $"became a body already falling: {top.Body.Velocity}");
    }

    [Fact]
    public void Over_the_cap_the_oldest_debris_sinks_out_of_sight_a_few_at_a_time_and_resting_rubble_outlives_its_life_time()
    {
        using var scene = new PhysicsScene();
        var settings = FractureKit.Settings;
        settings.MaxLooseChunks = 2;
        settings.ClearsPerStep = 4;
        var wall = Wall(scene, 10, 1);
        // Detaching in index order sets the age of the debris, with chunk 0 the oldest. Chunks 8
        // and 9 stay attached and don't count towards the cap.
        for (var i = 0; i < 8; i++) wall.Chunks[i].Detach(true);

        // Six over the cap, four a step: gradual, oldest first, and each one still in sight as it starts to sink.
        scene.StepOnce();
        Assert.Equal([0, 1, 2, 3], wall.Chunks.Where(c => c.State == ChunkState.Sinking).Select(c => c.Index));
        Assert.All(wall.Chunks.Take(4), c => Assert.True(c.SceneObject.ActiveSelf, $"{c.Name} vanished at once"));
        var startY = wall.Chunks[0].Transform.Position.Y;
        scene.StepOnce();
        // The second step needs to clear just two more: eight loose minus the cap of two makes
        // six, although four were allowed.
        Assert.Equal(6, wall.Chunks.Count(c => c.State == ChunkState.Sinking));
        Assert.True(wall.Chunks[0].Transform.Position.Y < startY, "the first chunk is not sinking");

        // Removal comes at the end of the sinking time. The extra 0.2 s covers the chunks that
        // started a step later.
        scene.StepFor(settings.SinkSeconds + 0.2f);
        Assert.All(wall.Chunks.Take(6), c => Assert.Equal(ChunkState.Removed, c.State));
        Assert.False(wall.Chunks[0].SceneObject.ActiveSelf);
        Assert.Equal(2, FractureKit.LooseChunks.Count);
        Assert.Equal(6, FractureKit.ClearedTotal);

        scene.StepFor(4);
        Assert.All(FractureKit.LooseChunks, c => Assert.True(c.State == ChunkState.Settled, $"{c.Name} is {c.State}"));
        Assert.Equal(0, FractureKit.AwakeDebris);
        // Set after the two survivors have been loose for more than four seconds, so both are
        // already past this life time. They stay because they have settled.
        settings.DebrisLifeTime = 3;
        scene.StepFor(1);
        Assert.Equal(2, FractureKit.LooseChunks.Count);
        Assert.Equal(6, FractureKit.ClearedTotal);
    }

    [Fact]
    public void Settled_debris_moves_again_when_pushed()
    {
        using var scene = new PhysicsScene();
        var wall = Wall(scene, 3, 1);
        var chunk = wall.Chunks[1];
        chunk.Detach(true);
        scene.StepFor(3);
        Assert.Equal(ChunkState.Settled, chunk.State);
        var before = chunk.Transform.Position;

        // The blast starts one unit behind the chunk on the -Z side, so the push goes towards +Z.
        chunk.Body!.AddExplosionForce(50, before - Vector3.UnitZ, 0, 0, ForceMode.Impulse);
        scene.StepFor(0.2f);
        Assert.True(chunk.Transform.Position.Z > before.Z + 0.3f, $"pushed from {before} to {chunk.Transform.Position}");
    }

    [Fact]
    public void Detach_notifications_call_the_named_method_on_the_target_once_per_detach()
    {
        using var scene = new PhysicsScene();
        var wall = Wall(scene, 4, 3);
        var target = new SceneObject("target");
        var listener = target.AddComponent<DamageListener>();
        var other = target.AddComponent<ChunkListener>();
        // The method is looked up by name, so renaming ChangeMat in either listener would break
        // the test without a compile error. Both forms must be called: the private one without
        // parameters and the one taking the chunk.
        wall.OnDetachMethodName = "ChangeMat";
        wall.DetachNotifyTarget = target;

        wall.Chunks[0].Detach(true);
        Assert.Equal(1, listener.Calls);
        Assert.Same(wall.Chunks[0], other.Chunk);

        // The radius of 1.1 reaches neighbouring chunks too, yet the count rises by one for the
        // whole impact.
        wall.Chunks[5].Impact(wall.Chunks[5].Transform.Position, 1, 1.1f, true);
        Assert.Equal(2, listener.Calls);

        wall.Chunks[0].Detach(true); // already loose: nothing happens
        Assert.Equal(2, listener.Calls);
    }

    private sealed class DamageListener : Component
    {
        public int Calls;
        private void ChangeMat() => Calls++;
    }

    private sealed class ChunkListener : Component
    {
        public FracturedChunk? Chunk;
        /// <summary>
        /// Keeps the first chunk reported and ignores later ones.
        /// </summary>
        public void ChangeMat(FracturedChunk chunk) => Chunk ??= chunk;
    }

    [Fact]
    public void Adjacency_lists_lose_detached_neighbours_and_can_be_cleared_by_game_code()
    {
        using var scene = new PhysicsScene();
        var wall = Wall(scene, 3, 3);
        var middle = wall.Chunks[At(3, 1, 1)];
        // Neighbours share a face, so the middle of a 3 by 3 wall has four; diagonal chunks don't
        // count.
        Assert.Equal(4, middle.Neighbours.Count);
        wall.Chunks[At(3, 1, 2)].Detach(false);
        Assert.Equal(3, middle.Neighbours.Count);
        Assert.DoesNotContain(wall.Chunks[At(3, 1, 2)], middle.Neighbours);

        var version = wall.Version;
        middle.Neighbours.Clear();
        Assert.Empty(middle.Neighbours);
        // Clearing one chunk's list also takes it out of its neighbours' lists. The chunk to the
        // left had three links and keeps those above and below it.
        Assert.Equal(2, wall.Chunks[At(3, 0, 1)].Neighbours.Count);
        // A change made straight through the list must still raise a new version, or anything that
        // caches by version would go stale.
        Assert.NotEqual(version, wall.Version);
    }

    [Fact]
    public void Returning_an_attached_chunk_to_the_pool_removes_it_from_building_and_world()
    {
        using var scene = new PhysicsScene();
        var tower = Tower(scene, 1, 4);
        var bottom = tower.Chunks[0];
        var version = tower.Version;

        // Returned straight to the pool without a Detach, so the building has to notice the loss
        // itself.
        Rubble.Engine.Pooling.ObjectPool.Return(bottom.SceneObject);
        scene.StepOnce();
        scene.StepOnce();

        Assert.Equal(ChunkState.Removed, bottom.State);
        Assert.NotEqual(version, tower.Version);
        Assert.Empty(tower.Chunks[1].Neighbours);
        // The bottom chunk held up the other three, so they leave the building as well.
        Assert.Equal(0, tower.AttachedCount);
        Assert.DoesNotContain(bottom, FractureKit.LooseChunks);
        // The front face was five units away, so the ray ends 0.2 beyond it and tests just the
        // place where the chunk stood.
        Assert.Null(FractureKit.ChunkRayCast(new Vector3(0.5f, 0.5f, -5), Vector3.UnitZ, out _, maxDistance: 5.2f));
    }

    [Fact]
    public void Moving_a_building_moves_its_attached_chunks_for_physics()
    {
        using var scene = new PhysicsScene();
        var wall = Wall(scene, 2, 1);
        // Moves the building alone; the chunk colliders must follow. The front face goes from z =
        // 0 to z = 4, nine units from the ray's start at z = -5.
        wall.Transform.Position = new Vector3(0, 0, 4);
        scene.StepOnce();
        Assert.True(WorldPhysics.Raycast(new Vector3(0.5f, 0.5f, -5), Vector3.UnitZ, out var hit, layerMask: ~0));
        Assert.Same(wall.Chunks[0].Collider, hit.Collider);
        Assert.InRange(hit.Distance, 8.98f, 9.02f);
    }

    [Fact]
    public void Destroying_a_building_takes_its_loose_chunks_out_of_the_kit()
    {
        using var scene = new PhysicsScene();
        var wall = Wall(scene, 4, 2);
        // A second building shows that the cleanup picks out the destroyed one's chunks and leaves
        // other debris in the list.
        var other = Wall(scene, 2, 1, new Vector3(0, 0, 10));
        wall.Chunks[0].Detach(true);
        other.Chunks[0].Detach(true);
        scene.StepOnce();
        Assert.Equal(2, FractureKit.LooseChunks.Count);

        SceneObject.Destroy(wall.SceneObject);
        scene.StepOnce();
        Assert.Equal([other.Chunks[0]], FractureKit.LooseChunks);
        Assert.DoesNotContain(wall, FractureKit.Objects);
        // Nothing is checked afterwards; the steps must simply run without throwing once the
        // chunks are gone.
        scene.StepFor(1);
    }

    [Fact]
    public void Hard_hits_break_chunks_loose_and_soft_ones_do_not()
    {
        using var scene = new PhysicsScene();
        var wall = Wall(scene, 8, 3);
        wall.CollisionBreakThreshold = 40;

        var soft = scene.Sphere(new Vector3(1.5f, 1.5f, -2), 0.4f, body: true).GetComponent<Rigidbody>()!;
        // Without gravity both spheres fly level into row 1. The soft one has 1.6 units to cover
        // from its surface to the wall, about 0.53 s at speed 3, so it does hit within the second.
        soft.UseGravity = false;
        soft.Velocity = new Vector3(0, 0, 3);
        var hard = scene.Sphere(new Vector3(6.5f, 1.5f, -2), 0.4f, body: true).GetComponent<Rigidbody>()!;
        hard.UseGravity = false;
        hard.Mass = 5;
        hard.Velocity = new Vector3(0, 0, 20);
        scene.StepFor(1);

        Assert.True(wall.Chunks[At(8, 1, 1)].IsAttached);
        Assert.False(wall.Chunks[At(8, 6, 1)].IsAttached);

        var monster = scene.Box(new Vector3(3.5f, 1.5f, -3), new Vector3(1, 1, 1), body: true).GetComponent<Rigidbody>()!;
        monster.IsKinematic = true;
        for (var i = 0; i < 40; i++)
        {
            // Moves the kinematic box by position, without setting a velocity. Forty moves of 0.1
            // take its centre from z = -3 to z = 1, right through the wall.
            monster.Transform.Position += new Vector3(0, 0, 0.1f);
            scene.StepOnce();
        }
        Assert.False(wall.Chunks[At(8, 3, 1)].IsAttached);
    }

    [Fact]
    public void A_moving_explosion_source_breaks_a_path_through_the_wall()
    {
        using var scene = new PhysicsScene();
        var wall = Wall(scene, 10, 4);
        var blast = new SceneObject("blast");
        // The source is filled in while its object is off, so activation starts the blast with
        // these values and not the defaults.
        blast.SetActive(false);
        var source = blast.AddComponent<ExplosionSource>();
        source.InfluenceRadius = 0.6f;
        source.Force = 100;
        source.Duration = 1;
        source.StartPoint = new Vector3(0.5f, 3.5f, 0.5f);
        source.EndPoint = new Vector3(9.5f, 3.5f, 0.5f);
        blast.SetActive(true);
        // Before any step has run, activation alone has already blasted the start point, while the
        // far end is untouched.
        Assert.False(wall.Chunks[At(10, 0, 3)].IsAttached);
        Assert.True(wall.Chunks[At(10, 9, 3)].IsAttached);

        scene.StepFor(1.1f);
        for (var x = 0; x < 10; x++) Assert.False(wall.Chunks[At(10, x, 3)].IsAttached, $"chunk {x} of the top row");
        // The path runs at y = 3.5 with a radius of 0.6, so it reaches down to 2.9. Row 1 ends at
        // y = 2 and stays attached.
        Assert.True(wall.Chunks[At(10, 5, 1)].IsAttached);
    }

    [Fact]
    public void Renderer_sees_hidden_faces_open_up_as_neighbours_leave()
    {
        using var scene = new PhysicsScene();
        var wall = Wall(scene, 3, 1);
        var middle = At(3, 1, 0);
        Assert.True(wall.IsFaceHidden(middle, ChunkFace.NegativeX));
        Assert.True(wall.IsFaceHidden(middle, ChunkFace.PositiveX));
        // The wall is one row high, so nothing covers the top face.
        Assert.False(wall.IsFaceHidden(middle, ChunkFace.PositiveY));
        Assert.Equal(3, Count(wall.AttachedChunks));

        wall.Chunks[At(3, 0, 0)].Detach(false);
        Assert.False(wall.IsFaceHidden(middle, ChunkFace.NegativeX));
        Assert.Equal(2, Count(wall.AttachedChunks));
        Assert.Equal(ChunkMaterialSlots.Facade, wall.Chunks[middle].LocalBox.MaterialSlot);
    }

    /// <summary>
    /// Walks the sequence with foreach, so the count tests the enumeration itself.
    /// </summary>
    private static int Count(AttachedChunks chunks)
    {
        var n = 0;
        foreach (var _ in chunks) n++;
        return n;
    }
}
