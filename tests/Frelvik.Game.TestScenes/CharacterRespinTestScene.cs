/*
 * Runs a respin feature from its opening to its end screen with results made up by the scene. Two
 * cooperating animators are created from templates: animator owns the character and its frame on
 * the first reel, and sticky holds the cells won on the other reels and opens the end screen. Both
 * get the same settings and the same reel system, which is how the items of one end up on the reel
 * of the other. Steps start their routines directly, and Win builds the result each respin feeds
 * to sticky.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Features.Respins.DragonRacer;
using Frelvik.Game.Features.Respins.DragonRacer.Themes;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A dragon or racer respin run over a machine's reels: the character enters the first reel in its
/// frame with "3 respins won" and plays its win; a respin holds three cells off the first reel
/// (one on the first reel is left alone) and beams shoot at their new items; a line win through the
/// first reel plays the character; the last respin hands the items to the first reel, drops the frame
/// and the end screen counts the run's 12,500 coins until COLLECT is tapped.
/// </summary>
public sealed class CharacterRespinTestScene : Frelvik.Platform.Hosting.TestScene
{
    private readonly string tag;
    private ReelSystem reels = null!;
    private CharacterRespinAnimator animator = null!;
    private CharacterStickySymbolAnimator sticky = null!;
    /// <summary>
    /// The routine of the latest respin. It is replaced by the last respin, so the final wait
    /// concerns that one and not the first.
    /// </summary>
    private Routine? afterLines;
    private int opened;
    /// <summary>
    /// Counts only the polls on which the end screen's button is already pulsing.
    /// </summary>
    private int waited;
    private ScenePointer? pointer;

    public CharacterRespinTestScene(string tag, string name)
    {
        this.tag = tag;
        Name = name;
    }

    public override string Name { get; }

    public override string? DefaultMachine => "fv_goldenlines";

    protected override void Create(SceneObject root)
    {
        var resources = Install(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        // The reels come from the default machine, but its settings then take the tag given to the
        // constructor, the same tag used below to instantiate the character's templates. The art
        // is built from a separate load, made without that change of tag.
        var settings = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        settings.machineTag = tag;
        // Grayed-out and shine variants are left out, so the reels are filled with plain symbol
        // faces only.
        var faces = MachineSymbolArt.Build(BuiltInMachines.Load(Machine, Engine.Log, resources).Settings)
            .Where(n => !n.EndsWith(MachineSymbolArt.GRAYOUT_SUFFIX, StringComparison.Ordinal) && !n.Contains("_shine", StringComparison.Ordinal)).ToList();
        var machine = new SceneObject("Machine", root);
        new SceneObject(CharacterRespinAnimator.BACKGROUND_NAME, machine);
        (reels, _) = RespinReels.Build(machine, faces, settings, faces.FirstOrDefault() ?? string.Empty);
        // The respin object gets the name that the sticky controller declares for it before the
        // sticky object is created beside it.
        var respin = Engine.Templates.Instantiate(RespinSideExperienceDisplayer.TEMPLATE, tag, machine)!;
        respin.Name = StickySymbolsAnimationController.RESPIN_OBJECT_NAME;
        animator = respin.Get<CharacterRespinAnimator>()!;
        animator.SetMachineSettings(settings, machine);
        animator.setReelSystemForFrame(reels);
        sticky = Engine.Templates.Instantiate(StickySymbolsSideExperienceDisplayer.TEMPLATE, tag, machine)!.Get<CharacterStickySymbolAnimator>()!;
        sticky.SetMachineSettings(settings);
        sticky.setReelSystemForAnimation(reels);

        AddStep("a spin starts a run of 3 respins with the first character", () => animator.StartRoutine(animator.runFirstRunOfExperience(
            new RespinSideExperienceWin(reels, 0, [], false, new RespinSideExperienceResultData("NORMAL_1_RESPIN", 3, null)), () => opened++, 3)));
        // The first reel's symbols must all be inactive, since the character takes their place.
        AddUntilStep("the character stands in its frame over the hidden first reel", () => animator.m_CharacterFrame is not null && reels.reelsList[0].symbolList.All(s => !s.Object.ActiveSelf), 400);
        AddUntilStep("the opening gives control back", () => opened == 1, 600);
        // Four cells are sent, but (0, 1) lies on the character's own reel and is not held. That
        // leaves three, the number of beams and of pending items the next two waits look for.
        AddStep("respin 1 holds three cells off the first reel", () => afterLines = sticky.StartRoutine(sticky.OnAfterLinesDisplay(Win(0, false, (1, 0, true), (2, 1, false), (4, 2, true), (0, 1, true)))));
        AddUntilStep("beams shoot from the character at the new items", () => Beams() == 3, 60);
        // The property pattern also fails on null, so the wait cannot pass before a routine has
        // been stored.
        AddUntilStep("the items wait in their frames", () => afterLines is { IsRunning: false } && sticky.m_PendingStickyWilds.Count == 3, 200);
        AddStep("a line through the first reel plays the character", () => animator.StartRoutine(reels.reelsList[0].symbolList[1].animatedSymbol!.getAnimationForEvent(SymbolAnimationEvents.ON_LINE_DISPLAY_WIN, 0, true)!));
        AddUntilStep("the character's win plays and ends", () => !animator.m_CharacterWinPlaying, 400);
        // One more cell, on the fourth reel, joins the three already held, which gives the four
        // objects expected on the first reel. The routine keeps running while the end screen is
        // open and ends only after COLLECT.
        AddStep("the last respin ends the run with 12,500 coins", () => afterLines = sticky.StartRoutine(sticky.OnAfterLinesDisplay(Win(12_500, true, (3, 0, false)))));
        AddUntilStep("the items rest on the first reel and the frame is gone", () => animator.m_CharacterFrame is null && reels.reelsList[0].reelObjects.Count >= 4, 200);
        AddUntilStep("the end screen counts the run's win and waits for COLLECT", () => sticky.OpenEndScreen is { m_Text.Text: "12,500", m_Button.Object.ActiveSelf: true }, 600);
        // The null check comes first, so waited does not rise until the pulse exists; the step
        // then needs 61 such polls, within its limit of 200.
        AddUntilStep("the COLLECT button pulses while the screen waits", () => sticky.OpenEndScreen?.ButtonPulse is not null && ++waited > 60, 200);
        AddStep("tap COLLECT", () => Pointer().Tap(Centre(sticky.OpenEndScreen!.m_Button!.Object)));
        AddUntilStep("the end screen closes and the run is over", () => afterLines is { IsRunning: false } && sticky.OpenEndScreen is null, 200);
    }

    private StickySymbolsSideExperienceWin Win(long runWin, bool last, params (int Column, int Row, bool Second)[] cells)
    {
        // The record takes row before column, the reverse of the tuple. Symbols and reels are
        // looked up when the step runs, so they are those on the reels at that moment.
        var records = cells.Select(c => new StickySymbolsSideExperienceSymbolData(true, c.Second ? "NORMAL_2_RESPIN" : "NORMAL_1_RESPIN", 0, false, false, c.Row, c.Column, false)
        {
            symbol = reels.reelsList[c.Column].symbolList[c.Row],
            reelObject = reels.reelsList[c.Column],
        }).ToList();
        return new StickySymbolsSideExperienceWin(SideExperienceWinPosition.AFTER_LINE_DISPLAY, 0, records, reels, new StickySymbolResultData(runWin, last));
    }

    /// <summary>
    /// Counts live children of the first reel by name prefix, because the beams hang under the
    /// character's reel and not under their targets.
    /// </summary>
    private int Beams() => reels.reelsList[0].Object.Children.Count(c => c.IsAlive && c.Name.StartsWith("LightningShoot", StringComparison.Ordinal));

    private static System.Numerics.Vector2 Centre(SceneObject obj) => new(obj.Position.X, obj.Position.Y);

    private static ResourceManager Install(Engine engine)
    {
        var resources = WinSceneServices.InstallResources(engine, builtInSounds: true, screens: true);
        ToolkitTemplates.Register(engine);
        RespinTemplates.Register(engine);
        DragonRacerTemplates.Register(engine);
        return resources;
    }

    /// <summary>
    /// Created on the first tap and then reused.
    /// </summary>
    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Engine);
}
