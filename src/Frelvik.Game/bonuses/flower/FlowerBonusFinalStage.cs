using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Flower;

/// <summary>
/// The flower game's butterflies: each hides a multiplier (each multiplier used once); the picked
/// one multiplies the score, the others show what they held (a butterfly beyond the multipliers
/// shows none), and the score label zooms before the stage reports the product. Main thread only.
/// </summary>
public sealed class FlowerBonusFinalStage : Component
{
    private readonly List<UiButton> bound = [];

    /// <summary>The butterflies, each with its text (a child label) below it.</summary>
    public List<UiButton> m_butterfliesButtons { get; set; } = [];

    public List<int> m_multipliers { get; set; } = [2, 3, 4];

    public TextLabel? m_scoreText { get; set; }

    public SceneObject? m_scoreLabel { get; set; }

    public Vector3 m_scoreLabelFinalPosition { get; set; }

    public Vector3 scoreTextTweenPosition { get; set; } = new(0f, 70f, 0f);

    public SceneObject? m_blackScreenPrefab { get; set; }

    public SceneObject? m_blackScreen { get; private set; }

    public string m_bonusEndSound { get; set; } = string.Empty;

    public int m_reward { get; private set; }

    /// <summary>The multiplier the picked butterfly held, 0 before the pick.</summary>
    public int PickedMultiplier { get; private set; }

    /// <summary>What the other butterflies showed, in their order (0 for one beyond the multipliers).</summary>
    public List<int> ShownMultipliers { get; } = [];

    public bool IsPlaying { get; private set; }

    public bool AwaitsButterfly => IsPlaying && m_butterfliesButtons.Any(b => b.Enabled);

    public event Action<int>? OnStageFinished;

    protected override void OnCreated()
    {
        foreach (var butterfly in m_butterfliesButtons)
        {
            butterfly.Clicked += OnButterflyButtonClick;
            SetButterfly(butterfly, false);
            bound.Add(butterfly);
            TextOf(butterfly)?.Text = string.Empty;
        }

        // Hidden at once, then kept hidden by a short fade in case something shows the stage meanwhile.
        foreach (var drawn in Object.GetAllInChildren<Renderable>(includeInactive: true))
        {
            drawn.Tint = drawn.Tint.WithAlpha(0f);
        }

        Tools.fadeOutRecursively(Object, 0.2f, 0f);
    }

    /// <summary>True while nothing of the stage shows.</summary>
    public bool IsHidden => Object.GetAllInChildren<Renderable>().All(r => r.DrawTint.A <= 0.001f);

    // A hidden butterfly takes no touch at all: its area would otherwise cover the flowers and the row beneath the stage.
    private static void SetButterfly(UiButton butterfly, bool on)
    {
        butterfly.Enabled = on;
        foreach (var area in butterfly.Object.GetAllInChildren<BoxCollider>(includeInactive: true))
        {
            area.Enabled = on;
        }
    }

    private static TextLabel? TextOf(UiButton butterfly) => butterfly.Object.GetInChildren<TextLabel>(includeInactive: true);

    /// <summary>Fades the stage in with the score and lets the butterflies beat.</summary>
    public void StartStage(int reward)
    {
        m_reward = reward;
        m_scoreText?.Text = reward.ToString(CultureInfo.InvariantCulture);
        Object.LocalPosition = new Vector3(0f, 0f, -15f);
        Tools.fadeOutRecursively(Object, 1f, 1f, animateButterflies);
        foreach (var butterfly in m_butterfliesButtons)
        {
            TextOf(butterfly)?.Tint = Color.White.WithAlpha(0f);
        }
    }

    private void animateButterflies()
    {
        IsPlaying = true;
        foreach (var butterfly in m_butterfliesButtons)
        {
            var seconds = Engine.Random.Range(1f, 1.4f);
            var width = Engine.Random.Range(-0.12f, -0.08f);
            SetButterfly(butterfly, true);
            var wings = butterfly.Object.FindByPath("Wings") ?? butterfly.Object;
            wings.Pulse(new Vector3(width, 0f, 0f), seconds)?.Play();
        }
    }

    /// <summary>Takes a multiplier not used yet; 0 when none is left.</summary>
    public int getRandomMultiplier()
    {
        if (m_multipliers.Count == 0)
        {
            return 0;
        }

        var index = Engine.Random.Next(0, m_multipliers.Count);
        var value = m_multipliers[index];
        m_multipliers.RemoveAt(index);
        return value;
    }

    private void OnButterflyButtonClick(UiButton button)
    {
        foreach (var butterfly in bound)
        {
            butterfly.Enabled = false;
            butterfly.Clicked -= OnButterflyButtonClick;
        }

        bound.Clear();
        var m = getRandomMultiplier();
        if (m <= 0)
        {
            m = 1;
        }

        PickedMultiplier = m;
        var others = m_butterfliesButtons.Where(b => b != button).ToList();
        m_reward *= m;
        var text = TextOf(button);
        var tweens = Engine.Tweens();
        if (text is null)
        {
            Reveal(others);
            return;
        }

        text.Text = "X" + m.ToString(CultureInfo.InvariantCulture);
        tweens.Play(text.Fade(1f, 1f));
        tweens.Play(new Tween(text.Object, 1f) { OnComplete = _ => { tweens.Play(text.Fade(1f, 0f)); Reveal(others); } }
            .Add(new LocalPositionProperty(scoreTextTweenPosition, isRelative: true)));
    }

    private void Reveal(List<UiButton> others)
    {
        m_scoreText?.Text = m_reward.ToString(CultureInfo.InvariantCulture);
        foreach (var butterfly in others)
        {
            var next = getRandomMultiplier();
            ShownMultipliers.Add(next);
            if (TextOf(butterfly) is { } text)
            {
                text.Tint = text.Tint.WithAlpha(0f);
                text.Text = next > 0 ? "X" + next.ToString(CultureInfo.InvariantCulture) : string.Empty;
                Engine.Tweens().Play(text.Fade(1f, 1f));
            }
        }

        StartRoutine(displayScoreLabelAnimation());
    }

    private IEnumerator displayScoreLabelAnimation()
    {
        var tweens = Engine.Tweens();
        if (m_blackScreenPrefab is { } prefab)
        {
            m_blackScreen = Engine.Instantiate(prefab, Object);
            m_blackScreen.SetActive(true);
            if (m_blackScreen.Get<Renderable>() is { } dim)
            {
                dim.Tint = dim.Tint.WithAlpha(0f);
                tweens.Play(dim.Fade(2f, 0.3f));
            }
        }

        if (m_scoreLabel is { } label)
        {
            tweens.Play(new Tween(label, 2f).Add(new LocalPositionProperty(m_scoreLabelFinalPosition)).Add(new ScaleProperty(new Vector3(2.5f, 2.5f, 1f))));
        }

        yield return Wait.Seconds(1f);
        CardSounds.Play(this, m_bonusEndSound);
        yield return Wait.Seconds(1f);
        yield return Wait.Seconds(2f);
        yield return null;
        IsPlaying = false;
        OnStageFinished?.Invoke(m_reward);
    }

    protected override void OnDestroyed()
    {
        foreach (var butterfly in bound)
        {
            butterfly.Clicked -= OnButterflyButtonClick;
        }
    }
}
