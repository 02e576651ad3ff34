using System.Numerics;
using Frelvik.Game.Presentation.Cascade;

namespace Frelvik.Game.Tests.Presentation.Cascade;

/// <summary>
/// A bursting step always ends, once: without burst data, without a charge, without an explosion
/// template; a missing template is logged once; leaving the machine mid-blast leaves no effect behind.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BurstingStepSafetyTests
{
    public static TheoryData<string, string, string> Kinds => new()
    {
        { BurstRig.Crystal, BurstingAnimatorComponent.MAIN_EXPLOSION_PREFAB_NAME, BurstingAnimatorComponent.SECONDARY_EXPLOSION_PREFAB_NAME },
        { BurstRig.Nova, SuperBurstingAnimatorComponent.MAIN_EXPLOSION_PREFAB_NAME, SuperBurstingAnimatorComponent.SECONDARY_EXPLOSION_PREFAB_NAME },
    };

    private static BurstingResultDataSet Plus => new([new(1, 1)], [new(1, 1), new(2, 1), new(1, 2), new(0, 1), new(1, 0)]);

    // A previous step without burst data has no cells: nothing explodes or falls, and the step ends at once.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_collapse_after_a_step_without_burst_data_ends_at_once_moving_nothing(string tag, string main, string secondary)
    {
        using var rig = new BurstRig(tag);
        var first = rig.Step(BurstRig.Grid());
        rig.DropInToEnd(first);
        var at = rig.System.reelsList.SelectMany(r => r.symbolList).ToDictionary(s => s, s => s.Object.Position);

        rig.Collapse(first, rig.Step(BurstRig.Grid("NORMAL_3")));
        rig.Host.RunFrames(3);

        Assert.Single(rig.Completed);
        Assert.Empty(rig.Landed);
        Assert.Empty(rig.Live(main));
        Assert.Empty(rig.Live(secondary));
        Assert.All(at, s => Assert.Equal((s.Value, true), (s.Key.Object.Position, s.Key.Object.ActiveSelf)));
        Assert.Empty(rig.Errors);
    }

    // Cells to cascade but no charge on any of them: the explosions start at once, in the call itself.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Without_a_charge_on_the_cells_the_explosions_start_at_once_and_the_step_ends_once(string tag, string main, string secondary)
    {
        using var rig = new BurstRig(tag);
        var first = rig.Step(BurstRig.Grid(), BurstRig.Burst([], Plus.Cells));
        rig.DropInToEnd(first);
        Assert.Empty(rig.Live(main));

        rig.Collapse(first, rig.Step(BurstRig.Grid("NORMAL_3")));

        Assert.Equal(5, rig.Live(secondary).Count);
        rig.RunUntilComplete();
        rig.Host.RunFrames(60);
        Assert.Single(rig.Completed);
        Assert.Equal(5, rig.Landed.Count);
    }

    // Without the explosion template: logged once with the machine and the name; each skipped explosion counts as reported.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_missing_explosion_template_is_logged_once_and_the_falls_start_after_the_blasts(string tag, string main, string secondary)
    {
        using var rig = new BurstRig(tag, secondary);
        for (var spin = 0; spin < 2; spin++)
        {
            var first = rig.Step(BurstRig.Grid(), BurstRig.Burst(Plus.Mains, Plus.Cells));
            rig.DropInToEnd(first);
            Assert.Single(rig.Live(main));

            rig.Collapse(first, rig.Step(BurstRig.Grid("NORMAL_3")));
            rig.RunUntilComplete();
            rig.Host.RunFrames(30);

            Assert.Single(rig.Completed);
            Assert.Equal(5, rig.Landed.Count);
            Assert.Empty(rig.Live(main));
            rig.ShowAll();
            rig.Landed.Clear();
            rig.Completed.Clear();
        }

        var error = Assert.Single(rig.Errors, e => e.Contains("has no template", StringComparison.Ordinal) && e.Contains(secondary, StringComparison.Ordinal));
        Assert.Contains(tag, error, StringComparison.Ordinal);
    }

    // Without the charge template the grid drops in plain; the next step goes straight to the explosions.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_missing_charge_template_is_logged_once_and_the_explosions_follow_at_once(string tag, string main, string secondary)
    {
        using var rig = new BurstRig(tag, main);
        var first = rig.Step(BurstRig.Grid(), BurstRig.Burst([new(1, 1), new(3, 0)], Plus.Cells));

        rig.DropInToEnd(first);
        rig.Collapse(first, rig.Step(BurstRig.Grid("NORMAL_3")));

        Assert.Equal(5, rig.Live(secondary).Count);
        rig.RunUntilComplete();
        var error = Assert.Single(rig.Errors, e => e.Contains("has no template", StringComparison.Ordinal) && e.Contains(main, StringComparison.Ordinal));
        Assert.Contains(tag, error, StringComparison.Ordinal);
    }

    // The free-standing explosions and shots hang under the stage: leaving mid-blast takes every effect along.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Leaving_the_machine_mid_blast_leaves_no_effect_behind(string tag, string main, string secondary)
    {
        using var rig = new BurstRig(tag);
        var first = rig.Step(BurstRig.Grid(), BurstRig.Burst(Plus.Mains, Plus.Cells));
        rig.DropInToEnd(first);
        rig.Collapse(first, rig.Step(BurstRig.Grid("NORMAL_3")));
        rig.RunUntil(() => rig.Live(secondary).Count > 0);

        rig.Stage.Destroy();
        rig.Host.RunFrames(360);

        Assert.Empty(rig.Live(main));
        Assert.Empty(rig.Live(secondary));
        Assert.Empty(rig.Live(SuperBurstingAnimatorComponent.SHOT_PREFAB_NAME));
        Assert.Empty(rig.Completed);
        Assert.Empty(rig.Errors);
    }

    // Every symbol of a reel block lands in one frame and every explosion starts in one: one sound each.
    [Theory]
    [InlineData(BurstRig.Crystal)]
    [InlineData(BurstRig.Nova)]
    public void Explosions_starting_together_play_one_collapse_sound_and_a_block_landing_together_one_plain_hit(string tag)
    {
        using var rig = new BurstRig(tag);
        var first = rig.Step(BurstRig.Grid(), BurstRig.Burst([], [new(1, 0), new(1, 1), new(1, 2)]));
        rig.DropInToEnd(first);
        rig.Audio.Clear();

        rig.Collapse(first, rig.Step(BurstRig.Grid("NORMAL_3")));
        rig.RunUntilComplete();

        Assert.Equal((1, 1, 0), (rig.Played(CascadeSounds.CollapseSound), rig.Played(CascadeSounds.HitSound), rig.Played(CascadeSounds.HitSoundName(1))));
        Assert.Equal(3, rig.Landed.Count);
    }

    private sealed record BurstingResultDataSet(Vector2[] Mains, Vector2[] Cells);
}
