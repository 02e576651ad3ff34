using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Hud;

/// <summary>Marks the point inside the balance label group that shot coins fly into.</summary>
public sealed class ShootPositionHelpScript : Component;
