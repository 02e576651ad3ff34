/*
 * Steps the lucky call scene through ringing, answering, the check and collecting, and checks its
 * timing, its analytics report and its closing. Scene builds the whole setting: services first,
 * then the screen from its template, then Construct with the win and a recording HUD. The cases
 * press the scene's buttons and move the rig's clock, and they read progress from the Phase
 * string. ScriptedPhoneSocial and RecordingHud stand in for the log-in, the share and the coin
 * flight; they answer at once and record what was asked, so delays seen in these cases come from
 * the scene itself.
 */
using System.Collections;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Features.BoardGames.LuckyCall;
using Frelvik.Game.Features.BoardGames.LuckyCall.Themes;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Social;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Game.UI.Screens;
using Screen = Frelvik.Game.UI.Screens.Screen;

namespace Frelvik.Game.Tests.Features.BoardGames.LuckyCall;

/// <summary>
/// The product's phone scene on a stepped clock: four rings and the phone answers itself, an answer
/// during a ring lifts the handset 0.8 s later and stops further rings, the golden check's collect
/// reports the win, flies the coins with the scene's lifetime and drag and closes 3.5 s later, and
/// the share paths log in, share or give the collect back.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FVLuckyCallScreenTests
{
    private const long Win = 500_000;

    // Show 1.765 s, then each ring pass 0.31 + 1.2 + 0.155 + 1 s.
    private const double ShowSeconds = 1.765;
    private const double PassSeconds = 2.665;

    /// <summary>
    /// One phone scene with its own service scope, so the slots filled here do not carry over to
    /// the next case.
    /// </summary>
    private sealed class Scene : IDisposable
    {
        private readonly GameServicesScope services = GameServices.Scope();

        public Scene(bool hasSocial = false, string? myName = "Ada Quill")
        {
            Rig = new RareRewardDisplayRig();
            // Set before the screen is constructed, since the scene takes the name for the check
            // from here.
            Social.MyName = myName;
            services.Install(FVLuckyCallSocial.Slot, Social);
            var values = GameConfigLoader.BuiltIn();
            values.hasSocial = hasSocial;
            services.Install(GameConfig.Slot, new GameConfig(values));
            services.Install(ScreenManager.Slot, new ScreenManager());
            // The services above must be installed before the template is instantiated and
            // constructed, because the scene looks them up through their slots.
            var root = Rig.Engine.Instantiate(Rig.Engine.Templates.Get(LuckyCallTemplates.FV_SCREEN_TEMPLATE, LuckyCallTemplates.TAG)!);
            Call = root.Get<FVLuckyCallScreen>()!;
            Screen = root.Get<Screen>()!;
            // Counts closings instead of setting a flag, so a screen that closed twice would fail
            // the cases that expect 1.
            Screen.onClose += _ => Closed++;
            Call.Construct(Screen, null, Win, Hud);
        }

        public RareRewardDisplayRig Rig { get; }

        public ScriptedPhoneSocial Social { get; } = new();

        public RecordingHud Hud { get; } = new();

        public FVLuckyCallScreen Call { get; }

        public Screen Screen { get; }

        public int Closed { get; private set; }

        /// <summary>
        /// The turn is on the headset's parent, not on the headset object itself; it reads -90
        /// degrees once the handset is lifted.
        /// </summary>
        public float HandsetTurn => Call.m_PhoneHeadset!.Parent!.LocalEulerAngles.Z;

        /// <summary>Runs until the check's buttons have popped in.</summary>
        public void RunToCheck()
        {
            Rig.RunUntil(() => Call.Phase == "check");
            // Reaching the check phase is not enough to press a button: the buttons pop in during
            // the 2.5 s after it.
            Rig.Run(2.5);
        }

        public void Dispose()
        {
            // The rig goes first, while the services its scene uses are still installed.
            Rig.Dispose();
            services.Dispose();
        }
    }

    /// <summary>
    /// Each row holds the seconds into the first ring at which the player answers (null for never),
    /// the ring passes expected, and the seconds from the answer to the turned handset. A player's
    /// answer adds 0.8 s: 0.95 + 0.8 = 1.75.
    /// </summary>
    public static TheoryData<double?, int, double> Answers => new()
    {
        // Nobody answers: four passes, then the phone answers itself and the handset turns 0.5 + 0.15 + 0.3 s later.
        { null, 4, 0.95 },
        // An answer half a second into the first ring: no further pass; the handset turns 0.8 s later.
        { 0.5, 1, 1.75 },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_phone_rings_until_answered_or_four_times_and_lifts_the_handset_later_when_the_player_answered(double? answerInRing, int passes, double turned)
    {
        using var scene = new Scene();
        scene.Rig.RunUntil(() => scene.Call.Phase == "ringing");
        var answeredAt = 0.0;
        if (answerInRing is { } delay)
        {
            scene.Rig.Run(delay);
            scene.Call.m_PhoneAnswerButton!.SimulateClick();
            // No time passes between the click and this check, so the phase must change inside the
            // click.
            Assert.Equal("answered", scene.Call.Phase);
        }
        else
        {
            answeredAt = scene.Rig.RunUntil(() => scene.Call.Phase == "answered");
            // Measured from the start of ringing: 4 × 2.665 = 10.66 s, give or take 0.1 s.
            Assert.InRange(answeredAt, (PassSeconds * 4) - 0.1, (PassSeconds * 4) + 0.1);
        }

        // Brackets the lift: still not at -90 degrees 0.1 s before the expected time, and there
        // 0.05 s after it. For an unanswered phone that is 0.85 s and 1.0 s.
        scene.Rig.Run(turned - 0.1);
        Assert.NotEqual(-90f, scene.HandsetTurn, 1f);
        scene.Rig.Run(0.15);
        Assert.Equal(-90f, scene.HandsetTurn, 1f);
        // Time enough for two more passes, so a ring that had not been stopped would raise the
        // count checked next.
        scene.Rig.Run(PassSeconds * 2);

        Assert.Equal(passes, scene.Call.RingPasses);
        Assert.Equal(answerInRing is not null, scene.Call.m_didUserAnswerThePhone);
        Assert.False(scene.Call.m_PhoneAnswerButton!.Enabled);
    }

    [Fact]
    public void A_collect_reports_the_win_flies_the_coins_from_the_hud_and_closes_the_screen_three_and_a_half_seconds_later()
    {
        using var scene = new Scene();
        scene.RunToCheck();
        Assert.Equal("500,000", scene.Call.m_WinAmountText!.Text);
        // The coins fly on the collect, not when the check appears.
        Assert.Empty(scene.Hud.Shoots);

        scene.Call.m_CollectButton!.SimulateClick();
        // Only the first of the three presses may count. The single report with did_share False
        // and the missing share call below show that the other two did nothing.
        scene.Call.m_CollectAndShareButton!.SimulateClick();
        scene.Call.m_CollectButton.SimulateClick();
        // 3.4 s and then 0.2 s more put the close between 3.4 and 3.6 s after the press.
        scene.Rig.Run(3.4);
        Assert.Equal(0, scene.Closed);
        Assert.Equal("collecting", scene.Call.Phase);
        scene.Rig.Run(0.2);
        Assert.Equal("closing", scene.Call.Phase);
        // The closing phase takes time of its own, so the closed count and the end of the scene
        // object are read a second later.
        scene.Rig.Run(1);

        var (_, parameters) = Assert.Single(scene.Rig.Analytics.Events, e => e.Tag == LuckyCallScreen.EVENT_REPORT);
        Assert.Equal(("500000", "False"), (parameters["coin_reward"], parameters["did_share"]));
        Assert.Equal([(Win, 2.8f, 0.005f)], scene.Hud.Shoots);
        Assert.Equal(1, scene.Closed);
        Assert.False(scene.Call.IsAlive);
        // The avatar request comes from setting up the check; a plain collect adds neither a
        // log-in nor a share.
        Assert.Equal(["avatar"], scene.Social.Calls);
    }

    /// <summary>
    /// In order: logged in already, social build, log-in succeeds, share succeeds, the calls
    /// expected, and the did_share reported. A null there means that the press reports nothing and
    /// the collect comes back, as in the two rows whose log-in fails.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool, string[], string?> Shares => new()
    {
        { true, false, false, true, ["share 500000"], "True" },
        { true, false, false, false, ["share 500000"], "False" },
        { false, true, false, true, ["social login Lottery_Pomla"], null },
        { false, true, true, true, ["social login Lottery_Pomla", "share 500000"], "True" },
        { false, false, false, true, ["login"], null },
        { false, false, true, true, ["login", "report Lottery_Pomla", "details", "share 500000"], "True" },
    };

    // Logged in the press shares; otherwise the social log-in (with the social build) or the
    // Facebook log-in runs first. A failed or cancelled share still collects; a failed log-in gives
    // the collect button back and leaves the screen waiting.
    [Theory]
    [MemberData(nameof(Shares))]
    public void Collect_and_share_logs_in_when_needed_shares_and_collects_or_gives_the_collect_back(
        bool loggedIn, bool hasSocial, bool loginSucceeds, bool shareSucceeds, string[] calls, string? didShare)
    {
        using var scene = new Scene(hasSocial);
        scene.Social.LoggedIn = loggedIn;
        scene.Social.LoginSucceeds = loginSucceeds;
        scene.Social.ShareSucceeds = shareSucceeds;
        scene.RunToCheck();
        // Drops the avatar call made while the check was set up, so the list holds only what the
        // press causes.
        scene.Social.Calls.Clear();

        scene.Call.m_CollectAndShareButton!.SimulateClick();
        // Five seconds cover the 3.5 s from collect to close, so a press that collects has closed
        // the screen by now.
        scene.Rig.Run(5);

        Assert.Equal(calls, scene.Social.Calls);
        if (didShare is null)
        {
            Assert.DoesNotContain(scene.Rig.Analytics.Events, e => e.Tag == LuckyCallScreen.EVENT_REPORT);
            // After a failed log-in the player can still collect without sharing; the press below
            // proves that the button works and is not just enabled.
            Assert.True(scene.Call.m_CollectButton!.Enabled);
            Assert.Equal(0, scene.Closed);
            scene.Call.m_CollectButton.SimulateClick();
            scene.Rig.Run(5);
            // The second press is a plain collect, so from here on the row is checked like one
            // that reported False.
            didShare = "False";
        }

        var (_, parameters) = Assert.Single(scene.Rig.Analytics.Events, e => e.Tag == LuckyCallScreen.EVENT_REPORT);
        Assert.Equal(didShare, parameters["did_share"]);
        Assert.Equal(1, scene.Closed);
    }

    /// <summary>
    /// Both an empty and a null name show the default, but only null is logged as an error.
    /// </summary>
    public static TheoryData<string?, string, bool> Names => new()
    {
        { "Ada Quill", "Ada Quill", false },
        { "", FVLuckyCallScreen.DEFAULT_NAME, false },
        { null, FVLuckyCallScreen.DEFAULT_NAME, true },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void The_check_names_me_or_the_rising_star_and_logs_only_a_missing_name(string? myName, string shown, bool logged)
    {
        using var scene = new Scene(myName: myName);
        // The name is on the check's text from the start, so a moment is enough and the phone need
        // not be answered.
        scene.Rig.Run(0.1);

        Assert.Equal(shown, scene.Call.m_PlayerNameText!.Text);
        Assert.Equal(logged, scene.Rig.Errors.Any(e => e.Contains("SocialPlayerManagerMe.Name is NULL", StringComparison.Ordinal)));
        Assert.Contains("avatar", scene.Social.Calls);
    }

    // With no Facebook SDK here the run's way to Facebook shares the "fv_luckycall" link of the win
    // and fails it, and both log-ins fail at once, so the scene gives the collect back.
    [Fact]
    public void The_runs_way_to_facebook_fails_the_fv_luckycall_share_and_both_log_ins_at_once()
    {
        using var rig = new RareRewardDisplayRig();
        using var services = GameServices.Scope();
        services.Install(FacebookManager.Slot, new FacebookManager());
        StubCalls.Clear();
        var social = new FacebookFVLuckyCallSocial();
        var ends = new List<string>();

        social.ShareFVLuckyCallWin(Win, () => ends.Add("shared"), () => ends.Add("share failed"));
        social.login(null, () => ends.Add("logged in"), () => ends.Add("login failed"));
        social.requestFacebookLogin(FVLuckyCallScreen.LOGIN_PLACEMENT, _ => ends.Add("social logged in"), () => ends.Add("picture"), () => ends.Add("name"), () => ends.Add("social login failed"));

        // No clock is stepped between the calls and this check, so each failure came back within
        // its own call, in the order the calls were made. The picture and name callbacks must not
        // fire.
        Assert.Equal(["share failed", "login failed", "social login failed"], ends);
        Assert.False(social.isLoggedIn());
        Assert.Equal($"{RareRewardDisplayRig.Host}/facebook/og.php?type=fv_luckycall&win=500000", FacebookManager.FVLuckyCallShareLink(Win));
    }

    /// <summary>A phone scene's way to Facebook whose log-ins and share answer as set, recording what was asked.</summary>
    internal sealed class ScriptedPhoneSocial : IFVLuckyCallSocial
    {
        public bool LoggedIn { get; set; }

        public bool LoginSucceeds { get; set; }

        public bool ShareSucceeds { get; set; } = true;

        public string? MyName { get; set; }

        public List<string> Calls { get; } = [];

        public bool isLoggedIn() => LoggedIn;

        /// <summary>
        /// Fails whatever the settings, so the last row of Shares also shows that missing details
        /// do not stop the share.
        /// </summary>
        public void getFacebookDetails(IPlayer? player, Action<string?, string?> onRequestComplete, Action onFailure)
        {
            Calls.Add("details");
            onFailure();
        }

        public void login(IPlayer? player, Action onSuccess, Action onFailure)
        {
            Calls.Add("login");
            // Set before the callback runs, so a scene that asks isLoggedIn from inside it gets
            // the new state.
            LoggedIn = LoginSucceeds;
            (LoginSucceeds ? onSuccess : onFailure)();
        }

        public void reportFBLogin(IPlayer? player, string placement) => Calls.Add("report " + placement);

        /// <summary>
        /// The amount is recorded before the answer, so a failed share appears in Calls just like
        /// one that went through.
        /// </summary>
        public void ShareFVLuckyCallWin(long winAmount, Action onSuccess, Action onError)
        {
            Calls.Add("share " + winAmount);
            (ShareSucceeds ? onSuccess : onError)();
        }

        public void SetAvatarSprite(SceneObject? avatarSprite, Renderable? facebookAvatarSprite) => Calls.Add("avatar");

        public void requestFacebookLogin(string source, Action<long> onLoginSuccess, Action onFbPicReceived, Action onFbNameReceived, Action onLoginFailure)
        {
            Calls.Add("social login " + source);
            if (!LoginSucceeds)
            {
                // A failed log-in leaves LoggedIn as it was and sends neither picture nor name.
                onLoginFailure();
                return;
            }

            // The state changes first, then picture and name arrive, and success comes last, so
            // the scene has had all three when it goes on to share.
            LoggedIn = true;
            onFbPicReceived();
            onFbNameReceived();
            onLoginSuccess(0);
        }
    }

    /// <summary>The HUD's controls with a coin shoot that records its amount, lifetime and drag and ends at once.</summary>
    internal sealed class RecordingHud : IMachineHudControls, ILuckyCallCoinShooter
    {
        /// <summary>
        /// An entry is added when the shoot's routine is stepped, not when it is merely created.
        /// </summary>
        public List<(long Coins, float Lifetime, float Drag)> Shoots { get; } = [];

        public void setButtonsToInSpinState(bool inSpin, MachineType machineType, bool enableStopSpin)
        {
        }

        public void DisableSpinButton()
        {
        }

        public void EnableSpinButton()
        {
        }

        public IEnumerator WaitForMachineIntro()
        {
            // Ends on the first step, so anything waiting for the intro goes on without delay.
            yield break;
        }

        /// <summary>
        /// An iterator: nothing in it runs until the scene steps the routine. The first step
        /// records the shoot, calls onComplete if there is one and ends, so the flight adds no time
        /// to the 3.5 s before the close.
        /// </summary>
        public IEnumerator runCoinShootAnimation(long coinAmount, SceneObject source, Action? onComplete, float startLifeTime, float forceFieldDrag)
        {
            Shoots.Add((coinAmount, startLifeTime, forceFieldDrag));
            onComplete?.Invoke();
            yield break;
        }
    }
}
