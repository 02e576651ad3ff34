/*
 * Plays the dancing wild on screen: the dance for a win, the removal and walking of dancers around
 * spins, and the slide of the tall dancer on the nudged reel. DisplaySideExperience hands a
 * matching win to the Dance routine, which instantiates a dancer, hides the dancer symbols beneath
 * it and adds it to m_ActiveDancingWilds. Callers wait on a callback, so wins and nudges report
 * completion even when there is nothing to show.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.Wilds.Expanded;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Wilds.Dancing;

public sealed partial class DancingWildSideExperienceDisplayer
{
    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.DANCINGWILD_WIN);

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        // A win of another type, or for another moment of the sequence, falls through to the
        // immediate onWinEnd(0), so the sequence can go on.
        if (win is DancingWildSideExperienceWin { position: SideExperienceWinPosition.AFTER_LINE_DISPLAY } dance)
        {
            StartRoutine(Dance(dance, onWinEnd));
            return;
        }

        onWinEnd(0);
    }

    public void DisplaySideExperienceOnSpinStart(ISpinResult spinResult) => RemoveFinishedDancers();

    public void DisplaySideExperienceOnFollowUpSpin(ISpinResult spinResult)
    {
        // Removal comes before Walk, so Walk starts with the dancers it leaves.
        RemoveFinishedDancers();
        Walk();
    }

    private IEnumerator Dance(DancingWildSideExperienceWin win, Action<long> onWinEnd)
    {
        if (win.data is null)
        {
            yield return Wait.NextFrame;
            onWinEnd(0);
            yield break;
        }

        // A copy: the record is the feature's own live list.
        foreach (var index in win.data.activeDancingWildsIndexes.ToList())
        {
            // Dancers on other columns are passed over; the nudged reel's index is the one that
            // starts a dance.
            if (index != NudgedReel)
            {
                continue;
            }

            var free = win.data.isInFreeSpins;
            var prefab = free ? m_DancingWildFreeSpinsPrefab : m_DancingWildPrefab;
            var reels = Reels();
            var reel = reels.Count > NudgedReel ? reels[NudgedReel] : null;
            if (prefab is null || reel is not { IsAlive: true })
            {
                // A missing template or reel costs the show, not the win: onWinEnd is still called
                // after the loop.
                TemplateSideExperience.Error(Engine, $"{machineTag ?? Object.Name}: no dancer {(prefab is null ? "template" : "reel")} for the dancing wild; the dancer is not shown");
                continue;
            }

            var dancer = Engine.Instantiate(prefab);
            foreach (var symbol in reel.symbolList)
            {
                // The still dancer symbols are hidden so that they do not double the animated one
                // standing over them.
                if (symbol.dimensions?.itemIdentifier is DANCER_A or DANCER_B)
                {
                    (symbol.graphicsNode?.Object ?? symbol.Object).SetActive(false);
                }
            }

            dancer.SetParent(Object, true);
            dancer.Position = reel.Object.Position + new Vector3(0f, 0f, -50f);
            dancer.SetActive(true);
            m_ActiveDancingWilds.Add(new DancingWild(NudgedReel, dancer, free));
            if (shouldScaleUpBeforeAnim)
            {
                // The wait matches the tween's one second, so the action clip starts at full size;
                // a built-in dancer grows from 0.82 to 1.
                Engine.Tweens().Play(new Tween(dancer, 1f) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One)));
                yield return Wait.Seconds(1.0);
            }

            dancer.GetInChildren<SkeletonAnimation>(includeInactive: true)?.SetAnimation(free ? FREESPIN_ACTION : ACTION, false);
            PlayEffect(m_DanceSound);
            yield return Wait.Seconds(DanceSeconds);
        }

        yield return Wait.NextFrame;
        onWinEnd(0);
    }

    /// <summary>Slides the tall dancer symbol on the fifth reel into full view; completes at once when it already fills the reel.</summary>
    public override void RunExpandedWildsAnimation(List<WildExpandedSideExperienceSymbolData> symbolsList, Action onCompletion)
    {
        ArgumentNullException.ThrowIfNull(onCompletion);
        var kept = symbolsList?.Where(s => s.column == NudgedReel).ToList() ?? [];
        // A slide is needed when some cell of the reel held another symbol. A dancer in two cells
        // of three slides; a dancer in all three completes at once.
        var needed = kept.Any(s => s.origItemIdentifier is not (DANCER_A or DANCER_B));
        var dancerCell = kept.LastOrDefault(s => s.origItemIdentifier is DANCER_A or DANCER_B);
        var reels = Reels();
        var reel = reels.Count > NudgedReel ? reels[NudgedReel] : dancerCell?.reel;
        if (kept.Count == 0 || !needed || dancerCell?.symbol is not { IsAlive: true } symbol || reel is not { IsAlive: true })
        {
            onCompletion();
            return;
        }

        var graphics = symbol.graphicsNode?.Object ?? symbol.Object;
        graphics.Position += new Vector3(0f, 0f, -40f);
        var reelPosition = reel.Object.Position;
        var symbolZ = graphics.Position.Z;
        var symbolY = graphics.Position.Y;

        // An empty clip list plays nothing.
        if (m_NudgeSound.Count > 0)
        {
            // The streak picks the clip and stops at the last: with three clips, nudges from
            // streak 0 play indexes 0, 1, 2, 2.
            PlayEffect(m_NudgeSound[(int)Math.Min(m_NudgeStreak, (uint)(m_NudgeSound.Count - 1))]);
            if (m_NudgeStreak < m_NudgeSound.Count - 1)
            {
                m_NudgeStreak++;
            }
        }

        SceneObject? particle = null;
        // Positive when the dancer stands above the reel's position and must slide down; the dust
        // then sits 240 above the viewport centre, turned to point down.
        var dy = symbolY - reelPosition.Y;
        if (m_NudgeParticle is not null)
        {
            var (center, _) = reel.getViewportBounds();
            particle = Engine.Instantiate(m_NudgeParticle);
            particle.SetParent(Object, true);
            particle.Position = new Vector3(center.X, center.Y + (dy > 0 ? 240f : -240f), symbolZ - 2.5f);
            particle.LocalEulerAngles = new Vector3(0f, 0f, dy > 0 ? 180f : 0f);
            particle.SetActive(true);
        }

        // Time grows with distance, about 1/120 s a unit, so long and short slides move at a like
        // pace: 240 units take 2 s.
        var slide = new Tween(graphics, Math.Abs(dy) * 0.008333334f) { Ease = Ease.SineInOut }.Add(new PositionProperty(new Vector3(reelPosition.X, reelPosition.Y, symbolZ)));
        slide.OnComplete = _ =>
        {
            onCompletion();
            if (particle is { IsAlive: true })
            {
                particle.Destroy();
            }
        };
        Engine.Tweens().Play(slide);
    }
}
