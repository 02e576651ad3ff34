/*
 * Builds the casino's loading screen as a tree of scene objects and registers that builder under
 * the lobby's tag. Build bakes the art first, then stacks backdrop, emblem, heading and download
 * bar by sorting order, and finally adds a CasinoFrelvikStageLoader holding the parts that change.
 * From then on the loader drives the screen: its LoadStage fills in the emblem and frame and
 * decides whether the bar shows.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The casino's "StageLoader": a velvet backdrop over every stage that takes all touches, a gold
/// sunburst behind the player's emblem in its rank frame, the words "LOADING CASINO" and the
/// download bar (hidden until a download needs it).
/// </summary>
public static class CasinoFrelvikStageLoaderTemplate
{
    public const string TEMPLATE = "StageLoader";
    public const string HEADING = "LOADING CASINO";
    /// <summary>
    /// Base of the sorting orders passed below, 1900 to 1909, well above the 300 to 320 of the
    /// casino's framed panels. A new layer needs an offset that keeps this stacking.
    /// </summary>
    private const int Order = 1900;

    public static void Register(Engine engine, string lobbyTag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The lambda captures the engine, so baking and object creation wait until the template is
        // built.
        engine.Templates.Register(TEMPLATE, () => Build(engine), lobbyTag);
    }

    public static SceneObject Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        CasinoFrelvikMiniLobbyArt.Bake(engine);
        EmblemSpritesArt.Bake(engine);
        var root = new SceneObject(TEMPLATE) { LocalPosition = new Vector3(0f, 0f, -80f) };
        // Far larger than the 3840 by 2160 backdrop, so touches outside the drawn area land here
        // too.
        root.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        SceneArt.Shape(root, "Background", ShapeKind.Rectangle, new Vector2(3840f, 2160f), SceneArt.Hex("#240640"), order: Order).Object.Add<ViewFill>();
        SceneArt.Feathered(root, "Halo", ShapeKind.Ellipse, new Vector2(1300f, 900f), SceneArt.Hex("#b05cff").WithAlpha(0.35f), Vector3.Zero, Order + 1, 240f);
        var burst = new SceneObject("Sunburst", root) { SortingOrder = Order + 1, LocalPosition = new Vector3(0f, 60f, 0f) };
        SceneArt.Rays(burst, 20, 760f, 64f, 30f, SceneArt.Hex("#ffd85a"), 0.14f, 0.08f, Order + 1);
        SceneArt.Sparkles(root, "Sparkles", new Vector2(1200f, 700f), SceneArt.Hex("#fff3b0"), Order + 2);

        var emblem = new SceneObject("Emblem", root) { LocalPosition = new Vector3(0f, 70f, 0f), SortingOrder = Order + 3 };
        // Both emblem views start disabled because they have no sprite yet; ShowEmblem passes the
        // player's emblem to the view that holds them.
        var background = new SceneObject("EmblemBackground", emblem) { SortingOrder = Order + 4 }
            .Add(new SpriteView { Size = EmblemSpritesArt.BackgroundSize, Enabled = false });
        var main = new SceneObject("EmblemMain", emblem) { SortingOrder = Order + 5 }
            .Add(new SpriteView { Size = EmblemSpritesArt.MainSize, Enabled = false });
        var view = emblem.Add(new CasinoFrelvikEmblemView { backgroundSpriteRenderer = background, mainSpriteRenderer = main });
        // The bronze frame is only the starting sprite: ShowEmblem replaces it with the one for
        // the casino's members.
        var frame = new SceneObject("EmblemFrame", emblem) { SortingOrder = Order + 6 }
            .Add(new SpriteView { Sprite = CasinoEmblemFrames.BRONZE_FRAME, Size = EmblemSpritesArt.FrameSize });

        var title = SceneArt.Glyph(root, "LoadingText", HEADING, 60f, SceneArt.Hex("#ffe08a"), new Vector3(0f, -185f, 0f), Order + 7);
        title.Box = new Vector2(900f, 80f);
        title.AutoSize = true;
        title.OutlineWidth = 4f;
        title.OutlineColor = SceneArt.Hex("#3a0a10");

        var bar = new SceneObject("LoadingBar", root) { LocalPosition = new Vector3(0f, -265f, 0f), SortingOrder = Order + 8 };
        new SceneObject("BarFrame", bar) { SortingOrder = Order + 8 }
            .Add(new SpriteView { Sprite = CasinoFrelvikMiniLobbyArt.BAR_FRAME, Size = CasinoFrelvikMiniLobbyArt.BarFrameSize });
        // The clip starts with zero width, an empty bar. SetProgress widens it as a fraction, so
        // 0.25 shows a quarter of the fill.
        var fill = new SceneObject("BarFill", bar) { SortingOrder = Order + 9 }
            .Add(new SpriteView { Sprite = CasinoFrelvikMiniLobbyArt.BAR_FILL, Size = CasinoFrelvikMiniLobbyArt.BarFillSize, Clip = new System.Drawing.RectangleF(0f, 0f, 0f, 1f) });
        // LoadStage switches the bar on only when the stage's bundle must be downloaded.
        bar.SetActive(false);

        // The loader skips parts that are null, so one left out here would simply stay unchanged,
        // without an error.
        root.Add(new CasinoFrelvikStageLoader { emblemView = view, emblemFrame = frame, loadingBar = bar, barProgressclippedSprite = fill });
        return root;
    }
}
