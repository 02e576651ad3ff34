namespace Frelvik.Game.SpinEngine.Presentation;

/// <summary>Template and sound names of a machine's big, mega and ultra win screens.</summary>
public sealed class WinScreensDefinitions
{
    public WinScreenPrefabNames bigWinScreen = new();
    public WinScreenPrefabNames megaWinScreen = new();
    public WinScreenPrefabNames ultraWinScreen = new();
}
