namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>Fires the animator trigger <see cref="animation"/> and gives it <see cref="DURATION"/> seconds.</summary>
public sealed class PlayAnimationAction(D3AICharacter agent, string animation) : IAIAction
{
    /// <summary>The time a played animation is given, in scaled seconds.</summary>
    public const float DURATION = 5f;

    public D3AICharacter agent { get; } = agent;

    public string animation { get; } = animation;

    public ActionState currentState { get; private set; } = ActionState.Idle;

    public ActionState getState() => currentState;

    public void Run()
    {
        currentState = ActionState.Executing;
        agent.PlayAnimationTrigger(animation);
        agent.WaitThen(DURATION, () => currentState = ActionState.Finished);
    }

    public void Cancel()
    {
    }
}
