using System.Numerics;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Lobbies.Sibling;

/// <summary>
/// The lock overlay of a Durmast tile: the requirement text and a padlock that shakes when the
/// locked tile is pressed. A press during a shake is ignored.
/// </summary>
public sealed class DurmastSlotsMachineLockLayer : Component
{
    public const float SHAKE_DEGREES = 7f;
    public const float SWING_SECONDS = 0.1f;

    // Three ping-pong plays of the (+7, −7) pair and the return to rest, a swing each.
    private static readonly float[] SwingTargets = [SHAKE_DEGREES, -SHAKE_DEGREES, SHAKE_DEGREES, 0f, SHAKE_DEGREES, -SHAKE_DEGREES, 0f];

    private TweenChain? shake;

    public TextLabel? textComponent { get; set; }

    public eLobbyLockType lockType { get; set; }

    /// <summary>The padlock that shakes.</summary>
    public SceneObject? lockObject { get; set; }

    /// <summary>The sound name played with a shake; none: silent.</summary>
    public string? m_LockedSound { get; set; }

    public bool isAnimationRunning { get; private set; }

    /// <summary>The seconds one shake lasts, the return to rest included.</summary>
    public static float ShakeSeconds => SwingTargets.Length * SWING_SECONDS;

    /// <summary>Shakes the padlock; ignored while a shake runs.</summary>
    public void Show()
    {
        if (isAnimationRunning)
        {
            return;
        }

        if (!string.IsNullOrEmpty(m_LockedSound))
        {
            SoundManager.Slot.ValueOrNull?.playEffect(m_LockedSound);
        }

        if (lockObject == null)
        {
            return;
        }

        isAnimationRunning = true;
        shake = new TweenChain();
        foreach (var degrees in SwingTargets)
        {
            var swing = new Tween(lockObject, SWING_SECONDS) { Ease = Ease.Linear };
            swing.Add(new RotationProperty(new Vector3(0f, 0f, degrees)));
            shake.Append(swing);
        }

        shake.OnComplete = _ =>
        {
            isAnimationRunning = false;
            shake = null;
        };
        shake.Play();
    }

    /// <summary>Shows the requirement for level and balance locks only.</summary>
    public void SetLockLayer(string? requirement)
    {
        if (lockType is eLobbyLockType.LEVEL or eLobbyLockType.BALANCE)
        {
            SetLockLayerCompleteString(requirement);
        }
    }

    /// <summary>Shows the text for any lock type.</summary>
    public void SetLockLayerCompleteString(string? requirement)
    {
        if (textComponent != null)
        {
            textComponent.Text = requirement ?? string.Empty;
        }
    }

    protected override void OnDestroyed() => shake?.Destroy();
}
