/*
 * Holds plain settings for result-pattern animations; by default both flags are off and no
 * animation is listed.
 */
namespace Frelvik.Game.SpinEngine.Presentation;

/// <summary>The result-pattern symbol animations of a machine.</summary>
public sealed class ResultPatternSymbolAnimationSetting
{
    public bool shouldAddToReel;
    public bool shouldPlayAnimationSound;
    public float timeToWait = 2f;
    public ResultPatternSymbolAnimationDefinition[] resultPatternSymbolAnimationDefinitions = [];
}
