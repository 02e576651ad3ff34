using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Players;

/// <summary>A settings store over another that records the names written, counts the outermost batches and the writes made outside any.</summary>
public sealed class WriteRecordingStore(ISettingsStore inner) : StoreOver(inner)
{
    public List<string> Written { get; } = [];

    /// <summary>The names written outside a batch, each durable on its own: on the store on disk, each waits for the disk on the calling thread.</summary>
    public List<string> WrittenOutsideBatches { get; } = [];

    protected override void OnSet(string key)
    {
        Written.Add(key);
        if (!InBatch)
        {
            WrittenOutsideBatches.Add(key);
        }
    }
}
