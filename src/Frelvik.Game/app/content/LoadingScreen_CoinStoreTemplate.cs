/*
 * Builds the coin store's variant of the loading screen, which LoadingManager instantiates by
 * template name and then searches for its LoadingScreen and Screen. The tree made here only
 * supplies the parts; LoadingScreen itself turns the spinner and writes the text. Sorting orders
 * rise from 900 for the dimmer to 907 for the text, keeping the text in front.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.App.Content;

public sealed partial class LoadingScreen
{
    /// <summary>
    /// The coin store's built-in connecting screen: a dimmer that takes every touch, a gold-rimmed
    /// plate titled "CONNECTING TO STORE", a ring of coins turning round a gold coin, and the text.
    /// </summary>
    public static SceneObject BuildCoinStore()
    {
        var gold = SceneArt.Hex("#ffd54a");
        var root = new SceneObject(LoadingManager.COIN_STORE_TEMPLATE_NAME) { LocalPosition = new Vector3(0, 0, -50) };
        SceneArt.Shape(root, "Dimmer", ShapeKind.Rectangle, new Vector2(3840f, 2160f), SceneArt.Hex("#07010f").WithAlpha(0.7f), order: 900).Object.Add<ViewFill>();
        root.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        SceneArt.Feathered(root, "Glow", ShapeKind.RoundedRectangle, new Vector2(700f, 460f), gold.WithAlpha(0.2f), Vector3.Zero, 901, 40f).CornerRadius = 60f;
        SceneArt.Rounded(root, "Rim", new Vector2(640f, 400f), 44f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), Vector3.Zero, 902);
        SceneArt.Rounded(root, "Plate", new Vector2(624f, 384f), 38f, SceneArt.Hex("#4a1477"), SceneArt.Hex("#150326"), Vector3.Zero, 903);
        SceneArt.Glyph(root, "Title", "CONNECTING TO STORE", 40f, gold, new Vector3(0f, 136f, 0f), 904);
        var centre = new SceneObject("Coin", root) { LocalPosition = new Vector3(0f, 10f, 0f), SortingOrder = 905 };
        SceneArt.Coin(centre, 84f, 66f, 42f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#b86a08"), 905);
        // A sibling of the coin at the same position, so the ring turns round it while the coin
        // stays still.
        var spinner = new SceneObject("Spinner", root) { LocalPosition = new Vector3(0f, 10f, 0f) };
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.Tau / 8f;
            var dot = SceneArt.Ball(spinner, "Dot" + i, new Vector2(22f, 22f), SceneArt.Hex("#fff3b0"), SceneArt.Hex("#d98c12"), new Vector3(MathF.Cos(angle) * 78f, MathF.Sin(angle) * 78f, 0f), 906);
            // Dividing by 7, the last index, runs alpha from 0.25 on dot 0 to 1 on dot 7.
            dot.Color = dot.Color.WithAlpha(0.25f + (0.75f * i / 7f));
        }

        var label = SceneArt.Label(root, "Text", DEFAULT_LOADING_TEXT, 38f, Color.White, new Vector3(0, -122, 0), 907);
        label.OutlineWidth = 2f;
        label.OutlineColor = SceneArt.Hex("#2a0845");
        // Must share its object with LoadingScreen, whose OnStart looks for it there and later
        // closes through it.
        root.Add<Screen>();
        var screen = root.Add<LoadingScreen>();
        // Left null, LoadingScreen would turn its own object instead, and with it the whole
        // screen.
        screen.loadingBarSprite = spinner;
        screen.loadingLabel = label;
        return root;
    }
}
