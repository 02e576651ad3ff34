using Frelvik.Game.Features.Respins.RewardFromSymbol;
using System.Numerics;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;
using static Frelvik.Game.SpinEngine.Features.Configuration.RewardFromSymbolSideExperienceConfiguration;

namespace Frelvik.Game.Features.BoardGames.PayWheel;

/// <summary>
/// The turning pay wheel: one slice per reward, 30° apart from the template's first slice (twelve
/// fill the wheel), a spin of whole turns that brings the drawn slice to where slice 0 stood (within
/// −5° to +10°), and the winning slice's glow with coins for a coin reward.
/// </summary>
public sealed class PayWheelDisplay : Component
{
    public const float RANDOM_OFFSET = 5f;

    public const float SLICE_DEGREES = 30f;

    public const int MOST_SLICES = 12;

    public const float SETTLE_SECONDS = 0.5f;

    /// <summary>The first slice; the others are copies of it.</summary>
    public PayWheelSlice? m_Slice { get; set; }

    public SoundClip? m_SpinSound { get; set; }

    public SoundClip? m_StopSoundEffect { get; set; }

    /// <summary>Coins that burst out for a coin reward.</summary>
    public SceneObject? m_CoinsParticle { get; set; }

    /// <summary>Whole turns before the stop.</summary>
    public int numOfSpins { get; set; } = 7;

    public Dictionary<int, PayWheelSlice> slicesDict { get; } = [];

    public int winningIndex { get; private set; }

    public RewardType rewardType { get; private set; }

    /// <summary>The turn of the spin's main part (the first random offset included), for the settle that follows.</summary>
    public float mainTurn { get; private set; }

    /// <summary>Builds a slice for every reward of the list (at most twelve) showing it with the line bet.</summary>
    public void init(RewardFromSymbolSideExperienceResultData resultData)
    {
        ArgumentNullException.ThrowIfNull(resultData);
        rewardType = resultData.m_Reward.type;
        if (m_Slice is not { } first)
        {
            return;
        }

        var count = Math.Min(resultData.m_AllRewards.Length, MOST_SLICES);
        var angle = first.Object.LocalEulerAngles;
        for (var k = 0; k < count; k++)
        {
            var slice = first;
            if (k > 0)
            {
                var copy = Engine.Instantiate(first.Object, first.Object.Parent);
                copy.Name = "Slice" + k;
                copy.LocalPosition = first.Object.LocalPosition;
                copy.LocalEulerAngles = angle + new Vector3(0f, 0f, SLICE_DEGREES * k);
                slice = copy.Get<PayWheelSlice>()!;
            }

            slice.init(resultData.m_AllRewards[k], resultData.m_Bet);
            slicesDict[k] = slice;
        }
    }

    /// <summary>Turns the wheel by a few random degrees less 30° per index and <see cref="numOfSpins"/> whole turns over <paramref name="duration"/>, then settles it a few degrees on.</summary>
    public void SpinWheel(float duration, int stopIndex)
    {
        winningIndex = stopIndex;
        var r1 = Engine.Random.Range(-RANDOM_OFFSET, RANDOM_OFFSET);
        mainTurn = r1 - (SLICE_DEGREES * stopIndex) - (360f * numOfSpins);
        SoundManager.instance?.playEffect(m_SpinSound);
        var r2 = Engine.Random.Range(0f, RANDOM_OFFSET);
        var turn = new Tween(Object, Math.Max(duration, 0.01f)) { Ease = Ease.QuadOut }.Add(new RotationProperty(new Vector3(0f, 0f, mainTurn), isRelative: true));
        var settle = new Tween(Object, SETTLE_SECONDS) { Ease = Ease.QuadOut }.Add(new RotationProperty(new Vector3(0f, 0f, r2), isRelative: true));
        new TweenChain().Append(turn).Append(settle).Play();
    }

    /// <summary>The stop sound, coins for a coin reward, and the winning slice's endless glow.</summary>
    public void playWinAnimation(float duration)
    {
        SoundManager.instance?.playEffect(m_StopSoundEffect);
        if (rewardType == RewardType.BET_MULTIPLIER && m_CoinsParticle is { } coins)
        {
            var burst = Engine.Instantiate(coins, Object.Parent);
            burst.SetActive(true);
            burst.Position = burst.Position with { Z = Object.Position.Z - 5f };
        }

        if (slicesDict.TryGetValue(winningIndex, out var slice))
        {
            slice.playWinAnimation(duration);
        }
    }
}
