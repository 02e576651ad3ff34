namespace Frelvik.Game.Features.Wilds.RaccoonHood;

/// <summary>The symbol a hammer follow-up spin pushes into a cell.</summary>
public sealed class LuckyHammerSymbolResultData(string newItemId, int newSymbolId) : IRaccoonExperienceSymbolData
{
    public string NewItemId { get; } = newItemId;

    public int NewSymbolId { get; } = newSymbolId;

    public RaccoonHoodSideExperience.RaccoonExperienceType ExperienceType() => RaccoonHoodSideExperience.RaccoonExperienceType.LuckyHammer;
}
