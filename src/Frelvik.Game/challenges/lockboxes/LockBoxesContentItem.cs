/*
 * Animates one locked box on screen: its prompts, its hat and the opening that reveals a reward.
 * Play chooses a matching reward item and starts Open, which lifts the lid, raises the item, shows
 * and shoots coins, puts the box back and then calls onComplete. The public methods start routines
 * and return at once, so that callback is the only signal that an opening has ended. The lid moves
 * by offsets from where it stands, so openings have to run one after another.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Challenges.LockBoxes;

/// <summary>One reward a box can reveal (coins or nothing): its picture and amount text, shown as it leaves the box.</summary>
public sealed class LockBoxesRewardItem : Component
{
    public eRewardedItemType Type { get; set; }

    /// <summary>
    /// Only stored here; the figure the player sees during an opening is written by Open from the
    /// amount it was given.
    /// </summary>
    public long Value { get; private set; }

    public TextLabel? m_Text { get; set; }

    public float m_ShowItemTextDelay { get; set; } = 0.2f;

    public float m_FadeItemTextDuration { get; set; } = 0.4f;

    /// <summary>
    /// Makes the text transparent so that Show has something to fade in; it has to run before Play.
    /// </summary>
    public void Initialize(long value)
    {
        Value = value;
        LockBoxesMotion.SetAlpha(m_Text, 0f);
    }

    public void Play()
    {
        if (m_Text != null)
        {
            StartRoutine(Show());
        }
    }

    /// <summary>
    /// The fade lasts 0.01 seconds, so the text vanishes almost at once. With the default times
    /// Show ends 0.6 seconds after Play, while Open calls Stop 1.8 seconds after it or later, so
    /// the two fades do not overlap.
    /// </summary>
    public void Stop()
    {
        if (m_Text != null)
        {
            StartRoutine(LockBoxesMotion.Fade(m_Text, 0f, 0.01f));
        }
    }

    private IEnumerator Show()
    {
        yield return Wait.Seconds(m_ShowItemTextDelay);
        yield return LockBoxesMotion.Fade(m_Text, 1f, m_FadeItemTextDuration);
    }
}

/// <summary>
/// One locked box of the hub (gold or silver): the box, its lid, its hat, the prompts (select a
/// wand, earn wands, come back next week) and the opening that reveals what the box held.
/// </summary>
public sealed class LockBoxesContentItem : Component
{
    /// <summary>The group id of this box ("GOLD" or "SILVER").</summary>
    public string m_Id { get; set; } = string.Empty;

    public string Id => m_Id;

    public SceneObject? m_Lid { get; set; }

    /// <summary>The glow shown only while the box opens.</summary>
    public SceneObject? m_OpenBoxItem { get; set; }

    public TextLabel? m_StartOpenText { get; set; }

    public TextLabel? CTAtext { get; set; }

    public SceneObject? comeBackNextWeek { get; set; }

    public SceneObject? hatWrapper { get; set; }

    public TextLabel? coinRewardsText { get; set; }

    public List<LockBoxesRewardItem> m_RewardItems { get; } = [];

    public Vector3 m_RewardItemInitializePosition { get; set; }

    public Vector3 m_RewardItemRisePosition { get; set; } = new(0f, 230f, -6f);

    public float m_StartOpenTextFadeDuration { get; set; } = 0.3f;

    public float m_OpenBoxAnimationDuration { get; set; } = 0.6f;

    public float m_RewardItemMoveDuration { get; set; } = 0.6f;

    public float m_RewardItemWaitDuration { get; set; } = 0.8f;

    public float m_WaitTimeBeforeComplete { get; set; } = 0.3f;

    public SoundClip? m_DissappearSound { get; set; }

    /// <summary>The last reward item an opening played (none before the first).</summary>
    public LockBoxesRewardItem? playedItem { get; private set; }

    /// <summary>
    /// Opens the box on a reward item of <paramref name="type"/> (one picked at random among them);
    /// without such an item <paramref name="onComplete"/> runs at once. Coins are written into
    /// <see cref="coinRewardsText"/> and shot to the balance through <paramref name="parentGUI"/>.
    /// </summary>
    public void Play(eRewardedItemType type, long rewardValue, IGUIExtension? parentGUI, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        // Several items may share a type, which gives the random pick below its variety. Without a
        // match, playedItem keeps its earlier value and onComplete runs before Play returns.
        var items = m_RewardItems.Where(i => i.Type == type).ToList();
        if (items.Count == 0)
        {
            onComplete();
            return;
        }

        // The upper bound of Next is exclusive, so the index stays within the list.
        var item = items[Engine.Random.Next(0, items.Count)];
        item.Initialize(rewardValue);
        playedItem = item;
        StartRoutine(Open(item, type, rewardValue, parentGUI, onComplete));
    }

    /// <summary>Shows the select-a-wand prompt (fading in) or fades it out when it is fully shown (a half-faded prompt is left as it is).</summary>
    public void enableSelectWand(bool enable) => Prompt(m_StartOpenText, enable);

    /// <summary>
    /// Follows the same fading rules as the select-a-wand prompt, but independently: showing one
    /// does not hide the other.
    /// </summary>
    public void enableWandCTA(bool enable) => Prompt(CTAtext, enable);

    /// <summary>
    /// Switches both prompts off at once instead of fading them. Nothing in this class hides the
    /// come-back sign again, and a later call to enable or disable a prompt reactivates that
    /// prompt's object.
    /// </summary>
    public void setComeBackNextWeek()
    {
        m_StartOpenText?.Object.SetActive(false);
        CTAtext?.Object.SetActive(false);
        comeBackNextWeek?.SetActive(true);
    }

    public void animateHatExit()
    {
        if (hatWrapper != null)
        {
            StartRoutine(HatExit(hatWrapper));
        }
    }

    public void animateHatEnter()
    {
        if (hatWrapper != null)
        {
            StartRoutine(HatEnter(hatWrapper));
        }
    }

    private void Prompt(TextLabel? prompt, bool enable)
    {
        if (prompt == null)
        {
            return;
        }

        // Activated even when the prompt is being turned off, because a fade-out needs a visible
        // object. After it the object stays active at alpha 0.
        prompt.Object.SetActive(true);
        if (enable)
        {
            StartRoutine(LockBoxesMotion.Fade(prompt, 1f, 0.5f));
        }
        else if (LockBoxesMotion.Alpha(prompt) >= 1f)
        {
            StartRoutine(LockBoxesMotion.Fade(prompt, 0f, 0.5f));
        }
    }

    /// <summary>
    /// With the default times and a start prompt, a coin opening with a parent GUI takes about 4.25
    /// seconds: 0.15 + 0.6 + 0.6 + 1 + 0.5 + 0.8 + 0.3 + 0.3. Without the coin shoot it is 0.5
    /// shorter.
    /// </summary>
    private IEnumerator Open(LockBoxesRewardItem item, eRewardedItemType type, long amount, IGUIExtension? parentGUI, Action onComplete)
    {
        if (m_StartOpenText != null)
        {
            StartRoutine(LockBoxesMotion.Fade(m_StartOpenText, 0f, m_StartOpenTextFadeDuration));
            // Waits for only half the fade, so the lid starts to rise while the prompt is still
            // disappearing.
            yield return Wait.Seconds(m_StartOpenTextFadeDuration / 2f);
        }

        m_OpenBoxItem?.SetActive(true);
        if (m_Lid != null)
        {
            // Not awaited here; the wait of the same length below covers the lift, during which
            // the item is put in place.
            StartRoutine(LockBoxesMotion.Move(m_Lid, m_Lid.LocalPosition + new Vector3(0f, 70f, 0f), m_OpenBoxAnimationDuration, LockBoxesMotion.BackOut));
        }

        // An earlier opening leaves the item 120 above its rise position, so it is moved back
        // before it is activated.
        item.Object.LocalPosition = m_RewardItemInitializePosition;
        yield return Wait.Seconds(m_OpenBoxAnimationDuration);

        item.Object.SetActive(true);
        yield return LockBoxesMotion.Move(item.Object, m_RewardItemRisePosition, m_RewardItemMoveDuration, LockBoxesMotion.SineOut);
        item.Play();
        if (type == eRewardedItemType.Coins && coinRewardsText != null)
        {
            // Grouped without decimals in the invariant culture: 1500 reads "1,500". The
            // one-second fade-in matches the wait that follows.
            coinRewardsText.Text = amount.ToString("N0", CultureInfo.InvariantCulture);
            coinRewardsText.Object.SetActive(true);
            StartRoutine(LockBoxesMotion.Fade(coinRewardsText, 1f, 1f));
        }

        yield return Wait.Seconds(1);
        if (parentGUI != null && type == eRewardedItemType.Coins)
        {
            // The coins fly on their own routine; the opening waits just half a second and then
            // goes on beside them.
            StartRoutine(parentGUI.runCoinShootAnimation(amount, item.Object, null, 2.8f, 0.005f));
            yield return Wait.Seconds(0.5);
        }

        if (coinRewardsText != null && type == eRewardedItemType.Coins)
        {
            StartRoutine(LockBoxesMotion.Fade(coinRewardsText, 0f, m_RewardItemWaitDuration));
        }

        yield return Wait.Seconds(m_RewardItemWaitDuration);
        if (m_DissappearSound != null)
        {
            SoundManager.instance?.playEffect(m_DissappearSound);
        }

        item.Stop();
        yield return LockBoxesMotion.Move(item.Object, m_RewardItemRisePosition + new Vector3(0f, 120f, 0f), 0.3f, LockBoxesMotion.Linear);
        item.Object.SetActive(false);
        m_OpenBoxItem?.SetActive(false);
        if (m_Lid != null)
        {
            // Takes back the 70 added at the start, measured from the lid's present position, so
            // the lift must be over by now. This move lasts 0.3 seconds, the same as the default
            // m_WaitTimeBeforeComplete; a shorter wait would report completion with the lid still
            // moving.
            StartRoutine(LockBoxesMotion.Move(m_Lid, m_Lid.LocalPosition - new Vector3(0f, 70f, 0f), 0.3f, LockBoxesMotion.SineOut));
        }

        if (m_StartOpenText != null)
        {
            // Brings the prompt to full alpha whatever it was before the opening, so a caller that
            // wants it hidden has to turn it off after onComplete.
            StartRoutine(LockBoxesMotion.Fade(m_StartOpenText, 1f, m_StartOpenTextFadeDuration));
        }

        yield return Wait.Seconds(m_WaitTimeBeforeComplete);
        onComplete();
    }

    /// <summary>
    /// Squashes the hat to 60% height, changes its depth to 0.4 while squashed, restores it and
    /// slides it 1000 to the left. Both scale steps end at one, so the hat is expected to rest at
    /// that scale.
    /// </summary>
    private IEnumerator HatExit(SceneObject hat)
    {
        var start = hat.LocalPosition;
        yield return LockBoxesMotion.Scale(hat, new Vector3(1f, 0.6f, 1f), 0.3f, LockBoxesMotion.SineOut);
        hat.LocalPosition = hat.LocalPosition with { Z = 0.4f };
        yield return LockBoxesMotion.Scale(hat, Vector3.One, 0.15f, LockBoxesMotion.Linear);
        yield return LockBoxesMotion.Move(hat, new Vector3(start.X - 1000f, start.Y, 0.4f), 1f, LockBoxesMotion.BackIn);
    }

    /// <summary>
    /// Undoes HatExit from wherever the hat now stands: an X of 0 went to -1000 and returns to 0.
    /// It therefore needs a finished exit first; otherwise the hat ends 1000 right of its place.
    /// Depth returns to 0 during the squash.
    /// </summary>
    private IEnumerator HatEnter(SceneObject hat)
    {
        var start = hat.LocalPosition;
        yield return LockBoxesMotion.Move(hat, new Vector3(start.X + 1000f, start.Y, 0.4f), 1f, LockBoxesMotion.BackOut);
        yield return LockBoxesMotion.Scale(hat, new Vector3(1f, 0.6f, 1f), 0.3f, LockBoxesMotion.SineOut);
        hat.LocalPosition = hat.LocalPosition with { Z = 0f };
        yield return LockBoxesMotion.Scale(hat, Vector3.One, 0.15f, LockBoxesMotion.Linear);
    }
}
