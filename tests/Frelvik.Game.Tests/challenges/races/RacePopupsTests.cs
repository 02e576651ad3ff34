/*
 * Builds two race popups from registered templates on a headless engine and steps them frame by
 * frame. Product goes through the installed displayer factory to get a race display whose board
 * may carry the unlock overlay, while WinScreen instantiates the win screen directly and logs its
 * callbacks. xUnit creates the class anew for each case, so the rig, the service scope and the
 * machine object are never shared between cases. Templates and the factory must be registered
 * before either helper runs, which the constructor does.
 */
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.Races;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Challenges.Races;

/// <summary>
/// The races' popups from their built-in templates: the races-unlocked overlay over a locked board and
/// its sequence, and the sibling race's competition win screen with its buttons.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RacePopupsTests : IDisposable
{
    /// <summary>
    /// Field order matters: the rig opens its own service scope first and the scope below is opened
    /// on top of it.
    /// </summary>
    private readonly RaceRig rig = new();
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly SceneObject machine = new("Machine");

    public RacePopupsTests()
    {
        services.Install(RaceDisplayers.Slot, new ChallengeRaceDisplayers());
        ChallengeTemplates.Register(rig.Host.Engine);
    }

    /// <summary>
    /// Unwinds in reverse order, the inner scope before the rig that holds the outer one.
    /// </summary>
    public void Dispose()
    {
        services.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// Level, seen flag and installed manager are all in place before the display is created. The
    /// context does not carry the race, so the manager has to be in its slot by then.
    /// </summary>
    private FrelvikRaceSideExperienceDisplayer Product(int level, bool sawUnlock)
    {
        rig.Player.setLevel(level);
        var race = rig.Frelvik(subscribed: false);
        race.didSeeRaceUnlockExperienceUserPref = sawUnlock;
        services.Install(FrelvikRaceManager.Slot, race);
        var context = new SideExperienceDisplayerContext(new MachineSettings { machineTag = RaceRig.InBuild },
            new SideExperienceDisplayersManager.sideExperienceDisplayersDataPack { machine = machine, player = rig.Player }, false, false, false);
        return Assert.IsType<FrelvikRaceSideExperienceDisplayer>(RaceDisplayers.Slot.Value.CreateProductRace(context));
    }

    [Theory]
    [InlineData(15, false, true)]
    [InlineData(20, false, true)]
    [InlineData(25, true, false)]
    public void A_board_gets_the_unlock_overlay_until_the_player_saw_the_unlock(int level, bool sawUnlock, bool overlay)
    {
        var display = Product(level, sawUnlock);

        // The pattern is false for a missing overlay as well as for a destroyed one.
        Assert.Equal(overlay, display.raceUnlockedScript is { IsAlive: true });
        // Matches on the start of the name, so a suffix on the instantiated object does not
        // matter, and counts to catch a second overlay.
        Assert.Equal(overlay ? 1 : 0, machine.Children.Count(c => c.Name.StartsWith(FrelvikRaceUnlockedScript.PREFAB_NAME, StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_unlock_darkens_waits_3_s_shakes_fades_over_the_sound_bursts_and_removes_itself(bool withParticles)
    {
        var display = Product(25, sawUnlock: false);
        var overlay = display.raceUnlockedScript!;
        // Clearing both references stands for a template without particles; the sequence must
        // still run to its end.
        if (!withParticles)
        {
            overlay.frelvikRaceUnlockedParticles = null;
            overlay.frelvikRaceUnlockedParticlesBgSound = null;
        }

        // Read up front, as the sound's length sets how long the fade lasts.
        var fade = overlay.frelvikRaceUnlockedSound!.Length;
        var wiggle = FrelvikRaceUnlockedScript.WIGGLE_ROTATE_SECONDS * (FrelvikRaceUnlockedScript.WIGGLE_ITERATIONS + 1);
        display.raceManager.onFrelvikRaceUnlocked();
        // 2.75 s is 11 frames of 0.25 s, one frame short of the 3 s wait: the layer is already
        // dark but nothing has rotated yet.
        rig.Seconds(2.75);
        var waiting = (overlay.darkLayer!.Tint.A, overlay.Object.LocalRotation);
        // The first 0.25 s completes the wait, then come the shake and the fade, and 0.5 s is
        // slack of two frames. The overlay must still be alive here and goes only after
        // DESTROY_AFTER_SECONDS more.
        rig.Seconds(0.25 + wiggle + fade + 0.5);
        var burst = (overlay.IsAlive, overlay.frelvikRaceUnlockedParticles?.IsPlaying ?? false);
        rig.Seconds(FrelvikRaceUnlockedScript.DESTROY_AFTER_SECONDS);

        Assert.InRange(waiting.A, 0.3f, 0.5f);
        Assert.Equal(System.Numerics.Quaternion.Identity, waiting.LocalRotation);
        Assert.Equal((true, withParticles), burst);
        Assert.False(overlay.IsAlive);
        Assert.True(display.raceManager.didSeeRaceUnlockExperienceUserPref);
        Assert.Equal(0f, overlay.darkLayer.Tint.A);
    }

    /// <summary>
    /// Returns the screen with a list that records calls in order: "close" is the lobby's callback,
    /// "closed" the screen's own event. The delay and the missing share button are set before
    /// Create, and two frames run before the caller clicks.
    /// </summary>
    private (SceneObject Root, YaltorRaceWinScreen Win, List<string> Calls) WinScreen(float delay, bool share = true)
    {
        var root = rig.Host.Engine.Templates.Instantiate(YaltorRaceWinScreen.PREFAB_NAME)!;
        var win = root.Get<YaltorRaceWinScreen>()!;
        win.COLLECT_DELAY = delay;
        if (!share)
        {
            win.collectAndShareButtonObject!.Destroy();
            win.collectAndShareButtonObject = null;
        }

        var calls = new List<string>();
        win.Create(null, "You finished 2nd!", "1,250,000");
        win.OnClose = () => calls.Add("close");
        win.OnCollect = () => calls.Add("collect");
        win.OnCollectShare = () => calls.Add("share");
        root.Get<Screen>()!.onClose += _ => calls.Add("closed");
        rig.Host.RunFrames(2);
        return (root, win, calls);
    }

    /// <summary>
    /// Without a delay both entries appear within the click itself. With 0.5 s only "collect" does,
    /// and "closed" follows during the 1 s stepped afterwards.
    /// </summary>
    [Theory]
    [InlineData(0f, "collect,closed", "collect,closed")]
    [InlineData(0.5f, "collect", "collect,closed")]
    public void Collect_calls_the_lobby_once_and_closes_at_once_or_after_the_delay(float delay, string sameFrame, string later)
    {
        var (_, win, calls) = WinScreen(delay);
        var collect = win.collectButtonObject!.Get<UiButton>()!;

        collect.SimulateClick();
        var first = string.Join(',', calls);
        // A second click, made before or after the screen has closed, must not add another
        // "collect".
        collect.SimulateClick();
        rig.Seconds(1);

        Assert.Equal(sameFrame, first);
        Assert.Equal(later, string.Join(',', calls));
        Assert.Equal(("You finished 2nd!", "1,250,000"), (win.infoText, win.winText));
    }

    [Theory]
    [InlineData(true, "share,closed")]
    [InlineData(false, "close,closed")]
    public void Close_and_collect_and_share_call_the_lobby_and_a_template_without_share_offers_close_and_collect(bool share, string calls)
    {
        var (_, win, seen) = WinScreen(0f, share);

        (share ? win.collectAndShareButtonObject! : win.closeButtonObject!).Get<UiButton>()!.SimulateClick();

        // The lobby callback has to come before the screen's closed event.
        Assert.Equal(calls, string.Join(',', seen));
        Assert.Equal(share, win.collectAndShareButtonObject != null);
        Assert.NotNull(win.collectButtonObject);
    }
}
