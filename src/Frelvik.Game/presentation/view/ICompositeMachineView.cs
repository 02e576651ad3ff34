namespace Frelvik.Game.Presentation.View;

/// <summary>The view of a composite machine: its sub-machine views, each with the index of its settings in the composite definition.</summary>
public interface ICompositeMachineView : IMachineView
{
    /// <summary>The sub-machine views in the order the composite view lists them.</summary>
    IReadOnlyList<(IMachineView View, int MachineViewID)> subMachineViews { get; }
}
