using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the select constant reel by item feature comes with the respin, sticky, reel-set and free-spin features
/// <summary>The SelectConstReelByItem feature with neutral hooks until its own behaviour is built.</summary>
public sealed class SelectConstReelByItemSideExperience : SideExperienceAbstract
{
}
