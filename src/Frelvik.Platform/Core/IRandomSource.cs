namespace Frelvik.Platform.Core;

/// <summary>
/// The one source of randomness of the game (draws, odds, visual variety). Injected, so a
/// seeded source makes a run repeatable. Loop thread only unless an implementation says otherwise.
/// </summary>
public interface IRandomSource
{
    /// <summary>An integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); min when the range is empty.</summary>
    int Next(int minInclusive, int maxExclusive);

    /// <summary>A float in [0, 1).</summary>
    float NextFloat();

    /// <summary>A double in [0, 1).</summary>
    double NextDouble();

    /// <summary>A float in [<paramref name="minInclusive"/>, <paramref name="maxInclusive"/>], both ends reachable.</summary>
    float Range(float minInclusive, float maxInclusive);

    /// <summary>A random (version 4) GUID drawn from this source.</summary>
    Guid NextGuid();
}
