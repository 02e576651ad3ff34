/*
 * Checks the static rules behind the player card as tables of plain values, with no host, server
 * or frames involved. Each row builds the players or texts it needs, calls one rule class
 * (PlayerCardRules, PlayerCardEditRules, ScrollingTextMotion or AvatarPickerGrid) and compares the
 * whole result. Rows sit in pairs around the limits, such as 99 and 100 friends or 29 and 30 club
 * members, so moving a limit means changing both rows.
 */
using Frelvik.Game.Social;

namespace Frelvik.Game.Tests.SocialHub;

/// <summary>The player card's layout by relation, its club button, the editor's checks, the name's scrolling and the avatar grid.</summary>
public sealed class PlayerCardRulesTests
{
    // relation, can send a gift, friends, logged in → top sprite and active, bottom sprite and active, request mark
    [Theory]
    [InlineData(SocialPlayerType.PLAYER_ME, false, 5, false, "facebook_btn", true, null, false, false)]
    [InlineData(SocialPlayerType.PLAYER_ME, false, 5, true, null, false, null, false, false)]
    [InlineData(SocialPlayerType.PLAYER_FRIEND, true, 5, false, "Gift_btn", true, "Unfriend_btn", true, false)]
    [InlineData(SocialPlayerType.PLAYER_FRIEND, false, 5, false, "Gift_btn_press", false, "Unfriend_btn", true, false)]
    [InlineData(SocialPlayerType.PLAYER_FB_FRIEND, true, 5, false, "Gift_btn", true, null, false, false)]
    [InlineData(SocialPlayerType.PLAYER_I_SENT_REQUEST, true, 5, false, null, false, "cancel_request_btn", true, true)]
    [InlineData(SocialPlayerType.PLAYER_VIEW_ONLY, true, 5, false, null, false, null, false, false)]
    [InlineData(SocialPlayerType.VRIM, true, 5, false, null, false, null, false, false)]
    [InlineData(SocialPlayerType.PLAYER_NON_FRIEND, false, 99, false, null, false, "ADD_friend_btn", true, false)]
    [InlineData(SocialPlayerType.PLAYER_NON_FRIEND, false, 100, false, null, false, null, false, false)]
    [InlineData(SocialPlayerType.PLAYER_WAIT_FOR_MY_APPROVAL, false, 12, false, null, false, "ADD_friend_btn", true, false)]
    [InlineData(SocialPlayerType.PLAYER_WAIT_FOR_MY_APPROVAL, false, 100, false, null, false, null, false, false)]
    public void Each_relation_has_its_action_buttons(SocialPlayerType type, bool canGift, int friends, bool loggedIn, string? top, bool topActive, string? bottom, bool bottomActive, bool mark)
    {
        // The relation is given both as the argument and on the player, so the two cannot
        // disagree. At 99 friends a stranger still gets the add button and at 100 it is gone. A
        // friend who can't be sent a gift keeps a top button, but with the pressed sprite and
        // inactive. The login flag is varied just for the own card, where it removes the top
        // button.
        var layout = PlayerCardRules.Layout(type, new SocialPlayer { SocialPlayerType = type, can_send_gift = canGift, Friends_amount = friends }, loggedIn);

        // A null sprite means the button is absent, and it comes with an inactive state in every
        // row.
        Assert.Equal((top, topActive, bottom, bottomActive, mark), (layout.Top.Sprite, layout.Top.Active, layout.Bottom.Sprite, layout.Bottom.Active, layout.RequestMark));
    }

    // viewed club role, viewed club members, my club role, own card, from a member list, viewed type → club button
    [Theory]
    [InlineData(SocialClubPlayerType.CLUB_MEMBER, 10, SocialClubPlayerType.NO_CLUB, true, false, SocialPlayerType.PLAYER_ME, PlayerCardClubButton.LEAVE)]
    [InlineData(SocialClubPlayerType.NO_CLUB, 0, SocialClubPlayerType.NO_CLUB, true, false, SocialPlayerType.PLAYER_ME, PlayerCardClubButton.CLUB_LIST)]
    [InlineData(SocialClubPlayerType.PLAYER_ASK_TO_JOIN_CLUB, 10, SocialClubPlayerType.NO_CLUB, true, false, SocialPlayerType.PLAYER_ME, PlayerCardClubButton.CLUB_LIST)]
    [InlineData(SocialClubPlayerType.CLUB_MEMBER, 10, SocialClubPlayerType.CLUB_MEMBER, true, true, SocialPlayerType.PLAYER_ME, PlayerCardClubButton.NONE)]
    [InlineData(SocialClubPlayerType.CLUB_MEMBER, 29, SocialClubPlayerType.NO_CLUB, false, false, SocialPlayerType.PLAYER_FRIEND, PlayerCardClubButton.JOIN)]
    [InlineData(SocialClubPlayerType.CLUB_MEMBER, 30, SocialClubPlayerType.NO_CLUB, false, false, SocialPlayerType.PLAYER_FRIEND, PlayerCardClubButton.NONE)]
    [InlineData(SocialClubPlayerType.CLUB_MEMBER, 10, SocialClubPlayerType.NO_CLUB, false, true, SocialPlayerType.PLAYER_FRIEND, PlayerCardClubButton.NONE)]
    [InlineData(SocialClubPlayerType.CLUB_MEMBER, 10, SocialClubPlayerType.NO_CLUB, false, false, SocialPlayerType.PLAYER_VIEW_ONLY, PlayerCardClubButton.NONE)]
    [InlineData(SocialClubPlayerType.NO_CLUB, 0, SocialClubPlayerType.CLUB_OWNER, false, false, SocialPlayerType.PLAYER_NON_FRIEND, PlayerCardClubButton.INVITE)]
    [InlineData(SocialClubPlayerType.NO_CLUB, 0, SocialClubPlayerType.CLUB_MEMBER, false, false, SocialPlayerType.PLAYER_NON_FRIEND, PlayerCardClubButton.NONE)]
    [InlineData(SocialClubPlayerType.PLAYER_ASK_TO_JOIN_CLUB, 10, SocialClubPlayerType.CLUB_OWNER, false, false, SocialPlayerType.PLAYER_FRIEND, PlayerCardClubButton.INVITE)]
    [InlineData(SocialClubPlayerType.CLUB_MEMBER, 10, SocialClubPlayerType.CLUB_MEMBER, false, false, SocialPlayerType.PLAYER_FRIEND, PlayerCardClubButton.NONE)]
    [InlineData(SocialClubPlayerType.NO_CLUB, 0, SocialClubPlayerType.NO_CLUB, false, false, SocialPlayerType.PLAYER_FRIEND, PlayerCardClubButton.NONE)]
    public void The_club_button_follows_both_players_clubs(SocialClubPlayerType theirRole, int members, SocialClubPlayerType myRole, bool own, bool fromMembers, SocialPlayerType type, PlayerCardClubButton expected)
    {
        var me = new SocialPlayer { social_player_id = 1, SocialClubPlayerType = myRole, SocialPlayerType = SocialPlayerType.PLAYER_ME };
        // Club 7 names me as owner only in the CLUB_OWNER rows; otherwise player 9 owns it, so
        // role and ownership agree whichever of them the rule reads.
        me.SocialClub = myRole == SocialClubPlayerType.NO_CLUB ? null : new SocialClub { club_id = 7, club_members_count = 4, club_owner = myRole == SocialClubPlayerType.CLUB_OWNER ? me : new SocialPlayer { social_player_id = 9 } };
        // On the own card both names refer to one object, so the two assignments below overwrite
        // the role and club just given to me. The first row passes NO_CLUB as my role, yet the
        // rule sees a CLUB_MEMBER of club 8 and answers LEAVE.
        var viewed = own ? me : new SocialPlayer { social_player_id = 2, SocialPlayerType = type };
        viewed.SocialClubPlayerType = theirRole;
        // A pending join request also carries a club, but does not count as membership: the own
        // card still offers the club list, and a club owner may still invite that player.
        viewed.SocialClub = theirRole == SocialClubPlayerType.NO_CLUB ? null : new SocialClub { club_id = 8, club_members_count = members };

        // With a maximum of 30, a club of 29 can be joined and one of 30 cannot. Opening the card
        // from a member list gives no button, even where JOIN or LEAVE would otherwise fit.
        Assert.Equal(expected, PlayerCardRules.ClubButton(viewed, me, own, fromMembers, maxMembers: 30));
    }

    /// <summary>
    /// Negative ages show the dash as well as zero, and a null gender leaves the part before the
    /// comma empty rather than failing.
    /// </summary>
    [Theory]
    [InlineData("Male", 0, "Male, -")]
    [InlineData("Female", 34, "Female, 34")]
    [InlineData(null, -3, ", -")]
    public void Age_zero_shows_as_a_dash(string? gender, int age, string expected) => Assert.Equal(expected, PlayerCardRules.GenderAndAge(gender, age));

    /// <summary>
    /// Null means refused. "12" has enough digits but is under 13, while "7" and "1000" fail on
    /// length. Digits of other scripts are refused even though they are Unicode digits, and a
    /// leading space is not trimmed away.
    /// </summary>
    [Theory]
    [InlineData("12", null)]
    [InlineData("13", 13)]
    [InlineData("120", 120)]
    [InlineData("7", null)]
    [InlineData("1000", null)]
    [InlineData("1a", null)]
    [InlineData("٣٤", null)]
    [InlineData(" 20", null)]
    public void Ages_are_two_or_three_digits_and_at_least_13(string typed, int? expected) => Assert.Equal(expected, PlayerCardEditRules.Age(typed));

    // field, typed text → accepted
    [Theory]
    [InlineData("status", "Hi, all of you!", true)]
    [InlineData("status", "win@casino.com? yes - ok.", true)]
    [InlineData("status", "time: now", false)]
    [InlineData("status", "hello (you)", false)]
    [InlineData("status", "x", false)]
    [InlineData("name", "Sam Ray-Jo!", true)]
    [InlineData("name", "Sam.2", true)]
    [InlineData("name", "Sam, Jo", false)]
    [InlineData("name", "sam@home", false)]
    [InlineData("name", "S", false)]
    [InlineData("name", "Zoë", false)]
    [InlineData("hometown", "New York", true)]
    [InlineData("hometown", "Saint-Denis", true)]
    [InlineData("hometown", "Area 51", false)]
    [InlineData("hometown", "Z", false)]
    public void Typed_texts_pass_only_their_own_pattern(string field, string typed, bool expected)
    {
        // Each field has its own set of characters: a comma or @ passes in a status but not in a
        // name, and a digit passes in a name but not in a home town. A single character is too
        // short for all three. Any label other than "status" or "name" falls through to the home
        // town check, so a misspelt label in a row would test the wrong pattern.
        var ok = field switch
        {
            "status" => PlayerCardEditRules.Status(typed),
            "name" => PlayerCardEditRules.Name(typed),
            _ => PlayerCardEditRules.Hometown(typed),
        };

        Assert.Equal(expected, ok);
    }

    // text width, mask width → overflow and the x at a few times of the cycle
    [Theory]
    [InlineData(300f, 301f, 0f, 0f, 0f, 0f)]
    [InlineData(200f, 301f, 0f, 0f, 0f, 0f)]
    [InlineData(400f, 301f, 50f, -50f, -50f, 50f)]
    [InlineData(328f, 201f, 64f, -64f, -64f, 64f)]
    public void A_name_wider_than_the_mask_scrolls_seven_seconds_each_way_with_one_second_waits(float text, float mask, float atStart, float atSeven, float atEight, float atFifteen)
    {
        // The overflow is half of what the text exceeds the mask less one: for 400 and 301 it is
        // (400 - 300) / 2 = 50. At 300 and 301 it is exactly 0, and a shorter text gives 0 rather
        // than a negative value.
        var overflow = ScrollingTextMotion.Overflow(text, mask);

        // The cycle lasts 16 seconds: from +overflow to -overflow by 7, waiting until 8, back by
        // 15, waiting until 16. The value at 16 must equal the one at 0, or the name would jump
        // when the cycle repeats.
        Assert.Equal(
            (atStart, atSeven, atEight, atFifteen, atStart),
            (ScrollingTextMotion.X(overflow, 0f), ScrollingTextMotion.X(overflow, 7f), ScrollingTextMotion.X(overflow, 8f), ScrollingTextMotion.X(overflow, 15f), ScrollingTextMotion.X(overflow, 16f)));
        // Halfway through the first sweep the text is centred; three decimals allow for float
        // rounding.
        Assert.Equal(0f, ScrollingTextMotion.X(overflow, 3.5f), 3);
    }

    // items → columns, content length, position of the last item
    [Theory]
    [InlineData(24, 8, 1440, 1260, -320)]
    [InlineData(23, 8, 1440, 1260, -160)]
    [InlineData(1, 1, 180, 0, 0)]
    [InlineData(0, 0, 0, 0, 0)]
    public void The_avatar_grid_fills_columns_of_three(int count, int columns, int length, int lastX, int lastY)
    {
        // Columns are the count divided by three, rounded up, so 23 and 24 items both take 8
        // columns of 180, and no items take no length.
        Assert.Equal((columns, length), (AvatarPickerGrid.Columns(count), AvatarPickerGrid.ContentLength(count)));
        // Items run down a column before moving right. Index 23 is column 7, row 2, giving x 7 *
        // 180 = 1260 and y 2 * -160 = -320; index 22 is one row higher. An empty grid has no last
        // item, so Math.Max asks for index 0 instead of -1.
        Assert.Equal((lastX, lastY), AvatarPickerGrid.Position(Math.Max(0, count - 1)));
    }
}
