/*
 * Plays the bonus pickers from start to payout and checks that the score reaches the machine once,
 * whichever way the picker ends. A test opens a host, installs the services over it with Services,
 * brings a picker up from its registered template, clicks its buttons and steps frames until the
 * drawn game has started. The started game is a StandIn, which holds the score until the test
 * calls Finish. Each picker is started with a callback that adds to a list, so an empty list means
 * the score is still owed and a single entry means it was paid once.
 */
using System.Numerics;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.Pickers;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Bonuses;

/// <summary>
/// The three pickers on a headless host over a build whose picked games' bundles ship with it, the
/// picked games stand-ins that record what they were given and hand back when told.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BonusPickersTests
{
    /// <summary>
    /// The tag the box picker is given in Boxes and should pass on to its game; the emperor tests
    /// also register their templates under it.
    /// </summary>
    private const string Tag = "fv_test_pickers";

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(37)]
    public void However_long_the_player_waits_to_stop_the_box_shows_and_starts_the_game_drawn_at_the_press(int framesBeforeStop)
    {
        // The waits of 0, 4 and 37 frames stop the box at different points of its switching, so a
        // result taken from the icon on show at the stop would differ from the one drawn at the
        // press.
        using var host = new HeadlessHost(21);
        using var services = Services(host, FrelvikBundles);
        var (picker, ended) = Boxes(host, 300);
        // Read before any frame runs, so this is the draw made by the press itself and not one
        // made while the box spins.
        var drawn = DrawnAtPress(picker);

        host.RunFrames(framesBeforeStop);
        picker.regularBonusBox!.stopButton!.SimulateClick();
        // The stop does not start the game at once, so frames are stepped until PickedBonus is
        // set.
        host.RunUntil(() => picker.PickedBonus is not null, 300);

        Assert.Equal(drawn, picker.pickedBonusName);
        Assert.Equal(drawn, picker.regularBonusBox.Shown[^1]);
        Assert.Equal(BonusSelectionBox.IconSpriteName(drawn), picker.regularBonusBox.gameIconSprite!.Sprite);
        Assert.Equal(BonusSelectionBox.BoxSpriteName(BONUS_BOX_TYPE.REGULAR, opened: true), picker.regularBonusBox.boxSprite!.Sprite);
        // Starting the game pays nothing: the score now waits for the game to end.
        Assert.Empty(ended);
    }

    [Fact]
    public void The_picked_game_gets_the_pickers_score_tag_denomination_and_instructions_and_its_hand_back_reaches_the_machine_once()
    {
        using var host = new HeadlessHost(5);
        using var services = Services(host, FrelvikBundles);
        var (picker, ended) = Boxes(host, 425, instructions: true);
        DrawnAtPress(picker);
        picker.regularBonusBox!.stopButton!.SimulateClick();
        host.RunUntil(() => picker.PickedBonus is not null, 300);
        var game = Assert.IsType<StandIn>(picker.PickedBonus);
        // The four values come from the arguments and fixed settings in Boxes: the score 425, the
        // tag, the denominator 25 and the instructions switch.
        Assert.Equal((425L, Tag, 25, true), (game.startScore, game.resourceRequestTag, game.bonusDenominator, game.ShouldShowInstructions));
        // Both are taken while the picker is alive, because its object is gone after the next 60
        // frames and the machine is reached only through it.
        var pickerObject = picker.Object;
        var machine = pickerObject.Parent!;

        // The picker's screen closes a moment later; the game, started beside it, stays and the score waits for it.
        host.RunFrames(60);
        Assert.False(pickerObject.IsAlive);
        Assert.True(game.Object.IsAlive);
        Assert.Empty(ended);

        game.Finish(510);
        // Must not reach the list: StandIn.Finish returns early once HasEnded is set, so 510 stays
        // the only payout.
        game.Finish(999);
        host.RunFrames(60);
        Assert.Equal([510L], ended);
        Assert.False(game.Object.IsAlive);

        // The bundle's template wraps the game in an object of its own: it goes with the game's screen.
        Assert.Empty(machine.Children);
    }

    [Fact]
    public void A_picker_closed_over_before_a_game_started_pays_its_score_once_and_one_closed_after_leaves_the_pay_to_the_game()
    {
        using var host = new HeadlessHost(8);
        using var services = Services(host, FrelvikBundles);
        var (before, endedBefore) = Boxes(host, 150);
        // No box was pressed, so no game exists to carry the 150 and the closing picker has to pay
        // it itself.
        before.Object.Destroy();
        host.RunFrames(2);
        Assert.Equal([150L], endedBefore);

        var (after, endedAfter) = Boxes(host, 200);
        DrawnAtPress(after);
        after.regularBonusBox!.stopButton!.SimulateClick();
        host.RunUntil(() => after.PickedBonus is not null, 300);
        // Here the game already holds the score. If the closing picker paid as well, the 200 would
        // arrive twice, once now and once from Finish.
        after.Object.Destroy();
        host.RunFrames(2);
        Assert.Empty(endedAfter);
        ((StandIn)after.PickedBonus!).Finish(200);
        // No frame is stepped after Finish, so this also holds the game to handing its score back
        // within the call.
        Assert.Equal([200L], endedAfter);
    }

    [Fact]
    public void A_game_the_build_has_no_bundle_for_is_paid_as_the_plain_score_once()
    {
        using var host = new HeadlessHost(3);
        // Boxes still registers the games' templates, so what is absent here is only the bundles'
        // entries in the configuration, and those are what the picker goes by.
        using var services = Services(host, []);
        using var log = new LogCapture();
        var (picker, ended) = Boxes(host, 275);
        DrawnAtPress(picker);
        picker.regularBonusBox!.stopButton!.SimulateClick();
        // A fixed count, since PickedBonus stays null on this path and cannot be waited for.
        host.RunFrames(240);
        Assert.Equal([275L], ended);
        Assert.Null(picker.PickedBonus);
        Assert.Contains(log.Errors, l => l.Contains("has no bundle in this build", StringComparison.Ordinal));
    }

    [Fact]
    public void The_reel_answers_its_spin_only_after_the_start_and_once_then_starts_the_drawn_game_with_the_score_and_goes()
    {
        using var host = new HeadlessHost(13);
        using var services = Services(host, YaltorBundles);
        YaltorBonusSelectionTemplates.Register(host.Engine);
        foreach (var bundle in YaltorBundles)
        {
            // The reel's games share one template name and differ only by tag, the bundle's name,
            // so one StandIn is registered for each bundle.
            host.Engine.Templates.Register(YaltorBonusSelectionBonus.BONUS_TEMPLATE, StandIn.Template, bundle);
        }

        var made = host.Engine.Instantiate(host.Engine.Templates.Get(YaltorBonusSelectionTemplates.TEMPLATE, YaltorBonusSelectionTemplates.MachineTags[0])!);
        var picker = made.Get<YaltorBonusSelectionBonus>()!;
        var button = picker.m_SpinBtn!;
        // Clicked before StartBonus has given the reel a score or a target, so the click must be
        // ignored, not remembered and played later.
        button.SimulateClick();
        host.RunFrames(10);
        Assert.False(picker.m_DidSpin);

        var ended = new List<long>();
        picker.StartBonus(80, ended.Add);
        // Of the games with a bundle, these are the ones whose denomination divides 80. The draw
        // may fall on any of them, so the checks below go by m_TargetBonusIndex rather than a
        // fixed game.
        Assert.Contains(picker.m_TargetBonusIndex, new[] { 0, 2, 6, 7 });
        Assert.Equal(YaltorBonusSelectionBonus.BONUS_PREFAB_NAMES[picker.m_TargetBonusIndex], picker.m_WinningReelItem!.Sprite);
        Assert.Equal(picker.m_ReelSize + 4, picker.ReelItems.Count);
        button.SimulateClick();
        // The second click falls within the same spin and must not start another; the single game
        // and single payout checked at the end would show it if it did.
        button.SimulateClick();
        host.RunFrames(60);
        Assert.True(picker.m_DidSpin);
        Assert.InRange(picker.SpinProgress, 0.2f, 0.5f);
        // Without a loop source the fallback puts the expected value on both sides, so the pitch
        // is compared only when a source exists.
        Assert.Equal(YaltorBonusSelectionBonus.LoopPitch(picker.SpinProgress), picker.LoopSource?.Pitch ?? YaltorBonusSelectionBonus.LoopPitch(picker.SpinProgress), 3);

        // The reel removes itself after it has started the game, so its object going is the sign
        // that the whole spin and hand-over are done.
        host.RunUntil(() => !made.IsAlive, 900);
        var game = Assert.Single(host.Engine.FindAll<StandIn>());
        Assert.Equal(80, game.startScore);
        Assert.Empty(ended);
        game.Finish(80);
        Assert.Equal([80L], ended);
    }

    [Fact]
    public void With_no_game_suiting_the_score_the_reel_pays_it_as_a_plain_bonus_win_once_and_closes()
    {
        using var host = new HeadlessHost(2);
        using var services = Services(host, ["fv_bonus_maze"]);
        using var log = new LogCapture();
        YaltorBonusSelectionTemplates.Register(host.Engine);
        var made = host.Engine.Instantiate(host.Engine.Templates.Get(YaltorBonusSelectionTemplates.TEMPLATE, YaltorBonusSelectionTemplates.MachineTags[0])!);
        var ended = new List<long>();

        // The maze's denomination, 25, does not divide 80, and no other game's bundle is there.
        made.Get<YaltorBonusSelectionBonus>()!.StartBonus(80, ended.Add);
        // The spin button is not clicked: with no game to draw, the payout and the closing follow
        // from StartBonus alone.
        host.RunFrames(120);
        Assert.Equal([80L], ended);
        Assert.False(made.IsAlive);
        Assert.Contains(log.Errors, l => l.Contains("no bonus game suits the score 80", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    public void The_emperor_draws_its_game_at_creation_under_its_templates_tag_and_its_start_hands_the_game_the_score(ulong seed)
    {
        using var host = new HeadlessHost(seed);
        // No bundle is shipped, yet the games start: the emperor finds them under the machine's
        // tag, where the loop below registers them.
        using var services = Services(host, []);
        foreach (var name in EmperorBonusPicker.BONUSE_PREFAB_NAMES)
        {
            host.Engine.Templates.Register(name, () => StandIn.Template(name), Tag);
        }

        host.Engine.Templates.Register("bonus", () =>
        {
            var root = new SceneObject("Emperor");
            // The tag is set inside the template's factory, so it is in place before Instantiate
            // returns and the picker can look up its game with it.
            root.Add(new EmperorBonusPicker()).SetResourceRequestTag(Tag);
            return root;
        }, Tag);
        var machine = new SceneObject("Machine");
        var picker = host.Engine.Instantiate(host.Engine.Templates.Get("bonus", Tag)!, machine).Get<EmperorBonusPicker>()!;

        // Drawn at creation, before the launcher gives the picker the machine's tag.
        Assert.Equal(Tag, picker.CreationTag);
        var game = Assert.IsType<StandIn>(picker.mBonus);
        // Only the start of the name is compared, since the created object's name may carry more
        // than the template's.
        Assert.StartsWith(picker.DrawnTemplate, game.Object.Name, StringComparison.Ordinal);
        // Changed after the game was made, so it can affect neither the draw nor the game; the
        // game's own tag is still empty further down.
        picker.SetResourceRequestTag("fv_other");
        var ended = new List<long>();
        picker.StartBonus(350, ended.Add);
        host.RunFrames(2);
        // The picker goes once it has handed over the score, while the game stays to be finished.
        Assert.False(picker.Object.IsAlive);
        Assert.Equal(350, game.startScore);
        Assert.Empty(game.resourceRequestTag);
        game.Finish(350);
        Assert.Equal([350L], ended);
    }

    [Fact]
    public void Over_many_creations_the_emperor_draws_both_games()
    {
        using var host = new HeadlessHost(30);
        using var services = Services(host, []);
        foreach (var name in EmperorBonusPicker.BONUSE_PREFAB_NAMES)
        {
            host.Engine.Templates.Register(name, () => StandIn.Template(name), Tag);
        }

        var drawn = new HashSet<string>();
        for (var i = 0; i < 20; i++)
        {
            var root = new SceneObject("Emperor");
            var picker = root.Add(new EmperorBonusPicker());
            // The draw can be read as soon as the component is added, with no start, tag or frame
            // needed.
            drawn.Add(picker.DrawnTemplate);
        }

        // Both sides are sorted because a set keeps no order of its own; equality then means each
        // template was drawn and nothing else was.
        Assert.Equal(EmperorBonusPicker.BONUSE_PREFAB_NAMES.Order(), drawn.Order());
    }

    /// <summary>
    /// BundleOf gives null for a name without a bundle, and OfType drops those entries.
    /// </summary>
    private static IReadOnlyList<string> FrelvikBundles => [.. FrelvikBonusNames.All.Select(FrelvikBonusNames.BundleOf).OfType<string>()];

    /// <summary>
    /// BONUS_BUNDLES holds null for games without a bundle. Dropping them shifts the positions, so
    /// an index into this list is not a bonus index.
    /// </summary>
    private static IReadOnlyList<string> YaltorBundles => [.. YaltorBonusSelectionBonus.BONUS_BUNDLES.OfType<string>()];

    /// <summary>
    /// Presses the regular box and returns the name it drew. Both boxes' buttons must go off at
    /// once, so a second press cannot draw again or open the other box. The box is left spinning,
    /// and the caller has to click its stop button to go on. Call it once for each picker, after
    /// Boxes.
    /// </summary>
    private static string DrawnAtPress(FrelvikBonusSelectionScreen picker)
    {
        picker.regularBonusBox!.boxButton!.SimulateClick();
        Assert.False(picker.regularBonusBox.boxButton.Enabled);
        Assert.False(picker.quickBonusBox!.boxButton!.Enabled);
        Assert.True(picker.regularBonusBox.IsSpinning);
        Assert.Contains(picker.DrawnBonusName, FrelvikBonusNames.Of(BONUS_BOX_TYPE.REGULAR));
        return picker.DrawnBonusName;
    }

    /// <summary>
    /// Registers the templates, creates the picker under a machine object and starts it with the
    /// score. The host's services must be installed first. The returned list receives what is paid
    /// back, and two frames have run by then, so the boxes are ready to press.
    /// </summary>
    private static (FrelvikBonusSelectionScreen Picker, List<long> Ended) Boxes(HeadlessHost host, long score, bool instructions = false)
    {
        FrelvikBonusSelectionTemplates.Register(host.Engine);
        foreach (var bundle in FrelvikBundles)
        {
            // Name and tag are both the bundle's name, the pair the picker loads a game by.
            host.Engine.Templates.Register(bundle, () =>
            {
                var wrapper = new SceneObject(bundle);
                host.Engine.Instantiate(StandIn.Template("Game"), wrapper);
                return wrapper;
            }, bundle);
        }

        var machine = new SceneObject("Machine");
        var made = host.Engine.Instantiate(host.Engine.Templates.Get(FrelvikBonusSelectionTemplates.TEMPLATE, FrelvikBonusSelectionTemplates.MachineTags[0])!, machine);
        var picker = made.Get<FrelvikBonusSelectionScreen>()!;
        var ended = new List<long>();
        // These settings come before StartBonus so that they are in place when the picker starts a
        // game and passes them on.
        picker.ShouldShowInstructions = instructions;
        picker.SetResourceRequestTag(Tag);
        picker.SetBonusDenominator(25);
        picker.StartBonus(score, ended.Add);
        host.RunFrames(2);
        return (picker, ended);
    }

    /// <summary>
    /// Installs the services the pickers need for as long as the returned scope lives. Declared
    /// after the host, the scope is disposed before it, which matters because the log runs over the
    /// host's engine. An empty list of bundles adds no entries to the built-in configuration.
    /// </summary>
    private static GameServicesScope Services(HeadlessHost host, IEnumerable<string> shippedBundles)
    {
        new SceneObject("MainCamera").Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), IsMain = true });
        var values = GameConfigLoader.BuiltIn();
        foreach (var bundle in shippedBundles)
        {
            // The entry alone marks the bundle as shipped; its content comes from the templates
            // the tests register, not from a file.
            values.AssetBundles.Add(new AssetBundleConfiguration { name = bundle, version = 0, assetBundleType = AssetBundleType.Prefab });
        }

        return GameServices.Scope()
            .Install(LogManager.Slot, LogManager.Over(host.Engine))
            .Install(ScreenManager.Slot, new ScreenManager())
            .Install(GameConfig.Slot, new GameConfig(values))
            .Install(AssetBundleManager.Slot, new AssetBundleManager())
            .Install(PlayerPreferencesWriter.StoreSlot, new MemorySettingsStore())
            .Install(PlayerPreferencesWriter.LogSlot, host.Engine.Log);
    }

    /// <summary>A picked game that records what it was started with and hands back when told, closing its screen.</summary>
    private sealed class StandIn : AbstractBonus
    {
        /// <summary>
        /// Takes no argument so that it can be passed as a template factory as it stands.
        /// </summary>
        public static SceneObject Template() => Template("StandInGame");

        public static SceneObject Template(string name)
        {
            var root = new SceneObject(name);
            root.Add(new Screen());
            root.Add(new StandIn());
            return root;
        }

        /// <summary>
        /// Ends the game with the given score and closes its screen; once the game has ended,
        /// further calls do nothing.
        /// </summary>
        public void Finish(long score)
        {
            if (HasEnded)
            {
                return;
            }

            // The score is handed back before the screen closes, so the payout does not depend on
            // an object that is going away.
            EndBonus(score);
            Object.Get<Screen>()!.Close();
        }

        /// <summary>
        /// Left empty so that the game does nothing by itself and its score moves only when a test
        /// calls Finish.
        /// </summary>
        protected override void PlayBonus(long score)
        {
        }
    }
}
