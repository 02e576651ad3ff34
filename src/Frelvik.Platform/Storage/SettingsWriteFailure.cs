namespace Frelvik.Platform.Storage;

/// <summary>
/// Why a settings store cannot write at the moment: the file's own message, and whether it said
/// the disk (or the database) is full, which a player can put right by freeing space.
/// </summary>
public sealed record SettingsWriteFailure(string Reason, bool DiskFull);
