using System.Numerics;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Lobbies.NewsStands;

/// <summary>
/// One bullet per carousel page under the news stand, the current page's bullet full: remade on
/// every change of content, moved on every slide. Bullets stand 22 units apart, centred on the
/// template's place (for 3 pages at about −21.83, −0.17 and 21.5 along its x). The product's
/// stand shows none for a single page; the Yaltor stand shows one.
/// </summary>
public abstract class NewsStandBulletion : Component
{
    public const string FULL_BULLET = "kv_yaltor_lobby_promo_frame_full-bullet";
    public const string EMPTY_BULLET = "kv_yaltor_lobby_promo_frame_empty-bullet";
    public const float BULLET_SPACING = 22f;

    public int m_CurrentActiveIndex { get; private set; }

    public SwipeAnimationComponent? m_swipeContent { get; private set; }

    /// <summary>The bullet template: an inactive child of the bullets' parent with a sprite.</summary>
    public SceneObject? m_BulletSprite { get; set; }

    /// <summary>Where the bullets are made; the template's parent when not set.</summary>
    public SceneObject? bulletsParent { get; set; }

    public List<SceneObject> m_BulletSprites { get; } = [];

    /// <summary>The fewest pages that show bullets.</summary>
    protected abstract int FewestPages { get; }

    /// <summary>The x offset of bullet <paramref name="index"/> of <paramref name="count"/>.</summary>
    public static float BulletOffset(int index, int count)
    {
        var from = (1f - (BULLET_SPACING * count)) / 2f;
        var to = ((BULLET_SPACING * count) - 1f) / 2f;
        var t = Math.Clamp((index + 1f) / count, 0f, 1f);
        return from + ((to - from) * t) - (BULLET_SPACING / 2f);
    }

    protected override void OnCreated()
    {
        m_swipeContent = Object.Get<SwipeAnimationComponent>();
        if (m_swipeContent != null)
        {
            m_swipeContent.OnSwipe += onSwipe;
            m_swipeContent.OnContentChanged += onContentChanged;
        }
    }

    protected override void OnDestroyed()
    {
        if (m_swipeContent != null)
        {
            m_swipeContent.OnSwipe -= onSwipe;
            m_swipeContent.OnContentChanged -= onContentChanged;
        }
    }

    private void onContentChanged(int count)
    {
        m_CurrentActiveIndex = 0;
        foreach (var bullet in m_BulletSprites)
        {
            bullet.Destroy();
        }

        m_BulletSprites.Clear();
        if (count < FewestPages || m_BulletSprite == null)
        {
            return;
        }

        var parent = bulletsParent ?? m_BulletSprite.Parent ?? Object;
        for (var i = 0; i < count; i++)
        {
            var bullet = Engine.Instantiate(m_BulletSprite, parent);
            bullet.Name = "Bullet" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            bullet.LocalPosition = m_BulletSprite.LocalPosition + new Vector3(BulletOffset(i, count), 0f, 0f);
            bullet.SetActive(true);
            m_BulletSprites.Add(bullet);
        }

        SetLook(0, FULL_BULLET);
    }

    private void onSwipe(int index)
    {
        if (m_BulletSprites.Count < FewestPages || index < 0 || index >= m_BulletSprites.Count)
        {
            return;
        }

        SetLook(m_CurrentActiveIndex, EMPTY_BULLET);
        m_CurrentActiveIndex = index;
        SetLook(index, FULL_BULLET);
    }

    private void SetLook(int index, string sprite)
    {
        if (index < m_BulletSprites.Count && m_BulletSprites[index].GetInChildren<SpriteView>(includeInactive: true) is { } view)
        {
            view.Sprite = sprite;
        }
    }
}
