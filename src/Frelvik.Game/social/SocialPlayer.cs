using System.Globalization;
using System.Text;
using Frelvik.Game.Machines.Ports;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Social;

/// <summary>
/// One player's social profile as the social server describes it: who the player is, the public
/// profile, the game standing, the social counters, the lifetime statistics, the online state and how
/// the player relates to the local player. Plain data, shared by reference between the lists that
/// hold it and the widgets that show it; two records are the same player when their
/// <see cref="social_player_id"/>s match.
/// </summary>
public sealed class SocialPlayer : IMachineRoomPlayer
{
    /// <summary>The profile text a new local profile starts with.</summary>
    public const string DEFAULT_DESCRIPTION = "I love Frelvik Party!";

    /// <summary>The stock avatars a profile may show (1..this).</summary>
    public const int STOCK_AVATARS = 23;

    private static readonly string[] RandomNames =
    [
        "Super Spinner", "Frelvik King", "The Boss", "Party Spinner", "Happy Spinner", "Cool Spinner", "Frelvik Pro", "Party Wiz", "Top Racer", "Super Hero",
        "The Champ", "Slot Master", "Slots Pro", "Top Spinner", "Party Star", "Super Racer", "Land Lord", "Giant Slot", "Slots Lover", "Spin Master",
    ];

    // Used only when no engine runs on this thread (a record made by a plain test); seeded, so such a record is repeatable.
    private static readonly SeededRandom FallbackRandom = new(23);

    /// <summary>Every field zero, false or null; the local player with no club.</summary>
    public SocialPlayer()
    {
    }

    /// <summary>
    /// A record of <paramref name="socialPlayerType"/> with the empty name; the local player
    /// (<see cref="SocialPlayerType.PLAYER_ME"/>) also gets a starting profile: a name from the list of
    /// 20, a stock avatar, a gender, tier 1 and the default profile text.
    /// </summary>
    public SocialPlayer(SocialPlayerType socialPlayerType, IRandomSource? random = null)
    {
        SocialPlayerType = socialPlayerType;
        Name = string.Empty;
        if (socialPlayerType != SocialPlayerType.PLAYER_ME)
        {
            return;
        }

        random ??= DefaultRandom;
        Name = GetRandomName(random);
        Profile_pic_id = GetRandomAvatarId(random);
        Gender = getRandomGender(random);
        Tier_index = 1;
        Description = DEFAULT_DESCRIPTION;
    }

    public SocialPlayerType SocialPlayerType { get; set; }

    public SocialClubPlayerType SocialClubPlayerType { get; set; }

    /// <summary>The player's club, or null.</summary>
    public SocialClub? SocialClub { get; set; }

    /// <summary>The machine room the player sits in (null: none); only the local player's record uses it.</summary>
    public SocialRoom? SocialRoom { get; set; }

    /// <summary>The server's id of the profile: the identity of the record.</summary>
    public int social_player_id { get; set; }

    /// <summary>The server's public id of the player, the target of friend requests and gifts ("VRIM": the house player).</summary>
    public string? Unique_device_id { get; set; }

    /// <summary>The Facebook user id; empty or null for a guest.</summary>
    public string? fbid { get; set; }

    /// <summary>Whether the local player may send this player a gift now.</summary>
    public bool can_send_gift { get; set; }

    /// <summary>The name shown; null when the server gave none.</summary>
    public string? Name { get; set; }

    /// <summary>"Male", "Female" or "Other".</summary>
    public string? Gender { get; set; }

    public int Age { get; set; }

    public string? Hometown { get; set; }

    public string? Country { get; set; }

    /// <summary>The address of the country flag picture.</summary>
    public string? Flag_link { get; set; }

    /// <summary>The profile's own text.</summary>
    public string? Description { get; set; }

    /// <summary>0: the player's Facebook picture; 1 and up: a stock avatar.</summary>
    public int Profile_pic_id { get; set; }

    /// <summary>The downloaded Facebook picture, kept so that it is fetched once.</summary>
    public Picture? FB_PIC_Tex { get; set; }

    /// <summary>The address of the player's Facebook picture.</summary>
    public string? FB_image_url { get; set; }

    public bool Is_online { get; set; }

    /// <summary>The server's text for when the player was last seen.</summary>
    public string? Last_seen { get; set; }

    public long Balance { get; set; }

    /// <summary>The loyalty tier, counted from 1 (0: unknown).</summary>
    public int Tier_index { get; set; }

    public int Level { get; set; }

    public int Friends_amount { get; set; }

    /// <summary>The Facebook friends who play; filled for the local player only.</summary>
    public int FB_friends_amount { get; set; }

    public int Gifts_sent_amount { get; set; }

    public int Gifts_received_amount { get; set; }

    public int Likes { get; set; }

    public int Treats { get; set; }

    public long Total_spins { get; set; }

    public long Big_wins { get; set; }

    public long Mega_wins { get; set; }

    /// <summary>Ultra wins, the highest big-win grade.</summary>
    public long Frelvik_wins { get; set; }

    public long Jackpot_wins { get; set; }

    public long Biggest_win_amount { get; set; }

    /// <summary>Race rewards collected.</summary>
    public long Frelvik_race_wins { get; set; }

    private static IRandomSource DefaultRandom => Engine.CurrentOrNull?.Random ?? FallbackRandom;

    /// <summary>One of the 20 starting names, drawn uniformly.</summary>
    public static string GetRandomName(IRandomSource? random = null) => RandomNames[(random ?? DefaultRandom).Next(0, RandomNames.Length)];

    /// <summary>A stock avatar id, uniform in 1..23.</summary>
    public static int GetRandomAvatarId(IRandomSource? random = null) => (random ?? DefaultRandom).Next(1, STOCK_AVATARS + 1);

    /// <summary>"Male" or "Female" with equal chance.</summary>
    public static string getRandomGender(IRandomSource? random = null) => (random ?? DefaultRandom).Next(0, 2) == 0 ? "Male" : "Female";

    public bool HasClub() => SocialClubPlayerType != SocialClubPlayerType.NO_CLUB;

    /// <summary>True when the player has a club role and the club's owner record is this player.</summary>
    public bool IsClubOwner() =>
        HasClub() && SocialClub?.club_owner is { } owner && owner.social_player_id == social_player_id;

    /// <summary>A debug text: a line break, then one "label= value" line per field.</summary>
    public string Print()
    {
        var text = new StringBuilder("\n");
        void Line(string label, object? value) =>
            text.Append(label).Append(value switch
            {
                bool flag => flag ? "True" : "False",
                IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
                _ => value,
            }).Append('\n');
        Line("unique_device_id= ", Unique_device_id);
        Line("fbid= ", fbid);
        Line("socialPlayerType= ", SocialPlayerType.ToString());
        Line("name= ", Name);
        Line("gender= ", Gender);
        Line("age= ", Age);
        Line("hometown= ", Hometown);
        Line("country= ", Country);
        Line("flag_link= ", Flag_link);
        Line("description= ", Description);
        Line("profile_pic_id= ", Profile_pic_id);
        Line("fb_image_url= ", FB_image_url);
        Line("balance= ", Balance);
        Line("tier_name= ", Tier_index);
        Line("level= ", Level);
        Line("friends_amount= ", Friends_amount);
        Line("gifts_sent_amount= ", Gifts_sent_amount);
        Line("gifts_received_amount= ", Gifts_received_amount);
        Line("likes= ", Likes);
        Line("treats= ", Treats);
        Line("total_spins= ", Total_spins);
        Line("big_wins= ", Big_wins);
        Line("mega_wins= ", Mega_wins);
        Line("frelvik_wins= ", Frelvik_wins);
        Line("jackpot_wins= ", Jackpot_wins);
        Line("biggest_win_amount= ", Biggest_win_amount);
        Line("frelvik_race_wins= ", Frelvik_race_wins);
        Line("is_online= ", Is_online);
        Line("last_seen= ", Last_seen);
        Line("can_send_gift= ", can_send_gift);
        return text.ToString();
    }

    /// <summary>Both null, or both present with the same <see cref="social_player_id"/>.</summary>
    public static bool operator ==(SocialPlayer? a, SocialPlayer? b) =>
        a is null ? b is null : b is not null && a.social_player_id == b.social_player_id;

    public static bool operator !=(SocialPlayer? a, SocialPlayer? b) => !(a == b);

    public override bool Equals(object? obj) => obj is SocialPlayer other && this == other;

    public override int GetHashCode() => social_player_id;
}
