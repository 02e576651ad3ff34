using Frelvik.Platform.Core;

namespace Frelvik.Game.App.Startup;

/// <summary>
/// The login stage's look ("Connecting…" and the turning ring of lights) without the stage
/// itself, for a host to draw while it readies what the game starts on (the settings store, the
/// game server) away from the frame loop. It needs no service; the login stage that follows looks
/// the same, so the picture does not jump.
/// </summary>
public static class StartupSplash
{
    public const string OBJECT_NAME = "StartupSplash";

    /// <summary>Builds the splash in the current scene and returns its root (destroy it when the game starts).</summary>
    public static SceneObject Build() => ConnectionStageView.Look(OBJECT_NAME).Root;
}
