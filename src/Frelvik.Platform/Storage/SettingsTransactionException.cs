namespace Frelvik.Platform.Storage;

/// <summary>
/// Thrown by the outermost <see cref="ISettingsStore.RunInTransaction"/> when a nested call
/// failed but the outer work went on: the batch was rolled back rather than committed in part.
/// </summary>
public sealed class SettingsTransactionException : Exception
{
    public SettingsTransactionException()
        : base("A nested settings transaction failed; the whole batch was rolled back.")
    {
    }

    public SettingsTransactionException(string message)
        : base(message)
    {
    }

    public SettingsTransactionException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
