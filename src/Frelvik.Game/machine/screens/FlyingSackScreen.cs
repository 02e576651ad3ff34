using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Screens;

// least form: the full sacks fly a curved path across the reels and burst into coins that fly to the win box
/// <summary>
/// A flying sack: a panel with the sack's coins; a tap catches it, and one not caught within
/// <see cref="MISS_SECONDS"/> is missed. Templates "flyingSackScreen", "diamondSackScreen" and
/// "premiumSackScreen" of the machine tag carry it.
/// </summary>
public sealed class FlyingSackScreen : Component, IFlyingSackScreen
{
    public const string SMALL_TEMPLATE = "flyingSackScreen";
    public const string BIG_TEMPLATE = "diamondSackScreen";
    public const string PREMIUM_TEMPLATE = "premiumSackScreen";

    /// <summary>Seconds a sack flies before it is missed.</summary>
    public const float MISS_SECONDS = 5f;

    private Action<long, bool, SackWinType>? onClosed;

    public MachineGUI? machineGUI { get; private set; }

    public SackWinType sackType { get; private set; }

    public long winAmount { get; private set; }

    public long totalBet { get; private set; }

    public Vector3 coinTarget { get; private set; }

    public WinPanel? Panel => Object.Get<WinPanel>();

    /// <summary>The template of a sack type; null for a type that has none.</summary>
    public static string? TemplateOf(SackWinType type) => type switch
    {
        SackWinType.BIG => BIG_TEMPLATE,
        SackWinType.PREMIUM => PREMIUM_TEMPLATE,
        SackWinType.SMALL => SMALL_TEMPLATE,
        _ => null,
    };

    /// <summary>
    /// Opens and starts the sack of <paramref name="type"/>. With no template it logs "Could not
    /// show flying sack" and reports a missed sack at once; then null.
    /// </summary>
    public static FlyingSackScreen? Open(string tag, SackWinType type, SceneObject? parent, MachineGUI? hud, long winAmount, long totalBet, Action<long, bool, SackWinType>? onClosed)
    {
        var template = TemplateOf(type);
        var original = template != null ? ResourceManager.sharedManager.LoadPrefab(template, tag ?? string.Empty) : null;
        var root = original != null ? Engine.Current.Instantiate(original, parent) : null;
        if (root?.Get<FlyingSackScreen>() is not { } sack)
        {
            LogManager.sharedManager.LogError("Could not show flying sack");
            root?.Destroy();
            onClosed?.Invoke(0, false, type);
            return null;
        }

        Tools.placeAtScreenCenter(root);
        sack.setMachineGUI(hud);
        sack.setSackType(type);
        sack.setOnClosedAction(onClosed);
        sack.setInitialCoinAmount(winAmount, totalBet);
        sack.StartMoving();
        return sack;
    }

    public void setMachineGUI(MachineGUI? hud) => machineGUI = hud;

    public void setSackType(SackWinType type) => sackType = type;

    public void setOnClosedAction(Action<long, bool, SackWinType>? onClosedAction) => onClosed = onClosedAction;

    public void setInitialCoinAmount(long amount, long bet)
    {
        winAmount = Math.Max(0, amount);
        totalBet = bet;
    }

    public void informAboutCoinTargetPosition(Vector3 position) => coinTarget = position;

    public void StartMoving()
    {
        if (Panel is not { } panel)
        {
            Finish(caught: false);
            return;
        }

        var title = sackType switch
        {
            SackWinType.BIG => "DIAMOND SACK",
            SackWinType.PREMIUM => "PREMIUM SACK",
            _ => "LUCKY SACK",
        };
        panel.AutoCloseSeconds = MISS_SECONDS;
        panel.closeOnFirstTap = true;
        panel.Show(title, winAmount, autoSpin: true, () => Finish(panel.ClosedByTap));
    }

    private void Finish(bool caught)
    {
        var action = onClosed;
        onClosed = null;
        action?.Invoke(caught ? winAmount : 0, caught, sackType);
    }
}
