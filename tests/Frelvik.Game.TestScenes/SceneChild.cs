using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A node of the coin-drop scene: "Object" gives, on every read, the object named "Name" under the
/// graph's agent, or null (logged) when there is none.
/// </summary>
public sealed class SceneChild : FlowNode
{
    protected override void RegisterPorts()
    {
        var childName = AddValueInput<string>("Name");
        AddValueOutput("Object", () => Find(childName.value ?? string.Empty));
    }

    private SceneObject? Find(string wanted)
    {
        var found = Graph?.Agent?.FindDescendant(wanted);
        if (found is null)
        {
            LogError($"no object named \"{wanted}\" under the graph's agent");
        }

        return found;
    }
}
