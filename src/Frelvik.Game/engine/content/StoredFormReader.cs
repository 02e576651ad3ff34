using System.Collections;
using System.Xml.Linq;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Content;

/// <summary>
/// Reads the stored XML form of a definition record into a new record that starts with its
/// defaults. A missing element keeps the field's default; an element the record does not know is
/// skipped with a warning; a value that cannot be read is logged as an error naming the machine
/// and the field, and the field keeps its default. Never throws for bad content.
/// </summary>
internal sealed partial class StoredFormReader
{
    private readonly EngineLog log;
    private readonly Stack<string> path = new();

    public StoredFormReader(string machineTag, EngineLog log)
    {
        MachineTag = machineTag;
        this.log = log;
    }

    public string MachineTag { get; }

    /// <summary>The log the reader reports to, for checks that log outside its counted errors.</summary>
    public EngineLog Log => log;

    /// <summary>Errors logged so far.</summary>
    public int Errors { get; private set; }

    /// <summary>Warnings logged so far.</summary>
    public int Warnings { get; private set; }

    public T ReadRecord<T>(XElement element)
        where T : class, new() => (T)ReadRecord(element, typeof(T));

    public void Error(string message)
    {
        Errors++;
        log.Error($"Machine '{MachineTag}': {message}");
    }

    public void Warning(string message)
    {
        Warnings++;
        log.Warning($"Machine '{MachineTag}': {message}");
    }

    private object ReadRecord(XElement element, Type type)
    {
        var record = Activator.CreateInstance(type)!;
        var fields = StoredFields.ByName(type);
        foreach (var child in element.Elements())
        {
            var name = child.Name.LocalName;
            path.Push(name);
            if (fields.TryGetValue(name, out var field))
            {
                ReadField(record, field, child);
            }
            else
            {
                Warning($"unknown element '{Where()}' skipped");
            }

            path.Pop();
        }

        (record as IReadFromStoredForm)?.afterStoredFormRead(log);
        return record;
    }

    private void ReadField(object record, StoredMember field, XElement element)
    {
        if (TryReadValue(element, field.Type, out var value))
        {
            field.SetValue(record, value);
        }
    }

    private bool TryReadValue(XElement element, Type type, out object? value)
    {
        if (StoredFields.IsScalar(type))
        {
            return TryReadScalar(element.Value, type, out value);
        }

        var itemType = StoredFields.ItemType(type);
        value = itemType is null ? ReadRecord(element, type) : ReadList(element, type, itemType);
        return true;
    }

    private object ReadList(XElement element, Type listType, Type itemType)
    {
        var items = new List<object?>();
        var itemName = StoredFields.ItemElementName(itemType);
        foreach (var child in element.Elements())
        {
            path.Push(child.Name.LocalName);
            if (child.Name.LocalName != itemName)
            {
                Warning($"unknown element '{Where()}' skipped (items are '{itemName}')");
            }
            else if (TryReadValue(child, itemType, out var item))
            {
                items.Add(item);
            }

            path.Pop();
        }

        var array = Array.CreateInstance(itemType, items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            array.SetValue(items[i], i);
        }

        if (listType.IsArray)
        {
            return array;
        }

        var list = (IList)Activator.CreateInstance(listType, items.Count)!;
        foreach (var item in array)
        {
            list.Add(item);
        }

        return list;
    }

    private string Where() => string.Join("/", path.Reverse());
}
