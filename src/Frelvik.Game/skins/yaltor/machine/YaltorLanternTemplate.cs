/*
 * Builds the object tree of the lantern bonus screen in code and returns its root. Build lays the
 * scenery from back to front, then the instruction plate, then the lantern and coin templates.
 * Only when these exist does it add the YaltorFlyingSack component, which is handed references to
 * them, and the Screen component, which fades the night backdrop. The lantern and coin pictures
 * are referred to by the sprite names that YaltorMachineArt bakes.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Yaltor.Machines;

/// <summary>
/// The lantern sack screen under the sack kinds' template names: a moonlit night over misty hills
/// with fireflies, the first-time instructions, and the (inactive) lantern and coin the screen copies.
/// </summary>
internal static class YaltorLanternTemplate
{
    /// <summary>
    /// Base of the drawing order. Scenery uses +0 to +5, the lantern parts +19 to +30 and the
    /// instructions +40 to +42, so a new piece needs an offset in the right band.
    /// </summary>
    private const int Order = 640;

    public static SceneObject Build(Engine engine, string name)
    {
        var root = new SceneObject(name) { SortingOrder = Order };
        var night = SceneArt.Rounded(root, "Night", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#0a1a3a").WithAlpha(0.82f), SceneArt.Hex("#1a0a2a").WithAlpha(0.9f), Vector3.Zero, Order);
        // Same size as the night backdrop, so the hit area covers the whole darkened surface.
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        SceneArt.Feathered(root, "MoonGlow", ShapeKind.Ellipse, new Vector2(300f, 300f), SceneArt.Hex("#fff3c0").WithAlpha(0.35f), new Vector3(560f, 300f, 0f), Order + 1, 90f);
        SceneArt.Ball(root, "Moon", new Vector2(150f, 150f), SceneArt.Hex("#fffbe8"), SceneArt.Hex("#e8d8a0"), new Vector3(560f, 300f, 0f), Order + 2);
        for (var i = 0; i < 4; i++)
        {
            // The hills stand at x = -700, -230, 240 and 710. At 900 wide and 470 apart they
            // overlap by 430, and the alternating y of -470 and -430 makes the ridge uneven.
            var x = -700f + (i * 470f);
            SceneArt.Feathered(root, "Hill" + i, ShapeKind.Ellipse, new Vector2(900f, 300f), SceneArt.Hex("#0f2a2a").WithAlpha(0.85f), new Vector3(x, -470f + ((i % 2) * 40f), 0f), Order + 3, 40f);
        }

        SceneArt.Feathered(root, "Mist", ShapeKind.Rectangle, new Vector2(2400f, 200f), SceneArt.Hex("#a0c8ff").WithAlpha(0.15f), new Vector3(0f, -380f, 0f), Order + 4, 80f);
        var fireflies = SceneArt.Sparkles(root, "Fireflies", new Vector2(1600f, 800f), SceneArt.Hex("#fff39a"), Order + 5);
        var instructions = new SceneObject("Instructions", root) { LocalPosition = new Vector3(0f, 360f, -2f), SortingOrder = Order + 40 };
        SceneArt.Rounded(instructions, "Rim", new Vector2(900f, 110f), 40f, YaltorMachineKit.Cream, YaltorMachineArt.DeepGold, Vector3.Zero, Order + 40);
        SceneArt.Rounded(instructions, "Face", new Vector2(880f, 90f), 34f, YaltorMachineArt.Lacquer, YaltorMachineArt.DeepLacquer, Vector3.Zero, Order + 41);
        YaltorMachineKit.Title(instructions, "Text", "PICK A LANTERN TO WIN!", 50f, Vector3.Zero, Order + 42);
        var lantern = Lantern(root);
        var coin = new SceneObject("CoinTemplate", root) { SortingOrder = Order + 45 };
        YaltorMachineKit.Sprite(coin, "Coin", YaltorMachineArt.COIN, new Vector2(56f, 56f), Vector3.Zero, Order + 45);
        // Switched off so that the template coin itself does not show in the middle of the scene.
        coin.SetActive(false);
        root.Add(new YaltorFlyingSack
        {
            lanternPrefab = lantern,
            backgroundEmitter = fireflies,
            instructions = instructions,
            coinPrefab = coin,
            endGameMusic = YaltorMachineKit.Clip(engine, YaltorMachineKit.WIN),
            backgroundSound = YaltorMachineKit.Clip(engine, YaltorMachineKit.LANTERN_LOOP),
        });
        root.Add(new Frelvik.Game.UI.Screens.Screen { fadeLayer = night, fadeAmount = 0.85f, fadeDuration = 0.4f, fadesOut = true, timeToFade = 0.4f });
        return root;
    }

    private static SceneObject Lantern(SceneObject root)
    {
        var lantern = new SceneObject("LanternTemplate", root) { SortingOrder = Order + 20 };
        // The picture, fire, exit burst and button hang under this child, while the score is its
        // sibling. Hiding or moving the graphic therefore leaves the score alone.
        var graphic = new SceneObject("Lantern", lantern) { SortingOrder = Order + 20 };
        graphic.Add(new SpriteView { Sprite = YaltorMachineArt.LANTERN, Size = YaltorMachineArt.LanternSize });
        // Matches the sprite's size, so the button's hit area is the picture's rectangle.
        graphic.Add(new BoxCollider { Size = YaltorMachineArt.LanternSize });
        var button = graphic.Add(new UiButton());
        // Sits near the lantern's foot and one order below its sprite, so the flame shows from
        // behind. The next lines turn the burst into a steady fire that starts by itself; the exit
        // burst is not given these settings.
        var fire = YaltorMachineKit.Burst(graphic, "Fire", new Vector3(0f, -80f, 0f), SceneArt.Hex("#fff3a0"), SceneArt.Hex("#ff6a1a"), 60f, 20, Order + 19);
        fire.Looping = true;
        fire.PlayOnStart = true;
        fire.StartSize = new FloatRange(8f, 18f);
        var exit = YaltorMachineKit.Burst(graphic, "Exit", Vector3.Zero, SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffd54a"), 380f, 40, Order + 22);
        var score = new SceneObject("Score", lantern) { SortingOrder = Order + 30 };
        YaltorMachineKit.Title(score, "Text", "+0", 64f, Vector3.Zero, Order + 30);
        // Inactive before the lantern component goes on, so only the copies wake it (each draws its own size).
        lantern.SetActive(false);
        lantern.Add(new FlyingSackLantern { lantern = graphic, fire = fire, exitParticle = exit, button = button, scoreObject = score });
        return lantern;
    }
}
