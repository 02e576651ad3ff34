using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.BoardGames.NimbrelWheel;

/// <summary>
/// The prize wheel of the wheel machine: an inner ring of frames rewards and an outer ring of
/// free-spins rewards, twelve 30° sectors each, turned clockwise by whole turns (one a second of each
/// ring's duration) and 30° per sector to the winning sector, which then lights up. Turns are
/// relative, so <see cref="ResetWheels"/> brings both rings back to rest after every wheel.
/// </summary>
public sealed class NimbrelwheelWheelComponent : Component
{
    public const float SECTOR_DEGREES = 30f;

    public SceneObject? m_InnerWheelParent { get; set; }

    public SceneObject? m_ExternalWheelParent { get; set; }

    /// <summary>Seconds of the inner ring's spin, and its number of whole turns.</summary>
    public float m_InnerWheelSpinDuration { get; set; } = 4f;

    public float m_ExternalWheelSpinDuration { get; set; } = 5f;

    public List<SpriteView> m_FramesRewardsSprites { get; } = [];

    public List<SpriteView> m_FreeSpinsRewardsSprites { get; } = [];

    public AnimationCurve? m_WheelRotationEaseCurve { get; set; }

    public SpriteAnimation? m_WinningIndication { get; set; }

    public Renderable? winningIndicationSprite { get; private set; }

    public Renderable? m_DarkLayer { get; set; }

    public Renderable? m_SpinBtnDarkLayer { get; set; }

    public List<ParticleSystem> m_Particles { get; } = [];

    public SoundClip? m_WheelStartedSound { get; set; }

    public SoundClip? m_WheelStoppedSound { get; set; }

    public SceneObject? WheelSideLeds_regular { get; set; }

    public SceneObject? WheelSideLeds_FreeSpins { get; set; }

    public int[] m_FramesRewards { get; private set; } = [];

    public int[] m_FreeSpinsRewards { get; private set; } = [];

    public int m_RewardIndex { get; private set; }

    /// <summary>The inner ring's turn of the last spin, in degrees (negative: clockwise).</summary>
    public float InnerTurn => -(360f * m_InnerWheelSpinDuration) - (SECTOR_DEGREES * m_RewardIndex);

    public float ExternalTurn => -(360f * m_ExternalWheelSpinDuration) - (SECTOR_DEGREES * m_RewardIndex);

    /// <summary>Labels both rings from the sector values and takes the winning sector.</summary>
    public void Init(int[] framesRewards, int[] freeSpinsRewards, int winingIndex)
    {
        ArgumentNullException.ThrowIfNull(framesRewards);
        ArgumentNullException.ThrowIfNull(freeSpinsRewards);
        m_FramesRewards = framesRewards;
        m_FreeSpinsRewards = freeSpinsRewards;
        for (var i = 0; i < framesRewards.Length; i++)
        {
            if (i < m_FramesRewardsSprites.Count)
            {
                m_FramesRewardsSprites[i].Sprite = framesRewards[i].ToString(CultureInfo.InvariantCulture);
            }

            if (i < freeSpinsRewards.Length && i < m_FreeSpinsRewardsSprites.Count)
            {
                m_FreeSpinsRewardsSprites[i].Sprite = freeSpinsRewards[i].ToString(CultureInfo.InvariantCulture);
            }
        }

        m_RewardIndex = winingIndex;
        ShowLeds(freeSpins: false);
    }

    /// <summary>Turns both rings to the winning sector; ends when the inner ring has stopped and the sector is lit.</summary>
    public IEnumerator Spin()
    {
        ShowLeds(freeSpins: true);
        FadeIfAny(m_SpinBtnDarkLayer, 0.1f, 1f);
        SoundManager.instance?.playEffect(m_WheelStartedSound);
        var innerDone = m_InnerWheelParent is null;
        var flow = new TweenFlow();
        if (m_InnerWheelParent is { } inner)
        {
            var turn = Turn(inner, InnerTurn, m_InnerWheelSpinDuration);
            turn.OnComplete = _ => innerDone = true;
            flow.Insert(0f, turn);
        }

        if (m_ExternalWheelParent is { } outer)
        {
            flow.Insert(0f, Turn(outer, ExternalTurn, m_ExternalWheelSpinDuration));
        }

        flow.Play();
        foreach (var particles in m_Particles)
        {
            particles.Play();
        }

        StartRoutine(Tools.waitRoutine(Math.Max(0f, m_InnerWheelSpinDuration - 1f), () =>
        {
            foreach (var particles in m_Particles)
            {
                particles.Stop();
            }
        }));
        yield return Wait.Until(() => innerDone);
        SoundManager.instance?.playEffect(m_WheelStoppedSound);
        if (m_WinningIndication is { } marker)
        {
            winningIndicationSprite = marker.Target ?? marker.Object.Get<Renderable>();
            marker.Play();
        }

        var lit = FadeIfAny(winningIndicationSprite, 0.75f, 1f);
        var dark = FadeIfAny(m_DarkLayer, 0.75f, 1f);
        yield return Wait.Until(() => (lit is null || lit.State == MotionState.Complete) && (dark is null || dark.State == MotionState.Complete));
    }

    /// <summary>Both rings back at rest, the sector marker and dark layers faded out, the regular lights on.</summary>
    public void ResetWheels()
    {
        m_InnerWheelParent?.LocalEulerAngles = Vector3.Zero;
        m_ExternalWheelParent?.LocalEulerAngles = Vector3.Zero;
        FadeIfAny(winningIndicationSprite, 0.1f, 0f);
        FadeIfAny(m_DarkLayer, 0.1f, 0f);
        FadeIfAny(m_SpinBtnDarkLayer, 0.1f, 0f);
        ShowLeds(freeSpins: false);
    }

    /// <summary>The text "{ " + each number and ", " + " }".</summary>
    public static string ArrToString(int[] arr)
    {
        ArgumentNullException.ThrowIfNull(arr);
        return "{ " + string.Concat(arr.Select(v => v.ToString(CultureInfo.InvariantCulture) + ", ")) + " }";
    }

    protected override void OnCreated() => FadeIfAny(m_SpinBtnDarkLayer, 0.1f, 0f);

    private Tween Turn(SceneObject ring, float degrees, float seconds)
    {
        var tween = new Tween(ring, Math.Max(seconds, 0.01f)).Add(new RotationProperty(new Vector3(0f, 0f, degrees), isRelative: true));
        if (m_WheelRotationEaseCurve is { } curve)
        {
            tween.Curve = curve;
        }
        else
        {
            tween.Ease = Ease.QuartOut;
        }

        return tween;
    }

    private void ShowLeds(bool freeSpins)
    {
        WheelSideLeds_regular?.SetActive(!freeSpins);
        WheelSideLeds_FreeSpins?.SetActive(freeSpins);
    }

    private static Tween? FadeIfAny(Renderable? target, float seconds, float alpha)
    {
        if (target is null)
        {
            return null;
        }

        var tween = target.Fade(seconds, alpha);
        tween.Play();
        return tween;
    }
}
