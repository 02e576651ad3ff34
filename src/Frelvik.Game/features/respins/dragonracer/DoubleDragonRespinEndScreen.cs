namespace Frelvik.Game.Features.Respins.DragonRacer;

/// <summary>The double-dragon machine's end-of-run screen.</summary>
public sealed class DoubleDragonRespinEndScreen : CharacterRespinEndScreen
{
}
