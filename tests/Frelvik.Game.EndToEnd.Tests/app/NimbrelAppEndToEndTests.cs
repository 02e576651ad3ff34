using System.Numerics;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Services.Promotions;
using Frelvik.Game.Skins.Nimbrel;
using Frelvik.Game.Skins.Nimbrel.Machines;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Storage;
using LobbyStage = Frelvik.Game.Lobbies.Lobby;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The Nimbrel app on the real local server, played by the driver on its own build file: the login
/// opens the carousel lobby, a drag turns it, one press on a twin's panel downloads the twin and
/// opens it, a scripted grid shows the skin's big win, which is collected, and the exit leads back
/// to the carousel at the angle it was left at. The balance is the start less the stakes plus the
/// credits, also after a restart.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class NimbrelAppEndToEndTests
{
    private const string CherryClassic = "cherryclassicnimbrelslots";

    [Fact]
    public void One_press_opens_a_twin_whose_big_win_is_collected_and_the_carousel_comes_back_at_its_angle()
    {
        var store = new MemorySettingsStore();
        // Balance tiers off: a tier-up gift after the big win would be credited outside the spins.
        using var server = new InProcessServer(settingsFile: Path.Combine(AppContext.BaseDirectory, "app", "fixtures", "no-tier-economy-settings.json"));
        // The local server's own ads, as the desktop program plays them: a house interstitial at the start.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Ads", "ads-settings.json"), server.AdsFile, overwrite: true);
        var build = GameConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "builds", "nimbrel.json"), message => Assert.Fail(message));
        var bigWin = BigWinGrid();
        long balance;
        float angle;
        using (var game = new DriverGame(server, store, configuration: build, balanceTiers: false))
        {
            Assert.Equal(NimbrelSkin.LOBBY_STAGE, game.Rig.Root.getStageName());
            var carousel = Carousel(game);
            Assert.Equal(0f, carousel.m_Rotation);

            // The player closes the start's interstitial and whatever else the start put over the lobby.
            InterstitialScreen? Interstitial() => game.Driver.Engine.FindAll<InterstitialScreen>().FirstOrDefault(s => s.IsAlive && s.data != null);
            game.Driver.RunUntil(() => Interstitial() is not null, "the start's house interstitial");
            var ad = Interstitial()!;
            game.Driver.PressAtRest("CloseButton", ad.Object);
            game.Driver.RunUntil(() => !ad.IsAlive && ScreensOpen() == 0, "the lobby free of screens", tapScreens: true);

            // A drag to the left turns the carousel on; it coasts a little and rests.
            game.Driver.Drag(carousel.m_Ui!.Object.Get<Collider>()!, new Vector2(-600f, 0f));
            game.Driver.RunUntil(() => MathF.Abs(carousel.m_FreeRotationVelocity) <= NimbrelMachineCarousel.REST_SPEED, "the carousel to rest");
            angle = carousel.m_Rotation;
            Assert.InRange(angle, 5f, 40f);

            game.Scripted.ScriptNextMachine(bigWin);
            var start = game.Player.getBalance();
            var machine = OpenWithOnePress(game, CherryClassic);
            Assert.Equal(CherryClassic, machine.machineTag);

            // The two lines pay a big win: the skin's screen counts it and COLLECT closes it.
            game.Driver.Press("SpinButton");
            NimbrelBigWinScreen? Open() => game.Driver.Engine.FindAll<NimbrelBigWinScreen>().FirstOrDefault(s => s.IsAlive);
            game.Driver.RunUntil(() => Open() is { } s && s.Win >= s.m_WinAmount && s.m_WinAmount > 0f, "the Nimbrel big win to count to its end");
            var screen = Open()!;
            var spin = Assert.Single(game.Scripted.Ledger.Spins);
            Assert.Equal(spin.Win, (long)screen.m_WinAmount);
            Assert.Equal(Tools.getNumericFormatString(spin.Win), screen.m_WinText!.Text);
            game.Driver.PressAtRest("CollectButton", screen.Object);
            game.Driver.RunUntil(() => !screen.IsAlive, "the big win to close");
            game.Driver.Settle();
            Assert.Equal(start - spin.Stake + game.Scripted.Ledger.Credited, game.Player.getBalance());

            game.Leave();
            Assert.Equal(NimbrelSkin.LOBBY_STAGE, game.Rig.Root.getStageName());
            Assert.Equal(angle, Carousel(game).m_Rotation);
            balance = game.Player.getBalance();
            game.Close();
        }

        using (var game = new DriverGame(server, store, keepBalance: true, configuration: build, balanceTiers: false))
        {
            Assert.Equal(balance, game.Player.getBalance());
            game.Close();
        }
    }

    [Fact]
    public void A_twin_s_hud_spins_on_the_skin_s_button_which_greys_when_stopped_and_shows_its_auto_face_in_auto_spin()
    {
        using var server = new InProcessServer();
        var build = GameConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "builds", "nimbrel.json"), message => Assert.Fail(message));
        using var game = new DriverGame(server, new MemorySettingsStore(), configuration: build);
        var machine = OpenWithOnePress(game, CherryClassic);
        var hud = machine.Object.GetInChildren<MachineGUI>(includeInactive: true)!;
        var spin = Assert.IsType<NimbrelSpinButton>(hud.spinButton);
        var face = spin.m_BtnSprite!;
        // The face draws the skin's own baked art under the HUD's names.
        string Shown() => face.Collection!.Find(face.Sprite)!.Texture!;
        Assert.Equal(NimbrelHudTemplates.TEXTURE_PREFIX + SpinButton.ENABLED_SPRITE, Shown());
        Assert.All(NimbrelHudTemplates.FaceNames, name => Assert.True(game.Driver.Engine.Atlas.Contains(NimbrelHudTemplates.TEXTURE_PREFIX + name), name));

        // One press is one spin (the product's button under it no longer listens); a second press
        // while the reels move stops them and greys the button until the machine stands idle again.
        var spins = game.Scripted.Ledger.Spins.Count;
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(machine.isReelsStartedMoving, "the reels to move");
        game.Driver.Press("SpinButton");
        Assert.Equal((false, SpinButton.DISABLED_SPRITE), (spin.UIButton!.Enabled, face.Sprite));
        game.Driver.Settle();
        Assert.Equal(spins + 1, game.Scripted.Ledger.Spins.Count);
        Assert.Equal((true, SpinButton.ENABLED_SPRITE), (spin.UIButton.Enabled, face.Sprite));

        // Held, it starts auto-spin and shows the auto face while auto-spin runs; stopped, the regular face.
        game.Driver.Hold("SpinButton", game.Driver.AutoSpinHoldSeconds);
        game.Driver.RunUntil(() => hud.isInAutoSpin && spin.isAutoSpinShown && machine.isReelsStartedMoving(), "auto-spin to run");
        Assert.Equal(NimbrelSpinButton.AUTO_SPRITE, face.Sprite);
        game.Driver.RunUntil(() => game.Scripted.Ledger.Spins.Count >= spins + 3, "two spins in auto-spin", tapScreens: true);
        Assert.Equal(NimbrelSpinButton.AUTO_SPRITE, face.Sprite);
        game.Driver.StopAutoSpin();
        Assert.Equal((true, SpinButton.ENABLED_SPRITE), (spin.UIButton.Enabled, face.Sprite));
        game.Close();
    }

    // The same three of a kind on the top and the middle line, together paying from 10 to 15 times
    // the stake: a big win, not a mega or ultra one.
    private static string[] BigWinGrid()
    {
        var log = new EngineLog();
        var settings = BuiltInMachines.Load("fv_cherryclassic", log).Settings;
        var pays = new PayTable(settings, false, log);
        var lines = settings.NUMBER_OF_LINES;
        var found = "1234567".Select(c => (Code: c, Ratio: 2 * pays.getBetMultiplierWin((OddsData.SYMBOLS)(c - '1'), 1, 2) / (double)lines)).ToList();
        var big = found.FirstOrDefault(f => f.Ratio is >= 10 and < 15);
        Assert.True(big.Code != default, "no three of a kind on two lines pays a big win: " + string.Join(", ", found));
        var others = "12345678".Replace(big.Code.ToString(), string.Empty, StringComparison.Ordinal);
        return [.. Enumerable.Range(0, 5).Select(reel => reel < 3 ? new string(big.Code, 2) + others[reel] : others[3..6])];
    }

    // The panel is pressed once: the download it starts goes on into the machine.
    private static Machine OpenWithOnePress(DriverGame game, string tag)
    {
        game.Driver.Press(tag);
        game.Driver.RunUntil(
            () => game.Rig.Root.currentStage is Machine { isSetUp: true } machine && machine.machineTag == tag && game.Driver.IsIdle(),
            () => "the machine " + tag + " to open from one press (" + LobbyState(game) + ")",
            tapScreens: true);
        return (Machine)game.Rig.Root.currentStage!;
    }

    private static string LobbyState(DriverGame game) =>
        game.Rig.Root.currentStage is LobbyStage lobby
            ? "the lobby's open windows: [" + string.Join(", ", lobby.openWindows) + "]"
            : "stage " + game.Rig.Root.getStageName();

    private static int ScreensOpen() =>
        Frelvik.Game.UI.Screens.ScreenManager.Slot.ValueOrNull?.OpenScreens.Count(s => s.IsAlive && s.Object.ActiveInHierarchy) ?? 0;

    private static NimbrelMachineCarousel Carousel(DriverGame game) =>
        game.Rig.Root.currentStage!.Object.GetInChildren<NimbrelMachineCarousel>()!;
}
