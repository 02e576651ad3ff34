using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.ThemedBars.WildTunes;

/// <summary>
/// The wild-tunes record of one spin: on the main machine's grid the bar's count and a paying
/// fill, on the composite grid a stage change (machines split or joined, a picking bonus).
/// </summary>
public sealed class WildTunesCompositeSideExperienceResultData : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.WILD_TUNES_EXPERIENCE;

    public bool setMultiplierPickingBonus { get; set; }

    public bool setRegularPickingBonus { get; set; }

    public bool setOneSystem { get; set; }

    public bool setTwoSystems { get; set; }

    public bool setFourSystems { get; set; }

    /// <summary>The picking bonus's row values, ascending.</summary>
    public List<int> pickingBonusResults { get; set; } = [];

    public int bonusMultiplier { get; set; }

    /// <summary>The coins this record pays (already credited with its spin).</summary>
    public long additionalWinValue { get; set; }

    public long averageBet { get; set; }

    public int barGoal { get; set; }

    public int barCurrentFill { get; set; }

    public int numberOfFills { get; set; }

    /// <summary>The stage was drawn at random: the player picks a cover that reveals it.</summary>
    public bool isRandomBonus { get; set; }

    /// <summary>The director's test over a grid's result records.</summary>
    public static bool IsWildTunesRecord(ISideExperienceResultData? record) => record?.type == SideExperienceDataType.WILD_TUNES_EXPERIENCE;
}

/// <summary>A wild-tunes cell of an inner machine: a bar key that flies to the lock, or the sticky middle wild.</summary>
public sealed class WildTunesCompositeSideExperienceSymbolData : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.WILD_TUNES_EXPERIENCE;

    /// <summary>A bar symbol to fly to the bar.</summary>
    public bool shouldAnimate { get; set; }

    /// <summary>The on-screen symbol, set by the reel part.</summary>
    public Symbol? symbol { get; set; }

    public bool isSymbolStickyWild { get; set; }

    /// <summary>The cell's symbol before it became the sticky wild.</summary>
    public string originalItemIdentifier { get; set; } = string.Empty;

    public int originalSymbolIdentifier { get; set; }
}
