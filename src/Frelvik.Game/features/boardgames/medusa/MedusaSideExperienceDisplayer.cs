using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.BoardGames.Medusa;

/// <summary>
/// The medusa trail on the machine: a scrolling trail of 50 podiums with the player's marker, the
/// hop to the next podium at each paid spin with its reward revealed on the podium and in the
/// reward hub, the reward's flight into the win box, the petrification of a medusa's neighbours
/// into stone wilds, and the chest screen that pays the chest and lays out the new trail. Coins
/// reach the machine through the win-gain callback; every win ends once, with 0. Its pieces come
/// from the machine's "MedusaTrailExperience" when the machine's scene carries none; a missing
/// piece is logged and its step skipped, the coins still paid. Main thread.
/// </summary>
public sealed partial class MedusaSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    /// <summary>The machine's trail placed under the machine when its scene carries no displayer.</summary>
    public const string TEMPLATE = "MedusaTrailExperience";

    public const float HUB_FADE_OUT_SECONDS = 0.3f;

    public MachineSettings? machineSettings { get; private set; }

    /// <summary>The 50 podiums in trail order.</summary>
    public List<SceneObject> podiumObjects { get; } = [];

    public SceneObject? playerMarker { get; set; }

    public SceneObject? trailForeGround { get; set; }

    public SceneObject? trailBackground { get; set; }

    /// <summary>Shows the reward of the tile just reached.</summary>
    public SpriteView? rewardHub { get; set; }

    /// <summary>Template of the sprite that flies from the hub to the win box.</summary>
    public SceneObject? ObjectToFlyToBalance { get; set; }

    /// <summary>Template played over a cell turning to stone, with a sprite clip "shatter".</summary>
    public SceneObject? petrificationAnimationObject { get; set; }

    /// <summary>Template of the chest screen.</summary>
    public SceneObject? chestWinScreen { get; set; }

    public SceneObject? floatingTextPrefab { get; set; }

    public SceneObject? wildAnimatedObject { get; set; }

    public SceneObject? medusaAnimatedObject { get; set; }

    /// <summary>Shows the player's picture through its material's texture "_ScrollTex".</summary>
    public Renderable? userPicture { get; set; }

    public SceneObject? playerImagePlaceHolder { get; set; }

    public SoundClip? medusaAnimationSound { get; set; }

    public SoundClip? flyingObjectSound { get; set; }

    /// <summary>The machine's win box label, where won coins fly to; found under the machine by name when the content sets none.</summary>
    public SceneObject? winLabelObject { get; set; }

    public Action<long>? onWinGain { get; private set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin => false;

    public bool shouldDisableStopSpin => false;

    /// <summary>The displayer on the machine's scene (placed from its template when the scene has none), with the machine's settings.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Create(context.Settings, context.Pack.machine ?? new SceneObject("MedusaTrail"));
    }

    /// <summary>The displayer among <paramref name="parent"/>'s children, else from the machine's template, else a bare one (logged).</summary>
    public static MedusaSideExperienceDisplayer Create(MachineSettings machineSettings, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(parent);
        var tag = machineSettings.machineTag ?? string.Empty;
        var found = parent.GetInChildren<MedusaSideExperienceDisplayer>(includeInactive: true)
            ?? (parent.Engine.Templates.Get(TEMPLATE, tag) is { } template
                ? parent.Engine.Instantiate(template, parent).GetInChildren<MedusaSideExperienceDisplayer>(includeInactive: true)
                : null);
        if (found is null)
        {
            TemplateSideExperience.Error(parent.Engine, $"{tag}: no medusa trail on the machine (template \"{TEMPLATE}\"); its wins pay without their looks");
            found = parent.Add(new MedusaSideExperienceDisplayer());
        }

        found.machineSettings = machineSettings;
        found.winLabelObject ??= parent.FindDescendant("WinBox")?.FindChild("Win");
        found.requestPlayerPicture();
        return found;
    }

    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.MEDUSA_WIN);

    public void SetOnDisplayWinGain(Action<long> onWinGain) => this.onWinGain = onWinGain;

    public void DisplayInitialState(ResultSet spinResult)
    {
        foreach (var record in spinResult?.GetSideExperiencesResultData().OfType<MedusaSideExperienceResultData>() ?? [])
        {
            setupTrail(record);
        }
    }

    public void DisplaySideExperienceOnSpinStart(ISpinResult spinResult)
    {
        if (rewardHub is { IsAlive: true } hub)
        {
            hub.Fade(HUB_FADE_OUT_SECONDS, 0f).Play();
        }

        foreach (var record in spinResult?.resultSet?.GetSideExperiencesResultData().OfType<MedusaSideExperienceResultData>() ?? [])
        {
            moveToTile(record, record.isLastTile);
        }
    }

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        var end = new WinEndOnce(onWinEnd);
        if (win is not MedusaSideExperienceWin medusaWin || !hasSideExperienceToDisplay(win))
        {
            end.End();
            return;
        }

        if (medusaWin.medusaData is { } record)
        {
            showTrailWin(record, end);
        }
        else if (medusaWin.getSymbolsSideExperienceData() is { } cells && cells.Exists(c => !c.isMedusa))
        {
            StartRoutine(wildTransformationRoutine(cells, end));
        }
        else
        {
            end.End();
        }
    }

    public void SetOnFreeSpinsUpdate(Action onFreeSpinsUpdate)
    {
    }

    public void DisplaySideExperienceOnFollowUpSpin(ISpinResult spinResult)
    {
    }

    public void DisplaySideExperienceOnSpinEnd()
    {
    }

    public void DisplayInitialState(CompositeSpinResult compResultSet)
    {
    }

    public bool shouldPromptProgressLossOnExit() => false;

    public IStageData? getStageDataByContext(MachineStageDataContext context) => null;

    public void OnMachineExit()
    {
    }

    public void onBetUpPressed()
    {
    }

    public void onBetDownPressed()
    {
    }

    public void onMaxBetPressed()
    {
    }

    public void OnAutoSpinStatusChanged(bool isAutoSpinOn)
    {
    }

    public IFreeSpinScreenSideExperienceDataPack? onFreeSpinsScreenOpen() => null;

    public void handleStopSpin()
    {
    }

    public float WaitOnPauseSpot() => 0f;

    private void showTrailWin(MedusaSideExperienceResultData record, WinEndOnce end)
    {
        var trail = record.rewardsArray;
        var code = record.playerPosition >= 0 && record.playerPosition < trail.Length ? trail[record.playerPosition] : MedusaSideExperience.NONE;
        switch (code)
        {
            case >= MedusaSideExperience.MULTIPLIER_2 and <= MedusaSideExperience.MULTIPLIER_40 when record.pendingReward >= 1:
                ShootRewardAndRunWinGain(record.pendingReward, end);
                break;
            case MedusaSideExperience.COIN_SACK when record.pendingReward >= 1:
                ShootRewardAndRunWinGain(record.pendingReward, end);
                StartRoutine(runFloatingWinOnWinBox(record.pendingReward));
                break;
            case not (MedusaSideExperience.COIN_SACK or (>= MedusaSideExperience.MULTIPLIER_2 and <= MedusaSideExperience.MULTIPLIER_40)) when record.isLastTile:
                openChest(record, end);
                break;
            default:
                end.End();
                break;
        }
    }
}
