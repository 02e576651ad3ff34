using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Rewards.DailyBonus;

/// <summary>
/// One day box of the Tressick daily bonus: its day number, its amount in the short form, the reward
/// picture of its day and a look by kind (stamped, glowing today, waiting; day 7 in its streak look).
/// The box's looks are children named after their sprites ("DAY_GLOW", "DAY", "black", "7-DAY_B", "7-DAY_A").
/// </summary>
public sealed class TressickDailyBonusDayContainer : Component
{
    public const string CURRENT_DAY_SPRITE = "DAY_GLOW";
    public const string FUTURE_DAY_SPRITE = "DAY";
    public const string CLAIMED_SPRITE = "black";
    public const string DAY7_CURRENT_SPRITE = "7-DAY_B";
    public const string DAY7_FUTURE_SPRITE = "7-DAY_A";
    public const string BIG_GLOW_SPRITE = "Glow_big";

    public TextLabel? m_dayNumberText { get; set; }

    public TextLabel? m_dayNumberGlowText { get; set; }

    public TextLabel? m_rewardAmountText { get; set; }

    public SceneObject? m_glowSprite { get; set; }

    /// <summary>The parent of the box looks; the one named by <see cref="ContainerSprite"/> shows.</summary>
    public SceneObject? m_containerSprite { get; set; }

    public SceneObject? m_claimedIndication { get; set; }

    /// <summary>The parent of the reward pictures "day_1_reward" … "day_7_reward".</summary>
    public SceneObject? m_rewardIndication { get; set; }

    public SceneObject? m_streak_indication { get; set; }

    public ParticleSystem? m_particles { get; set; }

    public ParticleSystem? m_7DaysParticles { get; set; }

    public int m_currentDayNumber { get; private set; }

    public long m_rewardAmount { get; private set; }

    public float m_animationDuration { get; private set; }

    public TressickDailyBonusContainerType Type { get; private set; }

    /// <summary>The box look shown ("DAY_GLOW", "DAY", "black", "7-DAY_B" or "7-DAY_A").</summary>
    public string ContainerSprite { get; private set; } = string.Empty;

    /// <summary>The reward picture shown ("day_{n}_reward").</summary>
    public string RewardSprite { get; private set; } = string.Empty;

    /// <summary>The glow's look: "Glow_big" on day 7, else the plain glow.</summary>
    public string GlowSprite { get; private set; } = "Glow";

    /// <summary>True once the claimed stamp has played.</summary>
    public bool IsStamped { get; private set; }

    /// <summary>Sets the box up for <paramref name="dayNumber"/> (1 to 7) and fades in its parts for its kind over <paramref name="duration"/>.</summary>
    public void Init(TressickDailyBonusContainerType type, int dayNumber, long amount, float duration)
    {
        Type = type;
        m_currentDayNumber = dayNumber;
        m_rewardAmount = amount;
        m_animationDuration = Math.Max(0.01f, duration);
        RewardSprite = string.Format(CultureInfo.InvariantCulture, "day_{0}_reward", dayNumber);
        ShowOnly(m_rewardIndication, RewardSprite);
        var dayText = string.Format(CultureInfo.InvariantCulture, "DAY {0}", dayNumber);
        GlyphText.Set(m_dayNumberText, dayText);
        GlyphText.Set(m_dayNumberGlowText, dayText);
        GlyphText.Set(m_rewardAmountText, Tools.convetToThreeDigitWithEnding(amount));
        var seventh = dayNumber == 7;
        var fadeIn = new List<SceneObject?>();
        m_claimedIndication?.SetActive(false);
        m_glowSprite?.SetActive(false);
        Show(m_dayNumberGlowText, false);
        switch (type)
        {
            case TressickDailyBonusContainerType.ALREADY_CLAIMED:
                ContainerSprite = CLAIMED_SPRITE;
                startClaimedIndicationAnimation(null);
                fadeIn.Add(m_dayNumberText?.Object);
                break;
            case TressickDailyBonusContainerType.CURRENT_DAY:
                ContainerSprite = seventh ? DAY7_CURRENT_SPRITE : CURRENT_DAY_SPRITE;
                (seventh ? m_7DaysParticles : m_particles)?.Play();
                m_glowSprite?.SetActive(true);
                Show(m_dayNumberGlowText, true);
                fadeIn.AddRange([m_glowSprite, m_dayNumberGlowText?.Object, m_rewardAmountText?.Object, m_rewardIndication]);
                break;
            default:
                ContainerSprite = seventh ? DAY7_FUTURE_SPRITE : FUTURE_DAY_SPRITE;
                fadeIn.AddRange([m_dayNumberText?.Object, m_rewardAmountText?.Object, m_rewardIndication]);
                break;
        }

        if (type == TressickDailyBonusContainerType.ALREADY_CLAIMED)
        {
            Show(m_rewardAmountText, false);
        }

        if (seventh)
        {
            GlowSprite = BIG_GLOW_SPRITE;
            ShowOnly(m_glowSprite, BIG_GLOW_SPRITE, "Glow");
            m_streak_indication?.SetActive(true);
            fadeIn.Add(m_streak_indication);
        }
        else
        {
            ShowOnly(m_glowSprite, "Glow", BIG_GLOW_SPRITE);
            m_streak_indication?.SetActive(false);
        }

        ShowOnly(m_containerSprite, ContainerSprite);
        fadeIn.Add(m_containerSprite);
        foreach (var part in fadeIn)
        {
            if (part is not null)
            {
                DailyBonusFade.SetAlpha(part, 0f);
                StartRoutine(DailyBonusFade.To(part, 1f, m_animationDuration));
            }
        }
    }

    /// <summary>Today's collect: the box and its reward turn grey, the particles fade, then the stamp lands; <paramref name="onComplete"/> after it.</summary>
    public void StartClaimedAnimation(Action? onComplete) => StartRoutine(Claimed(onComplete));

    /// <summary>The stamp: from twice its size to its own in 2 × the box's duration, fading in; then <paramref name="onComplete"/>.</summary>
    public void startClaimedIndicationAnimation(Action? onComplete) => StartRoutine(Stamp(onComplete));

    private IEnumerator Claimed(Action? onComplete)
    {
        var grey = new[] { m_rewardIndication, m_containerSprite }.OfType<SceneObject>().SelectMany(o => o.GetAllInChildren<Renderable>(includeInactive: true)).ToList();
        var from = grey.Select(r => r.Tint).ToList();
        var target = new Color(0.45f, 0.45f, 0.5f, 1f);
        m_particles?.Stop();
        m_7DaysParticles?.Stop();
        for (var t = 0f; t < m_animationDuration; t += Engine.Time.DeltaTime)
        {
            var k = MathF.Sin(t / m_animationDuration * MathF.PI / 2f);
            for (var i = 0; i < grey.Count; i++)
            {
                grey[i].Tint = Color.Lerp(from[i], target with { A = from[i].A }, k);
            }

            yield return null;
        }

        yield return Stamp(onComplete);
    }

    private IEnumerator Stamp(Action? onComplete)
    {
        if (m_claimedIndication is not { } stamp)
        {
            IsStamped = true;
            onComplete?.Invoke();
            yield break;
        }

        stamp.SetActive(true);
        var home = Vector3.One;
        stamp.LocalScale = home * 2f;
        DailyBonusFade.SetAlpha(stamp, 0f);
        yield return Wait.Seconds(0.1f);
        var seconds = 2f * m_animationDuration;
        for (var t = 0f; t < seconds; t += Engine.Time.DeltaTime)
        {
            stamp.LocalScale = Vector3.Lerp(home * 2f, home, t / seconds);
            DailyBonusFade.SetAlpha(stamp, t / seconds);
            yield return null;
        }

        stamp.LocalScale = home;
        DailyBonusFade.SetAlpha(stamp, 1f);
        IsStamped = true;
        onComplete?.Invoke();
    }

    private static void Show(TextLabel? label, bool shown) => GlyphText.SetActive(label, shown);

    // Shows the child named <paramref name="name"/> and hides its siblings (or only those named in <paramref name="others"/>).
    private static void ShowOnly(SceneObject? parent, string name, params string[] others)
    {
        if (parent is null)
        {
            return;
        }

        foreach (var child in parent.Children)
        {
            if (child.Name == name)
            {
                child.SetActive(true);
            }
            else if (others.Length == 0 || others.Contains(child.Name))
            {
                child.SetActive(false);
            }
        }
    }
}
