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

    /// <summary>
    /// Opens the screen under <see cref="Parent"/>, sets it up and runs <paramref name="onClose"/> when it closes.
    /// A template that cannot be found or has no screen opens nothing and counts as closed at once
    /// (logged), so the queue that launched it moves on.
    /// </summary>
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
            LogManager.sharedManager.LogError("could not launch screen, its template is missing: " + prefabName);
            Closed(onClose);
            return;
        }

        var root = Engine.Current.Instantiate(template, Parent);
        var screen = root.Get<Screen>();
        if (screen == null)
        {
            LogManager.sharedManager.LogError("could not launch screen, its template has no screen: " + prefabName);
            root.Destroy();
            Closed(onClose);
            return;
        }

        setupAction?.Invoke(screen);
        screen.onClose += _ => Closed(onClose);
    }

    private void Closed(Action? onClose)
    {
        onScreenLauncherClose?.Invoke();
        onClose?.Invoke();
    }
}
