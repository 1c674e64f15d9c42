using Rubble.Engine.Core;

namespace Rubble.Engine.Rendering;

/// <summary>Emits camera impulses that every <see cref="CameraShaker"/> of the scene adds up.</summary>
public sealed class ImpulseSource : Component
{
    public ImpulseDefinition Definition { get; set; } = new();

    public void GenerateImpulse(float strength = 1f) => CameraShaker.Emit(strength, Definition);

    protected internal override void OnCloned(CloneMap map) => Definition = Definition.Clone();
}
