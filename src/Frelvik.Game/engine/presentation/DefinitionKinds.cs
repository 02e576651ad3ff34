/*
 * Wraps a List of symbol kinds and raises the process-wide counter in SymbolDefinitionEdits
 * whenever the content changes. The mutators change the inner list first and count afterwards, so
 * a failed index check counts nothing. Calls that leave the content as it was are not counted,
 * which spares readers of the counter a needless refresh. The untyped IList members cast their
 * argument and go through the typed ones, so their changes are counted as well. A new mutator must
 * follow the same order.
 */
using System.Collections;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Presentation;

/// <summary>
/// The secondary kinds of a symbol definition, in order: a list whose every change is counted in
/// <see cref="SymbolDefinitionEdits"/>, as the definition's other values are. The stored form
/// reads and writes it as a list of kinds.
/// </summary>
public sealed class DefinitionKinds : IList<OddsData.SYMBOLS>, IReadOnlyList<OddsData.SYMBOLS>, IList
{
    private readonly List<OddsData.SYMBOLS> kinds;

    public DefinitionKinds() => kinds = [];

    /// <summary>An empty list with room for <paramref name="capacity"/> kinds (the stored form's reader makes its lists so).</summary>
    public DefinitionKinds(int capacity) => kinds = new List<OddsData.SYMBOLS>(capacity);

    public int Count => kinds.Count;

    public bool IsReadOnly => false;

    bool IList.IsFixedSize => false;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => this;

    public OddsData.SYMBOLS this[int index]
    {
        get => kinds[index];
        set
        {
            // Writing the kind already held is not counted; the read also throws on a bad index
            // before anything changes.
            if (kinds[index] != value)
            {
                kinds[index] = value;
                SymbolDefinitionEdits.Changed();
            }
        }
    }

    object? IList.this[int index]
    {
        get => kinds[index];
        set => this[index] = (OddsData.SYMBOLS)value!;
    }

    public void Add(OddsData.SYMBOLS item)
    {
        kinds.Add(item);
        SymbolDefinitionEdits.Changed();
    }

    public void AddRange(IEnumerable<OddsData.SYMBOLS> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        // The size before and after shows whether anything arrived: adding three kinds counts as
        // one change, adding none counts as no change.
        var before = kinds.Count;
        kinds.AddRange(items);
        if (kinds.Count != before)
        {
            SymbolDefinitionEdits.Changed();
        }
    }

    public void Insert(int index, OddsData.SYMBOLS item)
    {
        kinds.Insert(index, item);
        SymbolDefinitionEdits.Changed();
    }

    public bool Remove(OddsData.SYMBOLS item)
    {
        // Takes out only the first occurrence; a kind that is absent gives false and no count.
        var removed = kinds.Remove(item);
        if (removed)
        {
            SymbolDefinitionEdits.Changed();
        }

        return removed;
    }

    public void RemoveAt(int index)
    {
        kinds.RemoveAt(index);
        SymbolDefinitionEdits.Changed();
    }

    public void Clear()
    {
        if (kinds.Count > 0)
        {
            kinds.Clear();
            SymbolDefinitionEdits.Changed();
        }
    }

    public bool Contains(OddsData.SYMBOLS item) => kinds.Contains(item);

    public int IndexOf(OddsData.SYMBOLS item) => kinds.IndexOf(item);

    public void CopyTo(OddsData.SYMBOLS[] array, int arrayIndex) => kinds.CopyTo(array, arrayIndex);

    /// <summary>
    /// Returns the list's struct enumerator, so a foreach over this type allocates none; the
    /// interface forms below box it.
    /// </summary>
    public List<OddsData.SYMBOLS>.Enumerator GetEnumerator() => kinds.GetEnumerator();

    IEnumerator<OddsData.SYMBOLS> IEnumerable<OddsData.SYMBOLS>.GetEnumerator() => kinds.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => kinds.GetEnumerator();

    /// <summary>
    /// Returns the new item's index, as IList requires: the third kind added gives 2. A null value
    /// fails in the cast, before the list changes.
    /// </summary>
    int IList.Add(object? value)
    {
        Add((OddsData.SYMBOLS)value!);
        return kinds.Count - 1;
    }

    bool IList.Contains(object? value) => value is OddsData.SYMBOLS kind && Contains(kind);

    int IList.IndexOf(object? value) => value is OddsData.SYMBOLS kind ? IndexOf(kind) : -1;

    void IList.Insert(int index, object? value) => Insert(index, (OddsData.SYMBOLS)value!);

    /// <summary>
    /// Null or a value of another type is ignored and not counted.
    /// </summary>
    void IList.Remove(object? value)
    {
        if (value is OddsData.SYMBOLS kind)
        {
            Remove(kind);
        }
    }

    void ICollection.CopyTo(Array array, int index) => ((ICollection)kinds).CopyTo(array, index);
}
