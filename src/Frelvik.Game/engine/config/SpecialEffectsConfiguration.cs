using Frelvik.Game.SpinEngine.Presentation;

namespace Frelvik.Game.SpinEngine.Config;

/// <summary>
/// How a machine looks and behaves around the spin: win animations, line drawing, spin sound fade,
/// spin animator choice and the order in which wins are shown.
/// </summary>
public sealed class SpecialEffectsConfiguration
{
    public bool disableBetUpHighlight;
    public bool animateSymbolsOnWin;
    public float animateSymbolsOnWinTargetSize = 0.8f;
    public bool scatterTorches = true;
    public bool symbolsSpriteAnimationOnWin;
    public bool hasExperienceGainAnimation;
    public bool showLineWinAmount;
    public LineAnimatorType lineAnimatorType = LineAnimatorType.DEFAULT;
    public bool animateSymbolsBeforeLines;
    public bool animateWinLinesTwice;
    public bool quickAutoSpinLineShow;
    public bool drawWinningSquaresBySymbolBounds;
    public bool drawWinningLineIn3DLayer;
    public float distanceBetweenLineWins = 2.5f;
    public float stopSpinSoundFadeDuration = 2f;
    public bool hasCustomSpinAnimator;
    public bool shouldUseFrelvikSpinAnimation;
    public ReelAnimationSettings reelAnimationSettings = new();
    public ReelPopulationOverrideValues reelPopulationOverrideValues = new();
    public WinningSquaresDrawSettings winningSquaresDrawSettings = new();
    public bool hasResultPatternSymbolAnimations;
    public ResultPatternSymbolAnimationSetting resultPatternSymbolAnimationSetting = new();
    public SymbolLineAnimationsConfig symbolLineAnimationsConfig = new();
    public WinDisplayOrderType winDisplayOrderType = WinDisplayOrderType.DEFAULT;
    public bool hasBuildupExecutor;
    public float waitTimeBetweenLines = -1f;

    /// <summary>Which line animator draws win lines.</summary>
    public enum LineAnimatorType
    {
        DEFAULT = 0,
        DURMAST = 1,
        SPRITE_ANIMATION = 2,
    }

    /// <summary>The order in which the spin director raises win records.</summary>
    public enum WinDisplayOrderType
    {
        DEFAULT = 0,
        FRELVIK = 1,
    }

    /// <summary>Seconds between two line wins: the configured value above -1, else the standard 1 second.</summary>
    public float getWaitTimeBetweenLines() => waitTimeBetweenLines > -1f ? waitTimeBetweenLines : 1f;
}
