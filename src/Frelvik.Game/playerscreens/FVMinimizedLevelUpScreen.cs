using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines.Hud.Extension;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens;

/// <summary>
/// The product's level-up banner, shown by the minimized-screen queue while play goes on: it grows in,
/// starts the coin trail to the HUD balance, shows the bonus, the level's loyalty points and the
/// tier badge; it may close from 1 s (a spin start or the maximize button), and closes by itself at 3 s.
/// </summary>
public sealed class FVMinimizedLevelUpScreen : AbstractMinimizedScreen
{
    public const float CLOSABLE_AFTER_SECONDS = 1f;
    public const float CLOSE_AFTER_SECONDS = 3f;
    public const float TRAIL_LIFETIME_SECONDS = 4.5f;
    public const float GROW_SECONDS = 0.5f;

    private bool started;
    private bool closing;

    public UiButton? m_MaximizeButton { get; set; }

    public SceneObject? m_Container { get; set; }

    public SpriteView? m_loyaltyTierIndication { get; set; }

    public SceneObject? coinsShootParticles { get; set; }

    public SceneObject? popcoinParticles { get; set; }

    public SceneObject? coinsShootForceField { get; set; }

    /// <summary>Where the coin trail starts.</summary>
    public SceneObject? coinPosition { get; set; }

    public Screen? m_screen { get; private set; }

    public TextLabel? m_CoinsText { get; set; }

    public TextLabel? m_loyaltyPointText { get; set; }

    public int newLevel { get; set; }

    public long bonusAmount { get; set; }

    public bool m_CanClose { get; private set; }

    public FVMachineGUIExtension? m_machineGUIExtension { get; set; }

    public Action<bool>? onMinimizedValueChanged { get; set; }

    /// <summary>Runs once the banner has closed (the manager destroys the template).</summary>
    public Action? onCloseScreen { get; set; }

    /// <summary>True once the coin trail was started.</summary>
    public bool trailStarted { get; private set; }

    public override void displayScreen()
    {
        Object.SetActive(true);
        if (coinsShootParticles != null && coinsShootForceField != null)
        {
            if (m_machineGUIExtension is { IsAlive: true } extension)
            {
                extension.shootCoinsTrail(bonusAmount, coinPosition ?? Object, TRAIL_LIFETIME_SECONDS, coinsShootForceField, coinsShootParticles, popcoinParticles);
                trailStarted = true;
            }
            else
            {
                Engine.Log.Warning("FVMinimizedLevelUpScreen: the HUD has no extension to run the coin trail on; the banner shows without it");
            }
        }

        if (m_MaximizeButton != null)
        {
            m_MaximizeButton.Clicked += OnMaximizeClicked;
        }

        m_CoinsText?.Text = Tools.getNumericFormatString(bonusAmount);
        var points = LoyaltyManager.Instance?.GetLevelUpLoyaltyPointsRewardAmount(newLevel) ?? 0;
        m_loyaltyPointText?.Text = Tools.getNumericFormatString(points);
        if (LoyaltyManager.Instance?.GetCurrentTier() is { } tier && m_loyaltyTierIndication != null)
        {
            var name = "tier_" + tier.Index.ToString(CultureInfo.InvariantCulture);
            if (m_loyaltyTierIndication.Collection is null)
            {
                m_loyaltyTierIndication.Sprite = name;
            }
            else
            {
                m_loyaltyTierIndication.SetSprite(name);
            }
        }
    }

    /// <summary>A spin starts: the banner closes once it may.</summary>
    public override void disableButtons() => close();

    public override void enableButtons()
    {
    }

    /// <summary>Closes the banner once it has been shown for a second; earlier calls do nothing.</summary>
    public void close()
    {
        if (!m_CanClose || closing)
        {
            return;
        }

        closing = true;
        if (m_screen != null)
        {
            m_screen.Close(onClose);
        }
        else
        {
            onClose();
        }
    }

    /// <summary>The maximize button: it reports the preference as not minimized and closes the banner at once.</summary>
    public void onMaximize()
    {
        m_MaximizeButton?.Enabled = false;
        onMinimizedValueChanged?.Invoke(false);
        m_CanClose = true;
        close();
    }

    protected override void OnCreated()
    {
        m_screen = Object.Get<Screen>();
        StartRoutine(Tools.waitRoutine(CLOSABLE_AFTER_SECONDS, () => m_CanClose = true));
        StartRoutine(Tools.waitRoutine(CLOSE_AFTER_SECONDS, close));
    }

    protected override void OnUpdate()
    {
        if (started)
        {
            return;
        }

        started = true;
        if (m_Container != null)
        {
            m_Container.LocalScale = new Vector3(0f, 0f, 1f);
            new Tween(m_Container, GROW_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One)).Play();
        }

        var screenObject = m_screen?.Object ?? Object;
        screenObject.LocalPosition += new Vector3(0f, 0f, 25f);
    }

    protected override void OnDestroyed()
    {
        if (m_MaximizeButton != null)
        {
            m_MaximizeButton.Clicked -= OnMaximizeClicked;
        }
    }

    private void OnMaximizeClicked(UiButton button) => onMaximize();

    private void onClose()
    {
        var screenClosed = onCloseScreen;
        onCloseScreen = null;
        screenClosed?.Invoke();
        onCloseEvent?.Invoke();
    }
}
