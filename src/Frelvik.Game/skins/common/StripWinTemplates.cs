using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Common;

/// <summary>The parts of a win panel's look, for the skin to hang its screen on.</summary>
public sealed record StripWinParts(SceneObject Root, SceneObject Content, TextLabel Amount, UiButton Collect, SceneObject Celebration);

/// <summary>
/// The look the strip skins' win panels share: a dim with a sunburst in the skin's glow, a rimmed
/// panel with the title in the skin's colours, the counting amount beside a coin, COLLECT below
/// and a celebration crest above (the skin animates it); the screen component scales it in and
/// slides it out.
/// </summary>
public static class StripWinTemplates
{
    public const int ORDER = 720;

    /// <summary>The names the bases' win definitions load their big, mega and ultra screens by.</summary>
    public static readonly string[] BigWinTemplates = ["FVWinBigScreen", "FVWinMegaScreen", "FVWinUltraScreen"];

    /// <summary>Registers a skin's big-win panel under each of <see cref="BigWinTemplates"/> for <paramref name="tag"/>, titled "BIG WIN", "MEGA WIN" and <paramref name="ultraTitle"/>.</summary>
    public static void RegisterBigWins(Engine engine, string tag, string ultraTitle, Func<string, string, SceneObject> build)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(build);
        foreach (var name in BigWinTemplates)
        {
            var title = name switch { "FVWinMegaScreen" => "MEGA WIN", "FVWinUltraScreen" => ultraTitle, _ => "BIG WIN" };
            engine.Templates.Register(name, () => build(name, title), tag);
        }
    }

    public static StripWinParts Panel(string name, string title, StripPalette palette, string coinSprite)
    {
        ArgumentNullException.ThrowIfNull(palette);
        var (root, content, dim) = SceneArt.DimStage(name, palette.Glow, ORDER, 1f);
        SceneArt.GoldPanel(content, new Vector2(1050f, 360f), palette.PanelTop, new Vector3(0f, -40f, 0f), palette.RimLight, palette.RimDark, ORDER + 20);
        var celebration = new SceneObject("Celebration", content) { LocalPosition = new Vector3(0f, 250f, 0f), SortingOrder = ORDER + 24 };
        SceneArt.Ball(celebration, "Crest", new Vector2(180f, 180f), SceneArt.Lighter(palette.Accent, 0.35f), palette.AccentDark, Vector3.Zero, ORDER + 24);
        SceneArt.Outline(celebration, "CrestRim", ShapeKind.Ellipse, new Vector2(180f, 180f), 10f, palette.RimLight, Vector3.Zero, ORDER + 25);
        SceneArt.Glyph(celebration, "Star", "★", 110f, palette.RimLight, Vector3.Zero, ORDER + 26);
        var words = SceneArt.Glyph(content, "Title", title, 120f, palette.RimLight, new Vector3(0f, 80f, 0f), ORDER + 27);
        words.OutlineWidth = 6f;
        words.OutlineColor = palette.RimDark;
        var amount = SceneArt.Label(content, "Amount", "0", 104f, Color.White, new Vector3(40f, -50f, 0f), ORDER + 28);
        amount.OutlineWidth = 5f;
        amount.OutlineColor = Color.Black;
        new SceneObject("Coin", content) { LocalPosition = new Vector3(-420f, -50f, 0f), SortingOrder = ORDER + 28 }.Add(new SpriteView { Sprite = coinSprite, Size = new Vector2(100f, 100f) });
        var collect = SceneArt.PillButton(content, "CollectButton", "COLLECT", new Vector2(360f, 104f), new Vector3(0f, -230f, -1f), SceneArt.Hex("#7cf06a"), SceneArt.Hex("#178a1b"), palette.RimLight, palette.RimDark, ORDER + 40);
        PanelScreen(root, dim, content, 0.35f);
        return new StripWinParts(root, content, amount, collect, celebration);
    }

    /// <summary>The screen of a strip skin's panel on <paramref name="root"/>: the dim fades in, the content scales in and slides down and away on the close.</summary>
    public static Screen PanelScreen(SceneObject root, ShapeView dim, SceneObject content, float fadeSeconds)
    {
        ArgumentNullException.ThrowIfNull(root);
        return root.Add(new Screen
        {
            fadeLayer = dim,
            fadeAmount = 0.8f,
            fadeDuration = fadeSeconds,
            objectToAnimate = content,
            scalesIn = true,
            scaleTime = 0.3f,
            slidesOut = true,
            slideOutMovement = new Vector3(0f, -1400f, 0f),
            slideOutEase = Ease.BackIn,
        });
    }
}
