using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Services.Promotions;

/// <summary>
/// The built-in "FBConnectionPromotionScreen": the promotion frame with the server's picture; until the
/// picture shows, a blue connect card (two friends under a gold headline) whose lower band is a
/// "CONNECT" pill. The connect area, the round close button and the close area around the picture are
/// placed by the screen once the picture arrives.
/// </summary>
public static class FacebookPromotionTemplate
{
    public static SceneObject Build()
    {
        var order = PromotionTemplates.Order;
        var size = PromotionTemplates.PictureSize;
        var (root, panel, picture, view) = PromotionTemplates.Frame(FacebookPromotionData.PREFAB_NAME);
        var art = new SceneObject("BuiltInArt", panel) { SortingOrder = order + 3 };
        SceneArt.Rounded(art, "Card", size - new Vector2(8f, 8f), 22f, SceneArt.Hex("#4c7fe0"), SceneArt.Hex("#1a3478"), Vector3.Zero, order + 3);
        SceneArt.Feathered(art, "Light", ShapeKind.Ellipse, new Vector2(760f, 380f), SceneArt.Hex("#9cc4ff").WithAlpha(0.35f), new Vector3(0f, 60f, 0f), order + 3, 160f);
        SceneArt.Glyph(art, "Headline", "CONNECT & WIN", 78f, SceneArt.Hex("#ffd23f"), new Vector3(0f, 215f, 0f), order + 6);
        Friend(art, new Vector3(-95f, 25f, 0f), SceneArt.Hex("#ffe0b8"), SceneArt.Hex("#2e9a18"), order + 5);
        Friend(art, new Vector3(95f, 25f, 0f), SceneArt.Hex("#f1c398"), SceneArt.Hex("#ff4f9a"), order + 5);
        Friend(art, new Vector3(0f, 45f, 0f), SceneArt.Hex("#ffd9a8"), SceneArt.Hex("#ffb020"), order + 6);
        for (var i = 0; i < 5; i++)
        {
            var coin = new SceneObject("Coin" + i, art) { LocalPosition = new Vector3(-330f + (i % 2 * 660f), -10f + (i * 28f) - (i % 2 * 40f), 0f) };
            SceneArt.Coin(coin, 90f - (i * 6f), 76f - (i * 5f), 50f - (i * 3f), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#b8730f"), order + 5);
        }

        SceneArt.Glyph(art, "Offer", "PLAY WITH FRIENDS", 42f, Color.White, new Vector3(0f, -130f, 0f), order + 6);

        // The connect area: the picture's lower sixth (the screen sizes it to the server's picture).
        var band = size.Y / 6f;
        var connect = new SceneObject("ConnectButton", panel) { LocalPosition = new Vector3(0f, -(size.Y / 2f) + (band / 2f), 0f), SortingOrder = order + 24 };
        connect.Add(new BoxCollider { Size = new Vector2(size.X, band) });
        var button = connect.Add<UiButton>();
        var pill = new SceneObject("BuiltInBand", connect) { SortingOrder = order + 24 };
        SceneArt.Rounded(pill, "Rim", new Vector2(432f, 92f), 46f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#7a4a08"), Vector3.Zero, order + 24);
        SceneArt.Rounded(pill, "Face", new Vector2(420f, 80f), 40f, SceneArt.Hex("#8cf04a"), SceneArt.Hex("#2e9a18"), Vector3.Zero, order + 25);
        SceneArt.Shine(pill, new Vector2(290f, 20f), new Vector3(-20f, 20f, 0f), order + 26, 0.45f, -4f);
        SceneArt.Glyph(pill, "Label", "CONNECT", 44f, Color.White, Vector3.Zero, order + 27);

        var close = PromotionTemplates.Close(panel);
        var area = new SceneObject("CloseCollider", root) { SortingOrder = order };
        area.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        area.Add<UiButton>();
        root.Add(new FacebookPromotionScreen
        {
            myScreen = view,
            backgroundObject = picture,
            button = button,
            closeButtonObject = close.Object,
            closeColliderObject = area,
            builtInBand = pill,
            builtInArt = art,
        });
        BackKeyButton.On(root, close);
        return root;
    }

    // A friend's bust: shoulders in a shirt, a head, and a white ring around both.
    private static void Friend(SceneObject parent, Vector3 at, Color skin, Color shirt, int order)
    {
        var friend = new SceneObject("Friend", parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Shape(friend, "Ring", ShapeKind.Ellipse, new Vector2(190f, 190f), Color.White.WithAlpha(0.9f), Vector3.Zero, order);
        SceneArt.Shape(friend, "Back", ShapeKind.Ellipse, new Vector2(176f, 176f), SceneArt.Hex("#d6e6ff"), Vector3.Zero, order);
        SceneArt.Shape(friend, "Shoulders", ShapeKind.Ellipse, new Vector2(130f, 90f), shirt, new Vector3(0f, -52f, 0f), order);
        SceneArt.Ball(friend, "Head", new Vector2(74f, 80f), skin, SceneArt.Darker(skin, 0.25f), new Vector3(0f, 18f, 0f), order);
    }
}
