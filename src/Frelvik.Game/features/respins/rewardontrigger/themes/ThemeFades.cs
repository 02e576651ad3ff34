/*
 * Builds a single TweenFlow holding one alpha tween per renderable, all inserted at time zero; the
 * caller must play it.
 */
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Respins.RewardOnTrigger.Themes;

/// <summary>The alien theme's group fade: every renderable under an object moves its alpha together.</summary>
internal static class ThemeFades
{
    public static TweenFlow FadeTo(SceneObject item, float alpha, float duration, Ease ease = Ease.SineIn)
    {
        var fade = new TweenFlow();
        foreach (var drawn in item.GetAllInChildren<Renderable>(includeInactive: true))
        {
            fade.Insert(0f, new Tween(drawn, duration) { Ease = ease }.Add(new TintAlphaProperty(alpha)));
        }

        // An empty delay of the same length, so the flow still lasts the full duration when the
        // object has no renderables.
        fade.Insert(0f, new TweenChain().AppendDelay(duration));
        return fade;
    }
}
