/*
 * Connects the lobby's scene objects to the calls and events of AbstractLobbyGUI. OnCreated builds
 * the balance and level displays; OnStart groups the panels by machine name, subscribes the
 * buttons and sets the reflection map; OnDestroyed unsubscribes. A press on a button or panel ends
 * in one of the raise methods, which pass it on to the lobby. In the other direction, lock and
 * download calls reach the panels through panelsOf, which runs SetUp first so that a call made
 * before OnStart still finds them.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Nimbrel;

/// <summary>
/// The Nimbrel lobby screen: the machines stand as 3D panels on a turning carousel, with the
/// balance, the level, the collect bonus and the store and settings buttons; the machines' lights
/// run through every hue and the scene reflects the lobby's map. Downloads are kept per stage and
/// shown on every panel of the machine. Loop thread only.
/// </summary>
public sealed partial class NimbrelLobbyGui : AbstractLobbyGUI
{
    /// <summary>
    /// Several panels may show the same machine, so each name holds a list. Names compare
    /// ordinally: "Abc" and "abc" are two machines.
    /// </summary>
    private readonly Dictionary<string, List<NimbrelLobbyMachineButton>> machineButtonsDictionary = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds an entry only from onStageDownloadStarted to onStageDownloadCompleted.
    /// </summary>
    private readonly Dictionary<string, StageDownloadInformation> stageDownloadInfoDict = new(StringComparer.Ordinal);
    private GUIBalanceComponent? guiBalanceComponent;
    private GUILevelComponent? guiLevelComponent;
    /// <summary>
    /// Set once and not cleared, so panels added to the container after SetUp has run are not
    /// picked up.
    /// </summary>
    private bool setUp;
    private bool bound;

    public SceneObject? m_MachineButtonsContainer { get; set; }

    public UiButton? coinsStoreButton { get; set; }

    public UiButton? settingsButton { get; set; }

    public NimbrelLobbyCollectBonus? collectButton { get; set; }

    public SceneObject? balanceTextObject { get; set; }

    public SceneObject? levelLabelObject { get; set; }

    public ProgressBar? levelProgress { get; set; }

    public SceneObject? levelProgressLabelObject { get; set; }

    public string? m_MachineEnterSound { get; set; }

    public string m_ReflectionCubeMap { get; set; } = string.Empty;

    /// <summary>The machines' lights' material; its colour runs through the hues.</summary>
    public Material? m_MachineLightsMat { get; set; }

    public Color m_MachineLightsColor { get; private set; } = new(0f, 1f, 0f, 1f);

    public List<StageRequirements> stageRequirements { get; private set; } = [];

    public IReadOnlyDictionary<string, StageDownloadInformation> downloads => stageDownloadInfoDict;

    /// <summary>The panels of <paramref name="stageName"/>; empty for a name no panel shows.</summary>
    public IReadOnlyList<NimbrelLobbyMachineButton> panelsOf(string stageName)
    {
        // While the lobby object is inactive this does nothing, and the answer below is an empty
        // list even for a machine that has panels.
        SetUp();
        return machineButtonsDictionary.TryGetValue(stageName, out var list) ? list : [];
    }

    protected override void OnCreated()
    {
        if (balanceTextObject?.Get<TextLabel>() is { } label)
        {
            // Without a balance label the component stays null and the setBalance calls do
            // nothing.
            guiBalanceComponent = GUIBalanceComponent.Create(label, Object, shouldDisable: false);
        }

        guiLevelComponent = new GUILevelComponent(levelProgress, levelLabelObject?.Get<TextLabel>(), levelProgressLabelObject?.Get<TextLabel>());
    }

    protected override void OnStart()
    {
        SetUp();
        Bind(true);
        BindSocial();
        Engine.Reflection.UseCustom(m_ReflectionCubeMap);
    }

    protected override void OnUpdate()
    {
        // The colour comes from the engine's clock, not from the previous frame, so uneven frames
        // cause no drift. At 1 s the hue is 0.25, which gives (0.5, 1, 0); at 4 s it is back at
        // red.
        m_MachineLightsColor = NimbrelLobbyLights.ColorAt(Engine.Time.Time);
        m_MachineLightsMat?.SetColor(Material.ColorProperty, m_MachineLightsColor);
    }

    protected override void OnDestroyed()
    {
        Bind(false);
        UnbindSocial();
    }

    private void SetUp()
    {
        // Returning before the flag is set lets a later call try again once the object is active.
        if (setUp || !Object.ActiveInHierarchy)
        {
            return;
        }

        setUp = true;
        var config = GameConfig.data;
        foreach (var panel in m_MachineButtonsContainer?.GetAllInChildren<NimbrelLobbyMachineButton>() ?? [])
        {
            // A panel without a name gets no open callback, so pressing it opens nothing.
            if (panel.machineName.Length == 0)
            {
                continue;
            }

            if (!machineButtonsDictionary.TryGetValue(panel.machineName, out var list))
            {
                machineButtonsDictionary[panel.machineName] = list = [];
            }

            list.Add(panel);
            // A panel writes its level hint from these requirements when it starts; with no config
            // they are null and the label keeps its text.
            panel.Create(null, onMachineClick, config?.getStageRequirements(panel.machineName));
        }
    }

    private void Bind(bool on)
    {
        // Subscribing twice would raise each press twice; it also makes Bind(false) harmless when
        // OnStart never ran.
        if (on == bound)
        {
            return;
        }

        bound = on;
        if (coinsStoreButton is { } store)
        {
            if (on)
            {
                store.Clicked += OnStore;
            }
            else
            {
                store.Clicked -= OnStore;
            }
        }

        if (settingsButton is { } settings)
        {
            if (on)
            {
                settings.Clicked += OnSettings;
            }
            else
            {
                settings.Clicked -= OnSettings;
            }
        }

        if (collectButton is { } collect)
        {
            if (on)
            {
                collect.onCollect += raiseCollectPress;
            }
            else
            {
                collect.onCollect -= raiseCollectPress;
            }
        }
    }

    private void OnStore(UiButton button) => raiseOpenStore();

    private void OnSettings(UiButton button) => raiseSettingsPress();

    /// <summary>A panel's press: the machine-enter sound and the machine's press.</summary>
    public void onMachineClick(string machine)
    {
        // The sound is optional; the press is raised either way.
        if (!string.IsNullOrEmpty(m_MachineEnterSound))
        {
            UI.Sound.SoundManager.Slot.ValueOrNull?.playEffect(m_MachineEnterSound, LobbyTag ?? string.Empty);
        }

        raiseMachinePress(machine);
    }

    public override Vector3 getCollectButtonPosition() => collectButton?.Object.Position ?? Vector3.Zero;
}
