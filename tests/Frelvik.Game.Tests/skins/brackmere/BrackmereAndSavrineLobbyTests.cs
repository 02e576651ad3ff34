/*
 * Opens the two strip lobby screens on a rig and drives them through the calls a lobby makes:
 * presses, lock states, downloads, collect states and stage animations. Behaviour common to both
 * skins runs as a theory over the skin name, with Rig choosing the template builder and Open
 * returning the screen as its shared base type plus its tiles. Behaviour of one skin opens the
 * concrete screen instead and reads its own lock layer or collect button. Time moves only when a
 * test runs the rig, so the waits are chosen to fall just before or after an animation's end. The
 * rig must be made for the same skin that is opened.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Skins.Brackmere;
using Frelvik.Game.Skins.Common;
using Frelvik.Game.Skins.Savrine;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Skins.Brackmere;

/// <summary>The Brackmere and Savrine lobby screens as the lobby core drives them, built from their templates on a headless host.</summary>
[Collection(GameStatics.Name)]
public sealed class BrackmereAndSavrineLobbyTests
{
    /// <summary>
    /// The lock and countdown tests use these as machine names, to find a tile through buttonsOf.
    /// </summary>
    public const string BRACKMERE_TWIN = "vivivivozorrinslots";
    public const string SAVRINE_TWIN = "vivivivosavrineslots";

    public static TheoryData<string> Skins => new() { "brackmere", "savrine" };

    [Theory]
    [MemberData(nameof(Skins))]
    public void A_nameless_button_is_off_and_opens_nothing_even_once_every_button_is_switched_on(string skin)
    {
        using var rig = Rig(skin);
        var (gui, buttons) = Open(rig, skin);
        var pressed = new List<string>();
        gui.OnMachinePress += pressed.Add;
        var nameless = buttons.First(b => b.machineName.Length == 0);
        var named = buttons.First(b => b.machineName.Length > 0);

        Assert.False(nameless.button!.Enabled);
        Assert.True(named.button!.Enabled);
        // Switching all buttons on also enables the nameless one, so the enabled flag alone cannot
        // keep it quiet. The press itself has to be dropped when the machine name is empty, which
        // the single entry in pressed shows.
        gui.setStagesButtonEnabledStatus(true);
        Assert.True(nameless.button.Enabled);
        nameless.button.SimulateClick();
        named.button.SimulateClick();

        Assert.Equal([named.machineName], pressed);
        // Entering after a download is answered per machine: true for the one that was pressed,
        // false for a name nobody pressed.
        Assert.True(gui.ShouldEnterStageAfterDownload(named.machineName));
        Assert.False(gui.ShouldEnterStageAfterDownload("fv_goldenlines"));
    }

    [Theory]
    [MemberData(nameof(Skins))]
    public void The_strip_opens_at_0_first_and_comes_back_at_the_scroll_it_was_left_at(string skin)
    {
        using var rig = Rig(skin);
        var (gui, _) = Open(rig, skin);
        var strip = (IStripLobbyScreen)gui;
        Assert.Equal(0f, strip.ScrollPosition);
        // The scroll area counts to the right as positive, while the screen's own position and the
        // saved one carry the opposite sign, so 350 here is read back as -350.
        strip.scrollArea!.Scroll = new System.Numerics.Vector2(350f, 0f);
        rig.Toolkit.Host.RunFrames(1);
        rig.Close();

        // The saved position sits in the rig's persistent data, which outlives the closed screen,
        // and the second screen takes its scroll from there.
        Assert.Equal(-350f, rig.Persistent.scrollPos);
        var (again, _) = Open(rig, skin);
        rig.Toolkit.Host.RunFrames(1);
        Assert.Equal(-350f, ((IStripLobbyScreen)again).ScrollPosition);
    }

    [Theory]
    [MemberData(nameof(Skins))]
    public void Enter_and_exit_complete_at_once_and_a_locked_sequence_never(string skin)
    {
        using var rig = Rig(skin);
        var (gui, _) = Open(rig, skin);
        var done = new List<string>();
        // Enter, exit and launch call back before they return, so no frame is run here. The locked
        // sequence takes a callback too but does not invoke it, and a caller must not wait for it.
        gui.runStageEnterAnimationSequence(() => done.Add("enter"));
        gui.runStageExitAnimationSequence(() => done.Add("exit"));
        gui.runStageLaunchAnimationSequence("x", () => done.Add("launch"));
        gui.runStageLockedAnimationSequence("x", () => done.Add("locked"));
        Assert.Equal(["enter", "exit", "launch"], done);
    }

    // the skin, the percent text after 0.456
    [Theory]
    [InlineData("brackmere", "45%")]
    [InlineData("savrine", "45<size=200>%</size>")]
    public void A_download_shows_the_whole_percent_and_ends_with_its_layer_gone(string skin, string percent)
    {
        using var rig = Rig(skin);
        var (gui, buttons) = Open(rig, skin);
        var tile = buttons.First(b => b.machineName.Length > 0);
        var text = tile.Object.FindChild("Download")!.FindChild("Percent")!.Get<TextLabel>()!;

        // Progress that arrives before the download has started must not put the tile into its
        // downloading state.
        gui.setStageDownloadProgress(tile.machineName, 0f);
        Assert.False(tile.isDownloading);
        gui.onStageDownloadStarted(tile.machineName);
        gui.setStageDownloadProgress(tile.machineName, 0.456f);
        Assert.Equal(percent, text.Text);
        // A press in the middle of a download must not disturb it: the completion below still
        // clears the state and hides the layer.
        tile.button!.SimulateClick();
        gui.onStageDownloadCompleted(tile.machineName, true, null);
        // The layer is given a second to go, so its hiding is not expected in the same call as the
        // completion.
        rig.Run(1);

        Assert.False(tile.isDownloading);
        Assert.False(tile.Object.FindChild("Download")!.ActiveSelf);
    }

    [Fact]
    public void A_locked_Brackmere_machine_pressed_twice_plays_one_tooltip_naming_the_balance_only()
    {
        using var rig = Rig("brackmere");
        var gui = rig.Open<BrackmereSlotsLobbyGUI>();
        // The requirements are set before the lock, and the layer's line shows both parts, while
        // the tooltip prefers the balance and leaves the level out.
        gui.setStagesRequirements([new StageRequirements { stageName = BRACKMERE_TWIN, requiredLevel = 12, requiredBalance = 5000 }]);
        gui.setStageLockState(BRACKMERE_TWIN, true);
        var tile = gui.buttonsOf(BRACKMERE_TWIN)[0];
        var layer = (BrackmereSlotsLobbyMachineLockLayer)tile.machineLockLayer!;
        var pressed = new List<string>();
        gui.OnMachinePress += pressed.Add;

        Assert.Equal("12 AND 5,000", layer.textComponent!.Text);
        tile.button!.SimulateClick();
        rig.Run(1);
        // The running flow is kept to compare by reference: a second press during the tooltip must
        // leave the same flow in place and not start another.
        var flow = layer.tweenFlow;
        tile.button.SimulateClick();
        Assert.Same(flow, layer.tweenFlow);
        Assert.Equal("UNLOCKS AT BALANCE OF 5,000", layer.m_lockedToolTipText!.Text);
        // With the second already run this makes 3 s, by which time the tooltip must be over.
        // Neither press reached OnMachinePress while the lock was on, yet the same tile reports a
        // press as soon as it is off.
        rig.Run(2);

        Assert.False(layer.m_IsAnimated);
        Assert.Empty(pressed);
        gui.setStageLockState(BRACKMERE_TWIN, false);
        tile.button.SimulateClick();
        Assert.Equal([BRACKMERE_TWIN], pressed);
    }

    [Fact]
    public void The_Savrine_collect_reaches_the_lobby_at_the_animations_event_once_per_ready_state()
    {
        using var rig = Rig("savrine");
        var gui = rig.Open<SavrineSlotsLobbyGUI>();
        var collects = 0;
        gui.OnCollectPress += () => collects++;
        gui.setCollectState(true, string.Empty);
        var button = gui.collectButton!;

        // The press only starts the animation, and the lobby hears of it at OPEN_MOUTH_AT.
        // Stopping at half that time shows a count of 0, and the second press made there must not
        // add another collect.
        button.button!.SimulateClick();
        rig.Run(SavrineLobbyTemplates.OPEN_MOUTH_AT / 2);
        button.button.SimulateClick();
        Assert.Equal(0, collects);
        rig.Run(SavrineLobbyTemplates.COLLECT_SECONDS);
        Assert.Equal(1, collects);
        // The animation is over, but the ready state has been used up, so this press gives
        // nothing. Going through not ready and back to ready below arms the button again, which
        // takes the count to 2.
        button.button.SimulateClick();
        rig.Run(SavrineLobbyTemplates.COLLECT_SECONDS);
        Assert.Equal(1, collects);

        gui.setCollectState(false, "1:00:00");
        Assert.False(button.button.Enabled);
        gui.setCollectState(true, string.Empty);
        button.button.SimulateClick();
        rig.Run(SavrineLobbyTemplates.COLLECT_SECONDS);
        Assert.Equal(2, collects);
    }

    [Fact]
    public void The_Brackmere_collect_waits_at_its_timer_place_slides_to_ready_over_2_s_and_collects_once()
    {
        using var rig = Rig("brackmere");
        var gui = rig.Open<BrackmereSlotsLobbyGUI>();
        var collect = gui.collectButton!;
        var collects = 0;
        gui.OnCollectPress += () => collects++;

        gui.setCollectState(false, "0:59:59");
        Assert.Equal(BrackmereLobbyTemplates.CollectTimer, collect.Object.LocalPosition);
        Assert.False(collect.m_CollectButton!.Enabled);
        Assert.Equal("0:59:59", collect.timeText!.Text);
        gui.setCollectState(true, string.Empty);
        // The slide takes 2 s: at 1.9 s the button is still moving and disabled, and 0.2 s more
        // brings it to 2.1 s, in place and enabled. A press during the slide is thus impossible.
        rig.Run(1.9);
        Assert.True(collect.m_IsAnimated);
        Assert.False(collect.m_CollectButton.Enabled);
        rig.Run(0.2);

        Assert.Equal(BrackmereLobbyTemplates.CollectReady, collect.Object.LocalPosition);
        Assert.True(collect.m_CollectButton.Enabled);
        collect.m_CollectButton.SimulateClick();
        // The second press follows without a frame between, so the guard against collecting twice
        // has to act within the first press.
        collect.m_CollectButton.SimulateClick();
        Assert.Equal(1, collects);
    }

    // seconds left, which mark child shows, the days text, the time text
    [Theory]
    [InlineData(59L, "sprite", null, "0:00:59")]
    [InlineData(86_400L, "sprite_days", "1 Day", "0:00:00")]
    public void A_Savrine_countdown_mark_shows_days_from_one_day_on(long seconds, string shown, string? days, string time)
    {
        using var rig = Rig("savrine");
        var gui = rig.Open<SavrineSlotsLobbyGUI>();
        var layer = (SavrineSlotsLobbyMachineLockLayer)gui.buttonsOf(SAVRINE_TWIN)[0].machineLockLayer!;

        layer.SetTimedUnlockIndication(true, seconds);
        var mark = layer.m_ActiveTimedUnlockIndication!;
        Assert.True(mark.FindChild(shown)!.ActiveSelf);
        Assert.Equal(days is not null, mark.FindChild("days")!.ActiveSelf);
        if (days is not null)
        {
            Assert.Equal(days, mark.FindChild("days")!.Get<TextLabel>()!.Text);
        }

        Assert.Equal(time, mark.FindChild("time")!.Get<TextLabel>()!.Text);
        // Switching the indication off must also clear the reference to the active mark, not
        // merely hide it.
        layer.SetTimedUnlockIndication(false, 0);
        Assert.Null(layer.m_ActiveTimedUnlockIndication);
    }

    /// <summary>
    /// Any name other than "brackmere" gets the Savrine builder, and Open branches the same way, so
    /// the two must change together when a skin is added.
    /// </summary>
    private static StripLobbyRig Rig(string skin) => skin == "brackmere"
        ? new StripLobbyRig((engine, root) => BrackmereLobbyTemplates.BuildScreen(engine, root))
        : new StripLobbyRig((engine, root) => SavrineLobbyTemplates.BuildScreen(engine, root));

    /// <summary>
    /// The two screens are separate types, so each is opened by its own type and then returned as
    /// the common base with its tile list.
    /// </summary>
    private static (AbstractLobbyGUI Gui, IReadOnlyList<StripMachineButton> Buttons) Open(StripLobbyRig rig, string skin)
    {
        if (skin == "brackmere")
        {
            var brackmere = rig.Open<BrackmereSlotsLobbyGUI>();
            return (brackmere, brackmere.machineButtons);
        }

        var savrine = rig.Open<SavrineSlotsLobbyGUI>();
        return (savrine, savrine.machineButtons);
    }
}
