namespace Frelvik.Game.SpinEngine.ReelData;

/// <summary>A machine's own source of constant reel strips, chosen once by <see cref="ConstantReelGenerator.Create"/>.</summary>
public interface IConstantReel
{
    /// <summary>The free-spins strip set, or null when the source has none.</summary>
    string[][]? getScatterConstantReelsDefinitions();

    /// <summary>The strip set named <paramref name="tag"/>; the default set for null. Null when there is no such set.</summary>
    string[][]? getConstantReelsDefinitions(string? tag);
}
