namespace Frelvik.Game.SpinEngine.Spins;

/// <summary>The request options of one spin, made by the machine screen.</summary>
public sealed class SpinOptions
{
    /// <summary>Take the stake from the balance.</summary>
    public bool removeTotalBetFromBalance { get; set; } = true;

    /// <summary>The spin was started by auto-spin.</summary>
    public bool isAutoSpin { get; set; }
}
