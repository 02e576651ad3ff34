using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Presentation.Theme;

// least form: the themed circling particle trails round a line win come with the machine theme; until then it draws as the default line animator.

/// <summary>The line animator of machines whose line animator type is DURMAST.</summary>
public sealed class ParticleDistanceTrailLineAnimator(ReelSystem reelSystem, MachineSettings settings) : LineAnimator(reelSystem, settings);
