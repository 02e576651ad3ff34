using System.Collections;

namespace Frelvik.Game.SpinEngine.Presentation;

/// <summary>
/// Symbol definitions in order (a configuration's regular symbols): a list whose every change of
/// which records it holds (one added, removed or put in another's place) is counted in
/// <see cref="SymbolDefinitionEdits"/>, as a change of a definition's values is. Whatever keeps
/// facts read from the records it holds can so tell with one read that they stand. The stored
/// form reads and writes it as a list of definitions.
/// </summary>
public sealed class SymbolDimensionsList : IList<SymbolDimensions>, IReadOnlyList<SymbolDimensions>, IList
{
    private readonly List<SymbolDimensions> records;

    public SymbolDimensionsList() => records = [];

    /// <summary>An empty list with room for <paramref name="capacity"/> records (the stored form's reader makes its lists so).</summary>
    public SymbolDimensionsList(int capacity) => records = new List<SymbolDimensions>(capacity);

    public int Count => records.Count;

    public bool IsReadOnly => false;

    bool IList.IsFixedSize => false;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => this;

    public SymbolDimensions this[int index]
    {
        get => records[index];
        set
        {
            if (!ReferenceEquals(records[index], value))
            {
                records[index] = value;
                SymbolDefinitionEdits.Changed();
            }
        }
    }

    object? IList.this[int index]
    {
        get => records[index];
        set => this[index] = (SymbolDimensions)value!;
    }

    public void Add(SymbolDimensions item)
    {
        records.Add(item);
        SymbolDefinitionEdits.Changed();
    }

    public void AddRange(IEnumerable<SymbolDimensions> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        var before = records.Count;
        records.AddRange(items);
        if (records.Count != before)
        {
            SymbolDefinitionEdits.Changed();
        }
    }

    public void Insert(int index, SymbolDimensions item)
    {
        records.Insert(index, item);
        SymbolDefinitionEdits.Changed();
    }

    public bool Remove(SymbolDimensions item)
    {
        var removed = records.Remove(item);
        if (removed)
        {
            SymbolDefinitionEdits.Changed();
        }

        return removed;
    }

    public void RemoveAt(int index)
    {
        records.RemoveAt(index);
        SymbolDefinitionEdits.Changed();
    }

    public void Clear()
    {
        if (records.Count > 0)
        {
            records.Clear();
            SymbolDefinitionEdits.Changed();
        }
    }

    public bool Contains(SymbolDimensions item) => records.Contains(item);

    public int IndexOf(SymbolDimensions item) => records.IndexOf(item);

    public void CopyTo(SymbolDimensions[] array, int arrayIndex) => records.CopyTo(array, arrayIndex);

    public List<SymbolDimensions>.Enumerator GetEnumerator() => records.GetEnumerator();

    IEnumerator<SymbolDimensions> IEnumerable<SymbolDimensions>.GetEnumerator() => records.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => records.GetEnumerator();

    int IList.Add(object? value)
    {
        Add((SymbolDimensions)value!);
        return records.Count - 1;
    }

    bool IList.Contains(object? value) => value is SymbolDimensions record && Contains(record);

    int IList.IndexOf(object? value) => value is SymbolDimensions record ? IndexOf(record) : -1;

    void IList.Insert(int index, object? value) => Insert(index, (SymbolDimensions)value!);

    void IList.Remove(object? value)
    {
        if (value is SymbolDimensions record)
        {
            Remove(record);
        }
    }

    void ICollection.CopyTo(Array array, int index) => ((ICollection)records).CopyTo(array, index);
}
