using Frelvik.Game.Players.Economy;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens.LevelUps;

/// <summary>
/// The full form of a split level-up screen: the level, the coins and the bet line, COLLECT, and a
/// check box that makes the next level-ups show as a banner. During auto-spin it collects by itself
/// <see cref="m_CloseWindowDelay"/> seconds after it becomes active. A changed check box is reported
/// after the close animation, before the close callback.
/// </summary>
public abstract class SplitFullLevelUpScreen : AbstarctLevelUpScreen
{
    private bool closing;
    private bool hooked;

    public float m_CloseWindowDelay { get; set; } = 8f;

    public UiButton? collectButton { get; set; }

    public UiButton? screenButton { get; set; }

    public UiButton? m_CheckedBox { get; set; }

    public UiButton? m_UnCheckedBox { get; set; }

    public SceneObject? levelTextObject { get; set; }

    public SceneObject? coinsTextObject { get; set; }

    public SceneObject? betUnlockObject { get; set; }

    /// <summary>Whether the box asking for banners next time is ticked.</summary>
    public bool isChecked { get; private set; }

    /// <summary>Runs after the close callback (the manager destroys the template).</summary>
    public Action? afterClose { get; set; }

    public override void Construct(int level, long bonus, OnClose? onClose)
    {
        newLevel = level;
        bonusAmount = bonus;
        onCloseCallback = onClose;
        LevelUpTexts.Write(coinsTextObject, LevelUpTexts.Grouped(bonus));
        LevelUpTexts.Write(levelTextObject, LevelUpTexts.Plain(level));
        var unlocks = LevelComponent.hasBetUnlock(level);
        betUnlockObject?.SetActive(unlocks);
        if (unlocks)
        {
            WriteNewBet(LevelComponent.getMaxBetForLevel(level));
        }

        Hook();
        SetChecked(isMinimized);
    }

    /// <summary>The collect step, once: the buttons go, the screen closes, then the preference, the callback and the after-close action.</summary>
    public void collect()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        collectButton?.Enabled = false;
        screenButton?.Enabled = false;
        if (screen != null)
        {
            screen.Close(Closed);
        }
        else
        {
            Closed();
            Object.Destroy();
        }
    }

    /// <summary>Writes the new maximum bet where the skin shows it; the default shows none.</summary>
    protected virtual void WriteNewBet(long bet)
    {
    }

    protected override void OnCreated()
    {
        screen = Object.Get<Screen>();
        Hook();
    }

    protected override void OnEnabled()
    {
        if (isAutoSpin)
        {
            StartRoutine(Tools.waitRoutine(m_CloseWindowDelay, collect));
        }
    }

    protected override void OnDestroyed()
    {
        if (!hooked)
        {
            return;
        }

        hooked = false;
        collectButton?.Clicked -= OnCollect;
        screenButton?.Clicked -= OnCollect;
        m_CheckedBox?.Clicked -= OnUntick;
        m_UnCheckedBox?.Clicked -= OnTick;
    }

    private void Hook()
    {
        if (hooked)
        {
            return;
        }

        hooked = true;
        collectButton?.Clicked += OnCollect;
        screenButton?.Clicked += OnCollect;
        m_CheckedBox?.Clicked += OnUntick;
        m_UnCheckedBox?.Clicked += OnTick;
    }

    private void SetChecked(bool value)
    {
        isChecked = value;
        if (m_CheckedBox is { } ticked)
        {
            ticked.Enabled = value;
            ticked.Object.SetActive(value);
        }

        if (m_UnCheckedBox is { } clear)
        {
            clear.Enabled = !value;
            clear.Object.SetActive(!value);
        }
    }

    private void Closed()
    {
        if (isChecked != isMinimized)
        {
            onMinimizedValueChanged?.Invoke(isChecked);
        }

        CallCloseCallbackOnce();
        var then = afterClose;
        afterClose = null;
        then?.Invoke();
    }

    private void OnCollect(UiButton _) => collect();

    private void OnTick(UiButton _) => SetChecked(true);

    private void OnUntick(UiButton _) => SetChecked(false);
}
