using System.Diagnostics.CodeAnalysis;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Framework;

/// <summary>
/// The steps shared by the displayers that play a feature's win through a machine's template: the
/// template placed under the machine and its controller found, the win taken when it is of the
/// displayer's kind, a controller that is gone, and a look that throws (logged; the win ends at once).
/// </summary>
public static class TemplateSideExperience
{
    public const string WRONG_WIN = "Wrong win passed to side experience!";

    /// <summary>
    /// Places a copy of the machine's <paramref name="template"/> under <paramref name="parent"/> and
    /// returns the <typeparamref name="T"/> in it; without one, logs "{machine}: no {what} in the
    /// template "{template}"; {outcome}" and returns null.
    /// </summary>
    public static T? PlaceController<T>(SceneObject parent, MachineSettings settings, string template, string what, string outcome, Action<SceneObject>? placed = null)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(settings);
        T? controller = null;
        var tag = settings.machineTag ?? string.Empty;
        if (ResourceManager.Slot.ValueOrNull?.LoadPrefab(template, tag) is { } prefab)
        {
            var instance = parent.Engine.Instantiate(prefab);
            instance.SetParent(parent, true);
            placed?.Invoke(instance);
            controller = instance.GetInChildren<T>(includeInactive: true);
        }

        if (controller is null)
        {
            Error(parent.Engine, $"{settings.machineTag}: no {what} in the template \"{template}\"; {outcome}");
        }

        return controller;
    }

    /// <summary>Logs through the game's log manager when it is installed (so the line reaches the game's log file), else the engine's log.</summary>
    public static void Error(Engine engine, string message)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (LogManager.Slot.ValueOrNull is { } manager)
        {
            manager.LogError(message);
        }
        else
        {
            engine.Log.Error(message);
        }
    }

    /// <summary>Whether <paramref name="win"/> is a side-experience win of <paramref name="kind"/>.</summary>
    public static bool Shows(IWin? win, SIDE_WIN_TYPE kind) =>
        win is ISideExperienceWin side && win.getWinType() == WIN_TYPE.SIDE_EXPERIENCE && side.getSideWinType() == kind;

    /// <summary>
    /// The win as <typeparamref name="TWin"/> when it is a side-experience win of <paramref name="kind"/>;
    /// a win that is no side experience at all is logged as <see cref="WRONG_WIN"/>.
    /// </summary>
    public static bool TryTake<TWin>(Engine engine, IWin? win, SIDE_WIN_TYPE kind, [NotNullWhen(true)] out TWin? taken)
        where TWin : class
    {
        taken = null;
        if (win is null || win.getWinType() != WIN_TYPE.SIDE_EXPERIENCE)
        {
            Error(engine, WRONG_WIN);
            return false;
        }

        taken = Shows(win, kind) ? win as TWin : null;
        return taken is not null;
    }

    /// <summary>Whether a controller is missing or its object is gone.</summary>
    public static bool IsGone([NotNullWhen(false)] object? controller) =>
        controller is null || (controller is Component component && !component.IsAlive);

    /// <summary>Runs a look; one that throws is logged ("{machine}: the {what} failed (…); its win ends at once") and the win ends.</summary>
    public static void Run(Engine engine, string? machineTag, string what, Action look, Action end)
    {
        ArgumentNullException.ThrowIfNull(look);
        ArgumentNullException.ThrowIfNull(end);
        try
        {
            look();
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Error(engine, $"{machineTag}: the {what} failed ({ex.Message}); its win ends at once");
            end();
        }
    }
}
