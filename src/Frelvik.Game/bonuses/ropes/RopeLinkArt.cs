using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.Ropes;

/// <summary>
/// The look of a scene with built ropes: the braided link "rope_link" (baked once), a link template
/// ready for <see cref="RuntimeRope"/> (picture, body, collider, hinge, the cuttable tag), brass
/// hooks to tie ropes to and a dusk sky behind them.
/// </summary>
public static class RopeLinkArt
{
    public const string LINK_SPRITE = "rope_link";
    public static readonly Vector2 LinkSize = new(34f, 14f);

    public static void EnsureArt(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Atlas.TryGet(LINK_SPRITE, out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("RopeArtBakes");
        PickArt.Bake(engine, holder, "Ropes", LINK_SPRITE, LinkSize, r =>
        {
            SceneArt.Rounded(r, "Bar", new Vector2(34f, 12f), 6f, SceneArt.Hex("#e8c080"), SceneArt.Hex("#8a5a28"), Vector3.Zero, 0);
            SceneArt.Line(r, "Twist", new Vector2(-10f, -5f), new Vector2(0f, 5f), 3f, SceneArt.Hex("#6a4018"), 1);
            SceneArt.Line(r, "Twist", new Vector2(4f, -5f), new Vector2(14f, 5f), 3f, SceneArt.Hex("#6a4018"), 1);
        });
    }

    /// <summary>An inactive link template under <paramref name="parent"/>, tagged so a cutter cuts its copies.</summary>
    public static SceneObject LinkTemplate(SceneObject parent, int order)
    {
        ArgumentNullException.ThrowIfNull(parent);
        EnsureArt(parent.Engine);
        var link = new SceneObject("Link", parent) { Tag = RopeCutter.ROPE_TAG, SortingOrder = order };
        link.Add(new SpriteView { Sprite = LINK_SPRITE, Size = LinkSize });
        link.Add(new RigidBody2D { Mass = 0.4f, AngularDrag = 0.5f });
        link.Add(new BoxCollider2D { Size = new Vector2(LinkSize.X, 12f) });
        link.Add(new HingeJoint2D());
        link.SetActive(false);
        return link;
    }

    /// <summary>A brass hook at <paramref name="at"/> for a rope's end.</summary>
    public static SceneObject Hook(SceneObject parent, string name, Vector2 at, int order)
    {
        var hook = new SceneObject(name, parent) { LocalPosition = new Vector3(at, 0f), SortingOrder = order };
        SceneArt.Feathered(hook, "Shade", ShapeKind.Ellipse, new Vector2(56f, 56f), Color.Black.WithAlpha(0.35f), new Vector3(3f, -4f, 0.1f), order - 1, 10f);
        SceneArt.Ball(hook, "Knob", new Vector2(40f, 40f), SceneArt.Hex("#ffd54a"), SceneArt.Hex("#a85a00"), Vector3.Zero, order);
        SceneArt.Shape(hook, "Glint", ShapeKind.Ellipse, new Vector2(12f, 8f), Color.White.WithAlpha(0.8f), new Vector3(-7f, 8f, -0.1f), order + 1);
        return hook;
    }

    /// <summary>A dusk sky with a caption across the top.</summary>
    public static void Backdrop(SceneObject root, string caption, int order)
    {
        ArgumentNullException.ThrowIfNull(root);
        SceneArt.Rounded(root, "Sky", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#3a6a9a"), SceneArt.Hex("#10203a"), new Vector3(0f, 0f, 1f), order);
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(1400f, 700f), SceneArt.Hex("#ffd0a0").WithAlpha(0.18f), new Vector3(0f, -200f, 0.9f), order + 1, 260f);
        var text = SceneArt.Glyph(root, "Caption", caption, 40f, SceneArt.Hex("#fff6d0"), new Vector3(0f, 470f, -1f), order + 40);
        text.OutlineColor = SceneArt.Hex("#102030");
    }
}
