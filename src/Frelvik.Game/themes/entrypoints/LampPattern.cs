namespace Frelvik.Game.Themes.EntryPoints;

/// <summary>The five lamp patterns of the frame-light animators, numbered as the show's draw picks them.</summary>
public enum LampPattern
{
    Blink = 0,
    UpperRightLowerLeft = 1,
    RunningRightLights = 2,
    SporadicBlink = 3,
    CrossLight = 4,
}
