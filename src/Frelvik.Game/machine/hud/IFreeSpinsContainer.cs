using System.Numerics;

namespace Frelvik.Game.Machines.Hud;

/// <summary>The HUD's free-spins counter: the built-in one over the HUD's own objects, or a machine's template "FreeSpinsContainer".</summary>
public interface IFreeSpinsContainer
{
    void setFreeSpins(int freeSpins, bool isGift, bool isInitialWin);

    void setPosition(Vector3 position);

    void playAddedFreeSpinsAnimation(int freeSpins, string machineTag, bool isGift);

    /// <summary>The HUD hides its spin button while free spins remain.</summary>
    bool shouldHideSpinButton { get; }

    bool isFreeSpinsContainerActive { get; }

    void setHasMultiplierDuringFreeSpins(int freespinsLineWinMultiplier);
}
