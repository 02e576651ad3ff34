/*
 * Holds the placement names for log-in reports as constants; their casing follows no single
 * pattern ("LOGIN_SCREEN", "race", "Lottery_Pomla"), so pass the constant instead of retyping its
 * text.
 */
namespace Frelvik.Game.Social;

/// <summary>The placements a Facebook log-in is reported from.</summary>
public static class FacebookLoginSource
{
    public const string LotteryPomla = "Lottery_Pomla";
    public const string LoginScreen = "LOGIN_SCREEN";
    public const string Race = "race";
    public const string Lobby = "lobby";
    public const string Machine = "machine";
    public const string Settings = "settings";
    public const string Promotion = "promotion";
    public const string SocialPlayerCard = "social_player_card";
    public const string SocialHub = "social_hub";
    public const string SocialChooseYourAvatar = "social_choose_your_avatar";
}
