using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Features;

/// <summary>
/// What a line machine's spin service hands the features that need more than their switches:
/// the machine, the service's own calculator and the service's random source (every draw of a
/// spin comes from it, also on the simulator's threads, where no engine exists) and the
/// service's symbol generator, when a feature draws replacement cells by the reels' odds.
/// </summary>
public sealed record SideExperienceCreationContext(MachineSettings Settings, SpinResultsCalcualtor Calculator, IRandomSource Random, EngineLog Log, ISymbolsGenerator? Generator = null);
