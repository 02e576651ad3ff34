namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the symbol side bar, its odds parser and a theme side-bar displayer.</summary>
public sealed class SymbolSideBarConfiguration
{
    public float totalBetModifier;
    public int goal;
    public bool ShouldRaiseGoal;
    public int RaiseGoalFactor;
    public int MaxGoal;
}
