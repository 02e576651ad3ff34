using Frelvik.Game.Features.Respins.DragonRacer;

namespace Frelvik.Game.Features.Collect.Lindqual;

/// <summary>The looking-glass machine's end-of-respins plate, counting up the run's accumulated win.</summary>
public sealed class LindqualMagicRespinEndScreen : CharacterRespinEndScreen
{
}
