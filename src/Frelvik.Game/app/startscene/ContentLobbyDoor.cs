using System.Numerics;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Kernel;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.App.StartScenes;

/// <summary>A button on the built-in lobby that opens the downloaded lobby bundle through the app root.</summary>
public sealed class ContentLobbyDoor : Component
{
    public const string CONTENT_LOBBY_NAME = "fv_lobby";

    /// <summary>Places the button in the lobby's bottom-left corner (it keeps to the corner when the window changes).</summary>
    public static SceneObject Attach(SceneObject lobby)
    {
        ArgumentNullException.ThrowIfNull(lobby);
        var door = new SceneObject("LoungeDoor", lobby);
        door.Add(new CameraAnchor { Anchor = ScreenAnchor.BottomLeft, Offset = new Vector2(180, 100) });
        SceneArt.Rounded(door, "Plate", new Vector2(260, 80), 40, SceneArt.Hex("#1fd6c2"), SceneArt.Hex("#0c3b4f"), order: 60);
        SceneArt.Label(door, "Text", "LOUNGE", 38, Color.White, order: 61);
        door.Add(new BoxCollider { Size = new Vector2(260, 80) });
        door.Add<UiButton>();
        door.Add<ContentLobbyDoor>();
        return lobby;
    }

    protected override void OnStart() => Object.Get<UiButton>()!.Clicked += Open;

    protected override void OnDestroyed()
    {
        if (Object.Get<UiButton>() is { } button)
        {
            button.Clicked -= Open;
        }
    }

    private static void Open(UiButton button) =>
        AppEnvironment.instance?.ReplaceStageAsync(CONTENT_LOBBY_NAME, StageOpenTriggerType.OpenedFromAnotherStage, null);
}
