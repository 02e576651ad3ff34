using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.App.Content;

/// <summary>
/// A blocking loading screen: a spinner that turns once a second (real time, so it runs while the
/// game is paused) and a text. After <see cref="timeout"/> seconds it raises <see cref="onTimeout"/>
/// and closes itself; a time-out of whole seconds gives that many turns, a shorter one a part turn.
/// </summary>
public sealed partial class LoadingScreen : Component
{
    public const float DEFAULT_TIMEOUT = 60;
    public const string DEFAULT_LOADING_TEXT = "Loading...";

    private string loadingText = DEFAULT_LOADING_TEXT;
    private bool closed;

    public float timeout { get; set; } = DEFAULT_TIMEOUT;

    public SceneObject? loadingBarSprite { get; set; }

    public TextLabel? loadingLabel { get; set; }

    public Screen? screen { get; private set; }

    /// <summary>The spinner's tween while it runs; its completed iterations are the turns made.</summary>
    public Tween? Spinner { get; private set; }

    public event Action? onTimeout;

    public string LoadingText
    {
        get => loadingText;
        set
        {
            loadingText = value ?? DEFAULT_LOADING_TEXT;
            if (loadingLabel != null)
            {
                loadingLabel.Text = loadingText;
            }
        }
    }

    /// <summary>Stops the spinner and closes the screen (its object goes with it).</summary>
    public void closeScreen()
    {
        closed = true;
        Spinner?.Destroy();
        if (screen != null)
        {
            screen.Close();
        }
        else
        {
            LogManager.sharedManager.LogWarnning("LoadingScreen closed without finding a screen!");
        }
    }

    protected override void OnStart()
    {
        screen = Object.Get<Screen>();
        StartSpinner();
        LoadingText = loadingText;
    }

    protected override void OnDestroyed()
    {
        if (!closed)
        {
            closeScreen();
        }

        onTimeout = null;
    }

    private void StartSpinner()
    {
        var turns = (int)Math.Floor(timeout);
        var (duration, degrees, iterations) = turns >= 1 ? (1f, 360f, turns) : (Math.Max(timeout, 0.001f), 360f * Math.Max(timeout, 0f), 1);
        Spinner = new Tween(loadingBarSprite ?? Object, duration) { Iterations = iterations, LoopMode = LoopMode.Restart, UseUnscaledTime = true };
        Spinner.Add(new RotationProperty(new Vector3(0, 0, -degrees), isRelative: true));
        Spinner.OnComplete = _ => TimedOut();
        Spinner.Play();
    }

    private void TimedOut()
    {
        if (closed)
        {
            return;
        }

        onTimeout?.Invoke();
        closeScreen();
    }
}
