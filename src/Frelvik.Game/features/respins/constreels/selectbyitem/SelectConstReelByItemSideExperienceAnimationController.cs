using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Respins.ConstReels.SelectByItem;

/// <summary>
/// The collect bar of "SelectConstReelByItemCollectBar": it slides in at the start of a series of
/// free spins and out (emptied) when another feature's win shows; each collected item flies from its
/// cell into the next slot; every reached threshold is circled by a fire trail, one after another,
/// every two seconds; cells that collected or show a wild version play their transformation.
/// </summary>
public sealed partial class SelectConstReelByItemSideExperienceAnimationController : Component
{
    /// <summary>The sound tag shared by the bar's transformation sounds (one per 0.3 s).</summary>
    public const string SOUND_TAG = nameof(SelectConstReelByItemSideExperienceAnimationController);

    public const string NO_ANIMATION = "Couldn't find animation to instantiate";

    public const float SOUND_BLOCK = 0.3f;
    public const float BAR_IN_TIME = 0.5f;
    public const float BAR_OUT_TIME = 1f;
    public const float CIRCLE_TIME = 1f;
    public const float CIRCLE_PAUSE = 1f;

    /// <summary>Two corners of a rectangle on the bar that the trail circles.</summary>
    public sealed record BarSymbolBounds(SceneObject TopLeft, SceneObject BottomRight);

    public float ANIMATION_DURATION = 2f;
    public SceneObject[] animationPrefabs = [];
    public string[] itemNamesForAnimations = [];
    public SoundClip? m_diamondSound;
    public SoundClip? m_diamondFlightSound;
    public SoundClip? m_transitionSound;
    public SceneObject[] collectiblesOnBar = [];
    public SceneObject? collectiblePrefab;
    public string collectibleFullName = "Diamond-full";
    public string collectibleEmptyName = "Diamond-slot";
    public int xPosition = -1;
    public SceneObject? sideBar;
    public SceneObject? outOfScreenPosition;
    public SceneObject? inScreenPosition;
    public SceneObject? fireTrail;
    public List<BarSymbolBounds> barSymbols = [];
    public SceneObject? effectOnSymbolPrefab;

    public Dictionary<int, ParticleSystem> lastParticles { get; } = [];

    public bool initialized { get; private set; }

    public bool finished { get; private set; }

    public int nextAvailableCollectibleIndex { get; private set; }

    public List<SceneObject> m_WildSymbolsToDestroyList { get; } = [];

    public List<Symbol> m_WildSymbolsToRecreate { get; } = [];

    public Dictionary<string, SceneObject> animationsDict { get; } = [];

    public MachineSettings? _machineSettings { get; private set; }

    public SelectConstReelByItemSideExperienceOdds? odds { get; private set; }

    public int[] thresholds { get; private set; } = [];

    private Tween? barMove;

    // The bounds are records of two corners, which a copy of the template would share with the
    // original: each corner is found again in the copy at the same place in the tree.
    protected override void OnCloned(Component original)
    {
        var source = (SelectConstReelByItemSideExperienceAnimationController)original;
        barSymbols = [.. source.barSymbols.Select(b => new BarSymbolBounds(Counterpart(source.Object, b.TopLeft), Counterpart(source.Object, b.BottomRight)))];
    }

    private SceneObject Counterpart(SceneObject originalRoot, SceneObject corner)
    {
        var path = new Stack<int>();
        for (var node = corner; node != originalRoot; node = node.Parent!)
        {
            if (node.Parent is null)
            {
                return corner;
            }

            path.Push(IndexIn(node.Parent, node));
        }

        var found = Object;
        while (path.Count > 0)
        {
            var index = path.Pop();
            if (index >= found.Children.Count)
            {
                return corner;
            }

            found = found.Children[index];
        }

        return found;
    }

    private static int IndexIn(SceneObject parent, SceneObject child)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            if (parent.Children[i] == child)
            {
                return i;
            }
        }

        return 0;
    }

    private SceneObject? AnimationFor(string? identifier)
    {
        if (animationsDict.Count == 0)
        {
            for (var i = 0; i < itemNamesForAnimations.Length && i < animationPrefabs.Length; i++)
            {
                if (itemNamesForAnimations[i] is { } name && animationPrefabs[i] is { } prefab)
                {
                    animationsDict.TryAdd(name, prefab);
                }
            }
        }

        return identifier is not null && animationsDict.TryGetValue(identifier, out var prefab2) ? prefab2 : null;
    }

    public void SetMachineSettings(MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        _machineSettings = machineSettings;
        odds = new SelectConstReelByItemSideExperienceOdds(machineSettings.data.sideExperiencesConfiguration.selectConstReelValues);
        thresholds = odds.thresholdsToChangeReelTag;
    }

    /// <summary>Slides the bar in and starts the trail loop once it stands.</summary>
    public void init()
    {
        finished = false;
        if (sideBar is not { } bar || inScreenPosition is not { } marker)
        {
            return;
        }

        var target = xPosition == -1
            ? new Vector3(marker.Position.X, Tools.GetScreenBottomYValue() + 64f, marker.Position.Z)
            : new Vector3(xPosition, marker.Position.Y, marker.Position.Z);
        MoveBar(bar, target, BAR_IN_TIME, () =>
        {
            if (!initialized && IsAlive)
            {
                initialized = true;
                StartRoutine(TrailLoop());
            }
        });
    }

    /// <summary>Clears the trails, ends the trail loop and slides the bar out; its slots empty when it is out.</summary>
    public void resetBar()
    {
        foreach (var particles in lastParticles.Values)
        {
            if (particles.IsAlive)
            {
                particles.Clear(withChildren: true);
            }
        }

        finished = true;
        if (sideBar is not { } bar)
        {
            EmptySlots();
            return;
        }

        var target = xPosition == -1
            ? new Vector3(outOfScreenPosition?.Position.X ?? bar.Position.X, Tools.GetScreenBottomYValue() - 100f, outOfScreenPosition?.Position.Z ?? bar.Position.Z)
            : bar.Position + new Vector3(xPosition, 0f, 0f);
        MoveBar(bar, target, BAR_OUT_TIME, EmptySlots);
    }

    /// <summary>Starts the transformation sequence of <paramref name="symbolsList"/>.</summary>
    public void RunAnimation(List<SelectConstReelByItemSideExperienceSymbolData> symbolsList, Action? onCompletion) => transformTowildAnimation(symbolsList, onCompletion);

    /// <summary>
    /// Collected items transform and fly to the bar, then the wild versions transform; each pass
    /// that played waits <see cref="ANIMATION_DURATION"/>. A missing animation ends its pass.
    /// <paramref name="onCompletion"/> is called once at the end (at once for an empty list).
    /// </summary>
    public void transformTowildAnimation(List<SelectConstReelByItemSideExperienceSymbolData> symbolsList, Action? onCompletion)
    {
        ArgumentNullException.ThrowIfNull(symbolsList);
        var done = false;
        void Complete()
        {
            if (!done)
            {
                done = true;
                onCompletion?.Invoke();
            }
        }

        if (!IsAlive)
        {
            Complete();
            return;
        }

        var routine = StartRoutine(Transform([.. symbolsList], Complete));
        routine.Ended += _ => Complete();
    }

    /// <summary>Destroys every running transformation animation.</summary>
    public void destroyWildSymbols()
    {
        foreach (var animation in m_WildSymbolsToDestroyList)
        {
            if (animation.IsAlive)
            {
                animation.Destroy();
            }
        }

        m_WildSymbolsToDestroyList.Clear();
    }

    /// <summary>Shows again every symbol hidden under an animation.</summary>
    public void resetAnimations()
    {
        foreach (var symbol in m_WildSymbolsToRecreate)
        {
            if (symbol.IsAlive)
            {
                SetShown(symbol, true);
            }
        }

        m_WildSymbolsToRecreate.Clear();
    }

    private IEnumerator Transform(List<SelectConstReelByItemSideExperienceSymbolData> records, Action complete)
    {
        var passed = false;
        foreach (var record in records.Where(r => r.isCollectible))
        {
            var found = animateSymbol(record);
            if (found && nextAvailableCollectibleIndex < collectiblesOnBar.Length && record.symbol is { IsAlive: true } symbol)
            {
                collectSymbol(symbol);
            }

            if (!found)
            {
                break;
            }

            passed = true;
        }

        if (passed)
        {
            yield return Wait.Seconds(ANIMATION_DURATION);
        }

        passed = false;
        foreach (var record in records.Where(r => !r.isCollectible))
        {
            if (!animateSymbol(record))
            {
                break;
            }

            passed = true;
        }

        if (passed)
        {
            yield return Wait.Seconds(ANIMATION_DURATION);
        }

        complete();
    }

    private void MoveBar(SceneObject bar, Vector3 target, float seconds, Action arrived)
    {
        barMove?.Destroy();
        barMove = new Tween(bar, seconds) { Ease = Ease.SineInOut }.Add(new PositionProperty(target));
        barMove.OnComplete = _ => arrived();
        Engine.Tweens().Play(barMove);
    }

    private void EmptySlots()
    {
        foreach (var slot in collectiblesOnBar)
        {
            ShowSlot(slot, collectibleEmptyName);
        }

        nextAvailableCollectibleIndex = 0;
        initialized = false;
    }

    private static void ShowSlot(SceneObject? slot, string sprite)
    {
        if (slot?.IsAlive == true && (slot.Get<SpriteView>() ?? slot.GetInChildren<SpriteView>(includeInactive: true)) is { } view)
        {
            view.Sprite = sprite;
        }
    }

    private static void SetShown(Symbol symbol, bool shown)
    {
        if (symbol.sprite is { IsAlive: true } sprite)
        {
            sprite.Object.SetActive(shown);
        }
    }

    private void Play(Motion motion) => Engine.Tweens().Play(motion);

    private void PlaySound(SoundClip? clip) => SoundManager.instance?.playEffectAndBlockForInterval(clip, SOUND_TAG, SOUND_BLOCK);
}
