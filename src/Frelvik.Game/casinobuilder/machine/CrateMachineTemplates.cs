using System.Numerics;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>
/// The crates' built-in templates: the crate win screen "WinCrateScreen" under the tag of every
/// built-in machine that drops crates (<see cref="Machines"/>). Its four crates of the kinds stand
/// round a large golden one; its collect button is the screen's close.
/// </summary>
public static class CrateMachineTemplates
{
    private const int ScreenOrder = 960;

    /// <summary>The built-in machines whose settings enable crates.</summary>
    public static readonly IReadOnlyList<string> Machines = ["fv_goldenlines", "fv_frostpeaks"];

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var tag in Machines)
        {
            engine.Templates.Register(CrateWinScreen.PREFAB_NAME, () => BuildWinScreen(engine), tag);
        }
    }

    /// <summary>The crate win screen: a dim with a sunburst, a gold-rimmed panel, the won crate, the crates of every kind, and a collect button.</summary>
    public static SceneObject BuildWinScreen(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        CrateArt.Bake(engine);
        var gold = CasinoBuilderMachineArt.Gold;
        var (root, content, dim) = SceneArt.DimStage(CrateWinScreen.PREFAB_NAME, SceneArt.Hex("#ffc44d"), ScreenOrder);
        root.Name = CrateWinScreen.PREFAB_NAME;
        root.LocalPosition = new Vector3(0f, 0f, -60f);
        SceneArt.GoldPanel(content, new Vector2(820f, 600f), SceneArt.Hex("#5a2a10"), Vector3.Zero, SceneArt.Hex("#fff1a8"), CasinoBuilderMachineArt.DeepGold, ScreenOrder + 2);
        var heading = Label(content, "Heading", "CRATE WON!", 76f, gold, new Vector3(0f, 222f, -2f), ScreenOrder + 8, 6f);
        heading.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe88a"), gold, CasinoBuilderMachineArt.DeepGold);
        var rays = new SceneObject("CrateRays", content) { LocalPosition = new Vector3(0f, 70f, -1f) };
        SceneArt.Rays(rays, 14, 230f, 46f, 16f, gold, 0.3f, 0.2f, ScreenOrder + 4);
        new SceneObject("Crate", content) { LocalPosition = new Vector3(0f, 70f, -2f), SortingOrder = ScreenOrder + 6, LocalScale = new Vector3(0.9f, 0.9f, 1f) }
            .Add(new SpriteView { Sprite = CrateArt.Crate(eCrateType.EPIC), Size = CrateArt.CrateSize });
        for (var i = 0; i < CrateArt.Kinds.Length; i++)
        {
            var x = (i - 1.5f) * 150f;
            new SceneObject("Kind" + i, content) { LocalPosition = new Vector3(x, -92f, -2f), SortingOrder = ScreenOrder + 6 }
                .Add(new SpriteView { Sprite = CrateArt.Crate(CrateArt.Kinds[i]), Size = CrateArt.CrateSize * 0.42f });
        }

        Label(content, "Note", "IT WAITS FOR YOU IN YOUR CASINO STORAGE", 28f, Color.White, new Vector3(0f, -172f, -2f), ScreenOrder + 8, 3f);
        SceneArt.Sparkles(content, "Sparkles", new Vector2(760f, 540f), gold, ScreenOrder + 9);
        var collect = SceneArt.PillButton(content, "Collect", "COLLECT", new Vector2(280f, 80f), new Vector3(0f, -244f, -3f), SceneArt.Hex("#7dffb5"), SceneArt.Hex("#1f8a4c"), gold, CasinoBuilderMachineArt.DeepGold, ScreenOrder + 10);
        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.75f, fadeDuration = 0.25f, objectToAnimate = content, scalesIn = true, scaleTime = 0.3f });
        root.Add(new CrateWinScreen { m_CloseButton = collect });
        return root;
    }

    private static TextLabel Label(SceneObject parent, string name, string text, float size, Color color, Vector3 at, int order, float outline)
    {
        var label = SceneArt.Label(parent, name, text, size, color, at, order);
        label.OutlineWidth = outline;
        label.OutlineColor = CasinoBuilderMachineArt.Night;
        return label;
    }
}
