/*
 * Shows a prize of premium coins and then swaps it for an information panel. Init hands over the
 * machine GUI and the player, OnStart shows the prize and listens to the collect button, and
 * OnCollect credits the player before the coin animation starts. Control then passes to ShowInfo,
 * either as that animation's callback or directly when the GUI offers no such effect. Fade drives
 * both halves of the swap.
 */
using System.Globalization;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.FirstTime;

/// <summary>
/// The premium-coin machine's welcome prize: on its first frame it marks the premium walk done and
/// shows the free premium coins; the collect credits them at the press, once, the shoot shows what
/// was credited, and the prize fades out to the machine's info panel.
/// </summary>
public sealed class LobbyFirstTimeExperiencePremiumCoinsPrizeScreen : Component
{
    public const float FADE_SECONDS = 0.4f;

    public SceneObject? m_infoScreen { get; set; }

    public SceneObject? m_freePremiumCoinsPrizeScreen { get; set; }

    public UiButton? m_prizeScreenCollectButton { get; set; }

    /// <summary>The prize's amount text.</summary>
    public TextLabel? m_prizeText { get; set; }

    /// <summary>
    /// Both the amount shown and the amount credited. OnStart writes it over the template's text
    /// with grouping, so 1500 reads 1,500.
    /// </summary>
    public int m_premiumCoinsAmount { get; set; } = 10;

    public MachineGUI? m_machineGUI { get; private set; }

    public IPlayer? m_player { get; private set; }

    /// <summary>True once the collect credited the prize.</summary>
    public bool collected { get; private set; }

    public void Init(MachineGUI machineGUI, IPlayer player)
    {
        m_machineGUI = machineGUI;
        m_player = player;
    }

    protected override void OnStart()
    {
        m_prizeText?.Text = m_premiumCoinsAmount.ToString("N0", CultureInfo.InvariantCulture);
        LobbyFirstTimeExperienceManager.OnCompleteExperience(eTutorialType.PREMIUM_COINS);
        m_infoScreen?.SetActive(false);
        m_freePremiumCoinsPrizeScreen?.SetActive(true);
        m_prizeScreenCollectButton?.Clicked += OnCollect;
    }

    /// <summary>
    /// OnCollect may already have removed the handler; removing it again does nothing.
    /// </summary>
    protected override void OnDestroyed() => m_prizeScreenCollectButton?.Clicked -= OnCollect;

    private void OnCollect(UiButton button)
    {
        button.Clicked -= OnCollect;
        // The configured reward only decides whether the prize can be collected, while the sum
        // comes from m_premiumCoinsAmount. A missing config counts as 0 and refuses.
        if ((GameConfig.data?.LOBBY_FIRST_TIME_EXPERIENCE_CONFIG.PremiumCoinsReward ?? 0) <= 0)
        {
            LogManager.Slot.ValueOrNull?.LogError("LobbyFirstTimeExperiencePremiumCoinsPrizeScreen: the build gives no premium-coin reward; the prize is not collected");
            return;
        }

        if (collected)
        {
            return;
        }

        collected = true;
        button.Enabled = false;
        var amount = Math.Max(0, m_premiumCoinsAmount);
        m_player?.addPremiumBalance(amount);
        // The GUI's own object is searched before its children. With no effect found, the
        // displayed balance is set straight from the player's, which already includes the credit.
        var effects = m_machineGUI?.Object.Get<IGUIExtension>() ?? m_machineGUI?.Object.GetInChildren<IGUIExtension>();
        if (effects != null)
        {
            StartRoutine(effects.runPremiumCoinShootAnimation(amount, Object, ShowInfo));
        }
        else
        {
            m_machineGUI?.setPremiumBalance(m_player?.getPremiumBalance() ?? 0);
            ShowInfo();
        }
    }

    // The prize fades out, then the info panel fades in in its place.
    private void ShowInfo()
    {
        // The coin animation can call back after this component is gone.
        if (!IsAlive)
        {
            return;
        }

        Fade(m_freePremiumCoinsPrizeScreen, 0f, () =>
        {
            m_freePremiumCoinsPrizeScreen?.SetActive(false);
            if (m_infoScreen == null)
            {
                return;
            }

            // Alpha is cleared before the panel is activated, so it does not flash at full
            // strength before fading in.
            foreach (var renderable in m_infoScreen.GetAllInChildren<Renderable>(true))
            {
                renderable.Tint = renderable.Tint.WithAlpha(0f);
            }

            m_infoScreen.SetActive(true);
            Fade(m_infoScreen, 1f, null);
        });
    }

    private static void Fade(SceneObject? target, float alpha, Action? onComplete)
    {
        var renderables = target?.GetAllInChildren<Renderable>() ?? [];
        // With nothing to fade the step completes at once, so a missing prize panel does not hold
        // back the info panel.
        if (renderables.Count == 0)
        {
            onComplete?.Invoke();
            return;
        }

        for (var i = 0; i < renderables.Count; i++)
        {
            var fade = new Tween(renderables[i], FADE_SECONDS);
            fade.Add(ColorProperty.Fade(alpha));
            // The tweens all last equally long, so the first one reports for the group; attaching
            // the callback to each would run it once per renderable.
            if (i == 0)
            {
                fade.OnComplete = _ => onComplete?.Invoke();
            }

            fade.Play();
        }
    }
}
