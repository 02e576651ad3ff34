namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the crate feature.</summary>
public sealed class CrateConfiguration
{
    public bool HasCreateExeperience;
    public float ExperienceOdds;
    public float AlmostOdds;
    public int NumOfSymbolsForAWin;
    public int SideExperienceOrder;
}
