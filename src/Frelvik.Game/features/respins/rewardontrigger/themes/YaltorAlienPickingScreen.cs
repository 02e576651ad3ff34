/*
 * Runs one pick from tap to completion. OnCreated wires the buttons and finds the label,
 * SetupScreen must then supply the reward and the callback, and a tap goes through Pick into
 * PickRoutine, which plays the timed reveal and finally invokes m_OnComplete. The m_Picked flag
 * blocks a second pick, and a flag captured by m_OnComplete blocks a second completion.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.Respins.RewardOnTrigger.Themes;

/// <summary>
/// The pick-an-alien screen that reveals a reward: the player taps one of four aliens, the others
/// shrink away while the picked one glides to the first alien's place under a glow, then the
/// reward's text grows in; after 3 s the screen closes and the caller's completion runs. One
/// screen serves one reward and takes one pick.
/// </summary>
public sealed class YaltorAlienPickingScreen : Component
{
    public const string MULTIPLIER_TEXT = "X{0}\nWIN MULTIPLIER!";
    public const string COINS_TEXT = "{0}\nCOINS WON!";
    public const string RESPINS_TEXT = "{0}\nRESPINS!";
    /// <summary>
    /// Extra pause after the slide: with the default 0.5 s slide, the text starts to grow 1 s after
    /// the tap.
    /// </summary>
    public const float REVEAL_DELAY = 0.5f;
    public const float TEXT_GROW_SECONDS = 0.5f;
    /// <summary>
    /// Counted from the start of the growth, so the text stands at full size for about 2.5 s.
    /// </summary>
    public const float TEXT_HOLD_SECONDS = 3f;

    /// <summary>The aliens to pick from; entry 0 also marks where the picked alien ends up.</summary>
    public List<UiButton> aliens { get; set; } = [];

    public SceneObject? glowAnimation { get; set; }

    public SceneObject? winTextObj { get; set; }

    public SceneObject? plusSign { get; set; }

    public TextLabel? winTextText { get; private set; }

    public SoundClip? m_PickedAlienSound { get; set; }

    public SoundClip? m_WinDisplayEffect { get; set; }

    public Screen? m_Screen { get; private set; }

    /// <summary>Closes the screen, then calls the caller's completion; set by <see cref="SetupScreen"/>.</summary>
    public Action? m_OnComplete { get; private set; }

    public float ALIEN_SLIDE_ANIMATION_DURATION { get; set; } = 0.5f;

    /// <summary>
    /// Shorter than the slide, so the first alien has shrunk away before the picked one settles in
    /// its place.
    /// </summary>
    public float ALIEN_SCALE_ANIMATION_DURATION { get; set; } = 0.25f;

    /// <summary>An alien has been picked.</summary>
    public bool m_Picked { get; private set; }

    /// <summary>The alien picked, -1 before the pick.</summary>
    public int PickedIndex { get; private set; } = -1;

    protected override void OnCreated()
    {
        Action[] handlers = [Alien1OnClick, Alien2OnClick, Alien3OnClick, Alien4OnClick];
        // The smaller count wins, so a short list leaves handlers unused and buttons past the
        // fourth get none.
        for (var i = 0; i < Math.Min(handlers.Length, aliens.Count); i++)
        {
            // A local per pass gives each lambda its own handler; capturing i would make them all
            // read its value after the loop.
            var handler = handlers[i];
            aliens[i].Clicked += _ => handler();
        }

        m_Screen = Object.Get<Screen>();
        glowAnimation?.SetActive(false);
        winTextText = winTextObj?.Get<TextLabel>() ?? winTextObj?.GetInChildren<TextLabel>(includeInactive: true);
        if (winTextObj is { } text)
        {
            text.LocalScale = Vector3.Zero;
        }
    }

    /// <summary>
    /// Call after OnCreated, which finds the label, and before the pick. A null reward is allowed
    /// and gives an empty text.
    /// </summary>
    public void SetupScreen(RewardItem? reward, long rewardAmount, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        // Hidden before getWinText runs, because that call may switch it on again.
        plusSign?.SetActive(false);
        var text = getWinText(reward, rewardAmount);
        winTextText?.Text = text;
        if (winTextObj is { } shown)
        {
            shown.LocalScale = Vector3.Zero;
            shown.SetActive(false);
        }

        // Captured by the completion below, so repeated calls close the screen and notify the
        // caller just once.
        var done = false;
        m_OnComplete = () =>
        {
            if (done)
            {
                return;
            }

            done = true;
            if (m_Screen is { IsAlive: true } screen)
            {
                // The callback is handed to Close; without a living screen it is called directly,
                // so the caller still gets its completion.
                screen.Close(onComplete);
            }
            else
            {
                onComplete();
            }
        };
    }

    /// <summary>The reward's text; coin and respin rewards also show the plus sign. An unknown reward shows nothing.</summary>
    public string getWinText(RewardItem? reward, long rewardAmount)
    {
        switch (reward?.type)
        {
            case RewardType.WIN_MULTIPLIER:
                // A reward value of 3 reads "X3" above "WIN MULTIPLIER!".
                return string.Format(CultureInfo.InvariantCulture, MULTIPLIER_TEXT, reward.Value);
            case RewardType.BET_MULTIPLIER:
                plusSign?.SetActive(true);
                // Uses the amount passed in, not the reward's own value as the other two cases do.
                return string.Format(CultureInfo.InvariantCulture, COINS_TEXT, Tools.getNumericFormatString(rewardAmount));
            case RewardType.RESPINS:
                plusSign?.SetActive(true);
                return string.Format(CultureInfo.InvariantCulture, RESPINS_TEXT, reward.Value);
            default:
                return string.Empty;
        }
    }

    public void Alien1OnClick() => Pick(0);

    public void Alien2OnClick() => Pick(1);

    public void Alien3OnClick() => Pick(2);

    public void Alien4OnClick() => Pick(3);

    private void Pick(int index)
    {
        if (m_Picked || index >= aliens.Count)
        {
            return;
        }

        // Set before the routine starts, so another tap is ignored; nothing sets it back.
        m_Picked = true;
        PickedIndex = index;
        StartRoutine(PickRoutine(index));
    }

    private IEnumerator PickRoutine(int index)
    {
        SoundManager.instance?.playEffect(m_PickedAlienSound);
        foreach (var alien in aliens)
        {
            alien.Enabled = false;
        }

        // Read once before any tween starts, since the first alien may itself move or shrink.
        var target = aliens[0].Object.Position;
        for (var i = 0; i < aliens.Count; i++)
        {
            var alien = aliens[i].Object;
            if (i == index)
            {
                if (glowAnimation is { } glow)
                {
                    glow.SetActive(true);
                    // As a child of the picked alien, the glow travels along with its slide.
                    glow.SetParent(alien, false);
                    glow.Position = alien.Position + new Vector3(0f, 0f, 0.01f);
                }

                // Ends 0.1 nearer the viewer than the first alien stood. When the first alien is
                // the one picked, this small step is its whole move.
                new Tween(alien, ALIEN_SLIDE_ANIMATION_DURATION) { Ease = Ease.QuadOut }.Add(new PositionProperty(target - new Vector3(0f, 0f, 0.1f))).Play();
            }
            else
            {
                new Tween(alien, ALIEN_SCALE_ANIMATION_DURATION) { Ease = Ease.BackIn }.Add(new ScaleProperty(Vector3.Zero)).Play();
            }
        }

        yield return Wait.Seconds(ALIEN_SLIDE_ANIMATION_DURATION + REVEAL_DELAY);
        SoundManager.instance?.playEffect(m_WinDisplayEffect);
        if (winTextObj is { } text)
        {
            text.SetActive(true);
            new Tween(text, TEXT_GROW_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One)).Play();
        }

        yield return Wait.Seconds(TEXT_HOLD_SECONDS);
        // Does nothing when SetupScreen has not been called.
        m_OnComplete?.Invoke();
    }
}
