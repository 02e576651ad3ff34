using Frelvik.Game.Bonuses;

namespace Frelvik.Game.Tests.Machines.Wins;

/// <summary>A bonus game that stays open until the test ends it, remembering whether it was asked to show its instructions.</summary>
internal sealed class HeldBonus : AbstractBonus
{
    public bool? ShowedInstructions { get; private set; }

    public void End(long score) => EndBonus(score);

    protected override void PlayBonus(long score) => ShowedInstructions = ShouldShowInstructions;
}
