using System.Numerics;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Reels;

// least form: measurement, result loading, tall graphics, clean-up, the per-reel features and the animated-symbol pool are missing.

/// <summary>One column of the machine: its window symbols, the strip of the current spin and the objects placed on it.</summary>
public class Reel : Component
{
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
    public List<ISideExperienceOnReel> onReelSideExperiences = [];
    public float yDistanceBetweenSymbolsUnscaled;

    public List<Symbol> symbolsAboveStrip { get; private set; } = [];

    public List<Symbol> previousSymbolsAboveResult { get; private set; } = [];

    public float yDistanceBetweenSymbols { get; set; }

    public void Init(MachineSettings machineSettings) => this.machineSettings = machineSettings;

    public void setSymbolsPool(SymbolsPool pool) => symbolsPool = pool;

    public void loadResultSymbols(ResultSymbolData?[] result, Reel? previousReel)
    {
    }

    public void resetStrip() => stripList.Clear();

    public void resetPositions()
    {
    }

    public void onSpinStart()
    {
    }

    public void onReelMovementStop()
    {
    }

    public bool shouldAnimateReel(int reelIndex, ISpinResult? previousSpinResult, ISpinResult currentSpinResult) => true;

    public void modifyReelBeforeAnimation(ISpinResult? previousSpinResult, ISpinResult currentSpinResult)
    {
    }

    public int getNumberOfPopulatedSymbols() => numOfPopulatedSymbols + (populatedSymbolsStep * (reelNumber - 1));
}
