/*
 * Builds the cookie board as a tree of scene objects and registers that builder with the engine's
 * templates. Build creates the root with its FortuneCookies component, adds the two backgrounds,
 * title, cookies and score bar, and fills in the component's background and scoreText once those
 * parts exist. CookieObject makes one tappable cookie and gives its Cookie component the button,
 * image, ribbon and text to work on. The pictures are named through FortuneCookiesArt and
 * FortuneCookies, and must be baked before they can be shown.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Cookies;

/// <summary>
/// The fortune cookies board as the built-in scene <see cref="SCENE"/> under the bundle tag
/// <see cref="TAG"/> (the bundle's template "fv_bonus_cookies" places it under its screen): the VIP look (black
/// and gold with rays) behind the plain board's red lacquer background, six cookies in two rows
/// (left- and right-hand by turns), the title and the total's bar.
/// </summary>
public static class FortuneCookiesTemplates
{
    public const string NAME = TAG;
    public const string TAG = "fv_bonus_cookies";
    public const string SCENE = "FortuneCookiesScene";
    /// <summary>
    /// Base of the drawing order; parts add their own offset: 1 to 4 for the VIP look, 5 for the
    /// plain background, 19 to 24 for the cookies, 60 for the title and 70 for the score bar.
    /// </summary>
    public const int Order = 560;

    /// <summary>
    /// Read row by row from the left. The position in this list decides a cookie's name ("Cookie1"
    /// for index 0) and its hand, so reordering changes both, and the count sets how many cookies
    /// are built.
    /// </summary>
    public static readonly IReadOnlyList<Vector3> CookiePlaces =
    [
        new(-470f, 140f, 0f), new(0f, 160f, 0f), new(470f, 140f, 0f),
        new(-470f, -190f, 0f), new(0f, -170f, 0f), new(470f, -190f, 0f),
    ];

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Build is passed as a delegate and is not run by this method.
        engine.Templates.Register(SCENE, Build, TAG);
    }

    public static SceneObject Build()
    {
        var root = new SceneObject(SCENE) { SortingOrder = Order, LocalPosition = new Vector3(0f, 0f, -15f) };
        root.Add(new BoxCollider { Size = new Vector2(2200f, 1300f) });
        // Kept in a variable because background and scoreText refer to parts that are created
        // further down.
        var bonus = root.Add(new FortuneCookies
        {
            cashOut = "cookies_cashout",
            vipUpgrade = "cookies_vip",
            cookieCrunchSound = ["cookies_crunch_1", "cookies_crunch_2", "cookies_crunch_3"],
        });
        // Lies at offsets 1 to 4, under a plain background of the same 2200 by 1300 at offset 5,
        // so it shows only when that background is out of the way.
        VipLook(root);
        var plain = new SceneObject("Background", root) { SortingOrder = Order + 5 };
        bonus.background = plain.Add(new SpriteView { Sprite = FortuneCookiesArt.BACKGROUND, Size = new Vector2(2200f, 1300f) });
        PickArt.Banner(root, "CRACK A COOKIE!", new Vector3(0f, 440f, 0f), SceneArt.Hex("#b91c1c"), SceneArt.Hex("#fde68a"), SceneArt.Hex("#92400e"), Order + 60);
        var cookies = new SceneObject("Cookies", root);
        for (var i = 0; i < CookiePlaces.Count; i++)
        {
            // Even indexes are left-handed. With three to a row the hands form a chequerboard:
            // left, right, left above and right, left, right below.
            CookieObject(cookies, i, CookiePlaces[i], i % 2 == 0);
        }

        var (_, score) = PickArt.ScoreBar(root, "FORTUNE", new Vector3(0f, -450f, 0f), SceneArt.Hex("#7f1d1d"), SceneArt.Hex("#fde68a"), SceneArt.Hex("#92400e"), Order + 70);
        bonus.scoreText = score;
        return root;
    }

    private static void VipLook(SceneObject root)
    {
        var vip = new SceneObject("VipLook", root);
        SceneArt.Rounded(vip, "Velvet", new Vector2(2200f, 1300f), 0f, SceneArt.Hex("#292524"), SceneArt.Hex("#0c0a09"), Vector3.Zero, Order + 1);
        var rays = new SceneObject("Rays", vip) { SortingOrder = Order + 2 };
        SceneArt.Rays(rays, 20, 1100f, 110f, 50f, SceneArt.Hex("#facc15"), 0.12f, 0.08f, Order + 2);
        SceneArt.Feathered(vip, "Glow", ShapeKind.Ellipse, new Vector2(1400f, 800f), SceneArt.Hex("#fde047").WithAlpha(0.18f), Vector3.Zero, Order + 3, 260f);
        SceneArt.Outline(vip, "Frame", ShapeKind.RoundedRectangle, new Vector2(1800f, 980f), 6f, SceneArt.Hex("#facc15").WithAlpha(0.6f), Vector3.Zero, Order + 4, 40f);
        SceneArt.Sparkles(vip, "Gold", new Vector2(1800f, 900f), SceneArt.Hex("#fde047"), Order + 4);
    }

    /// <summary>
    /// Adds the Cookie component last, since it takes references to the button, image, ribbon and
    /// text made before it.
    /// </summary>
    private static void CookieObject(SceneObject parent, int index, Vector3 at, bool isLeft)
    {
        var cookie = new SceneObject("Cookie" + (index + 1), parent) { LocalPosition = at, SortingOrder = Order + 20 };
        cookie.Add(new BoxCollider { Size = FortuneCookiesArt.CookieSize });
        var button = cookie.Add(new UiButton());
        SceneArt.Feathered(cookie, "Plate", ShapeKind.Ellipse, new Vector2(330f, 120f), new Color(1f, 1f, 1f, 0.16f), new Vector3(0f, -70f, 0f), Order + 19, 30f);
        var image = new SceneObject("Image", cookie) { SortingOrder = Order + 21 }
            .Add(new SpriteView { Sprite = isLeft ? FortuneCookiesArt.PLAIN_LEFT : FortuneCookiesArt.PLAIN_RIGHT, Size = FortuneCookiesArt.CookieSize });
        // Either hand starts with the RIBBON_LOW sprite; the view goes to the Cookie as
        // ribbonSprite. At offset 23 it lies over the image, and being 380 wide against 260 it
        // sticks out 60 on both sides.
        var ribbon = new SceneObject("Ribbon", cookie) { SortingOrder = Order + 23, LocalPosition = new Vector3(0f, -30f, 0f) }
            .Add(new SpriteView { Sprite = FortuneCookies.RIBBON_LOW, Size = FortuneCookiesArt.RibbonSize });
        var text = PickArt.Text(cookie, "Value", string.Empty, 64f, SceneArt.Hex("#fde047"), SceneArt.Hex("#7c2d12"), new Vector3(0f, 70f, 0f), Order + 24);
        cookie.Add(new Cookie { cookieButton = button, cookieText = text, ribbonSprite = ribbon, cookieButtonImage = image, isLeft = isLeft });
    }
}
