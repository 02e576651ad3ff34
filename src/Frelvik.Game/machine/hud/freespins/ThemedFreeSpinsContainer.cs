/*
 * Switches its own scene object on and off with the free-spin count and writes that count into a
 * label found beneath freeSpinsTextObject; the gift, initial-win and line-multiplier inputs change
 * nothing here.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Machines.Hud.FreeSpins;

/// <summary>A machine's plain free-spins counter (its template "FreeSpinsContainer"): hidden below one free spin, else shown with the count.</summary>
public sealed class ThemedFreeSpinsContainer : Component, IFreeSpinsContainer
{
    public SceneObject? freeSpinsTextObject { get; set; }

    public TextLabel? freeSpinsText { get; private set; }

    public bool ShouldHideSpinButton { get; set; } = true;

    /// <summary>Follow the position the HUD hands in (the spin button's).</summary>
    public bool shouldSetPosition { get; set; } = true;

    public bool shouldHideSpinButton => ShouldHideSpinButton;

    /// <summary>
    /// Also false while a parent object is inactive, even if the counter itself is switched on.
    /// </summary>
    public bool isFreeSpinsContainerActive => Object.ActiveInHierarchy;

    public void setFreeSpins(int freeSpins, bool isGift, bool isInitialWin)
    {
        // Repeated here so the label is looked up even if this call comes before OnCreated.
        TakeText();
        if (freeSpins < 1)
        {
            Object.SetActive(false);
            // The label keeps its last number while hidden: after 1 then 0 it still holds "1".
            return;
        }

        Object.SetActive(true);
        freeSpinsText?.Text = freeSpins.ToString(CultureInfo.InvariantCulture);
    }

    public void setPosition(Vector3 position)
    {
        if (shouldSetPosition)
        {
            Object.Position = position;
        }
    }

    public void playAddedFreeSpinsAnimation(int freeSpins, string machineTag, bool isGift)
    {
        if (freeSpins > 0)
        {
            // Without a text object the popup is anchored to the counter itself.
            RetriggerAnimationScreen.Consturct(freeSpins, freeSpinsTextObject ?? Object, machineTag);
        }
    }

    public void setHasMultiplierDuringFreeSpins(int freespinsLineWinMultiplier)
    {
    }

    protected override void OnCreated()
    {
        TakeText();
        Object.SetActive(false);
    }

    /// <summary>
    /// A found label is kept for good, while a failed lookup is retried on the next call; inactive
    /// children count because the counter may be hidden.
    /// </summary>
    private void TakeText() => freeSpinsText ??= freeSpinsTextObject?.GetInChildren<TextLabel>(includeInactive: true);
}
