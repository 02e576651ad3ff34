/*
 * Runs the jackpot panel through a SavrineWinPanel, with the amount, sound tag and close handling
 * coming from the base class. OnCreated halts the animation and hooks the button, and OnStart
 * begins the sound and the animation without any Show call. The animation's event then starts the
 * count, whose end lets Collect close the screen once.
 */
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Savrine.Machines;

/// <summary>
/// The Savrine jackpot panel: as the big-win panel, started on its first frame with
/// "jackpot_win_sound", counting to the jackpot; collect closes it once the count has ended.
/// </summary>
public sealed class SavrineJackpotWinScreen : AbstractJackpotWinScreen
{
    private SavrineWinPanel? panel;
    private bool bound;
    private bool started;
    private float shown;

    public TextLabel? amountText { get; set; }

    public UiButton? collectButton { get; set; }

    public SavrineWinsAnimatorFunctions? animatorFunctions { get; set; }

    public Animator? m_Animator { get; set; }

    public Screen? m_Screen { get; private set; }

    public bool isAnimationComplete => Panel.isAnimationComplete;

    /// <summary>
    /// Set by name from the count tween in SavrineWinPanel, so the name must stay the same in both
    /// places.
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
    /// The delegate reads winAmount only when the count starts, so the amount may be set after this
    /// object is built.
    /// </summary>
    private SavrineWinPanel Panel => panel ??= new SavrineWinPanel(this, () => winAmount) { CollectButton = collectButton };

    public void Collect()
    {
        if (Panel.TakeCollect())
        {
            SavrineWinPanel.Close(this, m_Screen, OnScreenClose);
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

    protected override void OnStart()
    {
        // A second start would play the sound again and queue another release of the animation.
        if (started)
        {
            return;
        }

        started = true;
        Panel.Begin(m_Animator, WIN_SOUND, resourceRequestTag);
    }

    protected override void OnDestroyed()
    {
        if (bound && collectButton != null)
        {
            collectButton.Clicked -= Pressed;
        }

        // Goes through the field and not the property, so a screen that never used its panel
        // doesn't build one just to destroy it.
        panel?.Destroy();
        base.OnDestroyed();
    }

    private void Pressed(UiButton _) => Collect();
}
