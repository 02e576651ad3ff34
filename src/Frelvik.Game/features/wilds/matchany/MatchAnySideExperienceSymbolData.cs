using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.MatchAny;

/// <summary>
/// One cell the match-any feature turned wild: what it held before and which transformation turned
/// it; the reel's part adds the reel symbol that shows the cell and its reel.
/// </summary>
public sealed class MatchAnySideExperienceSymbolData(string origItemIdentifier, int origSymbolIdentifier, MatchAnySideExperienceSymbolData.matchExperienceType experienceType) : ISideExperienceSymbolData
{
    /// <summary>The two transformations: a few plain wilds, or the theme's special wild rain.</summary>
    public enum matchExperienceType
    {
        REGULAR_WILD = 0,
        SPECIAL_WILD = 1,
    }

    public SideExperienceDataType type => SideExperienceDataType.MATCH_ANY_EXPERIENCE;

    public string origItemIdentifier { get; } = origItemIdentifier ?? string.Empty;

    public int origSymbolIdentifier { get; } = origSymbolIdentifier;

    public matchExperienceType experienceType { get; } = experienceType;

    public bool identifierWasChanged { get; } = true;

    public Symbol? symbol { get; set; }

    public Reel? reelObject { get; set; }
}
