namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>One step of a character's plan: run once, then read its state each frame until it finishes or fails.</summary>
public interface IAIAction
{
    /// <summary>Gives up the step (called on the running step when the plan is dropped).</summary>
    void Cancel();

    ActionState getState();

    /// <summary>Starts the step; called once, while the state is <see cref="ActionState.Idle"/>.</summary>
    void Run();
}
