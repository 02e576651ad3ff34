namespace Frelvik.Platform.Storage;

/// <summary>
/// The data folder's files that hold the install's server token (the settings store with its
/// SQLite companions, the identity file): readable and writable by their owner only (mode 0600)
/// where the system has Unix file modes; elsewhere the folder's own rights apply.
/// </summary>
internal static class OwnerOnlyFiles
{
    public const UnixFileMode Mode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates (or truncates) <paramref name="path"/> for writing, owner-only, a file that was there narrowed first.</summary>
    public static FileStream Create(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = Mode;

            // The creation mode applies only to a new file: one left behind keeps its own until narrowed.
            Restrict(path);
        }

        return new FileStream(path, options);
    }

    /// <summary>
    /// Takes the group's and others' rights off each of <paramref name="paths"/> that exists (the
    /// owner's stay as they are, so a file made read-only stays so); a missing file, or one the
    /// process may not change (another owner's, an immutable one), is left as it is.
    /// </summary>
    public static void Restrict(params ReadOnlySpan<string> paths)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        const UnixFileMode Owner = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        foreach (var path in paths)
        {
            try
            {
                var mode = File.GetUnixFileMode(path);
                if ((mode & ~Owner) != 0)
                {
                    File.SetUnixFileMode(path, mode & Owner);
                }
            }
            catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException)
            {
                // Nothing to narrow, or not ours to narrow: opening it says what matters.
            }
        }
    }
}
