using System.Globalization;
using System.Text.RegularExpressions;

namespace Frelvik.Game.Social;

/// <summary>What the card's club button does.</summary>
public enum PlayerCardClubButton
{
    LEAVE = 0,
    CLUB_LIST = 1,
    JOIN = 2,
    INVITE = 3,
    NONE = 4,
}

/// <summary>What one of the card's two action buttons does when pressed.</summary>
public enum PlayerCardAction
{
    None,
    SendGift,
    Unfriend,
    AddFriend,
    CancelRequest,
    FacebookConnect,
}

/// <summary>One action button of the card: its sprite (none: hidden), whether it takes presses, and its action.</summary>
public readonly record struct PlayerCardButton(string? Sprite, bool Active, PlayerCardAction Action)
{
    public static readonly PlayerCardButton Hidden = new(null, false, PlayerCardAction.None);

    public bool Shown => Sprite != null;
}

/// <summary>The action buttons and the request-sent mark of one card layout.</summary>
public readonly record struct PlayerCardLayout(PlayerCardButton Top, PlayerCardButton Bottom, bool RequestMark, bool OwnCard);

/// <summary>The card's rules by relation: its action buttons, its club button and how it writes a player's fields.</summary>
public static class PlayerCardRules
{
    public const string GIFT = "Gift_btn";
    public const string GIFT_PRESSED = "Gift_btn_press";
    public const string UNFRIEND = "Unfriend_btn";
    public const string UNFRIEND_PRESSED = "Unfriend_btn_press";
    public const string ADD_FRIEND = "ADD_friend_btn";
    public const string ADD_FRIEND_PRESSED = "ADD_friend_btn_press";
    public const string CANCEL_REQUEST = "cancel_request_btn";
    public const string FACEBOOK = "facebook_btn";
    public const string FACEBOOK_PRESSED = "facebook_btn_press";
    public const string NO_CLUB_ME = "You are not a part of any club yet :(";
    public const string NO_CLUB_OTHER = "This player is not a part of any club";
    public const string HOUSE_CLUB_NAME = "Frelvik Party!";
    public const int HOUSE_CLUB_PICTURE = 2;

    /// <summary>
    /// The action buttons for a card of <paramref name="type"/> (the own card as shown after its
    /// reload; from a club's member list the own card is laid out as view-only by the caller).
    /// </summary>
    public static PlayerCardLayout Layout(SocialPlayerType type, SocialPlayer viewed, bool facebookLoggedIn)
    {
        ArgumentNullException.ThrowIfNull(viewed);
        var gift = viewed.can_send_gift ? new PlayerCardButton(GIFT, true, PlayerCardAction.SendGift) : new PlayerCardButton(GIFT_PRESSED, false, PlayerCardAction.None);
        return type switch
        {
            SocialPlayerType.PLAYER_ME => new PlayerCardLayout(
                facebookLoggedIn ? PlayerCardButton.Hidden : new PlayerCardButton(FACEBOOK, true, PlayerCardAction.FacebookConnect), PlayerCardButton.Hidden, false, true),
            SocialPlayerType.PLAYER_FRIEND => new PlayerCardLayout(gift, new PlayerCardButton(UNFRIEND, true, PlayerCardAction.Unfriend), false, false),
            SocialPlayerType.PLAYER_FB_FRIEND => new PlayerCardLayout(gift, PlayerCardButton.Hidden, false, false),
            SocialPlayerType.PLAYER_I_SENT_REQUEST => new PlayerCardLayout(PlayerCardButton.Hidden, new PlayerCardButton(CANCEL_REQUEST, true, PlayerCardAction.CancelRequest), true, false),
            SocialPlayerType.PLAYER_VIEW_ONLY or SocialPlayerType.VRIM => new PlayerCardLayout(PlayerCardButton.Hidden, PlayerCardButton.Hidden, false, false),
            _ => new PlayerCardLayout(
                PlayerCardButton.Hidden,
                viewed.Friends_amount < SocialPlayerManager.Friends_Max_Amount ? new PlayerCardButton(ADD_FRIEND, true, PlayerCardAction.AddFriend) : PlayerCardButton.Hidden,
                false,
                false),
        };
    }

    /// <summary>Whether the card shows <paramref name="player"/>'s club (a player who only asked to join counts as having none).</summary>
    public static bool ShowsClub(SocialPlayer player) =>
        player.HasClub() && player.SocialClubPlayerType != SocialClubPlayerType.PLAYER_ASK_TO_JOIN_CLUB && player.SocialClub != null;

    /// <summary>
    /// The club button of a card of <paramref name="viewed"/> seen by <paramref name="me"/>: leave or
    /// the clubs list on the own card; join a club with room or invite to the own club on another's;
    /// none from a club's member list, on a view-only card or the house player's.
    /// </summary>
    public static PlayerCardClubButton ClubButton(SocialPlayer viewed, SocialPlayer? me, bool ownCard, bool isShowClubMember, int maxMembers)
    {
        ArgumentNullException.ThrowIfNull(viewed);
        if (isShowClubMember || viewed.SocialPlayerType is SocialPlayerType.PLAYER_VIEW_ONLY or SocialPlayerType.VRIM)
        {
            return PlayerCardClubButton.NONE;
        }

        if (ownCard)
        {
            return ShowsClub(viewed) ? PlayerCardClubButton.LEAVE : PlayerCardClubButton.CLUB_LIST;
        }

        var theyHaveClub = ShowsClub(viewed);
        var iHaveClub = me != null && ShowsClub(me);
        if (theyHaveClub && !iHaveClub)
        {
            return viewed.SocialClub!.club_members_count < maxMembers ? PlayerCardClubButton.JOIN : PlayerCardClubButton.NONE;
        }

        if (!theyHaveClub && iHaveClub)
        {
            return me!.IsClubOwner() ? PlayerCardClubButton.INVITE : PlayerCardClubButton.NONE;
        }

        return PlayerCardClubButton.NONE;
    }

    /// <summary>The club button's sprite for <paramref name="kind"/>; none hides it.</summary>
    public static string? ClubButtonSprite(PlayerCardClubButton kind) => kind switch
    {
        PlayerCardClubButton.LEAVE => "leave_club",
        PlayerCardClubButton.CLUB_LIST => "Club_list_btn",
        PlayerCardClubButton.JOIN => "Join_club_btn",
        PlayerCardClubButton.INVITE => "invite",
        _ => null,
    };

    /// <summary>"Gender, age" with an unknown age (0 or less) as "-".</summary>
    public static string GenderAndAge(string? gender, int age) =>
        (gender ?? string.Empty) + ", " + (age > 0 ? age.ToString(CultureInfo.InvariantCulture) : "-");

    /// <summary>"Home town, country".</summary>
    public static string Location(string? hometown, string? country) => (hometown ?? string.Empty) + ", " + (country ?? string.Empty);

    /// <summary>"Online" or when the player was last seen.</summary>
    public static string LastSeen(SocialPlayer player) => player.Is_online ? "Online" : player.Last_seen ?? string.Empty;

    /// <summary>A count in the shared number format.</summary>
    public static string Number(long value) => value.ToString("N0", CultureInfo.InvariantCulture);
}

/// <summary>The profile editor's checks of typed texts: the patterns, the shortest texts and the input caps (the social server's limits).</summary>
public static class PlayerCardEditRules
{
    public const int NAME_MAX = 20;
    public const int HOMETOWN_MAX = 30;
    public const int STATUS_MAX = 60;
    public const int AGE_MAX = 3;
    public const int MIN_AGE = 13;
    public const string INVALID_STATUS = "Invalid status message";
    public const string INVALID_NAME = "Invalid player name";
    public const string INVALID_HOMETOWN = "Invalid hometown";
    public const string AGE_PLACEHOLDER = "Age";

    private static readonly Regex AgePattern = new(@"^\d{2,3}$", RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1));
    private static readonly Regex StatusPattern = new(@"^[A-Za-z0-9\s\@\.\,\!\?\-]*$", RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1));
    private static readonly Regex HometownPattern = new(@"^[A-Za-z\s\-]*$", RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1));
    private static readonly Regex NamePattern = new(@"^[A-Za-z0-9\s\!\-\.]*$", RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1));

    /// <summary>Two or three digits and at least 13; the age as a number, or null when refused.</summary>
    public static int? Age(string text) =>
        AgePattern.IsMatch(text) && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var age) && age >= MIN_AGE ? age : null;

    public static bool Status(string text) => text.Length > 1 && StatusPattern.IsMatch(text);

    public static bool Hometown(string text) => text.Length > 1 && HometownPattern.IsMatch(text);

    public static bool Name(string text) => text.Length > 1 && NamePattern.IsMatch(text);
}

/// <summary>The back-and-forth motion of a one-line text wider than its mask.</summary>
public static class ScrollingTextMotion
{
    public const float MoveSeconds = 7f;
    public const float WaitSeconds = 1f;
    public const float CycleSeconds = (2f * MoveSeconds) + (2f * WaitSeconds);

    /// <summary>How far the text overflows the shown width (the mask's width − 1); 0 or less: it stays still.</summary>
    public static float Overflow(float textWidth, float maskWidth) => textWidth - (maskWidth - 1f);

    /// <summary>
    /// The text's x at <paramref name="seconds"/> into the motion: from overflow / 2 to −overflow / 2
    /// in 7 s, 1 s still, back in 7 s, 1 s still, endlessly; 0 when the text does not overflow.
    /// </summary>
    public static float X(float overflow, float seconds)
    {
        if (overflow <= 0f)
        {
            return 0f;
        }

        var half = overflow / 2f;
        var t = seconds % CycleSeconds;
        if (t < MoveSeconds)
        {
            return half - (overflow * t / MoveSeconds);
        }

        t -= MoveSeconds;
        if (t < WaitSeconds)
        {
            return -half;
        }

        t -= WaitSeconds;
        return t < MoveSeconds ? -half + (overflow * t / MoveSeconds) : half;
    }
}

/// <summary>The avatar picker's grid: columns of a fixed number of rows, filled column by column from the top.</summary>
public static class AvatarPickerGrid
{
    public const int Rows = 3;
    public const int XStep = 180;
    public const int YStep = -160;

    /// <summary>The columns <paramref name="count"/> items take (rounded up).</summary>
    public static int Columns(int count, int rows = Rows) => count <= 0 ? 0 : (count + rows - 1) / rows;

    /// <summary>The scroll area's content length for <paramref name="count"/> items.</summary>
    public static int ContentLength(int count) => XStep * Columns(count);

    /// <summary>The local position of the item at <paramref name="index"/>.</summary>
    public static (int X, int Y) Position(int index) => (index / Rows * XStep, index % Rows * YStep);
}
