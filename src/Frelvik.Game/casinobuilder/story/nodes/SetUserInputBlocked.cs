using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.CasinoBuilder.Story.Nodes;

/// <summary>"Blocked" true puts the screens' input blocker up (once, however often), false takes it down; continues at once.</summary>
public sealed class SetUserInputBlocked : StorySequenceNode
{
    protected override void RegisterPorts()
    {
        var blocked = AddValueInput<bool>("Blocked");
        var output = AddFlowOutput(string.Empty);
        AddFlowInput(string.Empty, flow =>
        {
            if (ScreenManager.Slot.ValueOrNull is { } screens)
            {
                if (blocked.value)
                {
                    screens.blockInput();
                }
                else
                {
                    screens.enableInput();
                }
            }

            output.Call(flow);
        });
    }
}
