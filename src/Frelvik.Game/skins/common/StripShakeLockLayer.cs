using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Common;

/// <summary>
/// A strip lock layer whose press on the locked machine first shakes the requirement's holder
/// (up to 10° about z over 1 s), then shows the one-line tooltip, which names the balance when the
/// machine needs one and the level otherwise (Brackmere, Lindqual).
/// </summary>
public abstract class StripShakeLockLayer : StripLockLayer
{
    public const float SHAKE_DEGREES = 10f;
    public const float SHAKE_SECONDS = 1f;
    public const int SHAKE_SWINGS = 10;

    private TweenChain? shake;

    public override string getLockedToolTipString(StageRequirements? requirements) =>
        StripLobbyTexts.BrackmereTooltip(requirements?.requiredLevel ?? 0, requirements?.requiredBalance ?? 0);

    protected override void WriteTooltip(int requiredLevel, long requiredBalance) =>
        m_lockedToolTipText?.Text = StripLobbyTexts.BrackmereTooltip(requiredLevel, requiredBalance);

    // A fading swing back and forth, the same every time (looks draw no random numbers).
    protected override void BeforeShow()
    {
        if (textComponent?.Object.Parent is not { } holder || shake is { State: MotionState.Running })
        {
            return;
        }

        var rest = holder.LocalEulerAngles;
        shake = new TweenChain();
        for (var i = 0; i < SHAKE_SWINGS; i++)
        {
            var side = i % 2 == 0 ? 1f : -1f;
            var strength = i == SHAKE_SWINGS - 1 ? 0f : SHAKE_DEGREES * (1f - ((float)i / SHAKE_SWINGS));
            shake.Append(new Tween(holder, SHAKE_SECONDS / SHAKE_SWINGS).Add(new RotationProperty(rest + new Vector3(0f, 0f, side * strength))));
        }

        shake.Play();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        shake?.Destroy();
    }
}
