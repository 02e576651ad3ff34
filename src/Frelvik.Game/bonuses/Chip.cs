using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses;

/// <summary>
/// One flipping chip of the selection screen and its play button: it drops in when it starts,
/// flips through its list's icons (slowing evenly) to the drawn bonus, then shows its play button.
/// Heights are the rotating part's and the button's local heights under the chip.
/// </summary>
public sealed class Chip : Component
{
    public const float FIRST_FAIL_CHIP_DURATION = 0.7f;
    public const float SECOND_FAIL_CHIP_DURATION = 0.2f;
    public const float SECOND_SHADOW_SCALE_DECREASE_VALUE = 0.2f;
    public const float THIRD_FAIL_CHIP_DURATION = 0.1f;
    public const float MOVE_BUTTON_PLAY_DURATION = 0.4f;
    public const float MIN_CHIP_START_POSITION_Y = 0f;
    public const float MAX_CHIP_START_POSITION_Y = 1000f;
    public const float END_CHIP_POSITION_Y = 325f;
    public const float END_BUTTON_PLAY_POSITION_Y = 150f;
    public const float JUMP_CHIP_POSITION_Y = 50f;

    private Action<Chip>? m_OnPlayButtonAction;

    public UiButton? m_PlayButton { get; set; }

    /// <summary>The part that rotates about its vertical axis.</summary>
    public SceneObject? m_Chip { get; set; }

    public SpriteView? m_BackSideImage { get; set; }

    public SpriteView? m_FrontSideImage { get; set; }

    public SceneObject? m_ShadowImage { get; set; }

    public Vector3 m_DefaultShadowScale { get; set; } = Vector3.One;

    public int WinBonusIndex { get; set; }

    public List<BonusSelectionData> Bonuses { get; private set; } = [];

    /// <summary>The entries shown by the flips of the last spin, in order.</summary>
    public List<int> Flips { get; } = [];

    /// <summary>The turn about the vertical axis in degrees; the flat view shows it as the faces' width.</summary>
    public float FlipAngle { get; set; }

    /// <summary>True once the last flip is done and the play button shows.</summary>
    public bool HasStopped { get; private set; }

    public void Initialize(Action<Chip>? onPlayButtonAction, List<BonusSelectionData> bonuses)
    {
        m_OnPlayButtonAction = onPlayButtonAction;
        Bonuses = bonuses ?? [];
    }

    public void SetActive(bool isActive)
    {
        Object.SetActive(isActive);
        m_PlayButton?.Object.SetActive(isActive && HasStopped);
    }

    /// <summary>Takes the place's world position; the play button takes its local horizontal coordinate.</summary>
    public void SetPosition(SceneObject location)
    {
        ArgumentNullException.ThrowIfNull(location);
        Object.Position = location.Position;
    }

    /// <summary>Flips <paramref name="amountOfSpins"/> times in <paramref name="totalDuration"/> seconds, the last flip <paramref name="lastSpinDuration"/> long, stopping on <paramref name="winBonusIndex"/>.</summary>
    public void Spin(int winBonusIndex, int amountOfSpins, float totalDuration, float lastSpinDuration)
    {
        WinBonusIndex = winBonusIndex;
        HasStopped = false;
        Flips.Clear();
        m_PlayButton?.Object.SetActive(false);
        StartRoutine(Spinning(Math.Max(1, amountOfSpins), totalDuration, lastSpinDuration));
    }

    /// <summary>The length of flip <paramref name="flip"/> of <paramref name="count"/>: the first count − 1 slow down evenly over total − last.</summary>
    public static float FlipDuration(int flip, int count, float total, float last)
    {
        if (flip >= count - 1)
        {
            return last;
        }

        var step = (total - last) * 2f / (count * (count - 1));
        return (flip + 1) * step;
    }

    protected override void OnStart()
    {
        if (m_ShadowImage != null)
        {
            m_DefaultShadowScale = m_ShadowImage.LocalScale;
        }

        if (m_PlayButton != null)
        {
            m_PlayButton.Clicked += OnPlayPressed;
            m_PlayButton.Object.SetActive(false);
        }

        if (m_Chip != null)
        {
            var height = END_CHIP_POSITION_Y + Engine.Random.Range(MIN_CHIP_START_POSITION_Y, MAX_CHIP_START_POSITION_Y);
            m_Chip.LocalPosition = new Vector3(m_Chip.LocalPosition.X, height, m_Chip.LocalPosition.Z);
            StartRoutine(DropIn());
        }
    }

    protected override void OnUpdate()
    {
        // The flat view shows the turn about the vertical axis as the faces' width, never mirrored.
        if (m_Chip != null)
        {
            var angle = FlipAngle * MathF.PI / 180f;
            var width = MathF.Abs(MathF.Cos(angle));
            foreach (var face in new[] { m_FrontSideImage, m_BackSideImage })
            {
                if (face != null)
                {
                    face.Object.LocalScale = new Vector3(width, 1f, 1f);
                }
            }
        }
    }

    private IEnumerator DropIn()
    {
        var chip = m_Chip!;
        var shadow = m_ShadowImage;
        shadow?.LocalScale = Vector3.Zero;
        Move(chip, END_CHIP_POSITION_Y, FIRST_FAIL_CHIP_DURATION, Ease.QuadIn);
        yield return Wait.Seconds(FIRST_FAIL_CHIP_DURATION / 2f);
        Scale(shadow, m_DefaultShadowScale, FIRST_FAIL_CHIP_DURATION / 2f);
        yield return Wait.Seconds(FIRST_FAIL_CHIP_DURATION / 2f);
        Move(chip, END_CHIP_POSITION_Y + JUMP_CHIP_POSITION_Y, SECOND_FAIL_CHIP_DURATION, Ease.QuadOut);
        Scale(shadow, m_DefaultShadowScale - new Vector3(SECOND_SHADOW_SCALE_DECREASE_VALUE, SECOND_SHADOW_SCALE_DECREASE_VALUE, 0f), SECOND_FAIL_CHIP_DURATION);
        yield return Wait.Seconds(SECOND_FAIL_CHIP_DURATION);
        Move(chip, END_CHIP_POSITION_Y, THIRD_FAIL_CHIP_DURATION, Ease.QuadIn);
        Scale(shadow, m_DefaultShadowScale, THIRD_FAIL_CHIP_DURATION);
    }

    private IEnumerator Spinning(int count, float total, float last)
    {
        for (var f = 0; f < count; f++)
        {
            var duration = FlipDuration(f, count, total, last);
            var half = duration / 2f;
            var entry = f == count - 1 ? WinBonusIndex : f % Math.Max(1, Bonuses.Count);
            var angle = f % 2 == 0 ? 180f : 360f;
            new Tween(this, half).Add(new FloatProperty(nameof(FlipAngle), angle - 90f)).Play();

            Scale(m_ShadowImage, new Vector3(m_DefaultShadowScale.X / 2f, m_DefaultShadowScale.Y * 2f, m_DefaultShadowScale.Z), half);
            yield return Wait.Seconds(half);
            ShowEntry(entry);
            new Tween(this, half).Add(new FloatProperty(nameof(FlipAngle), angle)).Play();

            Scale(m_ShadowImage, m_DefaultShadowScale, half);
            yield return Wait.Seconds(half);
            Flips.Add(entry);
        }

        FlipAngle = 0f;
        HasStopped = true;
        if (m_PlayButton is { } button)
        {
            var at = button.Object.LocalPosition;
            button.Object.SetActive(true);
            new Tween(button.Object, MOVE_BUTTON_PLAY_DURATION) { Ease = Ease.BackOut }
                .Add(new LocalPositionProperty(new Vector3(at.X, END_BUTTON_PLAY_POSITION_Y, at.Z))).Play();
            yield return Wait.Seconds(MOVE_BUTTON_PLAY_DURATION);
            button.Object.Pulse(-0.05f, 0.2f, 2)?.Play();
        }
    }

    private void ShowEntry(int index)
    {
        if (index < 0 || index >= Bonuses.Count)
        {
            return;
        }

        var sprite = Bonuses[index].BonusSprite;
        if (sprite.Length == 0)
        {
            return;
        }

        m_FrontSideImage?.Sprite = sprite;
        m_BackSideImage?.Sprite = sprite;
    }

    private void OnPlayPressed(UiButton _)
    {
        if (m_OnPlayButtonAction == null)
        {
            LogManager.sharedManager.LogError("callback m_OnEnd for chip is null");
            return;
        }

        m_OnPlayButtonAction(this);
    }

    private static void Move(SceneObject target, float height, float duration, Ease ease)
    {
        var at = target.LocalPosition;
        new Tween(target, duration) { Ease = ease }.Add(new LocalPositionProperty(new Vector3(at.X, height, at.Z))).Play();
    }

    private static void Scale(SceneObject? target, Vector3 scale, float duration)
    {
        if (target != null)
        {
            new Tween(target, duration).Add(new ScaleProperty(scale)).Play();
        }
    }
}
