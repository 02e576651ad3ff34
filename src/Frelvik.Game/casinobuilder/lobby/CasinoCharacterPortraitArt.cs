/*
 * Draws each portrait as a stack of simple shapes and has the sprite baker turn the stacks into
 * sprites. Bake looks up a character's colours and style, queues one draw job per emotion, and
 * hands the whole list to SpriteBakes; each job calls Draw on the root it is given. Draw hangs all
 * its shapes on one "Bust" object and calls the helpers for neckwear, hair, eyes, mouth and
 * extras. The integer ending the shape calls is the layer, so overlap depends on those numbers
 * across all the helpers.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The story characters' dialog portraits, drawn in code as friendly cartoon busts of the casino's
/// staff and baked once into the group "casinofrelvikcharacters", one sprite per character and
/// emotion ("halvard_happy"); and the happy sparkle effect's template. Loop thread only.
/// </summary>
public static partial class CasinoCharacterPortraitArt
{
    public const string HAPPY_EFFECT = "CasinoDialogHappySparkles";

    /// <summary>
    /// Shared by all jobs, so the drawing must fit it for the widest emotion too: the last thought
    /// bubble of THINKING reaches x = 157 and y = 193.
    /// </summary>
    public static readonly Vector2 PortraitSize = new(340f, 420f);

    private static readonly Color Ink = SceneArt.Hex("#3a1a10");

    /// <summary>Bakes every portrait the atlas does not hold yet, and registers the effect template.</summary>
    public static IReadOnlyList<string> Bake(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Bake may run again on the same engine; the check keeps the template from being
        // registered twice.
        if (!engine.Templates.Contains(HAPPY_EFFECT))
        {
            engine.Templates.Register(HAPPY_EFFECT, HappyEffect);
        }

        var jobs = new List<(string, Vector2, Action<SceneObject>)>();
        foreach (var character in CasinoCharacters.All)
        {
            var look = LookOf(character);
            foreach (var emotion in CasinoCharacters.Emotions)
            {
                // The lambda captures this iteration's own look and emotion, so a job still draws
                // the right face when the baker runs it after the loops have moved on.
                jobs.Add((CasinoCharacters.PortraitName(character, emotion), PortraitSize, root => Draw(root, look, emotion)));
            }
        }

        return SpriteBakes.Bake(engine, CasinoDialogMessage.CHARACTERS_BUNDLE, "CasinoCharacterPortraitBakes", jobs, string.Empty);
    }

    private static SceneObject HappyEffect()
    {
        var root = new SceneObject(HAPPY_EFFECT) { SortingOrder = 360 };
        var sparkles = SceneArt.Sparkles(root, "Sparkles", new Vector2(220f, 120f), SceneArt.Hex("#ffe066"), 360);
        sparkles.EmissionRate = 34f;
        return root;
    }

    /// <summary>
    /// Layers run from back to front: torso and neckwear 1 to 6, back hair 7, ears 8, face 9,
    /// cheeks 10, beard 11, nose 12, eyes, brows and mouth 13 to 16, front hair from 17, props from
    /// 24. Give a new shape a number that fits this order.
    /// </summary>
    private static void Draw(SceneObject root, CharacterLook look, eCharacterEmotion emotion)
    {
        var at = new SceneObject("Bust", root);
        // Shoulders and jacket, then the shirt's V and the neck.
        SceneArt.Rounded(at, "Jacket", new Vector2(300f, 190f), 80f, SceneArt.Lighter(look.Suit, 0.15f), SceneArt.Darker(look.Suit, 0.35f), new Vector3(0f, -125f, 0f), 1);
        SceneArt.Rounded(at, "Neck", new Vector2(64f, 70f), 24f, SceneArt.Darker(look.Skin, 0.12f), SceneArt.Darker(look.Skin, 0.22f), new Vector3(0f, -38f, 0f), 2);
        CasinoIsoArt.Poly(at, "Shirt", [new Vector2(-46f, -32f), new Vector2(46f, -32f), new Vector2(0f, -150f)], [Color.White, Color.White, SceneArt.Hex("#e6dcd2")], 3);
        CasinoIsoArt.Poly(at, "LapelLeft", [new Vector2(-50f, -34f), new Vector2(-4f, -150f), new Vector2(-70f, -110f)], [SceneArt.Darker(look.Suit, 0.2f)], 4);
        // Mirrors LapelLeft in x with the last two corners swapped, so both polygons run the same
        // way round.
        CasinoIsoArt.Poly(at, "LapelRight", [new Vector2(50f, -34f), new Vector2(70f, -110f), new Vector2(4f, -150f)], [SceneArt.Darker(look.Suit, 0.2f)], 4);
        DrawNeckwear(at, look);
        SceneArt.Ball(at, "Badge", new Vector2(26f, 26f), SceneArt.Hex("#fff2a8"), SceneArt.Hex("#c98a1a"), new Vector3(-95f, -110f, 0f), 6);

        // The head: ears, face, then the hair over it.
        DrawHairBack(at, look);
        // The ears reach from x = 67 to 101 on each side, and the face above them covers the inner
        // part, leaving a rim of ear showing.
        SceneArt.Ball(at, "EarLeft", new Vector2(34f, 46f), look.Skin, SceneArt.Darker(look.Skin, 0.2f), new Vector3(-84f, 50f, 0f), 8);
        SceneArt.Ball(at, "EarRight", new Vector2(34f, 46f), look.Skin, SceneArt.Darker(look.Skin, 0.2f), new Vector3(84f, 50f, 0f), 8);
        SceneArt.Ball(at, "Face", new Vector2(176f, 206f), SceneArt.Lighter(look.Skin, 0.12f), SceneArt.Darker(look.Skin, 0.14f), new Vector3(0f, 60f, 0f), 9);
        SceneArt.Feathered(at, "CheekLeft", ShapeKind.Ellipse, new Vector2(34f, 20f), SceneArt.Hex("#ff7a7a").WithAlpha(emotion == eCharacterEmotion.HAPPY ? 0.55f : 0.3f), new Vector3(-50f, 22f, 0f), 10, 6f);
        SceneArt.Feathered(at, "CheekRight", ShapeKind.Ellipse, new Vector2(34f, 20f), SceneArt.Hex("#ff7a7a").WithAlpha(emotion == eCharacterEmotion.HAPPY ? 0.55f : 0.3f), new Vector3(50f, 22f, 0f), 10, 6f);
        SceneArt.Ball(at, "Nose", new Vector2(26f, 22f), SceneArt.Lighter(look.Skin, 0.05f), SceneArt.Darker(look.Skin, 0.28f), new Vector3(0f, 38f, 0f), 12);
        DrawEyes(at, look, emotion);
        DrawMouth(at, look, emotion);
        DrawHairFront(at, look);
        DrawExtras(at, look, emotion);
    }
}
