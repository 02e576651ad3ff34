using System.Reflection;

namespace Frelvik.Platform.Graphs.Nodes;

/// <summary>
/// Changes a record: one value input named after the type, one value input per public settable
/// field, then property (each in declaration order), a flow output "Out" and a flow input "In". On "In" only the connected
/// member inputs are written into the record (a null record is logged and skipped), then "Out".
/// </summary>
public class Injector<T> : FlowNode
    where T : class
{
    private readonly List<(MemberInfo Member, ValueInput Port)> members = [];
    private ValueInput<T> record = null!;
    private FlowOutput output = null!;

    public override string name => $"Inject {typeof(T).Name}";

    protected override void RegisterPorts()
    {
        members.Clear();
        record = AddValueInput<T>(RecordMembers.PortName(typeof(T)));
        foreach (var member in RecordMembers.Writable(typeof(T)))
        {
            members.Add((member, AddValueInput(member.Name, RecordMembers.TypeOf(member))));
        }

        output = AddFlowOutput("Out");
        AddFlowInput("In", flow =>
        {
            if (record.value is { } target)
            {
                foreach (var (member, port) in members)
                {
                    if (port.IsConnected)
                    {
                        RecordMembers.Write(member, target, port.ReadObject());
                    }
                }
            }
            else
            {
                LogWarning($"no {typeof(T).Name} to write into");
            }

            output.Call(flow);
        });
    }
}
