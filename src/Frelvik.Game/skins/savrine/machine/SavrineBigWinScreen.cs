/*
 * Takes a big-win panel from creation to closing, leaving the timing to a SavrineWinPanel and
 * keeping the amount, its label and the close callback here. Construct has to come before Show,
 * because Show passes on the request tag and the count reads the amount when it starts. OnCreated
 * halts the animation, Show releases it, its event starts the count, and the end of the count lets
 * Collect through.
 */
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Savrine.Machines;

/// <summary>
/// The Savrine big-win panel: driven by its animation (<see cref="SavrineWinPanel"/>); collect
/// closes it once the count has ended. Loop thread only.
/// </summary>
public sealed class SavrineBigWinScreen : Component, IBigWinScreen
{
    private SavrineWinPanel? panel;
    private bool bound;
    private float shown;

    public TextLabel? amountText { get; set; }

    public UiButton? collectButton { get; set; }

    public SavrineWinsAnimatorFunctions? animatorFunctions { get; set; }

    public Animator? m_Animator { get; set; }

    public string m_ResourceRequestTag { get; private set; } = string.Empty;

    public Action? m_OnClose { get; private set; }

    public Screen? m_Screen { get; private set; }

    public float m_WinAmount { get; private set; }

    public bool isAnimationComplete => Panel.isAnimationComplete;

    /// <summary>
    /// The count tween finds this property by its name as a string, so renaming it here alone
    /// breaks the count. Each step also rewrites the label.
    /// </summary>
    public float displayedWinProp
    {
        get => shown;
        set
        {
            shown = value;
            SavrineWinPanel.Write(amountText, value);
        }
    }

    /// <summary>
    /// Built on first use. The amount is read through the delegate when the count starts, but the
    /// button is taken as it is now, so it must be set before the first access.
    /// </summary>
    private SavrineWinPanel Panel => panel ??= new SavrineWinPanel(this, () => m_WinAmount) { CollectButton = collectButton };

    public void Construct(BIG_WIN_TYPE bigWinType, float winAmount, string resourceRequestTag, long totalBet, bool isAutoSpin)
    {
        m_ResourceRequestTag = resourceRequestTag ?? string.Empty;
        m_WinAmount = winAmount;
    }

    public void Show(Action? onScreenClose)
    {
        m_OnClose = onScreenClose;
        Panel.Begin(m_Animator, "bigwin_sound", m_ResourceRequestTag);
    }

    public void Collect()
    {
        if (Panel.TakeCollect())
        {
            SavrineWinPanel.Close(this, m_Screen, RaiseClose);
        }
    }

    protected override void OnCreated()
    {
        m_Screen = Object.Get<Screen>();
        Panel.Prepare(m_Animator, collectButton, animatorFunctions);
        if (collectButton != null && !bound)
        {
            bound = true;
            collectButton.Clicked += Pressed;
        }
    }

    protected override void OnDestroyed()
    {
        if (bound && collectButton != null)
        {
            collectButton.Clicked -= Pressed;
        }

        panel?.Destroy();
        // A screen destroyed without a collect still reports its closing, so whoever called Show
        // isn't left waiting.
        RaiseClose();
    }

    private void RaiseClose()
    {
        // The field is cleared before the call, so closing and then being destroyed runs the
        // callback once, even if the callback itself destroys the screen.
        var close = m_OnClose;
        m_OnClose = null;
        close?.Invoke();
    }

    private void Pressed(UiButton _) => Collect();
}
