using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Collect.Suits;

/// <summary>A suit on one cell; the reel part links it to the symbol and reel that show it and keeps the icon it made.</summary>
public sealed class SuitsSideExperienceSymbolData(SuitsSideExperience.eSuitType suitType) : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.SUITS_EXPERIENCE;

    public SuitsSideExperience.eSuitType SuitType { get; } = suitType;

    public Symbol? Symbol { get; set; }

    public Reel? Reel { get; set; }

    /// <summary>The icon made for a cascading symbol.</summary>
    public SceneObject? FallingSuitSymbol { get; set; }

    /// <summary>The icon made for a landed symbol.</summary>
    public SceneObject? SuitSymbol { get; set; }
}

/// <summary>The suits record of one spin: whether all four landed, the prize and the 38 wheel rewards (none unless all landed).</summary>
public sealed class SuitsSideExperienceResultData(bool didGetAllSuits, SuitsSideExperience.Reward? finalReward, List<SuitsSideExperience.Reward> rewards) : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.SUITS_EXPERIENCE;

    public bool DidGetAllSuits { get; } = didGetAllSuits;

    public SuitsSideExperience.Reward? FinalReward { get; } = finalReward;

    public List<SuitsSideExperience.Reward> Rewards { get; } = rewards ?? [];

    /// <summary>The director's test over a spin's result records: the first one of the suits type is the spin's.</summary>
    public static bool IsSuitsRecord(ISideExperienceResultData? record) => record?.type == SideExperienceDataType.SUITS_EXPERIENCE;
}
