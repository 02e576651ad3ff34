using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.Numbers;

/// <summary>
/// Places a number reel over every scatter of the spin, in a random order and 0.1 s apart, each
/// landing on its scatter's drawn number (the numbers above 5 with a flourish); the reels become
/// their reels' objects. <see cref="onCompletion"/> comes once, after the last reel has landed.
/// </summary>
public sealed class FreeSpinNumberGeneratorAnimationController : Component
{
    /// <summary>Seconds between two number reels starting.</summary>
    public const float STAGGER_SECONDS = 0.1f;

    /// <summary>The numbers above this one land with the flourish.</summary>
    public const int SPECIAL_EFFECT_ABOVE = 5;

    private bool allStarted;
    private bool completed;

    /// <summary>The template of one number reel, carrying an <see cref="ISymbolReelController"/>.</summary>
    public SceneObject? symbolReel { get; set; }

    public Action? onCompletion { get; set; }

    /// <summary>Number reels still running.</summary>
    public int symbolAnimationCounter { get; private set; }

    /// <summary>The machine the numbers are shown on (for the log).</summary>
    public string? machineTag { get; private set; }

    public void Setup(MachineSettings? machineSettings) => machineTag = machineSettings?.machineTag;

    public void RunAnimation(List<FreeSpinNumberGeneratorSymbolData> list, Action? onCompletion)
    {
        this.onCompletion = onCompletion;
        StartRoutine(createReelForEachSymbol(list ?? []));
    }

    /// <summary>The depth a number reel is brought toward the viewer over the symbol of <paramref name="row"/>.</summary>
    public static float DepthOffset(int row) => row switch
    {
        1 => 0.006f,
        2 => 0.009f,
        _ => 0.003f,
    };

    public IEnumerator createReelForEachSymbol(List<FreeSpinNumberGeneratorSymbolData> list)
    {
        allStarted = false;
        completed = false;
        symbolAnimationCounter = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var j = Engine.Random.Next(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }

        foreach (var record in list)
        {
            if (!StartNumberReel(record))
            {
                continue;
            }

            symbolAnimationCounter++;
            yield return Wait.Seconds(STAGGER_SECONDS);
        }

        // A reel can land before the next one starts: the completion waits for the last start.
        allStarted = true;
        CompleteWhenDone();
    }

    public void onFinishedNumberAnimation()
    {
        symbolAnimationCounter--;
        CompleteWhenDone();
    }

    private void CompleteWhenDone()
    {
        if (!allStarted || completed || symbolAnimationCounter > 0)
        {
            return;
        }

        completed = true;
        onCompletion?.Invoke();
    }

    private bool StartNumberReel(FreeSpinNumberGeneratorSymbolData record)
    {
        if (record.Symbol is not { IsAlive: true } shown || symbolReel is null)
        {
            TemplateSideExperience.Error(Engine, $"{machineTag}: no {(symbolReel is null ? "number reel template" : "reel symbol")} for the scatter at reel {record.Column}, row {record.Row}; its number {record.FreeSpinResult} is not shown");
            return false;
        }

        var instance = Engine.Instantiate(symbolReel, shown.Object.Parent);
        instance.SetActive(true);
        var at = shown.getSymbolPosition();
        instance.Position = at - new Vector3(0f, 0f, DepthOffset(record.Row));
        if (record.Reel is { IsAlive: true } reel)
        {
            reel.addReelObject(instance);
        }

        if ((instance.Get<ISymbolReelController>() ?? instance.GetInChildren<ISymbolReelController>(includeInactive: true)) is not { } controller)
        {
            TemplateSideExperience.Error(Engine, $"{machineTag}: the number reel template has no number reel; the number {record.FreeSpinResult} is not shown");
            instance.Destroy();
            return false;
        }

        controller.onComplete += onFinishedNumberAnimation;
        var steps = controller.DisplayNumberAnimation(record.FreeSpinResult, record.FreeSpinResult > SPECIAL_EFFECT_ABOVE);
        if (controller is Component component)
        {
            component.StartRoutine(steps);
        }
        else
        {
            StartRoutine(steps);
        }

        return true;
    }
}
