namespace Rubble.Engine.Fracture;

/// <summary>Material slots the generator assigns to chunks by where their outer faces lie.</summary>
public static class ChunkMaterialSlots
{
    /// <summary>A chunk with a side face on the outside wall.</summary>
    public const int Facade = 0;

    /// <summary>A chunk whose top face is open to the sky.</summary>
    public const int Roof = 1;

    /// <summary>A chunk enclosed by other chunks; only seen once its neighbours have left.</summary>
    public const int Interior = 2;

    public const int Count = 3;
}
