namespace Rubble.Game.Maps;

/// <summary>Which side panel of the editor is open.</summary>
public enum EditorState
{
    Building = 0,
    Background = 1,
    CityType = 2,
    None = 3,
}
