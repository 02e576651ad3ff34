using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Respins.SymbolsReward;

/// <summary>
/// The musketeers machine's built-in "SymbolsRewardFreeSpinsAnimator": when the musketeers win the
/// free spins, a golden frame glows round the reels, crossed rapiers stand at both ends of the banner with the banner "ALL
/// FOR ONE!" and the free spins' call, to a fanfare.
/// </summary>
public static class MusketeersHighlightTemplates
{
    public const string MUSKETEERS_TAG = "fv_musketeers";

    public const string FANFARE_SOUND = "musketeers_fanfare_sound";

    private const int Order = 560;

    /// <summary>Registers the highlight for the musketeers machine and its sound; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);

        BuiltInSounds.Alias(library, FANFARE_SOUND, SoundKeys.LevelUp);
        engine.Templates.Register(SymbolsRewardFreeSpinsSideExperienceDisplayer.ANIMATION_CONTROLLER_TAG, () => Build(library), MUSKETEERS_TAG);
    }

    private static SceneObject Build(SoundLibrary library)
    {
        var root = new SceneObject(SymbolsRewardFreeSpinsSideExperienceDisplayer.ANIMATION_CONTROLLER_TAG) { LocalPosition = new Vector3(0f, 0f, -30f) };
        var highlight = BuildHighlight(root);
        highlight.SetActive(false);
        library.TryGet(FANFARE_SOUND, out var fanfare);
        root.Add(new YaltorMusketeersExpAnimator { m_HighLightPrefab = highlight, soundEffect = fanfare });
        return root;
    }

    /// <summary>The highlight itself: the frame, the rapiers and the banner.</summary>
    public static SceneObject BuildHighlight(SceneObject parent)
    {
        // Centred on the machine's reel window, which stands a little below the screen's centre.
        var highlight = new SceneObject("MusketeersHighlight", parent) { LocalPosition = new Vector3(0f, -40f, 0f) };
        var gold = SceneArt.Hex("#ffd54f");
        for (var i = 0; i < 3; i++)
        {
            SceneArt.Outline(highlight, "FrameGlow" + i, ShapeKind.RoundedRectangle, new Vector2(880f + (i * 22f), 530f + (i * 22f)), 14f + (i * 6f), SceneArt.Hex("#ffca28").WithAlpha(0.35f - (i * 0.1f)), Vector3.Zero, Order, 30f + (i * 11f));
        }

        SceneArt.Outline(highlight, "Frame", ShapeKind.RoundedRectangle, new Vector2(880f, 530f), 12f, gold, Vector3.Zero, Order + 1, 30f);
        SceneArt.Outline(highlight, "FrameInner", ShapeKind.RoundedRectangle, new Vector2(856f, 506f), 3f, SceneArt.Hex("#fff8e1"), Vector3.Zero, Order + 2, 24f);
        Crossed(highlight, "RapiersLeft", new Vector3(-500f, -190f, -1f));
        Crossed(highlight, "RapiersRight", new Vector3(500f, -190f, -1f));
        var banner = new SceneObject("Banner", highlight) { LocalPosition = new Vector3(0f, -300f, -1f) };
        SceneArt.Rounded(banner, "Ribbon", new Vector2(640f, 116f), 30f, SceneArt.Hex("#1e3a8a"), SceneArt.Hex("#0b1a4a"), Vector3.Zero, Order + 7);
        SceneArt.Outline(banner, "RibbonEdge", ShapeKind.RoundedRectangle, new Vector2(640f, 116f), 6f, gold, Vector3.Zero, Order + 8, 30f);
        SceneArt.Glyph(banner, "Call", "ALL FOR ONE!", 54f, gold, new Vector3(0f, 16f, 0f), Order + 9);
        SceneArt.Label(banner, "Spins", "FREE SPINS", 30f, SceneArt.Hex("#fff8e1"), new Vector3(0f, -34f, 0f), Order + 11);
        return highlight;
    }

    // Three rapiers crossed in a fan over a soft glow, hilts down.
    private static void Crossed(SceneObject parent, string name, Vector3 at)
    {
        var swords = new SceneObject(name, parent) { LocalPosition = at, LocalScale = new Vector3(0.9f, 0.9f, 1f) };
        SceneArt.Feathered(swords, "Glow", ShapeKind.Ellipse, new Vector2(300f, 300f), SceneArt.Hex("#fff59d").WithAlpha(0.4f), new Vector3(0f, 60f, 0f), Order + 3, 70f);
        Rapier(swords, "Left", 34f, SceneArt.Hex("#1e88e5"), Order + 4);
        Rapier(swords, "Middle", 0f, SceneArt.Hex("#e53935"), Order + 5);
        Rapier(swords, "Right", -34f, SceneArt.Hex("#43a047"), Order + 6);
    }

    // A rapier tilted by its angle: a long silver blade, a gold cup hilt in the musketeer's colour.
    private static void Rapier(SceneObject parent, string name, float degrees, Color colour, int order)
    {
        var rapier = new SceneObject(name, parent) { LocalEulerAngles = new Vector3(0f, 0f, degrees), LocalPosition = new Vector3(0f, -40f, 0f) };
        SceneArt.Stroke(rapier, "Blade", [new Vector2(0f, -20f), new Vector2(0f, 250f)], 16f, SceneArt.Hex("#b0bec5"), order);
        SceneArt.Stroke(rapier, "Edge", [new Vector2(-3f, -10f), new Vector2(-3f, 240f)], 5f, SceneArt.Hex("#ffffff"), order);
        SceneArt.Stroke(rapier, "Guard", [new Vector2(-56f, -28f), new Vector2(56f, -28f)], 14f, SceneArt.Hex("#ffb300"), order);
        SceneArt.Ball(rapier, "Cup", new Vector2(70f, 50f), SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.3f), new Vector3(0f, -40f, 0f), order);
        SceneArt.Stroke(rapier, "Grip", [new Vector2(0f, -56f), new Vector2(0f, -100f)], 16f, SceneArt.Hex("#5d4037"), order);
        SceneArt.Ball(rapier, "Pommel", new Vector2(30f, 30f), SceneArt.Hex("#fff59d"), SceneArt.Hex("#f9a825"), new Vector3(0f, -110f, 0f), order);
    }
}
