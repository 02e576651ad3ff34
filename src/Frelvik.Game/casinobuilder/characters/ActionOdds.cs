namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// The weights (not percentages) with which the guests manager picks a guest's next action. The
/// idle band sends the guest strolling like <see cref="moveAround"/>; <see cref="playMachine"/>
/// counts only while a machine is free.
/// </summary>
public sealed class ActionOdds
{
    public float stayIdle { get; set; } = 50f;

    public float moveAround { get; set; } = 30f;

    public float playMachine { get; set; } = 70f;

    public float exitCasino { get; set; } = 10f;
}
