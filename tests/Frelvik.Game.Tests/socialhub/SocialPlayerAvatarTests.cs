/*
 * Drives one avatar widget per case on its own headless host and reads back the texts, tints,
 * active flags and tweens of its parts. Avatar builds the widget from a registered template; a
 * test then either hands it a kind and a player through Construct or calls the single setup steps
 * itself. What depends on time, such as the pulse and the gift-sent grey-out, is checked after a
 * set number of frames. Error checks go through Errors, which has to be listening before the call
 * under test. The shared collection keeps these tests from running in parallel with others that
 * use the same game statics.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Tests.SocialHub;

/// <summary>The built-in avatar widget on a headless host: names, balance, look by kind, the disabled look and the gift-sent grey-out.</summary>
[Collection(GameStatics.Name)]
public sealed class SocialPlayerAvatarTests
{
    // kind, name → the name shown (kinds 0–5 cut a name of 14+ characters to 13 and "..")
    [Theory]
    [InlineData(SocialPlayerAvatarType.FRIEND, "Sunniva Nordlys", "Sunniva Nordl..")]
    [InlineData(SocialPlayerAvatarType.FRIEND, "Sunniva Nordl", "Sunniva Nordl")]
    [InlineData(SocialPlayerAvatarType.FULL, "Mikkelsen-Hove", "Mikkelsen-Hov..")]
    [InlineData(SocialPlayerAvatarType.SEND_GIFT, "Abcdefghijklmnopqrstuvwxyz", "Abcdefghijklm..")]
    [InlineData(SocialPlayerAvatarType.CLUB_MEMBER, "Sunniva Nordlys Berg", "Sunniva Nordlys Berg")]
    [InlineData(SocialPlayerAvatarType.IN_MACHINE, "Sunniva Nordlys Berg", "Sunniva Nordlys Berg")]
    [InlineData(SocialPlayerAvatarType.FRIEND, "👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀", "👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀..")]
    [InlineData(SocialPlayerAvatarType.FRIEND, null, "")]
    public void A_name_is_shortened_for_the_hub_kinds_only(SocialPlayerAvatarType kind, string? name, string shown)
    {
        // The length is counted in visible characters. Each astronaut emoji is five UTF-16 units,
        // so a cut at 13 units would fall inside the third one, while the expected text keeps 13
        // whole emoji out of 14. "Mikkelsen-Hove" has exactly 14 characters and is the shortest
        // name here that gets cut.
        using var host = new HeadlessHost();
        var avatar = Avatar(host.Engine, SocialPlayerAvatarType.FRIEND);

        // The template is FRIEND in every row, so the kind under test comes from this call alone,
        // and it is set before the player is loaded.
        avatar.SetAvatarType(kind);
        avatar.SocialPlayerData = new SocialPlayer { Name = name, Tier_index = 1 };
        avatar.LoadPlayerData();

        Assert.Equal(shown, avatar.Name);
    }

    // a player's texts are shown as typed: tags are not read
    [Fact]
    public void A_player_name_with_tags_shows_as_typed()
    {
        using var host = new HeadlessHost();
        var avatar = Avatar(host.Engine, SocialPlayerAvatarType.IN_MACHINE);

        // The opening tag is well formed, so a text part that read tags would swallow it.
        avatar.Construct(SocialPlayerAvatarType.IN_MACHINE, new SocialPlayer { Name = "<size=400>Bo", Level = 7, Tier_index = 2 });
        host.RunFrames(1);

        Assert.Equal("<size=400>Bo", avatar.Name);
        Assert.False(avatar.playerNameText!.RichText);
        Assert.False(avatar.playerLevelText!.RichText);
        Assert.False(avatar.playerBalanceText!.RichText);
        // "<size=400>" gives 10 glyphs and "Bo" gives 2. With the tag read, just 2 would be laid
        // out.
        Assert.Equal(12, avatar.playerNameText.Layout.Glyphs.Count);
    }

    // balance of a seated player → the balance box's text
    [Theory]
    [InlineData(0L, "---")]
    [InlineData(-40L, "---")]
    [InlineData(1L, "1")]
    [InlineData(999L, "999")]
    [InlineData(2_750_000L, "2M")]
    public void A_seated_players_balance_box_shows_dashes_below_one(long balance, string shown)
    {
        using var host = new HeadlessHost();
        var avatar = Avatar(host.Engine, SocialPlayerAvatarType.IN_MACHINE);

        avatar.Construct(SocialPlayerAvatarType.IN_MACHINE, new SocialPlayer { Name = "Bo", Balance = balance, Tier_index = 1 });

        // The text's parent is the box, and it stays visible even when there is no balance to
        // show.
        Assert.True(avatar.playerBalanceText!.Object.Parent!.ActiveSelf);
        // 2,750,000 shows as "2M": the part below a whole million is dropped, not rounded up to
        // 3M.
        Assert.Equal(shown, avatar.playerBalanceText.Text);
    }

    // kind → level badge, tier icon, name, pending label, gift icon (pulsing) shown
    [Theory]
    [InlineData(SocialPlayerAvatarType.FULL, true, true, true, false, false)]
    [InlineData(SocialPlayerAvatarType.FRIEND, true, true, true, false, false)]
    [InlineData(SocialPlayerAvatarType.FRIEND_REQUEST, false, false, false, false, false)]
    [InlineData(SocialPlayerAvatarType.PENDING_FRIEND_REQUEST, true, true, true, true, false)]
    [InlineData(SocialPlayerAvatarType.COLLECT_GIFT, true, true, true, false, false)]
    [InlineData(SocialPlayerAvatarType.SEND_GIFT, true, true, true, false, true)]
    public void Each_kind_shows_its_own_parts(SocialPlayerAvatarType kind, bool level, bool tier, bool name, bool pending, bool gift)
    {
        using var host = new HeadlessHost();
        // Each row starts from the FULL template, so the parts that differ must be switched by
        // Construct and not by the template.
        var avatar = Avatar(host.Engine, SocialPlayerAvatarType.FULL);

        avatar.Construct(kind, new SocialPlayer { Name = "Bo", Level = 4, Tier_index = 2 });
        host.RunFrames(2);

        // The gift flag is compared twice, with the icon and with its tween, so an icon that shows
        // without pulsing fails. The pattern on the tween is false for null, which covers the
        // kinds that have no pulse. The name is read through the hierarchy because a hidden parent
        // hides it too.
        Assert.Equal(
            (level, tier, name, pending, gift, gift),
            (avatar.playerLevelText!.Object.Parent!.ActiveSelf, avatar.loyaltyTierIcon!.Object.ActiveSelf, avatar.playerNameText!.Object.ActiveInHierarchy,
                avatar.pendingRequestLabel!.ActiveSelf, avatar.giftIcon!.ActiveSelf, avatar.giftIconTween is { State: MotionState.Running }));
        // The level text is filled in for a friend request as well, although its badge is hidden.
        Assert.Equal("4", avatar.playerLevelText.Text);
    }

    /// <summary>
    /// A valid FRIEND look is built first, so that "changes nothing" has a visible state to hold on
    /// to: the level badge must still be on after the club kind was refused.
    /// </summary>
    [Fact]
    public void A_club_kind_given_to_the_look_by_kind_is_logged_and_changes_nothing()
    {
        using var host = new HeadlessHost();
        // Puts a log manager that writes to this host's engine log into the game services until
        // the test ends; Errors listens to that same log.
        using var services = GameServices.Scope().Install(LogManager.Slot, LogManager.Over(host.Engine));
        var errors = Errors(host.Engine);
        var avatar = Avatar(host.Engine, SocialPlayerAvatarType.FRIEND);
        avatar.Construct(SocialPlayerAvatarType.FRIEND, new SocialPlayer { Name = "Bo", Tier_index = 1 });

        avatar.SetAvatarType(SocialPlayerAvatarType.CLUB_OWNER);
        avatar.SetupAvatarGraphicalStateByType();

        Assert.Contains(errors, e => e.Contains("CLUB_OWNER", StringComparison.Ordinal));
        Assert.True(avatar.playerLevelText!.Object.Parent!.ActiveSelf);
    }

    // kind, enabled → the disabled mark shows (never on a friend request), tints by the tier colour
    [Theory]
    [InlineData(SocialPlayerAvatarType.FRIEND, true, false)]
    [InlineData(SocialPlayerAvatarType.FRIEND, false, true)]
    [InlineData(SocialPlayerAvatarType.COLLECT_GIFT, false, true)]
    [InlineData(SocialPlayerAvatarType.FRIEND_REQUEST, false, false)]
    public void A_disabled_avatar_is_greyed_by_its_tier_colour(SocialPlayerAvatarType kind, bool enabled, bool mark)
    {
        using var host = new HeadlessHost();
        var avatar = Avatar(host.Engine, kind);
        avatar.Construct(kind, new SocialPlayer { Name = "Bo", Tier_index = 3, Profile_pic_id = 4 });

        avatar.UpdateAvatarActiveState(enabled);

        // The colour expected for tier index 3. Disabling multiplies red, green and blue by 0.55
        // and leaves alpha at 1, so the blue of 1 becomes 0.55.
        var tier = new Color(0.96f, 0.23f, 1f, 1f);
        var frame = enabled ? tier : new Color(0.96f * 0.55f, 0.23f * 0.55f, 0.55f, 1f);
        // The picture, name and flag frame have no tier colour; they go from white to a plain grey
        // by the same factor.
        var tint = enabled ? Color.White : new Color(0.55f, 0.55f, 0.55f, 1f);
        AssertColor(frame, avatar.pictureFrame!.Tint);
        AssertColor(frame, avatar.playerNameBg!.Tint);
        Assert.Equal((tint, tint, tint), (avatar.picture!.Tint, avatar.playerNameText!.Tint, avatar.countryFlagFrame!.Tint));
        // The Facebook picture takes its tint through a material property, so its shade is read
        // from the material.
        Assert.Equal(tint, avatar.facebookProfilePicture!.Material.GetColor(FVSocialPlayerAvatar.ScrollMaskTintColor));
        Assert.Equal(enabled ? 1f : 0f, avatar.countryFlagGlass!.Tint.A);
        // A disabled friend request shows no mark, yet its button and IsEnabled go off like those
        // of the other kinds.
        Assert.Equal((enabled, mark, enabled), (avatar.IsEnabled, avatar.avatarDisabledIndicator!.ActiveSelf, avatar.avatarButton!.Enabled));
    }

    /// <summary>
    /// Follows the whole sequence: the tap raises the event and clears IsEnabled at once, the
    /// effect plays, the mark appears between 30 and 38 frames later, and the button goes off last.
    /// </summary>
    [Fact]
    public void Tapping_a_send_gift_avatar_sends_once_and_greys_it_out_after_the_mark_drops_in()
    {
        using var host = new HeadlessHost();
        var avatar = Avatar(host.Engine, SocialPlayerAvatarType.SEND_GIFT);
        avatar.Construct(SocialPlayerAvatarType.SEND_GIFT, new SocialPlayer { Name = "Bo", Tier_index = 2, Is_online = true });
        var taps = new List<FVSocialPlayerAvatar>();
        avatar.OnAvatarButtonClicked += taps.Add;
        host.RunFrames(2);
        Assert.True(avatar.onlineIndicator!.Object.ActiveSelf);

        avatar.avatarButton!.SimulateClick();

        Assert.Equal([avatar], taps);
        Assert.False(avatar.IsEnabled);
        // The button is still on at this point, so the second tap below is dropped by the avatar's
        // own state and not by a dead button.
        Assert.True(avatar.avatarButton.Enabled);
        Assert.Contains(avatar.Object.Children, c => c.Name.StartsWith("GiftSentEffect", StringComparison.Ordinal) && c.ActiveSelf && c.Get<ParticleSystem>()!.IsPlaying);

        avatar.avatarButton.SimulateClick();
        host.RunFrames(30);
        Assert.Single(taps);
        Assert.False(avatar.avatarDisabledIndicator!.ActiveSelf);

        host.RunFrames(8);
        Assert.True(avatar.avatarDisabledIndicator.ActiveSelf);
        Assert.True(avatar.avatarButton.Enabled);

        // The end of the sequence is waited for instead of counted in frames. The assert that
        // follows checks the button again, so a wait that merely ran out cannot pass.
        host.RunUntil(() => !avatar.avatarButton.Enabled, 120);
        Assert.False(avatar.avatarButton.Enabled);
        // The end state also stops the pulse and hides the online particle, although the player is
        // still online.
        Assert.Null(avatar.giftIconTween);
        Assert.False(avatar.onlineParticle!.ActiveSelf);
        Assert.Equal(avatar.pictureFrame!.Tint, FVSocialPlayerAvatar.Shaded(FVSocialPlayerAvatar.TierColor(2)));
    }

    /// <summary>
    /// Hiding the object drops the pulse tween immediately, without a frame. Showing it must start
    /// a new one with no second Construct.
    /// </summary>
    [Fact]
    public void A_gift_avatar_hidden_and_shown_again_pulses_again()
    {
        using var host = new HeadlessHost();
        var avatar = Avatar(host.Engine, SocialPlayerAvatarType.SEND_GIFT);
        avatar.Construct(SocialPlayerAvatarType.SEND_GIFT, new SocialPlayer { Name = "Bo", Tier_index = 2 });
        host.RunFrames(2);

        avatar.Object.SetActive(false);
        Assert.Null(avatar.giftIconTween);
        avatar.Object.SetActive(true);
        host.RunFrames(2);

        Assert.Equal(MotionState.Running, avatar.giftIconTween?.State);
    }

    [Fact]
    public void A_reused_avatar_stops_a_grey_out_and_shows_enabled()
    {
        using var host = new HeadlessHost();
        var avatar = Avatar(host.Engine, SocialPlayerAvatarType.SEND_GIFT);
        avatar.Construct(SocialPlayerAvatarType.SEND_GIFT, new SocialPlayer { Name = "Bo", Tier_index = 2 });
        // Taken before the tap, because the grey-out moves the mark while it drops in.
        var place = avatar.avatarDisabledIndicator!.LocalPosition;
        avatar.OnAvatarClicked();
        // The tap test sees the mark up after 38 frames, so 40 frames put the reuse in the middle
        // of the sequence.
        host.RunFrames(40);

        avatar.Construct(SocialPlayerAvatarType.SEND_GIFT, new SocialPlayer { Name = "Eli", Tier_index = 1 });
        // Long enough for a left-over step of the old grey-out to fire and disable the new
        // player's avatar, if Construct had not stopped it.
        host.RunFrames(90);

        Assert.Equal((true, true, false), (avatar.IsEnabled, avatar.avatarButton!.Enabled, avatar.avatarDisabledIndicator.ActiveSelf));
        Assert.Equal(place, avatar.avatarDisabledIndicator.LocalPosition);
        Assert.Equal("Eli", avatar.Name);
    }

    // kind → the relationship it gives the shown player (a club kind or a seated player: logged, unchanged)
    [Theory]
    [InlineData(SocialPlayerAvatarType.FRIEND, SocialPlayerType.PLAYER_FRIEND)]
    [InlineData(SocialPlayerAvatarType.PENDING_FRIEND_REQUEST, SocialPlayerType.PLAYER_I_SENT_REQUEST)]
    [InlineData(SocialPlayerAvatarType.COLLECT_GIFT, SocialPlayerType.PLAYER_FRIEND)]
    [InlineData(SocialPlayerAvatarType.SEND_GIFT, SocialPlayerType.PLAYER_FRIEND)]
    [InlineData(SocialPlayerAvatarType.FULL, SocialPlayerType.PLAYER_NON_FRIEND)]
    [InlineData(SocialPlayerAvatarType.FRIEND_REQUEST, SocialPlayerType.PLAYER_NON_FRIEND)]
    [InlineData(SocialPlayerAvatarType.CLUB_MEMBER, SocialPlayerType.PLAYER_VIEW_ONLY)]
    [InlineData(SocialPlayerAvatarType.IN_MACHINE, SocialPlayerType.PLAYER_VIEW_ONLY)]
    public void The_kind_sets_the_players_relationship(SocialPlayerAvatarType kind, SocialPlayerType relationship)
    {
        using var host = new HeadlessHost();
        using var services = GameServices.Scope().Install(LogManager.Slot, LogManager.Over(host.Engine));
        var errors = Errors(host.Engine);
        var avatar = Avatar(host.Engine, SocialPlayerAvatarType.FRIEND);
        // No kind in the rows assigns PLAYER_VIEW_ONLY, so finding it afterwards means that the
        // relationship was left alone.
        avatar.SocialPlayerData = new SocialPlayer { Name = "Bo", SocialPlayerType = SocialPlayerType.PLAYER_VIEW_ONLY };

        avatar.SetAvatarType(kind);
        avatar.SetSocialPlayerTypeByAvatarType();

        Assert.Equal(relationship, avatar.SocialPlayerData.SocialPlayerType);
        // The error must appear exactly in the rows that leave the relationship unchanged, and be
        // absent in the others.
        Assert.Equal(relationship == SocialPlayerType.PLAYER_VIEW_ONLY, errors.Any(e => e.Contains("gives no relationship", StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_template_kind_carries_every_part()
    {
        using var host = new HeadlessHost();
        // All kinds share one host, so Avatar registers the templates on the same engine again on
        // each pass; registration has to allow that.
        foreach (var kind in FVSocialPlayerAvatar.TemplateKinds)
        {
            var avatar = Avatar(host.Engine, kind);
            Assert.Equal(kind, avatar.Type);
            Assert.All(
                new object?[]
                {
                    avatar.picture, avatar.facebookProfilePicture, avatar.pictureFrame, avatar.playerLevelText, avatar.countryFlag, avatar.countryFlagFrame,
                    avatar.countryFlagGlass, avatar.onlineIndicator, avatar.onlineParticle, avatar.playerBalanceText, avatar.playerNameBg, avatar.playerNameText,
                    avatar.loyaltyTierIcon, avatar.giftIcon, avatar.pendingRequestLabel, avatar.avatarButton, avatar.onGiftSentParticle, avatar.onGiftSentSoundEffect,
                    avatar.onGiftCollectedParticle, avatar.avatarDisabledIndicator,
                },
                Assert.NotNull);
        }
    }

    /// <summary>
    /// Gives a fresh copy of the kind's template. The kind must have a template of its own; to test
    /// another kind, build from one that has and switch it with SetAvatarType or Construct.
    /// </summary>
    internal static FVSocialPlayerAvatar Avatar(Engine engine, SocialPlayerAvatarType kind)
    {
        SocialTemplates.Register(engine);
        var template = engine.Templates.Get(FVSocialPlayerAvatar.TemplateName(kind), SocialTemplates.REQUEST_TAG)!;
        return engine.Instantiate(template).Get<FVSocialPlayerAvatar>()!;
    }

    /// <summary>
    /// The returned list is live: it grows with each error logged after this call, and lines logged
    /// earlier are missing from it.
    /// </summary>
    internal static List<string> Errors(Engine engine)
    {
        var errors = new List<string>();
        engine.Log.LineLogged += e =>
        {
            if (e.Level == LogLevel.Error)
            {
                errors.Add(e.Text);
            }
        };
        return errors;
    }

    /// <summary>
    /// Compares to three decimals, since shaded channels are float products and need not match to
    /// the last bit.
    /// </summary>
    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }
}
