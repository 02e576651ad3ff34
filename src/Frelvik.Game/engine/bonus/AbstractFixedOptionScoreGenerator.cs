namespace Frelvik.Game.SpinEngine.Bonus;

/// <summary>
/// Base of the generators that draw a bonus from a fixed set of options. The spin engine calls
/// <see cref="GenerateBonusScore"/>, then <see cref="getBonusResultData"/> and
/// <see cref="getBonusReportParameters"/>, then <see cref="Reset"/>, once per bonus won.
/// </summary>
public abstract class AbstractFixedOptionScoreGenerator
{
    public abstract int GenerateBonusScore();

    /// <summary>Outcome data for the game; none by default.</summary>
    public virtual IBonusResultData? getBonusResultData() => null;

    /// <summary>Analytics parameters of the draw; none by default.</summary>
    public virtual Dictionary<string, string>? getBonusReportParameters() => null;

    /// <summary>Clears per-draw state after every draw; nothing by default.</summary>
    public virtual void Reset()
    {
    }
}
