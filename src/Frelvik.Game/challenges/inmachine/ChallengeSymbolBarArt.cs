/*
 * Assembles one scene-object tree in code and returns its root, inactive templates included. The
 * template factory registered for the symbol bundle calls it, after baking the challenge icons.
 * Parts are made back to front, each with its own sorting order and depth, and those that change
 * during play are kept in locals. The last step hands these to a ChallengeProgressBar on the root,
 * so they must all exist by then. Only constants are shared between calls; each call builds a new
 * tree.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Challenges.InMachine;

/// <summary>
/// The built-in symbol-collection bar: a gold-rimmed column with the reward medal on top, a tube
/// whose green fill rises with the count, a spark riding the fill's top, and the count below;
/// with the flying particle and the effect placed on each collected symbol.
/// </summary>
public static class ChallengeSymbolBarArt
{
    /// <summary>
    /// Glow, rim, face and tap area follow this size, but the medal at y 200 and the count at y
    /// -224 are fixed, so a shorter plate would leave them outside.
    /// </summary>
    public static readonly Vector2 PlateSize = new(200f, 520f);
    /// <summary>
    /// The corner radii used below are half the widths they round (45 of 90, 35 of 70, 29 of 58),
    /// which makes the ends semicircles; a new width needs new radii.
    /// </summary>
    public static readonly Vector2 TubeSize = new(70f, 300f);
    public static readonly Vector3 TubeCentre = new(0f, -24f, -1f);

    /// <summary>
    /// Base of the bar's sorting range: the glow draws at 360 and the symbol effect at 400, with
    /// every other part between.
    /// </summary>
    private const int Order = 360;

    public static SceneObject Build(string name)
    {
        var gold = ChallengeDialArt.Gold;
        var night = SceneArt.Hex("#140a2e");
        var root = new SceneObject(name) { SortingOrder = Order };
        SceneArt.Feathered(root, "Glow", ShapeKind.RoundedRectangle, PlateSize + new Vector2(36f, 36f), gold.WithAlpha(0.22f), new Vector3(0f, 0f, 1f), Order, 26f).CornerRadius = 60f;
        SceneArt.Rounded(root, "Rim", PlateSize, 44f, SceneArt.Hex("#fff1a8"), ChallengeDialArt.GoldDeep, Vector3.Zero, Order + 1);
        SceneArt.Rounded(root, "Face", PlateSize - new Vector2(20f, 20f), 36f, SceneArt.Hex("#4b1f8c"), SceneArt.Hex("#1f0a45"), new Vector3(0f, 0f, -0.2f), Order + 2);

        var iconObject = new SceneObject("RewardIcon", root) { LocalPosition = new Vector3(0f, 200f, -1f), SortingOrder = Order + 6 };
        SceneArt.Feathered(iconObject, "Halo", ShapeKind.Ellipse, new Vector2(150f, 150f), gold.WithAlpha(0.4f), new Vector3(0f, 0f, 0.1f), Order + 5, 30f);
        var icon = iconObject.Add(new SpriteView { Sprite = eChallengeRewardType.BRONZE_CHALLENGE.ToString(), Size = new Vector2(110f, 110f) });

        SceneArt.Rounded(root, "TubeRim", TubeSize + new Vector2(20f, 20f), 45f, SceneArt.Hex("#fff1a8"), ChallengeDialArt.GoldDeep, TubeCentre + new Vector3(0f, 0f, 0.2f), Order + 3);
        SceneArt.Rounded(root, "Tube", TubeSize, 35f, night, SceneArt.Hex("#2e1a5a"), TubeCentre, Order + 4);
        // The fill sits in front of the tube in both depth and order, and is 12 smaller each way,
        // leaving 6 of dark tube visible around it.
        var fillHolder = new SceneObject("Fill", root) { LocalPosition = TubeCentre + new Vector3(0f, 0f, -0.1f), SortingOrder = Order + 5 };
        var fill = fillHolder.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = TubeSize - new Vector2(12f, 12f), CornerRadius = 29f, Color = ChallengeDialArt.Lime, GradientBottom = ChallengeDialArt.LimeDeep, Gradient = ShapeGradient.Horizontal });
        // FullSize is read from the fill, 58 by 288, so the bar's full extent stays equal to the
        // drawn shape if the tube is resized.
        var bar = root.Add(new ProgressBar { clippedSprite = fill, orientation = Orientation.VERTICAL, FullSize = fill.Size });
        SceneArt.Shine(root, new Vector2(14f, TubeSize.Y - 40f), TubeCentre + new Vector3(-16f, 0f, -0.3f), Order + 7, 0.25f, 0f);

        // Starts at the tube's bottom edge: -24 - 150 = -174.
        var spark = new SceneObject("FillSpark", root) { LocalPosition = TubeCentre + new Vector3(0f, -TubeSize.Y / 2f, -0.5f), SortingOrder = Order + 8 };
        // Silent until played, since PlayOnStart is off. At 30 a second and at most 0.7 seconds of
        // life, about 21 particles live at once, under the cap of 40.
        var sparkParticles = spark.Add(new ParticleSystem
        {
            Looping = true,
            PlayOnStart = false,
            EmissionRate = 30f,
            MaxParticles = 40,
            Lifetime = new FloatRange(0.3f, 0.7f),
            StartSpeed = new FloatRange(30f, 90f),
            Direction = 90f,
            Spread = 140f,
            StartSize = new FloatRange(6f, 14f),
            StartColor = new ColorRange(ChallengeDialArt.Lime, Color.White),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
        });

        var text = SceneArt.Label(root, "Count", "0/0", 46f, Color.White, new Vector3(0f, -224f, -1f), Order + 9);
        text.OutlineWidth = 4f;
        text.OutlineColor = night;

        // Ordered above the whole column, so a particle crossing it is not hidden behind the tube
        // or count.
        var flying = new SceneObject("FlyingParticle", root) { SortingOrder = Order + 30 };
        SceneArt.Feathered(flying, "Orb", ShapeKind.Ellipse, new Vector2(50f, 50f), gold.WithAlpha(0.85f), Vector3.Zero, Order + 30, 14f);
        SceneArt.Feathered(flying, "Core", ShapeKind.Ellipse, new Vector2(22f, 22f), Color.White, new Vector3(0f, 0f, -0.1f), Order + 31, 5f);
        SceneArt.Sparkles(flying, "Trail", new Vector2(30f, 30f), gold, Order + 29);
        flying.SetActive(false);

        var effect = new SceneObject("SymbolEffect", root) { SortingOrder = Order + 40 };
        SceneArt.Feathered(effect, "Flash", ShapeKind.Ellipse, new Vector2(190f, 190f), gold.WithAlpha(0.5f), Vector3.Zero, Order + 40, 50f);
        effect.SetActive(false);

        // Covers the plate only; the glow reaches 18 further on each side and takes no taps.
        root.Add(new BoxCollider { Size = PlateSize });
        root.Add(new UiButton());
        root.Add(new ChallengeProgressBar
        {
            progressText = text,
            flyingParticleTemplate = flying,
            symbolEffectTemplate = effect,
            m_ProgreesBarPartice = sparkParticles,
            progressBar = bar,
            m_RewardTypeIcon = icon,
        });
        return root;
    }
}
