using Frelvik.Game.UI.Nodes;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Tests.UI.Nodes;

/// <summary>The screen-close node: "Out" at once, "On Close" once per entry with its flow, no screen, a stopped graph.</summary>
[Collection(GameStatics.Name)]
public sealed class ScreenCloseNodeTests
{
    // Steps: "enter:tag" sends a flow tagged so into "In"; "none:tag" the same with no screen
    // given; "close" closes the screen; "frame" runs one frame; "stop" and "start" the graph.
    [Theory]
    [InlineData("enter:a close", "Out:a|On Close:a", false)]
    [InlineData("enter:a enter:b close", "Out:a|Out:b|On Close:a|On Close:b", false)]
    [InlineData("enter:a close frame enter:b", "Out:a|On Close:a|Out:b", true)]
    [InlineData("none:a", "Out:a", true)]
    [InlineData("enter:a stop close", "Out:a", false)]
    [InlineData("enter:a stop start enter:b close", "Out:a|Out:b|On Close:b", false)]
    public void On_close_continues_each_entry_once_when_its_screen_closes(string steps, string journal, bool warned)
    {
        using var rig = new SoundNodeRig();
        var screen = rig.Toolkit.Open("BIG WIN");
        var node = rig.Add(new ScreenClose());
        rig.Probe(node, "Out");
        rig.Probe(node, "On Close");

        foreach (var step in steps.Split(' '))
        {
            var (action, tag) = step.Split(':') is [var a, var t] ? (a, t) : (step, string.Empty);
            switch (action)
            {
                case "enter" or "none":
                    Assert.True(node.SetInputDefault("Screen", action == "enter" ? screen : null));
                    rig.Enter(node, tag);
                    break;
                case "close":
                    screen.Close();
                    break;
                case "frame":
                    rig.Toolkit.Host.RunFrames(1);
                    break;
                case "stop":
                    rig.Graph.Stop();
                    break;
                default:
                    Assert.True(rig.Graph.StartGraph());
                    break;
            }
        }

        Assert.Equal(journal.Split('|'), rig.Journal);
        Assert.Equal(warned, rig.Toolkit.Lines.Any(l => l.Message.Contains("ScreenClose: no screen to wait for", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_node_does_not_close_its_screen_and_a_stopped_graph_leaves_it_unwatched()
    {
        using var rig = new SoundNodeRig();
        // A screen that never opened: nothing but the node listens to it.
        var loose = new Frelvik.Platform.Core.SceneObject("Loose").Add<Screen>();
        var node = rig.Add(new ScreenClose());
        Assert.True(node.SetInputDefault("Screen", loose));

        rig.Enter(node, "a");
        Assert.True(loose.IsAlive && !loose.isClosing);

        // Once the graph stops, nobody listens any more: the screen reports itself unregistered.
        rig.Graph.Stop();
        loose.Close();
        Assert.Contains(rig.Toolkit.Lines, l => l.Message.EndsWith("Loose: Screen appears to be unregistered with screen manager when closing", StringComparison.Ordinal));
    }
}
