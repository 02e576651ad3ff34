using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Hud;

/// <summary>
/// The one-time explanation a player meets on first opening a premium-coin machine: it waits for
/// the OK button, whose first click closes the screen; later clicks do nothing.
/// </summary>
public sealed class PremiumCoinMachineIndicationScript : Component
{
    public const string TEMPLATE_NAME = "premiumindicationprefab";

    public UiButton? m_OkButton { get; set; }

    public Screen? screen { get; private set; }

    protected override void OnCreated() => m_OkButton?.Clicked += OnOkClicked;

    protected override void OnStart() => screen = Object.Get<Screen>();

    protected override void OnDestroyed() => m_OkButton?.Clicked -= OnOkClicked;

    private void OnOkClicked(UiButton button)
    {
        m_OkButton?.Clicked -= OnOkClicked;
        if (screen is { isClosing: false } open)
        {
            open.Close();
        }
        else if (screen is null)
        {
            Object.Destroy();
        }
    }
}
