using System.Numerics;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The sack screens and the mystery box, each played as a player would: a sack flies in, hops or
/// crosses, is tapped, shows its amount and flies its coins, and closes reporting once; the box
/// opens on a tap and closes on the next. "FlyingSacks" plays every look in turn; the scenes of one
/// look ("RoamingSack", "EmperorSack", "BeatleSack", "FrelvikSack", "MysteryBox") play only theirs.
/// </summary>
public sealed class FlyingSacksTestScene : Frelvik.Platform.Hosting.TestScene
{
    private static readonly (string Scene, string Tag, SackWinType Kind, long Amount)[] Looks =
    [
        ("RoamingSack", SackTemplates.ROAMING_MACHINE, SackWinType.BIG, 48_000),
        ("EmperorSack", SackTemplates.EMPEROR_MACHINE, SackWinType.SMALL, 12_500),
        ("BeatleSack", SackTemplates.BEATLE_MACHINE, SackWinType.SMALL, 22_750),
        ("FrelvikSack", SackTemplates.FRELVIK_MACHINE, SackWinType.PREMIUM, 25),
    ];

    private readonly string name;
    private SceneObject machine = null!;
    private ScenePointer? pointer;
    private int closed;
    private long lastTap = -100;

    public FlyingSacksTestScene()
        : this("FlyingSacks")
    {
    }

    private FlyingSacksTestScene(string name) => this.name = name;

    public override string Name => name;

    /// <summary>The scene of one look: "RoamingSack", "EmperorSack", "BeatleSack", "FrelvikSack" or "MysteryBox".</summary>
    public static FlyingSacksTestScene Of(string look) => new(look);

    protected override void Create(SceneObject root)
    {
        WinSceneServices.Install(root.Engine);
        WinScreenTemplates.Register(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        machine = new SceneObject("Machine", root);
        foreach (var look in Looks.Where(l => name == "FlyingSacks" || name == l.Scene))
        {
            PlaySack(look.Scene, look.Tag, look.Kind, look.Amount);
        }

        if (name is "FlyingSacks" or "MysteryBox")
        {
            PlayBox();
        }
    }

    private void PlaySack(string scene, string tag, SackWinType kind, long amount)
    {
        var before = 0;
        IFlyingSackScreen? sack = null;
        var flying = 0;
        AddStep("open the " + scene, () =>
        {
            before = closed;
            sack = FlyingSackScreens.Open(tag, kind, machine, null, amount, 2_500, new Vector3(0f, -440f, 0f), (_, _, _) => closed++);
        });
        AddAssert("the " + scene + " opened", () => sack != null);
        AddUntilStep("the " + scene + " flies", () => ++flying > (kind == SackWinType.BIG ? 150 : 70), 400);
        AddUntilStep("tap the " + scene, () => TapSack(sack!) && Caught(sack!), 600);
        AddUntilStep("the " + scene + " closes and reports once", () => closed == before + 1 && machine.Children.Count == 0, 600);
    }

    private void PlayBox()
    {
        var before = 0;
        MysteryBoxWinScreen? box = null;
        var waited = 0;
        AddStep("open the mystery box of 75,000", () =>
        {
            before = closed;
            box = MysteryBoxWinScreen.Construct("fv_luckybox", 75_000, machine, () => closed++);
        });
        AddUntilStep("the closed box waits", () => ++waited > 60, 100);
        AddStep("tap the box open", () => box!.closeButton!.SimulateClick());
        AddUntilStep("the prize shows", () => !box!.m_isAnimated && box.m_winScreen!.ActiveSelf, 100);
        AddStep("wait on the prize", () => waited = 0);
        AddUntilStep("the prize is on screen", () => ++waited > 60, 100);
        AddStep("tap to collect", () => box!.closeButton!.SimulateClick());
        AddUntilStep("the box closes and calls back once", () => closed == before + 1 && machine.Children.Count == 0, 300);
    }

    // Taps the sack's button where it is, every few frames; always true, for use in waits.
    private bool TapSack(IFlyingSackScreen sack)
    {
        var button = sack switch
        {
            FlyingSackScreen roaming => roaming.m_CloseButton,
            PathFlyingSack path => path.m_SackObject?.GetInChildren<UiButton>(),
            _ => null,
        };
        if (button is { IsActiveAndEnabled: true } && Engine.Time.FrameCount - lastTap > 8)
        {
            lastTap = Engine.Time.FrameCount;
            var at = button.Object.Position;
            Pointer().Tap(new Vector2(at.X, at.Y));
        }

        return true;
    }

    private static bool Caught(IFlyingSackScreen sack) => sack switch
    {
        FlyingSackScreen roaming => roaming.m_sackWasPressed,
        PathFlyingSack path => path.m_sackWasPressed,
        _ => true,
    };

    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Engine);
}
