using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Bonus;

/// <summary>
/// The fixed-option generator of a machine, chosen by its <see cref="FixedOptionBonusType"/>, with
/// every call forwarded to it.
/// </summary>
public sealed class FixedOptionBonusScoreGenerator
{
    private readonly AbstractFixedOptionScoreGenerator m_ScoreGenerator;

    public FixedOptionBonusScoreGenerator(FixedOptionBonusType type, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        m_ScoreGenerator = type switch
        {
            FixedOptionBonusType.Roullette => new RoulletteScoreGenerator(random),
            FixedOptionBonusType.RedovadIradod => CreateFortuneFrenzy(random),
            _ => throw new NotSupportedException("No fixed-option score generator is built for " + type),
        };
    }

    /// <summary>Whether a generator is built for this type (the constructor throws for any other).</summary>
    public static bool IsBuilt(FixedOptionBonusType type) =>
        type is FixedOptionBonusType.Roullette or FixedOptionBonusType.RedovadIradod;

    private static RedovadIradodBonusScoreGenerator CreateFortuneFrenzy(IRandomSource random)
    {
        var generator = new RedovadIradodBonusScoreGenerator(random);
        generator.SetDefaultOdds();
        return generator;
    }

    public int GenerateBonusScore() => m_ScoreGenerator.GenerateBonusScore();

    public IBonusResultData? getBonusResultData() => m_ScoreGenerator.getBonusResultData();

    public Dictionary<string, string>? getBonusReportParameters() => m_ScoreGenerator.getBonusReportParameters();

    public void Reset() => m_ScoreGenerator.Reset();
}
