namespace Rubble.Engine.Hosting;

/// <summary>A system stepped at the fixed rate, after the FixedUpdate calls (physics is one).</summary>
public interface IFixedStepSystem
{
    void Step(float fixedDelta);
}
