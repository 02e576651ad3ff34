using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.PlayerScreens.LevelUps;

/// <summary>
/// The root of a level-up template that is either a full screen or a small banner, by the player's
/// minimize preference: the full screen holds up play until collected (by itself after a delay in
/// auto-spin), the banner lets play go on (the caller's close callback runs at once) and waits its
/// turn in the minimized-screen queue. Either one destroys this template when it has closed.
/// </summary>
public abstract class SplitLevelUpScreenManager : AbstarctLevelUpScreen
{
    public SplitFullLevelUpScreen? fullScreen { get; set; }

    public SplitMinimizedLevelUpScreen? minimizedScreen { get; set; }

    public override void Construct(int level, long bonus, OnClose? onClose)
    {
        newLevel = level;
        bonusAmount = bonus;
        onCloseCallback = onClose;
        if (fullScreen is not { } full || minimizedScreen is not { } banner)
        {
            Engine.Log.Error(GetType().Name + ": the template lacks its full screen or its banner; the level-up goes on without it");
            CallCloseCallbackOnce();
            Object.Destroy();
            return;
        }

        full.isAutoSpin = isAutoSpin;
        full.isMinimized = isMinimized;
        full.onMinimizedValueChanged = onMinimizedValueChanged;
        full.Construct(level, bonus, CallCloseCallbackOnce);
        full.afterClose = DestroyTemplate;
        banner.onMinimizedValueChanged = onMinimizedValueChanged;
        banner.newLevel = level;
        banner.bonusAmount = bonus;
        full.Object.SetActive(!isMinimized);
        if (!isMinimized)
        {
            return;
        }

        CallCloseCallbackOnce();
        banner.afterClose = DestroyTemplate;
        if (MinimizedScreenManager.Slot.ValueOrNull is { } queue)
        {
            queue.PushScreen(banner, isOverrideAllOtherScreensWithSameType: false);
        }
        else
        {
            banner.displayScreen();
        }
    }

    private void DestroyTemplate()
    {
        if (IsAlive)
        {
            Object.Destroy();
        }
    }
}
