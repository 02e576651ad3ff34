namespace Frelvik.Platform.Storage;

/// <summary>
/// One change queued for the on-disk store: a value set (with its kind, and its number or
/// text), a key deleted, or every key deleted (<see cref="Key"/> null).
/// </summary>
internal readonly record struct SettingWrite(string? Key, SettingKind Kind, long Number, string? Text)
{
    /// <summary>The kind of a delete; a set always has one of the stored kinds.</summary>
    public const SettingKind Deleted = 0;

    public static SettingWrite DeleteAll => new(null, Deleted, 0, null);

    public bool IsDelete => Kind == Deleted;

    /// <summary>The value as SQLite takes it: the text, or the integer (a float's 32 bits for a float).</summary>
    public object Value => Kind == SettingKind.String ? Text! : Number;
}
