using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Machines.Hud;

/// <summary>
/// Stars that fly from the spin button to the level display when a spin gives experience: one to
/// four (one per whole percent of the next level), each 0.2 s after the last, fading in, shrinking
/// and turning along a curved path, fading out at its end. A new flight may start while another flies.
/// </summary>
public sealed class StarsExperienceGainAnimation : IExperienceGainAnimation
{
    public const string STAR_TEMPLATE = "ExperienceGainStar";
    private readonly List<ExperienceGainStar> stars = [];

    public StarsExperienceGainAnimation(Vector3 startPosition, SceneObject? endPostionTransform, string resourceRequestTag)
    {
        this.startPosition = startPosition;
        this.endPostionTransform = endPostionTransform;
        this.resourceRequestTag = resourceRequestTag ?? string.Empty;
        StarObject = ResourceManager.Slot.ValueOrNull?.LoadPrefab(STAR_TEMPLATE, this.resourceRequestTag);
    }

    public SceneObject? StarObject { get; }

    public CatmullRomPath? spline { get; private set; }

    public string resourceRequestTag { get; }

    public Vector3 startPosition { get; }

    public SceneObject? endPostionTransform { get; }

    /// <summary>Stars for a spin worth <paramref name="percent"/> of the next level: percent × 100 truncated, held within 1 to 4.</summary>
    public static int StarCount(float percent) => Math.Clamp((int)(percent * 100f), 1, 4);

    public void ShowExperienceGainAnimation(float percent, Action? onEnd)
    {
        if (StarObject is null)
        {
            onEnd?.Invoke();
            return;
        }

        var end = endPostionTransform?.Position ?? startPosition;
        var middle = new Vector3(((startPosition.X + end.X) / 2f) + 150f, ((startPosition.Y + end.Y) / 2f) + 200f, (startPosition.Z + end.Z) / 2f);
        spline = new CatmullRomPath([startPosition, middle, end]);
        var flow = new TweenFlow();
        var flying = new List<ExperienceGainStar>();
        for (var i = 0; i < StarCount(percent); i++)
        {
            var star = Engine.Current.Instantiate(StarObject, startPosition);
            var parts = star.Get<ExperienceGainStar>() ?? star.Add<ExperienceGainStar>();
            flying.Add(parts);
            stars.Add(parts);
            var at = i * 0.2f;
            if (parts.starSprite is { } sprite)
            {
                sprite.Tint = sprite.Tint.WithAlpha(0f);
                flow.Insert(at, new Tween(sprite, 0.2f).Add(ColorProperty.Fade(1f)));
                flow.Insert(at + 1.6f, new Tween(sprite, 0.2f).Add(ColorProperty.Fade(0f)));
            }

            star.LocalScale = Vector3.One;
            flow.Insert(at, new Tween(star, 1.6f).Add(new ScaleProperty(new Vector3(0.2f, 0.2f, 1f))));
            flow.Insert(at, new Tween(star, 1.6f).Add(new RotationProperty(new Vector3(0f, 0f, 560f))));
            flow.Insert(at, new Tween(star, 1.8f).Add(new PathProperty(spline)));
        }

        flow.OnComplete = _ => Land(flying, onEnd);
        flow.Play();
    }

    private void Land(List<ExperienceGainStar> flying, Action? onEnd)
    {
        foreach (var star in flying)
        {
            star.particleSystem?.DetachAndFinish();
            star.Object.Destroy();
            stars.Remove(star);
        }

        flying.Clear();
        onEnd?.Invoke();
    }
}
