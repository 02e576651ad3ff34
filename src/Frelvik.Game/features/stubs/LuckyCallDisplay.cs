namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the lucky-call display comes with its feature
/// <summary>The lucky-call displayer, neutral until its feature is built.</summary>
public sealed class LuckyCallDisplay : NeutralSideExperienceDisplayer;
