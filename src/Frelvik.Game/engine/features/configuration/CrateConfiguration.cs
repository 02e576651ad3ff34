namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the crate feature, a block of the machine's feature configuration.</summary>
public sealed class CrateConfiguration
{
    public bool HasCreateExeperience = false;
    public float ExperienceOdds = 0f;
    public float AlmostOdds = 0f;
    public int NumOfSymbolsForAWin = 0;
    public int SideExperienceOrder = 0;
}
