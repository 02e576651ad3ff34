using Frelvik.Game.Machines.Hud.Extension;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.PlayerScreens;

/// <summary>
/// The product's level-up screen, root of its "LevelUpScreen" template: always the banner. The close
/// callback runs during <see cref="Construct"/>, so the spin goes on while the banner shows; the
/// banner joins the minimized-screen queue with override (a banner still waiting there is never
/// shown) and destroys the template when it has closed. The back key changes nothing.
/// </summary>
public sealed class FVLevelUpScreenManager : AbstarctLevelUpScreen, IBackButtonListener
{
    public FVMinimizedLevelUpScreen? m_mininizedScreen { get; set; }

    public OnClose? m_OnCloseCallback { get; private set; }

    public override void Construct(int level, long bonus, OnClose? onClose)
    {
        m_OnCloseCallback = onClose;
        onCloseCallback = onClose;
        newLevel = level;
        bonusAmount = bonus;
        isMinimized = true;
        if (m_mininizedScreen is not { } banner)
        {
            Engine.Log.Error("FVLevelUpScreenManager: the template has no banner; the level-up goes on without it");
            CallCloseCallbackOnce();
            Object.Destroy();
            return;
        }

        banner.onMinimizedValueChanged = onMinimizedValueChanged;
        banner.newLevel = level;
        banner.bonusAmount = bonus;
        banner.m_machineGUIExtension = machineGUI?.Object.Get<FVMachineGUIExtension>();
        CallCloseCallbackOnce();
        banner.onCloseScreen = DestroyTemplate;
        // A banner the queue skips (a newer one overrode it) is never shown: its template goes too.
        banner.onCloseEvent += DestroyTemplate;
        if (MinimizedScreenManager.Slot.ValueOrNull is { } queue)
        {
            queue.PushScreen(banner, isOverrideAllOtherScreensWithSameType: true);
        }
        else
        {
            banner.displayScreen();
        }
    }

    /// <summary>Calls the close callback only when it has not run yet; the banner already ran it, so a press changes nothing.</summary>
    public void onBackButtonPress() => CallCloseCallbackOnce();

    private void DestroyTemplate()
    {
        if (IsAlive)
        {
            Object.Destroy();
        }
    }
}
