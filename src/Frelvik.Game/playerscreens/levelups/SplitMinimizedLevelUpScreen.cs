using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens.LevelUps;

/// <summary>
/// The banner form of a split level-up screen, shown by the minimized-screen queue while play goes
/// on: the level and the coins, and a maximize button that asks for full screens again. It may close
/// from <see cref="CLOSABLE_AFTER_SECONDS"/> after it first becomes active (a spin start closes it
/// then); how long it stays is the skin's.
/// </summary>
public abstract class SplitMinimizedLevelUpScreen : AbstractMinimizedScreen
{
    public const float CLOSABLE_AFTER_SECONDS = 1f;

    private bool started;
    private bool closing;
    private bool maximizeHooked;

    public UiButton? m_MaximizeButton { get; set; }

    public SceneObject? levelTextObject { get; set; }

    public SceneObject? coinsTextObject { get; set; }

    public Screen? m_screen { get; private set; }

    public int newLevel { get; set; }

    public long bonusAmount { get; set; }

    public bool m_CanClose { get; protected set; }

    public bool IsClosing => closing;

    public Action<bool>? onMinimizedValueChanged { get; set; }

    /// <summary>Runs once the banner has closed, before the queue hears of it (the manager destroys the template).</summary>
    public Action? afterClose { get; set; }

    public override void displayScreen()
    {
        Object.SetActive(true);
        if (m_MaximizeButton != null && !maximizeHooked)
        {
            maximizeHooked = true;
            m_MaximizeButton.Clicked += OnMaximizeClicked;
        }

        LevelUpTexts.Write(coinsTextObject, LevelUpTexts.Grouped(bonusAmount));
        LevelUpTexts.Write(levelTextObject, LevelUpTexts.Plain(newLevel));
        Displayed();
    }

    /// <summary>A spin starts: the banner closes once it may.</summary>
    public override void disableButtons() => close();

    public override void enableButtons()
    {
    }

    /// <summary>Closes once the banner may close; earlier calls do nothing.</summary>
    public void close()
    {
        if (!m_CanClose || closing)
        {
            return;
        }

        closing = true;
        if (m_screen != null)
        {
            m_screen.Close(Closed);
        }
        else
        {
            Closed();
        }
    }

    /// <summary>The maximize step: the preference goes back to full screens and the banner closes.</summary>
    public void onMaximize()
    {
        m_MaximizeButton?.Enabled = false;
        onMinimizedValueChanged?.Invoke(false);
        Maximizing();
        close();
    }

    /// <summary>What the skin writes beside the level and coins when shown.</summary>
    protected virtual void Displayed()
    {
    }

    /// <summary>Before the maximize step closes: a skin may make the banner closable at once.</summary>
    protected virtual void Maximizing()
    {
    }

    /// <summary>The first time the banner is active: the skin starts its timers.</summary>
    protected abstract void FirstActive();

    protected override void OnEnabled()
    {
        if (started)
        {
            return;
        }

        started = true;
        m_screen = Object.Get<Screen>();
        FirstActive();
    }

    protected override void OnDestroyed()
    {
        if (maximizeHooked)
        {
            maximizeHooked = false;
            m_MaximizeButton?.Clicked -= OnMaximizeClicked;
        }
    }

    /// <summary>Waits <paramref name="seconds"/>, then runs <paramref name="then"/>; dies with the banner.</summary>
    protected void After(float seconds, Action then) => StartRoutine(Tools.waitRoutine(seconds, then));

    private void OnMaximizeClicked(UiButton _) => onMaximize();

    private void Closed()
    {
        var then = afterClose;
        afterClose = null;
        then?.Invoke();
        onCloseEvent?.Invoke();
    }
}
