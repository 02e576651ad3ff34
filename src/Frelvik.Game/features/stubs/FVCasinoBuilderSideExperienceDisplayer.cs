using Frelvik.Game.Features.Framework;

namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the casino-builder display comes with its feature
/// <summary>The casino-builder displayer, neutral until its feature is built.</summary>
public sealed class FVCasinoBuilderSideExperienceDisplayer : NeutralSideExperienceDisplayer;
