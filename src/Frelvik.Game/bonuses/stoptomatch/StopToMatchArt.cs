/*
 * Builds the bonus's sprites from SceneArt shapes and bakes each into the engine's atlas under one
 * group name. Ensure is the way in: it leaves at once when the frame is already in the atlas,
 * otherwise it makes one holder and hands every drawing method to PickArt.Bake as a callback that
 * fills the root it is given. Bird and Button are each baked more than once, with different
 * colours or a different lit flag. The button's sprite names belong to StopToMatchBonus, which
 * swaps between them while it runs.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.StopToMatch;

/// <summary>
/// Stop-to-match's sprites, drawn in code and baked once into <see cref="GROUP"/>: five songbirds
/// (the reels' and targets' images, in index order), the target frame and the stop button lit and dark.
/// </summary>
public static class StopToMatchArt
{
    public const string GROUP = "StopToMatch";
    public const string FRAME = "stm_frame";

    public static readonly Vector2 ImageSize = new(180f, 180f);
    public static readonly Vector2 ButtonSize = new(320f, 130f);

    /// <summary>The images in index order.</summary>
    public static readonly string[] Birds = ["stm_bird_red", "stm_bird_blue", "stm_bird_green", "stm_bird_yellow", "stm_bird_purple"];

    /// <summary>
    /// Runs parallel to Birds: entry i colours bird i, so index 1, the blue bird, gets "#4aa8ff"
    /// and "#0a3a8a". A bird added without its pair here makes Ensure throw on the index.
    /// </summary>
    private static readonly (string Light, string Dark)[] Feathers =
    [
        ("#ff5a4a", "#8a0a0a"), ("#4aa8ff", "#0a3a8a"), ("#5ee08a", "#0a6a2a"), ("#ffd54a", "#a85a00"), ("#c07aff", "#4a0a8a"),
    ];

    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The frame's name stands for the whole set, so repeated calls bake nothing twice.
        if (engine.Atlas.TryGet(FRAME, out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("StopToMatchArtBakes");
        for (var i = 0; i < Birds.Length; i++)
        {
            var (light, dark) = Feathers[i];
            PickArt.Bake(engine, holder, GROUP, Birds[i], ImageSize, root => Bird(root, SceneArt.Hex(light), SceneArt.Hex(dark)));
        }

        // The frame is baked at 220 by 220, larger than the 180 image, to leave room for the rim
        // that Frame draws around it.
        PickArt.Bake(engine, holder, GROUP, FRAME, ImageSize + new Vector2(40f, 40f), Frame);
        PickArt.Bake(engine, holder, GROUP, StopToMatchBonus.STOP_ON_SPRITE, ButtonSize, root => Button(root, lit: true));
        PickArt.Bake(engine, holder, GROUP, StopToMatchBonus.STOP_OFF_SPRITE, ButtonSize, root => Button(root, lit: false));
    }

    // A round songbird: body, belly, wing, eye and beak in its own feathers.
    private static void Bird(SceneObject root, Color light, Color dark)
    {
        SceneArt.Ball(root, "Tail", new Vector2(60f, 40f), dark, SceneArt.Darker(dark, 0.4f), new Vector3(-62f, -10f, 0f), 0);
        SceneArt.Ball(root, "Body", new Vector2(130f, 120f), light, dark, new Vector3(0f, -8f, 0f), 1);
        SceneArt.Ball(root, "Belly", new Vector2(70f, 60f), SceneArt.Lighter(light, 0.6f), light, new Vector3(12f, -30f, 0f), 2);
        SceneArt.Ball(root, "Wing", new Vector2(64f, 44f), SceneArt.Darker(light, 0.2f), dark, new Vector3(-18f, -6f, 0f), 3);
        SceneArt.Ball(root, "Eye", new Vector2(26f, 26f), Color.White, SceneArt.Hex("#c8d0e0"), new Vector3(28f, 26f, 0f), 4);
        SceneArt.Ball(root, "Pupil", new Vector2(12f, 12f), SceneArt.Hex("#202030"), Color.Black, new Vector3(31f, 26f, 0f), 5);
        SceneArt.Ball(root, "Beak", new Vector2(34f, 20f), SceneArt.Hex("#ffb030"), SceneArt.Hex("#a05a00"), new Vector3(66f, 10f, 0f), 4);
    }

    private static void Frame(SceneObject root)
    {
        // The rim is 216 wide and the face over it 180, which leaves a border of 18 on each side.
        SceneArt.Rounded(root, "Rim", ImageSize + new Vector2(36f, 36f), 30f, SceneArt.Hex("#ffe680"), SceneArt.Hex("#a85a00"), Vector3.Zero, 0);
        SceneArt.Rounded(root, "Face", ImageSize, 24f, SceneArt.Hex("#1f5f8a"), SceneArt.Hex("#0b2a44"), Vector3.Zero, 1);
    }

    /// <summary>
    /// The rim and both sizes are the same lit or dark, so swapping the two sprites does not shift
    /// the button's outline; just the face, shine and label change.
    /// </summary>
    private static void Button(SceneObject root, bool lit)
    {
        var light = lit ? SceneArt.Hex("#ff5a4a") : SceneArt.Hex("#6a6a7a");
        var dark = lit ? SceneArt.Hex("#8a0a0a") : SceneArt.Hex("#2a2a34");
        SceneArt.Rounded(root, "Rim", ButtonSize, 60f, SceneArt.Hex("#fff6d0"), SceneArt.Hex("#a85a00"), Vector3.Zero, 0);
        SceneArt.Rounded(root, "Face", ButtonSize - new Vector2(14f, 14f), 54f, light, dark, Vector3.Zero, 1);
        SceneArt.Shine(root, new Vector2(ButtonSize.X - 60f, 30f), new Vector3(0f, 26f, 0f), 2, lit ? 0.35f : 0.12f, 0f);
        SceneArt.Label(root, "Label", "STOP", 62f, lit ? Color.White : SceneArt.Hex("#9a9aa8"), Vector3.Zero, 3);
    }
}
