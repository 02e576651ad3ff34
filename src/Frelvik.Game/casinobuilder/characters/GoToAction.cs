using System.Numerics;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// Walks the character to <see cref="position"/>; a character already within
/// <see cref="SKIP_DISTANCE"/> of it does not walk and the step finishes at once. A cancelled walk
/// ends where the character stands and never changes its state again.
/// </summary>
public sealed class GoToAction(D3AICharacter agent, Vector3 position) : IAIAction
{
    /// <summary>Nearer than this (world units) the walk is skipped.</summary>
    public const float SKIP_DISTANCE = 20f;

    private bool cancelled;

    public D3AICharacter agent { get; } = agent;

    public Vector3 position { get; } = position;

    public ActionState currentState { get; private set; } = ActionState.Idle;

    public ActionState getState() => currentState;

    public void Run()
    {
        if (Vector3.Distance(agent.AIPosition, position) > SKIP_DISTANCE)
        {
            currentState = ActionState.Executing;
            agent.GoToLocation(position, () => Settle(ActionState.Finished), () => Settle(ActionState.Failed));
        }
        else
        {
            currentState = ActionState.Finished;
        }
    }

    public void Cancel()
    {
        cancelled = true;
        agent.GoToLocation(agent.AIPosition, static () => { }, static () => { });
    }

    private void Settle(ActionState state)
    {
        if (!cancelled)
        {
            currentState = state;
        }
    }
}
