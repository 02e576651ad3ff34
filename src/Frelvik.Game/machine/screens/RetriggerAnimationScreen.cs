using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Screens;

// least form: the full retrigger screen flies the number into the free-spins counter
/// <summary>The "+n" free spins banner of a retrigger, template "RetriggerAnimationScreen" of the machine tag; it goes by itself.</summary>
public static class RetriggerAnimationScreen
{
    public const string TEMPLATE = "RetriggerAnimationScreen";

    /// <summary>Seconds the banner stays.</summary>
    public const float SHOW_SECONDS = 1.5f;

    public static WinPanel? Consturct(int freeSpins, SceneObject? parent, string tag)
    {
        var panel = WinScreens.Open(TEMPLATE, tag, parent, "FREE SPINS", Math.Max(0, freeSpins), isAutoSpin: true, onClose: null, amountPrefix: "+");
        if (panel != null)
        {
            panel.AutoCloseSeconds = SHOW_SECONDS;
            panel.ShowWholeAmount();
        }

        return panel;
    }
}
