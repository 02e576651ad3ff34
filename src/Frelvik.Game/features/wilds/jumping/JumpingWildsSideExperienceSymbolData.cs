using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.Jumping;

/// <summary>One cell a jumping wild landed on: what it held before, and the reel symbol that shows it (linked by the reel's part).</summary>
public sealed class JumpingWildsSideExperienceSymbolData(string preItemIdentifier, int preSymbolIdentifier) : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.JUMPING_WILDS_EXPERIENCE;

    public string preItemIdentifier { get; } = preItemIdentifier ?? string.Empty;

    public int preSymbolIdentifier { get; } = preSymbolIdentifier;

    public Symbol? symbol { get; set; }
}
