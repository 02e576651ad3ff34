/*
 * Checks the player card and the drop-down menu through a whole HUD built by PanelsRig, whose
 * scripted social player and recorded analytics show what the HUD passed on. The card tests cover
 * its place in the top bar, the connect reward and the ways to open it; the menu test swaps a
 * small Menu component into the template before the HUD is built. Rewards need frames to run
 * before the shown balance is compared, since it counts up over time. The class belongs to a
 * shared xUnit collection, so its tests do not run in parallel with others of that collection.
 */
using Frelvik.Game.Features.Tutorials;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Hud.Panels;
using Frelvik.Game.Social;
using Frelvik.Game.Store;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Machines.Hud;

/// <summary>The player card's Facebook connect reward (paid once, to a player who never connected) and the drop-down menu's entries.</summary>
[Collection(GameStatics.Name)]
public sealed class PlayerCardAndMenuTests
{
    // The player card stands in the top bar, which machines leave to the HUD, so no machine's side
    // panel beside the reels lies under it; there it keeps clear of the bar's buttons, a deal's pair too.
    [Fact]
    public void The_player_card_stands_in_the_top_bar_clear_of_its_buttons_with_a_deal_showing()
    {
        using var rig = new PanelsRig();
        rig.Gui.DisplayDealButton(new SinglePackDealData { saleId = "card-deal", m_durationInSeconds = 3600, m_endDateInSeconds = 4_000_000_000 });
        rig.Seconds(0.5);
        var card = rig.Gui.socialPlayerCardObject!;
        var topBar = rig.Gui.m_TopAnchor!;
        var plate = Area(topBar.FindChild("TopBar")!.GetInChildren<Frelvik.Platform.Rendering.ShapeView>()!.Object, topBar.FindChild("TopBar")!.GetInChildren<Frelvik.Platform.Rendering.ShapeView>()!.Size);
        var own = Touch(card.Get<Frelvik.Platform.Input.Collider>()!);

        Assert.Same(topBar, card.Parent);
        Assert.True(card.ActiveInHierarchy);
        // The card's touch area has to reach at least from the plate's bottom edge to its top
        // edge; it may stick out beyond both.
        Assert.True(own.Top <= plate.Top && own.Bottom >= plate.Bottom, $"the card spans {own.Bottom}..{own.Top}, the top bar {plate.Bottom}..{plate.Top}");
        var others = topBar.GetAllInChildren<Frelvik.Platform.Input.Collider>().Where(c => c.Object != card).ToList();
        // Guards the check below: if the deal button were absent from the list, the overlap check
        // would pass without having looked at it.
        Assert.Contains(others, c => c.Object.Name == "DealButton");
        Assert.All(others, other => Assert.False(Overlap(own, Touch(other)), $"the card overlaps {other.Object.Name}"));
    }

    /// <summary>
    /// Turns a collider into a world rectangle through Area. A circle becomes the square around it,
    /// so a radius of 30 gives 60 by 60 and corners count as touched; a collider of another kind
    /// shrinks to a point at its object's position.
    /// </summary>
    private static (float Left, float Right, float Bottom, float Top) Touch(Frelvik.Platform.Input.Collider collider)
    {
        var size = collider switch
        {
            Frelvik.Platform.Input.BoxCollider box => box.Size,
            Frelvik.Platform.Input.CircleCollider circle => new System.Numerics.Vector2(2f * circle.Radius),
            _ => System.Numerics.Vector2.Zero,
        };
        return Area(collider.Object, size);
    }

    private static (float Left, float Right, float Bottom, float Top) Area(SceneObject at, System.Numerics.Vector2 size)
    {
        // Half extents come from the world scale, taken as absolute so that a mirrored object
        // keeps left below right. A size of 100 by 40 at scale (-0.5, 1) gives half extents 25 and
        // 20 around the position. Rotation plays no part.
        var scale = at.LossyScale;
        var (w, h) = (size.X * MathF.Abs(scale.X) / 2f, size.Y * MathF.Abs(scale.Y) / 2f);
        return (at.Position.X - w, at.Position.X + w, at.Position.Y - h, at.Position.Y + h);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge count as clear: one
    /// ending at 100 and another starting at 100 do not overlap.
    /// </summary>
    private static bool Overlap((float Left, float Right, float Bottom, float Top) a, (float Left, float Right, float Bottom, float Top) b) =>
        a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;

    // The reward, whether the player connected before, whether the social player is there, and what the player ends up credited.
    [Theory]
    [InlineData(500L, false, true, 500L)]
    [InlineData(0L, false, true, 0L)]
    [InlineData(-40L, false, true, 0L)]
    [InlineData(500L, true, true, 0L)]
    [InlineData(500L, false, false, 0L)]
    public void A_connect_reward_is_credited_reported_and_counted_up_only_for_a_player_who_never_connected(long reward, bool connectedBefore, bool hasPlayer, long credited)
    {
        using var rig = new PanelsRig();
        var player = rig.Social.Player!;
        player.setDidConnectToFB(connectedBefore);
        // Read before the reward and before the player may be taken away from the social service.
        // The local variable keeps the player reachable, so the row without a social player can
        // still prove that the balance stayed as it was.
        var start = player.getBalance();
        if (!hasPlayer)
        {
            rig.Social.Player = null;
        }

        // Puts the shown balance level with the player's own, so that after the count-up both must
        // equal start plus the credited amount.
        rig.Gui.setBalanceImmediate(start);
        var card = (OpenSocialPlayerCardComponent)rig.Gui.m_SocialPlayerCardComponent!;

        card.OnConnectToFBReward(reward);
        rig.Seconds(1.2);

        Assert.Equal(start + credited, player.getBalance());
        Assert.Equal(start + credited, rig.Gui.guiBalanceComponent!.balance);
        // For a player who had connected before, the flag is already true, so the second half of
        // the condition makes the result false, matching a credit of 0. In the other rows the flag
        // may be set only if something was paid.
        Assert.Equal(credited > 0, player.didConnectToFB() && !connectedBefore);
        // The social service hears of a balance only when coins were credited; for the rows with
        // 0, -40 or no player it must still be null, not the unchanged balance.
        Assert.Equal(credited > 0 ? player.getBalance() : null, rig.Social.OwnBalance);
        var reports = rig.Analytics.Events.Where(e => e.Tag == MachineGUI.FACEBOOK_CONNECT_REWARD_SUCCESS).ToList();
        Assert.Equal(credited > 0 ? 1 : 0, reports.Count);
        if (credited > 0)
        {
            // The literal 500 holds because just one row of the theory credits anything; another
            // paying row would need the expected text derived from its reward.
            Assert.Equal(("500", "0"), (reports[0].Parameters["coin_reward"], reports[0].Parameters["premium_coins_reward"]));
        }
    }

    [Fact]
    public void A_second_connect_reward_pays_nothing_more()
    {
        using var rig = new PanelsRig();
        var player = rig.Social.Player!;
        var start = player.getBalance();
        var card = (OpenSocialPlayerCardComponent)rig.Gui.m_SocialPlayerCardComponent!;

        card.OnConnectToFBReward(300);
        // Comes before any frame has run, so the first call must mark the player as connected at
        // once. If the mark waited for the count-up, this call would pay too and the balance would
        // end 600 up.
        card.OnConnectToFBReward(300);
        rig.Seconds(1.2);

        Assert.Equal(start + 300, player.getBalance());
        Assert.Single(rig.Analytics.Events, e => e.Tag == MachineGUI.FACEBOOK_CONNECT_REWARD_SUCCESS);
        Assert.Contains(rig.Hud.Lines, l => l.Message.Contains("connected before", StringComparison.Ordinal));
    }

    [Fact]
    public void The_card_button_raises_the_player_card_event_with_the_HUDs_effects_and_the_avatar_goes_to_the_social_service()
    {
        using var rig = new PanelsRig();
        var heard = new List<IGUIExtension?>();
        rig.Gui.OnSocialPlayerCardButtonClicked += e => heard.Add(e);
        var card = rig.Gui.m_SocialPlayerCardComponent!;

        // Calls the card's callback directly, so this checks the wiring from card to HUD event and
        // leaves the button out of it.
        card.onOpenCardBtnClicked!();
        rig.Gui.UpdateSocialAvatarPic();

        Assert.Equal([rig.Gui.getGuiExtension()], heard);
        Assert.Equal(1, rig.Social.AvatarCalls);
    }

    // The built-in HUD shows its card: a press of the card's own button opens the player's card,
    // none while the reels spin; the coin walk's last stop is that button, and its open (at a spin's
    // end) opens the card in a spin too.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_built_in_cards_button_opens_the_card_but_not_in_a_spin_and_is_where_the_coin_walk_stops(bool inSpin, int opened)
    {
        using var rig = new PanelsRig();
        var heard = 0;
        rig.Gui.OnSocialPlayerCardButtonClicked += _ => heard++;
        var button = ((ICoinWalkHud)rig.Gui).WalkPlayerCardButton;

        Assert.NotNull(button);
        Assert.Same(rig.Gui.socialPlayerCardObject, button.Object);
        Assert.True(button.Object.ActiveInHierarchy);
        rig.Gui.setButtonsToInSpinState(inSpin, MachineType.SPIN, true);
        button.SimulateClick();
        Assert.Equal(opened, heard);
        ((ICoinWalkHud)rig.Gui).OpenWalkPlayerCard();
        // Opening through the coin walk adds one event in both rows: from 1 to 2 outside a spin
        // and from 0 to 1 within one, where the button press before it was ignored.
        Assert.Equal(opened + 1, heard);

        rig.Gui.socialPlayerCardObject!.SetActive(false);
        // The walk's button depends on the card being active at the time of asking, so hiding the
        // card turns the earlier non-null answer into null.
        Assert.Null(((ICoinWalkHud)rig.Gui).WalkPlayerCardButton);
    }

    // The menu's entries and the HUD event each raises; with its own settings entry the HUD's settings button stays unwired.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_menus_entries_raise_the_HUDs_events_and_a_menu_with_its_own_settings_entry_takes_the_settings_button(bool overridesSettings, bool buttonOpensSettings)
    {
        // The menu goes into the template because the HUD has to find it while being built; the
        // handlers called below are the ones the HUD assigned to it.
        using var rig = new PanelsRig(changeTemplate: t => t.Add(new Menu { overrides = overridesSettings }));
        var gui = rig.Gui;
        var heard = new List<string>();
        gui.onSettingsPressed += () => heard.Add("settings");
        gui.onContactUsPressed += () => heard.Add("contact");
        gui.onFanPagePressed += () => heard.Add("fan page");
        gui.OnFacebookConnectPressed += () => heard.Add("facebook");
        gui.onInboxPressed += () => heard.Add("inbox");
        var menu = (Menu)gui.dropDownGUIMenu!;

        menu.onSettingsScreenOpen!();
        menu.onContactScreenOpen!();
        menu.onFanPageClick!();
        menu.onFacebookConnectClick!();
        menu.onInboxClick!();
        Assert.Equal(["settings", "contact", "fan page", "facebook", "inbox"], heard);

        // Drops the five events raised by the menu, so that what is heard next can come only from
        // the HUD's own settings button.
        heard.Clear();
        gui.settingsButton!.SimulateClick();
        gui.SetInboxCount(4);
        Assert.Equal(buttonOpensSettings ? ["settings"] : [], heard);
        Assert.Equal(4, menu.inboxCount);
    }

    private sealed class Menu : Component, IDropDownMenuGUI
    {
        public bool overrides { get; set; }

        public int inboxCount { get; private set; }

        public Action? onSettingsScreenOpen { get; set; }

        public Action? onContactScreenOpen { get; set; }

        public Action? onFanPageClick { get; set; }

        public Action? onFacebookConnectClick { get; set; }

        public Action? onInboxClick { get; set; }

        public bool hasOverrideSettingsButton => overrides;

        public void setInboxCount(int count) => inboxCount = count;
    }
}
