/*
 * Builds the tier tutorial as five pages stacked on the same spot under one node. Page makes each
 * page's card, badge, texts, continue button and optional arrow, and returns the parts the
 * controller needs. Only the welcome page starts visible and pressable; the other four are
 * transparent with their buttons and colliders off. BalanceTierSystemTutorialScreen gets every
 * page, button and arrow, and has to show a page and turn its button on when its turn comes.
 */
using System.Numerics;
using Frelvik.Game.Machines.Screens.Tiers;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Art;

public static partial class TierTemplates
{
    /// <summary>
    /// Cards are centred at y 30, so they span -180 to 240; the continue button, centred at -250
    /// and 100 high, begins 20 units below. A taller card would run into it.
    /// </summary>
    private static readonly Vector2 PageSize = new(980f, 420f);

    /// <summary>"TierSystemTutorialScreen": five pages over a dimmed machine, each a card with a gem badge, a title, a text, a continue button and an arrow to the HUD part it lifts.</summary>
    public static SceneObject BuildTutorial()
    {
        var root = new SceneObject(BalanceTierSystemTutorialScreen.TEMPLATE) { SortingOrder = Order };
        var dim = Dimmer(root);
        var pages = Node(root, "Pages", Vector3.Zero, Order + 1);
        // The {0} stays in the label as written here; the label is found below and handed over as
        // numberOfTiersText so the count can be filled in. This page has no arrow, so the third
        // result is dropped.
        var (welcome, welcomeButton, _) = Page(pages, "WelcomePage", "WELCOME TO BALANCE TIERS!", "There are {0} tiers to climb. The more coins you hold, the higher your tier, and every tier brings its own rewards.", "CONTINUE", null);
        // The card reaches 490 units to each side, so an arrow at x 660 stands clear to its right.
        // An angle of 270 points it down, while the 90 on the next two pages points it up.
        var (stages, stagesButton, stagesArrow) = Page(pages, "StagesPage", "YOUR TIER", "The bar below shows your tier between its neighbours. It fills up as your balance grows towards the next tier.", "CONTINUE", (new Vector3(660f, -40f, 0f), 270f));
        var (gifts, giftsButton, giftsArrow) = Page(pages, "GiftsPage", "TIER-UP GIFTS", "Every time your balance takes you to a new tier, a gift box full of coins lands on your balance.", "CONTINUE", (new Vector3(-190f, 385f, 0f), 90f));
        var (diamonds, diamondsButton, diamondsArrow) = Page(pages, "DiamondsPage", "COLLECT GEMS", "A small share of every bet is set aside as gems; each whole gem flies into the tier bar. Tap the bar to claim them.", "CONTINUE", (new Vector3(210f, 385f, 0f), 90f));
        var (bets, betsButton, betsArrow) = Page(pages, "BetsPage", "BETS OF YOUR TIER", "Each tier opens its own range of bets. Here is the lowest and the highest bet of yours.", "GOT IT!", (new Vector3(660f, 80f, 0f), 270f));
        // The path relies on the names "Card" and "Body" given in Page. If either is renamed, this
        // yields null without an error and the controller gets no label.
        var numberText = welcome.FindChild("Card")?.FindChild("Body")?.Get<TextLabel>();
        // The welcome page is missing on purpose of this loop: it is the first one shown and must
        // accept a press at once.
        foreach (var (page, button) in new[] { (stages, stagesButton), (gifts, giftsButton), (diamonds, diamondsButton), (bets, betsButton) })
        {
            TierFades.SetAlpha(page, 0f);
            button.Enabled = false;
            // All continue buttons lie at the same place, and a transparent page is still active.
            // With its collider left on, a hidden button could catch the press meant for the
            // visible one.
            button.Object.Get<Collider>()?.Enabled = false;
        }

        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.72f, fadeDuration = 0.3f });
        root.Add(new BalanceTierSystemTutorialScreen
        {
            continueButtonWelcome = welcomeButton,
            continueButtonStages = stagesButton,
            continueButtonGifts = giftsButton,
            continueButtonDiamonds = diamondsButton,
            continueButtonBets = betsButton,
            welcomeScreen = welcome,
            stagesScreen = stages,
            giftsScreen = gifts,
            diamondsScreen = diamonds,
            betsScreen = bets,
            stagesArrow = stagesArrow,
            giftsArrow = giftsArrow,
            diamondsArrow = diamondsArrow,
            betsArrow = betsArrow,
            numberOfTiersText = numberText,
        });
        return root;
    }

    // One page: the card with its badge, title and text, the continue button under it and an arrow at the given place and angle.
    private static (SceneObject Page, UiButton Continue, SceneObject? Arrow) Page(SceneObject pages, string name, string title, string body, string caption, (Vector3 At, float Degrees)? arrow)
    {
        var page = Node(pages, name, Vector3.Zero, Order + 1);
        var card = Node(page, "Card", new Vector3(0f, 30f, 0f), Order + 2);
        SceneArt.Feathered(card, "Glow", ShapeKind.RoundedRectangle, PageSize + new Vector2(60f, 60f), SceneArt.Hex("#c77dff").WithAlpha(0.35f), Vector3.Zero, Order + 2, 36f).CornerRadius = 56f;
        SceneArt.Rimmed(card, PageSize + new Vector2(18f, 18f), 44f, SceneArt.Hex("#fff1a8"), GoldDeep, PageSize, 36f, SceneArt.Hex("#4a1c7c"), SceneArt.Hex("#14052a"), Order + 3);
        // The glow spans x -470 to -270, and the 720 wide body text, centred at 90, begins at
        // -270, so badge and text stand side by side.
        var badge = Node(card, "Badge", new Vector3(-370f, 40f, 0f), Order + 5);
        SceneArt.Glow(badge, new Vector2(200f, 200f), SceneArt.Hex("#8ff0ff").WithAlpha(0.35f), Vector3.Zero, Order + 5);
        Gem(badge, "Gem", 110f, Vector3.Zero, Order + 6);
        var heading = Text(card, "Title", title, 50f, Color.White, new Vector3(90f, 120f, 0f), Order + 8, new Vector2(740f, 64f));
        heading.Gradient = new TextGradient(Color.White, Color.White, SceneArt.Hex("#fff0b0"), Gold);
        heading.AutoSize = true;
        var text = Text(card, "Body", body, 34f, Ink, new Vector3(90f, -20f, 0f), Order + 8, new Vector2(720f, 200f));
        text.WordWrap = true;
        // Hangs under the page, not the card, so its position is measured from the page's centre.
        var (_, button) = PillButton(page, "ContinueButton", caption, new Vector2(360f, 100f), new Vector3(0f, -250f, 0f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), SceneArt.Hex("#0b4a22"), Order + 12);
        SceneObject? pointer = null;
        // Without a place no arrow is built and the caller gets null in its stead.
        if (arrow is { } place)
        {
            pointer = Node(page, "Arrow", place.At, Order + 14);
            // The strokes below are drawn pointing right, with the tip at x 42, so 0 degrees means
            // right and the angle turns the whole arrow, glow included.
            pointer.LocalEulerAngles = new Vector3(0f, 0f, place.Degrees);
            SceneArt.Glow(pointer, new Vector2(120f, 120f), Gold.WithAlpha(0.4f), Vector3.Zero, Order + 14);
            SceneArt.Stroke(pointer, "Shaft", [new Vector2(-44f, 0f), new Vector2(30f, 0f)], 14f, Gold, Order + 15);
            SceneArt.Stroke(pointer, "Head", [new Vector2(10f, 26f), new Vector2(42f, 0f), new Vector2(10f, -26f)], 14f, Gold, Order + 15);
        }

        return (page, button, pointer);
    }
}
