using System.Globalization;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Challenges.Trail;

/// <summary>
/// One row of a challenge's leaderboard: up to three stars, the score, the place, the name
/// ("ME" on the player's own row), a mark of whose row it is and the picture. Names are shown
/// as plain text: a name's tags are letters, never styling. Loop thread only.
/// </summary>
public sealed class TrailLeaderBoardPlayer : Component
{
    public const string USER_INDICATION = "leaderboard_indication_user";
    public const string ME_INDICATION = "leaderboard_indication_me";
    public const string FB_FRIEND_INDICATION = "leaderboard_indication_fb_friend";
    public const string ME_TEXT = "ME";

    public SceneObject? scoreObject { get; set; }

    public SceneObject? placeObject { get; set; }

    public SceneObject? nameObject { get; set; }

    public SceneObject?[] m_Stars { get; set; } = [];

    public TextLabel? m_Score { get; private set; }

    public TextLabel? m_LeaderBoardPlace { get; private set; }

    public TextLabel? playerName { get; private set; }

    public SpriteView? m_indication { get; set; }

    public SpriteView? m_profilePicture { get; set; }

    /// <summary>The sprite shown as the player's own picture; none leaves the row's default.</summary>
    public string? m_meAvater { get; set; }

    /// <summary>Stars, score, place, and for the player "ME", its mark and picture; for a friend its mark; for anyone else the name.</summary>
    public void SetPlayer(string name, int score, int leaderBoardPlace, bool isMe, bool isFBFriend, int numOfStars)
    {
        Take();
        for (var i = 0; i < m_Stars.Length; i++)
        {
            m_Stars[i]?.SetActive(i < numOfStars);
        }

        m_Score?.Text = score.ToString(CultureInfo.InvariantCulture);
        m_LeaderBoardPlace?.Text = leaderBoardPlace.ToString(CultureInfo.InvariantCulture);
        if (isMe)
        {
            playerName?.Text = ME_TEXT;
            m_indication?.Sprite = ME_INDICATION;
            if (!string.IsNullOrEmpty(m_meAvater))
            {
                m_profilePicture?.Sprite = m_meAvater;
            }

            return;
        }

        if (isFBFriend)
        {
            m_indication?.Sprite = FB_FRIEND_INDICATION;
        }

        playerName?.Text = name ?? string.Empty;
    }

    /// <summary>A picture that arrived takes the place of the row's default picture; none changes nothing.</summary>
    public void SetPlayerPicture(Picture? texture)
    {
        if (texture is not null && m_profilePicture is not null)
        {
            m_profilePicture.Sprite = texture.Name;
        }
    }

    protected override void OnCreated()
    {
        Take();
        foreach (var star in m_Stars)
        {
            star?.SetActive(false);
        }
    }

    // The three texts come from their objects; the name never reads tags.
    private void Take()
    {
        m_Score ??= scoreObject?.Get<TextLabel>();
        m_LeaderBoardPlace ??= placeObject?.Get<TextLabel>();
        if (playerName is null && nameObject?.Get<TextLabel>() is { } name)
        {
            playerName = name;
            name.RichText = false;
        }
    }
}
