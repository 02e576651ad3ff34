namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the symbol side bar, its odds parser and a theme side-bar displayer, a block of the machine's feature configuration.</summary>
public sealed class SymbolSideBarConfiguration
{
    public float totalBetModifier = 0f;
    public int goal = 0;
    public bool ShouldRaiseGoal = false;
    public int RaiseGoalFactor = 0;
    public int MaxGoal = 0;
}
