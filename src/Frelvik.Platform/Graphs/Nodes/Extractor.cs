namespace Frelvik.Platform.Graphs.Nodes;

/// <summary>
/// Exposes a record: one value input named after the type (ResultSet → "resultSet"), then one
/// value output per public field, then per readable property (each in declaration order), named
/// by the member, read from the record on every read (the member type's default while the
/// record is null).
/// </summary>
public class Extractor<T> : FlowNode
{
    private ValueInput<T> record = null!;

    public override string name => $"Extract {typeof(T).Name}";

    protected override void RegisterPorts()
    {
        record = AddValueInput<T>(RecordMembers.PortName(typeof(T)));
        foreach (var member in RecordMembers.Readable(typeof(T)))
        {
            AddValueOutput(member.Name, RecordMembers.TypeOf(member), () => record.value is { } value ? RecordMembers.Read(member, value) : null);
        }
    }
}
