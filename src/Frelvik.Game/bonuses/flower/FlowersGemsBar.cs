using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Flower;

/// <summary>
/// A gem bar of the flower field: one transparent gem per position, lit one by one as gems of its
/// kind arrive; full when every position is lit, and then worth its <see cref="Reward"/>. Main thread only.
/// </summary>
public sealed class FlowersGemsBar : Component
{
    public List<Vector3> listOfPositions { get; set; } = [];

    public int Reward { get; set; }

    public SceneObject? m_gemPrefab { get; set; }

    public TextLabel? m_rewardText { get; set; }

    /// <summary>The bar's own symbol picture, which flies to the score when the bar is full.</summary>
    public SpriteView? m_symbolPrefab { get; set; }

    public string m_symbolFlightSound { get; set; } = string.Empty;

    public int m_symbolType { get; set; }

    /// <summary>The picture of a lit gem.</summary>
    public string m_gemSprite { get; set; } = string.Empty;

    public List<SpriteView> m_gems { get; } = [];

    public int m_currentIndex { get; private set; }

    public bool DidCollectAllGems { get; private set; }

    protected override void OnStart()
    {
        m_symbolPrefab?.Tint = m_symbolPrefab.Tint.WithAlpha(0f);
        m_rewardText?.Text = Reward.ToString(CultureInfo.InvariantCulture);
        foreach (var at in listOfPositions)
        {
            var gem = m_gemPrefab is { } prefab ? Engine.Instantiate(prefab, Object) : new SceneObject("Gem", Object);
            gem.SetActive(true);
            gem.LocalPosition = new Vector3(at.X, at.Y, -6f);
            var sprite = gem.Get<SpriteView>() ?? gem.Add(new SpriteView { Size = new Vector2(56f, 56f) });
            if (m_gemSprite.Length > 0)
            {
                sprite.Sprite = m_gemSprite;
            }

            sprite.Tint = sprite.Tint.WithAlpha(0f);
            m_gems.Add(sprite);
        }
    }

    /// <summary>Lights the next gem; true when that filled the bar.</summary>
    public bool AddGem()
    {
        if (m_currentIndex < m_gems.Count)
        {
            Engine.Tweens().Play(m_gems[m_currentIndex].Fade(1.5f, 1f, Ease.SineIn));
        }

        m_currentIndex++;
        DidCollectAllGems = m_currentIndex == listOfPositions.Count;
        return DidCollectAllGems;
    }

    public Vector3 GetSymbolPosition() => (m_symbolPrefab?.Object.Position ?? Object.Position) - new Vector3(0f, 0f, 0.1f);

    /// <summary>The bar's symbol fades in and flies to the target, pulsing and sparkling on its way.</summary>
    public void OnFirstStageFinished(Vector3 targetPosition)
    {
        if (m_symbolPrefab is not { } symbol)
        {
            return;
        }

        var tweens = Engine.Tweens();
        var particles = symbol.Object.GetAllInChildren<ParticleSystem>(includeInactive: true);
        tweens.Play(new TweenChain()
            .Append(symbol.Fade(0.5f, 1f))
            .Append(new Tween(symbol.Object, 1f)
            {
                OnComplete = _ =>
                {
                    symbol.Tint = symbol.Tint.WithAlpha(0f);
                    foreach (var p in particles)
                    {
                        p.Stop();
                    }
                },
            }.Add(new PositionProperty(targetPosition))));
        tweens.Play(new Tween(this, 0.5f)
        {
            OnComplete = _ =>
            {
                CardSounds.Play(this, m_symbolFlightSound);
                foreach (var p in particles)
                {
                    p.Play();
                }

                symbol.Object.Pulse(new Vector3(0.1f, m_symbolType == 3 ? 0f : 0.1f, 0.1f), 0.2f)?.Play();
            },
        });
    }
}
