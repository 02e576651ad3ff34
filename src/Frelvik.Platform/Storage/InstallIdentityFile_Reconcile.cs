namespace Frelvik.Platform.Storage;

public sealed partial class InstallIdentityFile
{
    /// <summary>
    /// Brings the store and the file together at start-up, before anything reads the store: when
    /// the file names a player (its primary value, accepted by <paramref name="accepts"/>) and the
    /// store names none, the store was lost or recreated: the kept values go back into it and the
    /// answer is <see cref="IdentityReconcile.Restored"/>. When both name a player but differ, the
    /// file wins (it is written before the store). Kept values the store lacks go back too. Then
    /// the file is rewritten from the store, so an install without one (or with a damaged one)
    /// gets it. Throws when the store or the file cannot be written.
    /// </summary>
    public IdentityReconcile Reconcile(ISettingsStore store, Func<string, bool> accepts)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(accepts);
        var kept = Read();
        if (kept != null && kept.TryGetValue(PrimaryKey, out var primary) && !accepts(primary))
        {
            logError($"Identity file '{Path}' names the player in a form that is not valid; it is not used.");
            kept = null;
        }

        var outcome = IdentityReconcile.Kept;
        if (kept != null && kept.TryGetValue(PrimaryKey, out var player))
        {
            var stored = store.GetString(PrimaryKey);
            outcome = stored.Length == 0 ? IdentityReconcile.Restored
                : stored == player ? IdentityReconcile.Kept
                : IdentityReconcile.Replaced;
            store.RunInTransaction(() =>
            {
                foreach (var (key, value) in kept)
                {
                    if (outcome != IdentityReconcile.Kept || !store.HasKey(key))
                    {
                        store.SetString(key, value);
                    }
                }
            });
        }
        else if (!store.HasKey(PrimaryKey))
        {
            outcome = IdentityReconcile.NoPlayer;
        }

        Save(store);
        return outcome;
    }
}
