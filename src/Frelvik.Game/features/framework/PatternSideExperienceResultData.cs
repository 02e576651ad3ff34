using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Framework;

/// <summary>The spin-wide facts a feature attaches to a result grid or a win, read back by their <see cref="type"/>.</summary>
public abstract class PatternSideExperienceResultData(SideExperienceDataType type) : ISideExperienceResultData
{
    public SideExperienceDataType type { get; } = type;
}
