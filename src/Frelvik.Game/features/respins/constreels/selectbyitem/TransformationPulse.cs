using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Respins.ConstReels.SelectByItem;

/// <summary>
/// The motion of a cell's transformation on the collect bar's machine: the burst swells and fades,
/// the rays turn, and the "WILD" stamp pops in, all within the transformation's two seconds.
/// </summary>
public sealed class TransformationPulse : Component
{
    public const float DURATION = 2f;

    public ShapeView? Burst;
    public SceneObject? Rays;
    public TextLabel? Stamp;

    protected override void OnStart()
    {
        var tweens = Engine.Tweens();
        if (Burst is { IsAlive: true } burst)
        {
            burst.Object.LocalScale = new Vector3(0.3f);
            tweens.Play(new Tween(burst.Object, DURATION * 0.4f) { Ease = Ease.BackOut }.Add(new ScaleProperty(new Vector3(1.1f))));
            tweens.Play(new Tween(burst, DURATION) { Ease = Ease.QuadOut }.Add(ColorProperty.Fade(0f)));
        }

        if (Rays is { IsAlive: true } rays)
        {
            rays.LocalScale = new Vector3(0.5f);
            tweens.Play(new Tween(rays, DURATION) { Ease = Ease.SineOut }.Add(new ScaleProperty(new Vector3(1.2f))).Add(new RotationProperty(new Vector3(0f, 0f, 90f))));
            foreach (var ray in rays.GetAllInChildren<ShapeView>())
            {
                tweens.Play(new Tween(ray, DURATION) { Ease = Ease.QuadIn }.Add(ColorProperty.Fade(0f)));
            }
        }

        if (Stamp is { IsAlive: true } stamp)
        {
            stamp.Object.LocalScale = new Vector3(0.2f);
            tweens.Play(new Tween(stamp.Object, DURATION * 0.3f) { Ease = Ease.BackOut }.Add(new ScaleProperty(Vector3.One)));
        }
    }
}
