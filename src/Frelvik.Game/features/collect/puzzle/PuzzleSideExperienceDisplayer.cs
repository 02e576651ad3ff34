using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Collect.Puzzle;

/// <summary>
/// Shows the puzzle on the machine: the satchel ("PuzzleBag", loaded for the puzzle's content tag)
/// with its postcard frame. A piece win glows on its reel, the bag opens, the piece flies into its
/// slot and the bag closes; the tenth piece turns the postcard over to its reward and waits for
/// collect. Without the bag template the displayer is bare (logged, naming the machine and the
/// template) and each win ends at once with its amount.
/// </summary>
public sealed partial class PuzzleSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    public const string PUZZLE_BAG_PREFAB = "PuzzleBag";
    public const string DEFAULT_PUZZLE_TAG = "puzzlebag";

    public PuzzleBag? puzzleBag { get; private set; }

    /// <summary>The machine tag.</summary>
    public string resourceRequestTag { get; private set; } = string.Empty;

    /// <summary>The content tag of the bag, piece and postcard templates and the sounds.</summary>
    public string puzzleRequestTag { get; private set; } = DEFAULT_PUZZLE_TAG;

    /// <summary>Set when the shown piece completed its postcard.</summary>
    public bool didWinPuzzle { get; private set; }

    public bool shouldDisableQuickSpin { get; set; }

    public bool shouldDisableStopSpin { get; set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    /// <summary>
    /// The displayer on a copy of the "PuzzleBag" template placed under <paramref name="parent"/>;
    /// without the template (or its bag), a bare displayer on an empty object there, logged.
    /// </summary>
    public static PuzzleSideExperienceDisplayer Create(SceneObject parent, string resourceRequestTag, string puzzleRequestTag)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var tag = string.IsNullOrEmpty(puzzleRequestTag) ? DEFAULT_PUZZLE_TAG : puzzleRequestTag;
        SceneObject holder;
        PuzzleBag? bag = null;
        if (ResourceManager.Slot.ValueOrNull?.LoadPrefab(PUZZLE_BAG_PREFAB, tag) is { } prefab)
        {
            holder = parent.Engine.Instantiate(prefab);
            holder.SetParent(parent, false);
            bag = holder.GetInChildren<PuzzleBag>(includeInactive: true);
        }
        else
        {
            holder = new SceneObject(PUZZLE_BAG_PREFAB, parent);
        }

        if (bag is null)
        {
            TemplateSideExperience.Error(parent.Engine, $"{resourceRequestTag}: no puzzle bag in the template \"{PUZZLE_BAG_PREFAB}\" of \"{tag}\"; its wins end at once with their amount");
        }

        var displayer = holder.Add<PuzzleSideExperienceDisplayer>();
        displayer.Construct(bag, resourceRequestTag, tag);
        return displayer;
    }

    /// <summary>The displayer for a machine of the displayer list, under the machine's object (a bare object when the machine has none, logged).</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var machine = context.Pack.machine;
        if (machine is null)
        {
            TemplateSideExperience.Error(Engine.Current, $"{context.Settings.machineTag}: the puzzle display has no machine object; it runs on a bare one");
            machine = new SceneObject("PuzzleSideExperience");
        }

        var configuration = context.Settings.data.sideExperiencesConfiguration.puzzleSideExperienceConfiguration;
        return Create(machine, context.Settings.machineTag ?? string.Empty, configuration.requestTag);
    }

    public void Construct(PuzzleBag? bag, string machineTag, string puzzleTag)
    {
        puzzleBag = bag;
        resourceRequestTag = machineTag ?? string.Empty;
        puzzleRequestTag = string.IsNullOrEmpty(puzzleTag) ? DEFAULT_PUZZLE_TAG : puzzleTag;
    }

    /// <summary>The first machine with the puzzle ever shown opens the bag on its instructions.</summary>
    protected override void OnStart()
    {
        if (puzzleBag is not { } bag || !PlayerPreferencesWriter.HasStore || PlayerPreferencesWriter.GetBool(PlayerPreferencesWriter.DID_SEE_PUZZLE_SIDE_EXPERIENCE_KEY))
        {
            return;
        }

        bag.Prepare();
        bag.Open(null);
        bag.puzzleFrame?.ShowInstructions();
        PlayerPreferencesWriter.SetBool(PlayerPreferencesWriter.DID_SEE_PUZZLE_SIDE_EXPERIENCE_KEY, true);
    }

    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SpinEngine.Features.SIDE_WIN_TYPE.PUZZLE_WIN);

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        didWinPuzzle = false;
        if (!TemplateSideExperience.TryTake<PuzzleSideExperienceWin>(Engine, win, SpinEngine.Features.SIDE_WIN_TYPE.PUZZLE_WIN, out var piece))
        {
            if (win?.getWinType() == WIN_TYPE.SIDE_EXPERIENCE)
            {
                TemplateSideExperience.Error(Engine, TemplateSideExperience.WRONG_WIN);
            }

            return;
        }

        var end = new WinEndOnce(onWinEnd, piece.winAmount);
        if (puzzleBag is not { } bag || !bag.IsAlive)
        {
            if (piece.puzzlePiece is { IsAlive: true } overlay)
            {
                overlay.Destroy();
            }

            end.End();
            return;
        }

        bag.Prepare();
        TemplateSideExperience.Run(Engine, resourceRequestTag, "puzzle piece", () => StartRoutine(ShowPiece(bag, piece, end)), end.End);
    }

    public void DisplaySideExperienceOnSpinStart(ISpinResult spinResult) => puzzleBag?.setIsEnabled(false);

    public void DisplaySideExperienceOnSpinEnd() => puzzleBag?.setIsEnabled(true);

    /// <summary>Leaving with pieces in the bag asks first.</summary>
    public bool shouldPromptProgressLossOnExit() => puzzleBag?.currentPieces > 0;

    /// <summary>Reports the pieces the player leaves behind.</summary>
    public void OnMachineExit() =>
        PuzzleSideExperience.Report(null, PuzzleSideExperience.LEFT_MACHINE, PuzzleSideExperience.NUMBER_OF_PIECES - (puzzleBag?.currentPieces ?? 0), 0);
}
