using System.Collections;
using System.Globalization;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Services;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Lobbies.NewsStands;

/// <summary>The fill and the unlock watch, step-wise routines owned by the stand (they stop with it).</summary>
public abstract partial class NewsStand
{
    /// <summary>Seconds between two looks at the held-back machines.</summary>
    public const float UNLOCK_CHECK_SECONDS = 1f;

    /// <summary>
    /// Asks every record for its picture and waits, frame by frame, until every one has arrived;
    /// then makes one page per record, replaces the carousel's pages, releases the pictures of the
    /// records it replaces and reports "NS_LOADED". A picture that fails ends the fill with the
    /// carousel as it was.
    /// </summary>
    public IEnumerator loadTexturesAndSetContent(ISlotsPromotionData[] promos)
    {
        ArgumentNullException.ThrowIfNull(promos);
        isFilling = true;
        try
        {
            var stop = false;
            foreach (var promo in promos)
            {
                promo.loadPromotionTexture(static _ => { }, () => stop = true);
            }

            if (stop)
            {
                yield break;
            }

            yield return null;
            while (!promos.All(p => p.isReadyToDisplay))
            {
                if (stop)
                {
                    LogManager.sharedManager.LogError("NewsStand: a page picture failed to load; the pages shown stay");
                    yield break;
                }

                yield return null;
            }

            var pages = new List<SceneObject>();
            foreach (var promo in promos)
            {
                if (MakePageObject() is not { } page)
                {
                    yield break;
                }

                var item = page.Get<NewsStandItem>();
                if (item?.sprite is { } view && promo.texture is { } picture)
                {
                    view.Collection = null;
                    view.Sprite = picture.Name;
                    view.Size = new System.Numerics.Vector2(picture.Width, picture.Height);
                    view.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
                }

                item?.AddClick(promo.onClick);
                promo.SetItem(page);
                pages.Add(page);
            }

            m_SwipeContent?.clearContent();
            m_SwipeContent?.setContent(pages);
            var replaced = m_ActivePromos.Where(old => !promos.Contains(old)).ToList();
            m_ActivePromos.Clear();
            m_ActivePromos.AddRange(promos);
            releaseTextures(replaced);
            sendPromotionsLoadedEvent();
        }
        finally
        {
            isFilling = false;
        }
    }

    /// <summary>
    /// While machine pages are held back: once a second, those whose machine is no longer locked
    /// join the pages shown (after them) in one fill. A fill that fails keeps the pages shown and
    /// drops the newly unlocked ones for this visit. The first look is at once; the watch waits
    /// for a fill under way, so two fills never race.
    /// </summary>
    public IEnumerator CheckIfShouldActiveMachinePromotionCoroutine()
    {
        while (m_DisabledMachinePromos.Count > 0)
        {
            while (isFilling)
            {
                yield return null;
            }

            var unlocked = m_DisabledMachinePromos.Where(p => p.machineToLoad != null && !isStageLocked(p.machineToLoad)).ToList();
            if (unlocked.Count > 0)
            {
                var shown = m_ActivePromos.ToList();
                var next = shown.Concat(unlocked).ToArray();
                m_ActivePromos.Clear();
                foreach (var record in unlocked)
                {
                    m_DisabledMachinePromos.Remove(record);
                }

                yield return fillOrDrop(next, shown);
            }

            yield return Wait.Seconds(UNLOCK_CHECK_SECONDS);
        }

        watching = false;
    }

    /// <summary>
    /// A fill of <paramref name="promos"/> over the pages of <paramref name="shown"/> (already taken
    /// out of <see cref="m_ActivePromos"/>). When it fails the carousel still shows those pages, so
    /// they stay the shown records, and the records that did not get a page let go of their
    /// pictures and their lobby screen subscriptions.
    /// </summary>
    private IEnumerator fillOrDrop(ISlotsPromotionData[] promos, List<ISlotsPromotionData> shown)
    {
        yield return loadTexturesAndSetContent(promos);
        if (promos.Length == 0 || m_ActivePromos.Contains(promos[^1]))
        {
            yield break;
        }

        m_ActivePromos.Clear();
        m_ActivePromos.AddRange(shown);
        var dropped = promos.Where(p => !shown.Contains(p)).ToList();
        releaseTextures(dropped);
        foreach (var record in dropped)
        {
            record.OnDestroy();
        }
    }

    /// <summary>Releases the records' pictures, each picture once, keeping any a shown record still holds (one picture serves every record of its URL).</summary>
    public void releaseTextures(IEnumerable<ISlotsPromotionData> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        var released = new HashSet<Picture>(ReferenceEqualityComparer.Instance);
        foreach (var held in m_ActivePromos)
        {
            if (held.texture is { } picture)
            {
                released.Add(picture);
            }
        }

        foreach (var record in records.ToList())
        {
            if (record.texture is { } picture && released.Add(picture))
            {
                Engine.Pictures.Release(picture);
            }

            (record as NewsStandPromotion)?.forgetTexture();
        }
    }

    /// <summary>Reports "NS_LOADED" with every shown page's picture, kind and promo id.</summary>
    public void sendPromotionsLoadedEvent()
    {
        var promotions = string.Join(",", m_ActivePromos.Select(p => "{url: " + p.imgurl + ", type: " + p.promotionType + ", promo_id: " + p.promoID + "}"));
        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(LOADED_EVENT, [new("promotions", promotions)]);
    }

    /// <summary>A page from the template, not yet in the carousel; null (logged) without a template.</summary>
    protected SceneObject? MakePageObject()
    {
        if (pageTemplate == null)
        {
            LogManager.sharedManager.LogError("NewsStand: no page template; nothing is shown");
            return null;
        }

        var page = Engine.Instantiate(pageTemplate, Object);
        page.Name = "NewsPage" + m_SwipeContent?.Pages.Count.ToString(CultureInfo.InvariantCulture);
        page.Get<NewsStandItem>()?.lockOnSwipe = false;
        return page;
    }
}
