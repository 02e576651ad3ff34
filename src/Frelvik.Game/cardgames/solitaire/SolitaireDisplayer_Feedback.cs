using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.CardGames.Solitaires;

public sealed partial class SolitaireDisplayer
{
    public const float HINT_SECONDS = 1f;
    public const float SHAKE_SECONDS = 0.7f;
    public const float TABLE_RISE = 800f;

    /// <summary>A refused tap: the card shakes with the wrong-move sound (not while another shake or the hint runs).</summary>
    public void ShakeCard(SolitaireCard card)
    {
        if (m_IsAnimated || !solitaireCardsDicatinary.TryGetValue(card, out var view))
        {
            return;
        }

        Play(m_wrongMoveSound);
        StartRoutine(Shaking(view.Object, 12f, SHAKE_SECONDS));
    }

    /// <summary>An undo with nothing to undo: the undo button shakes.</summary>
    public void ShakeUndoButton()
    {
        if (!m_IsAnimated && m_UndoButton != null)
        {
            StartRoutine(Shaking(m_UndoButton.Object, 8f, 1f));
        }
    }

    /// <summary>The hint button: the marker fades out over the card the game hints; without one nothing shows.</summary>
    public void onHintPressed()
    {
        if (game?.Hint() is { } card && solitaireCardsDicatinary.TryGetValue(card, out var view))
        {
            AnimateHint(card, view.Object.Position);
        }
    }

    public void AnimateHint(SolitaireCard card, Vector3 position)
    {
        if (m_IsAnimated || m_hintAnimation == null)
        {
            return;
        }

        StartRoutine(Hinting(card, position));
    }

    /// <summary>The win: the cards go, the table rises and the footer hides, then the popup counts the moves; leaving it runs <paramref name="onComplete"/>.</summary>
    public void WinAnimation(int moves, Action onComplete) => StartRoutine(Winning(moves, onComplete));

    /// <summary>Back to an empty table for the next deal: score 0, no cards, footer shown, the table in its place.</summary>
    public void resetGame()
    {
        SetScoreText("0");
        deleteAllCards();
        m_Footer?.SetActive(true);
        if (m_Table != null)
        {
            Tweener.For(Engine).StopAll(m_Table);
            m_Table.Position = m_TableInitialPosition;
        }

        Hinted = null;
        m_hintAnimation?.SetActive(false);
    }

    public void deleteAllCards()
    {
        foreach (var view in solitaireCardsDicatinary.Values)
        {
            view.Object.Destroy();
        }

        solitaireCardsDicatinary.Clear();
    }

    protected override void OnCreated()
    {
        m_TableInitialPosition = m_Table?.Position ?? Vector3.Zero;
        m_hintAnimation?.SetActive(false);
        m_HintButton?.Clicked += OnHint;
    }

    protected override void OnDestroyed() => m_HintButton?.Clicked -= OnHint;

    private void OnHint(Frelvik.Platform.Ui.UiButton button)
    {
        if (game is { m_IsAnimated: false, IsLocked: false })
        {
            onHintPressed();
        }
    }

    private IEnumerator Shaking(SceneObject target, float degrees, float seconds)
    {
        m_IsAnimated = true;
        var start = target.LocalEulerAngles;
        var elapsed = 0f;
        while (elapsed < seconds && target.IsAlive)
        {
            yield return Wait.NextFrame;
            elapsed += Engine.Time.DeltaTime;
            var fade = 1f - (elapsed / seconds);
            target.LocalEulerAngles = start + new Vector3(0f, 0f, MathF.Sin(elapsed * 50f) * degrees * Math.Max(0f, fade));
        }

        if (target.IsAlive)
        {
            target.LocalEulerAngles = start;
        }

        m_IsAnimated = false;
    }

    private IEnumerator Hinting(SolitaireCard card, Vector3 position)
    {
        m_IsAnimated = true;
        Hinted = card;
        var marker = m_hintAnimation!;
        marker.Position = new Vector3(position.X, position.Y, position.Z - 0.0001f);
        marker.SetActive(true);
        if (marker.Get<SpriteView>() is { } sprite)
        {
            sprite.Tint = sprite.Tint.WithAlpha(1f);
            new Tween(sprite, HINT_SECONDS).Add(ColorProperty.Fade(0f)).Play();
        }

        Play(m_hintSound);
        yield return Wait.Seconds(HINT_SECONDS);
        marker.SetActive(false);
        Hinted = null;
        m_IsAnimated = false;
    }

    private IEnumerator Winning(int moves, Action onComplete)
    {
        deleteAllCards();
        m_Footer?.SetActive(false);
        if (m_Table != null)
        {
            new Tween(m_Table, 0.5f) { Ease = Ease.QuadIn }.Add(new PositionProperty(m_TableInitialPosition + new Vector3(0f, TABLE_RISE, 0f))).Play();
        }

        yield return Wait.Seconds(0.5f);
        SolitaireWinPopUp.Create(Object, moves, onComplete);
    }
}
