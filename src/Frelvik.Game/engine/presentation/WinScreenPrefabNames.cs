namespace Frelvik.Game.SpinEngine.Presentation;

/// <summary>Template and sound of one win celebration screen; by default the generic big-win screen and its sound.</summary>
public sealed class WinScreenPrefabNames
{
    public const string DEFAULT_MAIN_PREFAB = "WinBigScreen";
    public const string DEFAULT_SOUND_PREFAB = "bigwin_sound";

    public string? mainPrefab = DEFAULT_MAIN_PREFAB;
    public string? soundPrefab = DEFAULT_SOUND_PREFAB;
}
