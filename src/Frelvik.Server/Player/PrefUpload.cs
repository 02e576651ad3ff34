namespace Frelvik.Server.Player;

/// <summary>
/// What an uploaded "entrys" array comes to: the entries to store and how many elements were
/// dropped as unreadable, or, when a guarded value breaks its bounds, the reason the whole
/// upload is refused (a text of this server, safe to log).
/// </summary>
internal sealed record PrefUpload(IReadOnlyList<PrefEntry> Entries, int Dropped, string? Refusal)
{
    public static PrefUpload Refused(string reason) => new([], 0, reason);
}
