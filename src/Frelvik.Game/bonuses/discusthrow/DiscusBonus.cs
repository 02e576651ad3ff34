using System.Drawing;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.DiscusThrow;

/// <summary>
/// The discus bonus: a giant head spits discs at the player out of a 3D field seen through its own
/// camera's picture. Every disc tapped explodes in a lightning flash and reveals the next value of
/// a strip the bonus score was split into, lowering the power bar by that value's share; misses
/// only shake the scene. After the last value the spitting stops, a final panel counts the total
/// up, and the screen closes handing back the score the game was started with, once.
/// </summary>
public sealed partial class DiscusBonus : AbstractBonus
{
    public const int PICTURE_WIDTH = 1136;
    public const int PICTURE_HEIGHT = 768;
    public const int MIN_STRIP_LENGTH = 14;
    public const float INSTRUCTIONS_SCALE_SECONDS = 0.3f;
    public const float END_DELAY_SECONDS = 2f;
    public const float COUNT_UP_SECONDS = 1.5f;
    public const float CLOSE_DELAY_SECONDS = 3f;
    public const float SHAKE_SECONDS = 1f;

    public static readonly Vector3 ShakeMagnitude = new(2f, 2f, 0f);

    private static int pictures;

    public SceneObject? background { get; set; }

    public SceneObject? headObject { get; set; }

    public SceneObject? spawner { get; set; }

    public List<SceneObject> discTemplates { get; set; } = [];

    public SceneObject? lightningTemplate { get; set; }

    public SceneObject? mouthLeft { get; set; }

    public SceneObject? mouthRight { get; set; }

    public SceneObject? mouthTop { get; set; }

    public SceneObject? mouthBottom { get; set; }

    public PowerBarController? powerBar { get; set; }

    public PerspectiveCamera? bonusCamera { get; set; }

    /// <summary>The sprite that shows the bonus camera's picture inside the 2D screen.</summary>
    public SpriteView? m_RenderScreen { get; set; }

    public SceneObject? instructionScreen { get; set; }

    public SceneObject? instructions { get; set; }

    public ClickButton? goButton { get; set; }

    public SceneObject? darkenLayer { get; set; }

    public SceneObject? finalScore { get; set; }

    public TextLabel? finalScoreTextObject { get; set; }

    public TextLabel? scoreTextObject { get; set; }

    public int maxDiscsToExplode { get; set; } = 20;

    public string backGroundMusic { get; set; } = string.Empty;

    public string winBonusSound { get; set; } = string.Empty;

    public string mouthOpenSound { get; set; } = string.Empty;

    public string discFlightSound { get; set; } = string.Empty;

    public string discExplodeSound { get; set; } = string.Empty;

    /// <summary>The picture the bonus camera draws into.</summary>
    public string m_TargetTexture { get; private set; } = string.Empty;

    public ISpawner? discSpawner { get; private set; }

    public HeadController? head { get; private set; }

    public Screen? screen { get; private set; }

    /// <summary>The started score, handed back whole at the end.</summary>
    public long finalWinAmount { get; private set; }

    /// <summary>The running total of the values revealed so far.</summary>
    public long score { get; private set; }

    public List<BonusResultEntry> bonusResults { get; private set; } = [];

    public int resultsIndex { get; private set; }

    /// <summary>The shown final total; setting it writes it grouped by three into the final text.</summary>
    public long finalWinProp
    {
        get => shownFinalWin;
        set
        {
            shownFinalWin = value;
            finalScoreTextObject?.Text = Tools.getNumericFormatString(value);
        }
    }

    private long shownFinalWin;

    protected override void OnCreated()
    {
        m_TargetTexture = "discus/picture-" + Interlocked.Increment(ref pictures).ToString(CultureInfo.InvariantCulture);
        goButton?.clicked += startGame;
        head = headObject?.Get<HeadController>();
        head?.finishedPreperations += StartPlay;
        discSpawner = spawner?.Get<ISpawner>();
        discSpawner?.itemGenerated += itemGenerated;
    }

    protected override void OnStart()
    {
        screen = Object.GetInParents<Screen>();
        m_RenderScreen?.Sprite = m_TargetTexture;
        if (bonusCamera is { } camera)
        {
            camera.TargetSize = new Size(PICTURE_WIDTH, PICTURE_HEIGHT);
            camera.TargetTexture = m_TargetTexture;
        }

        darkenLayer?.SetActive(true);
    }

    protected override void PlayBonus(long score)
    {
        SoundManager.instance?.crossInBackgroundMusic(backGroundMusic, resourceRequestTag);
        finalWinAmount = score;
        LogManager.sharedManager.Log("bonus final win amount: " + score.ToString(CultureInfo.InvariantCulture));
        var stripScore = StripScore(score);
        var generator = new LimitedLengthBonusResultsGenerator(Engine.Random) { isMinLengthStripRequest = true, MinimumLengthStrip = MIN_STRIP_LENGTH };
        bonusResults = stripScore > 0 ? generator.GenerateBonusResults(stripScore, maxDiscsToExplode, bonusDenominator) : [];
        stripTotal = bonusResults.Sum(e => (long)e.EntryValue);
    }

    protected override void OnDestroyed()
    {
        bonusCamera?.ReleaseTarget();
        StopMotions();
        goButton?.clicked -= startGame;
        head?.finishedPreperations -= StartPlay;
        base.OnDestroyed();
    }

    // The strips are split from 32-bit scores; a larger one (no score range gives it) is split as
    // the largest, and the whole score still goes back.
    private static int StripScore(long score)
    {
        if (score is >= 0 and <= int.MaxValue)
        {
            return (int)score;
        }

        LogManager.sharedManager.LogError("discus: score " + score.ToString(CultureInfo.InvariantCulture) + " is beyond what a strip holds; the strip is split from " + (score < 0 ? 0 : int.MaxValue).ToString(CultureInfo.InvariantCulture));
        return score < 0 ? 0 : int.MaxValue;
    }
}
