using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// A small screen about one casino machine with play, remove, upgrade and close buttons. Each
/// button closes the screen with its animation; when that ends, play, remove and upgrade raise
/// their callback with <see cref="m_MachineName"/>, then every close raises <see cref="m_OnClose"/>.
/// Only the first button pressed counts. The host fills the texts and the callbacks. Loop thread only.
/// </summary>
public sealed class CasinoFrelvikMachineContextScreen : Component
{
    public const string PREFAB_NAME = "CasinoFrelvikMachineContextScreen";

    private bool wired;
    private bool closing;

    public TextLabel? m_MachineNameText { get; set; }

    public TextLabel? m_MachineLevelText { get; set; }

    public TextLabel? m_upgradeTextField { get; set; }

    public UiButton? m_PlayButton { get; set; }

    public UiButton? m_RemoveMachineButton { get; set; }

    public UiButton? m_UpgradeButton { get; set; }

    public UiButton? m_CloseButton { get; set; }

    public Action<string>? m_OnPlay { get; set; }

    public Action<string>? m_OnRemove { get; set; }

    public Action<string>? m_OnUpgrade { get; set; }

    /// <summary>Raised after every close.</summary>
    public Action? m_OnClose { get; set; }

    /// <summary>The machine the screen is about.</summary>
    public string m_MachineName { get; set; } = string.Empty;

    public Screen? m_Screen { get; private set; }

    public void OnMachinePressed() => onClose(m_OnPlay);

    public void onRemoveMachine() => onClose(m_OnRemove);

    public void onUpgrade() => onClose(m_OnUpgrade);

    public void onCloseClicked() => onClose(null);

    /// <summary>
    /// Closes the screen with its animation; at its end <paramref name="onCloseAction"/> gets the
    /// machine's name, then <see cref="m_OnClose"/> runs. A press while the screen closes does nothing.
    /// </summary>
    public void onClose(Action<string>? onCloseAction)
    {
        if (closing)
        {
            return;
        }

        closing = true;
        SetButtons(false);
        var name = m_MachineName;
        void Done()
        {
            onCloseAction?.Invoke(name);
            m_OnClose?.Invoke();
        }

        if (m_Screen is { IsAlive: true } screen)
        {
            screen.Close(Done);
        }
        else
        {
            Done();
            if (Object.IsAlive)
            {
                Object.Destroy();
            }
        }
    }

    protected override void OnCreated()
    {
        m_Screen = Object.Get<Screen>();
        m_PlayButton?.Clicked += PlayClicked;
        m_RemoveMachineButton?.Clicked += RemoveClicked;
        m_CloseButton?.Clicked += CloseClicked;
        m_UpgradeButton?.Clicked += UpgradeClicked;
        wired = true;
    }

    protected override void OnDestroyed()
    {
        if (!wired)
        {
            return;
        }

        m_PlayButton?.Clicked -= PlayClicked;
        m_RemoveMachineButton?.Clicked -= RemoveClicked;
        m_CloseButton?.Clicked -= CloseClicked;
        m_UpgradeButton?.Clicked -= UpgradeClicked;
    }

    private void PlayClicked(UiButton button) => OnMachinePressed();

    private void RemoveClicked(UiButton button) => onRemoveMachine();

    private void CloseClicked(UiButton button) => onCloseClicked();

    private void UpgradeClicked(UiButton button) => onUpgrade();

    private void SetButtons(bool enabled)
    {
        m_PlayButton?.Enabled = enabled;
        m_RemoveMachineButton?.Enabled = enabled;
        m_UpgradeButton?.Enabled = enabled;
        m_CloseButton?.Enabled = enabled;
    }
}
