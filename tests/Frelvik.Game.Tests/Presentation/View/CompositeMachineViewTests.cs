using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Composite;

namespace Frelvik.Game.Tests.Presentation.View;

/// <summary>
/// The composite view on the stepped clock: its events joined over the sub-views that spin, the end
/// of the composite spin counting only active sub-views, pause keys, the end-of-spin gathering with
/// its one celebration per composite result, follow-up hand-outs, and the machines it refuses.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CompositeMachineViewTests
{
    private static int Count(CompositeRig rig, string what) => rig.Events.Count(e => e == what);

    // The composite hears a sub-view's end before the journal's own subscription does, so the one
    // composite spin end stands right before the last sub-view's end.
    private static void AssertEndsAfterTheLastSubView(CompositeRig rig)
    {
        var events = rig.Events.ToList();
        Assert.Equal(1, Count(rig, "spin end"));
        Assert.Equal(events.FindLastIndex(e => e.StartsWith("sub end", StringComparison.Ordinal)) - 1, events.IndexOf("spin end"));
    }

    [Theory]
    [InlineData(new[] { 0 })]
    [InlineData(new[] { 0, 1, 2 })]
    [InlineData(new[] { 2, 0 })]
    public void Each_joined_event_comes_once_when_every_active_sub_view_raised_it_and_only_active_ones_spin(int[] active)
    {
        using var rig = new CompositeRig();
        var view = rig.Create(CompositeRig.Composite())!;
        if (active.Length > 1)
        {
            view.onActiveMachinesChange(active);
        }

        view.show(rig.Result(active), SPIN_SPEED_SETTINGS.QUICK);
        rig.RunToSpinEnd();
        rig.Host.RunFrames(30);

        Assert.Equal(
            (1, 1, 1, 1, 1, 1),
            (Count(rig, "spin start"), Count(rig, "stop available"), Count(rig, "animation end"), Count(rig, "display"), Count(rig, "spin end"), Count(rig, "spot END_SPIN_ROUTINE sub" + rig.Journal.Last(e => e.Event.StartsWith("spot", StringComparison.Ordinal)).Event[^1])));
        Assert.Equal(active.Order(), rig.Events.Where(e => e.StartsWith("sub end", StringComparison.Ordinal)).Select(e => e[^1] - '0').Order());
        AssertEndsAfterTheLastSubView(rig);
        Assert.All(Enumerable.Range(0, 3).Where(id => !active.Contains(id)), id => Assert.False(view.machineViews[id].IsSpinAnimationInProgress() || view.machineViews[id].spinDirector!.spinResult is not null));
    }

    [Fact]
    public void A_spin_end_of_an_inactive_sub_view_is_not_counted()
    {
        using var rig = new CompositeRig();
        var view = rig.Create(CompositeRig.Composite())!;
        var endsWhenInactiveEnded = -1;
        view.machineViews[2].onSpinEnd += _ => endsWhenInactiveEnded = Count(rig, "spin end");

        // Sub-view 2 is not active; it plays a spin of its own, started first, so it also ends first.
        view.machineViews[2].show(rig.SubResult(2), SPIN_SPEED_SETTINGS.QUICK);
        rig.Host.RunFrames(2);
        view.show(rig.Result([0]), SPIN_SPEED_SETTINGS.QUICK);
        rig.RunToSpinEnd();
        rig.Host.RunUntil(() => endsWhenInactiveEnded >= 0, 1200);

        Assert.Equal(0, endsWhenInactiveEnded);
        AssertEndsAfterTheLastSubView(rig);
        Assert.True(rig.Events.ToList().IndexOf("sub end 2") < rig.Events.ToList().IndexOf("spin end"));
    }

    [Theory]
    [InlineData("+CompositeDirectorPause", false, true)]
    [InlineData("+", true, true)]
    [InlineData("+A +A -A", false, false)]
    [InlineData("+A +CompositeDirectorPause -A", false, true)]
    [InlineData("+ +B -", true, true)]
    [InlineData("+CompositeDirectorPause -CompositeDirectorPause", false, false)]
    public void Pause_keys_are_a_set_and_the_director_s_own_key_holds_the_sub_views_but_not_the_director(string calls, bool directorPaused, bool subViewsPaused)
    {
        using var rig = new CompositeRig();
        var view = rig.Create(CompositeRig.Composite())!;

        PauseCalls.Play(view, calls);

        Assert.Equal(directorPaused, view.director!.wasPaused);
        Assert.Equal(directorPaused ? view.director.currentPauseKeys.Distinct().Count() : 0, view.director.currentPauseKeys.Count);
        Assert.All(view.machineViews, sub => Assert.Equal(subViewsPaused, sub.isPaused()));
        Assert.Equal(subViewsPaused, view.isPaused());
    }

    // The mend: with three active sub-views and no follow-up the composite result is celebrated once,
    // when the last of them reached its end-of-spin spot, while all three wait there.
    [Theory]
    [InlineData(0.0)]
    [InlineData(2.0)]
    public void Three_active_sub_views_are_gathered_and_the_big_win_and_level_up_raised_once_with_a_second_after_the_big_win(double hold)
    {
        using var rig = new CompositeRig { CelebrationHold = hold };
        var view = rig.Create(CompositeRig.Composite())!;
        view.onActiveMachinesChange([0, 1, 2]);

        view.show(rig.Result([0, 1, 2], bigWin: 5_000, levelUp: 700), SPIN_SPEED_SETTINGS.QUICK);
        rig.RunToSpinEnd();

        var events = rig.Events.ToList();
        Assert.Equal(1, Count(rig, "win BIG_WIN 5000 composite"));
        Assert.Equal(1, Count(rig, "win LEVEL_UP 700 composite"));
        Assert.Single(events, e => e.StartsWith("spot END_SPIN_ROUTINE", StringComparison.Ordinal));
        Assert.Equal(
            ["director BEFORE_BIG_WIN", "win BIG_WIN 5000 composite", "director BEFORE_LEVEL_UP", "win LEVEL_UP 700 composite", "director BEFORE_SCATTER"],
            events.Where(e => e.StartsWith("director", StringComparison.Ordinal) || e.StartsWith("win", StringComparison.Ordinal)));
        // Every sub-view ends only after the celebration, and the gathering spot comes between.
        var lastWin = events.IndexOf("win LEVEL_UP 700 composite");
        Assert.All(events.Select((e, i) => (e, i)).Where(p => p.e.StartsWith("sub end", StringComparison.Ordinal)), p => Assert.True(p.i > events.FindIndex(e => e.StartsWith("spot END_SPIN_ROUTINE", StringComparison.Ordinal)) && p.i > lastWin));
        // The big win is given at least a second, and the machine screen's hold keeps the level-up back as long as it lasts.
        var at = rig.Journal.ToDictionary(e => e.Event, e => e.At);
        var gap = at["director BEFORE_LEVEL_UP"] - at["win BIG_WIN 5000 composite"];
        Assert.True(gap >= Math.Max(1.0, hold) - 1e-6, $"{gap:0.000} s");
        Assert.Empty(view.director!.currentPauseKeys);
        Assert.All(view.machineViews, sub => Assert.False(sub.isPaused()));
    }

    // A sub-view held by some other key when it reaches its end-of-spin spot never reports it; once
    // let go it ends its spin, and it counts as reported so the others are not held for ever.
    [Fact]
    public void A_sub_view_that_ends_without_reporting_its_end_of_spin_spot_counts_as_reported()
    {
        using var rig = new CompositeRig();
        var view = rig.Create(CompositeRig.Composite())!;
        view.onActiveMachinesChange([0, 1, 2]);
        var held = view.machineViews[1];
        held.onDisplayResult += _ =>
        {
            held.Pause("ELSEWHERE");
            rig.Host.Engine.Routines.Start(ReleaseLater(held));
        };

        view.show(rig.Result([0, 1, 2], bigWin: 900), SPIN_SPEED_SETTINGS.QUICK);
        rig.RunToSpinEnd();

        Assert.Single(rig.Events, e => e == "win BIG_WIN 900 composite");
        AssertEndsAfterTheLastSubView(rig);
        Assert.Contains(rig.Logs.Warnings, w => w.Contains("sub-machine 1", StringComparison.Ordinal));
        Assert.All(view.machineViews, sub => Assert.False(sub.isPaused()));
    }

    private static System.Collections.IEnumerator ReleaseLater(MachineView view)
    {
        yield return Frelvik.Platform.Core.Wait.Seconds(3.0);
        view.Continue("ELSEWHERE");
    }

    [Fact]
    public void A_result_without_big_win_or_level_up_still_passes_the_director_s_pause_spots_and_raises_nothing()
    {
        using var rig = new CompositeRig();
        var view = rig.Create(CompositeRig.Composite())!;
        view.onActiveMachinesChange([0, 1, 2]);

        view.show(rig.Result([0, 1, 2]), SPIN_SPEED_SETTINGS.QUICK);
        rig.RunToSpinEnd();

        Assert.Equal(["director BEFORE_BIG_WIN", "director BEFORE_LEVEL_UP", "director BEFORE_SCATTER"], rig.Events.Where(e => e.StartsWith("director", StringComparison.Ordinal) || e.StartsWith("win", StringComparison.Ordinal)));
    }

    // Sub-machine 1 respins twice after the first result: each composite result is celebrated once,
    // the follow-up is fetched once per result, and the composite spin ends after the last respin.
    [Fact]
    public void A_sub_machine_taking_its_own_follow_ups_gets_one_celebration_per_composite_result()
    {
        using var rig = new CompositeRig();
        var view = rig.Create(CompositeRig.Composite())!;
        view.onActiveMachinesChange([0, 1, 2]);
        var fetched = new List<CompositeSpinResult>();
        rig.FollowUps.Enqueue(() => Kept(fetched, rig.Result([1], bigWin: 2_000)));
        rig.FollowUps.Enqueue(() => Kept(fetched, rig.Result([1], bigWin: 3_000)));

        view.show(rig.Result([0, 1, 2], bigWin: 1_000), SPIN_SPEED_SETTINGS.QUICK);
        rig.RunToSpinEnd();
        rig.Host.RunFrames(60);

        // Handing out its entries leaves each result whole: the engine's features hold the same object.
        Assert.Equal(2, fetched.Count);
        Assert.All(fetched, r => Assert.Equal([1], r.serviceToResultDict.Keys));
        var events = rig.Events.ToList();
        Assert.Equal(["win BIG_WIN 1000 composite", "win BIG_WIN 2000 composite", "win BIG_WIN 3000 composite"], events.Where(e => e.StartsWith("win", StringComparison.Ordinal)));
        Assert.Equal(3, events.Count(e => e.StartsWith("next request", StringComparison.Ordinal)));
        Assert.Equal(3, events.Count(e => e.StartsWith("spot END_SPIN_ROUTINE", StringComparison.Ordinal)));
        Assert.Equal(3, Count(rig, "display"));
        Assert.Equal(1, Count(rig, "spin end"));
        var ends = events.Where(e => e.StartsWith("sub end", StringComparison.Ordinal)).ToList();
        Assert.Equal("sub end 0, sub end 2 | sub end 1", string.Join(", ", ends.Take(2).Order(StringComparer.Ordinal)) + " | " + string.Join(", ", ends.Skip(2)));
        AssertEndsAfterTheLastSubView(rig);
    }

    // A follow-up whose entries belong to sub-machines that will not ask for it: they start at once
    // at default speed, the asking sub-view ends its own spin, and the composite spin ends after them.
    [Fact]
    public void A_follow_up_without_an_entry_for_the_asking_sub_view_starts_its_sub_machines_at_default_speed()
    {
        using var rig = new CompositeRig();
        var view = rig.Create(CompositeRig.Composite())!;
        CompositeSpinResult? followUp = null;
        rig.FollowUps.Enqueue(() =>
        {
            view.onActiveMachinesChange([0, 1, 2]);
            return followUp = rig.Result([1, 2], bigWin: 4_000);
        });

        view.show(rig.Result([0]), SPIN_SPEED_SETTINGS.QUICK);
        rig.RunToSpinEnd();
        rig.Host.RunFrames(60);

        Assert.Equal([1, 2], followUp!.serviceToResultDict.Keys.Order());

        var events = rig.Events.ToList();
        Assert.Equal([1, 2], view.machineViews.Where(v => v.spinDirector!.spinResult is not null && v.machineViewID > 0).Select(v => v.machineViewID));
        Assert.All(view.machineViews.Skip(1), v => Assert.Equal(SPIN_SPEED_SETTINGS.DEFAULT, v.spinDirector!.e_spinSpeed));
        Assert.Equal(["win BIG_WIN 4000 composite"], events.Where(e => e.StartsWith("win", StringComparison.Ordinal)));
        Assert.True(events.IndexOf("sub end 0") < events.IndexOf("win BIG_WIN 4000 composite"));
        AssertEndsAfterTheLastSubView(rig);
        Assert.Equal(2, events.Count(e => e.StartsWith("spot END_SPIN_ROUTINE", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_result_without_an_entry_for_any_active_sub_machine_is_logged_and_ends_the_spin_at_once()
    {
        using var rig = new CompositeRig();
        var view = rig.Create(CompositeRig.Composite())!;

        view.show(rig.Result([1, 2]), SPIN_SPEED_SETTINGS.QUICK);

        Assert.Equal(["spin end"], rig.Events);
        Assert.Contains(rig.Logs.Errors, e => e.Contains("no entry for active sub-machine 0", StringComparison.Ordinal));
        Assert.All(view.machineViews, sub => Assert.Null(sub.spinDirector!.spinResult));
    }

    [Fact]
    public void A_sub_machine_without_reels_refuses_the_machine_naming_it_and_leaves_nothing()
    {
        using var rig = new CompositeRig();

        Assert.Null(rig.Create(CompositeRig.Composite(), 0, 1));

        Assert.Contains(rig.Logs.Errors, e => e.Contains("fv_testcomposite", StringComparison.Ordinal) && e.Contains("sub-machine 2", StringComparison.Ordinal));
        rig.Host.RunFrames(1);
        Assert.Empty(rig.Machine.GetAllInChildren<MachineView>());
        Assert.Empty(rig.Machine.GetAllInChildren<CompositeMachineView>());
    }

    [Fact]
    public void A_composite_holding_a_drum_sub_machine_without_drums_in_its_scene_is_refused_naming_it()
    {
        using var rig = new CompositeRig();

        Assert.Null(rig.Create(CompositeRig.Composite(s => s.data.multipleMachineSettings[1].data.specialEffects.hasCustomSpinAnimator = true)));

        Assert.Contains(rig.Logs.Errors, e => e.Contains("fv_testcomposite_middle", StringComparison.Ordinal) && e.Contains("no CustomSpinAnimator", StringComparison.Ordinal));
        Assert.Contains(rig.Logs.Errors, e => e.Contains("fv_testcomposite", StringComparison.Ordinal) && e.Contains("sub-machine 1", StringComparison.Ordinal));
        rig.Host.RunFrames(1);
        Assert.Empty(rig.Machine.GetAllInChildren<MachineView>());
    }

    private static CompositeSpinResult Kept(List<CompositeSpinResult> kept, CompositeSpinResult result)
    {
        kept.Add(result);
        return result;
    }

}
