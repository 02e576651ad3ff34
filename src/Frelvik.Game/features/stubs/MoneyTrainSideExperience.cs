using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the money train feature comes with the board, wheel and reward games on the machine
/// <summary>The MoneyTrain feature with neutral hooks until its own behaviour is built.</summary>
public sealed class MoneyTrainSideExperience : SideExperienceAbstract
{
}
