/*
 * Runs two independent animations from startAnimation: an endless turn of the star, and one timed
 * flow that shows and fades the texture and then fades the star. Either object may be null, and
 * its part is then left out. The turn outlives the flow, so OnDestroyed has to stop it.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Wilds.Swapping;

/// <summary>The singular reveal's effect: a star that turns without end behind a texture that fades in, grows and fades away.</summary>
public sealed class SymbolSwappingSingularAnimationScript : Component
{
    public const float SECONDS_PER_TURN = 20f;

    public SceneObject? spiningStarBackground { get; set; }

    public SceneObject? animatedTextureObject { get; set; }

    public void startAnimation()
    {
        startSpiningStarAnimation();
        startFadeAnimationForTextures();
    }

    public void startSpiningStarAnimation()
    {
        if (spiningStarBackground is null)
        {
            return;
        }

        Engine.Tweens().Play(new Tween(spiningStarBackground, SECONDS_PER_TURN) { Iterations = Motion.Endless }
            .Add(new RotationProperty(new Vector3(0f, 0f, -360f), isRelative: true)));
    }

    public void startFadeAnimationForTextures()
    {
        // The flow's last steps end together at 1.5 seconds: the texture's fade out at 1 + 0.5,
        // its scale at 0 + 1.5 and the star's fade at 1.25 + 0.25. A change to one time has to be
        // matched in the others.
        var flow = new TweenFlow();
        if (animatedTextureObject is not null)
        {
            foreach (var part in animatedTextureObject.GetAllInChildren<Renderable>())
            {
                // Shows as a fade in only when the parts begin transparent, as
                // SymbolSwappingTemplates.Star sets them.
                flow.Insert(0f, new Tween(part, 0.3f).Add(ColorProperty.Fade(1f)));
                flow.Insert(1f, new Tween(part, 0.5f).Add(ColorProperty.Fade(0f)));
            }

            flow.Insert(0f, new Tween(animatedTextureObject, 1.5f).Add(new ScaleProperty(new Vector3(0.5f, 0.5f, 1f))));
        }

        if (spiningStarBackground is not null)
        {
            foreach (var part in spiningStarBackground.GetAllInChildren<Renderable>())
            {
                flow.Insert(1.25f, new Tween(part, 0.25f).Add(ColorProperty.Fade(0f)));
            }
        }

        Engine.Tweens().Play(flow);
    }

    protected override void OnDestroyed()
    {
        if (spiningStarBackground is not null)
        {
            Engine.Tweens().StopAll(spiningStarBackground);
        }
    }
}
