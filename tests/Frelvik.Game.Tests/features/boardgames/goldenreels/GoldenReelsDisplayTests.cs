/*
 * Drives the vault displayer frame by frame through whole golden games and checks what it shows,
 * when it changes and what it hands back. Each case builds a win from scripted stops with Game,
 * sets up the scene with Vault, waits in PlayToDoor for the screen button and then clicks it. The
 * displayer reports through its end callback, which appends to the shared list of ends, so that
 * list shows both the total and how often it came. The last case leaves the scene out to reach the
 * path without a vault.
 */
using Frelvik.Game.Features.BoardGames.GoldenReels;
using Frelvik.Game.Features.BoardGames.GoldenReels.Themes;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using ScriptedRandom = Frelvik.Game.Tests.Features.Wilds.ScriptedRandom;

namespace Frelvik.Game.Tests.Features.BoardGames.GoldenReels;

/// <summary>
/// The vault's replay on a headless host at 120 frames a second: the machine's built-in golden
/// scene under a bare machine object, the log kept. Golden games are played from scripted stops;
/// at [0, 4, 0, 0, 0] nothing wins, at [0, 9, 4, 8, 5] line 0 runs wild (reel 0, position 0) and
/// three threes.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class GoldenReelsDisplayTests : IDisposable
{
    private const double Frame = 1.0 / 120.0;
    private static readonly int[] NoWin = [0, 4, 0, 0, 0];
    private static readonly int[] WildWin = [0, 9, 4, 8, 5];

    /// <summary>
    /// Field initialisers run in textual order before the constructor body, so the service scope
    /// and the log capture are open before the host exists and before anything registers on its
    /// engine.
    /// </summary>
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly LogCapture logs = new();
    private readonly HeadlessHost host = new(seed: 3, frameSeconds: Frame);
    private readonly SceneObject machine;
    /// <summary>
    /// Collects each call of the end callback, so comparing it with a one-element list checks the
    /// total and that it came once.
    /// </summary>
    private readonly List<long> ends = [];

    /// <summary>
    /// Registers the templates but does not instantiate the golden scene: that is left to Vault, so
    /// a case can also run on the bare machine.
    /// </summary>
    public GoldenReelsDisplayTests()
    {
        var clips = AudioService.Install(host.Engine, new RecordingAudioBackend()).Clips;
        LineTemplates.Register(host.Engine);
        GoldenReelsTemplates.Register(host.Engine);
        machine = new SceneObject("Machine");
        Settings = TestMachines.Make(MachineTableType.TABLE_3X5, s => s.machineTag = GoldenReelsTemplates.TAG);
        _ = clips;
    }

    private MachineSettings Settings { get; }

    /// <summary>
    /// Takes down the host first, while the log capture and the service scope it ran under are
    /// still open: the reverse of the order they were made in.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        logs.Dispose();
        services.Dispose();
    }

    /// <summary>
    /// The golden scene must hang under the machine before Create is called; without it the
    /// displayer logs an error and ends a win at once. The frame run afterwards lets the new
    /// objects start.
    /// </summary>
    private GoldenReelsDisplayer Vault()
    {
        host.Engine.Templates.Instantiate(GoldenReelsDisplayer.TEMPLATE, GoldenReelsTemplates.TAG, machine);
        var displayer = GoldenReelsDisplayer.Create(machine, Settings, null, null);
        host.RunFrames();
        return displayer;
    }

    /// <summary>
    /// The stops are flattened into one script that Play draws from reel by reel, so each array
    /// needs five entries; a shorter one would shift the stops of the spins after it. The total is
    /// summed from the spins: Game(100, WildWin) gives 2400.
    /// </summary>
    private static GoldenReelsWin Game(long lineBase, params int[][] stops)
    {
        var events = GoldenReelsSideExperience.Play(stops.Length, lineBase, new ScriptedRandom(ints: [.. stops.SelectMany(s => s)]));
        return new GoldenReelsWin(new GoldenReelsResultData(events, events.Sum(e => e.win)), []);
    }

    /// <summary>
    /// Tests the condition before each step, so it returns 0 if it already holds. The default cap
    /// of 12,000 frames is 100 seconds of replay, after which the assert fails instead of looping
    /// on.
    /// </summary>
    private int RunUntil(Func<bool> done, int frames = 12_000)
    {
        var ran = 0;
        while (!done() && ran < frames)
        {
            host.RunFrames();
            ran++;
        }

        Assert.True(done(), $"not done after {ran} frames");
        return ran;
    }

    /// <summary>
    /// Returns with the button showing but not clicked, so the caller decides how long the player
    /// waits. Needs a displayer from Vault, since the button is read without a null check.
    /// </summary>
    private void PlayToDoor(GoldenReelsDisplayer displayer, GoldenReelsWin win)
    {
        displayer.DisplaySideExperience(win, false, ends.Add);
        RunUntil(() => displayer.m_ScreenButton!.Object.ActiveInHierarchy);
    }

    [Fact]
    public void The_vault_waits_for_the_door_plays_every_spin_and_hands_back_the_games_total_once()
    {
        var displayer = Vault();
        var win = Game(100, NoWin, WildWin, NoWin, WildWin, NoWin, NoWin, WildWin, NoWin, NoWin, NoWin, WildWin);
        PlayToDoor(displayer, win);

        // The 11 is the number of spins in the game, not an amount of coins.
        Assert.Equal("YOU WON 11CLICK ON THE DOOR WHEN YOU ARE READY TO START", displayer.m_InfoText!.Text);
        Assert.True(displayer.m_Camera!.ActiveSelf && displayer.m_GuiObject!.ActiveSelf);
        // The player may wait as long as they like.
        host.RunFrames(1200);
        // 1200 frames are ten seconds; the list staying empty shows that the game does not end
        // without the click.
        Assert.Empty(ends);

        displayer.m_ScreenButton!.SimulateClick();
        RunUntil(() => displayer.m_GamesCountText!.Text == "SPINS: 11/11");
        RunUntil(() => ends.Count > 0);
        // Two more seconds after the end, so that a second call of the callback would show up in
        // the list.
        host.RunFrames(240);

        Assert.Equal([win.data.win], ends);
        // The shown win added every line over all eleven spins.
        Assert.Equal(win.data.win, displayer.Win);
        Assert.Equal(win.data.win.ToString(System.Globalization.CultureInfo.InvariantCulture), displayer.m_LineWinText!.Text);
        Assert.Empty(displayer.Tokens);
        Assert.False(displayer.m_Camera.ActiveSelf || displayer.m_GuiObject.ActiveSelf || displayer.m_ScreenButton.Object.ActiveSelf);
        Assert.DoesNotContain(machine.GetAllInChildren<GoldenReelsGlow>(), g => g.Object.Name.StartsWith("StackedWild", StringComparison.Ordinal));
        for (var r = 0; r < 5; r++)
        {
            // Each drum stopped a whole turn past its last stop.
            Assert.Equal((win.data.spinEvents[^1].reelsOffset[r] * -30f) - 360f, displayer.m_Reels[r].reel!.RotationX, 2);
        }
    }

    [Fact]
    public void A_game_that_won_nothing_still_plays_and_hands_back_0()
    {
        // A line base of 0 makes each line worth 0 while the stops still include wild runs, so the
        // replay has spins to show but nothing to count up.
        var displayer = Vault();
        var win = Game(0, WildWin, NoWin, WildWin);
        PlayToDoor(displayer, win);
        displayer.m_ScreenButton!.SimulateClick();
        RunUntil(() => ends.Count > 0);

        Assert.Equal([0L], ends);
        Assert.Equal("0", displayer.m_LineWinText!.Text);
    }

    [Fact]
    public void Idle_wilds_gather_a_coin_a_spin_and_a_winning_wild_bursts_them_d_apart_while_its_win_counts_up_over_4d()
    {
        var displayer = Vault();
        var win = Game(100, NoWin, NoWin, NoWin, WildWin);
        PlayToDoor(displayer, win);
        displayer.m_ScreenButton!.SimulateClick();
        var wild = displayer.m_Reels[0].reel!.getSymbolObject(0)!;
        // The counter reads 4/4 once the three spins without a win are over, and the coins are
        // checked before the winning wild bursts them.
        RunUntil(() => displayer.m_GamesCountText!.Text == "SPINS: 4/4");

        // Three spins without a win: every one of the ten wilds carries three coins, newest (highest) first.
        Assert.Equal(10, displayer.Tokens.Count);
        Assert.All(displayer.Tokens.Values, t => Assert.Equal(3, t.Count));
        // A copy of the list, so the three coins can still be watched after the displayer drops
        // them from Tokens.
        var coins = displayer.Tokens[wild].ToList();
        Assert.Equal([GoldenReelsDisplayer.TokenHeight(3), GoldenReelsDisplayer.TokenHeight(2), GoldenReelsDisplayer.TokenHeight(1)], coins.Select(c => c.LocalPosition.Y));

        var frame = 0;
        var burst = new List<int>();
        var countUp = new List<(int Frame, long Win)>();
        while (ends.Count == 0 && frame < 12_000)
        {
            host.RunFrames();
            frame++;
            // Adds the current frame once for each coin newly gone: the dead coins are counted
            // anew every frame and those already noted are skipped. With one noted and two dead,
            // one entry is added.
            burst.AddRange(coins.Where(c => !c.IsAlive).Select(_ => frame).Skip(burst.Count));
            countUp.Add((frame, displayer.Win));
        }

        Assert.Equal(3, burst.Count);
        // The unit of time in frames: 90 at 120 a second is 0.75 s, so the count over 4d takes
        // three seconds.
        const int d = 90;
        Assert.InRange(burst[1] - burst[0], d - 2, d + 2);
        Assert.InRange(burst[2] - burst[1], d - 2, d + 2);
        // Line 0 (wild with three coins: 4 × 8 × 100) counts from 0 from d to 5d (its last coin rounds up a few frames early); the first coin bursts at 2d.
        var started = countUp.First(c => c.Win > 0).Frame;
        var reached = countUp.First(c => c.Win >= 3200).Frame;
        // The count starts at d and the first burst comes at 2d, which leaves one d between them.
        Assert.InRange(burst[0] - started, d - 3, d + 3);
        Assert.InRange(reached - started, (4 * d) - 8, (4 * d) + 3);
        Assert.Equal([win.data.win], ends);
        Assert.Equal(3200 + 800 + 800, win.data.win);
    }

    [Fact]
    public void A_machine_without_the_golden_scene_logs_it_and_ends_the_win_at_once_with_its_total()
    {
        // Skips Vault on purpose, so the machine has no golden scene under it.
        var displayer = GoldenReelsDisplayer.Create(machine, Settings, null, null);
        var win = Game(100, WildWin);

        displayer.DisplaySideExperience(win, false, ends.Add);

        Assert.Equal([800 + 800 + 800L], ends);
        Assert.Contains(logs.Errors, e => e.Contains(GoldenReelsTemplates.TAG, StringComparison.Ordinal) && e.Contains(GoldenReelsDisplayer.TEMPLATE, StringComparison.Ordinal));
        Assert.True(displayer.hasSideExperienceToDisplay(win));
        Assert.False(displayer.shouldDisableQuickSpin || displayer.shouldDisableStopSpin);
    }
}
