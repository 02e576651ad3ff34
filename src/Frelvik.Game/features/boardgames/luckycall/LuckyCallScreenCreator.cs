using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.BoardGames.LuckyCall;

/// <summary>Makes the lucky-call screen from the bundle's "LuckyCallScreen" template.</summary>
public static class LuckyCallScreenCreator
{
    public const string PREFAB_NAME = "LuckyCallScreen";

    /// <summary>
    /// The screen of a new call for <paramref name="win"/>, constructed and placed at the screen's
    /// centre; null (logged, nothing left in the scene) when the template is missing or has no
    /// <see cref="Screen"/> or no <see cref="ILuckyCallScreen"/>.
    /// </summary>
    public static Screen? Create(long win, string requestTag, IPlayer? player, IMachineHudControls? machineGuiExt)
    {
        var engine = Engine.Current;
        var prefab = ResourceManager.Slot.ValueOrNull?.LoadPrefab(PREFAB_NAME, requestTag ?? string.Empty);
        var root = prefab is null ? null : engine.Instantiate(prefab);
        var screen = root?.Get<Screen>() ?? root?.GetInChildren<Screen>(includeInactive: true);
        var call = root?.Get<ILuckyCallScreen>() ?? root?.GetInChildren<ILuckyCallScreen>(includeInactive: true);
        if (screen is null || call is null)
        {
            TemplateSideExperience.Error(engine, $"{requestTag}: the template \"{PREFAB_NAME}\" " + (root is null ? "is missing" : screen is null ? "has no screen" : "has no lucky-call screen"));
            root?.Destroy();
            return null;
        }

        Tools.placeAtScreenCenter(root!);
        call.Construct(screen, player, win, machineGuiExt);
        return screen;
    }
}
