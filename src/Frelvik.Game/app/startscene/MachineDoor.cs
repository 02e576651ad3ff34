using System.Numerics;
using Frelvik.Game.App.Content;
using Frelvik.Game.App.Network;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.App.StartScenes;

// least form: the full lobby lists the machines the server offers, with their pictures, locks and download progress
/// <summary>
/// A button on the built-in lobby that opens one machine stage through a stage opener: the loading
/// screen covers a download, a failed one leaves the lobby with the download-failed notice. The buttons
/// stand in a column in the lobby's bottom-right corner, each object named by its machine tag.
/// </summary>
public sealed class MachineDoor : Component
{
    /// <summary>The machines the lobby offers, top to bottom: tag and title.</summary>
    public static readonly IReadOnlyList<(string Tag, string Title)> Machines =
    [
        ("fv_goldenlines", "GOLDEN LINES"),
        ("fv_cherryclassic", "CHERRY CLASSIC"),
        ("fv_frostpeaks", "FROST PEAKS"),
        ("fv_jaguarways", "JAGUAR WAYS"),
        ("fv_treasuresofpersia", "TREASURES OF PERSIA"),
    ];

    private static readonly Vector2 Size = new(230f, 60f);

    private static readonly string[][] Colours =
    [
        ["#ffd54a", "#b8860b"], ["#ff6b81", "#a4133c"], ["#7dd3fc", "#0369a1"], ["#6ee7b7", "#047857"], ["#d8b4fe", "#7e22ce"],
    ];

    public string MachineTag { get; set; } = string.Empty;

    /// <summary>Places the column of machine buttons in the lobby's bottom-right corner (it keeps to the corner when the window changes).</summary>
    public static SceneObject Attach(SceneObject lobby)
    {
        ArgumentNullException.ThrowIfNull(lobby);
        var column = new SceneObject("MachineDoors", lobby);
        column.Add(new CameraAnchor { Anchor = ScreenAnchor.BottomRight, Offset = new Vector2(-(Size.X / 2f) - 25f, 60f) });
        for (var i = 0; i < Machines.Count; i++)
        {
            var (tag, title) = Machines[i];
            var door = new SceneObject(tag, column) { LocalPosition = new Vector3(0f, (Machines.Count - 1 - i) * (Size.Y + 10f), 0f) };
            SceneArt.Rounded(door, "MachinePlate" + i, Size, Size.Y / 2f, SceneArt.Hex(Colours[i][0]), SceneArt.Hex(Colours[i][1]), order: 60);
            var label = SceneArt.Label(door, "MachineTitle" + i, title, 30f, Color.White, order: 61);
            label.Box = new Vector2(Size.X - 36f, Size.Y - 14f);
            label.AutoSize = true;
            label.OutlineWidth = 3f;
            label.OutlineColor = SceneArt.Darker(SceneArt.Hex(Colours[i][1]), 0.5f);
            door.Add(new BoxCollider { Size = Size });
            door.Add<UiButton>();
            door.Add(new MachineDoor { MachineTag = tag });
        }

        return lobby;
    }

    private StageOpener? opener;
    private bool ownsLoading;

    /// <summary>True from a press until the machine opens or its download fails.</summary>
    public bool IsOpening { get; private set; }

    // Listening from creation, so a press in the lobby's first frame is not lost.
    protected override void OnCreated()
    {
        opener = new StageOpener(DownloadCompleted, DownloadStarted, null, OpenStage, _ => true);
        Object.Get<UiButton>()!.Clicked += Open;
    }

    protected override void OnDestroyed()
    {
        opener?.Unsubscribe();
        if (Object.Get<UiButton>() is { } button)
        {
            button.Clicked -= Open;
        }

        StopLoading();
    }

    private void Open(UiButton button)
    {
        if (IsOpening || opener == null)
        {
            return;
        }

        IsOpening = true;
        opener.startOpenStageRequest(MachineTag, AppEnvironment.instance?.player, this);
    }

    // The built-in lobby has no tile progress: the loading screen covers the download.
    private void DownloadStarted(string stageName)
    {
        if (stageName == MachineTag && !LoadingManager.sharedManager.IsLoading)
        {
            ownsLoading = true;
            LoadingManager.sharedManager.startLoading(LoadingScreen.DEFAULT_TIMEOUT, LoadingScreen.DEFAULT_LOADING_TEXT, null);
        }
    }

    private void DownloadCompleted(string stageName, bool succeeded, string message)
    {
        if (stageName != MachineTag || !IsOpening)
        {
            return;
        }

        StopLoading();
        if (succeeded)
        {
            return;
        }

        // The lobby stays; the door gives up its request so a later download does not open the machine unasked.
        IsOpening = false;
        opener?.cancelOpenStageRequest(MachineTag, this);
        LogManager.sharedManager.LogError("MachineDoor: " + MachineTag + " could not be downloaded; the lobby stays");
        ShowDownloadFailed(Object.Root, message);
    }

    private void OpenStage(string stageName, object? caller)
    {
        if (!ReferenceEquals(caller, this))
        {
            return;
        }

        IsOpening = false;
        StageOpener.openStage(stageName);
    }

    private void StopLoading()
    {
        if (ownsLoading)
        {
            ownsLoading = false;
            LoadingManager.Slot.ValueOrNull?.stopLoading();
        }
    }

    /// <summary>Shows the download-failed notice over <paramref name="parent"/> with the reason; it goes by itself.</summary>
    public static void ShowDownloadFailed(SceneObject parent, string message)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var template = ResourceManager.sharedManager.LoadPrefab(DownloadFailedPopupTemplate.TEMPLATE_NAME);
        if (template == null)
        {
            return;
        }

        var popup = parent.Engine.Instantiate(template, parent).Get<IDownloadFailedPopup>();
        popup?.SetText(DownloadFailedPopupTemplate.DEFAULT_TITLE, message);
        popup?.Show(null);
    }
}
