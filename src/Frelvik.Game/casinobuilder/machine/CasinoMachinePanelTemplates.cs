using System.Numerics;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>
/// The casino's built-in looks on a machine of the casino build: the HUD's casino panel (crates,
/// members, emblem in its rank frame), the darkening focus ("DarkenScreen" in the casino's machine
/// and lobby bundles) and the machine tutorial's hint card and arrow. A first-chapter task machine
/// gets the machine tutorial on its object (<see cref="TutorialDisplayer"/>).
/// </summary>
public static class CasinoMachinePanelTemplates
{
    public const string DARKEN_TEMPLATE = CasinoFrelvikMachineTutorial.DARKEN_TEMPLATE;
    public const string MACHINE_BUNDLE = "fv_casinobuilder";
    public const string LOBBY_BUNDLE = CasinoFrelvikMachineTutorial.DARKEN_BUNDLE;
    public const string POPUP_TEMPLATE = "CasinoMachineTutorialPopup";
    public const string ARROW_TEMPLATE = "CasinoMachineTutorialArrow";

    /// <summary>The chapter whose task machines teach the spin.</summary>
    public const string FIRST_CHAPTER = "chapter_0";

    /// <summary>Where the panel stands in the HUD's casino entry: under the builder icon and its bar.</summary>
    public static readonly Vector3 PanelAt = new(-24f, -300f, 0f);

    /// <summary>The panel's scale, so it stays inside the screen's right edge.</summary>
    public const float PANEL_SCALE = 0.88f;

    public const float EMBLEM_SCALE = 0.42f;
    private const int PanelOrder = 30;
    private const int DarkenOrder = 950;

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var bundle in new[] { MACHINE_BUNDLE, LOBBY_BUNDLE })
        {
            engine.Templates.Register(DARKEN_TEMPLATE, () => BuildDarken(engine), bundle);
        }

        engine.Templates.Register(POPUP_TEMPLATE, () => BuildPopup(engine));
        engine.Templates.Register(ARROW_TEMPLATE, () => BuildArrow(engine));
    }

    /// <summary>The machine tutorial's row of the displayer table: a first-chapter task machine gets the tutorial on its object (the row shows nothing itself).</summary>
    public static SideExperienceDisplayerRow TutorialDisplayer { get; } = new(66, x => IsFirstChapterTask(x.Pack.stageData), x =>
    {
        AddTutorial(x.Pack.machine);
        return new NothingShown();
    });

    public static bool IsFirstChapterTask(IStageData? stageData) => stageData is CasinoChallengeConstructorData { chapterID: FIRST_CHAPTER };

    /// <summary>Puts the casino panel into the HUD's casino entry, once.</summary>
    public static void DressMachine(MachineGUI? gui)
    {
        if (gui?.casinoUIManager is { } entry && entry.GetInChildren<CasinoMachineGUI>(includeInactive: true) is null)
        {
            BuildPanel(entry);
        }
    }

    /// <summary>The machine tutorial, with its hint card and arrow, on <paramref name="machineObject"/>, once.</summary>
    public static void AddTutorial(SceneObject? machineObject)
    {
        if (machineObject is null || machineObject.Get<CasinoFrelvikMachineTutorial>() is not null)
        {
            return;
        }

        var templates = machineObject.Engine.Templates;
        machineObject.Add(new CasinoFrelvikMachineTutorial
        {
            popupTooltip = templates.Get(POPUP_TEMPLATE),
            arrowTooltip = templates.Get(ARROW_TEMPLATE),
        });
    }

    /// <summary>The panel under <paramref name="parent"/>: the plate, the emblem in its frame, the crates and members wells.</summary>
    public static CasinoMachineGUI BuildPanel(SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var engine = parent.Engine;
        CasinoMachinePanelArt.Bake(engine);
        CrateArt.Bake(engine);
        EmblemSpritesArt.Bake(engine);
        var root = new SceneObject(CasinoMachineGUI.OBJECT_NAME, parent) { LocalPosition = PanelAt, LocalScale = new Vector3(PANEL_SCALE, PANEL_SCALE, 1f), SortingOrder = PanelOrder };
        root.Add(new SpriteView { Sprite = CasinoMachinePanelArt.PLATE, Size = CasinoMachinePanelArt.PlateSize });

        var emblem = new SceneObject("Emblem", root) { LocalPosition = new Vector3(0f, 70f, 0f), SortingOrder = PanelOrder + 2 };
        var background = new SceneObject("EmblemBackground", emblem) { SortingOrder = PanelOrder + 2 }
            .Add(new SpriteView { Size = EmblemSpritesArt.BackgroundSize * EMBLEM_SCALE, Enabled = false });
        var main = new SceneObject("EmblemMain", emblem) { SortingOrder = PanelOrder + 3 }
            .Add(new SpriteView { Size = EmblemSpritesArt.MainSize * EMBLEM_SCALE, Enabled = false });
        var view = emblem.Add(new CasinoFrelvikEmblemView { backgroundSpriteRenderer = background, mainSpriteRenderer = main });
        var frame = new SceneObject("CasinoLevelFrame", emblem) { SortingOrder = PanelOrder + 4 }
            .Add(new SpriteView { Size = EmblemSpritesArt.FrameSize * EMBLEM_SCALE, Enabled = false });

        var cratesAt = new Vector3(CasinoMachinePanelArt.CratesWellAt, 0f);
        new SceneObject("CrateIcon", root) { LocalPosition = cratesAt + new Vector3(-70f, 4f, 0f), SortingOrder = PanelOrder + 3 }
            .Add(new SpriteView { Sprite = CrateArt.Crate(eCrateType.COMMON), Size = new Vector2(64f, 64f) });
        var crates = Value(root, "CratesText", cratesAt + new Vector3(20f, 0f, 0f));

        var membersAt = new Vector3(CasinoMachinePanelArt.MembersWellAt, 0f);
        new SceneObject("MembersIcon", root) { LocalPosition = membersAt + new Vector3(-70f, 0f, 0f), SortingOrder = PanelOrder + 3 }
            .Add(new SpriteView { Sprite = CasinoMachinePanelArt.MEMBERS, Size = CasinoMachinePanelArt.MembersSize * 0.8f });
        var members = Value(root, "MembersText", membersAt + new Vector3(20f, 0f, 0f));

        return root.Add(new CasinoMachineGUI { m_CratesText = crates, m_MembersText = members, m_EmblemView = view, m_CasinoLevelFrame = frame });
    }

    private static TextLabel Value(SceneObject root, string name, Vector3 at)
    {
        var label = SceneArt.Label(root, name, "0", 30f, Color.White, at, PanelOrder + 4);
        label.Box = new Vector2(120f, 40f);
        label.AutoSize = true;
        label.WordWrap = false;
        label.OutlineWidth = 2f;
        label.OutlineColor = SceneArt.Hex("#24063d");
        return label;
    }

    // The darkening over the whole screen with its click area child.
    private static SceneObject BuildDarken(Engine engine)
    {
        var sprite = CasinoFrelvikDarkenMesh.EnsureWindowSprite(engine);
        var root = new SceneObject(DARKEN_TEMPLATE) { SortingOrder = DarkenOrder };
        root.Add(new MeshView { Texture = sprite, Tint = Color.FromBytes(6, 2, 18, 0).WithAlpha(0.78f) });
        var action = new SceneObject("ActionButton", root) { SortingOrder = DarkenOrder + 1 };
        action.Add(new BoxCollider());
        action.Add(new UiButton());
        root.Add(new CasinoFrelvikDarkenMesh { actionButton = action });
        return root;
    }

    private static SceneObject BuildPopup(Engine engine)
    {
        CasinoMachinePanelArt.Bake(engine);
        var root = new SceneObject(POPUP_TEMPLATE) { SortingOrder = DarkenOrder + 4 };
        var card = new SceneObject("Card", root) { SortingOrder = DarkenOrder + 4 };
        card.Add(new SpriteView { Sprite = CasinoMachinePanelArt.HINT, Size = CasinoMachinePanelArt.HintSize });
        var text = SceneArt.Label(card, "Text", string.Empty, 30f, Color.White, Vector3.Zero, DarkenOrder + 5);
        text.Box = CasinoMachinePanelArt.HintSize - new Vector2(70f, 40f);
        text.AutoSize = true;
        text.OutlineWidth = 2f;
        text.OutlineColor = SceneArt.Hex("#24063d");
        root.Add(new Screen { objectToAnimate = card, scalesIn = true, scaleTime = 0.3f, isTopScreen = true });
        return root;
    }

    private static SceneObject BuildArrow(Engine engine)
    {
        CasinoMachinePanelArt.Bake(engine);
        var root = new SceneObject(ARROW_TEMPLATE) { SortingOrder = DarkenOrder + 6 };
        root.Add(new SpriteView { Sprite = CasinoMachinePanelArt.ARROW, Size = CasinoMachinePanelArt.ArrowSize });
        return root;
    }

    private sealed class NothingShown : NeutralSideExperienceDisplayer;
}
