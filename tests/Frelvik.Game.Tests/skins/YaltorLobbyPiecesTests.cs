/*
 * Covers the small parts of the lobby one by one, without opening the whole screen. The countdown
 * texts and the YaltorPreviewBets index rules are static functions fed with tables. The download
 * layer, collect button, favourites popup, stage loader and unlock popup are added to bare scene
 * objects, driven through their press and load methods, and observed through callbacks that count
 * or record. Where an animation is involved, the test advances the host's frames between the call
 * and the assertion.
 */
using Frelvik.Game.Kernel;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Skins;

/// <summary>
/// The Yaltor lobby's pieces: the timed-unlock countdown, the download percent, the preview's bet
/// choices, the collect button's one press per ready state, the favourites popup's report, the
/// stage loader's two plays and the unlock popup's buttons.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class YaltorLobbyPiecesTests
{
    /// <summary>
    /// Whole days are split off first and the rest becomes hours, minutes and seconds: 90061 is
    /// 86400 + 3661, giving "1 Day" and 1:01:01. Below one day the day text is null rather than "0
    /// Days".
    /// </summary>
    [Theory]
    [InlineData(90061d, "1 Day", "1:01:01")]
    [InlineData(3725d, null, "1:02:05")]
    [InlineData(172805d, "2 Days", "0:00:05")]
    [InlineData(59d, null, "0:00:59")]
    public void The_countdown_shows_whole_days_and_the_time_within_the_day(double seconds, string? days, string time)
    {
        Assert.Equal(days, YaltorSlotsLobbyMachineLockLayer.DaysText(seconds));
        Assert.Equal(time, YaltorSlotsLobbyMachineLockLayer.TimeText(seconds));
    }

    /// <summary>
    /// The percent is cut, not rounded: 0.999 gives 99, so 100 appears only once the download is
    /// complete.
    /// </summary>
    [Theory]
    [InlineData(0.999f, "99")]
    [InlineData(0.5f, "50")]
    [InlineData(1f, "100")]
    public void The_download_layer_shows_the_whole_percent(float progress, string percent)
    {
        using var rig = new YaltorLobbyRig();
        var layer = new SceneObject("Layer").Add(new YaltorSlotsLobbyStageDownloadLayer { progressText = new SceneObject("Text").Add(new TextLabel()) });

        layer.SetProgress(0f);
        // Progress 0 alone does not count as downloading.
        Assert.False(layer.isDownloading);
        layer.SetProgress(progress);

        Assert.Equal(percent + YaltorSlotsLobbyStageDownloadLayer.PERCENT_SIGN, layer.progressText!.Text);
        Assert.Equal(progress, layer.progress);
    }

    // ladder length, best index, machine minimum index → the indices offered
    [Theory]
    [InlineData(20, 10, 0, new[] { 8, 9, 10, 11 })]
    [InlineData(20, 19, 0, new[] { 16, 17, 18, 19 })]
    [InlineData(20, 1, 2, new[] { 2, 3, 4, 5 })]
    [InlineData(20, 3, 18, new[] { 18, 19 })]
    [InlineData(3, 2, 0, new[] { 0, 1, 2 })]
    public void The_preview_offers_four_bets_around_the_best_one_and_never_past_the_ladder(int length, int best, int minimum, int[] indices)
    {
        // The four choices start two below the best bet, so best 10 gives 8 to 11. The start moves
        // down to keep the last choice on the ladder (best 19 gives 16 to 19) and up to the
        // machine's minimum (best 1, minimum 2 gives 2 to 5).
        Assert.Equal(indices, YaltorPreviewBets.DefaultIndices(length, best, minimum));
        // Buttons are dropped when fewer than four bets remain from the minimum upwards: with
        // minimum 18 on a ladder of 20, 18 + 4 - 20 = 2 buttons go.
        Assert.Equal(Math.Max(0, minimum + 4 - length), YaltorPreviewBets.DroppedButtons(length, minimum, 4));
    }

    /// <summary>
    /// Last bet 15 is capped at 10, while last bet 1 rises to index 4, where the ladder holds the
    /// 500 minimum. A negative index becomes 0.
    /// </summary>
    [Theory]
    [InlineData(15, 10, 0, 0L, 10)]
    [InlineData(3, 10, 0, 0L, 3)]
    [InlineData(1, 10, 4, 500L, 4)]
    [InlineData(-5, 10, 0, 0L, 0)]
    public void The_last_bet_is_capped_at_the_best_and_raised_to_the_machines_minimum(int last, int best, int minimumIndex, long minimumBet, int shown)
    {
        long[] ladder = [100, 200, 300, 400, 500, 600, 700, 800, 900, 1_000, 1_100, 1_200];

        Assert.Equal(shown, YaltorPreviewBets.LastBetIndex(ladder, last, best, minimumIndex, minimumBet));
    }

    /// <summary>
    /// Pots fill the buttons from right to left: minimums 500, 300, 100 sit at ladder indices 4, 2,
    /// 0 and so appear as 0, 2, 4. Equal minimums are spread over neighbouring bets (2, 3, 4), and
    /// a minimum missing from the ladder, such as 999, falls back to index 0.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 500, 300, 100 }, new[] { 0, 2, 4 })]
    [InlineData(new long[] { 300, 300, 300 }, new[] { 2, 3, 4 })]
    [InlineData(new long[] { 999, 300, 100 }, new[] { 0, 2, 0 })]
    public void The_progressive_buttons_take_the_pots_minimum_bets_the_first_pot_on_the_third_button(long[] minimums, int[] indices)
    {
        long[] ladder = [100, 200, 300, 400, 500, 600];

        Assert.Equal(indices, YaltorPreviewBets.ProgressiveIndices(ladder, minimums));
    }

    [Fact]
    public void The_collect_button_counts_one_press_per_ready_state_after_its_shake()
    {
        using var rig = new YaltorLobbyRig();
        var collect = new SceneObject("Collect").Add(new YaltorSlotsLobbyCollectButton { collectSpriteGraphic = new SceneObject("Face").Add(new SpriteView()) });
        var pressed = 0;
        collect.OnCollectPress += () => pressed++;
        collect.Display(true, string.Empty);
        Assert.Equal(collect.CollectSprite, collect.collectSpriteGraphic!.Sprite);

        collect.onCollect();
        // The second press arrives while the first is still shaking and must not add to the count.
        collect.onCollect();
        rig.Host.RunFrames(30);
        // After 30 frames the shake is still running, so the press has not been reported yet.
        Assert.Equal(0, pressed);
        rig.Host.RunFrames(30);
        Assert.Equal(1, pressed);

        // The button is still in the ready state whose press was already counted, so this one is
        // ignored.
        collect.onCollect();
        rig.Host.RunFrames(60);
        Assert.Equal(1, pressed);
        // Leaving the ready state and entering it again arms the button for one more press.
        collect.Display(false, "1:00:00");
        collect.Display(true, string.Empty);
        collect.onCollect();
        rig.Host.RunFrames(60);
        Assert.Equal(2, pressed);
    }

    [Theory]
    [InlineData(new[] { "add", "remove" }, "removed")]
    [InlineData(new[] { "add" }, "added")]
    [InlineData(new string[0], "")]
    public void The_favourites_popup_reports_only_the_last_choice_when_it_closes(string[] presses, string reported)
    {
        using var rig = new YaltorLobbyRig();
        var popup = new SceneObject("Popup").Add(new YaltorSlotsLobbyFavoritesScreen());
        var heard = new List<string>();
        // The callbacks only record, so a report made before the popup closes, or a second one,
        // would show up in the list.
        popup.SetupScreen("a", isMachineFavorite: false, () => heard.Add("added"), () => heard.Add("removed"));
        foreach (var press in presses)
        {
            if (press == "add")
            {
                popup.onAddMachine();
            }
            else
            {
                popup.onRemoveMachine();
            }
        }

        popup.onCloseScreen();

        Assert.Equal(reported.Length == 0 ? [] : [reported], heard);
    }

    [Fact]
    public void The_stage_loader_closes_forwards_replaces_the_stage_then_opens_backwards_once()
    {
        using var rig = new YaltorLobbyRig();
        var root = new SceneObject("Loader");
        // Ten frames are numbered 0 to 9, so a forward play ends on 9 and a backward play ends on
        // 0.
        var clip = root.Add(new YaltorStageLoaderClip { FrameCount = 10, FrameRate = 30f });
        var frames = new List<int>();
        clip.Pose = frames.Add;
        var replaced = new List<string>();
        Action? replaceDone = null;
        var loader = root.Add(new YaltorSlotsStageLoader
        {
            stageLoaderAnimation = clip,
            replaceStage = (stage, _, done) =>
            {
                replaced.Add(stage);
                replaceDone = done;
            },
        });
        var completed = 0;
        loader.onLoadingAnimationComplete = () => completed++;

        loader.LoadStage("m", StageOpenTriggerType.OpenedFromAnotherStage);
        // EndLoading is called before any frame has run, yet the closing play must still reach its
        // last frame and replace the stage once.
        loader.EndLoading();
        rig.Host.RunFrames(30);
        Assert.Equal(["m"], replaced);
        Assert.Equal(9, frames[^1]);
        // Cleared so that the first recorded frame below belongs to the opening play.
        frames.Clear();

        replaceDone!();
        rig.Host.RunFrames(40);

        Assert.Equal(9, frames[0]);
        Assert.Equal(0, frames[^1]);
        Assert.Equal(1, completed);
        // The loader removes its own object once the opening play has finished.
        Assert.False(root.IsAlive);
    }

    [Fact]
    public void The_unlock_popup_reenables_its_buttons_after_a_download_and_closing_stops_the_stage_change()
    {
        using var rig = new YaltorLobbyRig();
        var root = new SceneObject("Unlock");
        Frelvik.Platform.Ui.UiButton Button(string name) => new SceneObject(name, root).Add(new Frelvik.Platform.Ui.UiButton());
        var screen = root.Add(new YaltorStageUnlockScreen { playNowButton = Button("Play"), closeButton = Button("Close"), okButton = Button("Ok") });
        var closed = 0;
        var player = new Frelvik.Game.Players.Record.Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(3));
        screen.Construct("m", player, () => closed++);
        var asked = new List<string>();
        screen.OnMachinePress = (machine, _) => asked.Add(machine);

        screen.onMachinePressed();
        Assert.False(screen.playNowButton!.Enabled);
        // A completion for a different machine must leave the buttons disabled.
        screen.onStageDownloadCompleted("other", true, string.Empty);
        Assert.False(screen.playNowButton.Enabled);
        screen.onStageDownloadCompleted("m", true, string.Empty);
        Assert.True(screen.playNowButton.Enabled);
        Assert.True(screen.closeButton!.Enabled);
        Assert.True(screen.CanChangeStage);

        screen.onCloseScreenPressed();
        // Closing withdraws permission to change the stage, even though the download for "m"
        // succeeded.
        Assert.False(screen.CanChangeStage);
        Assert.Equal(["m"], asked);
        Assert.Equal(1, closed);
    }
}
