using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Respins.Tornado;

/// <summary>
/// The reel's part of the tornado: the middle cell shows the symbol drawn there (the scene's
/// "MiddleSymbol" shows the wild over it); a one-tornado spin's records hold the reel still for
/// the follow-up; in the follow-up every shuffled cell hides its new face under a copy of
/// "SwappingSymbol" that shows the old symbol until the whirlwind lands it.
/// </summary>
public sealed class ReelTornadoSlotsSideExperience : NeutralReelSideExperience
{
    public const string SWAPPING_TEMPLATE = "SwappingSymbol";

    /// <summary>Where the copy stands over the symbol's sprite.</summary>
    public static readonly Vector3 CopyOffset = new(0f, 0f, -0.1f);

    public ReelTornadoSlotsSideExperience(string machineTag, MachineSettings settings, Reel reel)
        : base(machineTag: machineTag, settings: settings, reel: reel)
    {
        machineSettings = settings;
        reelObject = reel;
        swappingSymbolPrefab = ResourceManager.Slot.ValueOrNull?.LoadPrefab(SWAPPING_TEMPLATE, machineTag ?? string.Empty);
    }

    public MachineSettings machineSettings { get; }

    public Reel reelObject { get; }

    /// <summary>Whether the reel moves at the next spin; the last cell loaded decides.</summary>
    public bool shouldAllowReelAnimation { get; private set; } = true;

    public SceneObject? swappingSymbolPrefab { get; }

    public override bool shouldAnimateReel(ISpinResult? previousSpinResult, ISpinResult currentSpinResult, int reelIndex) => shouldAllowReelAnimation;

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbol is null || symbolData is null)
        {
            return;
        }

        shouldAllowReelAnimation = true;
        foreach (var record in symbolData.sideExperiences)
        {
            switch (record)
            {
                case TornadoSlotsMiddleSymbolData middle:
                    if (FirstSprite(middle.originalSymbolIdentifier, middle.originalItemIdentifier, symbol.Engine) is { } face && symbol.Engine.Atlas.TryGet(face, out _))
                    {
                        symbol.ShowSprite(face);
                    }

                    break;
                case TornadoSlotsSymbolData cell:
                    cell.symbol = symbol;
                    if (cell.shouldStopReelsMovement)
                    {
                        shouldAllowReelAnimation = false;
                    }

                    if (cell.shouldRunSymbolShuffleExperience)
                    {
                        Cover(symbol, cell);
                    }

                    break;
                case TornadoSlotsStickyTransitionSymbolData sticky:
                    sticky.symbol = symbol;
                    break;
            }
        }
    }

    private void Cover(Symbol symbol, TornadoSlotsSymbolData record)
    {
        if (swappingSymbolPrefab is null)
        {
            return;
        }

        var parent = symbol.sprite?.Object ?? symbol.Object;
        var copy = symbol.Engine.Instantiate(swappingSymbolPrefab);
        copy.SetParent(parent, false);
        copy.LocalPosition = CopyOffset;
        copy.SetActive(true);
        record.swappingSymbol = copy;
        if (FirstSprite(record.originalSymbolIdentifier, record.originalItemIdentifier, symbol.Engine) is { } face
            && copy.GetInChildren<SpriteView>(includeInactive: true) is { } view
            && symbol.Engine.Atlas.TryGet(face, out _))
        {
            view.Sprite = face;
            view.Size = symbol.sprite?.Size ?? view.Size;
        }

        if (symbol.sprite is { } sprite)
        {
            sprite.Tint = Color.White.WithAlpha(0f);
        }
    }

    // The first sprite of the symbol's own item, else of its kind; an unknown one leaves the face as it is.
    private string? FirstSprite(int symbolIdentifier, string itemIdentifier, Engine engine) =>
        machineSettings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames((OddsData.SYMBOLS)symbolIdentifier, itemIdentifier, engine.Log) is [var first, ..] ? first : null;
}
