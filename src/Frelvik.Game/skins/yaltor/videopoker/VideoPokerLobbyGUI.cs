using System.Globalization;
using System.Numerics;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.UI.Sound;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Yaltor.VideoPoker;

/// <summary>
/// The video-poker lobby screen: the poker-table buttons placed in its template (each naming its
/// stage), a counting balance, the level, the timed-collect button with its coin shower, and the
/// store, settings and more-games buttons. It shows no locks, download progress, tabs, premium
/// balance or competitions: those operations of the lobby core do nothing here. Loop thread only.
/// </summary>
public sealed partial class VideoPokerLobbyGUI : AbstractLobbyGUI
{
    public const string PERSISTENT_DATA_OBJECT = "LobbyPersistentData";
    public const float BALANCE_COUNT_SECONDS = 1.2f;
    public const string LEVEL_KEY = "AT LEVEL {0}";

    private readonly Dictionary<string, List<VideoPokerLobbyMachineButton>> machineButtonsByName = new(StringComparer.Ordinal);

    /// <summary>The store button in the lobby body.</summary>
    public UiButton? storeButton { get; set; }

    /// <summary>The store button of the top bar.</summary>
    public UiButton? topBarStoreButton { get; set; }

    public SceneObject? balanceTextObject { get; set; }

    public ProgressBar? levelProgressBar { get; set; }

    public SceneObject? levelTextObject { get; set; }

    public SceneObject? levelProgressTextObject { get; set; }

    public VideoPokerLobbyCollectButton? collectButton { get; set; }

    public UiButton? settingsButton { get; set; }

    public UiButton? moreGamesButton { get; set; }

    /// <summary>The object under which the poker-table buttons sit.</summary>
    public SceneObject? buttonsHost { get; set; }

    /// <summary>The coin shot from the collect button to the balance.</summary>
    public SceneObject? coinTemplate { get; set; }

    /// <summary>The lobby's own music, when it has one.</summary>
    public SoundClip? lobbyMusic { get; set; }

    /// <summary>Plays the lobby in and out (a component of the template).</summary>
    public ILobbyInOutAnimationController? inOutAnimationController { get; set; }

    /// <summary>The shared lobby state on its root object (found by name, made when missing); this lobby reads nothing from it.</summary>
    public YaltorSlotsLobbyPersistentData? persistentData { get; private set; }

    /// <summary>The balance the text shows (64-bit).</summary>
    public long displayedBalance
    {
        get => shownBalance;
        set
        {
            shownBalance = value;
            balanceText?.Text = value.ToString("N0", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Every poker-table button found under the host when the screen was created.</summary>
    public IReadOnlyList<VideoPokerLobbyMachineButton> machineButtons => Buttons;

    private TextLabel? balanceText;
    private GUIBalanceComponent? balanceComponent;
    private GUILevelComponent? levelComponent;
    private long shownBalance;
    private bool bound;
    private bool buttonsTaken;
    private VideoPokerLobbyMachineButton[] takenButtons = [];

    /// <summary>The buttons that open <paramref name="stageName"/>; empty for a name none carries.</summary>
    public IReadOnlyList<VideoPokerLobbyMachineButton> buttonsOf(string stageName) =>
        Buttons.Count >= 0 && machineButtonsByName.TryGetValue(stageName, out var list) ? list : [];

    protected override void OnCreated()
    {
        balanceText = balanceTextObject?.Get<TextLabel>();
        if (balanceText is { } label)
        {
            balanceComponent = GUIBalanceComponent.Create(label, Object, shouldDisable: false);
        }

        levelComponent = new GUILevelComponent(levelProgressBar, levelTextObject?.Get<TextLabel>(), levelProgressTextObject?.Get<TextLabel>());
    }

    // The buttons are taken on first use in the scene: when the screen is created its children may
    // not be attached yet, and a template's are never pressed.
    private IReadOnlyList<VideoPokerLobbyMachineButton> Buttons
    {
        get
        {
            if (buttonsTaken || !Object.ActiveInHierarchy)
            {
                return takenButtons;
            }

            buttonsTaken = true;
            takenButtons = [.. buttonsHost?.GetAllInChildren<VideoPokerLobbyMachineButton>() ?? []];
            foreach (var button in takenButtons)
            {
                if (!machineButtonsByName.TryGetValue(button.machineName, out var list))
                {
                    machineButtonsByName[button.machineName] = list = [];
                }

                list.Add(button);
                var name = button.machineName;
                button.onMachinePress = _ => raiseMachinePress(name);
            }

            return takenButtons;
        }
    }

    protected override void OnStart()
    {
        _ = Buttons;

        persistentData = PersistentHolder.FindOrAdd<YaltorSlotsLobbyPersistentData>(Engine, PERSISTENT_DATA_OBJECT);
        Bind(true);
        if (lobbyMusic is { } music)
        {
            SoundManager.Slot.ValueOrNull?.crossInBackgroundMusic(music);
        }
    }

    protected override void OnDestroyed() => Bind(false);

    private void Bind(bool on)
    {
        if (on == bound)
        {
            return;
        }

        bound = on;
        Hook(storeButton, OnBodyStore, on);
        Hook(topBarStoreButton, OnTopBarStore, on);
        Hook(settingsButton, OnSettings, on);
        Hook(moreGamesButton, OnMoreGames, on);
        if (collectButton is { } collect)
        {
            collect.OnCollectPress = on ? raiseCollectPress : null;
        }
    }

    private static void Hook(UiButton? button, Action<UiButton> handler, bool on)
    {
        if (button is null)
        {
            return;
        }

        if (on)
        {
            button.Clicked += handler;
        }
        else
        {
            button.Clicked -= handler;
        }
    }

    private void OnBodyStore(UiButton button) => OpenStore("more chips lobby button");

    private void OnTopBarStore(UiButton button) => OpenStore("more coins button");

    private void OpenStore(string source)
    {
        GameAnalytics.Reporter?.reportEventWithStandardParameters(Frelvik.Game.Players.Reports.Reporter.COIN_STORE_OPEN_EVENT_TAG, [new KeyValuePair<string, string?>("source", source)]);
        raiseOpenStore();
    }

    private void OnSettings(UiButton button) => raiseSettingsPress();

    private void OnMoreGames(UiButton button) => raiseMoreGamesPress();

    /// <summary>The locked text: "AT LEVEL {0}" (localized) for a level of 1 or more, " AND ", and the balance in plain digits.</summary>
    protected override string getLockedString(int requiredLevel, long requiredBalance) => LockedText(requiredLevel, requiredBalance);

    /// <summary>As <see cref="getLockedString"/>.</summary>
    public static string LockedText(int requiredLevel, long requiredBalance)
    {
        var key = LocalizationManager.Slot.ValueOrNull?.GetTextValue(LEVEL_KEY) ?? LEVEL_KEY;
        var level = requiredLevel >= 1 ? string.Format(CultureInfo.InvariantCulture, key, requiredLevel) : string.Empty;
        var balance = requiredBalance >= 1 ? requiredBalance.ToString(CultureInfo.InvariantCulture) : string.Empty;
        return string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}", level, level.Length > 0 && balance.Length > 0 ? " AND " : string.Empty, balance);
    }

    private static void Log(string text) => LogManager.Slot.ValueOrNull?.Log(text);

    private static Vector3 At(SceneObject? target) => target?.Position ?? Vector3.Zero;
}
