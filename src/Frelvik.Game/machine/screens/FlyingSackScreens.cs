using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Screens;

/// <summary>Opens the sack screen of a sack kind from the machine's templates and sets it up in the contract's order.</summary>
public static class FlyingSackScreens
{
    public const string SMALL_TEMPLATE = "flyingSackScreen";
    public const string BIG_TEMPLATE = "diamondSackScreen";
    public const string PREMIUM_TEMPLATE = "premiumSackScreen";

    /// <summary>The template of a sack kind; null for a kind that has none.</summary>
    public static string? TemplateOf(SackWinType type) => type switch
    {
        SackWinType.BIG => BIG_TEMPLATE,
        SackWinType.PREMIUM => PREMIUM_TEMPLATE,
        SackWinType.SMALL => SMALL_TEMPLATE,
        _ => null,
    };

    /// <summary>
    /// Makes the sack of <paramref name="type"/> under <paramref name="parent"/> at the view's centre
    /// and starts it. Without a template (or one with no sack screen) it logs "Could not show flying
    /// sack", reports a missed sack at once and gives null.
    /// </summary>
    public static IFlyingSackScreen? Open(string tag, SackWinType type, SceneObject? parent, MachineGUI? hud, long winAmount, long totalBet, Vector3 coinTarget, Action<long, bool, SackWinType>? onClosed)
    {
        var template = TemplateOf(type);
        var original = template != null ? ResourceManager.sharedManager.LoadPrefab(template, tag ?? string.Empty) : null;
        var root = original != null ? Engine.Current.Instantiate(original, parent) : null;
        var sack = root?.Get<IFlyingSackScreen>() ?? root?.GetInChildren<IFlyingSackScreen>();
        if (sack == null)
        {
            LogManager.sharedManager.LogError("Could not show flying sack");
            root?.Destroy();
            onClosed?.Invoke(0, false, type);
            return null;
        }

        Tools.placeAtScreenCenter(root!);
        sack.setMachineGUI(hud);
        sack.setSackType(type);
        sack.setOnClosedAction(onClosed);
        sack.setInitialCoinAmount(winAmount, totalBet);
        sack.informAboutCoinTargetPosition(coinTarget);
        sack.StartMoving();
        return sack;
    }
}
