using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.Tutorials;

/// <summary>
/// Drives the coin-machine walk over the HUD. When the machine opens (after the HUD's intro) the
/// screen darkens around the spin button with an arrow and a hint; the player's touch there lifts the
/// darkening and presses spin. At that spin's end the darkening steps over the level display, the total
/// bet, the store button and the menu, 3 seconds each, with a bubble at each, then shows the player-card
/// bubble and, 3 seconds later, the open and skip choices. Open presses the player card once; either
/// choice ends the walk: the lobby is asked for its social tutorial, the walk is stored as complete and
/// the spin display goes on with no coins added. A HUD part the HUD lacks has its stop left out (logged).
/// </summary>
public sealed partial class FVLobbyFirstTimeExperienceSideExperienceAnimationController : Component
{
    public const float DISPLAYING_INFO_DURATION = 3.0f;
    public const float FADE_TWEEN_DURATION = 0.25f;
    public const float SPIN_FOCUS_SECONDS = 1.5f;
    public const float BUBBLE_SCALE_SECONDS = 0.7f;
    public const float BUBBLE_FADE_SECONDS = 0.5f;
    public const float CHOICES_FADE_SECONDS = 0.2f;
    public const float ARROW_BOB_SECONDS = 1f;

    /// <summary>The room between the arrow's tip and the spin button's rim, and between the hint bubble's tail and the arrow's tail.</summary>
    public const float ARROW_GAP = 40f;
    public const float HINT_GAP = 10f;

    /// <summary>The depth the darkening stands at while it focuses; the walk's bubbles come 2 in front of it.</summary>
    public const float FOCUS_DEPTH = -50f;

    /// <summary>The arrow bobs towards the spin button and back.</summary>
    public static readonly Vector3 ArrowBob = new(20f, 0f, 0f);
    public static readonly Vector3 FocusStartingScale = new(15f, 15f, 15f);
    public static readonly Vector3 LiftScale = new(20f, 20f, 20f);
    public static readonly Vector3 LevelOffset = new(0f, -29f, 0f);
    public static readonly Vector3 TotalBetOffset = new(0f, 74f, 0f);
    public static readonly Vector3 StoreOffset = new(0f, -51f, 0f);
    public static readonly Vector3 MenuOffset = new(0f, -29f, 0f);
    public static readonly Vector3 PlayerCardOffset = new(0f, -29f, 0f);
    public static readonly Vector3 TotalBetScale = new(2f, 2f, 2f);
    public static readonly Vector3 MenuScale = new(1f, 2f, 2f);

    /// <summary>The card's button is round like the menu's: the darkening keeps the menu's size there.</summary>
    public static readonly Vector3 PlayerCardScale = MenuScale;

    /// <summary>The darkening's object: it carries the <see cref="IDarkFocus"/> and a <see cref="Screen"/>.</summary>
    public SceneObject? m_darkFocusAnimation { get; set; }

    public SceneObject? m_spinButtonInfo { get; set; }

    public SceneObject? m_arrowSprite { get; set; }

    public SceneObject? m_levelButtonInfo { get; set; }

    public SceneObject? m_totalBetButtonInfo { get; set; }

    public SceneObject? m_storeButtonInfo { get; set; }

    public SceneObject? m_menuButtonInfo { get; set; }

    public SceneObject? m_playerCardButtonInfo { get; set; }

    public UiButton? playerCardOpen { get; set; }

    public UiButton? playerCardSkip { get; set; }

    public float m_tweenDuration { get; set; } = 0.5f;

    public ICoinWalkHud? m_machineGUI { get; private set; }

    public Action<long>? m_onWinEnd { get; private set; }

    public UiButton? m_spinButton { get; private set; }

    public SceneObject? m_levelLabel { get; private set; }

    public SceneObject? m_totalBetLabel { get; private set; }

    public SceneObject? m_storeButton { get; private set; }

    public SceneObject? m_menuButton { get; private set; }

    public UiButton? m_playerCardButton { get; private set; }

    /// <summary>The darkening is on the spin button, waiting for the player's touch.</summary>
    public bool isFocusedOnSpinButton { get; private set; }

    /// <summary>The walk over the HUD runs (from the spin's end to the player's choice).</summary>
    public bool isRunning { get; private set; }

    /// <summary>The open and skip choices take clicks.</summary>
    public bool areChoicesShown { get; private set; }

    /// <summary>The HUD part the darkening stands on now ("spin", "level", "total bet", "store", "menu", "player card"), or none.</summary>
    public string? currentStop { get; private set; }

    public bool isComplete { get; private set; }

    private IDarkFocus? focus;
    private Routine? spinFocusRoutine;
    private Tween? arrowBob;
    private bool spinTouched;

    /// <summary>Takes the HUD's parts and puts the arrow and the bubbles at them.</summary>
    public void Init(ICoinWalkHud? machineGUI)
    {
        m_machineGUI = machineGUI;
        focus = m_darkFocusAnimation?.Get<IDarkFocus>();
        if (focus == null)
        {
            LogManager.Slot.ValueOrNull?.LogError("FVLobbyFirstTimeExperienceSideExperienceAnimationController: the walk's template has no darkening; nothing is focused");
        }

        m_spinButton = machineGUI?.WalkSpinButton;
        m_levelLabel = machineGUI?.WalkLevelDisplay;
        m_totalBetLabel = machineGUI?.WalkTotalBetLabel;
        m_storeButton = machineGUI?.WalkStoreButton?.Object;
        m_menuButton = machineGUI?.WalkMenuButton?.Object;
        m_playerCardButton = machineGUI?.WalkPlayerCardButton;
        if (m_spinButton != null && m_arrowSprite != null)
        {
            m_arrowSprite.Position = ArrowTipAt(m_spinButton.Object);
        }

        PlaceAt(m_levelButtonInfo, m_levelLabel);
        PlaceAt(m_totalBetButtonInfo, m_totalBetLabel);
        PlaceAt(m_storeButtonInfo, m_storeButton);
        PlaceAt(m_menuButtonInfo, m_menuButton);
        PlaceAt(m_playerCardButtonInfo, m_playerCardButton?.Object);
    }

    /// <summary>The machine opened: after the HUD's intro the darkening closes in on the spin button.</summary>
    public void StartFocusOnSpinButtonAnimation()
    {
        if (spinFocusRoutine == null && !spinTouched && !isRunning && !isComplete)
        {
            spinFocusRoutine = StartRoutine(FocusOnSpinButtonRoutine());
        }
    }

    /// <summary>A spin ended while the walk is due: the walk over the HUD runs, and <paramref name="onWinEnd"/> gets 0 at its end.</summary>
    public void RunAnimation(Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (isRunning || isComplete)
        {
            onWinEnd(0);
            return;
        }

        m_onWinEnd = onWinEnd;
        isRunning = true;

        // A spin the player started before the spin button was focused: the focus gives way to the walk.
        if (!spinTouched)
        {
            spinTouched = true;
            StopRoutine(spinFocusRoutine);
            StopArrow();
            m_arrowSprite?.SetActive(false);
            m_spinButtonInfo?.SetActive(false);
            isFocusedOnSpinButton = false;
        }

        if (m_darkFocusAnimation != null)
        {
            m_darkFocusAnimation.SetActive(true);
            m_darkFocusAnimation.Position = m_darkFocusAnimation.Position with { Z = Math.Min(m_darkFocusAnimation.Position.Z, FOCUS_DEPTH) };
        }

        StartRoutine(WalkRoutine());
    }

    protected override void OnDestroyed() => UnsubscribeChoices();

    private IEnumerator FocusOnSpinButtonRoutine()
    {
        if (m_machineGUI != null)
        {
            yield return m_machineGUI.WaitForMachineIntro();
        }

        // A screen the machine opened first (the balance tier's own tutorial for a new player) is
        // seen to its end before the darkening points at the spin button.
        while (AnotherScreenIsOpen())
        {
            yield return null;
        }

        if (m_spinButton == null || focus == null)
        {
            LogManager.Slot.ValueOrNull?.LogError("FVLobbyFirstTimeExperienceSideExperienceAnimationController: " + (m_spinButton == null ? "the HUD has no spin button" : "no darkening") + "; the first spin is left to the player");
            yield break;
        }

        m_darkFocusAnimation?.SetActive(true);
        currentStop = "spin";
        focus.FocusOnTarget(m_spinButton.Object.Position, TargetSize(m_spinButton.Object), FocusStartingScale, SPIN_FOCUS_SECONDS, OnSpinButtonFocused, 0f, true, OnSpinButtonTouched);
    }

    // An open, shown screen of this game's scene other than the walk's own darkening.
    private bool AnotherScreenIsOpen() =>
        ScreenManager.Slot.ValueOrNull?.OpenScreens.Any(screen => screen.IsAlive && ReferenceEquals(screen.Engine, Engine)
            && screen.Object.ActiveInHierarchy && !IsOwn(screen.Object)) == true;

    private bool IsOwn(SceneObject candidate)
    {
        for (var node = candidate; node is not null; node = node.Parent)
        {
            if (ReferenceEquals(node, Object))
            {
                return true;
            }
        }

        return false;
    }

    // The darkening reached the spin button: the hint and the arrow fade in, and the arrow bobs.
    private void OnSpinButtonFocused()
    {
        if (spinTouched || m_spinButton == null)
        {
            return;
        }

        isFocusedOnSpinButton = true;
        var z = (focus?.Object.Position.Z ?? FOCUS_DEPTH) - 2f;
        if (m_spinButtonInfo != null)
        {
            // The bubble's tail meets the arrow's tail, left of the button at its height: above the
            // button stand the balance tier's bar and its bet tooltip, which the hint would cover.
            var arrowWidth = m_arrowSprite?.GetInChildren<SpriteView>(includeInactive: true) is { } arrowSprite ? DrawnWidth(arrowSprite) : 0f;
            var tip = ArrowTipAt(m_spinButton.Object);
            m_spinButtonInfo.SetActive(true);
            m_spinButtonInfo.Position = new Vector3(tip.X - arrowWidth - HINT_GAP, tip.Y, z);
            Tools.fadeOutRecursively(m_spinButtonInfo, FADE_TWEEN_DURATION, 1f);
        }

        if (m_arrowSprite != null)
        {
            var arrow = m_arrowSprite;
            arrow.SetActive(true);
            arrow.Position = arrow.Position with { Z = z };
            Tools.fadeOutRecursively(arrow, FADE_TWEEN_DURATION, 1f, () =>
            {
                if (!arrow.IsAlive || spinTouched)
                {
                    return;
                }

                arrowBob = new Tween(arrow, ARROW_BOB_SECONDS) { Ease = Ease.Linear, LoopMode = LoopMode.PingPong, Iterations = Motion.Endless };
                arrowBob.Add(new LocalPositionProperty(ArrowBob, isRelative: true));
                arrowBob.Play();
            });
        }
    }

    // The player's touch on the focused spin button: the darkening lifts and spin is pressed as if touched.
    private void OnSpinButtonTouched()
    {
        if (spinTouched)
        {
            return;
        }

        spinTouched = true;
        isFocusedOnSpinButton = false;
        currentStop = null;
        StopArrow();
        FadeAway(m_arrowSprite, FADE_TWEEN_DURATION);
        FadeAway(m_spinButtonInfo, FADE_TWEEN_DURATION);
        var button = m_spinButton;
        if (focus == null)
        {
            button?.SimulateClick();
            return;
        }

        focus.ScaleOut(m_tweenDuration, LiftScale, () =>
        {
            if (!isRunning)
            {
                m_darkFocusAnimation?.SetActive(false);
            }

            if (button is { IsAlive: true })
            {
                button.SimulateClick();
            }
        });
    }

    private void StopArrow()
    {
        arrowBob?.Destroy();
        arrowBob = null;
    }

    private static void FadeAway(SceneObject? target, float seconds)
    {
        if (target is { IsAlive: true, ActiveSelf: true })
        {
            Tools.fadeOutRecursively(target, seconds, 0f, () =>
            {
                if (target.IsAlive)
                {
                    target.SetActive(false);
                }
            });
        }
    }

    private static void PlaceAt(SceneObject? bubble, SceneObject? target)
    {
        if (bubble != null && target != null)
        {
            bubble.Position = target.Position;
        }
    }

    /// <summary>Where the arrow's tip stands: left of <paramref name="button"/>'s rim at its height, pointing right at it.</summary>
    public static Vector3 ArrowTipAt(SceneObject button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var at = button.Position;
        return new Vector3(at.X - (TargetSize(button).X / 2f) - ARROW_GAP, at.Y, at.Z);
    }

    // The width a sprite covers on the screen, turned and scaled as it stands.
    private static float DrawnWidth(SpriteView sprite)
    {
        var scale = sprite.Object.LossyScale;
        var turn = sprite.Object.EulerAngles.Z * MathF.PI / 180f;
        return MathF.Abs(MathF.Cos(turn) * sprite.Size.X * scale.X) + MathF.Abs(MathF.Sin(turn) * sprite.Size.Y * scale.Y);
    }

    // A target's box as it stands on the screen: its collider under its scale, else its sprite, else a button's size.
    private static Vector3 TargetSize(SceneObject target)
    {
        var scale = target.LossyScale;
        if (target.Get<BoxCollider>() is { } collider)
        {
            return new Vector3(collider.Size.X * scale.X, collider.Size.Y * scale.Y, 1f);
        }

        if (target.Get<CircleCollider>() is { } circle)
        {
            return new Vector3(circle.Radius * 2f * scale.X, circle.Radius * 2f * scale.Y, 1f);
        }

        if (target.GetInChildren<SpriteView>() is { } sprite)
        {
            return new Vector3(sprite.Size.X * scale.X, sprite.Size.Y * scale.Y, 1f);
        }

        return new Vector3(160f, 80f, 1f);
    }
}
