using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Collect.ItemsBar;

/// <summary>
/// The look of the items bar, a component of the machine's template
/// "CollectableSymbolSideBarSideExperience". Main thread.
/// </summary>
public interface ICollectableSymbolSideBarAnimationController
{
    /// <summary>
    /// Plays a spin's collection: the collectable cells (those marked <c>IsWinSymbol</c> sent their
    /// item to the bar), the bar as <paramref name="resultData"/> holds it after the spin and, for a
    /// full set, its win of <c>resultData.WinAmount</c>. Calls <paramref name="onWinEnd"/> exactly once when done.
    /// </summary>
    void RunCollectableSymbolSideBarAnimation(MachineSettings machineSettings, CollectableSymbolSideBarSideExperienceResultData resultData, List<CollectableSymbolSideBarSideExperienceSymbolData> symbolDataCollection, Action onWinEnd);

    /// <summary>Shows every item of <paramref name="resultData"/> as collected or not, at once.</summary>
    void UpdateCollectableSymbolsState(CollectableSymbolSideBarSideExperienceResultData resultData);
}
