using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Pickers;

/// <summary>
/// The product's bonus picker, a bonus game that plays none itself: the player opens the regular
/// or the quick box, a game of that box's kind is drawn at once and revealed when the player stops
/// the box's icons, then its bundle is fetched (the loading screen shows from the third progress
/// report) and the game starts with the picker's score, tag, denomination and instructions flag.
/// The picker's screen closes 0.1 s later; the game's hand-back releases its bundle and reaches
/// the machine through the picker's hand-back. A failed fetch offers to try again as often as the
/// player asks. Loop thread only; the fetch answers through callbacks.
/// </summary>
public sealed partial class FrelvikBonusSelectionScreen : AbstractBonus
{
    public BonusSelectionBox? regularBonusBox { get; set; }

    public BonusSelectionBox? quickBonusBox { get; set; }

    public string BackgroundMusic { get; set; } = string.Empty;

    public string bonusIconSwitchSound { get; set; } = string.Empty;

    public string openChestSound { get; set; } = string.Empty;

    /// <summary>Kept with the picker's sounds; nothing plays it.</summary>
    public string bonusSelectedSound { get; set; } = string.Empty;

    public Screen? screen { get; private set; }

    /// <summary>The score the picked game is started with.</summary>
    public long scoreAmount { get; private set; }

    /// <summary>The drawn game's name; empty until a box was pressed.</summary>
    public string pickedBonusName { get; private set; } = string.Empty;

    /// <summary>The game drawn when a box was pressed; empty before.</summary>
    public string DrawnBonusName { get; private set; } = string.Empty;

    /// <summary>The box the player pressed; none before.</summary>
    public BonusSelectionBox? PressedBox { get; private set; }

    protected override void OnCreated() => screen = Object.Get<Screen>();

    protected override void OnStart()
    {
        SetBoxesEnabled(true);
        if (BackgroundMusic.Length > 0)
        {
            SoundManager.instance?.crossInBackgroundMusic(BackgroundMusic, resourceRequestTag);
        }
    }

    /// <summary>Keeps the score and lets the boxes be pressed.</summary>
    protected override void PlayBonus(long score)
    {
        scoreAmount = score;
        regularBonusBox?.boxButton?.Clicked += OnRegularBoxPressed;
        quickBonusBox?.boxButton?.Clicked += OnQuickBoxPressed;
    }

    /// <summary>A box was pressed: both boxes stop answering and the pressed one draws its game and spins to it.</summary>
    public void OnBoxPressed(BonusSelectionBox box)
    {
        ArgumentNullException.ThrowIfNull(box);
        if (PressedBox != null || HasEnded)
        {
            return;
        }

        PressedBox = box;
        SetBoxesEnabled(false);
        Play(openChestSound);
        var names = FrelvikBonusNames.Of(box.boxType);
        if (names.Count == 0)
        {
            LogManager.sharedManager.LogError($"{Object.Name}: the {box.boxType} box has no games; the bonus score {scoreAmount} is paid as it is");
            HandBackPlainly();
            return;
        }

        var result = DrawnBonusName = names[Engine.Random.Next(0, names.Count)];
        box.StartRandomSpin(names, result, bonusIconSwitchSound, openChestSound, resourceRequestTag, () => OpenBonus(result));
    }

    private void OnRegularBoxPressed(UiButton _) => OnBoxPressed(regularBonusBox!);

    private void OnQuickBoxPressed(UiButton _) => OnBoxPressed(quickBonusBox!);

    private void SetBoxesEnabled(bool enabled)
    {
        foreach (var box in new[] { regularBonusBox, quickBonusBox })
        {
            if (box?.boxButton is { } button)
            {
                button.Enabled = enabled;
            }
        }
    }

    private void Play(string sound)
    {
        if (sound.Length > 0)
        {
            SoundManager.instance?.playEffect(sound, resourceRequestTag);
        }
    }
}
