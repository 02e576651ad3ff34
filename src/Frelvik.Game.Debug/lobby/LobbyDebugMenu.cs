using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Debug.Lobby;

/// <summary>
/// The testers' panel in the lobby: a small button under the upper-right corner unfolds a machine
/// search, a local-host field, the machine-tags switch and a simulated push gift. The panel only
/// collects input and raises <see cref="onSearchMachine"/> and <see cref="onMachineTagsClicked"/>,
/// which the lobby GUI's handlers answer; the push gift goes through the app's push road. A typed
/// local host changes nothing. References are set in its template ("LobbyDebugMenu").
/// </summary>
public sealed partial class LobbyDebugMenu : Component, ILobbyDebugMenu
{
    public const string TEMPLATE = "LobbyDebugMenu";

    /// <summary>How long after a tool's use the menu folds.</summary>
    public const float FoldDelay = 0.05f;

    /// <summary>How long after its button the host field opens or closes.</summary>
    public const float HostFieldDelay = 0.2f;

    public static readonly Color EnabledColor = new(0.3f, 1f, 0.1f, 0.8f);

    public static readonly Color DisabledColor = new(0.88f, 0.2f, 0.02f, 0.8f);

    private bool machineFieldWasSelected;
    private bool hostFieldWasSelected;
    private Tween? foldTween;

    public SceneObject? upperRightMenuAnchor { get; set; }

    public UiTextInput? textInputMachine { get; set; }

    public SceneObject? textInputMachinePlaceHolder { get; set; }

    public UiButton? textInputClearSearchButton { get; set; }

    public UiButton? textInputMachineGoButton { get; set; }

    public ShapeView? textInputBgSprite { get; set; }

    public UiButton? localHostButton { get; set; }

    public UiTextInput? textInputLocalHost { get; set; }

    public SceneObject? textInputLocalHostPlaceHolder { get; set; }

    public UiButton? textInputLocalHostGoButton { get; set; }

    public UiButton? menuExpandButton { get; set; }

    public UiButton? menuCloseButton { get; set; }

    /// <summary>Scaled between 0 and 1 in x and y to fold and unfold the menu.</summary>
    public SceneObject? expandedMenuContainer { get; set; }

    public UiButton? machineTagsButton { get; set; }

    public UiButton? simulatePushGiftButton { get; set; }

    public float expandScaleTweenDuration { get; set; } = 0.25f;

    public bool machineTagsEnabled { get; private set; }

    /// <summary>Raised with the search text (empty: every machine).</summary>
    public event Action<string>? onSearchMachine;

    /// <summary>Raised with the tags' new state.</summary>
    public event Action<bool>? onMachineTagsClicked;

    /// <summary>The host field's container: the parent of the parent of the host input.</summary>
    public SceneObject? LocalHostContainer => textInputLocalHost?.Object.Parent?.Parent;

    /// <summary>Whether the menu is unfolded (or unfolding).</summary>
    public bool IsExpanded { get; private set; }

    /// <inheritdoc />
    public void onLobbyTabChange() => ClearSearchField();

    /// <inheritdoc />
    public void OnMachineTileCreated(SceneObject tile, string machineTag)
    {
        ArgumentNullException.ThrowIfNull(tile);
        if (machineTagsEnabled)
        {
            LobbyDebugMenuTemplate.TagLabel(tile, machineTag);
        }
    }

    /// <summary>Unfolds (scale 1, quadratic ease-out) or folds (scale 0, quadratic ease-in) the menu over <see cref="expandScaleTweenDuration"/>; the depth scale is kept.</summary>
    public void ToggleExpandedMenu(bool state)
    {
        IsExpanded = state;
        if (expandedMenuContainer is not { } container)
        {
            return;
        }

        // Folded, the container is also put away: its items keep their colliders at full size, so
        // shrunk onto the button they would take the button's taps.
        foldTween?.Destroy();
        container.SetActive(true);
        var target = state ? 1f : 0f;
        foldTween = new Tween(container, expandScaleTweenDuration)
        {
            Ease = state ? Ease.QuadOut : Ease.QuadIn,
            OnComplete = _ => container.SetActive(IsExpanded),
        }.Add(new ScaleProperty(new Vector3(target, target, container.LocalScale.Z)));
        foldTween.Play();
    }

    /// <summary>After <see cref="HostFieldDelay"/>, shows the host field and hides its button, or the reverse.</summary>
    public void ToggleLocalHostContainer(bool enabled) => StartRoutine(Later(HostFieldDelay, () =>
    {
        LocalHostContainer?.SetActive(enabled);
        localHostButton?.Object.SetActive(!enabled);
    }));

    protected override void OnStart()
    {
        textInputMachineGoButton?.Clicked += _ => SearchMachine();
        textInputClearSearchButton?.Clicked += _ => ClearSearch();
        textInputLocalHostGoButton?.Clicked += _ => LocalHostGo();
        menuExpandButton?.Clicked += _ => ToggleExpandedMenu(true);
        menuCloseButton?.Clicked += _ =>
        {
            ToggleExpandedMenu(false);
            ToggleLocalHostContainer(false);
        };
        machineTagsButton?.Clicked += _ => MachineTags();
        simulatePushGiftButton?.Clicked += _ => SimulatePushGift();
        localHostButton?.Clicked += _ => ToggleLocalHostContainer(true);
        textInputMachine?.Submitted += (_, _) => SearchMachine();
        textInputLocalHost?.Submitted += (_, _) => LocalHostGo();
        if (expandedMenuContainer is { } container)
        {
            container.LocalScale = new Vector3(0f, 0f, container.LocalScale.Z);
            container.SetActive(IsExpanded);
        }

        textInputClearSearchButton?.Object.SetActive(false);
        Tint(DisabledColor);
    }

    protected override void OnUpdate()
    {
        // Selecting a field empties it (the machine field also hides its clear button).
        var machineSelected = textInputMachine is { IsSelected: true };
        if (machineSelected && !machineFieldWasSelected)
        {
            ClearSearchField();
        }

        var hostSelected = textInputLocalHost is { IsSelected: true };
        if (hostSelected && !hostFieldWasSelected)
        {
            textInputLocalHost!.SetText(string.Empty, notify: false);
        }

        machineFieldWasSelected = machineSelected;
        hostFieldWasSelected = hostSelected;
        textInputMachinePlaceHolder?.SetActive(textInputMachine is { Text.Length: 0 } field && !field.CaretShown);
        textInputLocalHostPlaceHolder?.SetActive(textInputLocalHost is { Text.Length: 0 } host && !host.CaretShown);
        textInputBgSprite?.Color = Color.White.WithAlpha(textInputMachine is { CaretShown: true } ? 0.7f : 0.4f);
    }

    protected override void OnDestroyed() => foldTween?.Destroy();

    private void SearchMachine()
    {
        var text = textInputMachine?.Text ?? string.Empty;
        onSearchMachine?.Invoke(text);
        FoldSoon();
        textInputClearSearchButton?.Object.SetActive(text.Length > 0);
    }

    private void ClearSearch()
    {
        textInputMachine?.SetText(string.Empty, notify: false);
        SearchMachine();
    }

    private void ClearSearchField()
    {
        textInputMachine?.SetText(string.Empty, notify: false);
        textInputClearSearchButton?.Object.SetActive(false);
    }

    private void LocalHostGo()
    {
        var host = textInputLocalHost?.Text ?? string.Empty;
        if (host.Length == 0)
        {
            return;
        }

        // The game always talks to the server it started with; a typed host is not used.
        LogManager.sharedManager.Log($"Debug menu: local host '{host}' typed; this build keeps its server");
        StartRoutine(Later(FoldDelay, () =>
        {
            ToggleExpandedMenu(false);
            ToggleLocalHostContainer(false);
        }));
    }

    private void MachineTags()
    {
        machineTagsEnabled = !machineTagsEnabled;
        Tint(machineTagsEnabled ? EnabledColor : DisabledColor);
        FoldSoon();
        onMachineTagsClicked?.Invoke(machineTagsEnabled);
    }

    private void SimulatePushGift()
    {
        PushGiftRoad.Deliver(PushGiftRoad.SimulatedCoins);
        FoldSoon();
    }

    private void Tint(Color color) => machineTagsButton?.Object.Get<ShapeView>()?.Color = color;

    private void FoldSoon() => StartRoutine(Later(FoldDelay, () => ToggleExpandedMenu(false)));

    private static IEnumerator Later(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }
}
