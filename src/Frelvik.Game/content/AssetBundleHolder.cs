using Frelvik.Platform.Content;

namespace Frelvik.Game.Content;

/// <summary>One bundle in memory and the keys that hold it; each key at most once.</summary>
public sealed class AssetBundleHolder
{
    private readonly List<string> holderKeys = [];

    public AssetBundleHolder(Bundle bundle, string firstKey)
    {
        this.bundle = bundle;
        AddHolderKey(firstKey);
    }

    public Bundle bundle { get; }

    public IReadOnlyList<string> HolderKeys => holderKeys;

    public int HolderCount => holderKeys.Count;

    public void AddHolderKey(string key)
    {
        if (!holderKeys.Contains(key, StringComparer.Ordinal))
        {
            holderKeys.Add(key);
        }
    }

    public void RemoveHolderKey(string key) => holderKeys.Remove(key);
}
