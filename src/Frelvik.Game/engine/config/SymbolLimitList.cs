using System.Collections;

namespace Frelvik.Game.SpinEngine.Config;

/// <summary>
/// The per-symbol limits of a generator configuration, in order: a list whose every change of
/// which records it holds (one added, removed or put in another's place) is counted in
/// <see cref="SymbolLimitEdits"/>, as the records' values are. The stored form reads and writes it
/// as a list of records.
/// </summary>
public sealed class SymbolLimitList : IList<SymbolLimitConfiguration>, IReadOnlyList<SymbolLimitConfiguration>, IList
{
    private readonly List<SymbolLimitConfiguration> limits;

    public SymbolLimitList() => limits = [];

    /// <summary>An empty list with room for <paramref name="capacity"/> records (the stored form's reader makes its lists so).</summary>
    public SymbolLimitList(int capacity) => limits = new List<SymbolLimitConfiguration>(capacity);

    public int Count => limits.Count;

    public bool IsReadOnly => false;

    bool IList.IsFixedSize => false;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => this;

    public SymbolLimitConfiguration this[int index]
    {
        get => limits[index];
        set
        {
            if (!ReferenceEquals(limits[index], value))
            {
                limits[index] = value;
                SymbolLimitEdits.Changed();
            }
        }
    }

    object? IList.this[int index]
    {
        get => limits[index];
        set => this[index] = (SymbolLimitConfiguration)value!;
    }

    public void Add(SymbolLimitConfiguration item)
    {
        limits.Add(item);
        SymbolLimitEdits.Changed();
    }

    public void AddRange(IEnumerable<SymbolLimitConfiguration> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        var before = limits.Count;
        limits.AddRange(items);
        if (limits.Count != before)
        {
            SymbolLimitEdits.Changed();
        }
    }

    public void Insert(int index, SymbolLimitConfiguration item)
    {
        limits.Insert(index, item);
        SymbolLimitEdits.Changed();
    }

    public bool Remove(SymbolLimitConfiguration item)
    {
        var removed = limits.Remove(item);
        if (removed)
        {
            SymbolLimitEdits.Changed();
        }

        return removed;
    }

    public void RemoveAt(int index)
    {
        limits.RemoveAt(index);
        SymbolLimitEdits.Changed();
    }

    public void Clear()
    {
        if (limits.Count > 0)
        {
            limits.Clear();
            SymbolLimitEdits.Changed();
        }
    }

    public bool Contains(SymbolLimitConfiguration item) => limits.Contains(item);

    public int IndexOf(SymbolLimitConfiguration item) => limits.IndexOf(item);

    public void CopyTo(SymbolLimitConfiguration[] array, int arrayIndex) => limits.CopyTo(array, arrayIndex);

    public List<SymbolLimitConfiguration>.Enumerator GetEnumerator() => limits.GetEnumerator();

    IEnumerator<SymbolLimitConfiguration> IEnumerable<SymbolLimitConfiguration>.GetEnumerator() => limits.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => limits.GetEnumerator();

    int IList.Add(object? value)
    {
        Add((SymbolLimitConfiguration)value!);
        return limits.Count - 1;
    }

    bool IList.Contains(object? value) => value is SymbolLimitConfiguration limit && Contains(limit);

    int IList.IndexOf(object? value) => value is SymbolLimitConfiguration limit ? IndexOf(limit) : -1;

    void IList.Insert(int index, object? value) => Insert(index, (SymbolLimitConfiguration)value!);

    void IList.Remove(object? value)
    {
        if (value is SymbolLimitConfiguration limit)
        {
            Remove(limit);
        }
    }

    void ICollection.CopyTo(Array array, int index) => ((ICollection)limits).CopyTo(array, index);
}
