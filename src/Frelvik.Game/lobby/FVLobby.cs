using System.Globalization;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Essentials;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies;

// least form: the machine order, the tab provider and the golden jackpots on tiles; the inbox,
// Facebook, social hub, player card, first-time experience, video button and room invites come with the full lobby
/// <summary>The product's lobby extension, beside <see cref="Lobby"/> on the lobby's root: it applies the server's machine order and labels to the product's tabs and shows the golden jackpots on the tiles.</summary>
public sealed partial class FVLobby : Component, ILobbyExtension, ITabProviderHost
{
    /// <summary>The product's lobby GUI (set on the template).</summary>
    public FVLobbyGUI? m_GUI { get; set; }

    public IGUIExtension? m_GUIExtension { get; private set; }

    public Lobby? m_BaseLobby { get; private set; }

    public Player? m_Player { get; private set; }

    public LobbyStageSettings? m_LobbySettings { get; private set; }

    /// <summary>The product's tabs: made with the lobby, in the server's order when the essentials arrived.</summary>
    public FVTabLobbyProvider? tabProvider { get; private set; }

    public ITabProvider? TabProvider => tabProvider;

    /// <summary>The build's machines, the order the lobby falls back on without the server's.</summary>
    public static IEnumerable<string> BuildMachines() =>
        (GameConfig.data?.ASSET_BUNDLE_CONFIGURATIONS ?? []).Where(c => c.assetBundleType == AssetBundleType.Machine).Select(c => c.name);

    public void Create(Player player, LobbyStageSettings lobbyStageSettings)
    {
        ArgumentNullException.ThrowIfNull(player);
        m_Player = player;
        player.quickSpinSelected = false;
        m_LobbySettings = lobbyStageSettings;
    }

    public void OnInboxClicked()
    {
    }

    protected override void OnCreated()
    {
        m_GUIExtension = Object.GetInChildren<IGUIExtension>();
        var essentials = ServerEssentials.Slot.ValueOrNull;
        tabProvider = new FVTabLobbyProvider { machinesToButtons = FVTabLobbyProvider.DefaultList(BuildMachines()) };
        tabProvider.setMachinesFromServer(essentials);
        if (essentials is { areAllMachinesAvailableForUser: true })
        {
            m_GUI?.enableAllMachinesUnlockedGraphics();
        }

        LobbyFirstTimeExperienceManager.DisablePromotionsBeforeTutorialStart();
        m_BaseLobby = Object.Get<Lobby>();
        if (m_GUI != null)
        {
            m_GUI.featuredMachineManager = LobbyPorts.App.ValueOrNull?.featuredMachineManager;
            m_GUI.onPageLoad = OnPageLoad;
            m_GUI.onMachineButtonCreated = setProgressiveJackpotForMachineButton;
        }
    }

    protected override void OnStart()
    {
        evaluateFirstTimeExperience();
        OnPageLoad();
        if (m_Player != null)
        {
            OneSignalHelper.SendTag("balance", m_Player.getBalance().ToString(CultureInfo.InvariantCulture));
        }
    }
}
