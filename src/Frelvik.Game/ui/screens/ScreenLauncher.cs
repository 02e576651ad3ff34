using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Screens;

/// <summary>A screen template opened later, on demand (the pause-spot queues of the machine and the lobby).</summary>
public sealed class ScreenLauncher
{
    private readonly string prefabName;
    private readonly string? resourceRequestTag;
    private readonly SceneObject? prefabToUse;
    private readonly Action<Screen>? setupAction;

    public ScreenLauncher(string prefabName, string resourceRequestTag, Action<Screen>? setupAction, SceneObject? parent)
    {
        this.prefabName = prefabName;
        this.resourceRequestTag = resourceRequestTag;
        this.setupAction = setupAction;
        Parent = parent;
    }

    public ScreenLauncher(SceneObject prefab, Action<Screen>? setupAction, SceneObject? parent)
    {
        prefabToUse = prefab ?? throw new ArgumentNullException(nameof(prefab));
        prefabName = prefab.Name;
        this.setupAction = setupAction;
        Parent = parent;
    }

    public event Action? onScreenLauncherClose;

    public bool wasLaunched { get; set; }

    public SceneObject? Parent { get; set; }

    public bool ShouldInstantiatePrefab { get; set; } = true;

    public string getPrefabName() => prefabName;

    /// <summary>Opens the screen under <see cref="Parent"/>, sets it up and runs <paramref name="onClose"/> when it closes.</summary>
    public void Launch(Action? onClose)
    {
        if (!ShouldInstantiatePrefab)
        {
            LogManager.sharedManager.LogError("did not launch screen: " + prefabName);
            return;
        }

        wasLaunched = true;
        var template = prefabToUse ?? ResourceManager.sharedManager.LoadPrefab(prefabName, resourceRequestTag ?? string.Empty);
        if (template == null)
        {
            return;
        }

        var screen = Engine.Current.Instantiate(template, Parent).Get<Screen>();
        if (screen == null)
        {
            return;
        }

        setupAction?.Invoke(screen);
        screen.onClose += _ =>
        {
            onScreenLauncherClose?.Invoke();
            onClose?.Invoke();
        };
    }
}
