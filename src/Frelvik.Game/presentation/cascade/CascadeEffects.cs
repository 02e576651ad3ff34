using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.View;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Cascade;

/// <summary>
/// The free-standing effects of a cascade symbol animator (smoke, blasts, shots): made from the machine's templates
/// under the machine stage, so that leaving the machine mid-step takes them along. A missing template is logged once
/// per name with the machine's tag and not looked up again. Main thread; one per animator.
/// </summary>
public sealed class CascadeEffects
{
    public const string SmokePuffTemplate = "smokePuff";

    private readonly HashSet<string> missing = new(StringComparer.Ordinal);

    /// <summary>The object the effects of <paramref name="reelSystem"/> hang under: the stage holding its machine view, else the reel system itself.</summary>
    public static SceneObject ParentFor(ReelSystem reelSystem)
    {
        ArgumentNullException.ThrowIfNull(reelSystem);
        return reelSystem.Object.GetInParents<MachineView>()?.Object.Parent ?? reelSystem.Object;
    }

    /// <summary>A copy of the tag's template <paramref name="name"/> at <paramref name="worldPosition"/> under the stage; null when the machine lacks it.</summary>
    public SceneObject? Spawn(string name, string resourceRequestTag, ReelSystem reelSystem, Vector3 worldPosition)
    {
        if (missing.Contains(name))
        {
            return null;
        }

        if (ResourceManager.Slot.ValueOrNull?.LoadPrefab(name, resourceRequestTag) is not { } template)
        {
            missing.Add(name);
            LogManager.sharedManager.LogError($"Cascade: machine '{resourceRequestTag}' has no template \"{name}\"; the effect is skipped");
            return null;
        }

        var effect = Engine.Current.Instantiate(template, ParentFor(reelSystem));
        effect.Position = worldPosition;
        return effect;
    }
}
