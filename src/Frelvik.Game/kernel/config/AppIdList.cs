using System.Collections.ObjectModel;

namespace Frelvik.Game.Kernel.Config;

/// <summary>
/// A list of app ids in a build file that counts every change of what it holds, so a value
/// computed from it (whether this build is in it) can be kept until the list changes instead of
/// being searched again at every read.
/// </summary>
public sealed class AppIdList : Collection<string>
{
    private long version;

    public AppIdList()
    {
    }

    /// <summary>A list of <paramref name="ids"/>, in their order.</summary>
    public AppIdList(IEnumerable<string> ids)
        : base([.. ids ?? throw new ArgumentNullException(nameof(ids))])
    {
    }

    /// <summary>The number of changes so far; it only rises.</summary>
    public long Version => version;

    /// <summary>Whether <paramref name="id"/> is in the list, compared by ordinal.</summary>
    public bool ContainsOrdinal(string? id)
    {
        var ids = Items;
        for (var i = 0; i < ids.Count; i++)
        {
            if (string.Equals(ids[i], id, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    protected override void InsertItem(int index, string item)
    {
        base.InsertItem(index, item);
        version++;
        GameConfigValues.CountEconomyEdit();
    }

    protected override void SetItem(int index, string item)
    {
        base.SetItem(index, item);
        version++;
        GameConfigValues.CountEconomyEdit();
    }

    protected override void RemoveItem(int index)
    {
        base.RemoveItem(index);
        version++;
        GameConfigValues.CountEconomyEdit();
    }

    protected override void ClearItems()
    {
        base.ClearItems();
        version++;
        GameConfigValues.CountEconomyEdit();
    }
}
