/*
 * Runs the claim animation as a routine that OnClaim starts once there is a whole gem to pay and a
 * handler to pay it. GemFlight blocks input and launches the gems; LaunchGem plays a path tween
 * and a shrink chain side by side, and the end of the path calls OnGemArrived with the gem's
 * index. That index decides whether payment or closing follows, so both rely on gems landing in
 * launch order.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Machines.Screens.Tiers;

public sealed partial class BalanceTierSystemPopup
{
    public const int GEM_COUNT = 7;
    public const float GEM_INTERVAL = 0.1f;
    public const float GEM_FLIGHT_SECONDS = 1f;
    public const float CLOSE_DELAY = 0.2f;

    // Seven gems 0.1 s apart, 1 s each: the first arrival pays, the last (at 1.6 s) closes 0.2 s later.
    private IEnumerator GemFlight()
    {
        ScreenManager.Slot.ValueOrNull?.blockInput();
        isBlockingInput = true;
        gemAccumulatedProperty = fullPremiumCurrencyAmount;
        // Animates the property by name so that its setter rewrites the label;
        // fullPremiumCurrencyAmount keeps the amount for the report. The count reaches 0 at 0.75
        // s, before the first gem lands at 1 s.
        new Tween(this, 0.75f).Add(new LongProperty(nameof(gemAccumulatedProperty), 0)).Play();
        for (var k = 0; k < GEM_COUNT; k++)
        {
            LaunchGem(k);
            if (k < GEM_COUNT - 1)
            {
                yield return Wait.Seconds(GEM_INTERVAL);
            }
        }
    }

    private void LaunchGem(int k)
    {
        var gem = gemPrefab is null ? new SceneObject("Gem", Object) : Engine.Instantiate(gemPrefab, Object);
        gem.SetActive(true);
        var origin = premiumCurrencyGem?.Position ?? Object.Position;
        var start = origin with { Z = origin.Z - 4f };
        gem.Position = start;
        var popup = Object.Position;
        var depth = popup.Z - 4f;
        var path = new CatmullRomPath(
        [
            start,
            new Vector3(popup.X - 450f, popup.Y + 100f, popup.Z + depth),
            new Vector3(popup.X + 800f, popup.Y + 175f, popup.Z + depth),
            new Vector3(premiumCurrencyLabelLocation.X - 60f, premiumCurrencyLabelLocation.Y, premiumCurrencyLabelLocation.Z + depth),
        ]);
        var flight = new Tween(gem, GEM_FLIGHT_SECONDS).Add(new PathProperty(path));
        flight.OnComplete = _ => OnGemArrived(gem, k);
        flight.Play();
        // Delay and shrink add up to GEM_FLIGHT_SECONDS (0.75 + 0.25 = 1), so the gem is smallest
        // as it lands; change them together.
        var shrink = new TweenChain();
        shrink.AppendDelay(0.75f);
        var small = new Tween(gem, 0.25f).Add(new ScaleProperty(new Vector3(0.1f, 0.2f, 1f)));
        small.OnComplete = _ => PlaySound(gemCollect);
        shrink.Append(small);
        shrink.Play();
    }

    private void OnGemArrived(SceneObject gem, int k)
    {
        gem.Destroy();
        if (!IsAlive)
        {
            return;
        }

        if (k == 0 && !wasClaimPaid)
        {
            // Set before the handler runs, so OnClaim already refuses another claim by then.
            wasClaimPaid = true;
            GameAnalytics.Reporter?.reportEventWithStandardParameters(CLAIM_EVENT,
                [new KeyValuePair<string, string?>("premiumcoins", fullPremiumCurrencyAmount.ToString(CultureInfo.InvariantCulture))]);
            onClaimAction?.Invoke();
        }

        if (k == GEM_COUNT - 1)
        {
            StartRoutine(CloseAfterLastGem());
        }
    }

    /// <summary>
    /// ReleaseInput clears its flag, so the later call from OnDestroyed does nothing; that call
    /// counts when the popup goes mid-flight.
    /// </summary>
    private IEnumerator CloseAfterLastGem()
    {
        yield return Wait.Seconds(CLOSE_DELAY);
        ReleaseInput();
        CloseScreen();
    }
}
