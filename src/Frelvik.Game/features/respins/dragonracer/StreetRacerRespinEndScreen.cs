namespace Frelvik.Game.Features.Respins.DragonRacer;

/// <summary>The street-racer machine's end-of-run screen.</summary>
public sealed class StreetRacerRespinEndScreen : CharacterRespinEndScreen
{
}
