using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Director;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>The casino builder's rows of the machines' director and displayer tables, which the app puts in among the machine features' rows.</summary>
public static class CasinoBuilderMachineRows
{
    /// <summary>The diamonds' director, in a build with the casino builder.</summary>
    public static SideExperienceDirectorRow Director { get; } = new(62, x => x.HasCasinoBuilder, _ => new FVCasinoBuilderSideExperienceDirector());

    /// <summary>The builder icon, bar and flights, in a build with the casino builder, not on a machine opened from the trail.</summary>
    public static SideExperienceDisplayerRow Displayer { get; } = new(61, x => x.HasCasinoBuilder && !x.Pack.isTrailcontext, FVCasinoBuilderSideExperienceDisplayer.ForMachine);
}
