/*
 * The tests drive the dwarf bonus end to end in a headless host, with a fixed seed and frames
 * stepped by hand. Each one registers the built-in template before looking it up, instantiates it
 * and calls StartBonus with a callback that receives the payout. Clicking the OK button then
 * dismisses the instructions and sets the dwarves going, so the tests look for dwarves only after
 * that click. Nothing advances between RunFrames calls, which is why clicks and state changes are
 * followed by a few frames before the checks.
 */
using Frelvik.Game.Bonuses.CatchTheDwarf;
using Frelvik.Game.Bonuses.SceneScripts;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Bonuses.CatchTheDwarf;

/// <summary>The dwarf game on its built-in template: wired whole, and a game played to the end pays once.</summary>
[Collection(GameStatics.Name)]
public sealed class CatchTheDwarfTemplateTests
{
    [Fact]
    public void The_built_in_game_is_wired_and_a_full_game_of_catches_pays_its_total_once()
    {
        // Declared before the host, so it is disposed after it and outlives the host's shutdown.
        using var log = new LogCapture();
        using var host = new HeadlessHost(seed: 3);
        CatchTheDwarfTemplates.Register(host.Engine);
        var root = host.Engine.Instantiate(host.Engine.Templates.Get(CatchTheDwarfTemplates.TEMPLATE, CatchTheDwarfTemplates.TAG)!, null);
        var bonus = root.Get<CatchTheDwarfBonus>()!;
        var ends = new List<long>();
        bonus.StartBonus(500, ends.Add);
        host.RunFrames(2);

        Assert.NotNull(bonus.m_okButton);
        Assert.NotNull(bonus.m_timerText);
        Assert.NotNull(bonus.m_numberOfPicksText);
        Assert.NotNull(bonus.m_scoreText);
        Assert.NotNull(bonus.m_dwarfScoreText);
        Assert.Equal(3, bonus.m_dwarfSpawnPoints.Count);
        Assert.NotEmpty(bonus.m_dwarfTemplates);
        Assert.Equal("00:30", bonus.m_timerText!.Text);

        bonus.m_okButton!.SimulateClick();
        long caught = 0;
        // The cap of 2400 frames turns a game that never ends into a failed Assert.Single below
        // instead of a hang.
        for (var i = 0; i < 40 * 60 && ends.Count == 0; i++)
        {
            // At most one dwarf is clicked per frame: the first in the list that is uncaught and
            // already has a path.
            if (!bonus.m_isBonusEnded && bonus.m_dwarves.FirstOrDefault(d => !d.IsCaught && d.m_dwarfPath.Count > 0) is { } dwarf)
            {
                // The score is added before the click, so the sum holds the value the dwarf
                // carried when it was caught.
                caught += dwarf.Score;
                dwarf.m_dwarfButton!.SimulateClick();
            }

            host.RunFrames(1);
        }

        Assert.Single(ends);
        Assert.Equal(bonus.m_currentScore, ends[0]);
        Assert.True(ends[0] >= CatchTheDwarfBonus.MIN_REWARD);
        // One-sided on purpose: the payout must cover every clicked score, yet may be larger, as
        // when the clicks sum to less than MIN_REWARD.
        Assert.True(caught <= ends[0]);
        // Another 300 frames give a second callback time to appear; the list must still hold one
        // entry.
        host.RunFrames(300);
        Assert.Single(ends);
    }

    [Fact]
    public void No_value_popup_shows_before_a_catch_and_a_catch_writes_its_value_on_the_whole_popup()
    {
        using var host = new HeadlessHost(seed: 5);
        CatchTheDwarfTemplates.Register(host.Engine);
        var root = host.Engine.Instantiate(host.Engine.Templates.Get(CatchTheDwarfTemplates.TEMPLATE, CatchTheDwarfTemplates.TAG)!, null);
        var bonus = root.Get<CatchTheDwarfBonus>()!;
        bonus.StartBonus(0, _ => { });
        host.RunFrames(2);
        // The query runs afresh on each enumeration, so every call sees the labels active at that
        // moment.
        IEnumerable<string> Shown() => root.GetAllInChildren<TextLabel>().Where(t => t.Object.ActiveInHierarchy && t.Text.StartsWith('+')).Select(t => t.Text);

        Assert.Empty(Shown());
        bonus.m_okButton!.SimulateClick();
        host.RunFrames(90);
        Assert.Empty(Shown());

        var dwarf = bonus.m_dwarves.First(d => !d.IsCaught);
        dwarf.m_dwarfButton!.SimulateClick();
        host.RunFrames(1);
        var shown = Shown().ToList();
        // Checked first because Assert.All passes on an empty list.
        Assert.True(shown.Count >= 2, "the value and its shadow");
        Assert.All(shown, text => Assert.Equal("+" + dwarf.Score, text));
    }

    [Fact]
    public void The_popup_s_speech_bubble_bobs_its_dots_while_the_instructions_show_and_stops_with_them()
    {
        using var host = new HeadlessHost(seed: 5);
        CatchTheDwarfTemplates.Register(host.Engine);
        var root = host.Engine.Instantiate(host.Engine.Templates.Get(CatchTheDwarfTemplates.TEMPLATE, CatchTheDwarfTemplates.TAG)!, null);
        var bonus = root.Get<CatchTheDwarfBonus>()!;
        bonus.StartBonus(0, _ => { });
        var bubble = bonus.m_popup!.GetInChildren<SpeechBubbleScript>();
        Assert.NotNull(bubble);
        // Taken before any frame runs, so it is the dot's height before the bobbing moves it.
        var rest = bubble!.dot_1!.LocalPosition;

        host.RunFrames(30);
        Assert.NotNull(bubble.animationRoutine);
        Assert.True(bubble.dot_1.LocalPosition.Y > rest.Y, "the first dot rises");

        bonus.m_okButton!.SimulateClick();
        host.RunFrames(2);
        Assert.Null(bubble.animationRoutine);
    }

    [Fact]
    public void A_built_in_dwarf_runs_stands_and_is_caught_through_its_baked_clips()
    {
        using var host = new HeadlessHost(seed: 9);
        CatchTheDwarfTemplates.Register(host.Engine);
        var root = host.Engine.Instantiate(host.Engine.Templates.Get(CatchTheDwarfTemplates.TEMPLATE, CatchTheDwarfTemplates.TAG)!, null);
        var bonus = root.Get<CatchTheDwarfBonus>()!;
        bonus.StartBonus(0, _ => { });
        host.RunFrames(2);
        bonus.m_okButton!.SimulateClick();
        host.RunFrames(2);
        var dwarf = bonus.m_dwarves[0];
        var animator = dwarf.m_dwarfAnimator;

        Assert.NotNull(animator);
        // Every frame name in every clip must resolve in the atlas; the name doubles as the
        // failure message.
        Assert.All(animator!.Clips.SelectMany(c => c.Frames), frame => Assert.True(host.Engine.Atlas.TryGet(frame, out _), frame));
        Assert.True(dwarf.IsRunning);
        Assert.Equal(Dwarf.RUN_ANIMATION_NAME, animator.CurrentClip?.Name);
        // Stops at the first frame the dwarf stands; if it still runs after 600, the idle check
        // fails.
        for (var i = 0; i < 600 && dwarf.IsRunning; i++)
        {
            host.RunFrames(1);
        }

        Assert.Equal(Dwarf.IDLE_ANIMATION_NAME, animator.CurrentClip?.Name);
        dwarf.m_dwarfButton!.SimulateClick();
        host.RunFrames(1);
        Assert.Equal(Dwarf.TAP_ANIMATION_NAME, animator.CurrentClip?.Name);
    }
}
