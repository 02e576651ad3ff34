using System.Globalization;
using System.Numerics;
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.ThemedBars.NightOfTheWolf.Picking;

/// <summary>
/// The wolf picking game of a filled moon bar. The bar has already decided (and paid) its base
/// reward, its multiplier and its picks; this screen only uncovers them: the multiplier is split at
/// random into one part per pick, each picked wolf reveals a part, the parts add up on the shown
/// multiplier, the wolves left reveal decoys of 1 to 5, and a summary shows reward × multiplier.
/// Closing the summary closes the screen, whose close tells the bar the win is over. Main thread.
/// </summary>
public sealed partial class NightOfTheWolfPickingGame : Component
{
    public const float MUSIC_FADE_SECONDS = 1f;
    public const float PULSE_SECONDS = 1.5f;
    public const float INSTRUCTIONS_OUT_SECONDS = 0.3f;
    public const float WOLVES_IN_SECONDS = 1f;
    public const float WOLVES_IN_WAIT = 1.2f;
    public const float AFTER_PICK_WAIT = 1.2f;
    public const float DECOYS_WAIT = 1f;
    public const float SUMMARY_WAIT = 2.5f;
    public const float BLINK_EVERY_SECONDS = 3f;
    public const float KEEP_PICKING_FADE_SECONDS = 0.5f;
    public const float MULTIPLIER_CHANGE_WAIT = 0.8f;
    public const float MULTIPLIER_SCALE_SECONDS = 0.2f;
    public const float EXIT_WAIT = 0.5f;
    public const int DECOY_MIN = 1;
    public const int DECOY_MAX_EXCLUSIVE = 6;

    private bool collected;
    private bool exiting;

    /// <summary>The wolves' buttons; each button's parent carries its <see cref="NightOfTheWolfPickingGameItem"/>.</summary>
    public List<UiButton> buttonsArray { get; set; } = [];

    public UiButton? goButton { get; set; }

    /// <summary>The go button's sprite, which pulses until the game starts.</summary>
    public SceneObject? goButtonSprite { get; set; }

    public SceneObject? instructions { get; set; }

    /// <summary>The multiplier collected so far.</summary>
    public TextLabel? multiplierShown { get; set; }

    /// <summary>The bar's coins.</summary>
    public TextLabel? collectedScore { get; set; }

    /// <summary>The summary's template: an object with a <see cref="Screen"/>, a <see cref="NightOfTheWolfBonusSummary"/> and a collect button.</summary>
    public SceneObject? summaryScreenPrefab { get; set; }

    public CameraAnchor? cameraAnchor { get; set; }

    public SoundClip? backgroundMusic { get; set; }

    public SoundClip? winSound { get; set; }

    public SoundClip? collectWinSound { get; set; }

    /// <summary>Five clips, by the size of the revealed part.</summary>
    public SoundClip?[] pickingSounds { get; set; } = new SoundClip?[5];

    /// <summary>The bar's base reward, in coins.</summary>
    public long totalWinValue { get; private set; }

    public int totalMultiplierValue { get; private set; }

    /// <summary>The parts of the multiplier, one per pick.</summary>
    public int[] clicksArray { get; private set; } = [];

    /// <summary>The parts not yet revealed.</summary>
    public List<int> multipliersList { get; private set; } = [];

    public int currentMultiplier { get; private set; }

    /// <summary>The wolves not yet picked.</summary>
    public List<UiButton> clickableItems { get; } = [];

    public bool isGameRunning { get; private set; }

    public bool isWaitingForPick { get; private set; } = true;

    public TextLabel? previousKeepPickingText { get; private set; }

    public Tween? pulseTween { get; private set; }

    public Screen? screen { get; private set; }

    /// <summary>The summary open now, if any.</summary>
    public NightOfTheWolfBonusSummary? summary { get; private set; }

    /// <summary>
    /// Splits <paramref name="multiplier"/> into <paramref name="picks"/> parts in order: every part
    /// but the last is drawn from [1, what is left − the parts still to come], the last takes the
    /// rest. Each part is at least 1 when the multiplier holds that many picks, and they sum to it.
    /// </summary>
    public static int[] SplitMultiplier(int picks, int multiplier, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var parts = new int[Math.Max(1, picks)];
        var left = multiplier;
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i] = i == parts.Length - 1 ? left : random.Next(1, i + left - parts.Length + 2);
            left -= parts[i];
        }

        return parts;
    }

    /// <summary>The index of the picking sound of a part: up to 4, 5–8, 9–12, 13–16, 17–20; none (-1) above 20.</summary>
    public static int PickingSoundIndex(int part) => part switch
    {
        <= 4 => 0,
        <= 8 => 1,
        <= 12 => 2,
        <= 16 => 3,
        <= 20 => 4,
        _ => -1,
    };

    /// <summary>
    /// Prepares the game for <paramref name="numberOfPicks"/> picks uncovering <paramref name="multiplier"/>
    /// on a base reward of <paramref name="winValue"/> coins, and waits for the go button. Picks beyond
    /// the multiplier or the wolves on the board are cut to what the board holds (logged).
    /// </summary>
    public void runPickingGameLoop(int numberOfPicks, int multiplier, long winValue)
    {
        SoundManager.Slot.ValueOrNull?.crossInBackgroundMusic(backgroundMusic, MUSIC_FADE_SECONDS);
        totalWinValue = winValue;
        totalMultiplierValue = multiplier;
        collectedScore?.Text = winValue.ToString("N0", CultureInfo.InvariantCulture);
        multiplierShown?.Text = string.Empty;
        var picks = Math.Max(1, numberOfPicks);
        var most = Math.Max(1, Math.Min(multiplier, buttonsArray.Count));
        if (picks > most)
        {
            Engine.Log.Error($"The wolf picking game was asked for {numberOfPicks} picks of a multiplier of {multiplier} on {buttonsArray.Count} wolves; it plays {most}");
            picks = most;
        }

        clicksArray = SplitMultiplier(picks, multiplier, Engine.Random);
        if (goButtonSprite is { } sprite)
        {
            pulseTween = new Tween(sprite, PULSE_SECONDS) { LoopMode = LoopMode.PingPong, Iterations = Motion.Endless }
                .Add(new ScaleProperty(new Vector3(0.9f, 0.9f, 1f)));
            pulseTween.Play();
        }

        goButton?.Clicked += _ => onGoClick();
        multipliersList = [.. clicksArray];
        if (goButton is null)
        {
            onGoClick();
        }
    }

    /// <summary>The go button: the instructions leave and the wolves appear.</summary>
    public void onGoClick()
    {
        if (isGameRunning || goButton is { Enabled: false })
        {
            return;
        }

        pulseTween?.CompleteNow();
        goButton?.Enabled = false;
        if (instructions is { } panel)
        {
            new Tween(panel, INSTRUCTIONS_OUT_SECONDS) { Ease = Ease.BackIn, OnComplete = _ => StartRoutine(runGameLoop()) }
                .Add(new ScaleProperty(Vector3.Zero)).Play();
        }
        else
        {
            StartRoutine(runGameLoop());
        }
    }

    /// <summary>A wolf picked: it reveals a part not yet shown, which adds to the shown multiplier.</summary>
    public void onPick(UiButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (!isWaitingForPick || !clickableItems.Contains(button) || multipliersList.Count == 0)
        {
            return;
        }

        previousKeepPickingText?.Fade(KEEP_PICKING_FADE_SECONDS, 0f).Play();
        foreach (var wolf in buttonsArray)
        {
            wolf.Enabled = false;
        }

        clickableItems.Remove(button);
        var part = multipliersList[Engine.Random.Next(0, multipliersList.Count)];
        if (PickingSoundIndex(part) is var index and >= 0 && index < pickingSounds.Length)
        {
            SoundManager.Slot.ValueOrNull?.playEffect(pickingSounds[index]);
        }

        currentMultiplier += part;
        multipliersList.Remove(part);
        var item = ItemOf(button);
        item?.showWolf(part, multipliersList.Count > 0);
        isWaitingForPick = false;
        previousKeepPickingText = item?.getKeepPickingText();
        StartRoutine(multiplierChangeRoutine());
    }

    protected override void OnCreated()
    {
        cameraAnchor?.Camera ??= Engine.MainCamera;
        previousKeepPickingText = null;
        screen = Object.Get<Screen>();
        foreach (var button in buttonsArray)
        {
            clickableItems.Add(button);
            button.Clicked += onPick;
            button.Enabled = false;
        }
    }

    private static NightOfTheWolfPickingGameItem? ItemOf(UiButton button) =>
        button.Object.Parent?.Get<NightOfTheWolfPickingGameItem>() ?? button.Object.Get<NightOfTheWolfPickingGameItem>();
}
