using Rubble.Engine.Fracture;

namespace Rubble.Game.Content.Maps;

/// <summary>One building of the editor's catalogue: its label, its shape, its facade and the seed of its chunks.</summary>
public sealed record EditorBuildingKind(string Label, BuildingTemplate Template, int FacadeStyle, int Seed);
