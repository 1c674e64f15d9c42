namespace Rubble.Engine.Physics;

/// <summary>A set of layers, as scene data stores it; converts to and from the int mask that queries take.</summary>
public readonly record struct LayerMask(int Value)
{
    public static readonly LayerMask Everything = new(Layers.AllLayers);
    public static readonly LayerMask Nothing = new(0);

    public bool Contains(int layer) => Layers.Contains(Value, layer);

    public static LayerMask Of(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers) mask |= 1 << layer;
        return new LayerMask(mask);
    }

    public static LayerMask FromNames(params string[] names) => new(Layers.GetMask(names));

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int value) => new(value);
}
