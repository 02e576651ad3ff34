/*
 * Builds the catalogue that ties component types to the templates which may name them. Catalog
 * takes the platform's default catalogue, adds the game's types to it with one Register call each,
 * hands the same object to RegisterEffects for the scene effects, and returns it. The class keeps
 * no state of its own, so everything a caller gets is in the returned catalogue. Each type is
 * given as a generic argument, so deleting or renaming a component class stops the build here
 * instead of silently dropping its kind.
 */
using Frelvik.Game.Bonuses.Cats;
using Frelvik.Game.Bonuses.Pieces;
using Frelvik.Game.App.Network;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Features.BoardGames.ChestAndTrain;
using Frelvik.Game.Features.BoardGames.LuckyCall;
using Frelvik.Game.Features.Collect;
using Frelvik.Game.Features.Graph;
using Frelvik.Game.Features.Wilds.Dancing;
using Frelvik.Game.Features.Wilds.OnReels;
using Frelvik.Game.Features.Wilds.RaccoonHood;
using Frelvik.Game.Features.Wilds.TallSymbolLock;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Backgrounds;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Theme;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Themes.LineWins;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Content;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.App.Content;

/// <summary>The component kinds a downloaded template may name: the engine's drawables, cameras, touch and UI kinds and the game's own content kinds.</summary>
public static class ContentKinds
{
    /// <summary>
    /// A new component class does not become available to templates by existing: it needs a
    /// Register call in this method, or in RegisterEffects when it is a scene effect. The two lists
    /// share no type, so look through both before adding one.
    /// </summary>
    public static ComponentCatalog Catalog()
    {
        // The default catalogue supplies the platform's basic kinds and the calls below extend
        // that same object. Starting from an empty catalogue instead would lose those kinds, since
        // they are not repeated here.
        var catalog = ComponentCatalog.CreateDefault();
        // Cameras are engine kinds too, but they are registered explicitly here, next to the
        // game's own kinds.
        catalog.Register<Camera>();
        catalog.Register<CameraAnchor>();
        catalog.Register<AssetBundlesDownloader>();
        catalog.Register<TweenDownloadFailedPopup>();
        catalog.Register<BusyIndicator>();
        catalog.Register<LocalisedText>();
        catalog.Register<LocalisedITextComponent>();
        catalog.Register<LocalisedTextMeshProFont>();
        catalog.Register<ForeignLanguageAdjuster>();
        catalog.Register<RedGradTMPLabelFontChanger>();
        catalog.Register<Machine>();
        catalog.Register<MachineSettings>();
        catalog.Register<MachineStageSettings>();
        catalog.Register<AbstractBonus>();
        catalog.Register<GambleScreen>();
        // General screens and their themed variants each have their own call, as with Screen,
        // InfoScreen and FrelvikSlotsInfoScreen. Follow this for a new variant and do not count on
        // the entry of a related type to cover it.
        catalog.Register<Screen>();
        catalog.Register<InfoScreen>();
        catalog.Register<FrelvikSlotsInfoScreen>();
        catalog.Register<FlyingSackScreen>();
        catalog.Register<EmperorFlyingSack>();
        catalog.Register<BeatleFlyingSack>();
        catalog.Register<FrelvikFlyingSack>();
        catalog.Register<MysteryBoxWinScreen>();
        catalog.Register<FVBalanceTierComponent>();
        catalog.Register<MachineFirstTimeExperience>();
        catalog.Register<LevelUpScreen>();
        catalog.Register<FrelvikLevelUpScreen>();
        catalog.Register<DancingWildSideExperienceDisplayer>();
        catalog.Register<OnReelsWildAnimationController>();
        catalog.Register<StampController>();
        catalog.Register<RaccoonHoodSideExperienceDisplayer>();
        catalog.Register<RaccoonSymbolTransformAnimation>();
        catalog.Register<TallSymbolLockNudgeAnimationController>();
        catalog.Register<BlockSize>();
        catalog.Register<MagicalChestSideExperienceAnimationController>();
        catalog.Register<MoneyTrainSideExperienceAnimationController>();
        catalog.Register<MoneyTrainSideExperienceReelsAnimationController>();
        catalog.Register<LuckyCallScreen>();
        catalog.Register<FVLuckyCallScreen>();
        catalog.Register<CatBonus>();
        catalog.Register<Cat>();
        // The Pyramid namespace has no using directive above, so its types are written with their
        // full names; the Cats types just before can be short because theirs is imported.
        catalog.Register<Frelvik.Game.Bonuses.Pyramid.PyramidBonus>();
        catalog.Register<Frelvik.Game.Bonuses.Pyramid.BrickLayer>();
        catalog.Register<Frelvik.Game.Bonuses.Pyramid.Brick>();
        catalog.Register<FreeSpinBackgroundChanger>();
        catalog.Register<ZeruziduruzBackgroundChanger>();
        catalog.Register<RadiVezerovaBackgroundChanger>();
        catalog.Register<BackdropBake>();
        catalog.Register<SideExperienceGraphPlayer>();
        // The shortened prefix works because name lookup moves outward from
        // Frelvik.Game.App.Content to Frelvik.Game, where Themes is found. A namespace called
        // Frelvik.Game.App.Themes would be found first and break these lines.
        catalog.Register<Themes.Ambient.RhinoFreeSpinAnimation>();
        catalog.Register<Themes.Ambient.TreeIllusionBgAnimationControl>();
        // The lower-case and underscored names here are the classes' real identifiers; C# is
        // case-sensitive, so tidying one means renaming the class as well.
        catalog.Register<Themes.Ambient.spawner_script>();
        catalog.Register<Themes.Ambient.starbubble_controller>();
        catalog.Register<Themes.Ambient.toadCrockAnimation>();
        catalog.Register<Themes.Ambient.LightingCamera>();
        catalog.Register<Themes.Ambient.FanController>();
        catalog.Register<Themes.Ambient.GoldenGobletQueenAnimation>();
        catalog.Register<Themes.Ambient.PhoenixShineSpriteAnimator>();
        catalog.Register<Frelvik.Game.Themes.EntryPoints.NimbrelMachineLightsAnimator>();
        catalog.Register<Frelvik.Game.Themes.EntryPoints.NimbrelInstantJackpotEntryPointsAnimator>();
        catalog.Register<Frelvik.Game.Themes.EntryPoints.RedWhiteBlueEntryPointsAnimator>();
        catalog.Register<Frelvik.Game.Themes.EntryPoints.DragonMatchEntryPointsAnimator>();
        catalog.Register<Frelvik.Game.Themes.EntryPoints.ZivirizirVolcanoMatchEntryPointsAnimator>();
        catalog.Register<Frelvik.Game.Themes.EntryPoints.VolcanoAnimationController>();
        catalog.Register<ParticleDistanceTrailLineWinAnimation>();
        catalog.Register<SpriteAnimationClipSource>();
        catalog.Register<GenericSymbolAnimation>();
        catalog.Register<Frelvik.Game.Themes.Phoenix.FieryPhoenixRespinAnimationController>();
        catalog.Register<Frelvik.Game.Themes.Phoenix.FieryPhoenixLeftColumnAnimationScript>();
        catalog.Register<Frelvik.Game.Themes.Phoenix.FieryPhoenixPurpleShineScript>();
        // Adds the effects to the object already filled above. It returns nothing, so it has to
        // run before the return for callers to receive both groups.
        RegisterEffects(catalog);
        return catalog;
    }

    /// <summary>The scene effects whose settings a template can hold (those set from code or from lists of objects and vectors are left out).</summary>
    private static void RegisterEffects(ComponentCatalog catalog)
    {
        // Catalog is the only caller of this private method, and the entries go straight into the
        // catalogue it passes in.
        catalog.Register<ParticleAnimationControl>();
        catalog.Register<AutoDestructParticleSystem>();
        catalog.Register<OneTimeParticleTrail>();
        catalog.Register<LightningFlash>();
        catalog.Register<RandomBlink>();
        catalog.Register<RandomSmoke>();
        catalog.Register<PulseAnimation>();
        catalog.Register<ScaleAnimationComponent>();
        catalog.Register<RotateAnimation>();
        catalog.Register<WiggleAnimation>();
        catalog.Register<IdleTweenAnimation>();
        catalog.Register<timedRotationScript>();
        // The spelling follows the class name as declared, so it cannot be corrected in this line
        // alone.
        catalog.Register<MovementAnimationCompenet>();
        catalog.Register<MoveTransformPositionBetweenObjects>();
        catalog.Register<HoverAnimation>();
        catalog.Register<RotationAnimator>();
        catalog.Register<BunnyHopRewardAnimation>();
        catalog.Register<TimedObjectDestroyScript>();
        catalog.Register<AnimationFunctionEventListener>();
        catalog.Register<AEAnimationEventNotifier>();
        catalog.Register<SpeedUp>();
        catalog.Register<ShineAnimationController>();
        catalog.Register<SpriteShineAnimator>();
        catalog.Register<FrameShineAnimation>();
        catalog.Register<MaterialAnimator>();
        catalog.Register<PropertyBlockHolder>();
        catalog.Register<SpriteColorInherit>();
        catalog.Register<SpriteRendererFadeInComponent>();
        catalog.Register<FadeTextMeshAnimation>();
        catalog.Register<tk2dSpriteColorAnimator>();
        catalog.Register<tk2dClippedSpriteAnimation>();
        catalog.Register<UseLineRenderer>();
    }
}
