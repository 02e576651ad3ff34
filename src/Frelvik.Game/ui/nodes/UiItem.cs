using System.Globalization;
using Frelvik.Platform.Graphs;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.UI.Nodes;

/// <summary>
/// Turns a UI button's presses into flows: while the graph runs, each click, press-down and release
/// of the target starts a new flow out of "On Click", "On Down" or "On Up". The target is
/// <see cref="target"/>, or the blackboard variable <see cref="targetVariable"/> when one is named,
/// taken when the graph starts. The handlers are removed when the graph stops, so a graph started
/// again answers each press once. "UI Item" gives the current target.
/// </summary>
public sealed class UiItem : FlowNode
{
    private UiButton? listened;

    /// <summary>The button, when no variable is named.</summary>
    public UiButton? target { get; set; }

    /// <summary>The blackboard variable holding the button; empty for <see cref="target"/> itself.</summary>
    public string targetVariable { get; set; } = string.Empty;

    /// <summary>The flow output called on a click.</summary>
    public FlowOutput? onClick { get; private set; }

    /// <summary>The flow output called when the finger goes down.</summary>
    public FlowOutput? onDown { get; private set; }

    /// <summary>The flow output called when the press ends.</summary>
    public FlowOutput? onUp { get; private set; }

    /// <summary>The button the node stands for now: the named variable's, else <see cref="target"/>.</summary>
    public UiButton? Target => targetVariable.Length > 0 ? Blackboard?.GetValue<UiButton>(targetVariable) : target;

    public override string name =>
        string.Format(CultureInfo.InvariantCulture, "➥ {0} ({1})", DefaultName, Target is { } button ? button.Name : "NULL");

    protected override void RegisterPorts()
    {
        onClick = AddFlowOutput("On Click");
        onDown = AddFlowOutput("On Down");
        onUp = AddFlowOutput("On Up");
        AddValueOutput("UI Item", () => Target);
    }

    protected override void OnGraphStarted()
    {
        if (Target is not { } button)
        {
            return;
        }

        listened = button;
        button.Clicked += Clicked;
        button.Pressed += Pressed;
        button.Released += Released;
    }

    protected override void OnGraphStopped() => StopListening();

    // A copy listens to nothing until its own graph starts.
    protected override void OnCloned(FlowNode original) => listened = null;

    private void StopListening()
    {
        if (listened is not { } button)
        {
            return;
        }

        button.Clicked -= Clicked;
        button.Pressed -= Pressed;
        button.Released -= Released;
        listened = null;
    }

    private void Clicked(UiButton button) => onClick?.Call(NewFlow());

    private void Pressed(UiButton button) => onDown?.Call(NewFlow());

    private void Released(UiButton button) => onUp?.Call(NewFlow());
}
