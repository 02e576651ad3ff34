/*
 * Shows a race reward and passes the player's choice back to the lobby through callbacks. Build
 * assembles the scene and hands its labels, buttons and sound to the component; Create fills in
 * the texts and OnStart plays the opening sound. Both call Bind, which does its work once, so
 * either may come first. Each button runs its callback and then closes the screen, at once or
 * after COLLECT_DELAY. Callbacks are looked up at the click, so they may be assigned after Bind.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Challenges.Races;

/// <summary>
/// The sibling race's competition win screen (template "CompetitionWinScreen"): the reward's text and
/// amount with close, collect and collect-and-share. The reward is in the balance before it opens;
/// the buttons only call the lobby back and close the screen (collect after <see cref="COLLECT_DELAY"/>).
/// </summary>
public sealed class YaltorRaceWinScreen : Component, ICompetitionWinScreen
{
    public const string PREFAB_NAME = "CompetitionWinScreen";
    public const string OPEN_SOUND = "yaltor_race_win_open";

    /// <summary>
    /// Base drawing order; the panel, labels, buttons and sparkles add 2 to 6 to it, so changing it
    /// shifts them together and keeps their stacking.
    /// </summary>
    private const int Order = 960;

    private TextLabel? mInfoText;
    private TextLabel? mWinText;
    /// <summary>
    /// Set by the first Bind; without it, Create followed by OnStart would attach the click
    /// handlers twice and one click would run a callback twice.
    /// </summary>
    private bool started;

    public Screen? mScreen { get; private set; }

    public Action? OnClose { get; set; }

    public Action? OnCollect { get; set; }

    public Action? OnCollectShare { get; set; }

    public SceneObject? infoLabelObject { get; set; }

    public SceneObject? winLabelObject { get; set; }

    public SceneObject? closeButtonObject { get; set; }

    public SceneObject? collectButtonObject { get; set; }

    public SceneObject? collectAndShareButtonObject { get; set; }

    public SoundClip? openSound { get; set; }

    /// <summary>Seconds from a collect to the screen's close (0: in the same frame).</summary>
    public float COLLECT_DELAY { get; set; }

    /// <summary>
    /// Null until Bind has found or made the label.
    /// </summary>
    public string? infoText => mInfoText?.Text;

    public string? winText => mWinText?.Text;

    /// <summary>
    /// Falls back to the screen's own position when the template has no collect button.
    /// </summary>
    public Vector3 CollectButtonPosition => collectButtonObject?.Position ?? Object.Position;

    /// <summary>The built-in template: a gold panel with the reward, close, collect and collect-and-share.</summary>
    public static SceneObject Build(SoundLibrary? sounds)
    {
        var gold = SceneArt.Hex("#ffd34d");
        var goldDeep = SceneArt.Hex("#a8660a");
        var night = SceneArt.Hex("#120a2a");
        // The panel, labels and buttons go under content, which the Screen scales in, while dim is
        // handed to it separately as the layer to fade.
        var (root, content, dim) = SceneArt.DimStage(PREFAB_NAME, gold, Order);
        root.Name = PREFAB_NAME;
        root.LocalPosition = new Vector3(0f, 0f, -70f);
        SceneArt.GoldPanel(content, new Vector2(780f, 560f), SceneArt.Hex("#0f4a6e"), Vector3.Zero, gold, goldDeep, Order + 2);
        var heading = SceneArt.Label(content, "Heading", "CONGRATULATIONS!", 64f, gold, new Vector3(0f, 190f, -2f), Order + 5);
        heading.OutlineWidth = 6f;
        heading.OutlineColor = night;
        // Stays empty, as the amount stays "0", until Create is called.
        var info = SceneArt.Label(content, "Info", string.Empty, 34f, Color.White, new Vector3(0f, 100f, -2f), Order + 5);
        SceneArt.Coin(new SceneObject("Coin", content) { LocalPosition = new Vector3(-230f, 0f, -2f) }, 46f, 40f, 26f, gold, goldDeep, Order + 5);
        var win = SceneArt.Label(content, "Win", "0", 76f, gold, new Vector3(30f, 0f, -2f), Order + 5);
        win.OutlineWidth = 5f;
        win.OutlineColor = night;
        SceneArt.Sparkles(content, "Sparkles", new Vector2(760f, 540f), gold, Order + 6);
        var mint = SceneArt.Hex("#7dffb5");
        var collect = SceneArt.PillButton(content, "Collect", "COLLECT", new Vector2(280f, 86f), new Vector3(-160f, -180f, -2f), mint, SceneArt.Hex("#1f8a4c"), gold, goldDeep, Order + 5);
        var share = SceneArt.PillButton(content, "CollectShare", "COLLECT & SHARE", new Vector2(300f, 86f), new Vector3(160f, -180f, -2f), SceneArt.Hex("#6fb8ff"), SceneArt.Hex("#1d4f9a"), gold, goldDeep, Order + 5);
        var close = SceneArt.PillButton(content, "Close", "X", new Vector2(70f, 70f), new Vector3(360f, 250f, -2f), SceneArt.Hex("#ff6b6b"), SceneArt.Hex("#9a1d1d"), gold, goldDeep, Order + 5);
        // Has to sit on the same object as YaltorRaceWinScreen, because Bind looks for the Screen
        // there.
        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.8f, fadeDuration = 0.25f, objectToAnimate = content, scalesIn = true, scaleTime = 0.35f });
        // A missing library or clip leaves openSound null, and the screen then opens silently. The
        // delay is set to half a second here, as the property itself defaults to 0.
        root.Add(new YaltorRaceWinScreen
        {
            infoLabelObject = info.Object,
            winLabelObject = win.Object,
            collectButtonObject = collect.Object,
            collectAndShareButtonObject = share.Object,
            closeButtonObject = close.Object,
            openSound = sounds != null && sounds.TryGet(OPEN_SOUND, out var clip) ? clip : null,
            COLLECT_DELAY = 0.5f,
        });
        return root;
    }

    /// <summary>The reward's text and amount; the title is not shown.</summary>
    public void Create(string? title, string text, string reward)
    {
        // Create can run before OnStart, and the null-forgiving accesses below rely on Bind having
        // set both labels.
        Bind();
        mInfoText!.Text = text;
        mWinText!.Text = reward;
    }

    protected override void OnStart()
    {
        Bind();
        if (openSound != null)
        {
            SoundManager.instance?.playEffect(openSound);
        }
    }

    private void Bind()
    {
        if (started)
        {
            return;
        }

        started = true;
        mScreen = Object.Get<Screen>();
        // A template without this label, or with an object lacking a TextLabel, gets a new child
        // label, so Create has something to write to.
        mInfoText = infoLabelObject?.Get<TextLabel>() ?? new SceneObject("Info", Object).Add(new TextLabel());
        mWinText = winLabelObject?.Get<TextLabel>() ?? new SceneObject("Win", Object).Add(new TextLabel());
        Button(closeButtonObject, onClose);
        Button(collectButtonObject, onCollect);
        Button(collectAndShareButtonObject, onCollectShare);
    }

    private static void Button(SceneObject? button, Action click)
    {
        // A missing object or one without a UiButton is skipped, so a template may leave out any
        // of the buttons.
        if (button?.Get<UiButton>() is { } ui)
        {
            ui.Clicked += _ => click();
        }
    }

    public void onClose()
    {
        // The callback runs while the screen still exists; closing comes after it and without the
        // collect delay.
        OnClose?.Invoke();
        CloseScreen();
    }

    public void onCollect()
    {
        // Disabled before the callback, since the screen stays up during COLLECT_DELAY and a
        // second click could otherwise collect again.
        if (collectButtonObject?.Get<UiButton>() is { } button)
        {
            button.Enabled = false;
        }

        OnCollect?.Invoke();
        CloseAfterDelay();
    }

    public void onCollectShare()
    {
        // OnCollect is not called on this path, so the OnCollectShare handler has to cover
        // whatever collecting requires.
        OnCollectShare?.Invoke();
        CloseAfterDelay();
    }

    private void CloseAfterDelay()
    {
        if (COLLECT_DELAY > 0f)
        {
            // CloseScreen is passed as the action to run once the wait is over; until then the
            // screen stays visible.
            StartRoutine(Tools.waitRoutine(COLLECT_DELAY, CloseScreen));
        }
        else
        {
            CloseScreen();
        }
    }

    private void CloseScreen()
    {
        // Without a Screen component nothing else would take the popup down, so its object is
        // destroyed directly.
        if (mScreen != null)
        {
            mScreen.Close();
        }
        else
        {
            Object.Destroy();
        }
    }
}
