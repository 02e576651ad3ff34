using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Animation;

/// <summary>
/// The constants of the product's own reel motion: tick intervals, acceleration and top speed in
/// world units of the reel's vertical position, populate counts and the stop table played after
/// the reel snaps onto its target. Each lookup answers the QUICK value at <see cref="SPIN_SPEED_SETTINGS.QUICK"/>, else the normal one.
/// </summary>
public sealed class FrelvikSpinAnimatorDefinitions : Component
{
    public const int STOP_ARRAY_NUM = 12;

    /// <summary>Tick interval at DEFAULT speed, and the time step of every speed and distance update at both speeds.</summary>
    public const float TIME_INTERVAL = 0.03125f;

    public const float QUICK_SPIN_TIME_INTERVAL = 1f / 48f;
    public const float m_ReelAcceleration = 2400f;
    public const float m_MaxReelSpeed = 2280f;
    public const float m_QuickReelAcceleration = 4800f;
    public const float m_MaxQuickReelSpeed = 2420f;
    public const int m_PopulateSymbolsStep = 3;
    public const int m_NumOfPopulatedSymbols = 11;
    public const int m_QuickPopulateSymbolsStep = 3;
    public const int m_NumQuickOfPopulatedSymbols = 8;

    /// <summary>World units per stop-table unit.</summary>
    public const float m_EaseMultiplier = 2.4f;

    /// <summary>Downward step per tick after the snap (negative: upward); 300 units down, then 60 back up.</summary>
    public static readonly IReadOnlyList<int> m_nStopArray = [30, 26, 22, 18, 14, 10, 5, -1, -3, -5, -7, -9];

    public static float getTimeInterval(SPIN_SPEED_SETTINGS speed) => speed == SPIN_SPEED_SETTINGS.QUICK ? QUICK_SPIN_TIME_INTERVAL : TIME_INTERVAL;

    public static float getReelAcceleration(SPIN_SPEED_SETTINGS speed) => speed == SPIN_SPEED_SETTINGS.QUICK ? m_QuickReelAcceleration : m_ReelAcceleration;

    public static float getMaxReelSpeed(SPIN_SPEED_SETTINGS speed) => speed == SPIN_SPEED_SETTINGS.QUICK ? m_MaxQuickReelSpeed : m_MaxReelSpeed;

    public static int getPopulateSymbolsStep(SPIN_SPEED_SETTINGS speed) => speed == SPIN_SPEED_SETTINGS.QUICK ? m_QuickPopulateSymbolsStep : m_PopulateSymbolsStep;

    public static int getNumOfPopulatedSymbol(SPIN_SPEED_SETTINGS speed) => speed == SPIN_SPEED_SETTINGS.QUICK ? m_NumQuickOfPopulatedSymbols : m_NumOfPopulatedSymbols;
}
