/*
 * Assembles a staff member's model from boxes, with colours, proportions and optional pieces taken
 * from a Look. Build makes the body and its limb pivots, then hands the head to Head, which in
 * turn calls Hair; the visible parts are made by Box. Limb boxes are children of their pivot
 * objects, so turning a pivot swings the whole limb. Small details are layered along z by
 * thousandths or hundredths of a unit, so moving one forward or back can hide it or its neighbour.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// A staff member's 3D model in cartoon proportions (a big head, short body), built from shaded
/// boxes and facing its local +z: legs and shoes, a suit jacket over a white shirt front with a
/// gold name badge, a bow tie or tie, arms with hands, and a head with ears, eyes, nose, smile,
/// cheeks and the character's hair cut (and moustache). Limbs hang from pivots at the hips,
/// shoulders and neck, which <see cref="CasinoCharacterMotion"/> turns. About 2.1 units tall.
/// </summary>
public static class CasinoCharacterRig
{
    /// <summary>
    /// CasinoCharacterMotion finds the parts by these names, the body under the model and the limbs
    /// under the body; a part it cannot find is left still.
    /// </summary>
    public const string HEAD = "Head";
    public const string BODY = "Body";
    public const string ARM_LEFT = "ArmLeft";
    public const string ARM_RIGHT = "ArmRight";
    public const string LEG_LEFT = "LegLeft";
    public const string LEG_RIGHT = "LegRight";

    private static readonly Color Shoe = SceneArt.Hex("#14110f");
    private static readonly Color Shirt = SceneArt.Hex("#fbf7f0");
    private static readonly Color Gold = SceneArt.Hex("#ffcf3f");
    private static readonly Color Ink = SceneArt.Hex("#2a1610");
    private static readonly Color Blush = SceneArt.Hex("#ff9a9a");
    private static readonly Color Smile = SceneArt.Hex("#8a1a24");

    /// <summary>Builds the model of <paramref name="look"/> under <paramref name="model"/>.</summary>
    public static void Build(SceneObject model, CasinoCharacterLooks.Look look)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(look);
        var b = look.Build;
        // Height stretches the whole model upward from its origin near the soles, while Build
        // widens sideways just the parts multiplied by b; the head keeps its width. With Build
        // 1.18 each hip sits 0.14 × 1.18 = 0.165 from the middle.
        model.LocalScale = new Vector3(1f, look.Height, 1f);
        var body = new SceneObject(BODY, model);
        foreach (var (name, side) in new[] { (LEG_LEFT, -1f), (LEG_RIGHT, 1f) })
        {
            // The pivot is the hip: the trouser box's top lies exactly on it (-0.43 + 0.43 = 0),
            // and the shoe's underside ends at 0.95 - 0.955 = -0.005, about ground level.
            var leg = new SceneObject(name, body) { LocalPosition = new Vector3(side * 0.14f * b, 0.95f, 0f) };
            Box(leg, "Trouser", new Vector3(0f, -0.43f, 0f), new Vector3(0.22f * b, 0.86f, 0.26f), look.Trousers);
            Box(leg, "Shoe", new Vector3(0f, -0.9f, 0.06f), new Vector3(0.24f * b, 0.11f, 0.38f), Shoe);
        }

        Box(body, "Jacket", new Vector3(0f, 1.24f, 0f), new Vector3(0.6f * b, 0.66f, 0.36f), look.Suit);
        Box(body, "Hem", new Vector3(0f, 0.93f, 0f), new Vector3(0.62f * b, 0.08f, 0.38f), SceneArt.Darker(look.Suit, 0.25f));
        // The jacket's front is at z 0.18; this panel reaches 0.192, the badge 0.195 and the
        // buttons 0.196, so none of them sinks into the cloth.
        Box(body, "ShirtFront", new Vector3(0f, 1.36f, 0.182f), new Vector3(0.2f, 0.42f, 0.02f), Shirt);
        Box(body, "Badge", new Vector3(0.19f * b, 1.42f, 0.185f), new Vector3(0.11f, 0.06f, 0.02f), Gold);
        foreach (var y in new[] { 1.22f, 1.08f })
        {
            Box(body, "Button", new Vector3(0f, y, 0.186f), new Vector3(0.04f, 0.04f, 0.02f), Gold);
        }

        if (look.Tie)
        {
            Box(body, "Tie", new Vector3(0f, 1.38f, 0.195f), new Vector3(0.07f, 0.32f, 0.02f), look.Accent);
            Box(body, "Knot", new Vector3(0f, 1.54f, 0.196f), new Vector3(0.09f, 0.07f, 0.03f), SceneArt.Darker(look.Accent, 0.2f));
        }
        else
        {
            // The wings span 0.01 to 0.11 on each side of the middle; the 0.04-wide knot covers
            // the 0.02 gap between them.
            foreach (var side in new[] { -1f, 1f })
            {
                Box(body, "Bow", new Vector3(side * 0.06f, 1.53f, 0.195f), new Vector3(0.1f, 0.08f, 0.03f), look.Accent);
            }

            Box(body, "Knot", new Vector3(0f, 1.53f, 0.2f), new Vector3(0.04f, 0.05f, 0.03f), SceneArt.Darker(look.Accent, 0.25f));
        }

        foreach (var (name, side) in new[] { (ARM_LEFT, -1f), (ARM_RIGHT, 1f) })
        {
            // The pivot is the shoulder. With Build 1 the sleeve's inner side is at 0.38 - 0.085 =
            // 0.295, just inside the jacket's side at 0.3, so the two meet without a gap.
            var arm = new SceneObject(name, body) { LocalPosition = new Vector3(side * 0.38f * b, 1.5f, 0f) };
            Box(arm, "Sleeve", new Vector3(0f, -0.27f, 0f), new Vector3(0.17f, 0.56f, 0.2f), look.Suit);
            Box(arm, "Cuff", new Vector3(0f, -0.55f, 0f), new Vector3(0.18f, 0.06f, 0.21f), Shirt);
            Box(arm, "Hand", new Vector3(0f, -0.65f, 0f), new Vector3(0.15f, 0.14f, 0.15f), look.Skin);
        }

        Head(new SceneObject(HEAD, body) { LocalPosition = new Vector3(0f, 1.58f, 0f) }, look);
    }

    private static void Head(SceneObject head, CasinoCharacterLooks.Look look)
    {
        Box(head, "Neck", new Vector3(0f, 0.04f, 0f), new Vector3(0.16f, 0.12f, 0.16f), SceneArt.Darker(look.Skin, 0.1f));
        Box(head, "Face", new Vector3(0f, 0.34f, 0f), new Vector3(0.58f, 0.52f, 0.5f), look.Skin);
        foreach (var side in new[] { -1f, 1f })
        {
            Box(head, "Ear", new Vector3(side * 0.3f, 0.32f, 0f), new Vector3(0.06f, 0.13f, 0.1f), SceneArt.Darker(look.Skin, 0.08f));
            // The face ends at z 0.25. Eye white, pupil and shine reach 0.257, 0.265 and 0.271, so
            // they layer in that order; Unlit keeps their colours free of shading.
            Box(head, "EyeWhite", new Vector3(side * 0.12f, 0.39f, 0.252f), new Vector3(0.13f, 0.13f, 0.01f), Color.White).Unlit = true;
            Box(head, "Pupil", new Vector3(side * 0.115f, 0.38f, 0.26f), new Vector3(0.065f, 0.08f, 0.01f), Ink).Unlit = true;
            // The 0.015 is not multiplied by side, so both highlights shift the same way, as if
            // from one light.
            Box(head, "Shine", new Vector3((side * 0.115f) + 0.015f, 0.4f, 0.266f), new Vector3(0.02f, 0.02f, 0.01f), Color.White).Unlit = true;
            Box(head, "Brow", new Vector3(side * 0.12f, 0.49f, 0.255f), new Vector3(0.13f, 0.03f, 0.01f), SceneArt.Darker(look.Hair, 0.35f));
            Box(head, "Cheek", new Vector3(side * 0.2f, 0.25f, 0.252f), new Vector3(0.08f, 0.045f, 0.01f), Blush).Unlit = true;
        }

        Box(head, "Nose", new Vector3(0f, 0.3f, 0.27f), new Vector3(0.08f, 0.1f, 0.06f), SceneArt.Darker(look.Skin, 0.12f));
        Box(head, "Smile", new Vector3(0f, 0.19f, 0.252f), new Vector3(0.17f, 0.035f, 0.01f), Smile).Unlit = true;
        foreach (var side in new[] { -1f, 1f })
        {
            // The ends sit 0.015 higher than the bar and reach just past its edge at 0.085, which
            // turns the mouth's corners up.
            Box(head, "SmileEnd", new Vector3(side * 0.095f, 0.205f, 0.252f), new Vector3(0.03f, 0.04f, 0.01f), Smile).Unlit = true;
        }

        if (look.Moustache)
        {
            // Spans y 0.2175 to 0.2725, clear of the smile's top at 0.2075. It reaches z 0.28, so
            // the nose at 0.3 still stands out.
            Box(head, "Moustache", new Vector3(0f, 0.245f, 0.265f), new Vector3(0.24f, 0.055f, 0.03f), look.Hair);
        }

        Hair(head, look);
    }

    private static void Hair(SceneObject head, CasinoCharacterLooks.Look look)
    {
        var hair = look.Hair;
        switch (look.Cut)
        {
            case CasinoCharacterLooks.HairCut.Long:
                Box(head, "HairTop", new Vector3(0f, 0.64f, -0.01f), new Vector3(0.62f, 0.14f, 0.54f), hair);
                Box(head, "Fringe", new Vector3(0f, 0.55f, 0.245f), new Vector3(0.6f, 0.1f, 0.05f), hair);
                Box(head, "HairBack", new Vector3(0f, 0.22f, -0.25f), new Vector3(0.64f, 0.78f, 0.12f), hair);
                foreach (var side in new[] { -1f, 1f })
                {
                    Box(head, "HairSide", new Vector3(side * 0.315f, 0.3f, -0.06f), new Vector3(0.06f, 0.62f, 0.38f), hair);
                }

                break;
            case CasinoCharacterLooks.HairCut.Crop:
                Box(head, "HairTop", new Vector3(0f, 0.63f, -0.02f), new Vector3(0.6f, 0.1f, 0.52f), hair);
                Box(head, "HairBack", new Vector3(0f, 0.46f, -0.255f), new Vector3(0.6f, 0.26f, 0.04f), hair);
                break;
            case CasinoCharacterLooks.HairCut.Bob:
                Box(head, "HairTop", new Vector3(0f, 0.64f, -0.01f), new Vector3(0.64f, 0.16f, 0.56f), hair);
                Box(head, "Fringe", new Vector3(0.08f, 0.55f, 0.25f), new Vector3(0.46f, 0.1f, 0.05f), hair);
                Box(head, "HairBack", new Vector3(0f, 0.36f, -0.26f), new Vector3(0.66f, 0.5f, 0.1f), hair);
                foreach (var side in new[] { -1f, 1f })
                {
                    Box(head, "HairSide", new Vector3(side * 0.325f, 0.38f, -0.02f), new Vector3(0.07f, 0.46f, 0.5f), hair);
                }

                break;
            // Receding has no case of its own and lands here, as would a value without a case.
            // There is no top or fringe box: the crown covers z -0.25 to 0.01, which leaves the
            // front of the scalp bare.
            default:
                Box(head, "HairBack", new Vector3(0f, 0.4f, -0.24f), new Vector3(0.6f, 0.36f, 0.1f), hair);
                foreach (var side in new[] { -1f, 1f })
                {
                    Box(head, "HairSide", new Vector3(side * 0.3f, 0.44f, -0.08f), new Vector3(0.06f, 0.2f, 0.34f), hair);
                }

                Box(head, "Crown", new Vector3(0f, 0.605f, -0.12f), new Vector3(0.5f, 0.05f, 0.26f), hair);
                break;
        }
    }

    private static SolidView Box(SceneObject parent, string name, Vector3 at, Vector3 size, Color color)
    {
        // The position is the box's centre relative to its parent, and the size goes to the view,
        // not to the object's scale. The view is returned so that callers can set Unlit on it.
        var obj = new SceneObject(name, parent) { LocalPosition = at };
        return obj.Add(new SolidView { Shape = SolidShape.Box, Size = size, Tint = color });
    }
}
