using System.Collections;

namespace Frelvik.Game.Kernel.Helpers;

/// <summary>
/// Records in order, in a list whose every change of which records it holds (one added, removed or
/// put in another's place) calls <see cref="Changed"/>, where a type of its own per kind of record
/// counts it with the changes of the records' values. Whatever keeps facts read from the records
/// can so tell with one read that they stand; reading it is reading a list. The stored form reads
/// and writes such a list as a list of records.
/// </summary>
public abstract class CountedList<T> : IList<T>, IReadOnlyList<T>, IList
    where T : class
{
    private readonly List<T> records;

    protected CountedList() => records = [];

    /// <summary>An empty list with room for <paramref name="capacity"/> records (the stored form's reader makes its lists so).</summary>
    protected CountedList(int capacity) => records = new List<T>(capacity);

    /// <summary>Counts a change of which records the list holds.</summary>
    protected abstract void Changed();

    public int Count => records.Count;

    public bool IsReadOnly => false;

    bool IList.IsFixedSize => false;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => this;

    public T this[int index]
    {
        get => records[index];
        set
        {
            if (!ReferenceEquals(records[index], value))
            {
                records[index] = value;
                Changed();
            }
        }
    }

    object? IList.this[int index]
    {
        get => records[index];
        set => this[index] = (T)value!;
    }

    public void Add(T item)
    {
        records.Add(item);
        Changed();
    }

    public void AddRange(IEnumerable<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        var before = records.Count;
        records.AddRange(items);
        if (records.Count != before)
        {
            Changed();
        }
    }

    public void Insert(int index, T item)
    {
        records.Insert(index, item);
        Changed();
    }

    public bool Remove(T item)
    {
        var removed = records.Remove(item);
        if (removed)
        {
            Changed();
        }

        return removed;
    }

    public void RemoveAt(int index)
    {
        records.RemoveAt(index);
        Changed();
    }

    public void Clear()
    {
        if (records.Count > 0)
        {
            records.Clear();
            Changed();
        }
    }

    public bool Contains(T item) => records.Contains(item);

    public int IndexOf(T item) => records.IndexOf(item);

    public void CopyTo(T[] array, int arrayIndex) => records.CopyTo(array, arrayIndex);

    public List<T>.Enumerator GetEnumerator() => records.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => records.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => records.GetEnumerator();

    int IList.Add(object? value)
    {
        Add((T)value!);
        return records.Count - 1;
    }

    bool IList.Contains(object? value) => value is T record && Contains(record);

    int IList.IndexOf(object? value) => value is T record ? IndexOf(record) : -1;

    void IList.Insert(int index, object? value) => Insert(index, (T)value!);

    void IList.Remove(object? value)
    {
        if (value is T record)
        {
            Remove(record);
        }
    }

    void ICollection.CopyTo(Array array, int index) => ((ICollection)records).CopyTo(array, index);
}
