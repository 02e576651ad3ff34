namespace Frelvik.Platform.Storage;

/// <summary>What <see cref="InstallIdentityFile.Reconcile"/> found.</summary>
public enum IdentityReconcile
{
    /// <summary>Neither the store nor the file names a player yet (a new install).</summary>
    NoPlayer = 0,

    /// <summary>The store names the player (the file agrees or had nothing).</summary>
    Kept = 1,

    /// <summary>The store named no player but the file did: the store was lost, the kept identity is back in it.</summary>
    Restored = 2,

    /// <summary>The store named another player than the file: the file's (newer) identity replaced it.</summary>
    Replaced = 3,
}
