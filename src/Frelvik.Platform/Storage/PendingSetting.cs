namespace Frelvik.Platform.Storage;

/// <summary>A value of the on-disk store that is queued and maybe not on disk yet, as reads see it: its kind (deleted for a delete), value and the batch it came with.</summary>
internal readonly record struct PendingSetting(SettingKind Kind, long Number, string? Text, long Batch)
{
    /// <summary>What a read finds for a key a queued delete of every key removed.</summary>
    public static PendingSetting Missing => new(SettingWrite.Deleted, 0, null, 0);

    public bool IsDeleted => Kind == SettingWrite.Deleted;
}
