/*
 * Drives the aliens' overlay animator frame by frame and checks what it places, when it calls back
 * and what it does when cut short. Each test makes a StickyPresentationRig, an animator from Make
 * and a StickyReelTable whose records point at real cells. RunStickySymbolsAnimation starts the
 * placing, and rig.RunSeconds then moves the clock on. Placed overlays stay in prefabReelDict
 * until a record marked as the end of the run hands them to the reels.
 */
using System.Numerics;
using Frelvik.Game.Features.Sticky;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Features.Sticky;

/// <summary>
/// The aliens' sticky look on the stepped clock: overlays copy the held symbol's sprite one cell
/// every tenth of a second, never on the centre cell, and go to their own reels when the run ends.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class YaltorAliensStickyTests
{
    private const string Sound = "alien_stick";

    /// <summary>
    /// Builds an animator whose template is switched off and shows "template_face", so an overlay
    /// that kept the template's sprite is easy to spot. The centre is column 2, row 1. Without a
    /// template the prefab stays null, which the missing-template test relies on.
    /// </summary>
    private static YaltorAliensStickyAnimator Make(StickyPresentationRig rig, bool withTemplate = true)
    {
        var clip = new SoundClip(Sound, new short[441]);
        AudioService.Of(rig.Host.Engine).Clips.Register(clip);
        SceneObject? template = null;
        if (withTemplate)
        {
            template = new SceneObject("AlienSticky");
            template.SetActive(false);
            new SceneObject("Glow", template).Add(new ShapeView());
            new SceneObject("Face", template).Add(new SpriteView { Sprite = "template_face" });
        }

        var animator = new SceneObject("Aliens", rig.Machine).Add(new YaltorAliensStickyAnimator
        {
            stickySymbolPrefab = template,
            centerPosition = new Vector2(2f, 1f),
            m_StickySoundEffect = clip,
        });
        animator.SetMachineSettings(rig.Settings);
        return animator;
    }

    /// <summary>
    /// Counts started sounds by clip name, which is why Make registers its clip under the same
    /// constant.
    /// </summary>
    private static int Sounds(StickyPresentationRig rig) => rig.Audio.Of(AudioCallKind.Start).Count(c => c.Clip == Sound);

    [Fact]
    public void Overlays_copy_the_held_sprites_a_tenth_apart_skip_the_centre_and_go_to_their_reels_when_the_run_ends()
    {
        using var rig = new StickyPresentationRig();
        var animator = Make(rig);
        var table = new StickyReelTable(rig);
        // This cell gets a sprite view whose Sprite is not set here; its overlay is still expected
        // to show face_32.
        table.Cells[(3, 2)].sprite = new SceneObject("Shown", table.Cells[(3, 2)].Object).Add(new SpriteView());
        var done = 0;

        // Five holds and the centre cell: the centre gets neither overlay nor sound.
        animator.RunStickySymbolsAnimation([table.Record(0, 0), table.Record(1, 2), table.Record(2, 1), table.Record(3, 2), table.Record(4, 0), table.Record(4, 1)], () => done++);
        // Five overlays a tenth of a second apart are not done at 0.45 s but are done at 0.55 s.
        // If the skipped centre cell used up a step too, the call would end later than that.
        rig.RunSeconds(0.45);
        Assert.Equal(0, done);
        rig.RunSeconds(0.1);
        Assert.Equal(1, done);
        Assert.Equal(5, Sounds(rig));
        var overlays = animator.prefabReelDict.Keys.ToList();
        Assert.Equal([(0, 0), (1, 2), (3, 2), (4, 0), (4, 1)], overlays.Select(StickyReelTable.Cell));
        Assert.Equal(["face_00", "face_12", "face_32", "face_40", "face_41"], overlays.Select(o => o.GetInChildren<SpriteView>()!.Sprite));
        // Depth is measured from each overlay's own cell, so the offset has to hold wherever the
        // cell stands.
        Assert.All(overlays, o => Assert.Equal(table.Cells[StickyReelTable.Cell(o)].getSymbolPosition().Z + YaltorAliensStickyAnimator.OVERLAY_Z, o.Position.Z, 3));

        // The run's last spin: its first record ends the run and every overlay goes to its own reel.
        animator.RunStickySymbolsAnimation([table.Record(0, 0, held: false, end: true), table.Record(1, 1, end: true)], () => done++);
        rig.RunSeconds(0.2);
        Assert.Equal(2, done);
        Assert.Empty(animator.prefabReelDict);
        Assert.Equal([overlays[0]], table.Reels[0].reelObjects);
        // Reel 1 receives two overlays: the one held at row 2 since the first call and the one
        // this last spin adds at row 1.
        Assert.Equal(2, table.Reels[1].reelObjects.Count);
        Assert.Equal(overlays[3..], table.Reels[4].reelObjects);
        Assert.DoesNotContain(rig.Errors, e => e.StartsWith("Aliens sticky", StringComparison.Ordinal));
    }

    [Fact]
    public void A_call_while_the_last_still_places_completes_at_once_and_the_first_still_completes_once()
    {
        using var rig = new StickyPresentationRig();
        var animator = Make(rig);
        var table = new StickyReelTable(rig);
        var first = 0;
        var second = 0;

        animator.RunStickySymbolsAnimation([table.Record(0, 0), table.Record(1, 0), table.Record(3, 0)], () => first++);
        rig.RunSeconds(0.1);
        animator.RunStickySymbolsAnimation([table.Record(4, 2)], () => second++);
        // Checked before another frame runs: the second call has completed inside the call itself,
        // while the first is still waiting for its cells.
        Assert.Equal((0, 1), (first, second));
        rig.RunSeconds(0.5);

        Assert.Equal((1, 1), (first, second));
        // The three overlays are those of the first call. The refused call placed nothing, or
        // there would be a fourth.
        Assert.Equal(3, animator.prefabReelDict.Count);
        Assert.Contains(rig.Errors, e => e.Contains("completes at once", StringComparison.Ordinal));

        // Once the first is done the next call plays normally.
        animator.RunStickySymbolsAnimation([table.Record(4, 2)], () => second++);
        rig.RunSeconds(0.2);
        Assert.Equal(2, second);
        Assert.Equal(4, animator.prefabReelDict.Count);
    }

    // The placing routine stops with its animator: the call it served still completes, once, and
    // an animator switched on again places the next call's overlays.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_placing_cut_short_by_destroying_or_switching_off_the_animator_still_completes_its_call_once(bool destroyed)
    {
        using var rig = new StickyPresentationRig();
        var animator = Make(rig);
        var table = new StickyReelTable(rig);
        var done = 0;

        animator.RunStickySymbolsAnimation([table.Record(0, 0), table.Record(1, 0), table.Record(3, 0)], () => done++);
        rig.RunSeconds(0.1);
        if (destroyed)
        {
            animator.Object.Destroy();
        }
        else
        {
            animator.Object.SetActive(false);
        }

        // Waits longer than the three placings would have needed, so a routine that kept running
        // and completed a second time would show in the count.
        rig.RunSeconds(0.5);
        Assert.Equal(1, done);
        if (!destroyed)
        {
            animator.Object.SetActive(true);
            animator.RunStickySymbolsAnimation([table.Record(4, 2)], () => done++);
            rig.RunSeconds(0.2);
            Assert.Equal(2, done);
            Assert.Contains(animator.prefabReelDict.Keys, o => StickyReelTable.Cell(o) == (4, 2));
            // The message would mean the animator still took itself for busy, so its absence shows
            // that switching off also ended the interrupted call's state.
            Assert.DoesNotContain(rig.Errors, e => e.Contains("completes at once", StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData(false, "no sticky overlay template")]
    [InlineData(true, "is not on a reel")]
    public void A_missing_template_or_cell_is_logged_with_the_machine_and_the_call_completes_once(bool withTemplate, string logged)
    {
        using var rig = new StickyPresentationRig();
        var animator = Make(rig, withTemplate);
        var table = new StickyReelTable(rig);
        var done = 0;

        // Without a template the second record does have its cell, so the template is all that
        // stops it. With a template both records lack a cell, so nothing can be placed in either
        // case.
        animator.RunStickySymbolsAnimation([table.Record(0, 0, onReel: false), table.Record(1, 0, onReel: !withTemplate)], () => done++);
        rig.RunSeconds(0.3);

        Assert.Equal(1, done);
        Assert.Empty(animator.prefabReelDict);
        Assert.Contains(rig.Errors, e => e.Contains(logged, StringComparison.Ordinal) && e.Contains("fv_stickytest", StringComparison.Ordinal));
    }

    [Fact]
    public void The_routine_after_the_lines_takes_half_a_second()
    {
        using var rig = new StickyPresentationRig();
        var animator = Make(rig);
        var finished = false;
        animator.StartRoutine(After(animator, () => finished = true));

        rig.RunSeconds(0.45);
        Assert.False(finished);
        rig.RunSeconds(0.1);
        Assert.True(finished);
    }

    /// <summary>
    /// Waits for the nested routine and then runs the callback, which turns the end of the routine
    /// into something a test can see. The argument is null, so this works only as long as the
    /// routine does not need it.
    /// </summary>
    private static System.Collections.IEnumerator After(YaltorAliensStickyAnimator animator, Action done)
    {
        yield return animator.OnAfterLinesDisplay(null!);
        done();
    }
}
