using System.Numerics;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Helpers;

/// <summary>The toolkit's built-in templates (drawn procedurally) and sounds, registered with an engine.</summary>
public static partial class ToolkitTemplates
{
    public const string BLANK_SCREEN = "Prefabs/BlankScreen";

    /// <summary>Registers every toolkit template and the toolkit's sound names.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(BLANK_SCREEN, BuildBlankScreen);
        RegisterDialogs(engine);
        RegisterCoins(engine);
        RegisterVideoPopup(engine);
        ToolkitSounds.Register(AudioService.Of(engine).Clips);
    }

    // An invisible full-screen collider that swallows every press while it is open.
    private static SceneObject BuildBlankScreen()
    {
        var screen = Engine.Current.Screen;
        var root = new SceneObject(BLANK_SCREEN);
        root.Add(new BoxCollider { Size = new Vector2(screen.Width * 4f, screen.Height * 4f) });
        root.Add(new ShapeView { Size = new Vector2(screen.Width * 4f, screen.Height * 4f), Color = new Color(0f, 0f, 0f, 0f) });
        root.Add<Screen>();
        return root;
    }
}
