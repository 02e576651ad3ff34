using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Collect.SideBar;

/// <summary>The collection of one spin: the flights from the collected symbols and the bar's growth, started once, at the first landing.</summary>
public sealed partial class SymbolSideBarComponent
{
    /// <summary>How far towards the camera a flight starts above its symbol.</summary>
    public const float FLIGHT_START_LIFT = 4f;

    /// <summary>The scale a flying item shrinks to on its way.</summary>
    public const float FLIGHT_END_SCALE = 0.4f;

    /// <summary>The icon's pulse scale during the growth.</summary>
    public static readonly Vector3 PULSE_SCALE = new(1.25f, 1.25f, 1f);

    /// <summary>The growth of this spin, while it plays.</summary>
    public TweenFlow? growth { get; private set; }

    /// <summary>
    /// Takes the win's state as the bar's next values and flies an item from every symbol in
    /// <paramref name="symbolsList"/> to the icon; the growth starts at the first landing (at once
    /// without symbols) and calls <paramref name="OnComplete"/> on its first frame.
    /// </summary>
    public void prepareForWinAnimtion(List<Symbol> symbolsList, SymbolSideBarSideExperienceWin sideExperienceWin, string resourceRequestTag, Action OnComplete)
    {
        ArgumentNullException.ThrowIfNull(symbolsList);
        ArgumentNullException.ThrowIfNull(sideExperienceWin);
        var data = sideExperienceWin.data;
        nextProgress = data.progress;
        nextCurrentReward = data.currentReward;
        numberOfSymbolsToCollect = data.numberOfSymbolsToCollect;
        nextNumberOfSymbolsCollected = data.numberOfSymbolsCollected;
        nextNumberOfSymbolsToCollect = data.nextNumberOfSymbolsToCollect;
        nextSymbolToCollect = data.nextSymbolToCollect;
        OnAnimtionComplete = OnComplete;
        didStartAnimtion = false;

        var target = (symbolExample?.Position ?? Object.Position) - new Vector3(0f, 0f, 1f);
        if (symbolsList.Count == 0)
        {
            tryStartingGrowingAnimtion();
            return;
        }

        var added = sideExperienceWin.symbolsSideExperienceData.FirstOrDefault()?.addedReward ?? 0;
        foreach (var symbol in symbolsList)
        {
            if (particleToShootPrefab is not null)
            {
                shootItem(symbol.Object, Engine.Instantiate(particleToShootPrefab), target, shootToBarDuration, isParticleSystem: true);
            }

            PlaceEffect(symbol.Object, added);
        }

        if (particleToShootPrefab is null)
        {
            tryStartingGrowingAnimtion();
        }

        if (symbolFlyToBarClip is not null)
        {
            SoundManager.instance?.playEffect(symbolFlyToBarClip);
        }
    }

    /// <summary>
    /// Flies <paramref name="itemToShoot"/> from <paramref name="parent"/> to <paramref name="target"/>,
    /// shrinking; its landing starts the growth, then a particle item leaves its trails to die out
    /// where they landed and any other item goes at once.
    /// </summary>
    public void shootItem(SceneObject parent, SceneObject itemToShoot, Vector3 target, float duration, bool isParticleSystem)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(itemToShoot);
        itemToShoot.SetActive(false);
        itemToShoot.SetParent(parent, false);
        var flight = new Tween(itemToShoot, duration) { Ease = shootItemEaseType };
        flight.Add(new PositionProperty(target));
        flight.OnBegin = _ =>
        {
            itemToShoot.Position = parent.Position - new Vector3(0f, 0f, FLIGHT_START_LIFT);
            itemToShoot.SetActive(true);
        };
        flight.OnComplete = _ => Landed(itemToShoot, isParticleSystem);
        new TweenFlow()
            .Insert(0f, flight)
            .Insert(0f, new Tween(itemToShoot, duration) { Ease = Ease.Linear }.Add(new ScaleProperty(new Vector3(FLIGHT_END_SCALE, FLIGHT_END_SCALE, 1f))))
            .Play();
    }

    /// <summary>Grows the bar to the next values, once per spin; the completion callback runs on the growth's first frame.</summary>
    public void tryStartingGrowingAnimtion()
    {
        if (didStartAnimtion)
        {
            return;
        }

        didStartAnimtion = true;
        numberOfSymbolsCollected = nextNumberOfSymbolsCollected;
        var d = barGrowingAnimationDuration;
        var flow = new TweenFlow()
            .Insert(0f, new Tween(this, d).Add(new LongProperty(nameof(currentReward), nextCurrentReward)))
            .Insert(0f, new Tween(this, d / 2f).Add(new FloatProperty(nameof(progress), nextProgress)));
        if (symbolExample is { } icon)
        {
            flow.Insert(0f, new Tween(icon, d / 4f).Add(new ScaleProperty(PULSE_SCALE)))
                .Insert(d / 4f, new Tween(icon, d / 4f) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One)))
                .Insert(d / 2f, new Tween(icon, d / 4f).Add(new ScaleProperty(PULSE_SCALE)))
                .Insert(3f * d / 4f, new Tween(icon, d / 4f) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One)));
        }

        var begun = OnAnimtionComplete;
        flow.OnBegin = _ => begun?.Invoke();
        flow.OnComplete = _ => growth = null;
        growth = flow;
        flow.Play();
        if (barLevelRisingClip is not null)
        {
            SoundManager.instance?.playEffect(barLevelRisingClip);
        }
    }

    private void Landed(SceneObject item, bool isParticleSystem)
    {
        tryStartingGrowingAnimtion();
        if (!item.IsAlive)
        {
            return;
        }

        if (!isParticleSystem)
        {
            item.Destroy();
            return;
        }

        // The trails stay where they landed and go once their last particle has died.
        foreach (var system in item.GetAllInChildren<ParticleSystem>(includeInactive: true))
        {
            var trail = system.Object == item ? item : system.Object;
            trail.SetParent(null, true);
            (trail.Get<OneTimeParticleTrail>() ?? trail.Add(new OneTimeParticleTrail())).DestroyParticles();
        }

        if (item.IsAlive && item.Parent is not null)
        {
            item.Destroy();
        }
    }

    private void PlaceEffect(SceneObject symbol, long added)
    {
        if (effectOnSymbolPrefab is null)
        {
            return;
        }

        var effect = Engine.Instantiate(effectOnSymbolPrefab);
        effect.SetParent(symbol, false);
        effect.Position = symbol.Position - new Vector3(0f, 0f, 0.5f);
        effect.SetActive(true);
        if (effect.GetInChildren<TextLabel>(includeInactive: true) is { } text)
        {
            text.Text = "+" + Tools.convetToThreeDigitWithEnding(added);
        }

        effect.Destroy(effectOnSymbolPrefabDestroyDelay);
    }
}
