using System.Collections;
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The stage that shows another player's casino: the same world as the own casino with the other
/// casino's placements (read into a model of its own, never saved) and the visit plate over it.
/// Its back button, or stage data that is no visit, leads back to the lobby the login leads to.
/// It is its own lobby extension; the inbox does not open during a visit. Loop thread only.
/// </summary>
public sealed class CasinoFrelvikVisitorLobby : Lobby, ILobbyExtension
{
    /// <summary>Seconds between the back tap and the switch.</summary>
    public const float RETURN_DELAY_SECONDS = 0.5f;

    /// <summary>The casino HUD (set on the stage template); its lobby tag names where templates come from.</summary>
    public CasinoFrelvikLobbyGUI? m_LobbyGUI
    {
        get => lobbyGUI as CasinoFrelvikLobbyGUI;
        set => lobbyGUI = value;
    }

    /// <summary>The lobby component of the stage's own object.</summary>
    public Lobby? m_Lobby { get; private set; }

    public CasinoView? m_CasinoView { get; private set; }

    public VisitorsManager? m_VisitorManager { get; private set; }

    /// <summary>The module currently shown: the own one first, then the visited one.</summary>
    public CasinoModule? m_CasinoModule { get; private set; }

    public Player? m_Player { get; private set; }

    /// <summary>The visited casino's model (null until a visit is set up); it is never saved.</summary>
    public CasinoData? VisitedCasino { get; private set; }

    /// <summary>The visit plate shown over the world.</summary>
    public CasinoFrelvikVisitScreen? VisitScreen { get; private set; }

    /// <summary>True once the way back was taken.</summary>
    public bool IsReturning { get; private set; }

    /// <summary>The tag templates and the stage loader are taken with: the HUD's, else the stage's own.</summary>
    public string ResourceTag => m_LobbyGUI?.LobbyTag is { Length: > 0 } tag ? tag : lobbyTag.Length > 0 ? lobbyTag : CasinoFrelvikLobbyTemplates.LOBBY_TAG;

    public void Create(Player player, LobbyStageSettings lobbyStageSettings)
    {
    }

    /// <summary>Nothing: the inbox does not open during a visit.</summary>
    public void OnInboxClicked()
    {
    }

    public override void setPlayer(Player player)
    {
        base.setPlayer(player);
        m_Player = player;
        m_LobbyGUI?.setPremiumRefreshBalance(player.getPremiumRefreshBalance());
        var own = CasinoData.instance;
        m_CasinoModule = own.module;
        if (m_CasinoView is { Placements.Length: 0 } view)
        {
            // A freshly made world's spots wake after the view: list them once the world stands.
            view.Placements = [.. view.Object.GetAllInChildren<CasinoViewPlacement>()];
        }

        m_CasinoView?.LoadModule(m_CasinoModule);
        m_CasinoView?.showSections(own.m_AvailableSectionsIDs);
        CheckVisitorData();
    }

    /// <summary>Sets the visit up from the stage data; without visit data the stage goes back at once.</summary>
    public void CheckVisitorData()
    {
        if (stageData is not CasinoStageData { } visit || visit.getStageDataType() != eStageDataType.CASINO_VISIT)
        {
            LogManager.sharedManager.LogWarnning("CasinoFrelvikVisitorLobby: opened without a visit; going back");
            ReturnToOwnCasino();
            return;
        }

        SetupVisitorCasino(visit.otherPlayer, visit.casinoJson);
    }

    /// <summary>
    /// Shows the visited casino's placements from a model of its own and lays the visit plate over
    /// the world. A document that is no JSON object is logged and the stage goes back at once.
    /// </summary>
    public void SetupVisitorCasino(LeaderboardPlayer otherPlayer, string casinoJson)
    {
        ArgumentNullException.ThrowIfNull(otherPlayer);
        if (JsonTree.ParseObject(casinoJson, out var error) == null)
        {
            LogManager.sharedManager.LogError("CasinoFrelvikVisitorLobby: the visited casino cannot be read (" + error + "); going back");
            ReturnToOwnCasino();
            return;
        }

        VisitedCasino = CasinoData.loadVisitorCasino(casinoJson);
        m_CasinoModule = VisitedCasino.module;
        m_CasinoView?.LoadModule(m_CasinoModule);
        var screenTemplate = ResourceManager.Slot.ValueOrNull?.LoadPrefab(CasinoFrelvikVisitScreen.TEMPLATE, ResourceTag) ?? Engine.Templates.Get(CasinoFrelvikVisitScreen.TEMPLATE, ResourceTag);
        if (screenTemplate == null)
        {
            LogManager.sharedManager.LogError("CasinoFrelvikVisitorLobby: no " + CasinoFrelvikVisitScreen.TEMPLATE + " template; the visit shows no way back but the HUD's");
            return;
        }

        VisitScreen = Engine.Instantiate(screenTemplate, Object).GetInChildren<CasinoFrelvikVisitScreen>(includeInactive: true);
        if (VisitScreen == null)
        {
            LogManager.sharedManager.LogError("CasinoFrelvikVisitorLobby: the " + CasinoFrelvikVisitScreen.TEMPLATE + " template has no visit screen");
            return;
        }

        VisitScreen.SetupScreen(otherPlayer);
        VisitScreen.onBackPressed = () => StartRoutine(ReturnLater());
    }

    /// <summary>The guests go, then the lobby the login leads to opens through the stage loader of the HUD's tag.</summary>
    public void ReturnToOwnCasino()
    {
        if (IsReturning)
        {
            return;
        }

        IsReturning = true;
        m_VisitorManager?.KillVisitors();
        var target = LobbyPorts.App.ValueOrNull?.loginStageName is { Length: > 0 } login ? login : GameConfig.data?.FIRST_STAGE ?? string.Empty;
        if (target.Length == 0)
        {
            LogManager.sharedManager.LogError("CasinoFrelvikVisitorLobby: no stage to go back to");
            return;
        }

        if (StageLoading.Slot.ValueOrNull is { } loading)
        {
            loading.LoadStage(ResourceTag, target, StageOpenTriggerType.OpenedFromAnotherStage);
            return;
        }

        StageOpener.openStage(target);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_Lobby = Object.Get<Lobby>();
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(CasinoFrelvikLobby.WORLD_TEMPLATE, ResourceTag) ?? Engine.Templates.Get(CasinoFrelvikLobby.WORLD_TEMPLATE);
        if (template == null)
        {
            LogManager.sharedManager.LogError("CasinoFrelvikVisitorLobby: no " + CasinoFrelvikLobby.WORLD_TEMPLATE + " template; the visit shows no world");
            return;
        }

        var world = Engine.Instantiate(template, Object);
        world.LocalPosition = world.LocalPosition with { Z = world.LocalPosition.Z + CasinoFrelvikLobby.WORLD_DEPTH };
        if (m_LobbyGUI?.Object.Get<CasinoHudCameraFollower>() is { } follower)
        {
            follower.target = world.GetInChildren<Camera>(includeInactive: true);
        }

        m_CasinoView = Object.GetInChildren<CasinoView>(includeInactive: true);
        m_VisitorManager = world.GetInChildren<VisitorsManager>(includeInactive: true);
    }

    private IEnumerator ReturnLater()
    {
        yield return Wait.Seconds(RETURN_DELAY_SECONDS);
        ReturnToOwnCasino();
    }
}
