using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Rewards.Collectors;

/// <summary>
/// A multiplier panel of a collectors reward screen: it slides in, shows how its multiplier was
/// earned, throws the multiplier (or its own item) onto the reward, raises the reward by it
/// (non-special panels: ⌈m × reward⌉ in single precision) and slides out. Driven by one
/// <see cref="CollectorsDailyBonusMultiplierData"/> record; the screen runs one panel at a time.
/// </summary>
public abstract class CollectorsDailyBonusMultiplierScreenAbstract : Component
{
    public const float SLIDE_SECONDS = 0.5f;
    public const float JUMP_SECONDS = 0.7f;

    /// <summary>Where the jump object lands; set by the screen before the sequence.</summary>
    public Vector3 FinalPosition { get; set; }

    /// <summary>Special panels keep an amount or item of their own instead of multiplying the reward.</summary>
    public bool IsSpecialMultiplier { get; set; }

    public CollectorsDailyBonusMultiplierData? m_MultiplierData { get; private set; }

    public CollectorsDailyBonusRewardObject? m_Reward { get; private set; }

    /// <summary>The object that jumps to <see cref="FinalPosition"/>.</summary>
    public SceneObject? m_MultiplierJumpObject { get; set; }

    public float m_MoveTweenXValue { get; set; } = 700f;

    /// <summary>True while the display sequence runs.</summary>
    public bool IsDisplaying { get; private set; }

    /// <summary>The record's current multiplier; 1 when the record names no option.</summary>
    public float CurrentMultiplier => m_MultiplierData is { } record && record.MultiplierIndex >= 0 && record.MultiplierIndex < record.MultiplierOptions.Count
        ? record.MultiplierOptions[record.MultiplierIndex]
        : 1f;

    public void Init(CollectorsDailyBonusMultiplierData record, CollectorsDailyBonusRewardObject reward)
    {
        m_MultiplierData = record ?? throw new ArgumentNullException(nameof(record));
        m_Reward = reward ?? throw new ArgumentNullException(nameof(reward));
        init();
        m_MultiplierJumpObject?.SetActive(false);
    }

    /// <summary>The panel's whole sequence (a routine the screen waits for).</summary>
    public IEnumerator DisplayAnimation()
    {
        IsDisplaying = true;
        Object.SetActive(true);
        initBeforeAnimationStart();
        CollectorsSounds.Play(CollectorsSounds.PANEL_IN);
        new Tween(Object, SLIDE_SECONDS) { Ease = Ease.BackOut }.Add(new LocalPositionProperty(new Vector3(m_MoveTweenXValue, 0f, 0f), isRelative: true)).Play();
        yield return Wait.Seconds(SLIDE_SECONDS);
        yield return startProgressAnimation();
        if (m_MultiplierJumpObject is { } jumper)
        {
            jumper.SetActive(true);
            var start = jumper.Position;
            var p = FinalPosition;
            var path = new CatmullRomPath([start, new Vector3((start.X + p.X) / 2f, Math.Max(start.Y, p.Y) + 180f, p.Z), p]);
            CollectorsSounds.Play(CollectorsSounds.JUMP);
            new Tween(jumper, JUMP_SECONDS) { Ease = Ease.QuadInOut }.Add(new PathProperty(path)).Play();
            yield return Wait.Seconds(JUMP_SECONDS);
            if (!IsSpecialMultiplier)
            {
                jumper.SetActive(false);
            }
            else if (Object.Parent is { } screen)
            {
                // The panel's own amount or item stays where it landed while the panel slides away.
                jumper.SetParent(screen, true);
            }

            yield return Wait.Seconds(0.1f);
        }

        if (!IsSpecialMultiplier && m_Reward is { } reward)
        {
            yield return reward.AddMultiplier(CurrentMultiplier);
        }

        CollectorsSounds.Play(CollectorsSounds.PANEL_OUT);
        new Tween(Object, SLIDE_SECONDS) { Ease = Ease.QuadIn }.Add(new LocalPositionProperty(new Vector3(-m_MoveTweenXValue, 0f, 0f), isRelative: true)).Play();
        yield return Wait.Seconds(SLIDE_SECONDS);
        Object.SetActive(false);
        IsDisplaying = false;
    }

    protected abstract void init();

    protected abstract IEnumerator startProgressAnimation();

    protected virtual void initBeforeAnimationStart()
    {
    }
}
