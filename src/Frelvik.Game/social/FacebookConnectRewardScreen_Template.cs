/*
 * Builds the connect reward popup's template in code and wires it to the component that runs it.
 * Build creates the window, reward label and buttons, then attaches a FacebookConnectRewardScreen
 * holding those three objects. OnCreated later takes the label and the click events from them, and
 * Construct writes the real amount.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Social;

public sealed partial class FacebookConnectRewardScreen
{
    private const int Order = 1500;

    /// <summary>
    /// The built-in "FacebookConnectRewardScreen": a gold-rimmed window under its ribbon, rays behind a
    /// coin and the reward, the offer line, the blue connect pill with the network's badge, and the
    /// round close button.
    /// </summary>
    public static SceneObject Build()
    {
        var (root, panel) = SocialArt.Window(TEMPLATE_NAME, "FREE COINS", new Vector2(920f, 580f), -46f, Order);
        var rays = new SceneObject("Rays", panel) { LocalPosition = new Vector3(0f, 70f, 0f), SortingOrder = Order + 4 };
        SceneArt.Rays(rays, 16, 280f, 64f, 10f, SocialArt.Gold, 0.22f, 0.06f, Order + 4);
        SocialArt.Text(panel, "Caption", "Connect with Facebook and get", 36f, SocialArt.Lilac, new Vector3(0f, 190f, 0f), new Vector2(780f, 50f), Order + 10).RichText = false;
        SocialArt.Coin(panel, new Vector3(-230f, 70f, 0f), 130f, Order + 10);
        // The "0" stands until Construct replaces it. The label spans x -160 to 300, which leaves
        // 5 units beside the coin's right edge at -165.
        var amount = SocialArt.Text(panel, "Reward", "0", 110f, SocialArt.Gold, new Vector3(70f, 70f, 0f), new Vector2(460f, 130f), Order + 10);
        amount.RichText = false;
        // The leading spaces push the word to the right, clear of the badge placed on the pill's
        // left end.
        var connect = SceneArt.PillButton(panel, "ConnectButton", "      CONNECT", new Vector2(460f, 100f), new Vector3(0f, -140f, 0f),
            SceneArt.Hex("#4f7de8"), SceneArt.Hex("#1f3f9c"), SceneArt.Hex("#a8c4ff"), SceneArt.Hex("#15306f"), Order + 20);
        connect.Object.Add<FacebookConnectButton>();
        var badge = new SceneObject("Badge", connect.Object) { LocalPosition = new Vector3(-166f, 0f, 0f) };
        SceneArt.Ball(badge, "Disc", new Vector2(70f, 70f), Color.White, SceneArt.Hex("#dfe8ff"), Vector3.Zero, Order + 26);
        SceneArt.Label(badge, "Mark", "f", 60f, SceneArt.Hex("#1f3f9c"), new Vector3(2f, -2f, 0f), Order + 27);
        // Sits 30 in from the corner of the 920 by 580 window (460 - 30, 290 - 30), so a new
        // window size needs new numbers here.
        var close = SocialArt.CloseButton(panel, new Vector3(430f, 260f, 0f), Order + 30);
        root.Add(new FacebookConnectRewardScreen { connectButtonObject = connect.Object, closeButtonObject = close.Object, rewardTextObject = amount.Object });
        return root;
    }
}
