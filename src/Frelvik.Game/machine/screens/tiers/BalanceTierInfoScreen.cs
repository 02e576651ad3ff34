/*
 * Routes taps on the close button to the Screen on the same object, looked up at each tap; one
 * that is missing, dead or already closing is left alone, so repeated taps do nothing.
 */
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens.Tiers;

/// <summary>The tier popup's information screen: its close button closes its <see cref="Screen"/>.</summary>
public sealed class BalanceTierInfoScreen : Component
{
    public UiButton? closeButton { get; set; }

    protected override void OnCreated() => closeButton?.Clicked += OnClose;

    protected override void OnDestroyed() => closeButton?.Clicked -= OnClose;

    private void OnClose(UiButton button)
    {
        if (Object.Get<Screen>() is { IsAlive: true, isClosing: false } screen)
        {
            screen.Close();
        }
    }
}
