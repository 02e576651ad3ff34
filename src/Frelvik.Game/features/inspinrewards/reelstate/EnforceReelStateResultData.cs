using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.InSpinRewards.ReelState;

/// <summary>The mark that trigger mode forced a reel state on this spin; the director turns it into a win before the lines.</summary>
public sealed class EnforceReelStateResultData : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.ENFORCE_REEL_STATE;
}
