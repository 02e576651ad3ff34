using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Collect.Suits;

/// <summary>
/// A reel's part of the suits feature: every suit cell that lands (or cascades in) gets the
/// machine's "SuitPrefab" in its top-left corner showing its suit, and its record learns the
/// symbol, the reel and the icon.
/// </summary>
public sealed class ReelSuitsSideExperience(string machineTag, MachineSettings settings, Reel reel) : ISideExperienceOnReel
{
    public const string SUIT_PREFAB = "SuitPrefab";

    /// <summary>Where the icon sits on its symbol, and how far in front of the symbol's sprite.</summary>
    public static readonly Vector2 ICON_OFFSET = new(-38f, 38f);
    public const float ICON_DEPTH = 0.1f;

    private bool reportedMissing;

    public string m_ResourceRequestTag { get; } = machineTag ?? string.Empty;

    public MachineSettings m_MachineSettings { get; } = settings ?? throw new ArgumentNullException(nameof(settings));

    public Reel m_Reel { get; } = reel ?? throw new ArgumentNullException(nameof(reel));

    public void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData) => instantiateSuits(symbol, symbolData, false);

    public void setCascadeSymbol(Symbol animationSymbol, ResultSymbolData resultSymbolData, List<string>? symbolSpriteNames, MachineSettings machineSettings, eCascadingExperiencePoint cascadePosition) =>
        instantiateSuits(animationSymbol, resultSymbolData, true);

    /// <summary>Links each suit record of the cell to the symbol and reel and places its icon under the symbol.</summary>
    public void instantiateSuits(Symbol? symbol, ResultSymbolData? resultSymbolData, bool isCascadingSymbol)
    {
        if (symbol is null || resultSymbolData is null)
        {
            return;
        }

        foreach (var record in resultSymbolData.sideExperiences.OfType<SuitsSideExperienceSymbolData>())
        {
            record.Symbol = symbol;
            record.Reel = m_Reel;
            var icon = MakeIcon(symbol, record.SuitType);
            if (icon is null)
            {
                continue;
            }

            if (isCascadingSymbol)
            {
                record.FallingSuitSymbol = icon;
            }
            else
            {
                record.SuitSymbol = icon;
            }
        }
    }

    private SceneObject? MakeIcon(Symbol symbol, SuitsSideExperience.eSuitType suit)
    {
        if (ResourceManager.Slot.ValueOrNull?.LoadPrefab(SUIT_PREFAB, m_ResourceRequestTag) is not { } prefab)
        {
            if (!reportedMissing)
            {
                reportedMissing = true;
                TemplateSideExperience.Error(symbol.Engine, $"{m_ResourceRequestTag}: no template \"{SUIT_PREFAB}\"; suits land without their icons");
            }

            return null;
        }

        var icon = symbol.Engine.Instantiate(prefab);
        icon.SetParent(symbol.Object, false);
        icon.SetActive(true);
        var name = SuitName(suit);
        ShowSuit(icon, name);
        var spriteZ = symbol.sprite?.Object.LocalPosition.Z ?? 0f;
        icon.LocalPosition = new Vector3(ICON_OFFSET.X, ICON_OFFSET.Y, spriteZ - ICON_DEPTH);
        return icon;
    }

    /// <summary>The suit's sprite name: "club", "diamond", "heart" or "spade".</summary>
    public static string SuitName(SuitsSideExperience.eSuitType suit) => suit.ToString().ToLowerInvariant();

    // The icon's sprite takes the suit's name; a drawn icon shows only its child of that name.
    private static void ShowSuit(SceneObject icon, string name)
    {
        if (icon.Get<SpriteView>() is { } sprite)
        {
            sprite.Sprite = name;
        }

        var faces = icon.Children.Where(c => Enum.GetNames<SuitsSideExperience.eSuitType>().Any(s => string.Equals(s, c.Name, StringComparison.OrdinalIgnoreCase))).ToList();
        foreach (var face in faces)
        {
            face.SetActive(string.Equals(face.Name, name, StringComparison.OrdinalIgnoreCase));
        }
    }

    public void Reset()
    {
    }

    public void OnReelMovementStop(int reelIndex)
    {
    }

    public bool shouldAnimateReel(ISpinResult? previousSpinResult, ISpinResult currentSpinResult, int reelIndex) => true;

    public void modifyReelBeforeAnimation(int reelIndex, ISpinResult? previousSpinResult, ISpinResult currentSpinResult)
    {
    }

    public void HandleStripList(List<Symbol> stripList)
    {
    }

    public bool shouldRecalculateReelDefinitions(int reelIndex) => false;
}
