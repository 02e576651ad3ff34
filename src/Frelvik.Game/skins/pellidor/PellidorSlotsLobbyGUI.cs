using System.Globalization;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Rewards;
using Frelvik.Game.Skins.Garvenholt;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Storage;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Pellidor;

/// <summary>
/// The Pellidor lobby screen: the Garvenholt paged lobby with the Pellidor tiles and gong, plus the
/// inbox button with its unread badge, the featured machine kept from the settings store, and a
/// plain Facebook button. A collect counts once per ready state. Loop thread only.
/// </summary>
public sealed class PellidorSlotsLobbyGUI : GarvenholtPagedLobbyGUI<PellidorSlotsLobbyMachineButton>
{
    public const string FEATURED_MACHINE_KEY = "FeaturedMachine";

    private bool collectTaken;
    private bool wasReady;
    private Action? collectPress;

    public PellidorSlotsLobbyCollectButton? collectButton { get; set; }

    public PellidorSlotsLobbyPersistentData? _persistentData { get; private set; }

    public SceneObject? levelProgressLabelObject { get; set; }

    public string m_defaultFeaturedMachine { get; set; } = PellidorSlotsLobbyPersistentData.DEFAULT_FEATURED_MACHINE;

    public UiButton? inboxButton { get; set; }

    public SceneObject? inboxMessageCountText { get; set; }

    public TextLabel? inboxTextComponent { get; private set; }

    public SceneObject? inboxMessageCountHolder { get; set; }

    /// <summary>The settings store the featured machine is read from; the installed one when not set.</summary>
    public ISettingsStore? settingsStore { get; set; }

    /// <summary>The inbox button was pressed, with where the inbox is opened from.</summary>
    public event Action<INBOX_OPEN_CONTEXT>? OnInboxClick;

    protected override SceneObject? CollectObject => collectButton?.Object;

    protected override SceneObject? LevelProgressLabelObject() => levelProgressLabelObject;

    protected override void DisplayCollect(bool canCollect, string collectTimeString)
    {
        if (canCollect && !wasReady)
        {
            collectTaken = false;
        }

        wasReady = canCollect;
        collectButton?.Display(canCollect, collectTimeString);
    }

    protected override void EnableCollect(bool enabled) => collectButton?.setEnabled(enabled);

    protected override void HookCollect(Action? onPress)
    {
        collectPress = onPress;
        collectButton?.OnCollectPress = onPress is null ? null : GongStruck;
    }

    protected override void FindPersistentData()
    {
        _persistentData = PellidorSlotsLobbyPersistentData.FindOrCreate(Engine);
        _persistentData.defaultFeaturedMachine = m_defaultFeaturedMachine;
    }

    protected override void OnStart()
    {
        base.OnStart();
        inboxTextComponent = inboxMessageCountText?.GetInChildren<TextLabel>(includeInactive: true);
        inboxButton?.Clicked += InboxButton_OnClick;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        inboxButton?.Clicked -= InboxButton_OnClick;
    }

    public void InboxButton_OnClick(UiButton pressed) => OnInboxClick?.Invoke(INBOX_OPEN_CONTEXT.LOBBY);

    /// <summary>The badge shows exactly while there are messages, with their count.</summary>
    public void SetInboxMessagesCount(int count)
    {
        inboxMessageCountHolder?.SetActive(count > 0);
        inboxTextComponent ??= inboxMessageCountText?.GetInChildren<TextLabel>(includeInactive: true);
        inboxTextComponent?.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The Facebook button only raises the lobby's Facebook event (no gift picture here).</summary>
    public override void onFbConnectButtonPress() => raiseFacebookPressFromButton();

    public override void SetActiveFacebookConnectIncenative(bool isActive) => fbConnectButtonObject?.SetActive(isActive);

    /// <summary>Only a call without a name reads the stored featured machine; any name is ignored, and <paramref name="onComplete"/> is never called.</summary>
    public override void setFeaturedMachineByName(string machineName, Action? onComplete)
    {
        var store = settingsStore ?? PlayerPreferencesWriter.StoreSlot.ValueOrNull;
        if (machineName is null && store is not null && store.HasKey(FEATURED_MACHINE_KEY) && _persistentData is { } data)
        {
            data.featuredMachine = store.GetString(FEATURED_MACHINE_KEY, data.featuredMachine);
        }
    }

    private void raiseFacebookPressFromButton() => raiseFacebookPress();

    // The gong's strike ends in a press; one per ready state reaches the lobby.
    private void GongStruck()
    {
        if (collectTaken || !wasReady)
        {
            return;
        }

        collectTaken = true;
        collectPress?.Invoke();
    }
}
