namespace Frelvik.Game.UI.Packages;

/// <summary>Which way a <see cref="BundledEntityScaleAndFadeAnimation"/> goes.</summary>
public enum eScaleAndFadeType
{
    In = 0,
    Out = 1,
}
