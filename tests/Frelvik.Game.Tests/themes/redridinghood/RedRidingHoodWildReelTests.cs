/*
 * Runs the wild reel's spin start and spin end events on a RedRidingHoodRig and checks the entry
 * it stops on, what it puts on the reels and how long that takes. A spin start sets the reel
 * cycling; a spin end moves it to the entry for the win's multiplier, shows the stop highlight,
 * grows wilds if there are any to grow and then calls back. EndSpin on the rig starts that end,
 * waits for the callback and returns the seconds and the number of completions. Tests then look at
 * the index, the live children of the reels and the sounds played.
 */
using System.Numerics;
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.Themes.RedRidingHood;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Themes.RedRidingHood;

/// <summary>
/// The red-riding-hood wild reel: which entry a multiplier stops on, the cycling loop, the stop
/// highlight, the wilds it transforms from ×2 up and its single completion.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RedRidingHoodWildReelTests
{
    /// <summary>
    /// Multipliers 1 to 3 map to the index one below them. Values without an entry of their own,
    /// here 0 and 7, go to the last one, so the index stays inside the three entries.
    /// </summary>
    [Theory]
    [InlineData(1L, 0)]
    [InlineData(2L, 1)]
    [InlineData(3L, 2)]
    [InlineData(0L, 2)]
    [InlineData(7L, 2)]
    public void A_multiplier_stops_the_wild_reel_on_its_entry(long multiplier, int entry) =>
        Assert.Equal(entry, RedRidingHoodWildMultiplierAnimationController.wildReelIndexForMultiplier(multiplier));

    /// <summary>
    /// Ties the index to what the template shows. Reordering the entries would leave the index test
    /// passing while the reel stopped on the wrong number.
    /// </summary>
    [Theory]
    [InlineData(1L, "×1")]
    [InlineData(2L, "×2")]
    [InlineData(3L, "×3")]
    public void The_entry_a_multiplier_stops_on_shows_that_multiplier(long multiplier, string shown)
    {
        using var rig = new RedRidingHoodRig();

        var entry = rig.WildReel.m_ReelWildSprites[RedRidingHoodWildMultiplierAnimationController.wildReelIndexForMultiplier(multiplier)]!;

        Assert.Equal(shown, entry.Object.FindChild("Multiplier")!.Get<TextLabel>()!.Text);
    }

    /// <summary>
    /// The entry and the grown wild follow different rules. A multiplier of 0 stops on the last
    /// entry, as 3 does, yet grows nothing, while 5 stops there and grows the triple wild.
    /// </summary>
    [Theory]
    [InlineData(0L, 2, null)]
    [InlineData(1L, 0, null)]
    [InlineData(2L, 1, "DoubleWildMultiplier(Clone)")]
    [InlineData(3L, 2, "TripleWildMultiplier(Clone)")]
    [InlineData(5L, 2, "TripleWildMultiplier(Clone)")]
    public void A_spin_end_settles_on_the_multiplier_and_from_two_up_grows_its_wild_over_every_listed_wild(long multiplier, int entry, string? grown)
    {
        using var rig = new RedRidingHoodRig();
        rig.WildReel.OnSpinStartEvent();
        // Rounds to 15 frames, 0.75 s of cycling, before the spin end arrives.
        rig.Run(0.73);

        var (seconds, completions) = rig.EndSpin(rig.MultiplierWin(multiplier, (0, 1), (3, 2)));

        Assert.Equal(1, completions);
        Assert.Equal(entry, rig.WildReel.m_WildReelIndex);
        Assert.False(rig.WildReel.m_WildReelRunning);
        var names = new[] { "DoubleWildMultiplier(Clone)", "TripleWildMultiplier(Clone)" };
        // Both names are searched on each reel, so a wild of the wrong size beside the right one
        // would break the single-item check.
        var onFirst = rig.OnReel(0, names[0]).Concat(rig.OnReel(0, names[1])).ToList();
        var onFourth = rig.OnReel(3, names[0]).Concat(rig.OnReel(3, names[1])).ToList();
        if (grown is null)
        {
            Assert.Empty(onFirst.Concat(onFourth));
            Assert.InRange(seconds, 0, 0.5);
            Assert.DoesNotContain(RedRidingHoodTemplates.TRANSFORM_SOUND, rig.Played);
        }
        else
        {
            Assert.Equal(grown, Assert.Single(onFirst).Name);
            Assert.Equal(grown, Assert.Single(onFourth).Name);
            Assert.Equal(rig.Cell(3, 2).Object.Position, onFourth[0].Position);
            Assert.Equal(Vector3.One, onFourth[0].LocalScale);
            // Shrink and grow take 0.5 s each after the settle.
            Assert.InRange(seconds, 1.0, 1.6);
            Assert.Single(rig.Played, s => s == RedRidingHoodTemplates.TRANSFORM_SOUND);
            // The count is a sum over both reels: two glares for two listed wilds.
            Assert.Equal(2, rig.OnReel(0, "Glare(Clone)").Count() + rig.OnReel(3, "Glare(Clone)").Count());
        }

        // The symbols must be back at full size after the transformation, or they would stay
        // shrunk on later spins.
        Assert.Equal(Vector3.One, rig.Cell(0, 1).Object.LocalScale);
        Assert.Equal(Vector3.One, rig.Cell(3, 2).Object.LocalScale);
        Assert.Single(rig.Played, s => s == RedRidingHoodTemplates.REEL_STOP_SOUND);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void The_highlighted_entry_moves_on_one_a_step_and_a_second_start_while_cycling_changes_nothing()
    {
        // Samples the index after each frame for 40 frames, 2 s, and records it only when it
        // changes. The list starts with the entry lit right after the last start.
        static List<int> Watch(RedRidingHoodRig rig, int starts)
        {
            for (var i = 0; i < starts; i++)
            {
                rig.WildReel.OnSpinStartEvent();
            }

            var seen = new List<int> { rig.WildReel.m_WildReelIndex };
            for (var frame = 0; frame < 40; frame++)
            {
                rig.Host.RunFrames(1);
                if (rig.WildReel.m_WildReelIndex != seen[^1])
                {
                    seen.Add(rig.WildReel.m_WildReelIndex);
                }
            }

            return seen;
        }

        // One rig at a time: tweens play on the engine made last.
        List<int> single, doubled;
        using (var once = new RedRidingHoodRig())
        {
            single = Watch(once, 1);
        }

        using (var twice = new RedRidingHoodRig())
        {
            doubled = Watch(twice, 2);
        }

        // With fewer than two entries there would be no pairs below and that check would pass on
        // nothing, so a reel that never cycles has to fail here.
        Assert.True(single.Count >= 6, $"only {string.Join(",", single)} lit in 2 s");
        // Each step goes to the next entry and wraps from 2 to 0. A second loop started by the
        // repeated call would show up as a different list.
        Assert.All(single.Zip(single.Skip(1)), pair => Assert.Equal((pair.First + 1) % 3, pair.Second));
        Assert.Equal(single, doubled);
    }

    /// <summary>
    /// A spin end must not wait for a cycling loop that was never started.
    /// </summary>
    [Fact]
    public void A_spin_end_without_a_start_settles_from_the_current_entry()
    {
        using var rig = new RedRidingHoodRig();

        var (seconds, completions) = rig.EndSpin(rig.MultiplierWin(2));

        Assert.Equal((1, 1), (completions, rig.WildReel.m_WildReelIndex));
        // One step of 0.1 s from entry 0 to entry 1, then a frame: no transform for an empty list.
        Assert.InRange(seconds, 0.1, 0.45);
        Assert.DoesNotContain(RedRidingHoodTemplates.TRANSFORM_SOUND, rig.Played);
    }

    [Fact]
    public void The_stop_highlight_flashes_beside_the_settled_entry_and_goes_once_its_snow_has_fallen()
    {
        using var rig = new RedRidingHoodRig();
        rig.EndSpin(rig.MultiplierWin(1));
        // Kept in a local because the look clears its own field once the highlight is gone.
        var highlight = rig.WildReel.activeHighlight!;
        var entry = rig.WildReel.m_ReelWildSprites[0]!;

        Assert.Same(entry.Object.Parent, highlight.Parent);
        var holder = highlight.Get<SpritesHolder>()!;
        // Nine frames in, the highlight's first sprite has to be partly transparent and partly
        // turned, which catches a flash that is skipped or already over.
        rig.Run(0.45);
        Assert.InRange(holder.sprites[0].Tint.A, 0.5f, 0.71f);
        Assert.InRange(holder.sprites[0].Object.LocalEulerAngles.Z, -60f, -30f);
        rig.Host.RunUntil(() => !highlight.IsAlive, 400);

        Assert.False(highlight.IsAlive);
        // Engine time counted from the rig's creation, so it includes the settling before the
        // highlight appeared.
        Assert.InRange(rig.Now, 1.4, 5);
        Assert.Null(rig.WildReel.activeHighlight);
    }

    /// <summary>
    /// Each missing piece costs only its own effect. The win takes the same 1.0 to 1.6 s and
    /// completes once, the symbol returns to full size although no wild grew over it, and the error
    /// names both the machine and the empty field.
    /// </summary>
    [Fact]
    public void A_highlight_without_its_sprites_or_snow_and_missing_wild_templates_still_let_the_win_go_on()
    {
        using var rig = new RedRidingHoodRig();
        var bare = new SceneObject("BareHighlight");
        bare.Add(new SpritesHolder());
        bare.SetActive(false);
        rig.WildReel.m_ReelStopHighLigtPrefab = bare;
        rig.WildReel.m_TripleWildMultiplierPrefab = null;
        rig.WildReel.m_GlareSpritePrefab = null;

        var (seconds, completions) = rig.EndSpin(rig.MultiplierWin(3, (2, 0)));
        rig.Run(0.2);

        Assert.Equal(1, completions);
        Assert.InRange(seconds, 1.0, 1.6);
        Assert.Empty(rig.OnReel(2, "TripleWildMultiplier(Clone)"));
        Assert.Equal(Vector3.One, rig.Cell(2, 0).Object.LocalScale);
        Assert.Null(rig.WildReel.activeHighlight);
        Assert.Contains(rig.Errors, e => e.Contains(RedRidingHoodTemplates.TAG, StringComparison.Ordinal) && e.Contains("m_TripleWildMultiplierPrefab", StringComparison.Ordinal));
    }

    /// <summary>
    /// The look is destroyed 0.3 s in, while a win with a wild to grow needs at least 1.0 s. Its
    /// callback must still come, or the spin would wait for ever, and must not come again in the 2
    /// s that follow.
    /// </summary>
    [Fact]
    public void A_look_destroyed_mid_sequence_still_completes_once()
    {
        using var rig = new RedRidingHoodRig();
        var completions = 0;
        rig.WildReel.OnSpinEndEvent(rig.MultiplierWin(3, (1, 1)), () => completions++);
        rig.Run(0.3);

        rig.WildReel.Object.Destroy();
        rig.Run(2);

        Assert.Equal(1, completions);
    }
}
