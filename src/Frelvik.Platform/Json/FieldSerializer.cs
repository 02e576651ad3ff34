using System.Text.Json.Nodes;

namespace Frelvik.Platform.Json;

/// <summary>
/// The field serializer: writes a plain record as one compact JSON object whose members are the
/// record's saved members in declaration order, and reads such an object back over a record,
/// overwriting only the members the object holds.
/// <para>
/// Saved members: the public instance fields and the public instance properties with a public
/// getter and setter, without those marked <see cref="NotSavedAttribute"/>, and the non-public
/// ones marked <see cref="SavedAttribute"/> (which may also rename a member). Base types' members
/// come first. A member whose type the serializer cannot carry (an interface, a delegate, an
/// abstract class, a class without a parameterless constructor, a dictionary, a type of the
    /// framework other than the scalars and lists, such as a date) is left out.
/// </para>
/// <para>
/// Values: a string as a JSON string (an absent string as ""), bool as true/false, the integer
/// types and enumerations as JSON numbers (an enumeration as its integer value), float and
/// double as numbers, lists and arrays as JSON arrays, nested records (classes and structs) as
/// objects (an absent record as a record of its defaults).
/// </para>
/// <para>
/// Reading never throws for bad data: a member whose value has the wrong JSON kind, an integer
/// outside its type's range or an enumeration value the type does not define keeps its current
/// value and is reported in the problems list (a path such as "module.placements[2].enabled").
/// A list read from the document replaces the record's list whole; an item that cannot be read is
/// left out of it and reported. Members the record does not have are ignored.
/// </para>
/// Pure functions over the given objects; safe on any thread for objects no other thread touches.
/// </summary>
public static partial class FieldSerializer
{
    /// <summary>The compact JSON text of <paramref name="record"/>. Throws <see cref="ArgumentException"/> for a NaN or infinite number.</summary>
    public static string ToJson(object record) => JsonTree.Write(ToTree(record));

    /// <summary>The document of <paramref name="record"/> as a JSON object tree.</summary>
    public static JsonObject ToTree(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return WriteRecord(record, record.GetType());
    }

    /// <summary>
    /// Parses <paramref name="json"/> and reads it over <paramref name="record"/>. False (with
    /// <paramref name="error"/> set and the record untouched) when the text is not a JSON object;
    /// otherwise true, with each member that could not be read kept and named in
    /// <paramref name="problems"/> when one is given.
    /// </summary>
    public static bool FromJsonOverwrite(string? json, object record, out string? error, ICollection<string>? problems = null)
    {
        ArgumentNullException.ThrowIfNull(record);
        var tree = JsonTree.ParseObject(json, out error);
        if (tree == null)
        {
            return false;
        }

        ReadOver(tree, record, problems);
        return true;
    }

    /// <summary>Reads the members <paramref name="json"/> holds over <paramref name="record"/> (see the type's notes).</summary>
    public static void ReadOver(JsonObject json, object record, ICollection<string>? problems = null)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(record);
        if (record.GetType().IsValueType)
        {
            throw new ArgumentException("A struct cannot be read over in place; read over a record that holds it.", nameof(record));
        }

        ReadRecordOver(json, record, record.GetType(), string.Empty, problems);
    }

    /// <summary>A new record of <typeparamref name="T"/> with the document of <paramref name="json"/> read over its defaults; null when the text is not a JSON object.</summary>
    public static T? FromJson<T>(string? json, out string? error, ICollection<string>? problems = null)
        where T : class, new()
    {
        var record = new T();
        return FromJsonOverwrite(json, record, out error, problems) ? record : null;
    }
}
