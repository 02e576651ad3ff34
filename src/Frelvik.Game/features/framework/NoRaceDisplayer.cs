namespace Frelvik.Game.Features.Framework;

/// <summary>The race displayer of a machine whose build installed no race displayers: it shows nothing.</summary>
public sealed class NoRaceDisplayer : NeutralSideExperienceDisplayer;
