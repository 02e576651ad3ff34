using System.Globalization;
using System.Numerics;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Skins.Durmast;

/// <summary>
/// The Durmast machine screen's free-spins counter: the spins left in plain digits on its normal or
/// gift background, a last-spin mark (its gift look for gifted spins) on the last one, hidden with
/// no spins left. The HUD makes it from the machine's "FreeSpinsContainer" and hides its spin button
/// while it shows. Main thread only.
/// </summary>
public sealed class DurmastSlotsFreeSpinsContainer : Component, IFreeSpinsContainer
{
    public SceneObject? freeSpinsTextObject { get; set; }

    public TextLabel? freeSpinsText { get; private set; }

    public SceneObject? lastSpinObject { get; set; }

    public SpriteView? m_BackgroundSprite { get; set; }

    public SpriteView? m_BackgroundGiftSprite { get; set; }

    public SpriteView? m_LastSpinGiftSprite { get; set; }

    public bool ShouldHideSpinButton { get; set; } = true;

    public bool shouldSetPosition { get; set; } = true;

    public bool shouldHideSpinButton => ShouldHideSpinButton;

    public bool isFreeSpinsContainerActive => Object.ActiveInHierarchy;

    public void setFreeSpins(int freeSpins, bool isGift, bool isInitialWin)
    {
        lastSpinObject?.SetActive(freeSpins == 1 && !isGift);
        m_LastSpinGiftSprite?.Object.SetActive(freeSpins == 1 && isGift);
        if (freeSpins < 1)
        {
            Object.SetActive(false);
            return;
        }

        Object.SetActive(true);
        m_BackgroundSprite?.Object.SetActive(!isGift);
        m_BackgroundGiftSprite?.Object.SetActive(isGift);
        Text()?.Text = freeSpins.ToString(CultureInfo.InvariantCulture);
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
            RetriggerAnimationScreen.Consturct(freeSpins, freeSpinsTextObject, machineTag);
        }

        m_BackgroundGiftSprite?.Object.SetActive(isGift);
        m_BackgroundSprite?.Object.SetActive(!isGift);
        lastSpinObject?.SetActive(false);
        m_LastSpinGiftSprite?.Object.SetActive(false);
    }

    public void setHasMultiplierDuringFreeSpins(int freespinsLineWinMultiplier)
    {
    }

    protected override void OnCreated()
    {
        Text();
        if (Object.ActiveInHierarchy)
        {
            Object.SetActive(false);
        }
    }

    // The text is taken on first use: the container's children may be attached after it.
    private TextLabel? Text() => freeSpinsText ??= freeSpinsTextObject?.Get<TextLabel>();
}
