using Frelvik.Game.Bonuses;
using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.Debug.Machines;

/// <summary>
/// The bonus launcher of the menu: the build's classic and quick bonus games and the machine's
/// special ones. A pick forces a bonus into the next spin (its draws are made again until one
/// wins a bonus, and the bonus weights stay raised until a bonus is won), and that bonus plays the
/// picked game (the machine takes the pick when the bonus shows) with the spin's score.
/// </summary>
public sealed partial class DebugMenu
{
    /// <summary>The bonus game picked for the next won bonus; null for the machine's own.</summary>
    public string? bonusPick { get; private set; }

    /// <summary>The product's extension on the template, when it has one.</summary>
    public FVDebugMenuExtension? extension => Object.Get<FVDebugMenuExtension>() ?? Object.GetInChildren<FVDebugMenuExtension>(includeInactive: true);

    /// <summary>The launcher's three lists from the build's bonus selection: classic, quick and the machine's special games.</summary>
    public static (List<BonusSelectionData> Classic, List<BonusSelectionData> Quick, List<BonusSelectionData> Special) LauncherBonuses(
        BonusSelectionScreenConfiguration? selection, string machineTag)
    {
        if (selection == null)
        {
            return ([], [], []);
        }

        var special = selection.SpecialBonuses.TryGetValue(machineTag ?? string.Empty, out var own) ? own : [];
        return ([.. selection.ClassicBonuses], [.. selection.QuickBonuses], [.. special]);
    }

    /// <summary>
    /// The next won bonus plays <paramref name="bonusName"/>, and the next spin wins a bonus (the
    /// bonus stays forced until one is won). An empty name is ignored.
    /// </summary>
    public void PickBonus(string bonusName)
    {
        if (string.IsNullOrWhiteSpace(bonusName))
        {
            LogManager.sharedManager.LogWarnning("Debug menu: an empty bonus pick; ignored");
            return;
        }

        bonusPick = bonusName;
        service?.setBonusDebug(true);
        service?.setBonusPickDebug(true);
        LogManager.sharedManager.Log($"Debug menu: the next bonus plays '{bonusName}'");
    }

    /// <inheritdoc />
    public string? TakeBonusPick()
    {
        var pick = bonusPick;
        if (pick == null)
        {
            return null;
        }

        // The forced bonus has come; the bonus switch decides again.
        bonusPick = null;
        service?.setBonusPickDebug(false);
        service?.setBonusDebug(toggles.GetValueOrDefault("bonusToggle")?.IsOn ?? false);
        return pick;
    }

    // Opens the launcher with the build's games, or closes it when it shows. While a group is
    // open the menu's sections go, so the group's list has the room.
    private void ToggleBonusLauncher()
    {
        if (extension is not { } launcher)
        {
            return;
        }

        if (launcher.IsBonusScreenShown)
        {
            launcher.DestroyBonusScreen();
            scrollableArea?.SetActive(true);
            return;
        }

        var (classic, quick, special) = LauncherBonuses(BonusSelectionScreenConfiguration.Slot.ValueOrNull, machineTag);
        if (classic.Count + quick.Count + special.Count == 0)
        {
            LogManager.sharedManager.LogWarnning("Debug menu: the build offers no bonus games to launch");
        }

        launcher.InitializeBonusScreen(classic, quick, special, open => scrollableArea?.SetActive(!open), name =>
        {
            scrollableArea?.SetActive(true);
            PickBonus(name);
        });
    }
}
