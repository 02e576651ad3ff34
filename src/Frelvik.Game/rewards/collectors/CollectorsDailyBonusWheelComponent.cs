using Frelvik.Game.UI.Helpers;
using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Rewards.Collectors;

/// <summary>
/// The daily bonus wheel: 15 sectors of 24°, sector i showing reward i. It stops on the sector the
/// server drew (a uniform draw on the device only when none was named or it is off the wheel),
/// turning by −(360 × <see cref="m_SpinDuration"/> + 24 × index) degrees in <see cref="m_SpinDuration"/> s.
/// </summary>
public sealed class CollectorsDailyBonusWheelComponent : Component
{
    public const int SECTORS = 15;
    public const float SECTOR_DEGREES = 360f / SECTORS;

    private Routine? lights;

    /// <summary>The part that turns.</summary>
    public SceneObject? m_WheelParent { get; set; }

    /// <summary>One label per sector.</summary>
    public List<TextLabel> m_RewardsText { get; set; } = [];

    public SceneObject? m_WinningIndication { get; set; }

    /// <summary>The rim's bulbs; the even and odd ones alternate.</summary>
    public List<Renderable> m_WheelLights { get; set; } = [];

    public List<long> m_Rewards { get; } = [];

    public int m_RewardIndex { get; private set; }

    public float m_SpinDuration { get; set; } = 3f;

    /// <summary>The turn a spin makes for <paramref name="index"/>: −(360 × duration + 24 × index) degrees.</summary>
    public static float SpinDegrees(float spinDuration, int index) => -((360f * spinDuration) + (SECTOR_DEGREES * index));

    /// <summary>Copies the first 15 amounts, writes the labels and takes the winning sector.</summary>
    public void Init(IReadOnlyList<long> rewards, int? rewardIndex)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        if (rewards.Count > SECTORS)
        {
            LogManager.sharedManager.LogError("collectors: " + rewards.Count + " wheel amounts; the first " + SECTORS + " reach the wheel");
        }

        m_Rewards.Clear();
        m_Rewards.AddRange(rewards.Take(SECTORS));
        for (var i = 0; i < m_RewardsText.Count; i++)
        {
            GlyphText.Set(m_RewardsText[i], i < m_Rewards.Count ? Tools.getNumericFormatString(m_Rewards[i]) : string.Empty);
        }

        if (rewardIndex is { } named && named >= 0 && named < m_Rewards.Count)
        {
            m_RewardIndex = named;
        }
        else
        {
            if (rewardIndex is not null)
            {
                LogManager.sharedManager.LogError("collectors: the server's wheel sector " + rewardIndex + " is off the wheel; the device draws one");
            }

            m_RewardIndex = m_Rewards.Count > 0 ? Engine.Random.Next(0, m_Rewards.Count) : 0;
        }

        m_WinningIndication?.SetActive(false);
        lights = StartRoutine(Lights());
    }

    /// <summary>Turns the wheel to the winning sector; <paramref name="onComplete"/> gets its amount.</summary>
    public void Spin(Action<long> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        CollectorsSounds.Play(CollectorsSounds.WHEEL_START);
        var degrees = SpinDegrees(m_SpinDuration, m_RewardIndex);
        if (m_WheelParent is { } wheel)
        {
            new Tween(wheel, m_SpinDuration) { Ease = Ease.CubicInOut }.Add(new RotationProperty(new Vector3(0f, 0f, degrees), isRelative: true)).Play();
        }

        StartRoutine(Stop(onComplete));
    }

    /// <summary>Slides the wheel off to the left and stops its lights.</summary>
    public IEnumerator StartWheelMovementAnimation()
    {
        new Tween(Object, 0.7f) { Ease = Ease.QuadIn }.Add(new LocalPositionProperty(new Vector3(-1400f, 0f, 0f), isRelative: true)).Play();
        yield return Wait.Seconds(0.7f);
        lights?.Stop();
    }

    private IEnumerator Stop(Action<long> onComplete)
    {
        yield return Wait.Seconds(m_SpinDuration);
        CollectorsSounds.Play(CollectorsSounds.WHEEL_STOP);
        m_WinningIndication?.SetActive(true);
        m_WinningIndication?.Pulse(0.08f, 0.4f, 3)?.Play();
        onComplete(m_RewardIndex < m_Rewards.Count ? m_Rewards[m_RewardIndex] : 0);
    }

    private IEnumerator Lights()
    {
        var phase = 0;
        while (true)
        {
            for (var i = 0; i < m_WheelLights.Count; i++)
            {
                var on = (i + phase) % 2 == 0;
                m_WheelLights[i].Tint = on ? Color.White : Color.White.WithAlpha(0.25f);
            }

            phase++;
            yield return Wait.Seconds(0.4f);
        }
    }
}
