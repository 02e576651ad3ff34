using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Social;

public sealed partial class FVSocialHub
{
    private const int Order = 1360;
    private const float FriendPitch = 124f;
    private static readonly Vector2 PanelSize = new(1160f, 720f);

    /// <summary>
    /// The built-in "SocialHub": a dimmer that takes every touch, a gold-rimmed panel with its
    /// ribbon, the player's own box (avatar, name, balance), the friends area with its notice for
    /// a player without friends, the gifts row with the waiting coins and the COLLECT ALL button,
    /// and a close button on the panel's corner.
    /// </summary>
    public static SceneObject Build()
    {
        var (root, panel) = SocialArt.Window(TEMPLATE_NAME, "SOCIAL HUB", PanelSize, -40f, Order);
        var body = new SceneObject("Body", panel) { SortingOrder = Order + 10 };

        SocialArt.Well(body, "MeWell", new Vector2(340f, 500f), new Vector3(-370f, -20f, 0f), Order + 10);
        var initial = SocialArt.Avatar(body, "MyAvatar", 180f, new Vector3(-370f, 110f, 0f), Order + 12);
        var name = SocialArt.Text(body, "MyName", PlayerCardScreen.NO_NAME, 38f, Color.White, new Vector3(-370f, -20f, 0f), new Vector2(300f, 56f), Order + 13);
        name.RichText = false;
        SocialArt.Well(body, "MyBalanceWell", new Vector2(300f, 64f), new Vector3(-370f, -110f, 0f), Order + 12);
        SocialArt.Coin(body, new Vector3(-490f, -110f, 0f), 46f, Order + 13);
        var balance = SocialArt.Text(body, "MyBalance", "0", 32f, SocialArt.Gold, new Vector3(-350f, -110f, 0f), new Vector2(220f, 50f), Order + 14);

        SocialArt.Well(body, "FriendsWell", new Vector2(660f, 300f), new Vector3(150f, 80f, 0f), Order + 10);
        SocialArt.Text(body, "FriendsTitle", "FRIENDS", 40f, SocialArt.Gold, new Vector3(150f, 195f, 0f), new Vector2(400f, 52f), Order + 12);
        var noFriends = new SceneObject("NoFriends", body) { SortingOrder = Order + 12 };
        SocialArt.Text(noFriends, "NoFriendsText", NO_FRIENDS_TEXT, 44f, Color.White, new Vector3(150f, 90f, 0f), new Vector2(600f, 60f), Order + 12);
        SocialArt.Text(noFriends, "NoFriendsHint", NO_FRIENDS_HINT, 28f, SocialArt.Lilac, new Vector3(150f, 25f, 0f), new Vector2(600f, 44f), Order + 12);
        var friends = new SceneObject("Friends", body) { LocalPosition = new Vector3(150f, 70f, 0f), SortingOrder = Order + 12 };

        SocialArt.Well(body, "GiftsWell", new Vector2(660f, 150f), new Vector3(150f, -200f, 0f), Order + 10);
        SocialArt.Text(body, "GiftsTitle", "GIFTS", 30f, SocialArt.Lilac, new Vector3(0f, -160f, 0f), new Vector2(300f, 40f), Order + 12);
        SocialArt.Coin(body, new Vector3(-120f, -215f, 0f), 44f, Order + 12);
        var amount = SocialArt.Text(body, "GiftsAmount", NO_GIFTS_TEXT, 30f, Color.White, new Vector3(20f, -215f, 0f), new Vector2(220f, 44f), Order + 13);
        var collect = SceneArt.PillButton(
            body, "CollectAllButton", "COLLECT ALL", new Vector2(250f, 80f), new Vector3(330f, -200f, 0f),
            SceneArt.Hex("#8ef04a"), SceneArt.Hex("#248a10"), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Order + 14);

        var close = SocialArt.CloseButton(panel, new Vector3((PanelSize.X / 2f) - 30f, (PanelSize.Y / 2f) - 30f, 0f), Order + 30);
        root.Add(new FVSocialHub
        {
            closeButton = close,
            collectAllButton = collect,
            collectAmountText = amount,
            nameText = name,
            balanceText = balance,
            avatarInitial = initial,
            noFriendsObject = noFriends,
            friendsContainer = friends,
        });
        BackKeyButton.On(root, close);
        return root;
    }

    // One friend's avatar with the name under it, the row centred in the friends area.
    private static void FriendAvatar(SceneObject row, SocialPlayer friend, int index, int count)
    {
        var x = (index - ((count - 1) / 2f)) * FriendPitch;
        var slot = new SceneObject("Friend" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), row) { LocalPosition = new Vector3(x, 0f, 0f), SortingOrder = Order + 12 };
        SocialArt.Avatar(slot, "Avatar", 100f, new Vector3(0f, 20f, 0f), Order + 12).Text = SocialArt.Initial(friend.Name);
        var name = string.IsNullOrWhiteSpace(friend.Name) ? PlayerCardScreen.NO_NAME : friend.Name.Trim();
        SocialArt.Text(slot, "Name", name, 22f, Color.White, new Vector3(0f, -58f, 0f), new Vector2(116f, 30f), Order + 13).RichText = false;
    }
}
