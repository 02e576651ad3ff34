/*
 * Drives the timed-collect button through a full cycle: ready, collected, counting down, hidden
 * and ready again. Create joins the button and the provider in both directions: a tap raises
 * OnCollect, which calls Collect, and the provider's onCollectChange sets the button's label and
 * state. The balance label has no such link; the steps refresh it by calling Shown within their
 * conditions. Bar, Plate and Label only draw the surroundings.
 */
using System.Numerics;
using Frelvik.Game.Rewards;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The HUD's timed-collect button over the real provider: ready with its COLLECT graphic, a tap
/// collects (the coins show in the balance) and turns it into the countdown, 5 s later it fades
/// away over 1 s, and once the server's clock has moved three hours on it is back, ready.
/// </summary>
public sealed class CollectButtonTestScene : TestScene
{
    private CollectButton? button;
    private ScenePointer? pointer;

    public override string Name => "CollectButton";

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        SceneSetup.CameraAndBackdrop(root);
        var services = LegacyCollectSceneServices.Install(engine, parent: root);
        services.Player.setLevel(10);
        CollectButtonTemplates.Register(engine);
        var hud = Bar(root);
        var balance = Label(hud, "Balance", 44f, Hex("#fff3b0"), new Vector3(260f, 0f, 0f), 12);
        button = engine.Instantiate(engine.Templates.Get(CollectButtonTemplates.TEMPLATE)!, hud).Get<CollectButton>()!;
        // Relative to the bar, whose scale of 1.35 also applies to the button: -220 becomes 297
        // units left of the bar's centre.
        button.Object.LocalPosition = new Vector3(-220f, 6f, 0f);
        // The provider decides the state: the button takes taps only while it reports ready, and
        // otherwise shows the label it sends.
        services.Provider.onCollectChange += (label, ready) =>
        {
            button.Display(ready, label);
            button.setEnabled(ready);
        };
        button.OnCollect += () => services.Provider.Collect();
        // Read before the tap, as the base for checking the credit.
        var start = services.Player.getBalance();

        // Shown stands first so that the balance is redrawn at each evaluation, even while the
        // rest of the condition is still false.
        AddUntilStep("the collect is ready: the pill shows COLLECT", () => Shown(balance, services) && button.canCollect && button.collectSprite!.Object.ActiveSelf, 120);
        // Counts evaluations and holds from the 61st, so the ready state stays in view before the
        // tap.
        var held = 0;
        AddUntilStep("the ready button stands a moment", () => ++held > 60, 90);
        AddStep("tap collect", () => Pointer(engine).Tap(ToVector2(button.Object.Position)));
        // The exact sum shows that the coins came once: from 1,000 it must be 1,680, and a second
        // credit would make it 2,360.
        AddUntilStep("the coins are credited once and the countdown shows", () => Shown(balance, services) && services.Player.getBalance() == start + 680 && !button.canCollect, 60);
        AddUntilStep("five seconds later the button fades", () => button.isDisapearing && button.buttonGraphic!.Tint.A < 1f, 420);
        AddUntilStep("and is hidden", () => !button.Object.ActiveSelf, 120);
        // Only the server's clock jumps, so the scene needn't wait for the time to pass.
        AddStep("three hours pass on the server's clock", () => services.ServerAdvance(TimeSpan.FromHours(3)));
        AddUntilStep("the button is back, ready", () => Shown(balance, services) && button.Object.ActiveSelf && button.canCollect, 90);
    }

    private static Vector2 ToVector2(Vector3 at) => new(at.X, at.Y);

    /// <summary>
    /// Writes the current balance into the label and returns true, which lets it sit in a condition
    /// without changing its outcome.
    /// </summary>
    private static bool Shown(TextLabel balance, LegacyCollectSceneServices services)
    {
        // The invariant culture keeps the text the same on every machine, such as "1,680".
        balance.Text = services.Player.getBalance().ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        return true;
    }

    private ScenePointer Pointer(Engine engine) => pointer ??= ScenePointer.For(engine);

    // A slot machine's bottom bar for the button to sit on: a purple plate with gold trim, a coin beside the balance.
    private static SceneObject Bar(SceneObject root)
    {
        SceneSetup.Glow(root, new Vector2(1200f, 520f), Hex("#7a2fc0").WithAlpha(0.45f));
        var bar = new SceneObject("HudBar", root) { LocalPosition = new Vector3(0f, -90f, 0f), LocalScale = new Vector3(1.35f, 1.35f, 1f), SortingOrder = 10 };
        // The trim is 16 units larger than the plate in both directions, which leaves a gold edge
        // of 8 all round. The coin's two plates have a radius of half their size and so come out
        // as circles.
        Plate(bar, "Trim", new Vector2(980f, 150f), 36f, Hex("#fff1a8"), Hex("#a8620c"), Vector3.Zero, 10);
        Plate(bar, "Plate", new Vector2(964f, 134f), 30f, Hex("#5a2390"), Hex("#1d0838"), Vector3.Zero, 11);
        Plate(bar, "CoinRim", new Vector2(64f, 64f), 32f, Hex("#fff3b0"), Hex("#c77a0c"), new Vector3(100f, 0f, 0f), 12);
        Plate(bar, "CoinFace", new Vector2(48f, 48f), 24f, Hex("#ffd54a"), Hex("#e09a1a"), new Vector3(100f, 0f, 0f), 13);
        // Placed on the root, not on the bar, so the bar's scale doesn't apply to it.
        var title = Label(root, "Title", 56f, Hex("#ffd54a"), new Vector3(0f, 150f, 0f), 12);
        title.Text = "HOURLY BONUS";
        return bar;
    }

    private static void Plate(SceneObject parent, string name, Vector2 size, float radius, Color top, Color bottom, Vector3 at, int order) =>
        new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order }
            .Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = size, Color = top, GradientBottom = bottom, CornerRadius = radius });

    /// <summary>
    /// The text is left unset: Shown fills the balance and Bar sets the title.
    /// </summary>
    private static TextLabel Label(SceneObject parent, string name, float size, Color color, Vector3 at, int order) =>
        new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order }
            .Add(new TextLabel { FontSize = size, Color = color, Font = "bold", WordWrap = false, OutlineWidth = 3f, OutlineColor = Hex("#3a1060") });

    private static Color Hex(string hex) => Color.TryParseHex(hex, out var color) ? color : Color.White;
}
