using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Screens;

// least form: the full jackpot screens add their coin fountain, the jackpot kind's art and the share button
/// <summary>The screen of a jackpot win, template "JackpotWinScreen" of the machine tag.</summary>
public abstract class AbstractJackpotWinScreen : Component
{
    public const string TEMPLATE = "JackpotWinScreen";

    /// <summary>Opens the jackpot screen; <paramref name="onClose"/> is called once when it closes, or at once when it cannot be shown.</summary>
    public static WinPanel? Create(string tag, SceneObject? parent, long amount, Action? onClose, bool isAutoSpin) =>
        WinScreens.Open(TEMPLATE, tag, parent, "JACKPOT!", amount, isAutoSpin, onClose);
}
