using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.Framework;

/// <summary>
/// Makes a creation row's feature as a line machine's service would, on a small machine with the
/// given switches, drawn from constant reels (so the rows that need that generator make their feature too); none when
/// the row's maker refuses that machine.
/// </summary>
internal static class FeatureRowContext
{
    public static ISideExperience? Make(SideExperienceRow row, SideExperiencesConfiguration config)
    {
        var rig = new CalcRig(configure: s => s.data.sideExperiencesConfiguration = config);
        var log = new EngineLog();
        var generator = new SymbolsGeneratorConstReel(rig.Settings, rig.Random, log);
        return row.Make(new SideExperienceCreationContext(rig.Settings, rig.Calculator, rig.Random, log, generator));
    }
}
