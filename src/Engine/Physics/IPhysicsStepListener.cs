namespace Rubble.Engine.Physics;

/// <summary>Engine systems that work around each physics step (the fracture kit is one).</summary>
internal interface IPhysicsStepListener
{
    /// <summary>Before transforms are synced into bodies and the world steps.</summary>
    void BeforeStep(float dt);

    /// <summary>
    /// A new contact between two colliders. <paramref name="relativeVelocity"/> is b's velocity relative to a,
    /// taken before the solver ran. Called on the main thread after the step, before components hear of it.
    /// </summary>
    void OnContact(Collider a, Collider b, System.Numerics.Vector3 relativeVelocity, System.Numerics.Vector3 point);

    /// <summary>After the step's callbacks were delivered.</summary>
    void AfterStep(float dt);
}
