using Frelvik.Game.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.EntryPoints;

/// <summary>
/// What the entry-point animators read of their machine's content: the machine's tag (from the
/// machine settings above them, else the top object's name), its sounds by name, and the one log
/// line a missing part gives, naming the machine and the part.
/// </summary>
internal static class EntryPointsContent
{
    /// <summary>The tag of the machine the component stands on.</summary>
    public static string MachineTag(Component component)
    {
        if (component.Object.GetInParents<MachineSettings>()?.machineTag is { Length: > 0 } tag)
        {
            return tag;
        }

        var top = component.Object;
        while (top.Parent is not null)
        {
            top = top.Parent;
        }

        return top.Name;
    }

    /// <summary>The clip of that name in the machine's sounds; none for an empty name.</summary>
    public static SoundClip? Sound(Component component, string? name) =>
        string.IsNullOrEmpty(name) ? null : ResourceManager.Slot.ValueOrNull?.LoadSound(name, MachineTag(component), false);

    /// <summary>Logs that the machine's content lacks a part the animator needs.</summary>
    public static void Missing(Component component, string part, string consequence) =>
        component.Engine.Log.Error($"{component.GetType().Name} on machine '{MachineTag(component)}': {part} is missing; {consequence}.");
}
