/*
 * Builds a small bubble game by hand on a headless host, so that tests can steer it piece by
 * piece. The constructor makes the host, the bubble templates, the spawner, the labels and the
 * controller, wires them through public fields, starts the bonus with 400 and runs one frame.
 * Tests then move time on with Run, add bubbles with Place, and read the labels and the scores
 * collected in Ends.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Bubbles;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Bonuses.Bubbles;

/// <summary>
/// A bubble game built in code on a headless host (stepped clock, seeded source): walls at ±400, the
/// nine templates (lives as given), weightless 2D bodies, and the completions it handed back.
/// </summary>
internal sealed class BubbleRig : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    /// <summary>
    /// These three are positions in Kinds and must follow its order: entry 6 is GEM, 7 is
    /// FREEZE_TIME and 8 is BOMB. Moving an entry there without changing these would make tests
    /// create the wrong bubble.
    /// </summary>
    public const int Gem = 6;
    public const int SandClock = 7;
    public const int Bomb = 8;

    private static readonly BUBBLE_TYPE[] Kinds =
    [
        BUBBLE_TYPE.BUBBLE_S, BUBBLE_TYPE.BUBBLE_S, BUBBLE_TYPE.BUBBLE_S, BUBBLE_TYPE.BUBBLE_S,
        BUBBLE_TYPE.BUBBLE_M, BUBBLE_TYPE.BUBBLE_L, BUBBLE_TYPE.GEM, BUBBLE_TYPE.FREEZE_TIME, BUBBLE_TYPE.BOMB,
    ];

    public BubbleRig(ulong seed = 5, int life = 1, double frame = Frame)
    {
        Host = new HeadlessHost(seed: seed, frameSeconds: frame);
        var templates = new SceneObject("Templates");
        // The holder is switched off before the templates are hung under it, so they serve as
        // patterns to copy and are not live bubbles in the scene.
        templates.SetActive(false);
        var prefs = Kinds.Select((kind, i) => Template(templates, kind, i, life)).ToList();
        var root = new SceneObject("BubbleBonus");
        var spawnerObject = new SceneObject("Spawner", root);
        var spawnPoint = new SceneObject("SpawnPoint", spawnerObject);
        Spawner = spawnerObject.Add(new BubbleSpawner
        {
            prefList = prefs,
            boundLeft = new SceneObject("Left", root) { Position = new Vector3(-400f, 0f, 0f) },
            boundRight = new SceneObject("Right", root) { Position = new Vector3(400f, 0f, 0f) },
            spawnPoint = spawnPoint,
        });
        var start = new SceneObject("Start", root);
        Time = Text(root, "Time");
        Win = Text(root, "Win");
        var banner = new SceneObject("Combo", root);
        banner.SetActive(false);
        ComboName = Text(banner, "Name");
        ComboWin = Text(banner, "Win");
        Text(banner, "Shadow");
        Bonus = root.Add(new BubbleBonusController
        {
            bubbleSpawner = spawnerObject,
            playButton = new SceneObject("Play", start).Add(new UiButton()),
            autoplayButton = new SceneObject("Auto", start).Add(new UiButton()),
            startLayer = start,
            timeText = Time.Object,
            winText = Win.Object,
            comboLabel = banner,
            comboText = ComboName.Object,
            comboWinText = ComboWin.Object,
        });
        // Ends.Add is the completion callback, so a test can check both the score handed back and
        // how often it came.
        Bonus.StartBonus(400, Ends.Add);
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public BubbleBonusController Bonus { get; }

    public BubbleSpawner Spawner { get; }

    public TextLabel Time { get; }

    public TextLabel Win { get; }

    public TextLabel ComboName { get; }

    public TextLabel ComboWin { get; }

    public List<long> Ends { get; } = [];

    /// <summary>
    /// Property initializers run before the constructor body, so the capture already exists when
    /// the host is built.
    /// </summary>
    public LogCapture Log { get; } = new();

    private static TextLabel Text(SceneObject root, string name) => new SceneObject(name, root).Add(new TextLabel());

    private static SceneObject Template(SceneObject holder, BUBBLE_TYPE kind, int index, int life)
    {
        var template = new SceneObject("Bubble" + index, holder);
        template.Add(new RigidBody2D { Kind = BodyKind2D.Dynamic, GravityScale = 0f });
        template.Add(new CircleCollider2D { Radius = 30f });
        new SceneObject("Art", template).Add(new SpriteView { Sprite = "bubble-" + index });
        new SceneObject("Button", template).Add(new UiButton());
        template.Add(new BubbleHandler { bubbleType = kind, bubbleLife = life });
        return template;
    }

    /// <summary>
    /// Rounds to whole frames, so a quotient such as 29.9999 gives 30 frames and not 29. It divides
    /// by the host's own frame length, which keeps it right when the rig was built with another
    /// frame.
    /// </summary>
    public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / Host.FrameSeconds));

    /// <summary>Makes a bubble of template <paramref name="index"/> at (x, y) far from the pile's random spots.</summary>
    public BubbleHandler Place(int index, float x, float y) => Spawner.CreateBubble(index, new Vector3(x, y, 0f))!;

    public void Dispose()
    {
        // The host goes first, so the log capture is still in place while the host shuts down.
        Host.Dispose();
        Log.Dispose();
    }
}
