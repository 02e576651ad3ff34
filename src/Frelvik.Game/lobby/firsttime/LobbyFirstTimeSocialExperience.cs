/*
 * Leads the player from the lobby to the social hub through a chain of callbacks. startTutorial
 * stores the screen and its button and starts Routine, which waits for the lobby's intro and asks
 * the darkening to focus. The focus calls showTooltip, which leads through ArmClose to the
 * player's tap and on to End. Early exits and the normal end meet in Finish, which gives input
 * back, destroys this object and, after a full run, opens the hub.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Effects;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.FirstTime;

/// <summary>
/// The short tutorial after the first machine: the lobby darkens but for the social hub button, a
/// tooltip grows beside it, and a tap anywhere lifts the darkening and opens the hub.
/// </summary>
public sealed class LobbyFirstTimeSocialExperience : Component
{
    public const float FOCUS_WAIT_SECONDS = 0.5f;
    public const float FOCUS_SECONDS = 0.5f;
    public const float TOOLTIP_DELAY = 0.6f;
    public const float TOOLTIP_GROW_SECONDS = 0.5f;
    public const float TOOLTIP_FADE_SECONDS = 0.1f;
    public const float LIFT_SECONDS = 0.5f;
    public static readonly Vector3 TooltipOffset = new(-157f, 171f, 0f);
    public const float TOOLTIP_Z = -52f;
    /// <summary>
    /// Subtracted from the button's Z: with the button at Z 0 the tap area lies at -80, beyond the
    /// tooltip's -52.
    /// </summary>
    public const float CLOSE_AREA_NEARER = 80f;

    /// <summary>The darkening focus template; none takes the lobby screen's own.</summary>
    public SceneObject? m_darkFocusAnimation { get; set; }

    public SceneObject? m_tooltip { get; set; }

    /// <summary>The full-screen tap that ends the tutorial.</summary>
    public UiButton? removeScreenCollider { get; set; }

    public FVLobbyGUI? m_gui { get; private set; }

    public DarkFocusAnimation? darkFocusInstance { get; private set; }

    public UiButton? socialButton { get; private set; }

    /// <summary>
    /// Set by the first End, so the closing steps run once even if End is reached again while the
    /// darkening lifts.
    /// </summary>
    private bool ended;

    public void startTutorial(FVLobbyGUI gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        m_gui = gui;
        socialButton = gui.m_SocialHubButton;
        if (socialButton == null)
        {
            LogManager.Slot.ValueOrNull?.LogError("LobbyFirstTimeSocialExperience: the lobby has no social hub button; no tutorial");
            Finish(openHub: false);
            return;
        }

        // The tooltip starts at the button's own place, because showTooltip later adds
        // TooltipOffset to whatever position it finds. The tap area stays inactive until ArmClose.
        var at = socialButton.Object.Position;
        m_tooltip?.Position = at;
        removeScreenCollider?.Object.Position = at with { Z = at.Z - CLOSE_AREA_NEARER };
        removeScreenCollider?.Object.SetActive(false);
        StartRoutine(Routine());
    }

    private IEnumerator Routine()
    {
        yield return m_gui!.WaitForLobbyIntroAnimationRoutine(0f);
        // A template set on this component wins over the lobby screen's. With neither, the
        // instance stays null and the check after the wait ends the tutorial.
        var template = m_darkFocusAnimation ?? m_gui.m_darkFocusAnimation;
        darkFocusInstance = template == null ? null : Engine.Instantiate(template, Object).Get<DarkFocusAnimation>();
        yield return Wait.Seconds(FOCUS_WAIT_SECONDS);
        // The button is checked again because the lobby may have destroyed it during the waits
        // since startTutorial.
        if (darkFocusInstance == null || socialButton is not { IsAlive: true })
        {
            LogManager.Slot.ValueOrNull?.LogError("LobbyFirstTimeSocialExperience: no focus to show; no tutorial");
            Finish(openHub: false);
            yield break;
        }

        darkFocusInstance.FocusOnTarget(socialButton.Object.Position, new Vector3(TouchSize(socialButton.Object), 1f), new Vector3(15f), FOCUS_SECONDS, showTooltip, TOOLTIP_DELAY, false, null);
    }

    /// <summary>
    /// The world size of <paramref name="button"/>'s touch area: its box, or the square round its
    /// circle (the bar's round buttons); zero without either, which leaves no light in the darkening.
    /// </summary>
    public static Vector2 TouchSize(SceneObject button)
    {
        ArgumentNullException.ThrowIfNull(button);
        // The box wins when both colliders exist. A circle of radius 40 gives 80 by 80, and a
        // lossy scale of 1.5 makes that 120 by 120.
        var local = button.Get<BoxCollider>()?.Size ?? (button.Get<CircleCollider>() is { } circle ? new Vector2(circle.Radius * 2f) : Vector2.Zero);
        return local * new Vector2(button.LossyScale.X, button.LossyScale.Y);
    }

    private void showTooltip()
    {
        // Input blocked here comes back in Finish, so each way on from this point has to end
        // there.
        ScreenManager.Slot.ValueOrNull?.blockInput();
        if (m_tooltip != null)
        {
            m_tooltip.SetActive(true);
            m_tooltip.Position = new Vector3(m_tooltip.Position.X + TooltipOffset.X, m_tooltip.Position.Y + TooltipOffset.Y, TOOLTIP_Z);
            m_tooltip.LocalScale = Vector3.Zero;
            var grow = new Tween(m_tooltip, TOOLTIP_GROW_SECONDS) { Ease = Ease.BackOut };
            grow.Add(new ScaleProperty(Vector3.One));
            // The tap area is armed when the growth completes, so a tap during that half second
            // cannot close a half-grown tooltip.
            grow.OnComplete = _ => ArmClose();
            grow.Play();
        }
        else
        {
            ArmClose();
        }
    }

    private void ArmClose()
    {
        // Without a tap area nothing could call End later, so the tutorial closes itself instead
        // of leaving input blocked.
        if (removeScreenCollider == null)
        {
            End();
            return;
        }

        removeScreenCollider.Object.SetActive(true);
        removeScreenCollider.Clicked += OnCloseTapped;
    }

    private void OnCloseTapped(UiButton button) => End();

    private void End()
    {
        if (ended)
        {
            return;
        }

        ended = true;
        removeScreenCollider?.Clicked -= OnCloseTapped;
        if (m_tooltip != null)
        {
            // The fade takes 0.1 seconds against 0.5 for the lift, so the tooltip is gone before
            // Finish destroys the object.
            foreach (var renderable in m_tooltip.GetAllInChildren<Renderable>())
            {
                new Tween(renderable, TOOLTIP_FADE_SECONDS).Add(ColorProperty.Fade(0f)).Play();
            }
        }

        if (darkFocusInstance is { IsAlive: true } focus)
        {
            // Finish waits for the lift's callback; a darkening that is missing or already
            // destroyed could not call back, so the other branch finishes directly.
            focus.ScaleOut(LIFT_SECONDS, new Vector3(100f, 100f, 1f), () => Finish(openHub: true));
        }
        else
        {
            Finish(openHub: true);
        }
    }

    // Touches come back, the tutorial goes and the lobby opens the hub.
    private void Finish(bool openHub)
    {
        ScreenManager.Slot.ValueOrNull?.enableInput();
        if (darkFocusInstance is { IsAlive: true } focus)
        {
            // Stops tweens still running on the darkening before its owner goes.
            Engine.Tweens().StopAll(focus.Object);
        }

        var gui = m_gui;
        if (Object.Get<Screen>() is { IsAlive: true } screen)
        {
            screen.Close();
        }

        Object.Destroy();
        // The hub opens last, once input is back and the tutorial has been told to go.
        if (openHub)
        {
            gui?.onSocialHubOpenFromFTUE();
        }
    }

    protected override void OnDestroyed()
    {
        // Covers destruction before any tap; after End the handler is already off, and removing it
        // again does nothing.
        removeScreenCollider?.Clicked -= OnCloseTapped;
    }
}
