using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.Frenzy;

/// <summary>
/// The fortune-frenzy wheels: a big wheel of 16 slices and a small wheel of 5 that replay one
/// drawn spin at a time, and the end display that counts the win up. The pointers stand where
/// slice 0 of each wheel is while the wheel's angle is 0. Destroying its object cancels every
/// routine it runs, the end display included.
/// </summary>
public sealed partial class RedovadIradodWheelDisplayer : Component
{
    public const int BIG_WHEEL_SLICES = 16;
    public const int SMALL_WHEEL_SLICES = 5;

    private int m_Score;

    /// <summary>Slice 0 of the big wheel and the original of slices 1 to 15.</summary>
    public SceneObject? m_Slice { get; set; }

    public SceneObject? RewardsWheel { get; set; }

    public SceneObject? MultiplierWheel { get; set; }

    /// <summary>The small wheel's labels in slice order.</summary>
    public TextLabel[] m_MultiplierValuesText { get; set; } = [];

    public TextLabel? m_WinText { get; set; }

    public SceneObject? m_WinTextContainter { get; set; }

    public int[] m_MultiplierValues { get; private set; } = [];

    /// <summary>The big wheel's slices in slice order, once laid out.</summary>
    public List<RedovadIradodWheelSlice> Slices { get; } = [];

    /// <summary>The win shown by the end display.</summary>
    public int ScoreProp
    {
        get => m_Score;
        set
        {
            m_Score = value;
            if (m_WinText != null)
            {
                m_WinText.Text = Tools.getNumericFormatString(value);
            }
        }
    }

    private Action? m_OnComplete;
    private Action<RedovadIradodWheelResultData>? m_OnBonusDisplay;

    protected override void OnCreated() => m_WinTextContainter?.SetActive(false);

    /// <summary>Labels the big wheel from the table (empty labels without one) and clears the small wheel.</summary>
    public void SetupWheel(RedovadIradodWheelResult[]? table, int[]? multiplierValues, Action onComplete, Action<RedovadIradodWheelResultData> onBonusDisplay)
    {
        m_MultiplierValues = multiplierValues ?? [];
        m_OnComplete = onComplete;
        m_OnBonusDisplay = onBonusDisplay;
        Slices.Clear();
        if (m_Slice?.Get<RedovadIradodWheelSlice>() is { } first)
        {
            Slices.Add(first);
            Label(first, table is { Length: > 0 } ? table[0] : null);
            var baseAngle = m_Slice.LocalEulerAngles.Z;
            for (var i = 1; i < (table?.Length ?? BIG_WHEEL_SLICES); i++)
            {
                var copy = Engine.Instantiate(m_Slice, RewardsWheel ?? m_Slice.Parent);
                copy.Name = "Slice" + i;
                copy.LocalEulerAngles = new Vector3(0f, 0f, (i * 22.5f) + baseAngle);
                var slice = copy.Get<RedovadIradodWheelSlice>()!;
                Slices.Add(slice);
                Label(slice, table?[i]);
            }
        }

        foreach (var label in m_MultiplierValuesText)
        {
            label.Text = string.Empty;
        }
    }

    /// <summary>Fades the music out and counts the win up; the completion runs 4 s after the display began.</summary>
    public void EndExperience(int score)
    {
        SoundManager.instance?.fadeOutSecondryBackgroundMusic(1f);
        StartRoutine(endExperienceRoutine(score));
    }

    private System.Collections.IEnumerator endExperienceRoutine(int score)
    {
        if (m_WinTextContainter != null)
        {
            m_WinTextContainter.LocalScale = Vector3.Zero;
            m_WinTextContainter.SetActive(true);
            ScoreProp = 0;
            new Platform.Tweens.Tween(m_WinTextContainter, 1f).Add(new Platform.Tweens.ScaleProperty(new Vector3(2f, 2f, 1f))).Play();
            new Platform.Tweens.Tween(this, 2f).Add(new Platform.Tweens.IntProperty(nameof(ScoreProp), score)).Play();
        }

        yield return Wait.Seconds(4);
        m_OnComplete?.Invoke();
    }

    private static void Label(RedovadIradodWheelSlice slice, RedovadIradodWheelResult? entry)
    {
        if (slice.m_Text != null)
        {
            slice.m_Text.Text = entry == null ? string.Empty
                : entry.Type == eRedovadIradodRewardType.BONUS ? "B"
                : Tools.convetToThreeDigitWithEnding(entry.Reward);
        }

        if (slice.m_Face != null && entry != null)
        {
            (slice.m_Face.Color, slice.m_Face.GradientBottom) = FrenzyBonusArt.SliceColours(entry.Type, entry.RewardIndex);
        }
    }
}
