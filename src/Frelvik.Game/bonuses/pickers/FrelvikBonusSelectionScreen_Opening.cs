using System.Globalization;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Pickers;

public sealed partial class FrelvikBonusSelectionScreen
{
    public const float LOADING_TIMEOUT = 60f;
    public const string LOADING_TEXT = "Loading...";

    /// <summary>The progress report that opens the loading screen; from the one after, it shows the percent.</summary>
    public const int LOADING_OPENS_AT_REPORT = 3;

    public const string LOAD_FAILED_TITLE = "Could Not Load Bonus";
    public const string LOAD_FAILED_MESSAGE = "Please check your internet connection";
    public const string LOAD_FAILED_BUTTON = "Try Again";
    public const float MUSIC_FADE_SECONDS = 1f;
    public const float CLOSE_DELAY = 0.1f;

    // Counts fetches, so that the answer of an earlier one cannot start a second game; the
    // progress reports of the running one; whether this fetch opened the loading screen.
    private int attempt;
    private int reports;
    private bool loadingShown;
    private bool destroyed;

    /// <summary>The picked game, once started.</summary>
    public AbstractBonus? PickedBonus { get; private set; }

    /// <summary>Fetches of the picked game's bundle so far (a retry makes another).</summary>
    public int Attempts => attempt;

    /// <summary>
    /// What the loading screen does at progress report <paramref name="report"/> (counted from 1)
    /// with <paramref name="progress"/> (0 to 1): opens at the third, shows the whole percent
    /// followed by "%" from the fourth on, nothing before.
    /// </summary>
    public static (bool Open, string? Text) LoadingStep(int report, float progress) => report switch
    {
        < LOADING_OPENS_AT_REPORT => (false, null),
        LOADING_OPENS_AT_REPORT => (true, null),
        _ => (false, PercentText(progress)),
    };

    /// <summary>The progress in whole percent followed by "%" (a fraction outside 0 to 1 is kept inside).</summary>
    public static string PercentText(float progress) =>
        ((int)MathF.Floor(Math.Clamp(float.IsNaN(progress) ? 0f : progress, 0f, 1f) * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>Fetches the bundle of <paramref name="bonusName"/>'s game and starts the game when it is there.</summary>
    public void OpenBonus(string bonusName)
    {
        if (destroyed || PickedBonus != null || HasEnded)
        {
            return;
        }

        pickedBonusName = bonusName ?? string.Empty;
        if (FrelvikBonusNames.BundleOf(pickedBonusName) is not { } bundle || AssetBundleManager.getAssetBundleConfigurations(bundle) == null)
        {
            LogManager.sharedManager.LogError($"{Object.Name}: the game '{pickedBonusName}' has no bundle in this build; the bonus score {scoreAmount} is paid as it is");
            HandBackPlainly();
            return;
        }

        var current = ++attempt;
        reports = 0;
        if (AssetBundleManager.Slot.ValueOrNull is not { } bundles)
        {
            LogManager.sharedManager.LogError($"{Object.Name}: no bundle manager to fetch '{bundle}'");
            Failed(current);
            return;
        }

        bundles.DownloadAssetBundle(bundle, p => Progress(current, p), () => Loaded(current, bundle), () => Failed(current));
    }

    protected override void OnDestroyed()
    {
        destroyed = true;
        if (loadingShown)
        {
            loadingShown = false;
            BonusLoading.Slot.ValueOrNull?.stopLoading();
        }

        // Once the picked game has the hand-back, it answers the machine; before that the picker
        // going away (the machine closing over it) pays the score it was given, once.
        if (PickedBonus == null)
        {
            base.OnDestroyed();
        }
    }

    private void Progress(int current, float progress)
    {
        if (current != attempt || destroyed)
        {
            return;
        }

        var (open, text) = LoadingStep(++reports, progress);
        if (open)
        {
            loadingShown = true;
            BonusLoading.Slot.ValueOrNull?.startLoading(LOADING_TIMEOUT, LOADING_TEXT, () => loadingShown = false);
        }
        else if (text != null && loadingShown)
        {
            BonusLoading.Slot.ValueOrNull?.SetLoadingScreneText(text);
        }
    }

    private void Loaded(int current, string bundle)
    {
        if (current != attempt || destroyed || PickedBonus != null)
        {
            return;
        }

        StopLoading();
        StartPickedBonus(bundle);
    }

    private void Failed(int current)
    {
        if (current != attempt || destroyed || PickedBonus != null)
        {
            return;
        }

        StopLoading();
        LogManager.sharedManager.LogWarnning($"{Object.Name}: the bundle of '{pickedBonusName}' could not be fetched; the player is asked to try again");
        var alert = DialogManager.Slot.ValueOrNull?.displayAlert(LOAD_FAILED_TITLE, LOAD_FAILED_MESSAGE, LOAD_FAILED_BUTTON, resourceRequestTag, AlertType.GENERAL, () => OpenBonus(pickedBonusName));
        if (alert == null)
        {
            // With no alert the player could not ask again: the bonus must not hang on it.
            LogManager.sharedManager.LogError($"{Object.Name}: the try-again alert could not be shown; the bonus score {scoreAmount} is paid as it is");
            HandBackPlainly();
        }
    }

    private void StopLoading()
    {
        if (loadingShown)
        {
            loadingShown = false;
            BonusLoading.Slot.ValueOrNull?.stopLoading();
        }
    }

    // The picked game, from its template under its bundle's name, with the picker's score, tag,
    // denomination and instructions flag; the picker's screen closes a moment later.
    private void StartPickedBonus(string bundle)
    {
        var template = ResourceManager.sharedManager.LoadPrefab(bundle, bundle);
        var made = template == null ? null : Engine.Instantiate(template, Object.Parent);
        var bonus = PickedGame.BonusOf(made);
        if (made == null || bonus == null)
        {
            LogManager.sharedManager.LogError($"{Object.Name}: the bundle '{bundle}' has no game to start; the bonus score {scoreAmount} is paid as it is");
            made?.Destroy();
            AssetBundleManager.Slot.ValueOrNull?.UnloadAssetBundle(bundle, AssetBundleManager.DEFAULT_HOLDER_KEY);
            HandBackPlainly();
            return;
        }

        PickedBonus = bonus;
        PickedGame.WhenClosed(made, bonus, null);
        bonus.ShouldShowInstructions = ShouldShowInstructions;
        bonus.SetResourceRequestTag(resourceRequestTag);
        bonus.SetBonusDenominator(bonusDenominator);
        bonus.StartBonus(scoreAmount, HandBackOf(bundle));
        SoundManager.instance?.fadeOutSecondryBackgroundMusic(MUSIC_FADE_SECONDS);
        StartRoutine(Tools.waitRoutine(CLOSE_DELAY, CloseScreen));
    }

    // The picked game's hand-back: it runs after the picker is gone, so it uses only what it holds.
    private Action<long> HandBackOf(string bundle) => win =>
    {
        AssetBundleManager.Slot.ValueOrNull?.UnloadAssetBundle(bundle, AssetBundleManager.DEFAULT_HOLDER_KEY);
        EndBonus(win);
    };

    // No game could be played: the picker closes and hands back the score it was given.
    private void HandBackPlainly()
    {
        var score = scoreAmount;
        SoundManager.instance?.crossInSpinSound();
        if (screen != null && !screen.isClosing)
        {
            screen.Close(() => EndBonus(score));
        }
        else
        {
            EndBonus(score);
            Object.Destroy();
        }
    }

    private void CloseScreen()
    {
        if (screen != null)
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }
    }
}
