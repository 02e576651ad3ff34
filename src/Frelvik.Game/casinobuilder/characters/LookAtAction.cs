/*
 * Runs as a plan step with no waiting phase: Run takes the state straight from Idle to Finished,
 * so polling getState never shows Executing.
 */
using System.Numerics;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>Turns the standing character toward <see cref="position"/>; finishes at once.</summary>
public sealed class LookAtAction(D3AICharacter agent, Vector3 position) : IAIAction
{
    public D3AICharacter agent { get; } = agent;

    public Vector3 position { get; } = position;

    public ActionState currentState { get; private set; } = ActionState.Idle;

    public ActionState getState() => currentState;

    public void Run()
    {
        agent.LookAtLocation(position);
        // Set only after the turn call returns; if that call throws, the state stays Idle.
        currentState = ActionState.Finished;
    }

    public void Cancel()
    {
    }
}
