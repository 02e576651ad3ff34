using Frelvik.Game.Debug.Machines;
using Frelvik.Game.Debug.Spin;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Debug;

/// <summary>
/// The testers' tools installed into the game's seams (the desktop option debug-tools does it):
/// every machine stage spins on the debug service of its kind. The automatic player and the
/// machine test will be installed beside these, under their own option.
/// </summary>
public sealed class DebugTools : IMachineDebugTools
{
    /// <summary>Made for each machine stage; null leaves the stage without a menu.</summary>
    public Func<Game.Machines.Machine, IDebugSpinService, IMachineDebugMenu?>? menuFactory { get; set; }

    /// <summary>Installs the tools into the machine's seams.</summary>
    public static DebugTools Install(Func<Game.Machines.Machine, IDebugSpinService, IMachineDebugMenu?>? menuFactory = null)
    {
        var tools = new DebugTools { menuFactory = menuFactory };
        MachinePorts.DebugTools.Install(tools);
        return tools;
    }

    /// <summary>
    /// Installs the tools as the option debug-tools runs them: each machine stage gets the built-in
    /// "DebugMenu" (upper-right button) with the machine's own close of a showing bonus as its skip.
    /// </summary>
    public static DebugTools InstallAll()
    {
        DebugMenuTemplate.Register(Engine.Current);
        Panels.MemoryUsageTemplate.Register(Engine.Current);
        Lobby.LobbyDebugMenuTemplate.Register(Engine.Current);
        Game.Lobbies.Ports.LobbyPorts.DebugTools.Install(new Lobby.LobbyDebugTools());
        Game.PlayerScreens.LoyaltyProfileScreen.DebugPanels.Install(new Players.LoyaltyDebugPanels());
        Game.CardGames.VideoPoker.VideoPokerService.DebugTools.Install(new CardGames.VideoPokerDebugTools());
        return Install(MachineMenu);
    }

    /// <summary>The machine's debug menu: skip is the machine's own close of a showing bonus, which pays it once.</summary>
    public static IMachineDebugMenu? MachineMenu(Game.Machines.Machine machine, IDebugSpinService service)
    {
        ArgumentNullException.ThrowIfNull(machine);
        if (machine.player is not { } player || machine.machineSettings is not { } settings)
        {
            return null;
        }

        return DebugMenu.Create(service, player, machine.closeBonusScreen, settings, machine.machineGUI, machine.Object);
    }

    /// <summary>Takes the tools out of the seams again.</summary>
    public static void Uninstall()
    {
        MachinePorts.DebugTools.Install(null);
        Game.Lobbies.Ports.LobbyPorts.DebugTools.Install(null);
        Game.PlayerScreens.LoyaltyProfileScreen.DebugPanels.Install(null);
        Game.CardGames.VideoPoker.VideoPokerService.DebugTools.Install(null);
    }

    public ISpinService? CreateSpinService(MachineSettings settings, MachineData data, IRandomSource random, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return settings.MACHINE_TYPE switch
        {
            MachineType.CASCADE => new DebugCascadingSpinService(settings, data, random, log),
            MachineType.COMPOSITE => new DebugCompositeSpinService(settings, data, random, log),
            _ => new DebugSpinService(settings, data, random, log),
        };
    }

    public IMachineDebugMenu? CreateMenu(Game.Machines.Machine machine)
    {
        ArgumentNullException.ThrowIfNull(machine);
        return machine.spinService is IDebugSpinService service ? menuFactory?.Invoke(machine, service) : null;
    }
}
