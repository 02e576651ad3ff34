
namespace Frelvik.Game.Features.Wilds.RaccoonHood;

/// <summary>What a raccoon-hood mode records on a cell it changes.</summary>
public interface IRaccoonExperienceSymbolData
{
    RaccoonHoodSideExperience.RaccoonExperienceType ExperienceType();
}
