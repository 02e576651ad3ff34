namespace Frelvik.Game.SpinEngine.Presentation;

/// <summary>Template and sound of one win celebration screen.</summary>
public sealed class WinScreenPrefabNames
{
    public string? mainPrefab;
    public string? soundPrefab;
}
