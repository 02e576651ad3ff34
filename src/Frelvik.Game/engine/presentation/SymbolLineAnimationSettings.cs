namespace Frelvik.Game.SpinEngine.Presentation;

/// <summary>
/// The line animation of one symbol graphic: <see cref="itemIdentifier"/> is the graphic's sprite
/// name, the template that sprite name plus "_SymbolEventAnimation", shown <see cref="offsetFromSymbol"/>
/// in front of the symbol for the events of <see cref="runOn"/> only.
/// </summary>
public sealed class SymbolLineAnimationSettings
{
    public string itemIdentifier = string.Empty;
    public float offsetFromSymbol = -0.1f;
    public SymbolAnimationEvents[] runOn = [];
}
