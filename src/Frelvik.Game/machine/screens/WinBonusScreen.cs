using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Screens;

// least form: the full bonus-win screen adds the bonus game's own art and the coin shower
/// <summary>
/// The screen that pays a finished bonus game, template "WinBonusScreen" of the machine tag: it
/// shows <see cref="BonusWin"/>'s coins and raises <see cref="onClosePressed"/> once when tapped.
/// </summary>
public sealed class WinBonusScreen : Component
{
    public const string TEMPLATE = "WinBonusScreen";

    private BonusWin? bonusWin;
    private bool raised;

    /// <summary>Raised once when the player closes the screen.</summary>
    public event Action? onClosePressed;

    public WinPanel? Panel { get; private set; }

    /// <summary>The win shown; setting it shows its amount.</summary>
    public BonusWin? BonusWin
    {
        get => bonusWin;
        set
        {
            bonusWin = value;
            Panel?.Show("BONUS WIN", value?.getWinAmount() ?? 0, autoSpin: false, RaiseClosePressed);
        }
    }

    /// <summary>
    /// Opens the screen under <paramref name="parent"/>. With no template it logs and returns a
    /// stand-in whose <see cref="onClosePressed"/> is raised on the next frame, once a handler
    /// could be added, so the caller's sequence still goes on.
    /// </summary>
    public static WinBonusScreen Create(string tag, SceneObject? parent)
    {
        var original = Content.ResourceManager.sharedManager.LoadPrefab(TEMPLATE, tag ?? string.Empty);
        var root = original != null ? Engine.Current.Instantiate(original, parent) : null;
        if (root?.Get<WinBonusScreen>() is { } screen && root.Get<WinPanel>() is { } panel)
        {
            screen.Panel = panel;
            panel.Show("BONUS WIN", 0, autoSpin: false, screen.RaiseClosePressed);
            return screen;
        }

        LogManager.sharedManager.LogError("could not show win screen, its template is missing: " + TEMPLATE);
        root?.Destroy();
        var standIn = new SceneObject(TEMPLATE, parent).Add(new WinBonusScreen());
        Engine.Current.Routines.Start(standIn.RaiseNextFrame());
        return standIn;
    }

    private System.Collections.IEnumerator RaiseNextFrame()
    {
        yield return null;
        RaiseClosePressed();
        Object.Destroy();
    }

    private void RaiseClosePressed()
    {
        if (raised)
        {
            return;
        }

        raised = true;
        onClosePressed?.Invoke();
        onClosePressed = null;
    }
}
