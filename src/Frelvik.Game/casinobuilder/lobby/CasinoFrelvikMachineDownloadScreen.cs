using System.Drawing;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The bar the casino lobby shows while a machine it opens downloads (template
/// <see cref="ASSET_NAME"/>). It starts no download: a stage opener of its own hears the downloads,
/// moves the bar for its machine once the screen has started, and the end of its machine's download,
/// good or failed, takes the screen away. Other machines' downloads change nothing. Loop thread only.
/// </summary>
public sealed class CasinoFrelvikMachineDownloadScreen : Component
{
    public const string ASSET_NAME = "DownloadScreen";

    /// <summary>Seconds the panel takes to grow in when the screen starts.</summary>
    public const float SCALE_IN_SECONDS = 0.33f;

    private Screen? screen;
    private Tween? scaleIn;

    /// <summary>The fill bar, clipped to the shown fraction of its width.</summary>
    public SpriteView? m_FillSprite { get; set; }

    /// <summary>The panel that grows in when the screen starts.</summary>
    public SceneObject? animatedChild { get; set; }

    public StageOpener? m_StageOpener { get; private set; }

    /// <summary>The machine whose download this screen follows.</summary>
    public string machineToOpen { get; private set; } = string.Empty;

    public bool m_DidStart { get; private set; }

    /// <summary>The fraction the bar shows.</summary>
    public float Progress { get; private set; }

    /// <summary>The screen on this object, taken when first asked for.</summary>
    public Screen? Screen => screen ??= Object.Get<Screen>();

    /// <summary>
    /// An instance of the template from <paramref name="requestTag"/>'s content following
    /// <paramref name="machineToOpen"/>; none, logged, when the template is missing.
    /// </summary>
    public static CasinoFrelvikMachineDownloadScreen? CreateAndShow(string machineToOpen, string requestTag, SceneObject? parent = null)
    {
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(ASSET_NAME, requestTag) ?? Engine.Current.Templates.Get(ASSET_NAME, requestTag);
        if (template == null)
        {
            LogManager.Slot.ValueOrNull?.LogError("CasinoFrelvikMachineDownloadScreen: no " + ASSET_NAME + " template for " + requestTag + "; the download of " + machineToOpen + " runs without its screen");
            return null;
        }

        var copy = Engine.Current.Instantiate(template, parent);
        var component = copy.Get<CasinoFrelvikMachineDownloadScreen>();
        if (component == null)
        {
            LogManager.Slot.ValueOrNull?.LogError("CasinoFrelvikMachineDownloadScreen: the " + ASSET_NAME + " template has no download screen");
            copy.Destroy();
            return null;
        }

        component.init(machineToOpen);
        return component;
    }

    /// <summary>Follows <paramref name="machine"/>'s download: its progress and its completion.</summary>
    public void init(string machine)
    {
        machineToOpen = machine ?? string.Empty;
        m_StageOpener?.Unsubscribe();
        m_StageOpener = new StageOpener(OnDownloadCompleted, null, OnProgressChanged, null, null);
    }

    /// <summary>Shows the fraction <paramref name="p"/> of the bar.</summary>
    public void setProgress(float p)
    {
        Progress = float.IsFinite(p) ? Math.Clamp(p, 0f, 1f) : 0f;
        if (m_FillSprite != null)
        {
            m_FillSprite.Clip = new RectangleF(0f, 0f, Progress, 1f);
        }
    }

    protected override void OnStart()
    {
        setProgress(0f);
        m_DidStart = true;
        if (animatedChild != null)
        {
            animatedChild.LocalScale = Vector3.Zero;
            scaleIn = new Tween(animatedChild, SCALE_IN_SECONDS) { Ease = Ease.BackOut };
            scaleIn.Add(new ScaleProperty(Vector3.One));
            scaleIn.Play();
        }
    }

    protected override void OnDestroyed()
    {
        m_StageOpener?.Unsubscribe();
        m_StageOpener = null;
        scaleIn?.Destroy();
    }

    private void OnProgressChanged(string machine, float progress)
    {
        if (m_DidStart && string.Equals(machine, machineToOpen, StringComparison.Ordinal))
        {
            setProgress(progress);
        }
    }

    private void OnDownloadCompleted(string machine, bool succeeded, string message)
    {
        if (!string.Equals(machine, machineToOpen, StringComparison.Ordinal) || Object.IsDestroyRequested)
        {
            return;
        }

        m_StageOpener?.Unsubscribe();
        Object.Destroy();
    }
}
