using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Features.Framework;

/// <summary>
/// The race displayers a machine shows, made by the races (which stand above the features' floor)
/// through the factory the app installs here; without one a machine shows no race.
/// </summary>
public interface IRaceDisplayerFactory
{
    /// <summary>Whether the product's race client exists, so every machine that is not a trail challenge shows its board.</summary>
    bool HasProductRace { get; }

    /// <summary>The product race's board on the machine of <paramref name="context"/>.</summary>
    ISideExperienceDisplayer CreateProductRace(SideExperienceDisplayerContext context);

    /// <summary>The sibling race's board on a machine opened with a race's stage data.</summary>
    ISideExperienceDisplayer CreateSiblingRace(SideExperienceDisplayerContext context);
}

/// <summary>Where the app installs the races' displayer factory.</summary>
public static class RaceDisplayers
{
    public static ServiceSlot<IRaceDisplayerFactory> Slot { get; } = new("RaceDisplayers.Factory");
}
