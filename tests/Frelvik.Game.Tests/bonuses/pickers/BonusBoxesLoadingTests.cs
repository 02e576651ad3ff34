using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.Pickers;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Tests.Content;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Bonuses;

/// <summary>
/// The product picker fetching its drawn game's bundle from the in-process server through a
/// transfer that stalls: the loading screen opens at the third progress report and shows whole
/// percents from the fourth; the stalled fetch fails, the loading screen goes, and with no alert to
/// ask the player again the score is paid as it is, once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BonusBoxesLoadingTests
{
    [Fact]
    public void A_stalled_fetch_shows_the_loading_screen_from_the_third_report_and_without_an_alert_pays_the_score_once()
    {
        var bundles = FrelvikBonusNames.All.Select(n => (FrelvikBonusNames.BundleOf(n)!, 1)).ToArray();
        using var rig = AssetBundleManagerTests.Rig(bundles);
        var loading = new LoadingRecorder();
        using var services = GameServices.Scope().Install(BonusLoading.Slot, loading).Install(ScreenManager.Slot, new ScreenManager());
        foreach (var (bundle, _) in bundles)
        {
            rig.Publish(bundle);
        }

        rig.Downloads.StallAt = () => 0.4f;
        FrelvikBonusSelectionTemplates.Register(rig.Host.Engine);
        var machine = new SceneObject("Machine");
        var picker = rig.Host.Engine.Instantiate(rig.Host.Engine.Templates.Get(FrelvikBonusSelectionTemplates.TEMPLATE, FrelvikBonusSelectionTemplates.MachineTags[0])!, machine).Get<FrelvikBonusSelectionScreen>()!;
        var ended = new List<long>();
        picker.StartBonus(250, ended.Add);
        rig.Host.RunFrames(2);

        picker.quickBonusBox!.boxButton!.SimulateClick();
        picker.quickBonusBox.stopButton!.SimulateClick();
        rig.RunUntil(() => loading.Calls.Contains("40%"));
        Assert.Equal(["start 60 Loading...", "40%"], loading.Calls.Distinct().Take(2));
        Assert.Empty(ended);

        // The bundle manager gives a transfer up after two half-minutes without progress.
        rig.Host.RunFrames((int)(2.1 * Frelvik.Game.Content.AssetBundleManager.STALL_SECONDS * 60));
        Assert.Equal([250L], ended);
        Assert.Equal("stop", loading.Calls[^1]);
        Assert.Null(picker.PickedBonus);
        Assert.DoesNotContain(machine.Children, c => c.IsAlive);
    }

    private sealed class LoadingRecorder : IBonusLoading
    {
        public List<string> Calls { get; } = [];

        public void startLoading(float timeout, string? loadingText, Action? onTimeOutResponse) => Calls.Add($"start {timeout} {loadingText}");

        public void SetLoadingScreneText(string text) => Calls.Add(text);

        public void stopLoading() => Calls.Add("stop");
    }
}
