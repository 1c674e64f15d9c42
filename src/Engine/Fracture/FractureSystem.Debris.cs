using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;

namespace Rubble.Engine.Fracture;

internal sealed partial class FractureSystem
{
    private readonly List<FracturedChunk> _sinking = new();

    /// <summary>
    /// Starts the oldest loose chunks on their way out while more than the cap are kept, and any chunk that never
    /// came to rest within its life time; resting rubble under the cap stays. Then sinks those on their way.
    /// </summary>
    private void ClearOldDebris(float dt)
    {
        var settings = Settings;
        var budget = settings.ClearsPerStep;
        while (_byAge.Count > 0 && budget > 0)
        {
            var (chunk, stamp) = _byAge.Peek();
            if (chunk.Stamp != stamp || !IsLoose(chunk.State))
            {
                _byAge.Dequeue();
                continue;
            }
            var overCap = _loose.Count - _sinking.Count > settings.MaxLooseChunks;
            var expired = chunk.State != ChunkState.Settled && Time - chunk.FreedAt >= settings.DebrisLifeTime;
            if (!overCap && !expired) break;
            _byAge.Dequeue();
            StartSinking(chunk);
            budget--;
        }
        Sink(dt);
    }

    private static bool IsLoose(ChunkState state) => state is ChunkState.Pending or ChunkState.Loose or ChunkState.Settled;

    private void StartSinking(FracturedChunk chunk)
    {
        if (chunk.State == ChunkState.Pending) PendingCount--;
        chunk.State = ChunkState.Sinking;
        chunk.Stamp++;
        chunk.Body?.Park();
        if (chunk.Collider is { } collider) collider.PassThrough = true;
        var size = chunk.LocalBox.Size;
        chunk.SinkLeft = MathF.Max(size.X, MathF.Max(size.Y, size.Z)) + 0.3f;
        _sinking.Add(chunk);
    }

    /// <summary>Chunks on their way out go down into the ground at a steady pace, and are removed once out of sight.</summary>
    private void Sink(float dt)
    {
        var seconds = MathF.Max(0.05f, Settings.SinkSeconds);
        for (var i = _sinking.Count - 1; i >= 0; i--)
        {
            var chunk = _sinking[i];
            if (chunk.State != ChunkState.Sinking || !chunk.SceneObject.ActiveInHierarchy)
            {
                _sinking.RemoveAt(i);
                continue;
            }
            var size = chunk.LocalBox.Size;
            var step = (MathF.Max(size.X, MathF.Max(size.Y, size.Z)) + 0.3f) / seconds * dt;
            chunk.Transform.Position -= new Vector3(0, step, 0);
            chunk.SinkLeft -= step;
            if (chunk.SinkLeft > 0) continue;
            _sinking.RemoveAt(i);
            Clear(chunk);
        }
    }

    /// <summary>Chunks sinking out of sight now, for tests and statistics.</summary>
    internal int SinkingCount => _sinking.Count;

    private void Clear(FracturedChunk chunk)
    {
        ClearedTotal++;
        Forget(chunk);
        chunk.State = ChunkState.Removed;
        chunk.Stamp++;
        chunk.Owner?.ChunkRemoved(chunk);
        // Switched off rather than destroyed: the object goes when its building goes, memory stays bounded by the
        // chunks the scene was built with, and clearing thousands of chunks allocates nothing.
        chunk.SceneObject.SetActive(false);
    }

    private void ActivatePending(float dt)
    {
        var settings = Settings;
        var budget = settings.ActivationsPerStep;
        var contacts = _world.ActiveContactCount;
        if (contacts > 1.5f * settings.StepBudgetContacts) budget = 0;
        else if (contacts > settings.StepBudgetContacts) budget /= 4;
        var room = settings.MaxActiveBodies - _awake.Count;
        while (budget > 0 && room > 0 && (_pendingFalling.Count > 0 || _pending.Count > 0))
        {
            var (chunk, stamp) = _pendingFalling.Count > 0 ? _pendingFalling.Dequeue() : _pending.Dequeue();
            if (chunk.Stamp != stamp || chunk.State != ChunkState.Pending) continue;
            PendingCount--;
            if (!chunk.SceneObject.ActiveInHierarchy) continue;
            Activate(chunk);
            budget--;
            room--;
        }
        FallWhileWaiting(dt);
    }

    /// <summary>
    /// Chunks waiting for their turn after losing support drop under gravity (their transforms only, through
    /// anything, for a short while), so a collapse starts at once and they become bodies already moving.
    /// </summary>
    private void FallWhileWaiting(float dt)
    {
        if (_pendingFalling.Count == 0) return;
        var gravity = _world.Gravity;
        var limit = Settings.FallWhileWaitingSeconds;
        foreach (var (chunk, stamp) in _pendingFalling)
        {
            if (chunk.Stamp != stamp || chunk.State != ChunkState.Pending || chunk.FallTime >= limit) continue;
            chunk.FallTime += dt;
            chunk.FallVelocity += gravity * dt;
            var t = chunk.Transform;
            t.Position += chunk.FallVelocity * dt;
        }
    }

    private void Activate(FracturedChunk chunk)
    {
        var settings = Settings;
        var rb = chunk.Body;
        if (chunk.Collider is { } collider) collider.PassThrough = false;
        if (rb is null)
        {
            rb = chunk.SceneObject.AddComponent<Rigidbody>();
            rb.SleepDelay = settings.SleepDelay;
            rb.Mass = MathF.Max(0.05f, chunk.LocalBox.Volume * chunk.Owner!.ChunkDensity);
            rb.Drag = settings.DebrisDrag;
            rb.AngularDrag = settings.DebrisAngularDrag;
            chunk.Body = rb;
        }
        else rb.Unpark();
        rb.WakeFromPark = _wakeFromPark;
        chunk.State = ChunkState.Loose;
        chunk.AwakeSince = Time;
        chunk.AsleepSince = 0;
        chunk.SlowFor = 0;
        var push = chunk.Push;
        chunk.Push = default;
        if (chunk.Falling)
        {
            chunk.Falling = false;
            if (chunk.FallTime < Settings.FallWhileWaitingSeconds) rb.Velocity = chunk.FallVelocity;
        }
        if (push.Velocity != Vector3.Zero) rb.Velocity += push.Velocity;
        if (push.HasForce)
        {
            rb.AddExplosionForce(push.Force, push.Center, push.Radius, 0, ForceMode.Force);
            EnsureImpactSpeed(rb, chunk.Transform.Position - push.Center, settings.MinImpactSpeed);
        }
        var velocity = rb.Velocity;
        if (velocity.LengthSquared() > settings.MaxPushSpeed * settings.MaxPushSpeed)
            rb.Velocity = Vector3.Normalize(velocity) * settings.MaxPushSpeed;
        _awake.Add(chunk);
    }

    private static void EnsureImpactSpeed(Rigidbody rb, Vector3 away, float minimum)
    {
        if (minimum <= 0f) return;
        var direction = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitY;
        direction = Vector3.Normalize(direction + new Vector3(0, 0.35f, 0));
        var along = Vector3.Dot(rb.Velocity, direction);
        if (along < minimum) rb.Velocity += direction * (minimum - along);
    }

    /// <summary>Pushes a free chunk now, or when it becomes a body.</summary>
    internal void Push(FracturedChunk chunk, PendingPush push)
    {
        switch (chunk.State)
        {
            case ChunkState.Loose when chunk.Body is { } rb:
                rb.AddExplosionForce(push.Force, push.Center, push.Radius, 0, ForceMode.Force);
                break;
            case ChunkState.Pending:
                chunk.Push = push;
                break;
            case ChunkState.Settled:
                chunk.Push = push;
                Requeue(chunk);
                break;
        }
    }

    private void WakeParked(Rigidbody rb)
    {
        if (rb.GetComponent<FracturedChunk>() is { State: ChunkState.Settled } chunk) Requeue(chunk);
    }

    /// <summary>Parked debris waits its turn like freshly freed chunks, so a blast in a pile wakes it gradually.</summary>
    private void Requeue(FracturedChunk chunk)
    {
        chunk.State = ChunkState.Pending;
        chunk.Falling = false;
        _pending.Enqueue((chunk, chunk.Stamp));
        PendingCount++;
    }

    /// <summary>
    /// Awake debris is parked once Jitter2 put it to sleep, once it has crawled along slowly for a moment, or once it
    /// has been awake too long and is slow. Parking splits piles into small islands, so the active set drains.
    /// </summary>
    private void SettleDebris(float dt)
    {
        var settings = Settings;
        var slowSquared = settings.SettleSpeed * settings.SettleSpeed;
        var lateSquared = settings.ForceSleepSpeed * settings.ForceSleepSpeed;
        var shedding = _world.ActiveContactCount > 1.5f * settings.StepBudgetContacts;
        for (var i = _awake.Count - 1; i >= 0; i--)
        {
            var chunk = _awake[i];
            if (chunk.State != ChunkState.Loose || chunk.Body is not { Body: { } body } rb)
            {
                RemoveAwake(i);
                continue;
            }
            var awake = Time - chunk.AwakeSince;
            bool park;
            if (!body.IsActive)
            {
                park = (chunk.AsleepSince += dt) >= settings.ParkAfterSleepSeconds;
                if (park) ParkReasons[0]++;
            }
            else
            {
                var speed = body.Velocity.LengthSquared();
                var spin = body.AngularVelocity.LengthSquared();
                chunk.SlowFor = speed < slowSquared && spin < 4 * slowSquared ? chunk.SlowFor + dt : 0;
                // Parked rubble stays for good, so nothing is parked in mid-air: slow at the top of its arc is not
                // at rest. Only what touches something counts as slow for the late and the shedding rules.
                var resting = body.Contacts.Count > 0;
                var slow = chunk.SlowFor >= settings.SettleSeconds
                           || (resting && awake > settings.MaxAwakeSeconds && speed < lateSquared)
                           || (resting && shedding && awake > 1 && speed < lateSquared);
                // Long-lived debris still moving is parked once it touches something (a chunk in free fall from a
                // tall tower is not frozen in the air).
                var touching = slow || awake > 2 * settings.MaxAwakeSeconds && resting;
                park = slow || touching;
                if (park) ParkReasons[slow ? 1 : 2]++;
            }
            if (!park) continue;
            rb.Park();
            chunk.State = ChunkState.Settled;
            RemoveAwake(i);
        }
    }

    /// <summary>Parks by reason: asleep, slow, awake too long.</summary>
    internal readonly long[] ParkReasons = new long[3];

    private void RemoveAwake(int index)
    {
        var last = _awake.Count - 1;
        _awake[index] = _awake[last];
        _awake.RemoveAt(last);
    }
}
