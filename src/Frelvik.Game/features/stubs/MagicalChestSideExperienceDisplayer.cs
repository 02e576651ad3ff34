namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the magical-chest display comes with its feature
/// <summary>The magical-chest displayer, neutral until its feature is built.</summary>
public sealed class MagicalChestSideExperienceDisplayer : NeutralSideExperienceDisplayer;
