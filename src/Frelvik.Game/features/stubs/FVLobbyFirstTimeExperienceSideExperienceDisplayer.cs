namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the lobby first-time coin-machine experience display comes with its feature
/// <summary>The lobby first-time coin-machine experience displayer, neutral until its feature is built.</summary>
public sealed class FVLobbyFirstTimeExperienceSideExperienceDisplayer : NeutralSideExperienceDisplayer;
