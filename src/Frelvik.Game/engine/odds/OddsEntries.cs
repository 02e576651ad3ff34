using System.Collections;
using System.Runtime.InteropServices;

namespace Frelvik.Game.SpinEngine.Odds;

/// <summary>
/// The entries of one reel's weight table, in draw order: a list that counts every change of
/// which entries it holds (one added, removed, put in another's place, or the order changed) in
/// its own <see cref="Version"/>. An entry's weight or name changing is counted in
/// <see cref="OddsEdits"/> instead (an entry may sit in several lists). Whatever keeps tables
/// built from a list can therefore tell with two reads, while it holds the same list object, that
/// the list holds the same entries with the same values as when it read them.
/// </summary>
public sealed class OddsEntries : IList<SymbolOddsData>, IReadOnlyList<SymbolOddsData>, IList
{
    private readonly List<SymbolOddsData> entries;
    private long version;

    public OddsEntries() => entries = [];

    /// <summary>An empty list with room for <paramref name="capacity"/> entries.</summary>
    public OddsEntries(int capacity) => entries = new List<SymbolOddsData>(capacity);

    /// <summary>A list of <paramref name="items"/>, in their order (the entries themselves, not copies).</summary>
    public OddsEntries(IEnumerable<SymbolOddsData> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        entries = [.. items];
        RejectNull();
    }

    public int Count => entries.Count;

    /// <summary>The number of changes of the list's entries so far (not of their values); it only rises.</summary>
    public long Version => version;

    public bool IsReadOnly => false;

    bool IList.IsFixedSize => false;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => this;

    public SymbolOddsData this[int index]
    {
        get => entries[index];
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (!ReferenceEquals(entries[index], value))
            {
                entries[index] = value;
                version++;
            }
        }
    }

    object? IList.this[int index]
    {
        get => entries[index];
        set => this[index] = (SymbolOddsData)value!;
    }

    /// <summary>The entries as they stand, for reading in place (valid until the list changes).</summary>
    internal ReadOnlySpan<SymbolOddsData> AsSpan() => CollectionsMarshal.AsSpan(entries);

    public void Add(SymbolOddsData item)
    {
        ArgumentNullException.ThrowIfNull(item);
        entries.Add(item);
        version++;
    }

    public void AddRange(IEnumerable<SymbolOddsData> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        foreach (var item in items)
        {
            Add(item);
        }
    }

    public void Insert(int index, SymbolOddsData item)
    {
        ArgumentNullException.ThrowIfNull(item);
        entries.Insert(index, item);
        version++;
    }

    public bool Remove(SymbolOddsData item)
    {
        var removed = entries.Remove(item);
        if (removed)
        {
            version++;
        }

        return removed;
    }

    public void RemoveAt(int index)
    {
        entries.RemoveAt(index);
        version++;
    }

    public void RemoveRange(int index, int count)
    {
        entries.RemoveRange(index, count);
        if (count > 0)
        {
            version++;
        }
    }

    /// <summary>Removes every entry <paramref name="match"/> accepts; the number removed.</summary>
    public int RemoveAll(Predicate<SymbolOddsData> match)
    {
        var removed = entries.RemoveAll(match);
        if (removed > 0)
        {
            version++;
        }

        return removed;
    }

    public void Clear()
    {
        if (entries.Count > 0)
        {
            entries.Clear();
            version++;
        }
    }

    /// <summary>Reorders the entries (the draw order); counted as a change.</summary>
    public void Sort(Comparison<SymbolOddsData> comparison)
    {
        entries.Sort(comparison);
        version++;
    }

    public bool Exists(Predicate<SymbolOddsData> match) => entries.Exists(match);

    public SymbolOddsData? Find(Predicate<SymbolOddsData> match) => entries.Find(match);

    public int FindIndex(Predicate<SymbolOddsData> match) => entries.FindIndex(match);

    public void ForEach(Action<SymbolOddsData> action) => entries.ForEach(action);

    public bool Contains(SymbolOddsData item) => entries.Contains(item);

    public int IndexOf(SymbolOddsData item) => entries.IndexOf(item);

    public void CopyTo(SymbolOddsData[] array, int arrayIndex) => entries.CopyTo(array, arrayIndex);

    public SymbolOddsData[] ToArray() => entries.ToArray();

    public List<SymbolOddsData>.Enumerator GetEnumerator() => entries.GetEnumerator();

    IEnumerator<SymbolOddsData> IEnumerable<SymbolOddsData>.GetEnumerator() => entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => entries.GetEnumerator();

    int IList.Add(object? value)
    {
        Add((SymbolOddsData)value!);
        return entries.Count - 1;
    }

    bool IList.Contains(object? value) => value is SymbolOddsData entry && Contains(entry);

    int IList.IndexOf(object? value) => value is SymbolOddsData entry ? IndexOf(entry) : -1;

    void IList.Insert(int index, object? value) => Insert(index, (SymbolOddsData)value!);

    void IList.Remove(object? value)
    {
        if (value is SymbolOddsData entry)
        {
            Remove(entry);
        }
    }

    void ICollection.CopyTo(Array array, int index) => ((ICollection)entries).CopyTo(array, index);

    private void RejectNull()
    {
        if (entries.Contains(null!))
        {
            throw new ArgumentException("an odds table holds no null entry", "items");
        }
    }
}
