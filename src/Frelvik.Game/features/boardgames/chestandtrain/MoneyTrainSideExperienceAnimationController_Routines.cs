/*
 * Plays the money train's scene as a chain of coroutines, each yielding the next, from hiding the
 * reels to the final completion. The lever's instructions and animation run as a separate routine
 * beside the passing trains. The two sides meet only in m_didClickStop: the tap handler sets it,
 * moveTrains ends its loop on it, and the last train follows. The chain later waits for the
 * collect tap in the same manner. init must have bound the reels controller before the first
 * routine starts, because hiding and returning the reels both go through it.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.BoardGames.ChestAndTrain;

public sealed partial class MoneyTrainSideExperienceAnimationController
{
    private IEnumerator startReelsAnimation()
    {
        Play(m_steamSound);
        PlayAll(m_smokeParticles);
        yield return Wait.Seconds(0.8f);
        Play(m_reelsMovingSound);
        var reelsAway = false;
        // The callback only sets a flag, which the wait below polls. It comes after 3 seconds even
        // when no board was found, so the scene cannot hang here.
        m_ReelsAnimationController!.HideReels(() => reelsAway = true);
        yield return Wait.Until(() => reelsAway);
        Play(m_trainHornSound);
        if (m_smallTrain is { } small)
        {
            Move(small, m_smallTrainDestinationPosition, 3f, true);
        }

        // Matches the small train's 3-second move; the further 1.5 seconds are a pause before the
        // big trains.
        yield return Wait.Seconds(3f);
        yield return Wait.Seconds(1.5f);
        yield return startTrainAnimation();
    }

    // The first big train comes in and leaves; the lever's instructions fade in while the big trains pass.
    private IEnumerator startTrainAnimation()
    {
        if (m_firstTrain is { } first)
        {
            Move(first, m_firstTrainDestination, m_firstTrainMoveTweenDuration, true);
            yield return Wait.Seconds(m_firstTrainMoveTweenDuration);
            // The move is relative, so repeating it carries the train on from where it stopped,
            // and it leaves while the next steps already run.
            Move(first, m_firstTrainDestination, m_firstTrainMoveTweenDuration, true);
        }

        // Started on its own, not yielded, so that the lever can become ready while moveTrains is
        // looping.
        StartRoutine(displayInstructionsAndStopButton());
        m_trainSoundAudioSource = m_trainSound is null ? null : SoundManager.instance?.PlayEffectLooped(m_trainSound);
        yield return moveTrains();
        yield return startLastTrainAnimation();
    }

    // The two big trains alternate until the lever is pulled: the train crossing then completes its
    // move, the next is put at its start and waits there, and the arrived train leaves.
    private IEnumerator moveTrains()
    {
        var train = BigTrain(m_currentTrainIndex);
        while (true)
        {
            if (train is null)
            {
                // With fewer than two trains nothing crosses, but the lever still decides when the
                // last train comes.
                yield return Wait.Until(() => m_didClickStop);
                yield break;
            }

            train.LocalPosition = m_bigTrainStartingPosition;
            if (m_didClickStop)
            {
                yield break;
            }

            Move(train, m_bigTrainDestination, m_bigTrainsMoveSpeedDuration, true);
            yield return Wait.Seconds(m_bigTrainsMoveSpeedDuration);
            m_currentTrainIndex++;
            var next = BigTrain(m_currentTrainIndex);
            // The same relative move again takes the train out: from x 180 it reaches -1805 after
            // the first move and -3790 after the second, each 1985 / 2000 = 0.9925 seconds by
            // default. It is not waited for, so the next train enters meanwhile.
            Move(train, m_bigTrainDestination, m_bigTrainsMoveSpeedDuration, true);
            // The lever is checked only after a full crossing: pulled 0.3 seconds into one, it
            // takes effect about 0.69 seconds later.
            if (m_didClickStop)
            {
                next?.LocalPosition = m_bigTrainStartingPosition;
                yield break;
            }

            train = next;
        }
    }

    /// <summary>
    /// The index keeps growing and its parity picks the train: 0, 1, 2, 3 give entries 0, 1, 0, 1.
    /// Entry 2 is never returned, as it is the last train.
    /// </summary>
    private SceneObject? BigTrain(int index) => m_trains.Count >= 2 ? m_trains[index % 2] : null;

    private IEnumerator displayInstructionsAndStopButton()
    {
        yield return Wait.Seconds(0.5f);
        Fade(m_instructionsLabel, 1f, 1f);
        FadeAll(m_stopButton?.Object, 1f, 1f);
        yield return Wait.Seconds(1f);
        if (!m_didClickStop)
        {
            // Taps count only from here, once the one-second fade-in is over, since OnStopTapped
            // ignores a disabled button.
            m_stopButton?.Enabled = true;
        }

        yield return stopButtonAnimation();
    }

    // The handle bobs and the lever's looks cycle, once a second, until the lever is pulled.
    private IEnumerator stopButtonAnimation()
    {
        if (m_stopHandle is { } handle)
        {
            new Tween(handle.Object, 1f) { LoopMode = LoopMode.PingPong, Ease = Ease.SineInOut }.Add(new LocalPositionProperty(new Vector3(0f, -8f, 0f), true)).Play();
        }

        while (!m_didClickStop)
        {
            yield return Wait.Seconds(1f);
            // The flag is read again because the lever may have been pulled during the wait.
            // Without look names the loop just keeps waiting.
            if (m_didClickStop || m_stopSpriteNames.Count == 0)
            {
                continue;
            }

            // Counted up before use, so with three names the first change shows entry 1, then 2,
            // then 0.
            stopSpriteCounter++;
            ShowChestLook(m_stopButton?.Object.Children.FirstOrDefault(c => c.Name == "Looks"), m_stopSpriteNames[stopSpriteCounter % m_stopSpriteNames.Count]);
        }
    }

    private IEnumerator startLastTrainAnimation()
    {
        PlayAll(m_trainWheelsParticles);
        // By default 0.9925 * 8 = 7.94 seconds for the longer, slowing move.
        var duration = m_bigTrainsMoveSpeedDuration * LAST_TRAIN_DURATION_OFFSET;
        if (m_trains.Count >= 3)
        {
            var last = m_trains[2];
            last.LocalPosition = m_bigTrainStartingPosition;
            Move(last, LastTrainMove, duration, true, Ease.CubicOut);
        }

        Play(m_trainStopsSound);
        // The two waits always add up to the whole duration: 7.94 splits into 6.2 with wheel
        // particles and 1.74 without, while a duration of 5 gives 5 and 0.
        yield return Wait.Seconds(Math.Min(6.2f, duration));
        StopAll(m_trainWheelsParticles);
        yield return Wait.Seconds(Math.Max(0f, duration - 6.2f));
        yield return startOpenTrainDoorsAnimation();
    }

    private IEnumerator startOpenTrainDoorsAnimation()
    {
        // The train loop started in startTrainAnimation and plays on through the last train's
        // arrival, so it ends here, before the doors open.
        SoundManager.instance?.StopEffectLooped(m_trainSoundAudioSource);
        m_trainSoundAudioSource = null;
        FadeAll(m_stopButton?.Object, 1f, 0f);
        Play(m_steamSound, 0.5f);
        yield return Wait.Seconds(0.5f);
        if (m_trainLeftDoor is { } left)
        {
            Move(left, new Vector3(-125f, 0f, 0f), 0.9f, true);
        }

        if (m_trainRightDoor is { } right)
        {
            Move(right, new Vector3(125f, 0f, 0f), 0.9f, true);
        }

        yield return Wait.Seconds(0.9f);
        yield return Wait.Seconds(1f);
        yield return displayWinScreen();
    }

    private IEnumerator displayWinScreen()
    {
        Fade(m_blackScreen, 1f, DIM_ALPHA);
        for (var i = 0; i < m_rewards.Count; i++)
        {
            initRewardLabel(i);
        }

        FadeAll(m_winScreen, 1f, 1f);
        yield return Wait.Seconds(1f);
        m_collectButton?.Enabled = true;
        m_winParticles?.Play();
        Play(m_winSound);
        yield return Wait.Until(() => CollectClicked);
        Fade(m_collectButton?.Object.Get<Renderable>(), 0.5f, 0f);
        grantReward();
        // Leaves half a second beyond the 2.5-second flight duration before the panel fades.
        yield return Wait.Seconds(3f);
        yield return onSideExperienceEnd();
    }

    /// <summary>
    /// Each reward flies from the win panel's chest (slightly in front of it); with two rewards or
    /// more, coins start 0.15 of the chest's width left of its centre and gems as far right.
    /// </summary>
    public void grantReward() => FlyRewards(FlightSource, SHOOT_REWARD_DURATION);

    /// <summary>Where a reward's flight starts.</summary>
    public Vector3 FlightSource(RareRewardSideExperience.Reward reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        var from = (m_winScreenChest ?? Object).Position - new Vector3(0f, 0f, 0.01f);
        if (m_rewards.Count >= 2)
        {
            // With the default width of 300 the shift is 45, so coins start 45 left of the centre
            // and gems 45 right; a single reward starts at the centre.
            var shift = SHOOT_POSITION_OFFSET * m_winScreenChestWidth;
            from.X += reward.Type == RareRewardSideExperience.eRewardType.COINS ? -shift : shift;
        }

        return from;
    }

    private IEnumerator onSideExperienceEnd()
    {
        m_currentTrainIndex = 0;
        Fade(m_blackScreen, 1f, 0f);
        FadeAll(m_coinsRewardLabel, 1f, 0f);
        FadeAll(m_gemsRewardLabel, 1f, 0f);
        FadeAll(m_winScreen, 1f, 0f);
        SoundManager.instance?.StopEffectLooped(m_backgroundMusicAudioSource);
        m_backgroundMusicAudioSource = null;
        Play(m_reelsMovingSound);
        var reelsBack = false;
        // Returns the reels to the absolute positions noted in Bind, so the way back does not
        // depend on the offset used to hide them.
        m_ReelsAnimationController!.DisplayReels(() => reelsBack = true);
        yield return Wait.Until(() => reelsBack);
        Play(m_steamSound);
        PlayAll(m_smokeParticles);
        yield return Wait.Seconds(1.2f);
        SoundManager.instance?.playSpinSound();
        // Has to stay last: the reels controller hangs under this scene's object, so ending
        // earlier would cut off the slide back.
        Complete(Object);
    }
}
