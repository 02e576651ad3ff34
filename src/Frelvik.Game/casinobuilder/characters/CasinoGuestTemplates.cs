using System.Numerics;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// The built-in guest template "CasinoGuest": a walking agent (120 units a second) with its
/// <see cref="Visitor"/>, a soft shadow, the facing object the guest turns and the figure
/// (<see cref="GuestFigure"/> with its animator) showing one of <see cref="GuestArt"/>'s looks,
/// feet on the object's origin. Loop thread only.
/// </summary>
public static class CasinoGuestTemplates
{
    public const string TEMPLATE = "CasinoGuest";
    public const float WALK_SPEED = 120f;

    /// <summary>Registers the template (once per engine); its pictures are baked when it is first built.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!engine.Templates.Contains(TEMPLATE))
        {
            engine.Templates.Register(TEMPLATE, () =>
            {
                GuestArt.Bake(engine);
                return Build();
            });
        }
    }

    /// <summary>The guest's tree.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(TEMPLATE);
        root.Add(new PathfindingAgent { speed = WALK_SPEED });
        new SceneObject("Shadow", root) { LocalPosition = new Vector3(0f, 0f, 0.05f) }
            .Add(new SpriteView { Sprite = GuestArt.SHADOW, Size = new Vector2(80f, 30f) });
        var facing = new SceneObject("Facing", root);
        var figure = new SceneObject("Figure", root) { LocalPosition = new Vector3(0f, GuestArt.PictureSize.Y * 0.5f - 6f, 0f) };
        var animator = figure.Add<Animator>();
        var picture = new SceneObject("Picture", figure).Add(new SpriteView { Size = GuestArt.PictureSize });
        var look = figure.Add(new GuestFigure { facing = facing, animator = animator, picture = picture, texture = GuestArt.LookNames[0] });
        root.Add(new Visitor { characterTrasnform = facing, characterRenderer = look });
        return root;
    }
}
