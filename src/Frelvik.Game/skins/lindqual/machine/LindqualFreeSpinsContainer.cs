using System.Globalization;
using System.Numerics;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Skins.Lindqual.Machines;

/// <summary>
/// The Lindqual free-spins counter, standing where the spin button stands while free spins remain
/// (the HUD hides the button): the spins left in plain digits, hidden below one; added spins pop a
/// "+N" over the number. Loop thread only.
/// </summary>
public sealed class LindqualFreeSpinsContainer : Component, IFreeSpinsContainer
{
    public SceneObject? m_TextObject { get; set; }

    public TextLabel? m_Text { get; private set; }

    public bool shouldHideSpinButton => true;

    public bool isFreeSpinsContainerActive => Object.ActiveInHierarchy;

    public void setFreeSpins(int freeSpins, bool isGift, bool isInitialWin)
    {
        if (freeSpins < 1)
        {
            Object.SetActive(false);
            return;
        }

        Object.SetActive(true);
        Text()?.Text = freeSpins.ToString(CultureInfo.InvariantCulture);
    }

    public void setPosition(Vector3 position) => Object.Position = position;

    public void playAddedFreeSpinsAnimation(int freeSpins, string machineTag, bool isGift)
    {
        if (freeSpins > 0)
        {
            RetriggerAnimationScreen.Consturct(freeSpins, m_TextObject, machineTag);
        }
    }

    public void setHasMultiplierDuringFreeSpins(int freespinsLineWinMultiplier)
    {
    }

    protected override void OnCreated()
    {
        Text();
        if (Object.ActiveSelf)
        {
            Object.SetActive(false);
        }
    }

    // taken on first use: the text's object may be attached after the container
    private TextLabel? Text() => m_Text ??= m_TextObject?.Get<TextLabel>();
}
