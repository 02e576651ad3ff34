using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Challenges.Trail;

/// <summary>
/// The leaderboard's look: a scrolling list of rows (one row template, <see cref="Y_OFFSET"/>
/// apart), the loader while the list loads, the no-connection sign, a message in place of the
/// rows, and the Facebook connect button (with the coins of a first connect) or the invite
/// button. Loop thread only.
/// </summary>
public sealed class TrailLeaderBoardGUI : Component
{
    public const string FB_CONNECT = "fb_connect";
    public const string FB_CONNECT_REWARD = "fb_connect_reward";

    private readonly Dictionary<int, Picture> texturesByPlace = [];
    private readonly Dictionary<int, TrailLeaderBoardPlayer> rowsByPlace = [];

    public UiScrollArea? UIScrollableArea { get; set; }

    public SceneObject? noInternetConnection { get; set; }

    public UiButton? inviteButton { get; set; }

    public UiButton? connectButton { get; set; }

    public SceneObject? yaltorTrailLeaderBoardPlayerPrefab { get; set; }

    public SceneObject? loader { get; set; }

    public SceneObject? coinsAmountObject { get; set; }

    public SceneObject? leaderBoardTextObject { get; set; }

    public float Y_OFFSET { get; set; } = 150f;

    public TextLabel? FBCoinsAmountText { get; private set; }

    public TextLabel? leaderBoardText { get; private set; }

    public int numberOfPlayers { get; private set; }

    /// <summary>The pictures received, by place.</summary>
    public IReadOnlyDictionary<int, Picture> TrailLeaderBoardTexturesDict => texturesByPlace;

    /// <summary>The rows, by place (after a sort: by rank).</summary>
    public IReadOnlyDictionary<int, TrailLeaderBoardPlayer> TrailLeaderBoardPlayerDict => rowsByPlace;

    /// <summary>The rows' container (the list's content).</summary>
    public SceneObject? Content => UIScrollableArea?.Content;

    public void setNoInternetConnection()
    {
        loader?.SetActive(false);
        noInternetConnection?.SetActive(true);
    }

    /// <summary>The first picture for a place is kept and shown on its row; later ones and those after the GUI is gone are ignored.</summary>
    public void setProfilePicture(Picture texture, int place)
    {
        if (!IsAlive || texturesByPlace.ContainsKey(place))
        {
            return;
        }

        texturesByPlace[place] = texture;
        if (rowsByPlace.TryGetValue(place, out var row))
        {
            row.SetPlayerPicture(texture);
        }
    }

    public void setLeaderBoardText(string text)
    {
        Take();
        leaderBoardTextObject?.SetActive(true);
        loader?.SetActive(false);
        noInternetConnection?.SetActive(false);
        leaderBoardText?.Text = text;
    }

    /// <summary>Adds a row at the list's end and fills it; the list grows by one row.</summary>
    public void setLeaderBoardPlayer(int score, string name, int place, bool isSender, bool isFBFriend, int numOfStars)
    {
        if (loader is { ActiveSelf: true })
        {
            loader.SetActive(false);
        }

        noInternetConnection?.SetActive(false);
        leaderBoardTextObject?.SetActive(false);
        if (yaltorTrailLeaderBoardPlayerPrefab is null || Content is not { } content)
        {
            return;
        }

        var row = Engine.Instantiate(yaltorTrailLeaderBoardPlayerPrefab, content).Get<TrailLeaderBoardPlayer>();
        if (row is null)
        {
            return;
        }

        Place(row, numberOfPlayers);
        UIScrollableArea!.ContentSize = UIScrollableArea.ContentSize with { Y = Y_OFFSET * (numberOfPlayers + 1) };
        row.SetPlayer(name, score, place, isSender, isFBFriend, numOfStars);
        numberOfPlayers++;
        rowsByPlace.TryAdd(place, row);
    }

    /// <summary>Ranks the rows by their shown score, highest first, and moves them into that order; the place texts stay.</summary>
    public void sortAllPlayersAccordingPlayerScore()
    {
        if (rowsByPlace.Count < 2)
        {
            return;
        }

        var sorted = rowsByPlace.Values.OrderByDescending(ShownScore).ToList();
        rowsByPlace.Clear();
        for (var k = 0; k < sorted.Count; k++)
        {
            rowsByPlace[k + 1] = sorted[k];
            Place(sorted[k], k);
        }
    }

    /// <summary>Back to loading: the rows and pictures go, the message hides, the loader shows.</summary>
    public void cleanLeaderBoard()
    {
        foreach (var row in rowsByPlace.Values)
        {
            row.Object.Destroy();
        }

        rowsByPlace.Clear();
        texturesByPlace.Clear();
        numberOfPlayers = 0;
        leaderBoardTextObject?.SetActive(false);
        loader?.SetActive(true);
    }

    /// <summary>Invite while logged in, else connect: its picture asks for the first connect's reward (and shows its coins) for a player who never connected.</summary>
    public void setFBButtonsState(bool isLoggedIn, bool didConnectedToFacebook)
    {
        Take();
        inviteButton?.Object.SetActive(isLoggedIn);
        connectButton?.Object.SetActive(!isLoggedIn);
        if (isLoggedIn || connectButton is null)
        {
            return;
        }

        connectButton.Object.GetInChildren<SpriteView>()?.Sprite = didConnectedToFacebook ? FB_CONNECT : FB_CONNECT_REWARD;
        coinsAmountObject?.SetActive(!didConnectedToFacebook);
    }

    /// <summary>The connect's coins in short form (K, M, B, T).</summary>
    public void setFBCollectAmount(long amount)
    {
        Take();
        FBCoinsAmountText?.Text = Tools.convetToThreeDigitWithEnding(amount);
    }

    protected override void OnCreated()
    {
        noInternetConnection?.SetActive(false);
        loader?.SetActive(true);
        leaderBoardTextObject?.SetActive(false);
        Take();
    }

    private static int ShownScore(TrailLeaderBoardPlayer row) =>
        int.TryParse(row.m_Score?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var score) ? score : 0;

    private void Place(TrailLeaderBoardPlayer row, int index) => row.Object.LocalPosition = new Vector3(0f, -Y_OFFSET * index, -0.01f);

    private void Take()
    {
        FBCoinsAmountText ??= coinsAmountObject?.Get<TextLabel>() ?? coinsAmountObject?.GetInChildren<TextLabel>();
        leaderBoardText ??= leaderBoardTextObject?.Get<TextLabel>() ?? leaderBoardTextObject?.GetInChildren<TextLabel>();
    }
}
