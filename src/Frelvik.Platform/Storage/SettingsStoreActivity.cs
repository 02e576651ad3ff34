namespace Frelvik.Platform.Storage;

/// <summary>
/// What an on-disk settings store has done since it opened (see <see cref="SqliteSettingsStore.Activity"/>).
/// </summary>
/// <param name="Transactions">Transactions with writes handed to the store's writer.</param>
/// <param name="WriterCommits">SQLite commits the writer made of them (a commit may hold several).</param>
/// <param name="DirectWrites">Plain writes outside a transaction, each its own commit on the calling thread.</param>
/// <param name="DirectWriteTime">The calling thread's time in those plain writes.</param>
/// <param name="WaitTime">The calling thread's time waiting for the writer to put what it was handed on disk.</param>
public readonly record struct SettingsStoreActivity(long Transactions, long WriterCommits, long DirectWrites, TimeSpan DirectWriteTime, TimeSpan WaitTime)
{
    /// <summary>Every SQLite commit made: the writer's and the plain writes'.</summary>
    public long Commits => WriterCommits + DirectWrites;

    /// <summary>What was done between <paramref name="before"/> and this.</summary>
    public SettingsStoreActivity Since(SettingsStoreActivity before) =>
        new(Transactions - before.Transactions, WriterCommits - before.WriterCommits, DirectWrites - before.DirectWrites,
            DirectWriteTime - before.DirectWriteTime, WaitTime - before.WaitTime);
}
