/*
 * Covers the lobby's parts one by one, from pure functions called with plain values to screens
 * opened in a DurmastLobbyRig and stepped by frames. OpenBuiltIn gives the lobby with the build's
 * own machines, while OpenSelection makes a free-spins choice with any number of invented ones.
 * Many checks go through ButtonsOf, the lobby's lookup from machine name to buttons, because a
 * button left there after its screen closes would be stale. Collect tests put a CollectProvider in
 * the static instance and must dispose of it afterwards.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Rewards;
using Frelvik.Game.Skins.Durmast;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Skins.Durmast;

/// <summary>
/// The Durmast lobby's smaller pieces: the build file's switches, the locked text, the featured
/// slot's choice, the free-spins machine choice (pages, places, dots, page turns, the gift handed
/// to the chosen machine), the candidates of a gift, the collect button's wheel entry and one
/// collect per press, and the in/out without a controller.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DurmastLobbyPiecesTests
{
    [Fact]
    public void The_durmast_build_turns_on_its_level_rules_the_machine_tutorial_and_the_inbox()
    {
        using var rig = new DurmastLobbyRig();
        var config = GameConfig.data!;

        Assert.Equal(("durmastslots", true, true, true), (config.APP_ID, config.useDurmastCasinoLevelCalculations, config.HAS_MACHINE_FIRST_TIME_EXPERIENCE, rig.Values.hasInboxService));
    }

    /// <summary>
    /// Zero or less means not required, so level −3 leaves only the balance. The 9,000,000,000 row
    /// needs a 64-bit balance.
    /// </summary>
    [Theory]
    [InlineData(0, 0L, "")]
    [InlineData(5, 0L, "5")]
    [InlineData(0, 250000L, "250,000")]
    [InlineData(12, 1000000L, "12 AND 1,000,000")]
    [InlineData(-3, 9000000000L, "9,000,000,000")]
    public void The_locked_text_joins_level_and_balance_only_when_both_are_required(int level, long balance, string text) =>
        Assert.Equal(text, DurmastSlotsLobbyGUI.LockedText(level, balance));

    [Fact]
    public void The_featured_slot_shows_the_stored_choice_else_the_default_and_a_named_machine_is_stored()
    {
        using var rig = new DurmastLobbyRig();
        var gui = rig.OpenBuiltIn();
        Assert.Equal(DurmastLobbyTemplates.DEFAULT_FEATURED, gui.m_featuredMachineButton!.machineName);
        Assert.Equal(DurmastLobbyTemplates.DEFAULT_FEATURED + DurmastSlotsLobbyGUI.THEME_SUFFIX, gui.m_featuredSprite!.Sprite);

        gui.setFeaturedMachineByName("vivivivodurmastslots", null);
        Assert.Equal("vivivivodurmastslots", PlayerPreferencesWriter.GetString(DurmastSlotsLobbyGUI.FEATURED_MACHINE_KEY));
        // The same button object changes machine, so the lookup must list it under the new name
        // and drop it from the old one.
        Assert.Contains(gui.m_featuredMachineButton, gui.ButtonsOf("vivivivodurmastslots"));
        Assert.DoesNotContain(gui.m_featuredMachineButton, gui.ButtonsOf(DurmastLobbyTemplates.DEFAULT_FEATURED));
        rig.Close();

        // The lobby is closed and opened again, so the choice can only come from the stored
        // preference.
        var again = rig.OpenBuiltIn();
        Assert.Equal("vivivivodurmastslots", again.m_featuredMachineButton!.machineName);
        Assert.Equal("vivivivodurmastslots" + DurmastSlotsLobbyGUI.THEME_SUFFIX, again.m_featuredSprite!.Sprite);

        // A name the build does not list changes nothing on the slot.
        again.setFeaturedMachineByName("nosuchmachine", null);
        Assert.Equal("vivivivodurmastslots", again.m_featuredMachineButton.machineName);
    }

    /// <summary>
    /// Division by eight rounded up: 8 machines fill one page, and the ninth opens a second.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(8, 1)]
    [InlineData(9, 2)]
    [InlineData(17, 3)]
    public void Free_spins_machines_fill_eight_to_a_page(int machines, int pages) =>
        Assert.Equal(pages, FreeSpinsMachineSelection.PagesFor(machines));

    [Fact]
    public void The_ninth_machine_tops_the_second_pages_first_column_and_seventeen_give_three_centred_dots()
    {
        using var rig = new DurmastLobbyRig();
        var selection = OpenSelection(rig, 17);
        var buttons = selection.getMachineButtonsList();
        var first = buttons[0].Object.LocalPosition;

        Assert.Equal(Enumerable.Range(0, 17).Select(i => "m" + i), buttons.Select(b => b.machineName));
        // Tiles run down before they run right: the second sits one row below the first. A column
        // holds two and a page four columns, so tile 8 starts four columns along.
        Assert.Equal(new Vector3(0f, -selection.m_YDistance, 0f), buttons[1].Object.LocalPosition - first);
        Assert.Equal(new Vector3(4f * selection.m_XDistance, 0f, 0f), buttons[8].Object.LocalPosition - first);
        // Dots are 25 apart around the middle one, (i − 1) × 25 for three pages. Only the first is
        // lit on opening.
        Assert.Equal([-25f, 0f, 25f], selection.indicationSpriteArray.Select(d => d.Object.LocalPosition.X));
        Assert.Equal([FreeSpinsMachineSelection.INDICATOR_ON, FreeSpinsMachineSelection.INDICATOR_OFF, FreeSpinsMachineSelection.INDICATOR_OFF], selection.indicationSpriteArray.Select(d => d.Sprite));
    }

    [Fact]
    public void Two_quick_page_turns_stop_on_a_page_boundary_and_the_ends_do_not_turn()
    {
        using var rig = new DurmastLobbyRig();
        var selection = OpenSelection(rig, 17);
        var container = selection.m_Container!;
        var start = container.Position.X;
        var page = 4f * selection.m_XDistance;

        // On the first page there is nothing before it, so no animation may even be created.
        selection.onPrevPage();
        Assert.Null(selection.m_Animation);
        selection.onNextPage();
        rig.Host.RunFrames(3);
        // The second press comes three frames after the first. Its target must be counted in whole
        // pages; measured from wherever the container then stood, it would stop short of two
        // pages.
        selection.onNextPage();
        rig.Host.RunUntil(() => !selection.m_IsAnimated);
        Assert.Equal(start - (2f * page), container.Position.X, 2);
        Assert.Equal(2, selection.m_CurrentPage);

        // Page numbers start at 0, so 2 is the last of three. The press is ignored and the third
        // dot stays lit.
        selection.onNextPage();
        Assert.False(selection.m_IsAnimated);
        Assert.Equal(FreeSpinsMachineSelection.INDICATOR_ON, selection.indicationSpriteArray[2].Sprite);
    }

    [Fact]
    public void Two_machines_stand_in_one_column_with_one_dot_at_the_centre()
    {
        using var rig = new DurmastLobbyRig();
        var selection = OpenSelection(rig, 2);
        var buttons = selection.getMachineButtonsList();

        Assert.Equal(buttons[0].Object.LocalPosition.X, buttons[1].Object.LocalPosition.X);
        Assert.Equal(0f, Assert.Single(selection.indicationSpriteArray).Object.LocalPosition.X);
        // A single page has no next one, so the page number stays at 0.
        selection.onNextPage();
        Assert.Equal(0, selection.m_CurrentPage);
    }

    [Fact]
    public void The_chosen_machine_gets_the_gift_before_it_is_asked_for_and_closing_the_choice_drops_its_tiles()
    {
        using var rig = new DurmastLobbyRig();
        var gui = rig.OpenBuiltIn();
        var events = new List<string>();
        gui.OnMachinePress += m => events.Add("open " + m);

        var selection = gui.openFreeSpinsSelectionScreen(["jadedragondurmastslots", "vivivivodurmastslots"], m => events.Add("gift " + m))!;
        var choice = selection.getMachineButtonsList().Single(b => b.machineName == "vivivivodurmastslots");
        Assert.Contains(choice, gui.ButtonsOf("vivivivodurmastslots"));
        choice.OnMachinePress();
        // Order matters here: the gift must already be assigned when the lobby asks for the
        // machine to open.
        Assert.Equal(["gift vivivivodurmastslots", "open vivivivodurmastslots"], events);

        selection.onClose();
        // Gives the closing animation time to finish. Afterwards the tile must be gone from the
        // lookup and the lobby must hold no selection.
        rig.Host.RunFrames(120);
        Assert.DoesNotContain(choice, gui.ButtonsOf("vivivivodurmastslots"));
        Assert.Null(gui.freeSpinsSelection);
    }

    [Fact]
    public void A_gifts_machines_are_listed_once_each_in_the_whole_lists_order()
    {
        string[] all = ["a", "b", "c", "d"];

        // The result follows the first list, not the gift: d, b, d, x becomes b, d, with the
        // repeat and the unknown x dropped.
        Assert.Equal(["b", "d"], DurmastSlotsLobby.Candidates(all, ["d", "b", "d", "x"]));
        Assert.Empty(DurmastSlotsLobby.Candidates(all, ["x"]));
    }

    [Fact]
    public void A_free_spins_gift_offers_the_builds_machines_it_names_and_one_naming_none_opens_nothing()
    {
        using var rig = new DurmastLobbyRig();
        var gui = rig.OpenBuiltIn();
        var lobby = rig.Root.Add(new DurmastSlotsLobby { m_GUI = gui });
        rig.Host.RunFrames(1);
        var errors = new List<string>();
        // Subscribed before the gift is added, so the error from the first call is caught.
        rig.Host.Engine.Log.LineLogged += e => { if (e.Level == LogLevel.Error) { errors.Add(e.Text); } };

        lobby.InboxService_onFreeSpinsGiftAdd(5, 1000, ["fv_goldpots", "nosuchmachine"]);
        Assert.Null(gui.freeSpinsSelection);
        Assert.Contains(errors, e => e.Contains("free spins", StringComparison.Ordinal));

        // The repeated name yields one tile, and the two tiles come out in the lobby's order
        // rather than the gift's.
        lobby.InboxService_onFreeSpinsGiftAdd(5, 1000, ["jadedragondurmastslots", "treasuresofpersiadurmastslots", "jadedragondurmastslots"]);
        Assert.Equal(["treasuresofpersiadurmastslots", "jadedragondurmastslots"], gui.freeSpinsSelection!.getMachineButtonsList().Select(b => b.machineName));
    }

    [Fact]
    public void A_gifts_press_without_the_friends_permission_only_asks_for_it()
    {
        using var rig = new DurmastLobbyRig();
        Frelvik.Game.Rewards.Gifts.FriendsGiftsTemplates.Register(rig.Host.Engine);
        var gui = rig.OpenBuiltIn();
        var lobby = rig.Root.Add(new DurmastSlotsLobby { m_GUI = gui });
        rig.Host.RunFrames(1);

        lobby.onGiftsClicked();
        rig.Host.RunFrames(1);

        // Inactive screens are counted too, so a hidden second copy would fail the test. The gift
        // screen itself must not have been opened.
        Assert.Single(gui.Object.GetAllInChildren<Frelvik.Game.Rewards.Gifts.FBGiftsNoPermissonScreen>(includeInactive: true));
        Assert.Null(lobby.m_DurmastFBGiftServiceScreen);
    }

    /// <summary>
    /// The collect now ready is number made + 1. With four made it is the fifth, which earns the
    /// wheel; with three made it is the fourth, and the ordinary coin rises instead.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void With_five_collects_required_and_four_made_the_ready_collect_slides_the_wheel_in(int made, bool wheel)
    {
        using var rig = new DurmastLobbyRig();
        rig.Values.numberOfCollectsRequiredForBonus = 5;
        using var provider = new CollectProvider(made);
        var collect = rig.OpenBuiltIn().collectButton!;
        var wheelObject = new SceneObject("Wheel", collect.Object);
        collect.wheelObject = wheelObject;
        var coin = collect.coinObject!;
        // The coin's resting height is read before Display moves it, so the check measures the
        // rise and not the place the template gives it.
        var coinAt = coin.LocalPosition.Y;

        collect.Display(true, "00:00");
        rig.Host.RunFrames(120);

        Assert.Equal(wheel ? DurmastSlotsCollectButton.WHEEL_RISE : 0f, wheelObject.LocalPosition.Y, 2);
        Assert.Equal(wheel ? 0f : DurmastSlotsCollectButton.COIN_RISE, coin.LocalPosition.Y - coinAt, 2);
    }

    [Fact]
    public void One_press_down_collects_once_until_the_coin_has_risen()
    {
        using var rig = new DurmastLobbyRig();
        using var provider = new CollectProvider(0);
        var collect = rig.OpenBuiltIn().collectButton!;
        var presses = 0;
        collect.OnCollectPress += () => presses++;
        collect.Display(true, "00:00");

        // The second press comes in the same frame and is swallowed. After 60 frames the coin has
        // risen and a press counts again, giving two presses and two recorded collects from three
        // calls.
        collect.onCollect();
        collect.onCollect();
        rig.Host.RunFrames(60);
        collect.onCollect();
        rig.Host.RunFrames(60);

        Assert.Equal((2, 2), (presses, provider.Made));
    }

    [Fact]
    public void A_lobby_without_an_in_out_controller_enters_and_exits_at_once()
    {
        using var rig = new DurmastLobbyRig();
        var gui = rig.OpenRing(2);
        var done = 0;

        // No frame is run, so both callbacks must come inside the calls themselves. A lobby that
        // waited for an animation here would leave the count at 0.
        gui.runStageEnterAnimationSequence(() => done++);
        gui.runStageExitAnimationSequence(() => done++);

        Assert.Equal(2, done);
    }

    [Fact]
    public void The_free_spins_counter_marks_the_last_spin_in_its_gift_look_and_hides_with_none_left()
    {
        using var rig = new DurmastLobbyRig();
        var root = new SceneObject("FreeSpinsContainer");
        SpriteView Part(string name) => new SceneObject(name, root).Add(new SpriteView());
        var back = Part("Back");
        var giftBack = Part("GiftBack");
        var lastGift = Part("LastGift");
        var last = new SceneObject("Last", root);
        var text = new SceneObject("Text", root);
        text.Add(new TextLabel());
        var container = root.Add(new DurmastSlotsFreeSpinsContainer
        {
            freeSpinsTextObject = text,
            lastSpinObject = last,
            m_BackgroundSprite = back,
            m_BackgroundGiftSprite = giftBack,
            m_LastSpinGiftSprite = lastGift,
        });
        Assert.False(container.isFreeSpinsContainerActive);

        // One spin left shows a last-spin marker, and isGift picks the gift marker and gift
        // background over the plain ones.
        container.setFreeSpins(1, isGift: true, isInitialWin: false);
        Assert.Equal((true, false, true, false, true, "1"), (container.isFreeSpinsContainerActive, last.ActiveSelf, lastGift.Object.ActiveSelf, back.Object.ActiveSelf, giftBack.Object.ActiveSelf, text.Get<TextLabel>()!.Text));

        // With none left, the container and both markers go off, but the background and the text
        // keep their last state: the gift background stays on and the text still reads 1.
        container.setFreeSpins(0, isGift: false, isInitialWin: false);
        Assert.Equal((false, false, false, false, true, "1"), (container.isFreeSpinsContainerActive, last.ActiveSelf, lastGift.Object.ActiveSelf, back.Object.ActiveSelf, giftBack.Object.ActiveSelf, text.Get<TextLabel>()!.Text));

        container.setFreeSpins(12, isGift: false, isInitialWin: true);
        Assert.Equal((true, false, true, false, "12"), (container.isFreeSpinsContainerActive, last.ActiveSelf, back.Object.ActiveSelf, giftBack.Object.ActiveSelf, text.Get<TextLabel>()!.Text));
    }

    /// <summary>
    /// The angle is cut down to whole slices: with 8 slices of 45°, 100° gives 2 × 45 = 90 and
    /// 44.9° gives 0. Seven slices show that a slice is a whole number of degrees: 360 / 7 is taken
    /// as 51, so 110° gives 2 × 51 = 102.
    /// </summary>
    [Theory]
    [InlineData(8, 100f, 90f)]
    [InlineData(8, 44.9f, 0f)]
    [InlineData(7, 110f, 102f)]
    [InlineData(7, 50f, 0f)]
    public void The_spinner_turns_in_whole_slice_steps(int slices, float turned, float shown) =>
        Assert.Equal(shown, DurmastLoadingAnimation.StepAngle(turned, slices));

    /// <summary>
    /// Opens the selection straight from its template, without a lobby around it. Machine names
    /// count from m0, so the ninth machine is m8.
    /// </summary>
    private static FreeSpinsMachineSelection OpenSelection(DurmastLobbyRig rig, int machines)
    {
        var template = rig.Host.Engine.Templates.Get(DurmastSlotsLobbyGUI.FREE_SPINS_SELECTION_TEMPLATE, DurmastSkin.LOBBY_TAG)!;
        var screen = rig.Host.Engine.Instantiate(template);
        var selection = screen.Get<FreeSpinsMachineSelection>()!;
        selection.Setup([.. Enumerable.Range(0, machines).Select(i => "m" + i)], null);
        rig.Host.RunFrames(1);
        return selection;
    }

    // A collect provider that counts the collects made toward the bonus.
    private sealed class CollectProvider : CollectAppEnvironmentExtension, IDisposable
    {
        public CollectProvider(int made)
        {
            Made = made;
            // Replaces the one static provider, so only one of these can be in force at a time;
            // Dispose clears it again for later tests.
            instance = this;
        }

        public int Made { get; private set; }

        public override int getCollectProgression() => Made;

        /// <summary>
        /// Each recorded collect adds one to the same number that getCollectProgression returns, so
        /// a test can read Made to see how many went through.
        /// </summary>
        public override void setNewCollectProgression() => Made++;

        public void Dispose() => instance = null!;
    }
}
