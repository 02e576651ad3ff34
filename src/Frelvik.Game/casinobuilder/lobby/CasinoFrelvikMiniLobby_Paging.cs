using System.Numerics;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>The mini lobby's page moves: the container slides by four columns, a move asked for during another lands that one first.</summary>
public sealed partial class CasinoFrelvikMiniLobby
{
    /// <summary>The next page; nothing on the last.</summary>
    public void onNextPage()
    {
        if (m_CurrentPage + 1 >= numberOfPages)
        {
            return;
        }

        MovePage(+1);
    }

    /// <summary>The previous page; nothing on the first.</summary>
    public void onPrevPage()
    {
        if (m_CurrentPage <= 0)
        {
            return;
        }

        MovePage(-1);
    }

    private void MovePage(int step)
    {
        if (m_Container == null)
        {
            return;
        }

        m_Animation?.CompleteNow();
        m_IsAnimated = true;
        m_CurrentPage += step;
        var to = m_Container.Position + new Vector3(-step * COLUMNS_IN_PAGE * m_XDistance, 0f, 0f);
        var move = new Tween(m_Container, m_ScrollAnimationDuration) { Ease = m_AnimationEaseType };
        move.Add(new PositionProperty(to));
        move.OnComplete = done =>
        {
            m_IsAnimated = false;
            if (ReferenceEquals(m_Animation, done))
            {
                m_Animation = null;
            }

        };
        m_Animation = move;
        move.Play();
    }
}
