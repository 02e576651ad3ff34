using System.Collections;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Pickers;

/// <summary>
/// One box of the product's bonus picker: closed until pressed, then open with the games' icons
/// switching every <see cref="intervalBetweenImages"/> seconds until the player presses stop (or
/// there is only one game), when it shows the game drawn beforehand, waits a second and runs the
/// completion. When the stop is pressed does not change which game it shows.
/// </summary>
public sealed class BonusSelectionBox : Component
{
    public const string OPENED = "Opened";
    public const string CLOSED = "Closed";

    /// <summary>The wait between the shown result and the completion.</summary>
    public const float RESULT_SECONDS = 1f;

    public BONUS_BOX_TYPE boxType { get; set; }

    public UiButton? boxButton { get; set; }

    public UiButton? stopButton { get; set; }

    public SpriteView? gameIconSprite { get; set; }

    public SpriteView? boxSprite { get; set; }

    public float intervalBetweenImages { get; set; } = 0.1f;

    /// <summary>The player pressed stop during the spin.</summary>
    public bool wasStopped { get; private set; }

    /// <summary>The icon names shown so far by the spin, in order (the result last once it stopped).</summary>
    public List<string> Shown { get; } = [];

    /// <summary>True from the spin's start until its completion ran.</summary>
    public bool IsSpinning { get; private set; }

    /// <summary>The box's sprite: "{type}_box-Opened" or "{type}_box-Closed".</summary>
    public static string BoxSpriteName(BONUS_BOX_TYPE type, bool opened) => $"{type}_box-{(opened ? OPENED : CLOSED)}";

    /// <summary>A game's icon sprite: "{name}_BonusIcon".</summary>
    public static string IconSpriteName(string bonusName) => bonusName + "_BonusIcon";

    /// <summary>
    /// The index a switch shows next: drawn among the <paramref name="count"/> names except the one
    /// at <paramref name="shown"/> (<paramref name="draw"/> in [0, count − 1)).
    /// </summary>
    public static int NextOther(int shown, int count, int draw) => count < 2 ? shown : draw >= shown ? draw + 1 : draw;

    /// <summary>
    /// Opens the box and switches its icons among <paramref name="names"/> until stopped, then shows
    /// <paramref name="result"/>, plays <paramref name="selectedSound"/>, waits a second and calls
    /// <paramref name="onComplete"/>. Sounds load under <paramref name="soundTag"/>.
    /// </summary>
    public void StartRandomSpin(IReadOnlyList<string> names, string result, string switchSound, string selectedSound, string soundTag, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(names);
        if (IsSpinning)
        {
            LogManager.sharedManager.LogWarnning($"{Object.Name}: the box is already spinning; a second spin is ignored");
            return;
        }

        IsSpinning = true;
        StartRoutine(Spin(names.Count > 0 ? names : [result], result, switchSound, selectedSound, soundTag, onComplete));
    }

    protected override void OnCreated()
    {
        gameIconSprite?.Object.SetActive(false);
        stopButton?.Object.SetActive(false);
        boxSprite?.Sprite = BoxSpriteName(boxType, opened: false);
        stopButton?.Clicked += OnStopPressed;
    }

    protected override void OnDestroyed() => stopButton?.Clicked -= OnStopPressed;

    private IEnumerator Spin(IReadOnlyList<string> names, string result, string switchSound, string selectedSound, string soundTag, Action? onComplete)
    {
        boxSprite?.Sprite = BoxSpriteName(boxType, opened: true);
        stopButton?.Object.SetActive(true);
        var shown = Engine.Random.Next(0, names.Count);
        Show(names[shown]);
        gameIconSprite?.Object.SetActive(true);
        yield return Wait.Seconds(intervalBetweenImages);
        while (!wasStopped && names.Count > 1)
        {
            Play(switchSound, soundTag);
            shown = NextOther(shown, names.Count, Engine.Random.Next(0, names.Count - 1));
            Show(names[shown]);
            yield return Wait.Seconds(intervalBetweenImages);
        }

        Show(result);
        Play(selectedSound, soundTag);
        yield return Wait.Seconds(RESULT_SECONDS);
        IsSpinning = false;
        onComplete?.Invoke();
    }

    private void Show(string name)
    {
        Shown.Add(name);
        gameIconSprite?.Sprite = IconSpriteName(name);
    }

    private static void Play(string sound, string tag)
    {
        if (sound.Length > 0)
        {
            SoundManager.instance?.playEffect(sound, tag);
        }
    }

    private void OnStopPressed(UiButton button)
    {
        wasStopped = true;
        button.Enabled = false;
    }
}
