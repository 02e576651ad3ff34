using System.Drawing;
using System.Numerics;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Nimbrel.Machines;

/// <summary>
/// The Nimbrel twins' HUD: its spin button is a <see cref="NimbrelSpinButton"/> whose face draws from
/// the skin's own collection, where the HUD's spin names ("Bt_spin00", "Bt_spin01", "Bt_spin02") and
/// "Bt_spin-auto" are violet faces baked once into the group "NimbrelMachine"; the halo, caption and
/// hint beside it take the skin's colours too.
/// </summary>
public static class NimbrelHudTemplates
{
    public const string STAGE_TEMPLATE = "stage";
    public const string TEXTURE_PREFIX = "Nimbrel";
    public static readonly Vector2 FaceSize = new(250f, 250f);

    private static readonly Color Halo = SceneArt.Hex("#c4b5fd");
    private static readonly Color Ink = SceneArt.Hex("#2e1065");
    private static readonly Color Hint = SceneArt.Hex("#ede9fe");

    /// <summary>The face names the button shows, in bake order.</summary>
    public static IReadOnlyList<string> FaceNames { get; } = [SpinButton.DISABLED_SPRITE, SpinButton.ENABLED_SPRITE, SpinButton.STOP_SPRITE, NimbrelSpinButton.AUTO_SPRITE];

    /// <summary>Dresses each twin's stage (and its own copy of the shared HUD) with the skin's spin button.</summary>
    public static void Register(Engine engine, string tag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Decorate(STAGE_TEMPLATE, tag, root => SkinHudDressing.Dress(engine, root, hud => DressHud(engine, hud)));
    }

    /// <summary>Gives every HUD under <paramref name="root"/> the Nimbrel spin button on the product's face, now drawn from the skin's faces.</summary>
    public static void DressHud(Engine engine, SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(root);
        SkinHudDressing.ReplaceSpinButton(root, product =>
        {
            var face = product.Object.FindChild("Sprite")?.Get<SpriteView>() ?? product.Object.GetInChildren<SpriteView>(includeInactive: true);
            if (face is not null)
            {
                face.Collection = Faces(engine);
                face.Sprite = SpinButton.ENABLED_SPRITE;
            }

            Recolour(product);
            return new NimbrelSpinButton { m_BtnSprite = face };
        });
    }

    /// <summary>The collection of the button's faces, baked on first use.</summary>
    public static SpriteCollection Faces(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var violet = (SceneArt.Hex("#c4a5ff"), SceneArt.Hex("#5b21b6"));
        var rose = (SceneArt.Hex("#ff8fc8"), SceneArt.Hex("#9d1763"));
        var mint = (SceneArt.Hex("#8ff5c8"), SceneArt.Hex("#047857"));
        var looks = new HudButtonLook[]
        {
            new(TEXTURE_PREFIX + SpinButton.DISABLED_SPRITE, FaceSize, true, violet.Item1, violet.Item2, string.Empty, HudGlyph.None, Grayed: true),
            new(TEXTURE_PREFIX + SpinButton.ENABLED_SPRITE, FaceSize, true, violet.Item1, violet.Item2, string.Empty, HudGlyph.None),
            new(TEXTURE_PREFIX + SpinButton.STOP_SPRITE, FaceSize, true, rose.Item1, rose.Item2, string.Empty, HudGlyph.None, Lit: true),
            new(TEXTURE_PREFIX + NimbrelSpinButton.AUTO_SPRITE, FaceSize, true, mint.Item1, mint.Item2, string.Empty, HudGlyph.None, Lit: true),
        };
        SpriteBakes.Bake(engine, NimbrelUnlockTemplates.GROUP, "NimbrelHudBakes", looks.Select(l => (l.Name, l.Size, (Action<SceneObject>)(root => MachineHudArt.Draw(root, l)))), string.Empty);
        var sheet = new SpriteCollection(NimbrelUnlockTemplates.GROUP, TEXTURE_PREFIX + SpinButton.ENABLED_SPRITE, (int)FaceSize.X, (int)FaceSize.Y);
        foreach (var name in FaceNames)
        {
            sheet.Add(new SpriteDefinition(name, new RectangleF(0f, 0f, FaceSize.X, FaceSize.Y)) { Texture = TEXTURE_PREFIX + name });
        }

        return sheet;
    }

    // The green halo beside the button and the caption's and hint's green outlines turn violet.
    private static void Recolour(SpinButton product)
    {
        if (product.Object.Parent?.FindChild("SpinGlow") is { } glow)
        {
            foreach (var shape in glow.GetAllInChildren<ShapeView>(includeInactive: true))
            {
                shape.Color = Halo.WithAlpha(shape.Color.A);
            }
        }

        foreach (var text in new[] { product.headRichText, product.autoSpinRichText })
        {
            text?.OutlineColor = Ink;
        }

        product.autoSpinRichText?.Color = Hint;
    }
}
