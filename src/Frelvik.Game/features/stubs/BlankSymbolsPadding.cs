using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the blank symbol padding feature comes with the in-spin rewards and outcome control features
/// <summary>The BlankSymbolsPadding feature with neutral hooks until its own behaviour is built.</summary>
public sealed class BlankSymbolsPadding : SideExperienceAbstract
{
}
