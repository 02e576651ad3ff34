/*
 * Checks one machine button on its own, outside a lobby grid. NewButton makes it through
 * MiniLobbyRig, the test then sets its lock and download state, and a press comes in by
 * SimulateClick or by a direct OnMachinePress call. Results are read from the recorded presses,
 * from sprite and text tints, and from the lock's tweenFlow, which is non-null while the hint
 * plays. Animated changes need rig.Run before their end values can be read.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>A mini lobby machine button: which presses reach the lobby, the lock look and hint, the banner fade and the download marks.</summary>
[Collection(GameStatics.Name)]
public sealed class CasinoMiniLobbyButtonTests : IDisposable
{
    private readonly MiniLobbyRig rig = new();

    public void Dispose() => rig.Dispose();

    // Columns: machine name, locked, a download running; whether the press reaches the lobby, whether the lock hint plays.
    [Theory]
    [InlineData("fv_goldpots", false, false, true, false)]
    [InlineData("fv_goldpots", true, false, false, true)]
    [InlineData("fv_goldpots", false, true, false, false)]
    [InlineData("fv_goldpots", true, true, false, false)]
    [InlineData(CasinoFrelvikMiniLobbyMachineButton.COMING_SOON, false, false, false, false)]
    [InlineData(CasinoFrelvikMiniLobbyMachineButton.COMING_SOON, true, false, false, false)]
    public void A_press_reaches_the_lobby_only_on_an_open_machine_and_a_locked_one_plays_its_hint(string machine, bool locked, bool downloading, bool raised, bool hint)
    {
        var button = NewButton(machine);
        var presses = new List<string>();
        button.onMachinePress = presses.Add;
        button.updateLockState(locked);
        // The download is set after the lock, so the row with both shows that a running download
        // silences the lock hint as well as the press.
        button.setStageDownloadStatus(downloading);

        button.button!.SimulateClick();

        Assert.Equal(raised ? [machine] : [], presses);
        // Read without running a frame, so the hint must start within the click. The coming-soon
        // name gives neither a press nor a hint, even when locked.
        Assert.Equal(hint, button.buttonLock!.tweenFlow != null);
    }

    [Fact]
    public void Locking_shows_the_lock_mark_and_tints_the_picture_and_leaves_the_button_as_it_was()
    {
        var button = NewButton("fv_goldpots");

        button.updateLockState(true);
        // A locked button ignores this call and stays enabled; if it were disabled, a press could
        // no longer play the lock hint.
        button.setButtonStatus(false);

        Assert.True(button.lockedIndication!.ActiveSelf);
        Assert.Equal(CasinoFrelvikMiniLobbyMachineButton.LockedTint, button.themeSprite!.Tint);
        Assert.True(button.button!.Enabled);
        Assert.True(button.getLockedState());

        button.updateLockState(false);
        // The same call after unlocking does disable the button, so the lock alone made the
        // difference.
        button.setButtonStatus(false);

        Assert.False(button.lockedIndication.ActiveSelf);
        Assert.Equal(Color.White, button.themeSprite.Tint);
        Assert.False(button.button.Enabled);
    }

    [Fact]
    public void The_lock_hint_fades_its_text_in_over_the_dimmed_picture_for_a_second_and_a_press_during_it_starts_it_again()
    {
        var button = NewButton("fv_goldpots");
        button.updateLockState(true);
        var text = button.buttonLock!.textMesh!;
        Assert.Equal(0f, text.Tint.A);

        button.OnMachinePress();
        rig.Run(0.5);
        Assert.Equal((1f, 0.5f), (text.Tint.A, button.themeSprite!.Tint.A));
        // The hint dims the picture through alpha only, and the colour channels stay at 0, 1, 1
        // for the locked look.
        Assert.Equal((0f, 1f, 1f), (button.themeSprite.Tint.R, button.themeSprite.Tint.G, button.themeSprite.Tint.B));

        // The second press comes 0.5 s into the hint. At the next check 1.4 s have passed since
        // the first press, so the text is still opaque only because the hint began anew.
        button.OnMachinePress();
        rig.Run(0.9);
        Assert.Equal(1f, text.Tint.A);

        rig.Run(0.5);
        Assert.Equal((0f, 1f), (text.Tint.A, button.themeSprite.Tint.A));
        // The flow is cleared when the hint ends, which is what lets tweenFlow tell a playing hint
        // from a finished one.
        Assert.Null(button.buttonLock.tweenFlow);
    }

    [Theory]
    [InlineData(false, 0.8f, 0.1f)]
    [InlineData(true, 0.8f, 0.3f)]
    [InlineData(true, 0.4f, 0.5f)]
    public void The_banner_fade_shows_the_rest_of_0_9_and_a_locked_machine_takes_off_at_most_0_6(bool locked, float value, float alpha)
    {
        var button = NewButton("fv_goldpots");
        button.updateLockState(locked);

        button.adjustBannerAlpha(value);

        // The layer's alpha is 0.9 minus the value: 0.9 - 0.8 = 0.1 when open. When locked the
        // value is capped at 0.6, so 0.8 gives 0.9 - 0.6 = 0.3, while 0.4 is under the cap and
        // gives 0.5.
        Assert.Equal(alpha, button.fadeLayer!.Tint.A, 4);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void A_finished_download_ends_the_download_look_and_a_failed_one_shows_the_download_mark_again(bool succeeded, float markAlpha)
    {
        var button = NewButton("fv_goldpots", withDownload: true);
        // The mark is brought up first and given time to appear, so that the alpha of 0 checked
        // later is the work of the download start.
        button.downloadIndicationScript!.Show();
        rig.Run(0.3);

        button.onStageDownloadStarted();
        rig.Run(0.3);
        Assert.True(button.isDownloading);
        Assert.False(button.canBeSkipped());
        Assert.Equal(0f, button.downloadIndication!.Get<SpriteView>()!.Tint.A);
        Assert.True(button.stageDownloadLayer!.Object.ActiveSelf);

        // Both outcomes take the download layer away. They differ in the mark: after a failure the
        // machine still needs its download, so the mark returns.
        button.onStageDownloadCompleted(succeeded, string.Empty);
        rig.Run(0.3);

        Assert.False(button.isDownloading);
        Assert.False(button.stageDownloadLayer.Object.ActiveSelf);
        Assert.Equal(markAlpha, button.downloadIndication.Get<SpriteView>()!.Tint.A);
    }

    /// <summary>
    /// The button has no parent and no lobby. Its name is set before the first frame runs, so
    /// whatever it does in that frame already sees the right machine.
    /// </summary>
    private CasinoFrelvikMiniLobbyMachineButton NewButton(string machine, bool withDownload = false)
    {
        var button = MiniLobbyRig.NewButton(null, Vector3.Zero, withDownload);
        button.machineName = machine;
        rig.Run(0.1);
        return button;
    }
}
