namespace Frelvik.Platform.Storage;

/// <summary>
/// Keeps a data folder to one process at a time: an exclusive lock of the operating system on
/// the file <see cref="FileName"/> inside it, held open from <see cref="TryAcquire"/> until
/// disposed. The system drops the lock when the process ends however it ends, so a crash leaves
/// nothing to clean up; the file itself stays and holds nothing.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>Name of the lock file inside the data folder.</summary>
    public const string FileName = "frelvik.lock";

    // What the system reports when another open file holds the lock: EWOULDBLOCK on Linux and on
    // macOS, a sharing or lock violation on Windows.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly FileStream file;

    private DataFolderLock(string folder, FileStream file)
    {
        Folder = folder;
        this.file = file;
    }

    public string Folder { get; }

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>, making the folder when it is missing. Null
    /// when another process (or another lock in this one) holds it, with <paramref name="inUse"/>
    /// set, or when the folder cannot be used, with the reason in <paramref name="error"/>. Probing
    /// a held lock writes nothing.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out bool inUse, out string error)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        inUse = false;
        error = string.Empty;
        try
        {
            Directory.CreateDirectory(folder);
            var file = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(folder, file);
        }
        catch (IOException ex) when (ex.GetType() == typeof(IOException) && HeldElsewhere.Contains(ex.HResult))
        {
            inUse = true;
            error = $"another process holds {Path.Combine(folder, FileName)}";
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            return null;
        }
    }

    /// <summary>Lets the folder go.</summary>
    public void Dispose() => file.Dispose();
}
