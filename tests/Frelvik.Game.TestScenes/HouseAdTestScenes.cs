using Frelvik.Game.App.Startup;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.MachineHub.Promotions;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Services;
using Frelvik.Game.Services.Ads;
using Frelvik.Game.Services.Promotions;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Ads;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The house interstitial over fv_goldenlines: the ad manager hands the house network's picture (the
/// local server's content/house_interstitial_goldenlines.png) to the machine, which opens
/// "InterstitialScreen" through its queue; the ad stands a while; Play Now opens the ad's link once
/// (recorded here) and closes it; a second one, of the jungle machine, is closed by its close button.
/// </summary>
public sealed class InterstitialTestScene : Frelvik.Platform.Hosting.TestScene
{
    private Machine machine = null!;
    private readonly List<Uri> opened = [];
    private int held;

    public override string? DefaultMachine => "fv_goldenlines";

    protected override void Create(SceneObject root)
    {
        var ads = HouseAdScene.Install(root, out machine);
        var kept = Tools.BrowserLauncher;
        Tools.BrowserLauncher = opened.Add;
        AddUntilStep("the machine opens with its HUD", () => machine.isSetUp && machine.machineGUI is not null, 300);
        AddStep("the house network's picture arrives for \"Level Up\"", () => ads.RaiseNetworkInterstitial(
            HouseAdScene.Picture(Engine, "house_interstitial_goldenlines.png"),
            new InterstitialData(AdManager.LEVEL_UP_PLACEMENT) { AdURL = "https://frelvik.example/games/goldenlines", to_app_id = "frelvik.goldenlines" }));
        AddUntilStep("the interstitial opens over the machine with the picture", () => HouseAdScene.Alive<InterstitialScreen>(Engine) is { picture.Enabled: true }, 120);
        AddUntilStep("the ad stands a while", () => ++held > 150, 200);
        AddStep("press Play Now", () => HouseAdScene.Alive<InterstitialScreen>(Engine)!.openAdButton!.SimulateClick());
        AddAssert("the ad's link opened once", () => opened.Count == 1 && opened[0].AbsoluteUri == "https://frelvik.example/games/goldenlines");
        AddUntilStep("the interstitial closes", () => HouseAdScene.Alive<InterstitialScreen>(Engine) is null, 120);
        AddStep("a second house ad arrives", () =>
        {
            held = 0;
            ads.RaiseNetworkInterstitial(HouseAdScene.Picture(Engine, "house_interstitial_jaguarways.png"), new InterstitialData(AdManager.NO_MORE_COINS_PLACEMENT) { AdURL = "https://frelvik.example/games/jaguarways" });
        });
        AddUntilStep("it shows a while", () => HouseAdScene.Alive<InterstitialScreen>(Engine) is { picture.Enabled: true } && ++held > 150, 300);
        AddStep("close it", () => HouseAdScene.Alive<InterstitialScreen>(Engine)!.closeButton!.SimulateClick());
        AddUntilStep("it closes without opening its link", () => HouseAdScene.Alive<InterstitialScreen>(Engine) is null && opened.Count == 1, 120);
        AddStep("the browser helper is given back", () => Tools.BrowserLauncher = kept);
    }
}

/// <summary>
/// The house sliding ad over fv_goldenlines: the "IconSlider" template with the local server's
/// content/house_slider_goldenlines.png waits outside the right edge, slides in for its 2 s until its
/// right side meets the view's edge, stands, and slides out again; the next one is pressed, opens its
/// link once and slides out in a second.
/// </summary>
public sealed class SlidingAdTestScene : Frelvik.Platform.Hosting.TestScene
{
    private readonly List<Uri> opened = [];
    private Machine machine = null!;
    private AdSlider? slider;
    private int held;

    public override string? DefaultMachine => "fv_goldenlines";

    protected override void Create(SceneObject root)
    {
        HouseAdScene.Install(root, out machine);
        var kept = Tools.BrowserLauncher;
        Tools.BrowserLauncher = opened.Add;
        AddUntilStep("the machine opens with its HUD", () => machine.isSetUp && machine.machineGUI is not null, 300);
        AddStep("a sliding ad arrives", () => slider = Slide("https://frelvik.example/games/goldenlines"));
        AddAssert("it waits just outside the right edge", () => slider!.Object.Position.X > slider.o_rightEdgeOfView.X);
        AddUntilStep("it slides in and stands at the edge", () => ++held > 180, 240);
        AddAssert("its right side is on the view's edge", () => MathF.Abs(slider!.Object.Position.X + (slider.o_BGBounds.Width / 2f) - slider.o_rightEdgeOfView.X) < 1f);
        AddStep("its time is up", () => slider!.hideSlider(KorvaneAdNetwork.SLIDE_SECONDS));
        AddUntilStep("it slides out and is released", () => !slider!.IsAlive, 240);
        AddStep("the next sliding ad arrives", () =>
        {
            held = 0;
            slider = Slide("https://frelvik.example/games/jaguarways");
        });
        AddUntilStep("it stands at the edge", () => ++held > 150, 200);
        AddStep("press it", () => slider!.btn_icon!.SimulateClick());
        AddAssert("its link opened once", () => opened.Count == 1 && opened[0].AbsoluteUri == "https://frelvik.example/games/jaguarways");
        AddUntilStep("it slides out in a second", () => !slider!.IsAlive, 90);
        AddStep("the browser helper is given back", () => Tools.BrowserLauncher = kept);
    }

    private AdSlider Slide(string link)
    {
        var made = Engine.Instantiate(Engine.Templates.Get(KorvaneAdNetwork.SLIDER_TEMPLATE)!).Get<AdSlider>()!;
        made.loadAd(HouseAdScene.Picture(Engine, "house_slider_goldenlines.png"), new AdData { AdURL = link, ImageURL = "house_slider_goldenlines.png" }, null);
        made.ShowSlider(KorvaneAdNetwork.SLIDE_SECONDS);
        return made;
    }
}

/// <summary>What the house ad scenes share: a machine with its promotions road over an ad manager, and the house templates.</summary>
internal static class HouseAdScene
{
    public const string Machine = "fv_goldenlines";

    public static AdManager Install(SceneObject root, out Machine machine)
    {
        var engine = root.Engine;
        HudPanelParts.Slot.Install(new HudPanelPortsInstaller.HudTemplateParts());
        var player = MachineTestScene.Install(engine, 5_000_000);
        var ads = new AdManager();
        AdManager.Slot.Install(ads);
        MachinePorts.Promotions.Install(new MachinePromotionsRoad());
        HouseAdTemplates.Register(engine);
        SceneSetup.CameraAndBackdrop(root);
        ScriptedSpins.Install().ScriptNextMachine([]);
        var stage = new SceneObject(Machine, root);
        stage.Add(new MachineSettings { machineTag = Machine });
        machine = new Machine { machineGUIPrefab = engine.Templates.Get(MachineHudTemplates.HUD) };
        stage.Add(machine);
        machine.setPlayer(player);
        return ads;
    }

    public static Picture Picture(Engine engine, string name) =>
        engine.Pictures.Decode(name, File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", name)))
        ?? throw new InvalidOperationException("the picture " + name + " cannot be read");

    public static T? Alive<T>(Engine engine)
        where T : Component => engine.FindAll<T>().FirstOrDefault(s => s.IsAlive && s.Object.ActiveInHierarchy);
}

/// <summary>
/// The desktop's stand-in ad networks over fv_goldenlines: the interstitial, a full-screen card of one
/// of the build's machines (its lobby face, title and symbols), stands a while and is closed by its
/// button; then the rewarded video, that machine's reels spinning under a ten-second countdown, watched
/// to the end. With <c>--arg show=video</c> only the video plays, for a look or a screenshot.
/// </summary>
public sealed class StandInAdsTestScene : Frelvik.Platform.Hosting.TestScene
{
    private Machine machine = null!;
    private StandInAds? ads;
    private int held;

    public override string? DefaultMachine => "fv_goldenlines";

    public override IReadOnlyList<Frelvik.Platform.Hosting.SceneArgument> Arguments => [new("show", "all", "what plays: all (the interstitial, then the video) or video")];

    protected override void Create(SceneObject root)
    {
        HouseAdScene.Install(root, out machine);
        var build = File.Exists(Frelvik.Game.App.Configuration.GameConfigLoader.DefaultPath)
            ? Frelvik.Game.App.Configuration.GameConfigLoader.Load(Frelvik.Game.App.Configuration.GameConfigLoader.DefaultPath, _ => { })
            : Frelvik.Game.App.Configuration.GameConfigLoader.BuiltIn();
        var events = new List<string>();
        AddUntilStep("the machine opens with its HUD", () => machine.isSetUp && machine.machineGUI is not null, 300);
        AddStep("the stand-in networks start", () =>
        {
            ads = new StandInAds(AdsScript.Parse("fill:0.5,watched", out _), AdCreatives.Of(build, Engine));
            ads.didDisplayInterstitial += l => events.Add("shown " + l);
            ads.didDismissInterstitial += l => events.Add("closed " + l);
            ads.didCompleteRewardedVideo += (l, _) => events.Add("watched " + l);
            ads.didDismissRewardedVideo += l => events.Add("video closed " + l);
        });
        if (Argument("show") != "video")
        {
            AddStep("an interstitial is asked for", () => ads!.showInterstitial(AdManager.LEVEL_UP_PLACEMENT));
            AddUntilStep("the machine's card fills the screen", () => ads!.isAnyViewVisible() && ++held > 150, 300);
            AddStep("close it", () => ads!.Shown!.CloseButton!.SimulateClick());
            AddAssert("it was shown and closed", () => events.SequenceEqual(["shown Level Up", "closed Level Up"]) && !ads!.isAnyViewVisible());
        }

        AddStep("a video is cached", () => ads!.cacheRewardedVideo(ChartboostVideoAdNetwork.LOCATION));
        AddUntilStep("the video is ready", () => ads!.hasRewardedVideo(ChartboostVideoAdNetwork.LOCATION), 120);
        AddStep("the video plays", () => ads!.showRewardedVideo(ChartboostVideoAdNetwork.LOCATION));
        AddUntilStep("its reels spin under the countdown", () => ads!.Shown is { RemainingSeconds: <= 6 }, 600);
        AddUntilStep("it is watched to the end and closes", () => ads!.Shown is null, 600);
        AddAssert("the network heard it watched, then closed", () => events.TakeLast(2).SequenceEqual(["watched Home Screen", "video closed Home Screen"]));
    }
}
