using Frelvik.Game.Skins.Common;

namespace Frelvik.Game.Skins.Vaskor;

/// <summary>
/// The small notice a locked Vaskor machine answers a press with: it pops out, stays 1.5 s, pops
/// back in and, once its pop-in clip reports its end, calls <see cref="OnPopupClosed"/> and goes.
/// </summary>
public sealed class VaskorSlotsLobbyMachineLockedPopup : PoppingLockedNotice
{
    public Action? OnPopupClosed { get; set; }

    public void Show() => StartRoutine(PopupRoutine(() =>
    {
        OnPopupClosed?.Invoke();
        Object.Destroy();
    }));
}
