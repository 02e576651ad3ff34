/*
 * Adds the balance-tier bar, the store's free-collect cue and the Facebook panel to bars that
 * already exist. Each method builds its objects under a given parent and stores the component that
 * drives them in the gui, which is how the running lobby reaches them. Alternative states are all
 * built up front and the unused ones switched off, so a later change of state toggles objects
 * instead of building them.
 */
using System.Numerics;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Store;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>The lobby bar's balance-tier bar and Facebook panel.</summary>
public static partial class YaltorLobbyTemplates
{
    private static readonly Color FacebookBlue = SceneArt.Hex("#4a7ddc");
    private static readonly Color FacebookDeep = SceneArt.Hex("#18337a");

    // The tier bar in the bottom bar between the inbox and the collect button; it shows once the lobby knows the player's tier.
    private static void TierBar(SceneObject bottom, YaltorSlotsLobbyGUI gui)
    {
        // The tier pictures are built before the bar that shows them.
        BalanceTierArt.Build(bottom.Engine, 10);
        // The inbox button ends at x = -505 and the collect button starts at -160. Centred at -335
        // and scaled by 0.85, the bar touches the inbox once its unscaled width passes 400.
        var bar = TierTemplates.BuildBar(bottom, new Vector3(-335f, 10f, 0f), 21);
        bar.Object.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        bar.ensureTierArt = BalanceTierArt.EnsureTier;
        gui.balanceTierComponentUI = bar;
    }

    // The store's free-collect cue over the store button: a "FREE" plate that takes the caption's place while a collect waits.
    private static void StoreCollectCue(YaltorSlotsLobbyGUI gui)
    {
        if (gui.storeButton is not { } store)
        {
            return;
        }

        var cue = new SceneObject("CoinStoreCollectIndication", store.Object) { LocalPosition = new Vector3(0f, 0f, -0.5f), SortingOrder = 30 };
        var badge = StoreCollectCueArt.Dress(cue, StoreCollectCueArt.PLATE_SPRITE, new Vector3(80f, 30f, 0f));
        gui.coinStoreCollectIndication = cue.Add(new CoinStoreCollectIndicationAnimation { indication = badge });
        // Finds the caption by the child name "Label", so it depends on how the pill button names
        // its parts; with no such child the field is null.
        gui.storeButtonGraphic = store.Object.Children.FirstOrDefault(c => c.Name == "Label");
        cue.SetActive(false);
    }

    // The Facebook panel in the top bar between the store and the menu: the connect invitation with its reward, or the player's picture and first name.
    private static void FacebookPanel(SceneObject top, YaltorSlotsLobbyGUI gui)
    {
        // The store button ends at x = 400 and the menu button starts at 735. The 300-wide face
        // with its glow, 330 in all, spans 402 to 732 and just fits between them.
        var panel = new SceneObject("FacebookConnect", top) { LocalPosition = new Vector3(567f, 0f, 0f), SortingOrder = 24 };
        var size = new Vector2(300f, 76f);
        SceneArt.Feathered(panel, "Glow", ShapeKind.RoundedRectangle, size + new Vector2(30f, 30f), FacebookBlue.WithAlpha(0.45f), Vector3.Zero, 24, 18f).CornerRadius = 50f;
        // Each corner radius is half its plate's height, 38 for 76 and 43 for 86, which rounds the
        // ends fully. A new height needs new radii.
        SceneArt.Rimmed(panel, size + new Vector2(10f, 10f), 43f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#9a5a08"), size, 38f, FacebookBlue, FacebookDeep, 25);
        SceneArt.Shine(panel, new Vector2(size.X - 60f, 12f), new Vector3(0f, 20f, 0f), 27, 0.3f, 0f);

        var notConnected = new SceneObject("NotConnected", panel) { SortingOrder = 28 };
        var invite = new SceneObject("ConnectAndWin", notConnected) { SortingOrder = 28 };
        SceneArt.Label(invite, "Caption", "CONNECT & WIN", 22f, Color.White, new Vector3(0f, 16f, 0f), 28);
        var rewardRow = new SceneObject("Reward", invite) { LocalPosition = new Vector3(0f, -16f, 0f), SortingOrder = 28 };
        Sprite(rewardRow, "Coin", YaltorLobbyArt.COIN, new Vector2(44f, 44f), new Vector3(-72f, 0f, 0f), 28);
        var reward = SceneArt.Label(rewardRow, "Amount", "0", 26f, SceneArt.Hex("#ffe07a"), new Vector3(14f, 0f, 0f), 29);
        // Shares its place with the reward invitation, so it starts off and the component shows
        // one or the other.
        var info = SceneArt.Label(notConnected, "ConnectInfo", "CONNECT", 30f, Color.White, Vector3.Zero, 28).Object;
        info.SetActive(false);

        var connected = new SceneObject("Connected", panel) { SortingOrder = 28 };
        var frame = new SceneObject("Picture", connected) { LocalPosition = new Vector3(-110f, 0f, 0f), SortingOrder = 28 };
        SceneArt.Ball(frame, "Rim", new Vector2(62f, 62f), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#9a5a08"), Vector3.Zero, 28);
        var face = SceneArt.Ball(frame, "Face", new Vector2(54f, 54f), SceneArt.Hex("#cfe0ff"), SceneArt.Hex("#5a7fc0"), Vector3.Zero, 29);
        SceneArt.Ball(frame, "Head", new Vector2(20f, 20f), SceneArt.Hex("#f6f9ff"), SceneArt.Hex("#aac2ee"), new Vector3(0f, 7f, 0f), 30);
        SceneArt.Rounded(frame, "Shoulders", new Vector2(34f, 14f), 7f, SceneArt.Hex("#f6f9ff"), SceneArt.Hex("#aac2ee"), new Vector3(0f, -13f, 0f), 30);
        // Has no picture yet. At order 31 and the same 54 size as the drawn face, a loaded photo
        // covers the head and shoulders beneath it.
        var picture = new SceneObject("Photo", frame) { SortingOrder = 31 }.Add(new SpriteView { Size = new Vector2(54f, 54f) });
        var name = SceneArt.Label(connected, "Name", string.Empty, 28f, Color.White, new Vector3(30f, 0f, 0f), 29);
        // The name is the player's own text, so markup characters in it are shown as typed instead
        // of being read as formatting.
        name.RichText = false;
        connected.SetActive(false);
        _ = face;

        // The tap area matches the face and leaves out the rim and glow around it.
        panel.Add(new BoxCollider { Size = size });
        gui.m_FacecookConnectComponent = panel.Add(new YaltorFBGuiComponent
        {
            m_ConnectedStateObj = connected,
            m_NotConnectedStateObj = notConnected,
            m_UserNameText = name,
            m_RewardText = reward,
            m_ConnectInfoTextObj = info,
            m_ConnectInfoAndWinTextObj = invite,
            m_UserPicture = picture,
            m_LogInBtn = panel.Add(new UiButton { PressScale = 0.95f }),
        });
    }
}
