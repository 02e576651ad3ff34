using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Images;

namespace Frelvik.Game.UI.Packages;

public abstract partial class BundledPackagesOrganizer
{
    /// <summary>
    /// Rebuilds the strip: the background picture (when given), the old tiles cleared (removed at
    /// once with <paramref name="shouldDestroy"/>, else only forgotten), the packs sorted by position,
    /// the tiles created and, when their layout is valid, placed and shown slot by slot.
    /// </summary>
    public void BuildView(Picture? backgroundTexture, IEnumerable<IBundledPackData> packsData, bool shouldDestroy)
    {
        ArgumentNullException.ThrowIfNull(packsData);
        if (backgroundTexture != null && m_BackgroundImage != null)
        {
            m_BackgroundImage.Collection = null;
            m_BackgroundImage.Sprite = backgroundTexture.Name;
            m_BackgroundImage.Pivot = new Vector2(0.5f, 0.5f);
            m_BackgroundImage.Size = new Vector2(backgroundTexture.Width, backgroundTexture.Height);
            m_BackgroundImage.Clip = null;
        }

        Clear(shouldDestroy);
        m_PackagesData.AddRange(packsData);
        preparePackages();
        createPackages();
        if (isValidPackages())
        {
            Layout();
            return;
        }

        LogManager.sharedManager.LogError("Failed to build packages, there is wrong ordering or position for one or more");
    }

    /// <summary>
    /// The layout rules every strip keeps: at least one slot (fewer than the minimum only warns), no
    /// empty slot, one block size per slot, and big slots only before small ones.
    /// </summary>
    protected virtual bool isValidPackages()
    {
        var log = LogManager.sharedManager;
        if (m_PositionToPackageStructure.Count == 0)
        {
            log.LogError("No packages in BPM after creating packages");
            return false;
        }

        if (m_PositionToPackageStructure.Count < m_MinPackagesAmount)
        {
            log.LogWarnning(string.Format(CultureInfo.InvariantCulture, "Packages amount in BPM less than {0}", m_MinPackagesAmount));
        }

        var previous = 2;
        for (var i = 0; i < m_PositionToPackageStructure.Count; i++)
        {
            var slot = m_PositionToPackageStructure[i];
            if (slot.Count == 0)
            {
                log.LogError(string.Format(CultureInfo.InvariantCulture, "No items on position {0}!", i));
                return false;
            }

            var blockSize = slot[0].BlockSize;
            if (slot.Any(p => p.BlockSize != blockSize))
            {
                log.LogError("On the same position can be packages with the same blockSize only!");
                return false;
            }

            if (blockSize > previous)
            {
                log.LogError("Blocks with size 2 can be placed only before packs with block size 1");
                return false;
            }

            previous = blockSize;
        }

        return true;
    }

    // The received packs by ascending position; none is logged.
    private void preparePackages()
    {
        if (m_PackagesData.Count == 0)
        {
            LogManager.sharedManager.LogError("No data about packages received!");
            return;
        }

        var sorted = m_PackagesData.OrderBy(p => p.Position).ToList();
        m_PackagesData.Clear();
        m_PackagesData.AddRange(sorted);
    }

    // The packs and slots emptied; with shouldDestroy every filed tile is removed at once first, last slot and last tile first.
    private void Clear(bool shouldDestroy)
    {
        if (shouldDestroy)
        {
            for (var i = m_PositionToPackageStructure.Count - 1; i >= 0; i--)
            {
                var slot = m_PositionToPackageStructure[i];
                for (var j = slot.Count - 1; j >= 0; j--)
                {
                    if (slot[j].IsAlive)
                    {
                        slot[j].Remove(0f);
                    }
                }
            }
        }

        m_PackagesData.Clear();
        m_PositionToPackageStructure.Clear();
    }

    // Places every slot's tiles (with a scroll area) and shows the tile on view of slot i after i steps.
    private void Layout()
    {
        if (m_ItemsScrollArea != null)
        {
            Place();
        }

        var index = 0;
        foreach (var slot in m_PositionToPackageStructure)
        {
            enablePackage(slot[THE_CLOSER_PACKAGE_TO_USER_VIEW], m_DealyBeforeShowItemsOnStart * index);
            index++;
        }
    }

    // A big tile fills a column, centred across; two small tiles in a row share one, on either side.
    private void Place()
    {
        var area = m_ItemsScrollArea!;
        if (m_ItemsContainer != null && m_ItemsContainer.LocalPosition != m_DefaultItemsContainerPosition)
        {
            m_ItemsContainer.LocalPosition = m_DefaultItemsContainerPosition;
        }

        area.Scroll = Vector2.Zero;
        ContentLength = m_OriginalContentLength;
        var vertical = area.Vertical;
        var reference = m_ItemsInstantiationPoint?.Position ?? Vector3.Zero;
        var column = 0;
        var newColumn = true;
        foreach (var slot in m_PositionToPackageStructure)
        {
            var across = 0f;
            if (newColumn)
            {
                if (slot[THE_CLOSER_PACKAGE_TO_USER_VIEW].BlockSize == 1)
                {
                    newColumn = false;
                    across = m_BlockSizeOffsetPosition;
                }

                ContentLength += m_DistanceBetweenItems;
                column++;
            }
            else
            {
                newColumn = true;
                across = -m_BlockSizeOffsetPosition;
            }

            var along = m_DistanceBetweenItems * (column - 1);
            var at = vertical
                ? new Vector3(reference.X + across, reference.Y - along, reference.Z)
                : new Vector3(reference.X + along, reference.Y + across, reference.Z);
            foreach (var tile in slot)
            {
                tile.Object.Position = at;
            }
        }
    }

    // The scroll area's content length along its scroll axis.
    private float ContentLength
    {
        get => m_ItemsScrollArea is not { } area ? 0f : area.Vertical ? area.ContentSize.Y : area.ContentSize.X;
        set
        {
            if (m_ItemsScrollArea is not { } area)
            {
                return;
            }

            area.ContentSize = area.Vertical ? area.ContentSize with { Y = value } : area.ContentSize with { X = value };
        }
    }
}
