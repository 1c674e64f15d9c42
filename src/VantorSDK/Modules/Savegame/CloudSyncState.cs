namespace Vantor.Modules.Savegame;

/// <summary>Where the start-up reconciliation with the cloud slot stands.</summary>
public enum CloudSyncState
{
    /// <summary>No signed-in games service yet.</summary>
    Waiting,

    Syncing,

    /// <summary>Local and cloud agree; the account id is stored.</summary>
    Synced,

    /// <summary>Ended without agreeing: a failed load, a damaged package, a disk error, or nothing in the slot.</summary>
    NotSynced,
}
