namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the collectable-symbol side bar display comes with its feature
/// <summary>The collectable-symbol side bar displayer, neutral until its feature is built.</summary>
public sealed class CollectableSymbolSideBarSideExperienceDisplayer : NeutralSideExperienceDisplayer;
