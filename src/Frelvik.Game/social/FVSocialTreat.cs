using System.Globalization;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// One treat of the treats screen: its type, price, unlock level and how long it sticks when the
/// player sends it. Below its unlock level it shows the lock layer with "UNLOCKS AT LEVEL N" and
/// cannot be pressed; otherwise a press raises <see cref="OnTreatChosen"/>. The screen gives it the
/// player's level once, when it opens (<see cref="ApplyPlayerLevel"/>). Loop thread only.
/// </summary>
public sealed class FVSocialTreat : Component
{
    /// <summary>The unlock text; {0} is the unlock level.</summary>
    public const string UNLOCK_TEXT = "UNLOCKS AT<br>LEVEL {0}";

    /// <summary>How long a treat received from another player sticks, by treat type number.</summary>
    public static readonly IReadOnlyList<float> stickyDurations = [15f, 15f, 15f, 15f, 20f, 20f, 25f, 25f, 30f, 40f, 50f, 60f];

    private UiButton? clickBound;

    public SocialTreatType treatType { get; set; }

    /// <summary>The price in coins.</summary>
    public long price { get; set; }

    /// <summary>The player level from which the treat can be sent.</summary>
    public int unlockLevel { get; set; }

    /// <summary>How long the treat sticks on the receiver when the player sends it.</summary>
    public float stickyDurationInSeconds { get; set; }

    public UiButton? treatSendButton { get; set; }

    /// <summary>The text over a locked treat; its parent is the lock layer.</summary>
    public TextLabel? levelUnlockText { get; set; }

    /// <summary>The treat's pieces, faded and sprung in when the screen opens.</summary>
    public SceneObject? tweenContainer { get; set; }

    /// <summary>The lock layer, taken from the unlock text's parent when the treat is created.</summary>
    public SceneObject? foregroundLockLayer { get; private set; }

    /// <summary>Raised with the treat when it is pressed while unlocked.</summary>
    public event Action<FVSocialTreat>? OnTreatChosen;

    public bool isLocked { get; private set; }

    /// <summary>
    /// How long a received treat of <paramref name="treatId"/> sticks; an id outside the twelve types
    /// is logged and sticks as long as the shortest.
    /// </summary>
    public static float GetStickyDuration(int treatId)
    {
        if (treatId < 0 || treatId >= stickyDurations.Count)
        {
            SocialLog.Error($"FVSocialTreat: treat id {treatId} is no treat type; it sticks {stickyDurations[0]} seconds");
            return stickyDurations[0];
        }

        return stickyDurations[treatId];
    }

    /// <summary>Locks the treat when <paramref name="playerLevel"/> is below its unlock level: the lock layer shows and the button takes no press; otherwise the press chooses it.</summary>
    public void ApplyPlayerLevel(int playerLevel)
    {
        if (levelUnlockText != null)
        {
            levelUnlockText.Text = string.Format(CultureInfo.InvariantCulture, UNLOCK_TEXT, unlockLevel);
        }

        isLocked = playerLevel < unlockLevel;
        foregroundLockLayer?.SetActive(isLocked);
        if (treatSendButton == null)
        {
            return;
        }

        treatSendButton.Enabled = !isLocked;
        if (!isLocked && clickBound == null)
        {
            clickBound = treatSendButton;
            treatSendButton.Clicked += Pressed;
        }
        else if (isLocked)
        {
            Unbind();
        }
    }

    protected override void OnCreated() => foregroundLockLayer = levelUnlockText?.Object.Parent;

    protected override void OnDestroyed() => Unbind();

    private void Unbind()
    {
        clickBound?.Clicked -= Pressed;
        clickBound = null;
    }

    private void Pressed(UiButton button) => OnTreatChosen?.Invoke(this);
}
