using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// A settings store over another that dies at a chosen write (as a kill or power cut there
/// would): the write throws and the open batch is undone, so the store then holds what a restart
/// would find. Counts writes made outside any batch and the batches committed.
/// </summary>
internal sealed class CrashingStore(ISettingsStore inner) : StoreOver(inner)
{
    private int writes;

    /// <summary>The write (counted from the last <see cref="CrashAt"/>) that throws; 0 for none.</summary>
    public int CrashAtWrite { get; private set; }

    public int WritesOutsideBatch { get; private set; }

    public void CrashAt(int write)
    {
        CrashAtWrite = write;
        writes = 0;
    }

    protected override void OnSet(string key) => Write();

    protected override void OnDelete() => Write();

    private void Write()
    {
        if (!InBatch)
        {
            WritesOutsideBatch++;
        }

        if (++writes == CrashAtWrite)
        {
            throw new IOException($"the store died at write {writes}");
        }
    }
}
