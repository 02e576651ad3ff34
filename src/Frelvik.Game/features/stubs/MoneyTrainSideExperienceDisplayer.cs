namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the money-train display comes with its feature
/// <summary>The money-train displayer, neutral until its feature is built.</summary>
public sealed class MoneyTrainSideExperienceDisplayer : NeutralSideExperienceDisplayer;
