using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.SpinEngine.Spins;

/// <summary>
/// One step of a cascade chain: the contents of a plain spin result plus whether another step
/// follows (<see cref="hasCascade"/>) and whether the chain ends here
/// (<see cref="isLastInSequence"/>). Made by the cascading spin service once per step, by copying
/// the step's evaluated <see cref="SpinResult"/>; the service then sets bet, lines, the free-spin
/// flag and the odds id. Main thread only.
/// </summary>
public sealed partial class CascadingSpinResult : SpinResultBase
{
    /// <summary>A step over <paramref name="resultSet"/> with empty win lists and every other field at its default.</summary>
    public CascadingSpinResult(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        this.resultSet = resultSet;
    }

    public override SPIN_RESULT_TYPE spinResultType => SPIN_RESULT_TYPE.CASCADE;

    /// <summary>Another cascade step follows this one.</summary>
    public bool hasCascade { get; set; }

    /// <summary>This step ends the chain: no further cascade and no free spins left.</summary>
    public bool isLastInSequence { get; set; }
}
