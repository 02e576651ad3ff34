using Frelvik.Game.Skins.Common;

namespace Frelvik.Game.Skins.Ostvale;

/// <summary>
/// The small notice a locked Ostvale panel answers a press with: it pops out, stays 1.5 s and pops
/// back in; once its pop-in clip reports its end the given close step runs.
/// </summary>
public sealed class OstvaleSlotsLobbyMachineLockedPopup : PoppingLockedNotice
{
    public void Show(Action? onPopupClose) => StartRoutine(PopupRoutine(onPopupClose));
}
