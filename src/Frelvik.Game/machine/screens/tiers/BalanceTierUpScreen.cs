using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens.Tiers;

/// <summary>
/// The tier-up gift: a gift box flies in from the HUD's tier bar, shakes and opens (3.7 s and a
/// frame, collect disabled meanwhile); collect counts the tier's reward (the last entry of the
/// tier-up list for the tier, 0 without one), pulses it and closes; after the close "TIER_UP" is
/// reported and <see cref="onScreenCompletion"/> gets the reward, which the machine pays.
/// </summary>
public sealed partial class BalanceTierUpScreen : Component
{
    public const string TEMPLATE = "TierUpScreen";
    public const string TIER_UP_EVENT = "TIER_UP";

    private long coinsValue;
    private bool completed;

    public Screen? popup { get; set; }

    public UiButton? collectButton { get; set; }

    public SceneObject? gift { get; set; }

    public SceneObject? giftClosed { get; set; }

    public SceneObject? giftTop { get; set; }

    public SceneObject? giftBottom { get; set; }

    public SceneObject? coins { get; set; }

    public SceneObject? title { get; set; }

    public SceneObject? rays { get; set; }

    public SceneObject? glow { get; set; }

    public SceneObject? coinsLabel { get; set; }

    public TextLabel? coinsAmount { get; set; }

    /// <summary>Where the gift's flight ends (x, y; z is added to the gift's depth).</summary>
    public Vector3 splineEndPosition { get; set; }

    /// <summary>Runs with the reward when the count starts (the machine counts the shown balance up).</summary>
    public event Action<long>? onCoinsCount;

    public string? winSound { get; set; }

    public string? collectSound { get; set; }

    public Vector3 giftStartPos { get; private set; }

    public int currentTier { get; private set; }

    public Action<long>? onScreenCompletion { get; private set; }

    public long winAmount { get; private set; }

    /// <summary>True once the entrance has ended and collect can be pressed.</summary>
    public bool isWaitingForCollect { get; private set; }

    /// <summary>The shown reward; setting it writes it group-separated.</summary>
    public long CoinsValue
    {
        get => coinsValue;
        set
        {
            coinsValue = value;
            coinsAmount?.Text = Tools.getNumericFormatString(value);
        }
    }

    public float fontWidth
    {
        get => coinsAmount?.Box.X ?? 0f;
        set => coinsAmount?.Box = coinsAmount.Box with { X = value };
    }

    public float fontHeight
    {
        get => coinsAmount?.Box.Y ?? 0f;
        set => coinsAmount?.Box = coinsAmount.Box with { Y = value };
    }

    /// <summary>Starts the entrance at <paramref name="tierButtonPos"/>; <paramref name="onComplete"/> gets the reward after the screen has closed.</summary>
    public void startAnimation(int newTier, Vector3 tierButtonPos, Action<long>? onComplete)
    {
        onScreenCompletion = onComplete;
        currentTier = newTier;
        giftStartPos = tierButtonPos;
        StartRoutine(Entrance());
    }

    /// <summary>The reward of <paramref name="tier"/>: the coins of the last pair naming it in the tier-up list; 0 without one.</summary>
    public static long RewardFor(int tier, IEnumerable<KeyValuePair<int, long>>? rewards)
    {
        long reward = 0;
        foreach (var pair in rewards ?? [])
        {
            if (pair.Key == tier)
            {
                reward = pair.Value;
            }
        }

        return reward;
    }

    protected override void OnCreated()
    {
        popup ??= Object.Get<Screen>();
        collectButton?.Clicked += OnCollect;
    }

    protected override void OnDestroyed()
    {
        collectButton?.Clicked -= OnCollect;

        // A screen taken away before its close (the stage left) still hands back what was collected.
        Complete(report: false);
    }

    private void OnCollect(UiButton button)
    {
        if (!isWaitingForCollect)
        {
            return;
        }

        isWaitingForCollect = false;
        StartRoutine(Collect());
    }

    private void Complete(bool report)
    {
        if (completed)
        {
            return;
        }

        completed = true;
        if (onScreenCompletion is not { } done)
        {
            return;
        }

        if (report)
        {
            GameAnalytics.Reporter?.reportEventWithStandardParameters(TIER_UP_EVENT,
            [
                new KeyValuePair<string, string?>("coin_reward", winAmount.ToString(CultureInfo.InvariantCulture)),
                new KeyValuePair<string, string?>("tier_num", currentTier.ToString(CultureInfo.InvariantCulture)),
            ]);
        }

        done(winAmount);
    }

    private static void PlaySound(string? clip)
    {
        if (!string.IsNullOrEmpty(clip))
        {
            SoundManager.Slot.ValueOrNull?.playEffect(clip);
        }
    }

    private static List<KeyValuePair<int, long>>? Rewards => AppSettingsManager.Slot.ValueOrNull?.BalanceTierUpDefinitionsList;
}
