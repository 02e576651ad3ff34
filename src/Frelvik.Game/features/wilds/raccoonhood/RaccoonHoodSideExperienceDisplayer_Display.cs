/*
 * Plays a raccoon-hood win on screen and reports its end. DisplaySideExperience checks the win and
 * the raccoon, then starts Display, which brings the raccoon in if it is not in the scene yet,
 * picks the mode's routine by the result type and ends the win once that routine has finished.
 * m_IsRaccoonInScene links successive wins: Entrance sets it and Leave clears it. A hammer run
 * leaves it set between its spins, so its follow-ups skip the banner and the entrance.
 */
using System.Collections;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;
using static Frelvik.Game.Features.Wilds.RaccoonHood.RaccoonHoodSideExperience;

namespace Frelvik.Game.Features.Wilds.RaccoonHood;

public sealed partial class RaccoonHoodSideExperienceDisplayer
{
    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.RACCOONHOOD_WIN);

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (!TemplateSideExperience.TryTake<RaccoonHoodSideExperienceWin>(Engine, win, SIDE_WIN_TYPE.RACCOONHOOD_WIN, out var raccoon))
        {
            return;
        }

        // The missing-raccoon branch, the callback handed to Run and the end of Display share this
        // one object to end the win.
        var once = new WinEndOnce(onWinEnd, raccoon.getWinAmount());
        if (m_RaccoonObject is not { IsAlive: true } || RaccoonAnimation is null || !IsAlive)
        {
            TemplateSideExperience.Error(Engine, $"{MachineTag}: no raccoon with a skeletal animation on the raccoon-hood component; its win ends at once");
            once.End();
            return;
        }

        TemplateSideExperience.Run(Engine, MachineTag, "raccoon-hood display", () => StartRoutine(Display(raccoon, once)), once.End);
    }

    private IEnumerator Display(RaccoonHoodSideExperienceWin win, WinEndOnce once)
    {
        var type = win.RaccoonResultData.RaccoonExperienceType;
        var entering = !m_IsRaccoonInScene;
        if (entering)
        {
            // Banner and entrance run beside this routine, not inside it. Counted from here, the
            // raccoon jumps in at 2.5 s (1.5 + 1.0), the banner is hidden at 3.0 s and the mode
            // starts at 3.5 s (1.5 + 2.0), so changing one wait shifts it against the others.
            StartRoutine(Announcement(type));
            yield return Wait.Seconds(1.5);
            PlayEffect(m_ThrillSoundEffect);
            StartRoutine(Entrance());
        }
        else
        {
            yield return Wait.Seconds(0.1);
        }

        yield return Wait.Seconds(2.0);
        // A type without a routine gives null, and the win then ends after the waits alone.
        var sequence = type switch
        {
            RaccoonExperienceType.LuckySword => Sword(win),
            RaccoonExperienceType.LuckyArrows => Arrows(win, fire: false),
            RaccoonExperienceType.WildLuckyArrows => Arrows(win, fire: true),
            RaccoonExperienceType.LuckyHammer => Hammer(win),
            _ => null,
        };
        if (sequence is not null)
        {
            yield return sequence;
        }

        once.End();
    }

    private IEnumerator Entrance()
    {
        yield return Wait.Seconds(1.0);
        PlayEffect(m_RaccoonEnteranceSoundEffect);
        Raccoon(JUMPS_IN);
        m_RaccoonObject?.SetActive(true);
        m_IsRaccoonInScene = true;
        SpawnUnderMachine(m_EnteranceLeafsParticlesPrefab);
    }

    private IEnumerator Announcement(RaccoonExperienceType type)
    {
        TintBackground(Darkened);
        yield return Wait.Seconds(0.5);
        var (banner, voice) = type switch
        {
            RaccoonExperienceType.LuckySword => (BANNER_SWORD, luckySwordSound),
            RaccoonExperienceType.LuckyArrows => (BANNER_ARROWS, luckyArrowsSound),
            RaccoonExperienceType.WildLuckyArrows => (BANNER_WILD_ARROWS, wildArrowsSound),
            _ => (BANNER_HAMMER, hammerTimeSound),
        };
        m_AnouncementObject?.SetActive(true);
        AnouncementAnimation?.SetAnimation(banner, false);
        yield return Wait.Seconds(0.5);
        PlayEffect(voice);
        yield return Wait.Seconds(2.0);
        m_AnouncementObject?.SetActive(false);
    }

    /// <summary>Puts the raccoon back on its left place, hidden, and lightens the table again.</summary>
    private void Leave()
    {
        if (m_RaccoonObject is { IsAlive: true } raccoon)
        {
            // Scale and position undo the mirroring and the move to the right place that Arrows
            // makes for its second volley; the next entrance starts from here.
            raccoon.LocalScale = System.Numerics.Vector3.One;
            raccoon.Position = leftRacconPosition;
            Raccoon(JUMPS_IN);
            raccoon.SetActive(false);
        }

        m_IsRaccoonInScene = false;
        TintBackground(Frelvik.Platform.Rendering.Color.White);
    }
}
