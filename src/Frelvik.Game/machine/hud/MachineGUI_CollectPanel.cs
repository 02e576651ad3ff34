using Frelvik.Game.Machines.Hud.Panels;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Hud;

/// <summary>
/// The timed-bonus collect button: its ready state or countdown, live only outside a spin while a
/// collect is ready. A button built hidden shows at the collect's first state (a build with a lobby
/// sends the machine none, so there it stays hidden); from then on the button shows and hides itself.
/// </summary>
public partial class MachineGUI
{
    /// <summary>The collect button's object (its button component found on it).</summary>
    public SceneObject? collectButtonObject { get; set; }

    public IHudCollectButton? collectButton { get; private set; }

    private bool collectStateShown;

    /// <summary>Stores whether a collect is ready and shows it; the button's input follows at once unless a spin runs (the spin's end restores it).</summary>
    public void setCollectState(bool canCollect, string? timeText)
    {
        this.canCollect = canCollect;
        if (collectButton is null)
        {
            return;
        }

        if (!collectStateShown)
        {
            collectStateShown = true;
            collectButtonObject?.SetActive(true);
        }

        collectButton.Display(canCollect, timeText);
        if (!isInSpin)
        {
            collectButton.setEnabled(canCollect);
        }
    }

    private void TakeCollectButton() => collectButton = collectButtonObject?.Components.OfType<IHudCollectButton>().FirstOrDefault();

    private void WireCollectButton() => collectButton?.OnCollect += onCollectPress;

    private void UnwireCollectButton() => collectButton?.OnCollect -= onCollectPress;
}
