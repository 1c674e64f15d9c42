namespace Rubble.Game.Progress.Saving;

/// <summary>How a save-package operation ended.</summary>
public enum SaveResult
{
    Success,
    Error,
    /// <summary>The file exists but holds nothing (no bytes, only white space, or a JSON null).</summary>
    EmptyData,
}
