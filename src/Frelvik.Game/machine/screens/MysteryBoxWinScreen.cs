using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Screens;

// least form: the full mystery box shakes, opens its lid and pours the coins out
/// <summary>The screen of a mystery-box win, template "MysteryBoxWinScreen" of the machine tag.</summary>
public static class MysteryBoxWinScreen
{
    public const string TEMPLATE = "MysteryBoxWinScreen";

    /// <summary>Opens the box's screen; <paramref name="onClose"/> is called once when it closes, or at once when it cannot be shown.</summary>
    public static WinPanel? Construct(string tag, long amount, SceneObject? parent, Action? onClose) =>
        WinScreens.Open(TEMPLATE, tag, parent, "MYSTERY BOX", amount, isAutoSpin: false, onClose);
}
