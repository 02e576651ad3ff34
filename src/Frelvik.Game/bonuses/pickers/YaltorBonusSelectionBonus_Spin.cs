using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Pickers;

public sealed partial class YaltorBonusSelectionBonus
{
    /// <summary>The reel loop's pitch at spin progress <paramref name="p"/>: 2 at the start, 1 at the end.</summary>
    public static float LoopPitch(float p) => 2f - p;

    /// <summary>The reel loop's volume at spin progress <paramref name="p"/> (a source keeps it within 0 to 1).</summary>
    public static float LoopVolume(float p) => 3f - (0.5f * p);

    /// <summary>The spin button: once, after the start, the reel runs to the winning item, which pulses; then the game opens.</summary>
    public void OnSpinPressed(UiButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        button.Clicked -= OnSpinPressed;
        if (!m_DidStart || m_DidSpin || HasEnded)
        {
            return;
        }

        m_DidSpin = true;
        button.Enabled = false;
        if (m_Reel == null)
        {
            OpenTarget();
            return;
        }

        loop = m_Sounds.Length > LOOP_SOUND ? SoundManager.instance?.PlayEffectLooped(m_Sounds[LOOP_SOUND], resourceRequestTag) : null;
        var spin = new Tween(m_Reel, SPIN_SECONDS) { OnComplete = _ => Landed() }
            .Add(new LocalPositionProperty(new Vector3(0f, REEL_ITEM_OFFSET * (2 - m_ReelSize), 0f), isRelative: true))
            .Add(new ProgressProperty(OnSpinProgress));
        if (m_SpinCurve != null)
        {
            spin.Curve = m_SpinCurve;
        }

        spin.Play();
    }

    private void OnSpinProgress(float p)
    {
        SpinProgress = p;
        if (loop != null)
        {
            loop.Pitch = LoopPitch(p);
            loop.Volume = LoopVolume(p);
        }
    }

    private void Landed()
    {
        if (loop != null)
        {
            SoundManager.instance?.StopEffectLooped(loop);
            loop = null;
        }

        if (m_Sounds.Length > WIN_SOUND && m_Sounds[WIN_SOUND].Length > 0)
        {
            SoundManager.instance?.playEffect(m_Sounds[WIN_SOUND], resourceRequestTag);
        }

        var pulse = m_WinningReelItem?.Object.Pulse(new Vector3(WIN_PULSE_SCALE, WIN_PULSE_SCALE, 1f), WIN_PULSE_SECONDS, WIN_PULSE_LEGS / 2, isRelative: false, onComplete: OpenTarget);
        if (pulse == null)
        {
            OpenTarget();
            return;
        }

        Engine.Tweens().Play(pulse);
    }

    // The target's game, as soon as its bundle is in memory (fetched from the device when it is not yet).
    private void OpenTarget()
    {
        if (!IsAlive || mBonus != null || HasEnded)
        {
            return;
        }

        var bundle = BONUS_BUNDLES[m_TargetBonusIndex]!;
        if (AssetBundleManager.Slot.ValueOrNull is not { } bundles)
        {
            LogManager.sharedManager.LogError($"{Object.Name}: no bundle manager for '{bundle}'; the score is paid as a plain bonus win");
            HandBackPlainly();
            return;
        }

        if (bundles.isAssetBundleLoaded(bundle))
        {
            StartTarget(bundle);
            return;
        }

        // A bundle on the device loads at once; should that fail the bonus must not hang on it.
        bundles.DownloadAssetBundle(bundle, null, () =>
        {
            if (IsAlive)
            {
                StartTarget(bundle);
            }
        }, () =>
        {
            if (IsAlive && mBonus == null)
            {
                LogManager.sharedManager.LogError($"{Object.Name}: the bundle '{bundle}' could not be loaded; the score is paid as a plain bonus win");
                HandBackPlainly();
            }
        });
    }

    private void StartTarget(string bundle)
    {
        if (mBonus != null || HasEnded)
        {
            return;
        }

        var template = ResourceManager.sharedManager.LoadPrefab(BONUS_TEMPLATE, bundle);
        var made = template == null ? null : Engine.Instantiate(template, Object.Parent);
        var bonus = PickedGame.BonusOf(made);
        if (made == null || bonus == null)
        {
            LogManager.sharedManager.LogError($"{Object.Name}: '{bundle}' has no \"{BONUS_TEMPLATE}\" game; the score is paid as a plain bonus win");
            made?.Destroy();
            HandBackPlainly();
            return;
        }

        mBonus = bonus;
        PickedGame.WhenClosed(made, bonus, () => AssetBundleManager.Slot.ValueOrNull?.UnloadAssetBundle(bundle, AssetBundleManager.DEFAULT_HOLDER_KEY));

        // The game hands its score straight to the machine: this hand-back only passes it on, once.
        bonus.StartBonus(m_Score, EndBonus);
        SoundManager.instance?.fadeOutSecondryBackgroundMusic(MUSIC_FADE_SECONDS);
        Object.Destroy();
    }

    /// <summary>Reports a tween's progress in time, 0 to 1, whatever its ease.</summary>
    private sealed class ProgressProperty(Action<float> report) : TweenProperty(isRelative: false)
    {
        public override bool CanTween(object target) => true;

        protected override void Prepare(object target, bool isFrom)
        {
        }

        protected override void Tick(object target, in TweenProgress progress) => report(progress.Linear);
    }
}
