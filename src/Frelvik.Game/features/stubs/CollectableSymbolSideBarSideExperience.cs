using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the collectable symbol side bar feature comes with the collect-bar and progress features
/// <summary>The CollectableSymbolSideBar feature with neutral hooks until its own behaviour is built.</summary>
public sealed class CollectableSymbolSideBarSideExperience : SideExperienceAbstract
{
}
