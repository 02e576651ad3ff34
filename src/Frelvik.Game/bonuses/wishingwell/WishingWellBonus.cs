/*
 * Runs the wishing well from its start panel to the final score. OnStart fills the wells and hides
 * the chest, OnGo unlocks the wells, and a press followed by a release on one well picks it and
 * starts Descent. While the bucket falls, each item it collects calls onItemCollected, which
 * raises the score; ChestCheck then adds the chest or the minimum, and End closes the screen and
 * reports the result. AwaitsWell, descending and m_chosenWellIndex together record how far the
 * game has come and keep a second pick out. Motions started through Play are remembered so that
 * OnDestroyed can stop them.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Bonuses.Pieces;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.WishingWell;

/// <summary>
/// The wishing well: the player picks one of the wells and a bucket drops down its shaft, collecting
/// the items hanging there (a real 2D body touching their triggers); one well hides a chest worth
/// 150 more. The game makes its own score (the spin's score is ignored) and hands back what it
/// collected, at least 150, when its screen has closed. The shaft is seen through a view that
/// scrolls the well (<see cref="m_camera"/>): the view's position is the inverse of a camera's, so
/// the machine's own camera never moves. Main thread only.
/// </summary>
public sealed class WishingWellBonus : AbstractBonus
{
    /// <summary>
    /// The short first fall ends at -480, above the highest item line at -590. The long second fall
    /// then passes every line and ends at -1490, exactly the height of the lowest one.
    /// </summary>
    public const float BUCKET_FALL_MIDDLE_Y_POSITION = -480f;
    public const float BUCKET_FALL_FINAL_Y_POSITION = -1490f;
    public const float BUCKET_FALL_FIRST_TWEEN_DURATION = 1f;
    public const float BUCKET_FALL_SECOND_TWEEN_DURATION = 7f;
    public const int CHEST_REWARD_AMOUNT = 150;
    public const int MIN_NUMBER_OF_ITEMS = 5;
    /// <summary>
    /// Must not exceed MAX_NUMBER_OF_ITEM_LINES, because each item in a well uses up one line.
    /// </summary>
    public const int MAX_NUMBER_OF_ITEMS = 9;
    public const int MAX_NUMBER_OF_ITEM_LINES = 11;
    public const float ITEM_TOP_Y_POSITION = -500f;
    public const float SPACE_BEETWEEN_ITEMS = 90f;
    public const int MIN_SCORE = 150;

    /// <summary>
    /// Seconds between the pick and the bucket's fall. The camera starts at once and needs 2
    /// seconds for its first stop, so the bucket sets off shortly before the camera gets there.
    /// </summary>
    public const float DESCENT_DELAY = 1.8f;
    public const string HALF_FULL_BUCKET = "half_full_bucket";
    public const string FULL_BUCKET = "full_bucket";
    public const string WELL_BUTTON_DOWN = "well_button_down";
    public const string WELL_BUTTON_UP = "well_button_up";
    public const string OPENED_CHEST = "opened_chest";

    /// <summary>Where the camera starts and the two places it travels to while the bucket drops.</summary>
    public static readonly Vector3 CameraStart = new(512f, -384f, -200f);
    public static readonly Vector3 CameraFirstStop = new(512f, -374f, -200f);
    public static readonly Vector3 CameraLastStop = new(512f, -1527f, -200f);

    /// <summary>
    /// Every motion given to Play is kept here until the component is destroyed; some are endless
    /// and would not stop by themselves.
    /// </summary>
    private readonly List<Motion> running = [];
    /// <summary>
    /// Held separately from the list so that Descent can stop the bucket's swing alone.
    /// </summary>
    private Motion? wiggle;
    private Tween? countTween;
    private float shownScore;
    /// <summary>
    /// Set when a well is released and not cleared again, so one instance plays one descent.
    /// </summary>
    private bool descending;

    public string m_chestOpenSound { get; set; } = string.Empty;

    public string m_bucketDropSound { get; set; } = string.Empty;

    public string m_ropeSound { get; set; } = string.Empty;

    public string m_wellClickSound { get; set; } = string.Empty;

    public string m_backgroundMusic { get; set; } = string.Empty;

    public TextLabel? m_scoreText { get; set; }

    public List<UiButton> m_wellButtons { get; set; } = [];

    public UiButton? m_goButton { get; set; }

    /// <summary>The bucket: a body with a trigger, and its picture (empty, half full, full).</summary>
    public SceneObject? m_bucket { get; set; }

    public SpriteView? m_bucketSprite { get; set; }

    /// <summary>The item every well's items are cloned from (kept inactive in the template).</summary>
    public SceneObject? m_itemPrefab { get; set; }

    public SpriteView? m_chest { get; set; }

    public TextLabel? m_chestLabel { get; set; }

    /// <summary>The bucket's horizontal position over each well, in well order.</summary>
    public List<float> m_bucketXPositions { get; set; } = [];

    /// <summary>The scrolled well: everything the camera looks at; the score label stays outside it.</summary>
    public SceneObject? m_camera { get; set; }

    public SoundSource? m_ropeSoundAudioSource { get; private set; }

    public int m_numberOfCollectedItems { get; private set; }

    public List<WishingWellItem> m_items { get; } = [];

    /// <summary>Each well's items, in well order.</summary>
    public List<List<WishingWellItem>> ItemsByWell { get; } = [];

    /// <summary>
    /// Stays -1 until a well is released, which AwaitsGo uses as a sign that nothing has been
    /// picked.
    /// </summary>
    public int m_chosenWellIndex { get; private set; } = -1;

    public int m_score { get; private set; }

    public int m_chestLocation { get; private set; } = -1;

    public Screen? m_screen { get; private set; }

    /// <summary>Where the camera looks from now (the view shows the well from here).</summary>
    public Vector3 CameraPosition
    {
        // Both x and y change sign: the start at (512, -384) puts the view at (-512, 384). The
        // view's own z is not the camera's, so the getter reports CameraStart's z and the setter
        // leaves the view's z alone.
        get => m_camera is { } view ? new Vector3(-view.LocalPosition.X, -view.LocalPosition.Y, CameraStart.Z) : CameraStart;
        set => m_camera?.LocalPosition = new Vector3(-value.X, -value.Y, m_camera.LocalPosition.Z);
    }

    /// <summary>True while the wells wait for a pick.</summary>
    public bool AwaitsWell { get; private set; }

    /// <summary>
    /// A missing button gives false, because the pattern matches only a button that exists and is
    /// enabled.
    /// </summary>
    public bool AwaitsGo => m_goButton is { Enabled: true } && !descending && m_chosenWellIndex < 0;

    /// <summary>The counted score the text shows (the tween engine moves it).</summary>
    public float ShownScore
    {
        get => shownScore;
        set
        {
            shownScore = value;
            // The tween passes through fractions, and the cast drops them, so the text shows whole
            // numbers while it counts.
            m_scoreText?.Text = Tools.getNumericFormatString((long)value);
        }
    }

    /// <summary>The spin's score is not used: the well makes its own.</summary>
    protected override void PlayBonus(long score)
    {
    }

    protected override void OnStart()
    {
        m_screen = Object.Get<Screen>();
        // The view is set to its start before the wells are filled, since PlaceItems and
        // PlaceChest read the world x of the buttons.
        CameraPosition = CameraStart;
        SoundManager.instance?.crossInBackgroundMusic(m_backgroundMusic, resourceRequestTag);
        // The wells stay locked until the start panel has gone; OnGo unlocks them.
        SetWells(false);
        m_goButton?.Clicked += OnGo;
        for (var i = 0; i < m_wellButtons.Count; i++)
        {
            m_wellButtons[i].Pressed += OnWellPressed;
            m_wellButtons[i].Released += OnWellReleased;
        }

        PlaceItems();
        PlaceChest();
        m_scoreText?.Text = "0";
    }

    private void PlaceItems()
    {
        // Without a template the game can still be played: no item is collected, and ChestCheck
        // brings the score up to at least the minimum.
        if (m_itemPrefab is not { } prefab)
        {
            LogManager.sharedManager.LogError("wishing well has no item template; the wells stay empty");
            return;
        }

        var parent = m_camera ?? Object;
        foreach (var well in m_wellButtons)
        {
            // The free lines of one well, from -590 down to -1490 in steps of 90. The list is
            // built anew for each well, so the wells are filled independently.
            var heights = Enumerable.Range(1, MAX_NUMBER_OF_ITEM_LINES).Select(k => ITEM_TOP_Y_POSITION - (SPACE_BEETWEEN_ITEMS * k)).ToList();
            // The upper limit of Next is exclusive, so the + 1 is what allows nine items.
            var count = Engine.Random.Next(MIN_NUMBER_OF_ITEMS, MAX_NUMBER_OF_ITEMS + 1);
            var inWell = new List<WishingWellItem>();
            for (var n = 0; n < count; n++)
            {
                var at = Engine.Random.Next(0, heights.Count);
                var height = heights[at];
                // Taking the used height out of the list keeps two items of one well from sharing
                // a line.
                heights.RemoveAt(at);
                var copy = Engine.Instantiate(prefab, parent);
                copy.SetActive(true);
                // The column comes from the button's world x, but the height is local to the
                // scrolled well. The world x is set first, and the next line reads back the
                // resulting local x and changes only the height.
                copy.Position = new Vector3(well.Object.Position.X, copy.Position.Y, copy.Position.Z);
                copy.LocalPosition = new Vector3(copy.LocalPosition.X, height, copy.LocalPosition.Z);
                var item = copy.Get<WishingWellItem>() ?? copy.Add(new WishingWellItem());
                item.OnCollected += onItemCollected;
                m_items.Add(item);
                inWell.Add(item);
            }

            ItemsByWell.Add(inWell);
        }
    }

    private void PlaceChest()
    {
        if (m_wellButtons.Count == 0)
        {
            return;
        }

        // Drawn even when there is no chest sprite, because ChestCheck compares this index with
        // the chosen well and not with a picture.
        m_chestLocation = Engine.Random.Next(0, m_wellButtons.Count);
        if (m_chest is { } chest)
        {
            var place = m_wellButtons[m_chestLocation].Object;
            chest.Object.Position = new Vector3(place.Position.X, chest.Object.Position.Y, chest.Object.Position.Z);
            // The chest bobs 15 units down and back without end; the move is relative, so it needs
            // no knowledge of where the chest hangs.
            Play(new Tween(chest.Object, 1f) { LoopMode = LoopMode.PingPong, Iterations = Motion.Endless }
                .Add(new LocalPositionProperty(new Vector3(0f, -15f, 0f), isRelative: true)));
        }

        if (m_bucket is { } bucket)
        {
            wiggle = bucket.Wiggle(1.2f, 2f, Motion.Endless);
            Play(wiggle);
        }

        m_chestLabel?.Text = CHEST_REWARD_AMOUNT.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Changes the buttons and AwaitsWell together, so the flag cannot claim that wells are open
    /// while they are disabled.
    /// </summary>
    private void SetWells(bool on)
    {
        foreach (var well in m_wellButtons)
        {
            well.Enabled = on;
        }

        AwaitsWell = on;
    }

    private void OnGo(UiButton button)
    {
        // Unsubscribing and disabling make this run once, so a second click cannot start another
        // fade.
        button.Clicked -= OnGo;
        button.Enabled = false;
        var panel = button.Object.Parent;
        if (panel != null)
        {
            // The wells open in the callback, after the panel has faded and been switched off, so
            // no well can be picked while the panel is still showing.
            Tools.fadeOutRecursively(panel, 1f, 0f, () =>
            {
                panel.SetActive(false);
                SetWells(true);
            });
        }
        else
        {
            SetWells(true);
        }
    }

    private void OnWellPressed(UiButton button)
    {
        if (!AwaitsWell)
        {
            return;
        }

        SetWells(false);
        foreach (var well in m_wellButtons)
        {
            // The pressed well is enabled again after SetWells has locked them all, as its release
            // is still to come; the others stay locked.
            well.Enabled = well == button;
        }

        ShowWellSprite(button, WELL_BUTTON_DOWN);
    }

    private void OnWellReleased(UiButton button)
    {
        // AwaitsWell still being true means that no press has been accepted, and descending means
        // that a pick is already under way. A release counts in neither case.
        if (descending || AwaitsWell)
        {
            return;
        }

        button.Enabled = false;
        CardSounds.Play(this, m_wellClickSound);
        ShowWellSprite(button, WELL_BUTTON_UP);
        m_chosenWellIndex = m_wellButtons.IndexOf(button);
        descending = true;
        StartRoutine(Descent());
    }

    /// <summary>
    /// Changes the first SpriteView found on the button or below it, and does nothing if there is
    /// none.
    /// </summary>
    private static void ShowWellSprite(UiButton button, string sprite) => button.Object.GetInChildren<SpriteView>()?.Sprite = sprite;

    /// <summary>
    /// Counted from the release, the bucket starts at 1.8 seconds, reaches the middle at 2.8 and
    /// the bottom at 9.8, and ChestCheck follows at 10.8. The camera runs alongside and arrives at
    /// 9.5. These times are set separately, so a change to one fall or scroll needs the others
    /// checked.
    /// </summary>
    private IEnumerator Descent()
    {
        if (m_camera is { } view)
        {
            Play(new TweenChain()
                .Append(new Tween(view, 2f) { Ease = Ease.SineIn }.Add(new LocalPositionProperty(ViewFor(view, CameraFirstStop))))
                .Append(new Tween(view, 7.5f).Add(new LocalPositionProperty(ViewFor(view, CameraLastStop)))));
        }

        yield return Wait.Seconds(DESCENT_DELAY);
        // With no bucket there is nothing to drop, so the routine waits one second and goes
        // straight to the result.
        if (m_bucket is not { } bucket)
        {
            yield return Wait.Seconds(1f);
            yield return ChestCheck();
            yield break;
        }

        // Only the bucket's wiggle stops: the camera's travel goes on.
        wiggle?.Destroy();
        wiggle = null;
        // The swing may have been stopped at a tilt, so the bucket is set upright before it falls.
        bucket.LocalEulerAngles = Vector3.Zero;
        // A well with no entry in the list leaves the bucket at its present x.
        var x = m_chosenWellIndex < m_bucketXPositions.Count ? m_bucketXPositions[m_chosenWellIndex] : bucket.LocalPosition.X;
        bucket.LocalPosition = new Vector3(x, bucket.LocalPosition.Y, bucket.LocalPosition.Z);
        StartRoutine(SoundAfter(m_bucketDropSound, 0.5f));
        // The loop starts 2 seconds into an 8 second fall. The delay must stay shorter than the
        // fall, or the stop below would come before there is a sound to stop.
        StartRoutine(RopeAfter(2f));
        var drop = new TweenChain()
            .Append(new Tween(bucket, BUCKET_FALL_FIRST_TWEEN_DURATION) { Ease = Ease.SineIn }
                .Add(new LocalPositionProperty(new Vector3(x, BUCKET_FALL_MIDDLE_Y_POSITION, bucket.LocalPosition.Z))))
            .Append(new Tween(bucket, BUCKET_FALL_SECOND_TWEEN_DURATION)
                .Add(new LocalPositionProperty(new Vector3(x, BUCKET_FALL_FINAL_Y_POSITION, bucket.LocalPosition.Z))));
        Play(drop);
        yield return Wait.Seconds(BUCKET_FALL_FIRST_TWEEN_DURATION + BUCKET_FALL_SECOND_TWEEN_DURATION);
        // On landing the bucket is squashed to 97 percent of its height and restored; the half
        // second this takes fits inside the one second wait below.
        Play(new TweenChain()
            .Append(new Tween(bucket, 0.25f).Add(new ScaleProperty(new Vector3(1f, 0.97f, 1f))))
            .Append(new Tween(bucket, 0.25f).Add(new ScaleProperty(Vector3.One))));
        if (m_ropeSoundAudioSource is { } rope)
        {
            SoundManager.instance?.StopEffectLooped(rope);
            m_ropeSoundAudioSource = null;
        }

        yield return Wait.Seconds(1f);
        yield return ChestCheck();
    }

    private IEnumerator SoundAfter(string clip, float seconds)
    {
        yield return Wait.Seconds(seconds);
        CardSounds.Play(this, clip);
    }

    /// <summary>
    /// Does the same sign change as the CameraPosition setter, but returns the position as a target
    /// for a tween instead of applying it.
    /// </summary>
    private static Vector3 ViewFor(SceneObject view, Vector3 camera) => new(-camera.X, -camera.Y, view.LocalPosition.Z);

    private IEnumerator RopeAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        m_ropeSoundAudioSource = SoundManager.instance?.PlayEffectLooped(m_ropeSound, resourceRequestTag);
    }

    private void onItemCollected(WishingWellItem item)
    {
        m_numberOfCollectedItems++;
        AddToScore(item.Reward);
        if (m_bucketSprite is { } bucket)
        {
            // The count rises by one at a time, so testing for exactly 3 and exactly 6 changes the
            // picture once at each step.
            if (m_numberOfCollectedItems == 3)
            {
                bucket.Sprite = HALF_FULL_BUCKET;
            }
            else if (m_numberOfCollectedItems == 6)
            {
                bucket.Sprite = FULL_BUCKET;
            }
        }
    }

    /// <summary>
    /// m_score changes at once and only the text lags behind, so code that needs the real score
    /// must read m_score and not ShownScore.
    /// </summary>
    private void AddToScore(int amount)
    {
        m_score += amount;
        if (countTween is { } previous)
        {
            // The earlier count is finished first, so that two tweens do not move ShownScore at
            // once. If 20 is followed by 30 within 0.4 seconds, the first count ends at 20 and the
            // second runs on to 50.
            previous.CompleteNow();
        }

        // A local copy, because m_score may have grown by the time the completion callback writes
        // the exact figure.
        var target = m_score;
        countTween = new Tween(this, 0.4f) { OnComplete = _ => m_scoreText?.Text = Tools.getNumericFormatString(target) }
            .Add(new FloatProperty(nameof(ShownScore), target));
        Play(countTween);
    }

    /// <summary>
    /// A found chest adds 150 to what was collected, so 40 becomes 190. Otherwise the score is only
    /// raised to the minimum: 40 gets 110 more to reach 150, while 180 stays as it is.
    /// </summary>
    private IEnumerator ChestCheck()
    {
        if (m_chosenWellIndex == m_chestLocation)
        {
            CardSounds.Play(this, m_chestOpenSound);
            if (m_chest is { } chest)
            {
                chest.Sprite = OPENED_CHEST;
                foreach (var particles in chest.Object.GetAllInChildren<ParticleSystem>(includeInactive: true))
                {
                    particles.Play();
                }
            }

            yield return Wait.Seconds(1f);
            AddToScore(CHEST_REWARD_AMOUNT);
            if (m_chestLabel is { } label)
            {
                // The label is made transparent first, then fades in for a second and out for a
                // second while it rises 200 units. The 3 second wait below covers the whole
                // movement.
                label.Tint = label.Tint.WithAlpha(0f);
                Play(new Tween(label.Object, 2f).Add(new LocalPositionProperty(new Vector3(0f, 200f, 0f), isRelative: true)));
                Play(new TweenChain()
                    .Append(new Tween(label, 1f).Add(ColorProperty.Fade(1f)))
                    .Append(new Tween(label, 1f).Add(ColorProperty.Fade(0f))));
            }

            yield return Wait.Seconds(3f);
        }
        else
        {
            if (m_score < MIN_SCORE)
            {
                AddToScore(MIN_SCORE - m_score);
            }

            yield return Wait.Seconds(1f);
        }

        End();
    }

    private void End()
    {
        // Ends a count still in progress, so the text shows the final score before the screen
        // closes.
        countTween?.CompleteNow();
        var score = m_score;
        if (m_screen is { } screen)
        {
            // EndBonus waits for the close callback, so the score is handed back only after the
            // screen has gone. Without a screen it is called at once, and the object is destroyed
            // afterwards.
            screen.Close(() => EndBonus(score));
        }
        else
        {
            EndBonus(score);
            Object.Destroy();
        }
    }

    /// <summary>
    /// Motions should be started through here and not directly on the tween engine, otherwise
    /// OnDestroyed does not know of them.
    /// </summary>
    private void Play(Motion motion)
    {
        running.Add(motion);
        Engine.Tweens().Play(motion);
    }

    protected override void OnDestroyed()
    {
        foreach (var motion in running)
        {
            motion.Destroy();
        }

        // Needed when the component goes away during the fall; after a normal landing Descent has
        // already stopped the loop and cleared the reference.
        if (m_ropeSoundAudioSource is { } rope)
        {
            SoundManager.instance?.StopEffectLooped(rope);
        }

        SoundManager.instance?.crossInSpinSound();
        // OnGo removes itself when clicked, so this matters when the bonus ends before that;
        // removing a handler that is not there does nothing.
        m_goButton?.Clicked -= OnGo;
        foreach (var well in m_wellButtons)
        {
            well.Pressed -= OnWellPressed;
            well.Released -= OnWellReleased;
        }

        foreach (var item in m_items)
        {
            item.OnCollected -= onItemCollected;
        }

        base.OnDestroyed();
    }
}
