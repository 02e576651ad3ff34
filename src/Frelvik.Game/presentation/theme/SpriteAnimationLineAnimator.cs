using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Presentation.Theme;

// least form: the themed sprite-animation line wins come with the machine theme; until then it draws as the default line animator.

/// <summary>The line animator of machines whose line animator type is SPRITE_ANIMATION.</summary>
public sealed class SpriteAnimationLineAnimator(ReelSystem reelSystem, MachineSettings settings) : LineAnimator(reelSystem, settings);
