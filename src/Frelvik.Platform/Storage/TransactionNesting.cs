namespace Frelvik.Platform.Storage;

/// <summary>
/// The join-the-outer-batch rule shared by the settings stores: only the outermost call begins
/// and commits; a failure at any depth marks the batch so that the outermost call rolls back.
/// </summary>
internal sealed class TransactionNesting
{
    private int depth;
    private bool failed;

    public bool IsActive => depth > 0;

    public void Run(Action work, Action begin, Action commit, Action rollback)
    {
        ArgumentNullException.ThrowIfNull(work);
        if (depth > 0)
        {
            RunNested(work);
            return;
        }

        begin();
        depth = 1;
        failed = false;
        try
        {
            work();
        }
        catch
        {
            depth = 0;
            rollback();
            throw;
        }

        depth = 0;
        if (failed)
        {
            rollback();
            throw new SettingsTransactionException();
        }

        commit();
    }

    private void RunNested(Action work)
    {
        depth++;
        try
        {
            work();
        }
        catch
        {
            failed = true;
            throw;
        }
        finally
        {
            depth--;
        }
    }
}
