using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Machines.Hud;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// The base of every lobby skin's screen. The lobby stage pushes its state through the
/// operations; the skin raises the events below on the player's presses, and the stage
/// subscribes to them when it starts. An operation a skin must provide to receive it fails
/// with <see cref="NotImplementedException"/> on a skin that does not; the rest do nothing.
/// </summary>
public abstract partial class AbstractLobbyGUI : Component, ILobbyGUI
{
    /// <summary>The player asked to open a machine or another stage by its name.</summary>
    public event Action<string>? OnMachinePress;

    /// <summary>The player toggled a machine's favourite mark.</summary>
    public event Action<string>? OnMachineFavoritePress;

    public event Action? OnOpenStore;

    public event Action? OnOpenPremiumStore;

    public event Action? OnCollectPress;

    public event Action? OnSettingsPress;

    public event Action? OnContactUsPress;

    public event Action? OnMoreGamesPress;

    public event Action? OnFacebookPress;

    /// <summary>A chapter stage replaces another.</summary>
    public event Action<string>? OnChapterReplace;

    public event Action? OnCompetitionInfoPress;

    public event Action? OnFanPageClick;

    public event Action? OnDealPress;

    /// <summary>Open the player's own card, animating with the given extension.</summary>
    public event Action<IGUIExtension>? OnSocialPlayerCardPress;

    /// <summary>A gift delivered by push notification is ready to be shown.</summary>
    public event Action? OnPushNotificationGiftLoaded;

    /// <summary>The lobby's resource tag; the lobby stage sets it from its settings.</summary>
    public string? LobbyTag { get; set; }

    /// <summary>The tab shown.</summary>
    public eTabType CurrentTabType { get; set; } = eTabType.ALL;

    protected void raiseMachinePress(string machineName) => OnMachinePress?.Invoke(machineName);

    /// <summary>A panel of the lobby outside the grid (a news page) asks for a machine, as its tile's press does.</summary>
    public void pressMachine(string machineName) => raiseMachinePress(machineName);

    /// <summary>A panel of the lobby outside the bars (a news page) asks for the coin store, as the store button does.</summary>
    public void pressOpenStore() => raiseOpenStore();

    protected void raiseMachineFavoritePress(string machineName) => OnMachineFavoritePress?.Invoke(machineName);

    protected void raiseOpenStore() => OnOpenStore?.Invoke();

    protected void raiseOpenPremiumStore() => OnOpenPremiumStore?.Invoke();

    protected void raiseCollectPress() => OnCollectPress?.Invoke();

    protected void raiseSettingsPress() => OnSettingsPress?.Invoke();

    protected void raiseContactUsPress() => OnContactUsPress?.Invoke();

    protected void raiseMoreGamesPress() => OnMoreGamesPress?.Invoke();

    protected void raiseFacebookPress() => OnFacebookPress?.Invoke();

    protected void raiseChapterReplace(string stageName) => OnChapterReplace?.Invoke(stageName);

    protected void raiseCompetitionInfoPress() => OnCompetitionInfoPress?.Invoke();

    protected void raiseFanPageClick() => OnFanPageClick?.Invoke();

    protected void raiseDealPress() => OnDealPress?.Invoke();

    protected void raiseSocialPlayerCardPress(IGUIExtension extension) => OnSocialPlayerCardPress?.Invoke(extension);

    protected void raisePushNotificationGiftLoaded() => OnPushNotificationGiftLoaded?.Invoke();

    private static NotImplementedException NotProvided(string operation) =>
        new("this lobby screen does not provide " + operation);
}
