namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the VarizorUzi display comes with its feature
/// <summary>The VarizorUzi displayer, neutral until its feature is built.</summary>
public sealed class VarizoruziSideExperienceDisplayer : NeutralSideExperienceDisplayer;
