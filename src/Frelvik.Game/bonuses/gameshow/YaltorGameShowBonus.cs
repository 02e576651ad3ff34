/*
 * Runs a show of doors with random prizes as one long routine and hands one prize back as the
 * bonus result. OnCreated finds the labels and turns the buttons off; PlayBonus starts Show, which
 * goes through welcome, doors and choices, and leaves the finish to EndScreen. Button handlers
 * only set welcomePressed or PlayerAction, and Show waits on those values. Each button is live
 * only while its answer is awaited. Missing clips, markers, sounds or buttons are passed over, so
 * the routine still reaches EndBonus.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.GameShow;

/// <summary>
/// A television game show: behind each door a prize of 100 to 610 drawn anew; after each door the
/// player takes that prize or gives it up for the next door, and the last door's prize must be
/// taken. The prize taken is handed back, whatever score the show was started with (the machine
/// pays it like any bonus score). A template without doors plays one, logged. Main thread only.
/// </summary>
public sealed class YaltorGameShowBonus : AbstractBonus
{
    /// <summary>
    /// Clip names are looked up exactly, case included, in the ShowClips of the panels or the door.
    /// They must be the names the template adds its clips under, or the step is logged and passes
    /// without movement.
    /// </summary>
    public const string SHOW_WELCOME = "YGS_ShowWelcomeScreen_Anim";
    public const string HIDE_WELCOME = "YGS_HideWelcomeScreen_Anim";
    public const string REWARD_SHOW = "YGS_RewardShow_Anim";
    public const string SHOW_BUTTONS = "YGS_ShowButtons_Anim";
    public const string BUTTONS_HIGHLIGHT = "YGS_ButtonsHighLight_Anim";
    public const string HIDE_BUTTONS = "YGS_HideButtons_Anim";
    public const string SHOW_END = "YGS_ShowEndScreen_Anim";
    public const string DOOR_OPEN = "YGS_DoorOpen_Anim";
    public const string DOOR_CLOSE = "YGS_DoorClose_Anim";
    /// <summary>
    /// Serves both as the trigger sent to the host's animator and as the name of the state the
    /// template builds for it.
    /// </summary>
    public const string IDLE = "Idle";
    public const string ACTION = "Action";
    public const string WALK = "Walk";
    public const float WELCOME_PAUSE_SECONDS = 2f;
    public const float REMINDER_SECONDS = 2f;
    public const float LAST_DOOR_PAUSE_SECONDS = 1f;
    public const float WALK_SECONDS = 2f;
    public const float MUSIC_FADE_SECONDS = 1f;
    /// <summary>
    /// The template's small chest has a lid 105 wide, so a step of 120 leaves 15 between neighbours
    /// in the passed row.
    /// </summary>
    public const float MARKER_SPACING = 120f;

    /// <summary>
    /// Local to this component's own object, not to a door. The template places that object so that
    /// this point falls on the centre of the door in play.
    /// </summary>
    public static readonly Vector3 BigMarkerPosition = new(376f, 400f, 0.4f);
    /// <summary>
    /// Added to the track's position after each door passed, so it must be the template's door
    /// spacing with the sign turned.
    /// </summary>
    public static readonly Vector3 WalkStep = new(-649f, 0f, 0f);

    /// <summary>
    /// Set by OnWelcome and polled by Show, which clears it before it starts listening.
    /// </summary>
    private bool welcomePressed;

    public UiButton? m_WelcomePlayBtn { get; set; }

    public UiButton? m_TakeWinBtn { get; set; }

    public UiButton? m_NextDoorBtn { get; set; }

    public UiButton? m_EndRewardCollectBtn { get; set; }

    /// <summary>The host's animator, moved by the triggers "Idle", "Action" and "Walk".</summary>
    public Animator? m_HostAnimator { get; set; }

    public ShowClips? m_GuiAnimation { get; set; }

    /// <summary>One clip player per door, in door order; their count is the number of doors.</summary>
    public List<ShowClips> m_SectionAnimations { get; set; } = [];

    public SceneObject? m_MovingContentObject { get; set; }

    public SceneObject? m_DoorsLeftTextObject { get; set; }

    public SceneObject? m_BigRewardTextObject { get; set; }

    public SceneObject? m_EndRewardTextObject { get; set; }

    public SceneObject? m_PreviousRewardsHolder { get; set; }

    /// <summary>The prize tiers' markers, lowest tier first.</summary>
    public List<RewardPrefabs> m_Rewards { get; set; } = [];

    public string m_SoundLoop { get; set; } = string.Empty;

    public string m_SoundWelcome { get; set; } = string.Empty;

    public string m_SoundScore { get; set; } = string.Empty;

    public string m_SoundClick { get; set; } = string.Empty;

    public string m_DoorOpenSound { get; set; } = string.Empty;

    public string m_LastDoorSound { get; set; } = string.Empty;

    public string m_LetsPlaySound { get; set; } = string.Empty;

    public string m_WowSound { get; set; } = string.Empty;

    public string m_AmazingSound { get; set; } = string.Empty;

    public string m_CongratulationsSound { get; set; } = string.Empty;

    public string m_ChooseSound { get; set; } = string.Empty;

    public string m_ThirdTimeSound { get; set; } = string.Empty;

    public string m_LuckyDaySound { get; set; } = string.Empty;

    /// <summary>
    /// Filled once in OnCreated from the two sound names; changing those names later does not alter
    /// this list.
    /// </summary>
    public List<string> m_ReactionSounds { get; private set; } = [];

    public TextLabel? m_DoorsLeftText { get; private set; }

    public TextLabel? m_RewardText { get; private set; }

    public TextLabel? m_EndRewardText { get; private set; }

    public Screen? m_Screen { get; private set; }

    public PLAYER_ACTION PlayerAction { get; private set; }

    /// <summary>
    /// Counts the door in play as well: with three doors it reads 3, 2, 1 and stays at 1 on the
    /// last door.
    /// </summary>
    public int DoorsLeft { get; private set; }

    /// <summary>The door being played (−1 before the first).</summary>
    public int CurrentDoor { get; private set; } = -1;

    /// <summary>The prizes behind the doors opened so far, in order.</summary>
    public List<int> Prizes { get; } = [];

    /// <summary>The prize handed back once the show has ended (−1 before).</summary>
    public int HandedBack { get; private set; } = -1;

    /// <summary>The sounds the show played, by name, in order.</summary>
    public List<string> SoundsPlayed { get; } = [];

    /// <summary>The host's triggers, in order.</summary>
    public List<string> HostTriggers { get; } = [];

    /// <summary>Whether the show waits for the take-or-next choice.</summary>
    public bool AwaitsChoice { get; private set; }

    public bool AwaitsWelcome { get; private set; }

    public bool AwaitsCollect { get; private set; }

    /// <summary>
    /// At least 1, so Show runs its loop even with an empty list; the clip player for that one door
    /// is then null.
    /// </summary>
    public int Doors => Math.Max(1, m_SectionAnimations.Count);

    /// <summary>A door's prize for a draw in [10, 62): ten times the draw.</summary>
    public static int PrizeOf(int draw) => 10 * draw;

    /// <summary>The prize tier: below 250 → 0, to 399 → 1, to 524 → 2, from 525 → 3.</summary>
    public static int TierOf(int prize) => prize switch
    {
        < 250 => 0,
        < 400 => 1,
        < 525 => 2,
        _ => 3,
    };

    /// <summary>
    /// Needs the object properties to be assigned already. All four buttons are switched off here
    /// and come on only through Listen, so a press during an animation has no effect.
    /// </summary>
    protected override void OnCreated()
    {
        m_ReactionSounds = [m_WowSound, m_AmazingSound];
        m_DoorsLeftText = TextOf(m_DoorsLeftTextObject);
        m_RewardText = TextOf(m_BigRewardTextObject);
        m_EndRewardText = TextOf(m_EndRewardTextObject);
        m_Screen = BonusScreenClose.ScreenOf(this);
        foreach (var button in new[] { m_WelcomePlayBtn, m_TakeWinBtn, m_NextDoorBtn, m_EndRewardCollectBtn })
        {
            button?.Enabled = false;
        }
    }

    protected override void PlayBonus(long score)
    {
        LogManager.sharedManager.Log($"{Object.Name}: the show draws its own prizes; the spin's score {score} is not shown");
        if (m_SectionAnimations.Count == 0)
        {
            LogManager.sharedManager.LogError($"{Object.Name}: the show has no doors; it plays one");
        }

        m_Screen ??= BonusScreenClose.ScreenOf(this);
        StartRoutine(Show());
    }

    /// <summary>
    /// Takes a label on the holder itself before one among its children. Inactive children count
    /// too, because the panels are still hidden when OnCreated asks.
    /// </summary>
    private static TextLabel? TextOf(SceneObject? holder) => holder?.Get<TextLabel>() ?? holder?.GetInChildren<TextLabel>(includeInactive: true);

    private static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The show's whole course, one yield per wait. Prize, reaction sound and walking sound all
    /// draw from Engine.Random, so adding or moving a draw changes the prizes that follow for a
    /// given random sequence.
    /// </summary>
    private IEnumerator Show()
    {
        var doors = Doors;
        DoorsLeft = doors;
        m_DoorsLeftText?.Text = Digits(doors);
        if (m_SoundLoop.Length > 0)
        {
            SoundManager.instance?.crossInBackgroundMusic(m_SoundLoop, resourceRequestTag);
        }

        Play(m_SoundWelcome);
        yield return PlayAndWait(m_GuiAnimation, SHOW_WELCOME);

        welcomePressed = false;
        AwaitsWelcome = true;
        Listen(m_WelcomePlayBtn, OnWelcome, true);
        // Without this check the wait below would never end if the button is absent or hidden. It
        // must come after the welcome clip, which is what reveals the button.
        if (!Shown(m_WelcomePlayBtn))
        {
            LogManager.sharedManager.LogError($"{Object.Name}: the welcome screen shows no play button; the show starts without it");
            welcomePressed = true;
        }

        yield return Wait.Until(() => welcomePressed);
        Listen(m_WelcomePlayBtn, OnWelcome, false);
        AwaitsWelcome = false;

        Host(ACTION);
        Play(m_LetsPlaySound);
        yield return PlayAndWait(m_GuiAnimation, HIDE_WELCOME);
        yield return Wait.Seconds(WELCOME_PAUSE_SECONDS);

        for (var i = 0; i < doors; i++)
        {
            CurrentDoor = i;
            Host(IDLE);
            var last = i == doors - 1;
            var prize = PrizeOf(Engine.Random.Next(10, 62));
            Prizes.Add(prize);
            var tier = TierOf(prize);
            // The prize is put in place before the door opens, hidden by the leaf, so that the
            // opening clip uncovers it. Templates are inactive, hence the SetActive on the copy.
            var big = Marker(tier, big: true) is { } bigTemplate ? Engine.Instantiate(bigTemplate, Object) : null;
            if (big is not null)
            {
                big.LocalPosition = BigMarkerPosition;
                big.SetActive(true);
            }

            var door = i < m_SectionAnimations.Count ? m_SectionAnimations[i] : null;
            Play(m_DoorOpenSound);
            yield return PlayAndWait(door, DOOR_OPEN);

            // The text is set before the clip that reveals the reward panel, so the player does
            // not see the previous prize.
            m_RewardText?.Text = Digits(prize);
            Host(ACTION);
            m_GuiAnimation?.Play(last ? REWARD_SHOW : SHOW_BUTTONS);
            Play(m_ReactionSounds.Count > 0 ? m_ReactionSounds[Engine.Random.Next(0, m_ReactionSounds.Count)] : string.Empty);
            yield return WaitFor(m_GuiAnimation);
            Host(IDLE);

            // The last door offers no choice: its prize goes straight to the end screen, and the
            // break leads to the music fade after the loop.
            if (last)
            {
                yield return Wait.Seconds(LAST_DOOR_PAUSE_SECONDS);
                yield return EndScreen(prize);
                break;
            }

            // Must be cleared before listening; the NEXT_DOOR left from the door before would end
            // the wait at once.
            PlayerAction = PLAYER_ACTION.NONE;
            AwaitsChoice = true;
            Listen(m_TakeWinBtn, OnTake, true);
            Listen(m_NextDoorBtn, OnNext, true);
            // This clip and the reminder run beside the wait, so the player can choose without
            // sitting through either.
            m_GuiAnimation?.Play(BUTTONS_HIGHLIGHT);
            StartRoutine(Reminder());
            yield return Wait.Until(() => PlayerAction != PLAYER_ACTION.NONE);
            AwaitsChoice = false;
            Listen(m_TakeWinBtn, OnTake, false);
            Listen(m_NextDoorBtn, OnNext, false);
            Play(m_SoundClick);

            // Taking the prize leaves the routine here, so this branch fades the music itself
            // instead of reaching the fade after the loop.
            if (PlayerAction == PLAYER_ACTION.TAKE_WIN)
            {
                yield return PlayAndWait(m_GuiAnimation, HIDE_BUTTONS);
                yield return EndScreen(prize);
                SoundManager.instance?.fadeOutSecondryBackgroundMusic(MUSIC_FADE_SECONDS);
                yield break;
            }

            DoorsLeft--;
            m_DoorsLeftText?.Text = Digits(DoorsLeft);
            if (Marker(tier, big: false) is { } smallTemplate && m_PreviousRewardsHolder is { } holder)
            {
                var small = Engine.Instantiate(smallTemplate, holder);
                // The offset follows the door index: door 0's marker stands at 0, door 1's at 120.
                small.LocalPosition = new Vector3(i * MARKER_SPACING, 0f, 0f);
                small.SetActive(true);
                TextOf(small)?.Text = Digits(prize);
            }

            door?.Play(DOOR_CLOSE);
            m_GuiAnimation?.Play(HIDE_BUTTONS);
            Play(m_SoundClick);
            // Door and panel move together, and the wait lasts until both are done. Only then is
            // the big marker destroyed, since until the leaf has closed it is still in view.
            yield return Wait.While(() => door?.IsPlaying == true || m_GuiAnimation?.IsPlaying == true);
            big?.Destroy();
            // Starts true when there is no track to move, so the wait at the end of the loop
            // passes at once; otherwise the tween's completion sets it.
            var walked = m_MovingContentObject is null;
            if (m_MovingContentObject is { } scenery)
            {
                Engine.Tweens().Play(new Tween(scenery, WALK_SECONDS) { Ease = Ease.SineInOut, OnComplete = _ => walked = true }
                    .Add(new LocalPositionProperty(WalkStep, isRelative: true)));
            }

            Host(WALK);
            // True when the next door is the last. With three doors, i = 1 plays the last-door
            // sound, while i = 0 plays the lucky-day sound in half the cases and nothing in the
            // rest. The third-time sound needs i = 1 in a show of four doors or more.
            if (doors == i + 2)
            {
                Play(m_LastDoorSound);
            }
            else if (Engine.Random.Next(0, 2) == 0)
            {
                Play(i == 1 ? m_ThirdTimeSound : m_LuckyDaySound);
            }

            yield return Wait.Until(() => walked);
        }

        SoundManager.instance?.fadeOutSecondryBackgroundMusic(MUSIC_FADE_SECONDS);
    }

    /// <summary>
    /// Runs beside Show and checks again after its pause, so it stays silent if the player has
    /// chosen in the meantime.
    /// </summary>
    private IEnumerator Reminder()
    {
        yield return Wait.Seconds(REMINDER_SECONDS);
        if (AwaitsChoice && PlayerAction == PLAYER_ACTION.NONE)
        {
            Play(m_ChooseSound);
        }
    }

    /// <summary>
    /// Shows the prize, waits for the collect press, and ends the bonus from the callback given to
    /// the screen's closing. The routine finishes only after EndBonus has been called, so the
    /// caller's music fade comes after that.
    /// </summary>
    private IEnumerator EndScreen(int prize)
    {
        Play(m_SoundScore);
        Play(m_CongratulationsSound);
        m_EndRewardText?.Text = Digits(prize);
        yield return PlayAndWait(m_GuiAnimation, SHOW_END);
        var collected = false;
        AwaitsCollect = true;
        void Collect()
        {
            AwaitsCollect = false;
            HandedBack = prize;
            BonusScreenClose.Close(this, m_Screen, () =>
            {
                collected = true;
                EndBonus(prize);
            });
        }

        void OnCollect(UiButton button)
        {
            // The handler removes itself first, so a second press cannot close the screen or hand
            // the prize back again.
            Listen(button, OnCollect, false);
            Collect();
        }

        if (!Shown(m_EndRewardCollectBtn))
        {
            LogManager.sharedManager.LogError($"{Object.Name}: the end screen shows no collect button; the prize goes back at once");
            Collect();
        }
        else
        {
            Listen(m_EndRewardCollectBtn!, OnCollect, true);
        }

        yield return Wait.Until(() => collected);
    }

    private SceneObject? Marker(int tier, bool big)
    {
        if (m_Rewards.Count == 0)
        {
            return null;
        }

        // Tiers beyond the list use its last pair: with two pairs, tier 3 gets index 1. Either
        // marker of a pair may be null, and callers check for that.
        var pair = m_Rewards[Math.Min(tier, m_Rewards.Count - 1)];
        return big ? pair.big : pair.small;
    }

    /// <summary>
    /// Not an iterator itself: the clip starts at the moment of the call, and only the waiting is
    /// left to the returned routine. With no player, or a name it does not hold, the wait ends at
    /// once.
    /// </summary>
    private IEnumerator PlayAndWait(ShowClips? clips, string name)
    {
        clips?.Play(name);
        return WaitFor(clips);
    }

    private IEnumerator WaitFor(ShowClips? clips)
    {
        while (clips?.IsPlaying == true)
        {
            yield return null;
        }
    }

    private void Host(string trigger)
    {
        HostTriggers.Add(trigger);
        m_HostAnimator?.SetTrigger(trigger);
    }

    /// <summary>
    /// An empty name means no sound and is not recorded. Other names are recorded even when there
    /// is no sound manager to play them.
    /// </summary>
    private void Play(string clip)
    {
        if (clip.Length == 0)
        {
            return;
        }

        SoundsPlayed.Add(clip);
        SoundManager.instance?.playEffect(clip, resourceRequestTag);
    }

    // A button the player can reach: there and shown once its screen's clip has played.
    private static bool Shown(UiButton? button) => button is { IsAlive: true } && button.Object.ActiveInHierarchy;

    private static void Listen(UiButton? button, Action<UiButton> handler, bool on)
    {
        if (button is null)
        {
            return;
        }

        // Removing the handler first keeps it attached at most once, even if listening is switched
        // on twice. The button's enabled state follows the same switch, so it is live only while
        // someone listens.
        button.Clicked -= handler;
        if (on)
        {
            button.Clicked += handler;
        }

        button.Enabled = on;
    }

    private void OnWelcome(UiButton button) => welcomePressed = true;

    /// <summary>
    /// Only records the choice; Show sees it at its next check and does the rest, which keeps the
    /// order of steps in one place.
    /// </summary>
    private void OnTake(UiButton button) => PlayerAction = PLAYER_ACTION.TAKE_WIN;

    private void OnNext(UiButton button) => PlayerAction = PLAYER_ACTION.NEXT_DOOR;
}
