/*
 * Builds the casino panel of a machine HUD for a fresh player and reads its labels, frame sprite,
 * level and place in the scene back. The constructor installs a log manager over the headless
 * engine, and each test creates its player before it builds or dresses anything, since the panel
 * takes its figures from that player's casino. No frames are run: the tests expect the panel to be
 * right as soon as it is built or a property is set.
 */
using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Tests.Players;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.CasinoBuilder.Machines;

/// <summary>The casino panel on a machine HUD, headless over a real player's casino: its crate count and colour, its members and rank frame, its level text and its place in the HUD's casino entry.</summary>
[Collection(GameStatics.Name)]
public sealed class CasinoMachinePanelTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so no player, engine or service carries over
    /// from one case to the next.
    /// </summary>
    private readonly PlayerStore store = new();
    private readonly HeadlessHost host = new();
    private readonly GameServicesScope scope = GameServices.Scope();

    public CasinoMachinePanelTests() => scope.Install(LogManager.Slot, LogManager.Over(host.Engine));

    /// <summary>
    /// The host goes first, while the installed services and the player store are still in place.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        scope.Dispose();
        store.Dispose();
    }

    [Fact]
    public void A_new_panel_shows_0_crates_in_grey_and_the_count_turns_white_above_0_and_grey_again_at_0()
    {
        store.NewPlayer();
        var panel = CasinoMachinePanelTemplates.BuildPanel(new SceneObject("Hud"));

        Assert.Equal(("0", CasinoMachineGUI.ZeroCratesColor), (panel.m_CratesText!.Text, panel.m_CratesText.Color));
        // Pins the grey by value, because the comparisons with the constant alone would pass for
        // whatever colour it held.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), CasinoMachineGUI.ZeroCratesColor);

        ICrateCounterView counter = panel;
        counter.CratesAmount = 3;
        Assert.Equal(("3", Color.White), (panel.m_CratesText.Text, panel.m_CratesText.Color));

        counter.CratesAmount = 0;
        Assert.Equal(("0", CasinoMachineGUI.ZeroCratesColor), (panel.m_CratesText.Text, panel.m_CratesText.Color));
    }

    // Columns: the casino's members, the members text, the rank frame.
    [Theory]
    [InlineData(0, "0", "bronze_frame")]
    [InlineData(40, "40", "bronze_frame")]
    [InlineData(41, "41", "silver_frame")]
    [InlineData(99, "99", "silver_frame")]
    [InlineData(100, "100", "golden_frame")]
    [InlineData(1_234_567, "1,234,567", "golden_frame")]
    public void The_panel_shows_the_casinos_members_with_separators_and_the_frame_of_its_rank(int members, string text, string frame)
    {
        var casino = store.NewPlayer().CasinoPlayerData!;
        // Set before the panel is built, as the test asks for no refresh afterwards. The rows sit
        // on the rank edges: 40 is the last bronze count, 41 the first silver, 99 the last silver
        // and 100 the first golden.
        casino.Members = members;

        var panel = CasinoMachinePanelTemplates.BuildPanel(new SceneObject("Hud"));

        Assert.Equal(text, panel.m_MembersText!.Text);
        Assert.Equal((frame, true), (panel.m_CasinoLevelFrame!.Sprite, panel.m_CasinoLevelFrame.Enabled));
        // A frame name the atlas does not hold would still match the text above, so the sprite
        // itself is looked up too.
        Assert.True(host.Engine.Atlas.Contains(frame));
    }

    [Theory]
    [InlineData(true, 1, "7")]
    [InlineData(false, 0, null)]
    public void The_machine_level_starts_at_1_and_a_panel_without_a_level_text_keeps_none(bool hasLevelText, int levelAtStart, string? shownAfter7)
    {
        store.NewPlayer();
        // The label sits on an object of its own, outside the panel, so the panel can reach it
        // only through m_LevelText.
        var level = hasLevelText ? new SceneObject("Level").Add(new TextLabel()) : null;
        var panel = new SceneObject("Panel").Add(new CasinoMachineGUI { m_CratesText = new TextLabel(), m_LevelText = level });

        Assert.Equal(levelAtStart, panel.MachineLevel);
        panel.MachineLevel = 7;

        // Without a label the write of 7 is dropped and the level still reads 0, so the panel
        // keeps no level apart from its text.
        Assert.Equal(hasLevelText ? 7 : 0, panel.MachineLevel);
        Assert.Equal(shownAfter7, level?.Text);
    }

    [Fact]
    public void Dressing_a_machine_puts_one_panel_into_the_huds_casino_entry_and_one_tutorial_on_a_first_chapter_task_machine()
    {
        store.NewPlayer();
        var hud = new SceneObject("Hud").Add(new Frelvik.Game.Machines.Hud.MachineGUI());
        // The entry hangs under the HUD's object, so the search from the HUD further down can
        // reach a panel placed in it.
        hud.casinoUIManager = new SceneObject("CasinoEntry", hud.Object);
        var first = new SceneObject("FirstTaskMachine");

        // Each call is made twice on the same object: a second dressing must find the first one's
        // work and add nothing.
        CasinoMachinePanelTemplates.DressMachine(hud);
        CasinoMachinePanelTemplates.DressMachine(hud);
        CasinoMachinePanelTemplates.AddTutorial(first);
        CasinoMachinePanelTemplates.AddTutorial(first);

        var panel = Assert.Single(hud.casinoUIManager.GetAllInChildren<CasinoMachineGUI>());
        Assert.Same(panel, hud.Object.GetInChildren<ICrateCounterView>(includeInactive: true));
        Assert.Single(first.Components.OfType<CasinoFrelvikMachineTutorial>());
        // A casino task of chapter_0 counts, one of chapter_1 does not, and neither does a
        // challenge that is not a casino task.
        Assert.Equal([true, false, false], new[] { Task("chapter_0"), Task("chapter_1"), new Frelvik.Game.Challenges.ChallengeConstructorData() }.Select(CasinoMachinePanelTemplates.IsFirstChapterTask));
    }

    private static Frelvik.Game.CasinoBuilder.CasinoChallengeConstructorData Task(string chapter) =>
        new("task_x", Frelvik.Game.Challenges.eChallengeType.WINNING_SPINS_CHALLENGE, "", "", 0, "fv_goldenlines", 20) { chapterID = chapter };
}
