using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the crate feature's reel-system part comes with the casino builder meta game
/// <summary>The reel-system part of the crate feature, neutral until the feature is built.</summary>
public sealed class CrateReelSystemSideExperience(SideExperiencesConfiguration configuration, int scatterAnticipationLength) : NeutralReelSystemSideExperience
{
    public SideExperiencesConfiguration Configuration { get; } = configuration;

    public int ScatterAnticipationLength { get; } = scatterAnticipationLength;
}
