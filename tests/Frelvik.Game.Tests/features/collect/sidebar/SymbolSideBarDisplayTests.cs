/*
 * Drives the side bar's displayer through SideBarDisplayRig and checks what the player would see
 * and when each win ends. Most tests create the displayer, show one win, step frames and compare
 * the times with narrow ranges, while rig.Ended tells whether the end callback came once, and with
 * which amount. The amount is the reward for a full bar and 0 for a partly filled one. Other tests
 * open the machine with a stored record from Initial, take the template away, or ask ForMachine
 * which bar it picks. LineWin and RecordingThemeBar are minimal doubles for the foreign win and
 * the theme's own bar.
 */
using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.Collect.SideBar;

/// <summary>
/// The generic side bar on the machine, step by step at 100 frames a second: flights, the growth,
/// the full bar's screen and drain, the one-time instructions, and a bar without its template.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SymbolSideBarDisplayTests
{
    /// <summary>
    /// Searches inactive objects too, so an empty result means the comets are gone and not merely
    /// hidden. Names are matched by prefix, which lets a copy carry a suffix after the template's
    /// name.
    /// </summary>
    private static IEnumerable<SceneObject> Comets(SideBarDisplayRig rig) =>
        rig.Host.Engine.FindAll<Frelvik.Platform.Particles.ParticleSystem>(includeInactive: true).Select(p => p.Object)
            .Where(o => o.Name.StartsWith(SymbolSideBarTemplates.PARTICLE_TEMPLATE, StringComparison.Ordinal));

    /// <summary>
    /// A comet counts only while it is active and still has a parent, so one that is hidden or
    /// detached is no longer in flight even if its object exists.
    /// </summary>
    private static int Flying(SideBarDisplayRig rig) => Comets(rig).Count(o => o.ActiveInHierarchy && o.Parent is not null);

    /// <summary>
    /// With no cells there is no flight to wait for. The callback must still not come from inside
    /// Show, which is why Ended is checked as empty before the first frame runs.
    /// </summary>
    [Fact]
    public void A_spin_that_collected_nothing_grows_at_once_and_ends_with_nothing_on_the_growth_s_first_frame()
    {
        using var rig = new SideBarDisplayRig();
        var displayer = rig.Create();

        rig.Show(displayer, rig.Win(4, 10, 40, 0));
        Assert.Empty(rig.Ended);
        rig.Host.RunFrames(2);

        Assert.Equal([0L], rig.Ended);
        Assert.Equal(0, Flying(rig));
        Assert.Equal("4 / <color=yellow>10</color>", displayer.symbolSideBarComponent!.progressInText!.Text);
    }

    /// <summary>
    /// Three cells of 12 make the reward of 36. The win ends at the first landing, about half a
    /// second in, while the reward is still counting up; the later check of Ended shows that the
    /// other landings do not end it again.
    /// </summary>
    [Fact]
    public void Three_collected_symbols_fly_and_the_growth_starts_once_at_the_first_landing_and_keeps_animating_after_the_win_ends()
    {
        using var rig = new SideBarDisplayRig();
        var displayer = rig.Create();
        var bar = displayer.symbolSideBarComponent!;

        rig.Show(displayer, rig.Win(3, 10, 36, 12, (0, 0), (2, 1), (4, 2)));
        rig.Host.RunFrames(2);
        Assert.Equal(3, Flying(rig));
        // Each flying symbol carries its own label with its share, so three labels read +12 and
        // not one label +36.
        Assert.Equal(3, rig.Host.Engine.FindAll<Frelvik.Platform.Rendering.TextLabel>().Count(t => t.Object.Name == "AmountText" && t.Text == "+12"));
        var landed = rig.RunUntil(() => rig.Ended.Count > 0);

        Assert.InRange(landed, 0.49, 0.56);
        Assert.Equal([0L], rig.Ended);
        Assert.True(bar.currentReward < 36, "the reward is still counting up");
        // Two more seconds let the count reach 36 and the fill reach 3 / 10 = 0.3.
        rig.Run(2);
        Assert.Equal([0L], rig.Ended);
        Assert.Equal((36L, 0.3f), (bar.currentReward, bar.progress));
        Assert.Equal("36", bar.currentRewardText!.Text);
        Assert.Equal(0, Flying(rig));
    }

    /// <summary>
    /// A trail outlives the landing that ended the win, and is removed later by itself.
    /// </summary>
    [Fact]
    public void Landed_trails_are_removed_once_their_particles_are_spent()
    {
        using var rig = new SideBarDisplayRig();
        var displayer = rig.Create();

        rig.Show(displayer, rig.Win(2, 10, 2, 1, (1, 1), (3, 1)));
        rig.RunUntil(() => rig.Ended.Count > 0);
        rig.Run(0.1);
        // Proves that trails exist shortly after the landing; without this the empty results below
        // could pass with no trail ever made.
        Assert.NotEmpty(rig.Host.Engine.FindAll<OneTimeParticleTrail>());
        rig.Run(3);

        Assert.Empty(rig.Host.Engine.FindAll<OneTimeParticleTrail>());
        Assert.Empty(Comets(rig));
    }

    /// <summary>
    /// Follows a full bar through its whole sequence: sound, 0.75 seconds, win screen, a wait for
    /// the click, half a second of draining, then the end callback with the whole reward.
    /// </summary>
    [Fact]
    public void A_full_bar_sounds_opens_its_screen_after_three_quarters_of_a_second_waits_for_collect_drains_and_ends_with_its_reward()
    {
        using var rig = new SideBarDisplayRig();
        var displayer = rig.Create();
        var bar = displayer.symbolSideBarComponent!;
        // With the goal at 10 beforehand, a text ending in 20 during the drain marks the change to
        // the next goal, which Win sets to 10 + 10.
        bar.numberOfSymbolsToCollect = 10;

        rig.Show(displayer, rig.Win(10, 10, 12_345, 5, (2, 1)));
        rig.RunUntil(() => rig.Played.Contains(SymbolSideBarTemplates.COMPLETE_SOUND));
        var opened = rig.RunUntil(() => bar.openWinScreen is not null);
        Assert.InRange(opened, 0.74, 0.78);
        var screen = Assert.IsType<AliceSideBarWinningScreen>(bar.openWinScreen);
        Assert.Equal(12_345, screen.winAmount);
        // Five seconds without a click must not end the win, because the screen has no time limit
        // within that span; meanwhile the score finishes counting.
        rig.Run(5);
        Assert.Empty(rig.Ended);
        Assert.Equal("12,345", screen.scoreText!.Text);

        screen.button!.SimulateClick();
        var goals = new List<string>();
        // The condition also records the text before every frame. Its last call adds the text and
        // then finds the win ended, so the last entry is what the bar shows at the end.
        var drained = rig.RunUntil(() =>
        {
            goals.Add(bar.progressInText!.Text);
            return rig.Ended.Count > 0;
        });

        Assert.InRange(drained, 0.49, 0.53);
        Assert.Equal([12_345L], rig.Ended);
        Assert.Equal((0L, 0f, 0, 20), (bar.currentReward, bar.progress, bar.numberOfSymbolsCollected, bar.numberOfSymbolsToCollect));
        Assert.Equal("0 / <color=yellow>20</color>", goals[^1]);
        // The goal may change only once the count has reached 0, so a mixed text such as "4 / 20"
        // must not appear in any frame.
        Assert.All(goals.Where(g => g.EndsWith(">20</color>", StringComparison.Ordinal)), g => Assert.StartsWith("0 /", g, StringComparison.Ordinal));
        Assert.Equal("item_05", bar.symbolSprite!.Sprite);

        // A second click on the same button must not pay again, so Ended keeps its single entry.
        screen.button!.SimulateClick();
        rig.Run(1);
        Assert.Single(rig.Ended);
    }

    /// <summary>
    /// The sound's 0.75 seconds and the drain's half second add up to 1.25, with no click in
    /// between. The win has no cells, so no flight time is added.
    /// </summary>
    [Fact]
    public void Without_a_win_screen_a_full_bar_drains_three_quarters_of_a_second_after_its_sound()
    {
        using var rig = new SideBarDisplayRig();
        var displayer = rig.Create();
        displayer.symbolSideBarComponent!.endScreenPrefab = null;

        rig.Show(displayer, rig.Win(10, 10, 500, 5));
        var ended = rig.RunUntil(() => rig.Ended.Count > 0);

        Assert.InRange(ended, 1.24, 1.3);
        Assert.Equal([500L], rig.Ended);
    }

    /// <summary>
    /// Walks through two visits on one store. The first opens the screen by itself and stores
    /// "yes"; afterwards only the button opens it, and only between spins. The second visit finds
    /// the mark and opens nothing.
    /// </summary>
    [Fact]
    public void The_instructions_open_once_per_player_never_during_a_spin_and_never_twice()
    {
        var store = new Frelvik.Platform.Storage.MemorySettingsStore();
        // The block disposes the first rig before the second is built on the same store, so only
        // the stored mark carries over.
        using (var rig = new SideBarDisplayRig(store: store))
        {
            var displayer = rig.Create();
            var bar = displayer.symbolSideBarComponent!;
            displayer.DisplayInitialState(Initial());
            rig.Host.RunFrames(2);

            var shown = Assert.Single(rig.Host.Engine.FindAll<SymbolSideBarInstructionScreen>());
            Assert.Equal("yes", PlayerPreferencesWriter.GetString(SymbolSideBarSideExperienceDisplayer.DID_SEE_SIDE_BAR_INSTRUCTIONS));
            displayer.DisplaySideExperienceOnSpinStart(null!);
            displayer.DisplaySideExperienceOnSpinEnd();
            // The screen is still open here, so the click must not put a second one on top.
            bar.instructionsButton!.SimulateClick();
            rig.Host.RunFrames(2);
            Assert.Single(rig.Host.Engine.FindAll<SymbolSideBarInstructionScreen>());

            shown.button!.SimulateClick();
            rig.Run(1);
            // With the screen closed and a spin running, the click must be ignored. Once the spin
            // has ended, the same click opens the screen.
            displayer.DisplaySideExperienceOnSpinStart(null!);
            bar.instructionsButton!.SimulateClick();
            rig.Host.RunFrames(2);
            Assert.Empty(rig.Host.Engine.FindAll<SymbolSideBarInstructionScreen>());

            displayer.DisplaySideExperienceOnSpinEnd();
            bar.instructionsButton!.SimulateClick();
            rig.Host.RunFrames(2);
            Assert.Single(rig.Host.Engine.FindAll<SymbolSideBarInstructionScreen>());
        }

        using var next = new SideBarDisplayRig(store: store);
        next.Create().DisplayInitialState(Initial());
        next.Host.RunFrames(2);
        Assert.Empty(next.Host.Engine.FindAll<SymbolSideBarInstructionScreen>());
    }

    [Fact]
    public void The_stored_bar_shows_when_the_machine_opens()
    {
        using var rig = new SideBarDisplayRig();
        // Written after the rig is made, since its constructor installs the preferences writer.
        // The mark keeps the instruction screen out of this test.
        PlayerPreferencesWriter.SetString(SymbolSideBarSideExperienceDisplayer.DID_SEE_SIDE_BAR_INSTRUCTIONS, "yes");
        var displayer = rig.Create();

        displayer.DisplayInitialState(Initial());
        var bar = displayer.symbolSideBarComponent!;

        // No frame has run, so the stored values must be shown at once and not grown. The reward
        // stays 1,500 while its label is shortened to 1K.
        Assert.Equal((0.25f, 1_500L, "5 / <color=yellow>20</color>", "1K", "item_06"), (bar.progress, bar.currentReward, bar.progressInText!.Text, bar.currentRewardText!.Text, bar.symbolSprite!.Sprite));
    }

    /// <summary>
    /// No frames are run, so both callbacks must come from inside Show. The full bar gives its 700
    /// and the bar at 3 of 10 gives 0, which keeps a spin from waiting on a missing bar.
    /// </summary>
    [Fact]
    public void Without_its_template_the_bar_is_logged_and_each_win_ends_at_once_with_its_amount()
    {
        using var rig = new SideBarDisplayRig(templates: false);
        var displayer = rig.Create();

        rig.Show(displayer, rig.Win(10, 10, 700, 7));
        rig.Show(displayer, rig.Win(3, 10, 30, 7));

        Assert.Equal([700L, 0L], rig.Ended);
        Assert.Contains(rig.Logs.Errors, e => e.Contains(SideBarDisplayRig.Tag, StringComparison.Ordinal) && e.Contains(SymbolSideBarSideExperienceDisplayer.TEMPLATE, StringComparison.Ordinal));
    }

    /// <summary>
    /// The displayer leaves the callback uncalled for a win it does not handle; if it ended this
    /// one, an amount would appear in Ended.
    /// </summary>
    [Fact]
    public void A_win_of_another_kind_is_logged_and_not_ended()
    {
        using var rig = new SideBarDisplayRig();
        var displayer = rig.Create();

        displayer.DisplaySideExperience(new LineWin(), false, rig.Ended.Add);

        Assert.Empty(rig.Ended);
        Assert.Contains(SymbolSideBarSideExperienceDisplayer.WRONG_WIN, rig.Logs.Errors);
    }

    [Fact]
    public void The_manager_takes_a_theme_bar_first_then_a_bar_on_the_scene_and_else_makes_the_built_in_one()
    {
        using var rig = new SideBarDisplayRig();
        var settings = new MachineSettings { machineTag = SideBarDisplayRig.Tag };
        var context = new SideExperienceDisplayerContext(settings, new SideExperienceDisplayersManager.sideExperienceDisplayersDataPack { machine = rig.Machine }, false, false, false);

        var made = SymbolSideBarSideExperienceDisplayer.ForMachine(context);
        Assert.IsType<SymbolSideBarSideExperienceDisplayer>(made);
        // A second call finds the bar the first one put on the scene and makes no other.
        Assert.Same(made, SymbolSideBarSideExperienceDisplayer.ForMachine(context));

        // The built-in bar is still on the scene, so returning the theme's bar shows that it takes
        // precedence even when added later.
        var theme = new SceneObject("Theme", rig.Machine).Add(new RecordingThemeBar());
        Assert.Same(theme, SymbolSideBarSideExperienceDisplayer.ForMachine(context));
        Assert.Same(settings, theme.Settings);
    }

    /// <summary>
    /// A grid with one bar record attached, 5 of 20 and so a fill of 0.25. The displayer's opening
    /// state is expected from the record, not from the cells.
    /// </summary>
    private static ResultSet Initial()
    {
        var grid = SideBarRig.Grid("124", "456", "712", "456", "124");
        grid.AddSideExperienceResultData(new SymbolSideBarSideExperienceResultData(new SymbolSideExperienceData
        {
            symbolToCollect = "item_06",
            nextSymbolToCollect = "item_06",
            progress = 0.25f,
            currentReward = 1_500,
            numberOfSymbolsCollected = 5,
            numberOfSymbolsToCollect = 20,
        }));
        return grid;
    }

    private sealed class LineWin : Frelvik.Game.SpinEngine.Wins.IWin
    {
        public List<Frelvik.Game.SpinEngine.Features.ISideExperienceResultData>? SideExperienceResultData { get; set; }

        public Frelvik.Game.SpinEngine.Wins.WIN_TYPE getWinType() => Frelvik.Game.SpinEngine.Wins.WIN_TYPE.LINE;

        public long getWinAmount() => 5;
    }

    /// <summary>
    /// Keeps the settings passed to init, which lets the test see that the chosen theme bar was
    /// initialised with the machine's own settings object.
    /// </summary>
    private sealed class RecordingThemeBar : AbstractSymbolCollectBarDisplayer
    {
        public MachineSettings? Settings { get; private set; }

        protected override void init(MachineSettings settings) => Settings = settings;
    }
}
