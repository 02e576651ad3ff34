namespace Frelvik.Game.SpinEngine.Generation;

/// <summary>
/// A hook of the constant-reel generator that may change the placeholder weights of the coming
/// draw in place. Nothing in the game registers one; tools may.
/// </summary>
public interface IConstantReelWeightsModifier
{
    /// <summary>Called once per grid, before the placeholder draw; <paramref name="weights"/> is null on machines without placeholder weights.</summary>
    void modifyVariableReelWeights(int[]? weights);
}
