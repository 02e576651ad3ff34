using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the magical chest feature comes with the board, wheel and reward games on the machine
/// <summary>The MagicalChest feature with neutral hooks until its own behaviour is built.</summary>
public sealed class MagicalChestSideExperience : SideExperienceAbstract
{
}
