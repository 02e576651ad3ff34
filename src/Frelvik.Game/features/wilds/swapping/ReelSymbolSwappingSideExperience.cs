/*
 * Prepares landed symbols for the swap reveal from the swapping records attached to a cell's
 * result. HandleResultSymbol links the records to the live symbol, then goes by method either to
 * Cover, which lays a clone of the overlay template on the symbol and makes its face transparent,
 * or to a plain change of sprite. The record is the hand-over point:
 * SymbolSwappingAnimationController later works on the symbol and overlay stored in it.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Wilds.Swapping;

/// <summary>
/// The reel's part of symbol swapping: as the reel lands, a covered cell gets the machine's
/// "SwappingSymbol" overlay over a hidden face (uniform and non-uniform), or shows another face
/// (singular), until the reveal. Every swapping record of the cell learns its reel symbol.
/// </summary>
public sealed class ReelSymbolSwappingSideExperience : NeutralReelSideExperience
{
    public const string OVERLAY_TEMPLATE = "SwappingSymbol";

    /// <summary>Where the overlay stands over the symbol's sprite.</summary>
    public static readonly Vector3 OverlayOffset = new(0f, 0f, -0.1f);

    public ReelSymbolSwappingSideExperience(string machineTag, MachineSettings settings, Reel reel)
        : base(machineTag: machineTag, settings: settings, reel: reel)
    {
        m_resourceRequestTag = machineTag;
        reelObject = reel;
        m_machineSettings = settings;
        // Loaded once for the reel and cloned for a covered cell; it stays null when the resource
        // slot is empty, and Cover then does nothing.
        swappingSymbolPrefab = ResourceManager.Slot.ValueOrNull?.LoadPrefab(OVERLAY_TEMPLATE, machineTag ?? string.Empty);
    }

    public string m_resourceRequestTag { get; }

    public Reel reelObject { get; }

    public MachineSettings m_machineSettings { get; }

    public Frelvik.Platform.Core.SceneObject? swappingSymbolPrefab { get; }

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbol is null || symbolData is null)
        {
            return;
        }

        foreach (var record in symbolData.sideExperiences.OfType<SymbolSwappingSideExperienceSymbolData>())
        {
            // Set before the shouldChangeSymbol test, so a record that changes nothing still leads
            // to its symbol.
            record.symbol = symbol;
            if (!record.shouldChangeSymbol)
            {
                continue;
            }

            switch (record.swappingMethod)
            {
                case e_swappingMethod.UNIFORM:
                case e_swappingMethod.NON_UNIFORM:
                    Cover(symbol, record);
                    break;
                case e_swappingMethod.SINGULAR:
                    // An unknown name gives -1, and a kind without sprite names fails the list
                    // pattern; either way the landed face stays.
                    var kind = SymbolSwappingSideExperience.getSymbolIdentifierFromItemIdentifier(record.uniformSymbolToChangeTo);
                    if (kind >= 0 && m_machineSettings?.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames((SpinEngine.Odds.OddsData.SYMBOLS)kind, symbol.Engine.Log) is [var first, ..])
                    {
                        symbol.ShowSprite(first);
                    }

                    break;
            }
        }
    }

    private void Cover(Symbol symbol, SymbolSwappingSideExperienceSymbolData record)
    {
        // Leaving before the tint is touched keeps the face visible; hiding it with no overlay
        // would leave the cell blank until the reveal.
        if (swappingSymbolPrefab is null)
        {
            return;
        }

        var parent = symbol.sprite?.Object ?? symbol.Object;
        var overlay = symbol.Engine.Instantiate(swappingSymbolPrefab);
        overlay.SetParent(parent, false);
        overlay.LocalPosition = OverlayOffset;
        overlay.SetActive(true);
        record.swappingSymbol = overlay;
        if (symbol.sprite is { } sprite)
        {
            // Hidden through alpha, the same value the reveal fades back to 1 and RestoreFaces
            // resets.
            sprite.Tint = Color.White.WithAlpha(0f);
        }
    }
}
