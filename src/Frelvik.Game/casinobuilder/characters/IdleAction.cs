namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>Stands for <see cref="time"/> scaled seconds; the wait belongs to the character and runs out even after a cancel.</summary>
public sealed class IdleAction(D3AICharacter agent, float time) : IAIAction
{
    public D3AICharacter agent { get; } = agent;

    public float time { get; } = time;

    public ActionState currentState { get; private set; } = ActionState.Idle;

    public ActionState getState() => currentState;

    public void Run()
    {
        currentState = ActionState.Executing;
        agent.WaitThen(time, () => currentState = ActionState.Finished);
    }

    public void Cancel()
    {
    }
}
