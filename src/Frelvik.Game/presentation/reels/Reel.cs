using System.Numerics;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.Presentation.Symbols.Animated;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Reels;

/// <summary>
/// One column of the machine: its window symbols (placed by the content, top row first), the strip
/// of the current spin, the tall graphics drawn over several rows and the objects placed on it, and
/// the per-reel parts of the machine's features.
/// </summary>
public partial class Reel : Component
{
    public const string ResultSymbolTag = "resultSymbol";
    public const string TallSymbolTag = "tallSymbol";
    public const string TallResultSymbolTag = "tallResultSymbol";
    public const string GeneratedSymbolGraphicName = "GeneratedSymbolGraphic";

    public int populatedSymbolsStep = 5;
    public int numOfPopulatedSymbols = 12;
    public List<Symbol> symbolList = [];
    public List<Symbol> stripList = [];
    public List<SceneObject> reelObjects = [];
    public List<SceneObject> m_ReelObjectsToDestroyOnSpinStart = [];
    public List<SceneObject> resultTallSymbols = [];
    public Vector3 positionToAdd;
    public Vector3 originalPosition;
    public Vector3 originalFirstSymbolPosition;
    public List<Vector3> originalSymbolPositions = [];
    public float xDistanceBetweenSymbols;
    public Vector3 centerPosition;
    public int reelNumber;
    public MachineSettings? machineSettings;
    public SymbolsPool? symbolsPool;
    public AnimatedSymbolPool animatedSymbolPool = new();
    public List<ISideExperienceOnReel> onReelSideExperiences = [];
    public float yDistanceBetweenSymbolsUnscaled;
    public Dictionary<string, SceneObject> generatedSymbolPrefabGraphicGameObjectDictionary = new(StringComparer.Ordinal);

    public List<Symbol> symbolsAboveStrip { get; private set; } = [];

    public List<Symbol> previousSymbolsAboveResult { get; private set; } = [];

    public float yDistanceBetweenSymbols { get; set; }

    private string MachineTag => machineSettings?.machineTag ?? string.Empty;

    public void setSymbolsPool(SymbolsPool pool) => symbolsPool = pool;

    /// <summary>Adds an object that is not part of the result; the reel moves it and clears it after the spin.</summary>
    public void addReelObject(SceneObject reelObject)
    {
        ArgumentNullException.ThrowIfNull(reelObject);
        reelObjects.Add(reelObject);
        reelObject.SetParent(Object, true);
    }

    /// <summary>Keeps an object (a stop effect) to be destroyed when the next spin starts.</summary>
    public void addReelObjectsToDestroyOnSpinStart(SceneObject reelObject)
    {
        ArgumentNullException.ThrowIfNull(reelObject);
        m_ReelObjectsToDestroyOnSpinStart.Add(reelObject);
    }

    public float getSymbolHeight() => yDistanceBetweenSymbols;

    public float getSymbolWidth() => xDistanceBetweenSymbols;

    public float getSymbolHeightUnscaled() => yDistanceBetweenSymbolsUnscaled;

    public int getNumberOfPopulatedSymbols() => numOfPopulatedSymbols + (populatedSymbolsStep * (reelNumber - 1));

    /// <summary>For drum reels: each window row's strip symbol takes the overlay its own object carries.</summary>
    public void place3DAnimatedSymbols()
    {
        for (var i = 0; i < symbolList.Count && i < stripList.Count; i++)
        {
            if (symbolList[i].Object.Components.OfType<IAnimatedSymbol>().FirstOrDefault() is { } overlay)
            {
                stripList[i].setAnimatedSymbol(overlay);
            }
        }
    }

    protected override void OnCreated() => calculateReelDefinitions();

    protected override void OnLateUpdate() => UpdateWindowClip();

    private Symbol? getSymbolAtIndex(int index) => index >= 0 && index < stripList.Count ? stripList[index] : null;
}
