using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Players;

/// <summary>A settings store over another that records the names written and counts the outermost batches.</summary>
public sealed class WriteRecordingStore(ISettingsStore inner) : StoreOver(inner)
{
    public List<string> Written { get; } = [];

    protected override void OnSet(string key) => Written.Add(key);
}
