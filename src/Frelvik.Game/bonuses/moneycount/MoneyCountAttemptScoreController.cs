/*
 * Shows the state of one attempt through a background sprite and a row of digit sprites. OnStart
 * clears both, SetAttemptScore fills them, and SetAttemptDisabled marks the amount as rejected, so
 * calls are expected in that order. Missing scene references are skipped.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.MoneyCount;

/// <summary>One try's display: empty at first, then the amount drawn, struck out when tried again.</summary>
public sealed class MoneyCountAttemptScoreController : Component
{
    /// <summary>
    /// Kept so that a new pulse or the component's destruction can stop the running one.
    /// </summary>
    private Motion? pulse;

    public SceneObject? m_holder { get; set; }

    /// <summary>The background: 0 empty, 1 filled, 2 rejected.</summary>
    public SpriteIdView? m_attemptBG { get; set; }

    /// <summary>The amount's digits, most significant first.</summary>
    public List<SpriteIdView> m_attemptScore { get; set; } = [];

    public int numOfDigits { get; set; } = 10;

    /// <summary>
    /// Is -1 until the first amount is set.
    /// </summary>
    public long ShownAmount { get; private set; } = -1;

    /// <summary>
    /// Resets digits and background but not ShownAmount, so an amount set earlier would vanish from
    /// view.
    /// </summary>
    protected override void OnStart()
    {
        foreach (var digit in m_attemptScore)
        {
            digit.SpriteId = 0;
        }

        m_attemptBG?.SpriteId = 0;
        m_holder?.SetActive(true);
    }

    public void SetAttemptScore(long amount)
    {
        m_holder?.SetActive(true);
        SpriteIntTweenProperty.WriteDigits(m_attemptScore, amount, numOfDigits);
        ShownAmount = amount;
        m_attemptBG?.SpriteId = 1;
    }

    /// <summary>
    /// Each call moves the background another unit along negative z and nothing moves it back, so
    /// call it once.
    /// </summary>
    public void SetAttemptDisabled()
    {
        if (m_attemptBG is { } background)
        {
            background.SpriteId = 2;
            var at = background.Object.LocalPosition;
            background.Object.LocalPosition = at with { Z = at.Z - 1f };
        }
    }

    /// <summary>
    /// Swells to 1.1 and back twice in one second, and sets the background to filled even without a
    /// holder.
    /// </summary>
    public void PlayScaleAnimation()
    {
        if (m_holder is { } holder)
        {
            var big = new Vector3(1.1f, 1.1f, 1f);
            pulse?.Destroy();
            pulse = new TweenChain()
                .Append(new Tween(holder, 0.25f).Add(new ScaleProperty(big)))
                .Append(new Tween(holder, 0.25f).Add(new ScaleProperty(Vector3.One)))
                .Append(new Tween(holder, 0.25f).Add(new ScaleProperty(big)))
                .Append(new Tween(holder, 0.25f).Add(new ScaleProperty(Vector3.One)));
            Engine.Tweens().Play(pulse);
        }

        m_attemptBG?.SpriteId = 1;
    }

    protected override void OnDestroyed() => pulse?.Destroy();
}
