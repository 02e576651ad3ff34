using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// The intro: when the screen first starts, the grid and the tab bar rise into place and the top
/// bar drops in. The lobby's screens queue waits for it before showing the first screen.
/// </summary>
public sealed partial class FVLobbyGUI
{
    public const float INTRO_SECONDS = 0.5f;
    public const float INTRO_RISE = 260f;
    public const float INTRO_DROP = 160f;

    /// <summary>What rises into place (the grid and the tab bar).</summary>
    public SceneObject? introRisingObject { get; set; }

    /// <summary>What drops into place (the top bar).</summary>
    public SceneObject? introDroppingObject { get; set; }

    /// <summary>True once the intro is over.</summary>
    public bool isLobbyIntroAnimationFinished { get; private set; }

    /// <summary>A step-wise routine that ends once the intro is over and <paramref name="additionalDelay"/> seconds more have passed (or once the screen is gone).</summary>
    public IEnumerator WaitForLobbyIntroAnimationRoutine(float additionalDelay)
    {
        while (!isLobbyIntroAnimationFinished && IsAlive)
        {
            yield return null;
        }

        if (additionalDelay > 0f)
        {
            yield return Wait.Seconds(additionalDelay);
        }
    }

    /// <summary>The stage opens at once; the lobby goes on in <paramref name="onComplete"/>.</summary>
    public override void runStageLaunchAnimationSequence(string stageName, Action? onComplete) => onComplete?.Invoke();

    /// <summary>A locked stage shows its lock on the tile itself; nothing more plays.</summary>
    public override void runStageLockedAnimationSequence(string stageName, Action? onComplete)
    {
    }

    private void StartIntro()
    {
        var flow = new TweenFlow();
        var parts = 0;
        foreach (var (target, offset) in new[] { (introRisingObject, -INTRO_RISE), (introDroppingObject, INTRO_DROP) })
        {
            if (target == null)
            {
                continue;
            }

            var rest = target.LocalPosition;
            target.LocalPosition = rest + new Vector3(0f, offset, 0f);
            var tween = new Tween(target, INTRO_SECONDS) { Ease = Ease.CubicOut };
            tween.Add(new LocalPositionProperty(rest));
            flow.Insert(0f, tween);
            parts++;
        }

        if (parts == 0)
        {
            isLobbyIntroAnimationFinished = true;
            return;
        }

        flow.OnComplete = _ => isLobbyIntroAnimationFinished = true;
        introTween = flow.Play();
    }
}
