/*
 * Runs a pick-until-bad row of items. OnStart makes one item per position, chooses one index to be
 * bad, subscribes to the items' events and leaves them locked; StartStage slides the row in and
 * unlocks them. A click locks the row again. The item's reveal then either goes through addScore,
 * which unlocks the row once the points arrive, or through FinishAfter, which parks the row and
 * reports m_score by OnStageFinished. The touch lock is what keeps picks one at a time.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Flower;

/// <summary>
/// The flower game's extra-bonus row: parked off screen until the extra-bonus flower calls it in;
/// good items add their points, the first bad item (one is always forced) ends the row and its
/// points become the game's score. Main thread only.
/// </summary>
public sealed class FlowersBonusSecondStage : Component
{
    public List<Vector3> m_symbolsPositions { get; set; } = [];

    public SceneObject? m_symbolPrefab { get; set; }

    public TextLabel? m_scoreText { get; set; }

    public Vector3 m_startingPosition { get; set; } = new(0f, -1000f, -15f);

    public Vector3 m_screenCenterPosition { get; set; } = new(0f, 0f, -15f);

    public List<FlowersSymbolSecondStage> m_symbolsButtons { get; } = [];

    public int m_score { get; private set; }

    public bool IsPlaying { get; private set; }

    public event Action<int>? OnStageFinished;

    protected override void OnStart()
    {
        Object.LocalPosition = m_startingPosition;
        // Math.Max keeps the range non-empty when there are no positions. With eight positions the
        // index is 0 to 7; that item is forced bad, while the others draw their kind by weight and
        // may turn out bad too.
        var bad = Engine.Random.Next(0, Math.Max(1, m_symbolsPositions.Count));
        for (var i = 0; i < m_symbolsPositions.Count; i++)
        {
            var copy = m_symbolPrefab is { } prefab ? Engine.Instantiate(prefab, Object) : new SceneObject("Item" + i, Object);
            copy.SetActive(true);
            copy.LocalPosition = m_symbolsPositions[i];
            var item = copy.Get<FlowersSymbolSecondStage>() ?? copy.Add(new FlowersSymbolSecondStage());
            item.OnSymbolClicked += OnSymbolClicked;
            item.OnSymbolRevealed += OnSymbolRevealed;
            item.Initiallize(i == bad);
            m_symbolsButtons.Add(item);
        }

        SetItems(false);
    }

    private void SetItems(bool on)
    {
        foreach (var item in m_symbolsButtons)
        {
            // A revealed item stays locked when the row is unlocked, so it can't be picked and
            // paid twice.
            item.setTouchEnable(on && !item.IsRevealed);
        }
    }

    /// <summary>
    /// False while a picked item is revealing, while its points fly and during the closing wait,
    /// because the row is locked then.
    /// </summary>
    public bool AwaitsItem => IsPlaying && m_symbolsButtons.Any(i => i.IsTouchEnabled);

    /// <summary>Slides the row onto the screen and lets the items be picked.</summary>
    public void StartStage()
    {
        IsPlaying = true;
        m_scoreText?.Text = m_score.ToString(CultureInfo.InvariantCulture);
        Engine.Tweens().Play(new Tween(Object, 1f).Add(new LocalPositionProperty(m_screenCenterPosition)));
        SetItems(true);
    }

    private void OnSymbolClicked(FlowerSymbol symbol)
    {
        SetItems(false);
        symbol.OnSymbolClicked -= OnSymbolClicked;
    }

    private void OnSymbolRevealed(FlowerSymbol symbol)
    {
        symbol.OnSymbolRevealed -= OnSymbolRevealed;
        // The reward decides here, not the kind: an item worth 0 takes the ending branch whatever
        // its kind.
        if (symbol is FlowersSymbolSecondStage { Reward: > 0 } item)
        {
            addScore(item);
        }
        else
        {
            StartRoutine(FinishAfter());
        }
    }

    private void addScore(FlowersSymbolSecondStage item)
    {
        var particles = item.Object.GetAllInChildren<ParticleSystem>(includeInactive: true);
        foreach (var p in particles)
        {
            p.Play();
        }

        void Arrive()
        {
            foreach (var p in particles)
            {
                p.Stop();
            }

            if (item.SmallerSymbol is { } small && small.Get<SpriteView>() is { } sprite)
            {
                Engine.Tweens().Play(sprite.Fade(0.2f, 0f));
                // The delay equals the fade's 0.2 seconds, so the symbol is removed as it turns
                // transparent.
                small.Destroy(0.2f);
            }

            m_score += item.Reward;
            m_scoreText?.Text = m_score.ToString(CultureInfo.InvariantCulture);
            // Unlocked only after the score has been updated, so no new pick starts while points
            // are still on their way.
            SetItems(true);
        }

        if (item.SmallerSymbol is { } flying && m_scoreText is { } text)
        {
            var to = text.Object.Position;
            // The flight takes X and Y from the score label but keeps the symbol's own depth.
            Engine.Tweens().Play(new Tween(flying, 1f) { OnComplete = _ => Arrive() }.Add(new PositionProperty(new Vector3(to.X, to.Y, flying.Position.Z))));
        }
        else
        {
            // With no symbol or no score label nothing can fly, so the points are added at once;
            // without this call the row would stay locked.
            Arrive();
        }
    }

    private IEnumerator FinishAfter()
    {
        yield return Wait.Seconds(2f);
        yield return null;
        onStageFinished();
    }

    private void onStageFinished()
    {
        IsPlaying = false;
        // The row is parked and IsPlaying cleared before the event, so listeners find the stage
        // already idle.
        Object.LocalPosition = m_startingPosition;
        OnStageFinished?.Invoke(m_score);
    }
}
