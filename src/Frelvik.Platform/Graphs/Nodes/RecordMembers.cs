using System.Reflection;

namespace Frelvik.Platform.Graphs.Nodes;

/// <summary>The public instance fields and properties of a record type, fields first, then properties, each in declaration order, for extractors and injectors.</summary>
internal static class RecordMembers
{
    public static IReadOnlyList<MemberInfo> Readable(Type type) =>
        Members(type).Where(m => m is FieldInfo || m is PropertyInfo { CanRead: true }).ToList();

    public static IReadOnlyList<MemberInfo> Writable(Type type) =>
        Members(type).Where(m => m is FieldInfo { IsInitOnly: false, IsLiteral: false } || m is PropertyInfo { CanWrite: true, SetMethod.IsPublic: true }).ToList();

    public static Type TypeOf(MemberInfo member) => member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;

    public static object? Read(MemberInfo member, object record) =>
        member is FieldInfo field ? field.GetValue(record) : ((PropertyInfo)member).GetValue(record);

    public static void Write(MemberInfo member, object record, object? value)
    {
        if (member is FieldInfo field)
        {
            field.SetValue(record, value);
        }
        else
        {
            ((PropertyInfo)member).SetValue(record, value);
        }
    }

    /// <summary>The name a record port takes: the type's name with its first letter in lower case (ResultSet → resultSet).</summary>
    public static string PortName(Type type) => type.Name.Length == 0 ? string.Empty : char.ToLowerInvariant(type.Name[0]) + type.Name[1..];

    private static IEnumerable<MemberInfo> Members(Type type) =>
        type.GetMembers(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m is FieldInfo || m is PropertyInfo p && p.GetIndexParameters().Length == 0)
            .OrderBy(m => m is FieldInfo ? 0 : 1)
            .ThenBy(m => m is FieldInfo field ? Core.DeclarationOrder.Of(field) : Core.DeclarationOrder.Of((PropertyInfo)m));
}
