using Frelvik.Game.Features.Framework;

namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the crate display comes with its feature
/// <summary>The crate displayer, neutral until its feature is built.</summary>
public sealed class CrateSideExperienceDisplayer : NeutralSideExperienceDisplayer;
