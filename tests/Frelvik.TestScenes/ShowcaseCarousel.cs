/*
 * Accumulates frame time and, once the interval is reached, advances the page, tweens the strip to
 * that page's offset and repaints the dots. The number of dots sets the number of pages.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.TestScenes;

/// <summary>Pages the machine strip by itself every <see cref="Interval"/> seconds and lights the page's dot.</summary>
internal sealed class ShowcaseCarousel : Component
{
    private float waited;

    public SceneObject? Strip { get; set; }

    public List<ShapeView> Dots { get; set; } = [];

    public float PageWidth { get; set; } = 1920f;

    public float Interval { get; set; } = 2.5f;

    public int Page { get; private set; }

    public int PagesShown { get; private set; }

    protected override void OnStart() => Light();

    protected override void OnUpdate()
    {
        waited += Engine.Time.DeltaTime;
        // Time keeps adding up while there is no strip, so a strip assigned late may page at once.
        if (waited < Interval || Strip == null)
        {
            return;
        }

        waited = 0;
        // With three dots the pages run 0, 1, 2, 0; the lower bound of 1 avoids dividing by zero
        // when there are none.
        Page = (Page + 1) % Math.Max(1, Dots.Count);
        PagesShown++;
        // The target is absolute, so page 2 at 1920 lies at -3840 and wrapping slides back to 0.
        new Tween(Strip, 0.6f) { Ease = Ease.CubicInOut }.Add(new LocalPositionProperty(Strip.LocalPosition with { X = -Page * PageWidth })).Play();
        Light();
    }

    private void Light()
    {
        for (var i = 0; i < Dots.Count; i++)
        {
            Dots[i].Color = i == Page ? Color.FromBytes(255, 210, 72) : Color.White.WithAlpha(0.35f);
            Dots[i].Object.LocalScale = i == Page ? new Vector3(1.3f, 1.3f, 1) : Vector3.One;
        }
    }
}
