using Frelvik.Game.Players.Data;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>
/// The feature configuration's block for the crate feature: whether the machine drops crates, the
/// chance per spin of a winning drop and of a near miss, the crates that win one, the crate kinds
/// with their draw weights and the feature's place among ordered features.
/// </summary>
public sealed class CrateConfiguration
{
    public bool HasCreateExeperience;
    public float ExperienceOdds;
    public float AlmostOdds;
    public int NumOfSymbolsForAWin = 3;
    public List<Crate> Crates = [];
    public int SideExperienceOrder;
}
