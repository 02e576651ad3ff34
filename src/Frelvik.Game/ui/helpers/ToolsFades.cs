using Frelvik.Game.Kernel.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Helpers;

/// <summary>The helpers of <see cref="Tools"/> that fade and walk object trees.</summary>
public static class ToolsFades
{
    extension(Tools)
    {
        /// <summary>The given object and all its active descendants, parents before children, each once.</summary>
        public static List<SceneObject> getChildrenOfTransRecursive(SceneObject root)
        {
            ArgumentNullException.ThrowIfNull(root);
            var found = new List<SceneObject>();
            Collect(root, found);
            return found;

            static void Collect(SceneObject node, List<SceneObject> found)
            {
                found.Add(node);
                foreach (var child in node.Children)
                {
                    if (child.IsAlive && child.ActiveInHierarchy)
                    {
                        Collect(child, found);
                    }
                }
            }
        }

        /// <summary>
        /// Fades every shape, sprite and text under <paramref name="root"/> to <paramref name="targetAlpha"/>
        /// over <paramref name="fadeTime"/> seconds (in or out), keeping their colours; shapes and sprites
        /// lose their running tweens first, texts keep theirs. A renderer beside a
        /// <see cref="MaterialTintFadeComponent"/> also fades the material colour that component names.
        /// <paramref name="onComplete"/> runs after the fade time whether or not anything faded.
        /// </summary>
        public static void fadeOutRecursively(SceneObject root, float fadeTime, float targetAlpha, Action? onComplete = null)
        {
            var tweens = Engine.Current.Tweens();
            foreach (var node in getChildrenOfTransRecursive(root))
            {
                if (node.Get<MaterialTintFadeComponent>() is { } tint && TintedRenderer(node) is { } tinted
                    && tint.GetPropertyNameFromShaderType() is { Length: > 0 } property)
                {
                    tweens.StopAll(tinted);
                    tweens.StopAll(tinted.Material);
                    tinted.FadeShader(property, fadeTime, targetAlpha, Ease.SineIn).Play();
                }

                foreach (var drawn in node.Components.OfType<Renderable>().ToList())
                {
                    if (drawn is not TextLabel)
                    {
                        tweens.StopAll(drawn);
                    }

                    drawn.Fade(fadeTime, targetAlpha).Play();
                }
            }

            if (onComplete != null)
            {
                var marker = new SceneObject("FadeCompletion");
                new Tween(marker, fadeTime) { OnComplete = _ => { marker.Destroy(); onComplete(); } }.Play();
            }
        }

        /// <summary>Fades each tree of the list in order; only the last one gets <paramref name="onComplete"/>.</summary>
        public static void fadeOutRecursively(IReadOnlyList<SceneObject> roots, float fadeTime, float targetAlpha, Action? onComplete = null)
        {
            ArgumentNullException.ThrowIfNull(roots);
            for (var i = 0; i < roots.Count; i++)
            {
                fadeOutRecursively(roots[i], fadeTime, targetAlpha, i == roots.Count - 1 ? onComplete : null);
            }
        }

        /// <summary>Stops every tween of every shape, sprite and text under <paramref name="root"/>, and of the material colours named by a <see cref="MaterialTintFadeComponent"/>.</summary>
        public static void killAllTweensOfRecursiveTransform(SceneObject root)
        {
            var tweens = Engine.Current.Tweens();
            foreach (var node in getChildrenOfTransRecursive(root))
            {
                if (node.Get<MaterialTintFadeComponent>() != null && TintedRenderer(node) is { } tinted)
                {
                    tweens.StopAll(tinted.Material);
                }

                foreach (var drawn in node.Components.OfType<Renderable>())
                {
                    tweens.StopAll(drawn);
                }
            }
        }

        /// <summary>Sets the alpha of every shape, sprite and text under <paramref name="root"/> at once.</summary>
        public static void SetAlphaRecursively(SceneObject root, float alpha)
        {
            foreach (var drawn in getChildrenOfTransRecursive(root).SelectMany(node => node.Components.OfType<Renderable>()))
            {
                GoKitExtensions.SetTransparancy(drawn, alpha);
            }
        }

        /// <summary>Sets the render layer of the object and all its descendants; nothing for a missing object.</summary>
        public static void SetLayerRecursively(SceneObject? root, int newLayer)
        {
            if (root == null)
            {
                return;
            }

            root.Layer = newLayer;
            foreach (var child in root.Children)
            {
                SetLayerRecursively(child, newLayer);
            }
        }
    }

    // The renderer a material-tint component colours: the first one on its object that is not a text.
    private static Renderable? TintedRenderer(SceneObject node) =>
        node.Components.OfType<Renderable>().FirstOrDefault(r => r is not TextLabel);
}
