using System.Drawing;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.SkeletonSmash;

/// <summary>
/// Skeleton smash: skeletons rise out of holes and sink back at random; a touch on a hole slams the
/// hammer there, crushing the skeleton if it is up. Each crushed skeleton reveals the next item of a
/// list drawn from the bonus score (coin 25, chalice 50, chest 75); the closing item ends the game,
/// the final win counts up on the panel and the started score is handed back once. The game is
/// drawn by its own 2D camera into a named picture of <see cref="renderTextureWidth"/> × 768 that a
/// sprite shows on the screen; a touch on that sprite is mapped to the camera's world and hit-tests
/// the touch areas there. Main thread only.
/// </summary>
public sealed partial class SkeletonSmashBonus : AbstractBonus
{
    public const int COIN_SCORE = 25;
    public const int CHALICE_SCORE = 50;
    public const int TREASURE_CHEST_SCORE = 75;
    public const int CLOSING_ITEM = 3;
    public const int TEXTURE_HEIGHT = 768;

    /// <summary>The layer of the game's touch areas, which the picture's hit test looks at.</summary>
    public const int TOUCH_LAYER = 22;

    private static int pictures;
    private bool started;

    /// <summary>Item values by code 0 to 2: coin, chalice, treasure chest.</summary>
    public List<int> items { get; } = [COIN_SCORE, CHALICE_SCORE, TREASURE_CHEST_SCORE];

    public List<int> winItemsDataList { get; private set; } = [CLOSING_ITEM];

    public int resultsIndex { get; private set; }

    /// <summary>Coin, chalice, treasure chest and closing item templates by code, kept inactive.</summary>
    public List<SceneObject> itemTemplates { get; set; } = [];

    public List<HoleController> holes { get; set; } = [];

    public SkeletonSpawner? skeletonSpawner { get; set; }

    public HammerController? hammer { get; set; }

    public ClickButton? goButton { get; set; }

    public SceneObject? instructionScreen { get; set; }

    public SceneObject? instructions { get; set; }

    public SceneObject? darkenLayer { get; set; }

    public SceneObject? finalScore { get; set; }

    public TextLabel? finalScoreTextObject { get; set; }

    public TextLabel? scoreTextObject { get; set; }

    public Camera? bonusCamera { get; set; }

    public SpriteView? m_ScreenRenderer { get; set; }

    public string backGroundMusic { get; set; } = string.Empty;

    public string winBonusSound { get; set; } = string.Empty;

    public string snakeSound { get; set; } = string.Empty;

    public int renderTextureWidth { get; set; } = 1136;

    /// <summary>The name of the picture the bonus camera draws into.</summary>
    public string m_TargetTexture { get; private set; } = string.Empty;

    public Size TargetSize => new(renderTextureWidth, TEXTURE_HEIGHT);

    /// <summary>The items paid so far; shown every frame.</summary>
    public int score { get; private set; }

    /// <summary>The started score as the panel counts up to it.</summary>
    public float finalWinAmount { get; private set; }

    public float _finalWinAmount { get; private set; }

    public float finalWinProp
    {
        get => _finalWinAmount;
        set
        {
            _finalWinAmount = value;
            finalScoreTextObject?.Text = Tools.getNumericFormatString(value);
        }
    }

    public List<SkeletonController> generatedItems { get; } = [];

    public bool isFinished { get; private set; }

    public bool IsPlaying => started && !isFinished;

    public Screen? screen { get; private set; }

    protected override void OnCreated()
    {
        // The bonus camera draws into a picture of its own, renderTextureWidth × 768 pixels, its view 768 units high.
        m_TargetTexture = "skeletonsmash/picture-" + Interlocked.Increment(ref pictures).ToString(CultureInfo.InvariantCulture);
        bonusCamera?.TargetTexture = m_TargetTexture;
        bonusCamera?.NativeResolution = new Vector2(renderTextureWidth, TEXTURE_HEIGHT);
        bonusCamera?.ScaleMode = CameraScaleMode.FitHeight;
        bonusCamera?.TargetSize = TargetSize;
        goButton?.clicked = startGame;
        skeletonSpawner?.itemGenerated = itemGenerated;
        hammer?.hammerFinishSlam = onHammerSlammed;
    }

    protected override void PlayBonus(long score)
    {
        finalWinAmount = score;
        generateItems((int)Math.Clamp(score, int.MinValue, int.MaxValue));
    }

    protected override void OnStart()
    {
        screen = Object.Get<Screen>();
        m_ScreenRenderer?.Sprite = m_TargetTexture;
        hammer?.resourceRequestTag = resourceRequestTag;
        showInstructions();
        SoundManager.instance?.crossInBackgroundMusic(backGroundMusic, resourceRequestTag);
    }

    /// <summary>Draws the item list for <paramref name="score"/> from the engine's random source.</summary>
    public void generateItems(int score)
    {
        winItemsDataList = GenerateItems(score, Engine.Random);
        resultsIndex = 0;
    }

    /// <summary>
    /// The items a score reveals, closing item last: picks of 25, 50 or 75 while score is left; a
    /// pick that overshoots becomes the next smaller item (a 25 that overshoots is dropped).
    /// </summary>
    public static List<int> GenerateItems(int score, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var list = new List<int>();
        if (score < 1)
        {
            list.Add(CLOSING_ITEM);
            return list;
        }

        long left = score;
        int[] values = [COIN_SCORE, CHALICE_SCORE, TREASURE_CHEST_SCORE];
        while (left > 0)
        {
            var code = random.Next(0, 3);
            left -= values[code];
            if (left >= 0)
            {
                list.Add(code);
                continue;
            }

            var counts = values[code];
            if (counts == TREASURE_CHEST_SCORE)
            {
                code = 1;
                counts = CHALICE_SCORE;
                left += COIN_SCORE;
            }

            if (counts == CHALICE_SCORE && left < 0)
            {
                code = 0;
                left += COIN_SCORE;
            }

            if (code != 0 || counts != COIN_SCORE)
            {
                list.Add(code);
            }
        }

        list.Add(CLOSING_ITEM);
        return list;
    }

    protected override void OnUpdate()
    {
        scoreTextObject?.Text = score.ToString(CultureInfo.InvariantCulture);
        if (Engine.Input.WasPointerPressed)
        {
            ClickAt(Engine.ScreenToWorld(Engine.Input.PointerPosition));
        }
    }

    /// <summary>A touch at a point of the main camera's world: on the picture, it presses the touch area under the matching point of the bonus camera's world.</summary>
    public void ClickAt(Vector2 mainWorld)
    {
        if (BonusWorldOf(mainWorld) is not { } world)
        {
            return;
        }

        if (Engine.HitTest(world, 1 << TOUCH_LAYER) is { } hit)
        {
            hit.Collider.Object.Get<IClickableButton>()?.Clicked();
        }
    }

    /// <summary>The bonus camera's world point shown at a main-world point of the picture, or null off it.</summary>
    public Vector2? BonusWorldOf(Vector2 mainWorld)
    {
        if (m_ScreenRenderer is not { } picture || bonusCamera is not { } camera)
        {
            return null;
        }

        var local = picture.Object.InverseTransformPoint(new Vector3(mainWorld, picture.Object.Position.Z));
        var u = (local.X / picture.Size.X) + 0.5f;
        var v = (local.Y / picture.Size.Y) + 0.5f;
        if (u is < 0f or > 1f || v is < 0f or > 1f)
        {
            return null;
        }

        var view = camera.VisibleWorld;
        return new Vector2(view.X + (u * view.Width), view.Y + (v * view.Height));
    }

    /// <summary>The main-world point of the picture that shows a point of the bonus camera's world.</summary>
    public Vector2 MainWorldOf(Vector2 bonusWorld)
    {
        if (m_ScreenRenderer is not { } picture || bonusCamera is not { } camera)
        {
            return bonusWorld;
        }

        var view = camera.VisibleWorld;
        var u = (bonusWorld.X - view.X) / view.Width;
        var v = (bonusWorld.Y - view.Y) / view.Height;
        var world = picture.Object.TransformPoint(new Vector3((u - 0.5f) * picture.Size.X, (v - 0.5f) * picture.Size.Y, 0f));
        return new Vector2(world.X, world.Y);
    }

    public void showInstructions()
    {
        darkenLayer?.SetActive(true);
        instructionScreen?.SetActive(true);
    }

    public void hideInstructions()
    {
        instructionScreen?.SetActive(false);
        darkenLayer?.SetActive(false);
    }

    public void showFinalScore() => finalScore?.SetActive(true);

    /// <summary>The go button: the panel shrinks away, the holes take touches and the skeletons come; only the first press counts.</summary>
    public void startGame()
    {
        if (started)
        {
            return;
        }

        started = true;
        void Begin()
        {
            hideInstructions();
            foreach (var hole in holes)
            {
                hole.clicked = slamHammer;
            }

            hammer?.resetHammerPosition();
            skeletonSpawner?.StartSpawn();
        }

        if (instructionScreen is not { } panel)
        {
            Begin();
            return;
        }

        Engine.Tweens().Play(new Tween(panel, 0.3f) { OnComplete = _ => Begin() }.Add(new ScaleProperty(Vector3.Zero)));
    }

    public void slamHammer(SceneObject hole)
    {
        if (isFinished || hole?.Get<HoleController>() is not { } controller)
        {
            return;
        }

        hammer?.SlamTarget(controller.holeIndex);
    }

    public void itemGenerated(SkeletonController skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        skeleton.destroyed = skeletonDestroyed;
        hammer?.hammerStartSlam += skeleton.crush;
        generatedItems.Add(skeleton);
    }

    public void onHammerSlammed() => Engine.Tweens().Play(new Tween(Object, 0.5f).Add(new ShakeProperty(new Vector3(2f, 2f, 0f))));
}
