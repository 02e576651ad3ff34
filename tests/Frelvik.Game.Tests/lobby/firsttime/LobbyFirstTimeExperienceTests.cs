/*
 * Runs LobbyFirstTimeExperienceManager through FirstTimeRig, from the choice of a walk to its end.
 * Tests write stored keys and switches first, because Start opens the lobby, makes the manager
 * from its template and calls Init, and the walk is chosen by the time it returns. After that the
 * stepped clock moves the walk on: RunUntil waits for a state, RunFor crosses a tween, and the
 * tests then read positions, drawn objects, credits and stored keys. Completion is kept as a
 * stored key per walk, and the static ShouldStart checks tell whether a walk is still due.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.FirstTime;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Players.Persistence;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using M = Frelvik.Game.Lobbies.LobbyFirstTimeExperienceManager;

namespace Frelvik.Game.Tests.Lobby.FirstTime;

/// <summary>
/// The lobby's first-time walk on the stepped clock: the walk chosen from the build and the stored
/// state, the walk to the coin machine's tile (arrow and bubble, the tap opening the machine), a
/// tile scrolled to or missing, and the migrated player's conversion credited once at the press.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LobbyFirstTimeExperienceTests
{
    // stored state and build switches → the walk chosen, the keys stored by the choice, promotions, touches blocked
    [Theory]
    [InlineData("migrated", true, false, 0, eTutorialType.AFTER_UPDATE, true, true, false, false)]
    [InlineData("migrated, converted", true, false, 0, eTutorialType.NONE, false, true, true, false)]
    [InlineData("migration off", false, false, 0, eTutorialType.COINS, false, false, false, true)]
    [InlineData("premium level reached", false, true, 5, eTutorialType.PREMIUM_COINS, false, false, false, false)]
    [InlineData("premium level short", false, true, 4, eTutorialType.COINS, false, false, false, true)]
    [InlineData("coin walk done", false, false, 0, eTutorialType.NONE, true, false, true, false)]
    public void The_walk_is_chosen_from_the_build_and_the_stored_state(string state, bool migration, bool premium, int storedLevel, eTutorialType expected, bool coinKey, bool premiumKey, bool promotions, bool blocked)
    {
        using var rig = new FirstTimeRig(new LobbyFirstTimeExperienceConfig { HasCoinsMachineTutorial = true, HasPremiumCoinsMachineTutorial = premium, HasMigrationFunctionality = migration });
        // Matches both migrated rows but not "migration off", which leaves the migrated flag unset
        // as well as the build's switch.
        if (state.StartsWith("migrated", StringComparison.Ordinal))
        {
            PlayerPreferencesWriter.SetBool(PrefsFileManager.DID_MIGRATE_USER, true, PrefsFileManager.USER_MIGRATION_KEY);
        }

        if (state == "migrated, converted")
        {
            PlayerPreferencesWriter.SetBool(M.DID_COMPLETE_FIRST_TIME_PREMIUM_COIN_MACHINE_EXPERIENCE, true, M.LOBBY_FIRST_TIME_EXPERIENCE);
        }

        if (state == "coin walk done")
        {
            PlayerPreferencesWriter.SetBool(M.DID_COMPLETE_FIRST_TIME_COIN_MACHINE_EXPERIENCE, true, M.LOBBY_FIRST_TIME_EXPERIENCE);
        }

        // Compared with the level 5 that the rig requires for the premium machine fv_b: with the
        // premium switch on, 5 selects PREMIUM_COINS, while 4 falls back to COINS. Rows without
        // the switch store 0.
        PlayerPreferencesWriter.SetInt(M.LEVEL_KEY, storedLevel);
        // Starts at the opposite of the expected value, so the assertion below passes only if the
        // walk's start itself wrote the flag.
        rig.Ads.m_shouldEnablePromos = !promotions;

        var manager = rig.Start();

        Assert.Equal(expected, manager.m_tutorialType);
        // AFTER_UPDATE stores both keys as soon as it is chosen. In the converted and done rows
        // the one key that reads true was put there by the test, so NONE adds no key of its own.
        Assert.Equal((coinKey, premiumKey), (FirstTimeRig.Stored(M.DID_COMPLETE_FIRST_TIME_COIN_MACHINE_EXPERIENCE), FirstTimeRig.Stored(M.DID_COMPLETE_FIRST_TIME_PREMIUM_COIN_MACHINE_EXPERIENCE)));
        Assert.Equal(promotions, rig.Ads.m_shouldEnablePromos);
        Assert.Equal(blocked, rig.InputBlocked());
    }

    [Fact]
    public void A_build_without_the_coin_walk_chooses_none_and_the_walk_goes_with_promotions_on()
    {
        using var rig = new FirstTimeRig(new LobbyFirstTimeExperienceConfig());
        rig.Ads.m_shouldEnablePromos = false;

        var manager = rig.Start();
        rig.Rig.Host.RunFrames(2);

        Assert.Equal(eTutorialType.NONE, manager.m_tutorialType);
        Assert.False(manager.IsAlive);
        Assert.True(rig.Ads.m_shouldEnablePromos);
        Assert.False(M.ShouldStartFirstTimeCoinMachineExperience());
    }

    // where the lobby starts → the tile is spotlit on the all tab; a machine far along the grid is scrolled to first
    [Theory]
    [InlineData("fv_c", false)]
    [InlineData("fv_c", true)]
    [InlineData("fv_r", false)]
    public void The_coin_walk_spotlights_the_default_machine_points_at_it_and_a_tap_opens_it(string machine, bool onFavorites)
    {
        string[] order = ["fv_a", "fv_b", "fv_c", "fv_d", "fv_e", "fv_f", "fv_g", "fv_h", "fv_i", "fv_j", "fv_k", "fv_l", "fv_m", "fv_n", "fv_o", "fv_p", "fv_q", "fv_r"];
        using var rig = new FirstTimeRig(new LobbyFirstTimeExperienceConfig { HasCoinsMachineTutorial = true }, order, machine);
        var manager = rig.Start(gui =>
        {
            if (onFavorites)
            {
                gui.CurrentTabType = eTabType.FAVORITES;
            }
        });
        // The far machine has no tile yet, so in its row the tile must come into being through the
        // walk's scrolling.
        Assert.Empty(rig.Rig.Tiles("fv_r"));

        rig.Rig.Host.RunUntil(() => manager.m_darkFocusInstance != null, 600);
        Assert.Equal(eTabType.ALL, rig.Gui.CurrentTabType);
        // The blocker is up when a coin walk is chosen and must be gone once the darkening exists,
        // or the tap on the tile could not get through.
        Assert.False(rig.InputBlocked());
        Assert.False(manager.m_blockTouchCollider!.ActiveSelf);
        var tile = manager.m_focusedTile!;
        Assert.Equal(machine, tile.machineName);
        var focusedAt = rig.Engine.Time.Time;
        var arrow = manager.m_arrowSprite!;
        // Stops 0.05 s short of the tween's end: the arrow must stay inactive until the darkening
        // has closed in.
        rig.Rig.RunFor(M.TWEEN_DURATION - 0.05);
        Assert.False(arrow.ActiveSelf);

        // Crosses the rest of the tween and the whole fade-in, with 0.02 s, two of the rig's 0.01
        // s frames, to spare, so both sprites should be fully opaque.
        rig.Rig.RunFor(0.05 + M.FADE_IN_TWEEN_DURATION + 0.02);
        // World width of the tile: the collider's local width times the accumulated scale. The
        // pointer's offsets are fractions of it.
        var width = tile.Object.Get<BoxCollider>()!.Size.X * tile.Object.LossyScale.X;
        var centre = tile.Object.TransformPoint(new Vector3(tile.Object.Get<BoxCollider>()!.Offset, 0f));
        var focusZ = manager.m_darkFocusInstance!.Object.Position.Z;
        Assert.Equal(1f, arrow.Get<SpriteView>()!.Tint.A, 2);
        Assert.Equal(1f, manager.m_enterMachineInfo!.Get<SpriteView>()!.Tint.A, 2);
        Assert.Equal(new Vector3(centre.X, centre.Y + (0.625f * width), focusZ - 2f), manager.m_enterMachineInfo.Position);
        // The arrow begins 1.05 widths right of the centre and swings left. With a centre of 0 and
        // a width of 100 it starts at 105, is found between 104 and 105 just after the fade, and
        // between 85 and 87 near the end of the swing time.
        var start = centre.X + (1.05f * width);
        Assert.InRange(arrow.Position.X, start - 1f, start);
        rig.Rig.RunFor(M.ARROW_SWING_SECONDS - 0.04);
        Assert.InRange(arrow.Position.X, start - 20f, start - 18f);
        Assert.Equal((centre.Y, focusZ - 2f), (arrow.Position.Y, arrow.Position.Z));
        Assert.True(rig.Engine.Time.Time - focusedAt > M.TWEEN_DURATION);

        // Taps the tile itself, not the arrow: the tap must reach the tile while the darkening is
        // up, open the machine once and end the walk.
        rig.Rig.Host.TapWorld(new Vector2(centre.X, centre.Y));
        rig.Rig.Host.RunFrames(3);

        Assert.Equal(["open " + machine], rig.Rig.Heard);
        Assert.False(manager.IsAlive);
        Assert.Null(rig.Engine.Find(Frelvik.Game.Lobbies.Gui.FVLobbyGUI.DARK_FOCUS_TEMPLATE + "(Clone)"));
        // The walk is done only once the machine has run its part.
        Assert.True(M.ShouldStartFirstTimeCoinMachineExperience());
    }

    // A screen opened over the lobby while the darkening closes in: the arrow and the bubble come
    // under it and draw nothing, nor does the darkening, until the screen closes; a screen of the
    // walk's own (under its object) hides nothing.
    [Fact]
    public void A_screen_open_over_the_lobby_holds_the_walks_darkening_and_pointer_back_until_it_closes()
    {
        using var rig = new FirstTimeRig(new LobbyFirstTimeExperienceConfig { HasCoinsMachineTutorial = true });
        var manager = rig.Start();
        rig.Rig.Host.RunUntil(() => manager.m_darkFocusInstance != null, 600);
        var over = new SceneObject("OverTheLobby", rig.Rig.LobbyRoot);
        var screen = over.Add(new Frelvik.Game.UI.Screens.Screen());
        rig.Rig.RunFor(M.TWEEN_DURATION + M.FADE_IN_TWEEN_DURATION + 0.1);

        // The pointer goes on with its tween while covered: its object is active and merely not
        // drawn.
        Assert.True(manager.m_arrowSprite!.ActiveSelf);
        Assert.True(manager.hiddenByScreen);
        Assert.Empty(WalkDraws(rig, manager));

        // Added before the covering screen closes, so hiddenByScreen can turn false only if a
        // screen under the walk's own object is left out of account.
        var own = new SceneObject("WalksOwn", manager.Object);
        own.Add(new Frelvik.Game.UI.Screens.Screen());
        screen.Close();
        rig.Rig.Host.RunFrames(2);

        Assert.False(manager.hiddenByScreen);
        Assert.Equal(["Arrow", "EnterMachineInfo", Frelvik.Game.Lobbies.Gui.FVLobbyGUI.DARK_FOCUS_TEMPLATE + "(Clone)"], WalkDraws(rig, manager));
        Assert.Equal(1f, manager.m_arrowSprite.Get<SpriteView>()!.Tint.A, 2);
    }

    // The objects of the walk that drew in the last frame, by name.
    private static List<string> WalkDraws(FirstTimeRig rig, M manager) =>
        [.. rig.Rig.Host.Renderer.LastFrame.Where(r => r.Command.Source is { } source && (source == manager.Object || source.GetInParents<M>() == manager))
            .Select(r => r.ObjectName!).Distinct().Order(StringComparer.Ordinal)];

    [Fact]
    public void A_default_machine_without_a_tile_logs_gives_touches_back_and_walks_nowhere()
    {
        using var rig = new FirstTimeRig(new LobbyFirstTimeExperienceConfig { HasCoinsMachineTutorial = true }, defaultMachine: "fv_nowhere");
        var manager = rig.Start();
        // Touches are blocked from the start, so the walk that finds no tile has to release them
        // itself.
        Assert.True(rig.InputBlocked());

        rig.Rig.Host.RunUntil(() => !manager.IsAlive, 600);

        Assert.False(manager.IsAlive);
        Assert.False(rig.InputBlocked());
        Assert.True(rig.Rig.Logged("no tile of 'fv_nowhere'"));
        Assert.Empty(rig.Rig.Heard);
        // Giving up stores no completion, so the walk stays due.
        Assert.True(M.ShouldStartFirstTimeCoinMachineExperience());
    }

    // black diamonds, how the claim screen goes → the shown amounts and the premium coins credited
    [Theory]
    [InlineData(7L, "claim", "7", "4", 4L)]
    [InlineData(7L, "close", "7", "4", 0L)]
    [InlineData(1_234_567L, "claim", "1,234,567", "617,284", 617_284L)]
    [InlineData(0L, "none", null, null, 0L)]
    public void The_migrated_players_conversion_credits_once_at_the_claim(long blackDiamonds, string action, string? shownDiamonds, string? shownCoins, long credited)
    {
        using var rig = new FirstTimeRig(new LobbyFirstTimeExperienceConfig { HasCoinsMachineTutorial = true, HasMigrationFunctionality = true });
        PlayerPreferencesWriter.SetBool(PrefsFileManager.DID_MIGRATE_USER, true, PrefsFileManager.USER_MIGRATION_KEY);
        PlayerPreferencesWriter.SetLong(PrefsFileManager.BLACK_DIAMONDS_KEY, blackDiamonds, PrefsFileManager.USER_MIGRATION_KEY);
        var before = rig.Player.getPremiumBalance();
        var manager = rig.Start();
        rig.Rig.Host.RunFrames(2);

        var screen = manager.m_convertBlackDiamondsScreenInstance;
        // Without diamonds there is nothing to convert: no claim screen is made, and the walk
        // still ends with its key stored.
        if (shownDiamonds == null)
        {
            Assert.Null(screen);
        }
        else
        {
            var texts = screen!.Object.Get<FirstTimeExperienceTutorialAfterUpdate>()!;
            // Half of 7 is 3.5, which goes to the even 4; half of 1,234,567 is 617,283.5, which
            // goes to the even 617,284. The texts group digits by thousands.
            Assert.Equal((shownDiamonds, shownCoins), (texts.BlackDiamondsText!.Text, texts.PremiumCoinsText!.Text));
            var claim = screen.Object.GetInChildren<UiButton>()!;
            if (action == "claim")
            {
                claim.SimulateClick();
                // Read before another frame runs: the credit belongs to the press, not to the
                // screen's closing.
                Assert.Equal(before + credited, rig.Player.getPremiumBalance());
                // A second press and a direct call of the handler must both add nothing, as the
                // check after the wait confirms.
                claim.SimulateClick();
                manager.onClaimButtonClick();
            }
            else
            {
                // Closing without a claim forfeits the credit but still completes the walk, so it
                // is not due again.
                screen.Close();
            }

            rig.Rig.RunFor(3.0);
            Assert.False(screen.IsAlive);
        }

        Assert.Equal(before + credited, rig.Player.getPremiumBalance());
        Assert.False(manager.IsAlive);
        Assert.True(FirstTimeRig.Stored(M.DID_COMPLETE_FIRST_TIME_COIN_MACHINE_EXPERIENCE));
        Assert.False(M.ShouldStartFirstTimeExperienceAfterUpdate());
        Assert.True(rig.Ads.m_shouldEnablePromos);
    }

    // conversion value, black diamonds → premium coins (single precision, halves to even)
    [Theory]
    [InlineData(0.5f, 7L, 4L)]
    [InlineData(0.5f, 5L, 2L)]
    [InlineData(1.5f, 3L, 4L)]
    [InlineData(-2f, 3L, 0L)]
    [InlineData(3f, long.MaxValue, long.MaxValue)]
    public void Black_diamonds_convert_in_single_precision_with_halves_to_even(float value, long diamonds, long coins) =>
        Assert.Equal(coins, FirstTimeExperienceTutorialAfterUpdate.Convert(value, diamonds));

    [Fact]
    public void Completing_a_walk_stores_its_key_reports_the_coin_walk_and_allows_promotions()
    {
        using var rig = new FirstTimeRig(new LobbyFirstTimeExperienceConfig { HasCoinsMachineTutorial = true, HasPremiumCoinsMachineTutorial = true, HasMigrationFunctionality = true });
        Frelvik.Game.Kernel.Diagnostics.StubCalls.Clear();
        M.DisablePromotionsBeforeTutorialStart();
        Assert.False(rig.Ads.m_shouldEnablePromos);

        // Completing AFTER_UPDATE settles the premium walk too, but leaves the coin walk due and
        // reports nothing to the attribution service.
        M.OnCompleteExperience(eTutorialType.AFTER_UPDATE);
        Assert.True(rig.Ads.m_shouldEnablePromos);
        Assert.False(M.ShouldStartFirstTimePremiumCoinMachineExperience());
        Assert.True(M.ShouldStartFirstTimeCoinMachineExperience());

        Assert.Equal(0, rig.TutorialsCompleted);
        M.OnCompleteExperience(eTutorialType.COINS);
        Assert.False(M.ShouldStartFirstTimeCoinMachineExperience());
        Assert.Equal(1, rig.TutorialsCompleted);
        // The coin and premium walks are done now. The flag is set off by hand to show that the
        // call leaves it as it is and does not switch promotions on.
        rig.Ads.m_shouldEnablePromos = false;
        M.DisablePromotionsBeforeTutorialStart();
        Assert.False(rig.Ads.m_shouldEnablePromos);
    }
}
