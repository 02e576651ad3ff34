/*
 * Supplies the engine's template registry with the win, jackpot, level-up and unlock objects of
 * the Brackmere machines. Register walks the skin's twins, and RegisterTwin files one set of
 * factories under each tag. Big and Jackpot follow the same path: bake the art, take a shared
 * strip panel, give its crest the clips from Celebration, then add the screen component that
 * drives the panel to its root. DressHud differs in that it alters the HUDs of an existing stage
 * instead of building a new object.
 */
using System.Numerics;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Hud.WinBox;
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.PlayerScreens.LevelUps;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Skins.Brackmere.Machines;

/// <summary>
/// Registers the Brackmere twins' pieces under each twin's tag: the big-win panel under the names
/// the bases' win definitions use ("FVWinBigScreen", "FVWinMegaScreen", "FVWinUltraScreen"), the
/// jackpot panel ("JackpotWinScreen"), the unlock screen and notices ("StageUnlockScreen",
/// "SmallStageUnlock"), the level-up ("LevelUpScreen"), and the twin's "stage" dressed so its HUD's win box is the
/// BrackMereZorrin box with its two lights.
/// </summary>
public static class BrackmereMachineTemplates
{
    public const string STAGE_TEMPLATE = "stage";
    /// <summary>
    /// The same array instance as the strip skins' list, not a copy, so writing to an element here
    /// would change it there too.
    /// </summary>
    public static readonly string[] BigWinTemplates = StripWinTemplates.BigWinTemplates;

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var twin in BrackmereSkin.Twins)
        {
            RegisterTwin(engine, twin.Tag);
        }
    }

    /// <summary>
    /// Can be called for a single tag without Register, which is why it checks the engine again.
    /// The lambdas capture the engine because the builders need it to bake art when they run.
    /// </summary>
    public static void RegisterTwin(Engine engine, string tag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The strip helper supplies the name and title of each big-win template and calls back
        // into Big to build it, so the three names share one builder.
        StripWinTemplates.RegisterBigWins(engine, tag, "EPIC WIN", (name, title) => Big(engine, name, title));
        engine.Templates.Register(AbstractJackpotWinScreen.TEMPLATE, () => Jackpot(engine), tag);
        engine.Templates.Register(AbstarctStageUnlockScreen.TEMPLATE, () => BrackmereUnlockTemplates.Screen(engine), tag);
        engine.Templates.Register(SmallStageUnlock.PREFAB_NAME, () => BrackmereUnlockTemplates.Small(engine), tag);
        engine.Templates.Register(AbstarctLevelUpScreen.TEMPLATE, LevelUp, tag);
        // Decorate adds to the stage found under this tag instead of supplying a new one, so
        // DressHud works on a HUD that is already there.
        engine.Templates.Decorate(STAGE_TEMPLATE, tag, root => SkinHudDressing.Dress(engine, root, DressHud));
    }

    /// <summary>Gives every HUD under <paramref name="root"/> the BrackMereZorrin win box in place of the product's (switched off).</summary>
    public static void DressHud(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        foreach (var hud in root.GetAllInChildren<MachineGUI>(includeInactive: true))
        {
            // Skips a HUD without a win box and one already dressed. After a first pass
            // winBoxComponentObject points at the new box, which carries the Brackmere component,
            // so a second pass finds it and adds nothing.
            if (hud.winBoxComponentObject is not { } box || box.Get<BrackMereZorrinSlotsMachineGUIWinBoxComponent>() != null)
            {
                continue;
            }

            // The stock component is only disabled and its object stays, because the new box is
            // parented under that object and takes its place on screen from it.
            box.Get<FVMachineGUIWinBoxComponent>()?.Enabled = false;
            var palette = BrackmereLobbyArt.Palette;
            var own = new SceneObject("BrackMereZorrinWinBox", box) { SortingOrder = 48 };
            var lights1 = new SceneObject("WinLights1", own) { SortingOrder = 48 }.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(380f, 96f), CornerRadius = 30f, Filled = false, LineWidth = 6f, Color = palette.RimLight });
            // The second ring is 16 units wider and higher than the first, so it lies 8 units
            // outside it on each side, one sorting step above.
            var lights2 = new SceneObject("WinLights2", own) { SortingOrder = 49 }.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(396f, 112f), CornerRadius = 36f, Filled = false, LineWidth = 8f, Color = SceneArt.Lighter(palette.Accent, 0.4f) });
            // Both rings start hidden; the win box component receives them below and has them to
            // switch on.
            lights1.Object.SetActive(false);
            lights2.Object.SetActive(false);
            own.Add(new BrackMereZorrinSlotsMachineGUIWinBoxComponent { winLights1 = lights1, winLights2 = lights2 });
            hud.winBoxComponentObject = own;
        }
    }

    /// <summary>The Brackmere level-up: the full screen or the banner, in the loch's emerald.</summary>
    public static SceneObject LevelUp() =>
        SplitLevelUpTemplates.Build<BrackmereLevelUpScreenMananger, BrackmereLevelUpScreen, BrackmereMinimizedLevelUpScreen>("#1f6a4a", "#06261a");

    private static SceneObject Big(Engine engine, string name, string title)
    {
        // Baked before the panel is built, because the panel is given a coin sprite name under the
        // Brackmere prefix.
        BrackmereLobbyArt.Bake(engine);
        var parts = StripWinTemplates.Panel(name, title, BrackmereLobbyArt.Palette, BrackmereLobbyArt.PREFIX + StripLobbyArt.COIN);
        Celebration(parts.Celebration);
        parts.Root.Add(new BrackmereBigWinScreen
        {
            amountText = parts.Amount,
            m_CollectButton = parts.Collect,
            animationObject = parts.Celebration,
            m_ShouldCloseOnAutoSpin = true,
        });
        return parts.Root;
    }

    private static SceneObject Jackpot(Engine engine)
    {
        BrackmereLobbyArt.Bake(engine);
        var parts = StripWinTemplates.Panel(AbstractJackpotWinScreen.TEMPLATE, "JACKPOT", BrackmereLobbyArt.Palette, BrackmereLobbyArt.PREFIX + StripLobbyArt.COIN);
        var skeleton = Celebration(parts.Celebration);
        // The jackpot celebration is started here, whereas Big only attaches the clips and hands
        // the crest to its screen component.
        skeleton.SetAnimation(BrackmereBigWinScreen.ANIMATION, true);
        // The jackpot screen sets its "Skip" flag on this animator when a press cuts the count
        // short.
        var animator = parts.Content.Add(new Animator());
        animator.AddLayer("Jackpot").AddState("Celebrate");
        parts.Root.Add(new BrackmereJackpotWinScreen
        {
            amountText = parts.Amount,
            collectButton = parts.Collect,
            m_Animator = animator,
            animationObject = parts.Celebration,
        });
        return parts.Root;
    }

    // The crest swells and turns in; "empty" is the still pose a skip falls back to.
    private static SkeletonAnimation Celebration(SceneObject crest)
    {
        // The clip runs 48 frames: the crest grows from 0.2 to 1.15 of its size by frame 18,
        // settles to 1 at frame 30 and ends at 1.05, while the star turns from -90 degrees to
        // upright by frame 24.
        var skeleton = crest.Add(new SkeletonAnimation());
        skeleton.AddClip(BrackmereBigWinScreen.ANIMATION, new LayerClip(BrackmereBigWinScreen.ANIMATION, LayerClip.DefaultFrameRate, 48, [
            new LayerTrack("Crest", [new LayerChannel(LayerProperty.Scale, [new LayerKey(0, new Vector4(0.2f, 0.2f, 1f, 1f)), new LayerKey(18, new Vector4(1.15f, 1.15f, 1f, 1f)), new LayerKey(30, new Vector4(1f, 1f, 1f, 1f)), new LayerKey(48, new Vector4(1.05f, 1.05f, 1f, 1f))])]),
            new LayerTrack("Star", [new LayerChannel(LayerProperty.Rotation, [new LayerKey(0, new Vector4(-90f, 0f, 0f, 0f)), new LayerKey(24, new Vector4(0f, 0f, 0f, 0f))])]),
        ]));
        // One frame with no tracks, so it moves nothing. The jackpot screen looks it up by this
        // name before playing it, so the two must share the constant.
        skeleton.AddClip(BrackmereJackpotWinScreen.EMPTY_ANIMATION, new LayerClip(BrackmereJackpotWinScreen.EMPTY_ANIMATION, LayerClip.DefaultFrameRate, 1, []));
        return skeleton;
    }
}

