using System.Numerics;
using Frelvik.Game.Debug.Autoplay;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>Leaves a path sack alone while it crosses, as a player who misses it would (a roaming sack waits for its press whatever).</summary>
    public bool LetSacksFly { get; set; }

    /// <summary>The button whose covers count as waiting screens: what a player at the machine wants to reach again.</summary>
    public string HomeButtonName { get; set; } = "SpinButton";

    /// <summary>
    /// Taps one screen that is open and waiting for the player, if there is one, and says whether it
    /// did. The screens are the automatic player's table (<see cref="WaitingScreens.Screens"/>), in
    /// its order: a free-spins package, the tier screens, the toolkit's top open screen (its close
    /// button, else its tappable background, or, with neither, its only button), then anything outside the HUD with a live button that covers the home button or any other
    /// touch area of the HUD (win screens, boxes, level-up, tutorials, free-spin screens): it
    /// is tapped at its centre, or where it covers. A blocker with no button is left alone. A running
    /// bonus game that waits for the player comes before all of these (balloons are popped), and a
    /// free-spins pick screen has its first package picked (its buttons are not named close), a cave
    /// choice has its first cave tapped once its caves answer, a pick-an-alien screen has its first alien tapped, a car race
    /// has its first hot rod picked and its summary collected, and the
    /// balance-tier tutorial's live continue button and the tier-up gift's collect are tapped; the collect-bonus
    /// wheel's spin button and its win screen's collect are tapped once they answer; a bonus picker
    /// has its box opened and stopped, or its reel spun.
    /// </summary>
    public bool TapWaitingScreen() => InOneLook(TapWaitingScreenNow);

    private bool TapWaitingScreenNow()
    {
        if ((PlaysDailyBonus && PlayDailyBonusWheel()) || TapStageUnlock() || PopBalloon() || PlayFrenzyBonus() || PlayRouletteBonus() || TapCollectWheel() || TapCave() || PickAlien() || PlayWolfPick() || PlayPhoenixPick() || TapCar() || PlayPickGame() || PlayMaze() || PlayStagedShows() || PlayCountAndJar() || PlayVaultOrRainbows() || PlayMoneyCatch3D() || PlayMonsterTruck() || PlayPinataOrSkeletons() || PlayBombsAway() || PlayCauldron() || PlayMegaBall() || PlayFrenzy3DBonus() || PlayDiscus() || PlayBamboBall() || PlayDiving() || PlayBowAndArrow() || PlayCatchTheDwarf() || PlayBubbles() || PlaySpaceGem() || PlayCutTheRope() || PlayDrumHero() || PlayBonusPickers())
        {
            return true;
        }

        if (LetSacksFly && FindAll<PathFlyingSack>().Exists(s => s.IsAlive && !s.m_sackWasPressed))
        {
            return false;
        }

        if (WaitingScreens.FindTap(Look(), HomeButtonName, WaitingScreens.Screens) is not { } tap)
        {
            return false;
        }

        Tapped.Add(tap.Tapped.Name);
        TappedScreens.Add((ScreenNameOf(tap.Tapped), TextsUnder(ScreenOf(tap.Tapped))));
        Tap(tap.Target);
        return true;
    }

    /// <summary>
    /// The screen of every tap on a waiting screen, in order: the name of the template copy the tapped
    /// button belongs to (its nearest object named "… (Clone)", else its topmost object), with the
    /// texts that screen showed when it was tapped.
    /// </summary>
    public List<(string Screen, List<string> Texts)> TappedScreens { get; } = [];

    /// <summary>
    /// Taps the pressable button that reads <paramref name="label"/> (a dialog's answer); waits for it
    /// to show and to stand still, as a player taps a button once it has come to rest (a press on a
    /// button still sliding or turning in is lifted off it).
    /// </summary>
    public void PressLabelled(string label)
    {
        (Vector2, Vector2)? last = null;
        RunUntil(
            () =>
            {
                if (Labelled(label) is not { } b || CoverOf(b) is not null)
                {
                    last = null;
                    return false;
                }

                var pose = PoseOf(b);
                var still = last == pose;
                last = pose;
                return still;
            },
            "a pressable button reading '" + label + "' at rest");
        Tap(Labelled(label)!);
    }

    /// <summary>The pressable, uncovered button that reads <paramref name="label"/> on itself or a child, if any.</summary>
    public Collider? Labelled(string label) =>
        FindAll<Collider>().FirstOrDefault(c => IsPressable(c) && Listens(c) && CoverOf(c) is null &&
            c.Object.GetAllInChildren<TextLabel>().Exists(t => t.Text == label));

    /// <summary>The texts shown under <paramref name="root"/>, quoted, at most a few.</summary>
    private static string TextsOf(Frelvik.Platform.Core.SceneObject root) =>
        "[" + string.Join(" | ", root.GetAllInChildren<TextLabel>().Select(t => t.Text).Where(t => !string.IsNullOrWhiteSpace(t)).Take(4).Select(t => "'" + t + "'")) + "]";

    private static Frelvik.Platform.Core.SceneObject ScreenOf(Frelvik.Platform.Core.SceneObject obj) => WaitingScreens.ScreenOf(obj);

    private static string ScreenNameOf(Frelvik.Platform.Core.SceneObject obj) => ScreenOf(obj).Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal);

    private static List<string> TextsUnder(Frelvik.Platform.Core.SceneObject root) =>
        [.. root.GetAllInChildren<TextLabel>().Select(t => t.Text).Where(t => !string.IsNullOrWhiteSpace(t))];

    private static bool Listens(Collider collider) => PlayerReach.Listens(collider);

    /// <summary>What the player sees that matters to a wait: the open toolkit screens, what covers the home button, its caption.</summary>
    private string DescribeScene()
    {
        var parts = new List<string>();
        if (ScreenManager.Slot.ValueOrNull is { } screens && screens.OpenScreens.Count > 0)
        {
            parts.Add("open screens: " + string.Join(", ", screens.OpenScreens.Where(s => s.IsAlive).Select(s => s.Object.Name + " " + TextsOf(s.Object))));
        }

        if (FindButton(HomeButtonName) is { } home)
        {
            var caption = home.Object.GetAllInChildren<TextLabel>().Select(t => t.Text).FirstOrDefault(t => !string.IsNullOrEmpty(t));
            parts.Add($"'{HomeButtonName}' {(IsPressable(home) ? "enabled" : "disabled")}, reads '{caption}'" +
                (CoverOf(home) is { } cover ? ", covered by '" + PathOf(cover.Object) + "'" : string.Empty));
        }
        else
        {
            parts.Add($"no active '{HomeButtonName}'");
        }

        if (Tapped.Count > 0)
        {
            parts.Add("last tapped: " + string.Join(", ", Tapped.TakeLast(5)));
        }

        if (Frelvik.Game.App.Startup.AppEnvironment.instance is { } app)
        {
            parts.Add("stage: " + (app.currentStage?.Object.Name ?? "none"));
        }

        if (Frelvik.Game.Content.AssetBundleManager.Slot.ValueOrNull is { } bundles)
        {
            parts.Add("bundles loaded: " + string.Join(", ", bundles.LoadedAssetBundles.Keys.Order(StringComparer.Ordinal)) + (bundles.isAnyAssetBundleLoading ? "; a bundle is loading" : string.Empty));
        }

        return string.Join("; ", parts);
    }
}
