namespace Frelvik.Game.Features.Stubs;

// stub: neutral answers; this director's wins come with the side-experience framework features
/// <summary>The feature director of Node, made with its machine; it shows nothing until its feature is built.</summary>
public sealed class NodeSideExperienceDirector : NeutralSideExperienceDirector;
