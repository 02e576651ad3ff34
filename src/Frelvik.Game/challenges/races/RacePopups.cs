/*
 * Builds three race popups in code and gives them their behaviour. RacePopups registers one
 * builder per template name; each builder gets a dimmed stage, gold panel and Screen from Panel,
 * adds its own content, and attaches a script holding the buttons. The scripts find that Screen
 * and hook up the clicks in OnStart, so the builders must fill in the buttons before then. Closing
 * goes through the Screen in each case, while the joined-race popup may first go through a
 * Facebook login.
 */
using System.Numerics;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Social;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Challenges.Races;

/// <summary>
/// The sibling race's small popups on a gold panel over a dimmed screen: the joined-race popup
/// (<see cref="RaceStartedPopupScript"/>), the race-ended popup with its turning loading circle
/// (<see cref="RaceEndedPopupScript"/>) and the no-connection popup. Each closes through its
/// <see cref="Screen"/>.
/// </summary>
public static class RacePopups
{
    /// <summary>
    /// The base of the drawing order. The panel sits at +2, the trophy's glow at +3, most content
    /// at +5 and details on top of it at +6, so new parts need an offset that fits between these.
    /// </summary>
    private const int Order = 940;

    private static readonly Color Gold = SceneArt.Hex("#ffd34d");
    private static readonly Color GoldDeep = SceneArt.Hex("#a8660a");
    private static readonly Color Night = SceneArt.Hex("#0e1a33");
    private static readonly Color Mint = SceneArt.Hex("#7dffb5");

    /// <summary>
    /// Hands over builder methods rather than finished objects. It has to run before one of these
    /// template names is asked for.
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(RaceLeaderboardScript.RACE_START_PREFAB, BuildStarted);
        engine.Templates.Register(RaceLeaderboardScript.RACE_ENDED_PREFAB, BuildEnded);
        engine.Templates.Register(RaceLeaderboardScript.NO_CONNECTION_PREFAB, BuildNoConnection);
    }

    private static SceneObject BuildStarted()
    {
        var (root, content) = Panel(RaceLeaderboardScript.RACE_START_PREFAB, "RACE ON!");
        // The text is only the opening words; setDescriptionText later replaces it with the same
        // words plus the race description. The box and word wrap below give a longer description
        // room to break into lines.
        var description = SceneArt.Label(content, "Description", RaceStartedPopupScript.DESCRIPTION_PRE_TEXT, 28f, Color.White, new Vector3(0f, 40f, -2f), Order + 5);
        description.Box = new Vector2(560f, 120f);
        description.WordWrap = true;
        Trophy(content, new Vector3(0f, -60f, -2f));
        var ok = SceneArt.PillButton(content, "Ok", "CONNECT & RACE", new Vector2(320f, 84f), new Vector3(0f, -170f, -2f), SceneArt.Hex("#6fb8ff"), SceneArt.Hex("#1d4f9a"), Gold, GoldDeep, Order + 5);
        var close = Close(content);
        // Panel has already put a Screen on this root, which is what the script's OnStart looks
        // up.
        root.Add(new RaceStartedPopupScript { raceDescription = description, m_OkButton = ok, m_CloseButton = close });
        return root;
    }

    private static SceneObject BuildEnded()
    {
        var (root, content) = Panel(RaceLeaderboardScript.RACE_ENDED_PREFAB, "RACE OVER!");
        SceneArt.Label(content, "Text", "Calculating the results...", 30f, Color.White, new Vector3(0f, 60f, -2f), Order + 5);
        var circle = new SceneObject("LoadingCircle", content) { LocalPosition = new Vector3(0f, -40f, -2f), SortingOrder = Order + 5 };
        // Ten dots stand 36 degrees apart on a circle of radius 40. They grow from 10 to 22.6
        // units and from 0.3 to 0.93 opacity, which makes the turning visible; equal dots would
        // hardly seem to move.
        for (var i = 0; i < 10; i++)
        {
            var angle = i * MathF.Tau / 10f;
            SceneArt.Ball(circle, "Dot" + i, new Vector2(10f + i * 1.4f), Gold.WithAlpha(0.3f + i * 0.07f), GoldDeep, new Vector3(MathF.Cos(angle) * 40f, MathF.Sin(angle) * 40f, 0f), Order + 5);
        }

        var ok = SceneArt.PillButton(content, "Ok", "OK", new Vector2(240f, 84f), new Vector3(0f, -170f, -2f), Mint, SceneArt.Hex("#1f8a4c"), Gold, GoldDeep, Order + 5);
        var close = Close(content);
        root.Add(new RaceEndedPopupScript { loadingCircle = circle, m_OkButton = ok, m_CloseButton = close });
        return root;
    }

    private static SceneObject BuildNoConnection()
    {
        var (root, content) = Panel(RaceLeaderboardScript.NO_CONNECTION_PREFAB, "NO CONNECTION");
        SceneArt.Label(content, "Text", "The race will be back as soon", 28f, Color.White, new Vector3(0f, 70f, -2f), Order + 5);
        SceneArt.Label(content, "Text2", "as the connection is.", 28f, Color.White, new Vector3(0f, 30f, -2f), Order + 5);
        SceneArt.Ball(content, "Light", new Vector2(70f, 70f), SceneArt.Hex("#ff9a9a"), SceneArt.Hex("#9b1020"), new Vector3(0f, -55f, -2f), Order + 5);
        // The line's midpoint is (0, -55), the centre of the ball above, so the two must be moved
        // together.
        SceneArt.Line(content, "Slash", new Vector2(-24f, -31f), new Vector2(24f, -79f), 7f, Color.White, Order + 6);
        var ok = SceneArt.PillButton(content, "Ok", "OK", new Vector2(240f, 84f), new Vector3(0f, -170f, -2f), Mint, SceneArt.Hex("#1f8a4c"), Gold, GoldDeep, Order + 5);
        var close = Close(content);
        // Reuses the race-ended script for its two closing buttons. With no loading circle set,
        // its OnUpdate does nothing.
        root.Add(new RaceEndedPopupScript { m_OkButton = ok, m_CloseButton = close });
        return root;
    }

    /// <summary>
    /// Returns the root for the popup's script and the content node for its visible parts. Parts
    /// placed under content scale in with the panel, while the dim layer only fades.
    /// </summary>
    private static (SceneObject root, SceneObject content) Panel(string name, string heading)
    {
        var (root, content, dim) = SceneArt.DimStage(name, Gold, Order);
        root.Name = name;
        root.LocalPosition = new Vector3(0f, 0f, -65f);
        SceneArt.GoldPanel(content, new Vector2(680f, 500f), SceneArt.Hex("#0f4a6e"), Vector3.Zero, Gold, GoldDeep, Order + 2);
        var title = SceneArt.Label(content, "Heading", heading, 60f, Gold, new Vector3(0f, 170f, -2f), Order + 5);
        title.OutlineWidth = 6f;
        title.OutlineColor = Night;
        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.8f, fadeDuration = 0.25f, objectToAnimate = content, scalesIn = true, scaleTime = 0.3f });
        return (root, content);
    }

    /// <summary>
    /// The button's centre lies 20 units in from the top right corner of the 680 by 500 panel, at
    /// (340, 250), so its place depends on that size.
    /// </summary>
    private static UiButton Close(SceneObject content) =>
        SceneArt.PillButton(content, "Close", "X", new Vector2(70f, 70f), new Vector3(320f, 230f, -2f), SceneArt.Hex("#ff6b6b"), SceneArt.Hex("#9a1d1d"), Gold, GoldDeep, Order + 5);

    // A gold cup with two handles on a stepped base.
    private static void Trophy(SceneObject content, Vector3 at)
    {
        SceneArt.Glow(content, new Vector2(220f, 150f), Gold.WithAlpha(0.45f), at, Order + 3);
        // The parts below are children of this node and are placed relative to it, so the cup
        // moves as one; the glow hangs on content and takes the position separately.
        var cup = new SceneObject("Trophy", content) { LocalPosition = at, SortingOrder = Order + 4 };
        // The left handle covers the half circle from 90 to 270 degrees and the right one from -90
        // to 90, making them mirror images.
        SceneArt.Stroke(cup, "HandleL", SceneArt.Arc(new Vector2(-34f, 18f), new Vector2(16f, 20f), 90f, 270f), 8f, Gold, Order + 4);
        SceneArt.Stroke(cup, "HandleR", SceneArt.Arc(new Vector2(34f, 18f), new Vector2(16f, 20f), -90f, 90f), 8f, Gold, Order + 4);
        SceneArt.Rounded(cup, "Bowl", new Vector2(70f, 62f), 24f, SceneArt.Hex("#fff0a0"), GoldDeep, new Vector3(0f, 14f, -0.5f), Order + 5);
        SceneArt.Shape(cup, "Stem", ShapeKind.Rectangle, new Vector2(14f, 22f), GoldDeep, new Vector3(0f, -26f, -0.5f), Order + 5);
        SceneArt.Rounded(cup, "Base", new Vector2(56f, 14f), 5f, Gold, GoldDeep, new Vector3(0f, -42f, -0.5f), Order + 5);
        SceneArt.Shine(cup, new Vector2(28f, 8f), new Vector3(-12f, 32f, -1f), Order + 6, 0.6f, -20f);
        SceneArt.Label(cup, "One", "1", 30f, SceneArt.Hex("#9a5200"), new Vector3(0f, 12f, -1f), Order + 6);
    }
}

/// <summary>
/// The joined-race popup: names the race ("YOU'VE JOINED THE RACE, " and its description) and invites
/// a player without Facebook to connect; a connected player's OK only closes it.
/// </summary>
public sealed class RaceStartedPopupScript : Component, IBackButtonListener
{
    public const string DESCRIPTION_PRE_TEXT = "YOU'VE JOINED THE RACE, ";

    /// <summary>The OK button's caption for a player connected to Facebook already.</summary>
    public const string START_RACING_TEXT = "START RACING";

    /// <summary>
    /// Null until OnStart has run, so a close request before that has no effect.
    /// </summary>
    public Screen? screen { get; private set; }

    public TextLabel? raceDescription { get; set; }

    public IPlayer? player { get; set; }

    public UiButton? m_CloseButton { get; set; }

    public UiButton? m_OkButton { get; set; }

    public void setPlayer(IPlayer? value) => player = value;

    public void setDescriptionText(string description)
    {
        if (raceDescription != null)
        {
            raceDescription.Text = DESCRIPTION_PRE_TEXT + description;
        }
    }

    /// <summary>
    /// Goes through the close button, so the back key follows the same path as a click; without
    /// that button it does nothing.
    /// </summary>
    public void onBackButtonPress() => m_CloseButton?.SimulateClick();

    public void onCloseButtonClick() => screen?.Close();

    protected override void OnStart()
    {
        screen = Object.Get<Screen>();
        if (m_CloseButton != null)
        {
            m_CloseButton.Clicked += _ => onCloseButtonClick();
        }

        if (m_OkButton != null)
        {
            m_OkButton.Clicked += _ => onConnectAndRace();
            // Read once for the caption only. The click checks the login again, so a player who
            // connects in between is not asked twice.
            if (FacebookManager.Slot.ValueOrNull?.isLoggedIn() == true)
            {
                Tools.changeText(m_OkButton, START_RACING_TEXT);
            }
        }
    }

    private void onConnectAndRace()
    {
        // Without a Facebook manager there is nothing to connect to, so OK simply closes the
        // popup, as it does for a connected player.
        if (FacebookManager.Slot.ValueOrNull is not { } facebook || facebook.isLoggedIn())
        {
            onCloseButtonClick();
            return;
        }

        // Both callbacks close the popup, so pressing OK leaves it open until the login calls one
        // of them.
        facebook.login(null, ["email", "user_friends"], onCloseButtonClick, _ => onCloseButtonClick(), true);
    }
}

/// <summary>The race-ended popup: its loading circle turns (a turn each 1.5 s) until it closes.</summary>
public sealed class RaceEndedPopupScript : Component
{
    public const float TURN_SECONDS = 1.5f;

    /// <summary>
    /// Left null by the no-connection popup, which has nothing to turn.
    /// </summary>
    public SceneObject? loadingCircle { get; set; }

    public Screen? screen { get; private set; }

    public UiButton? m_CloseButton { get; set; }

    public UiButton? m_OkButton { get; set; }

    public void onCloseButtonClick() => screen?.Close();

    protected override void OnStart()
    {
        screen = Object.Get<Screen>();
        // Either button may be missing; those present do the same thing.
        foreach (var button in new[] { m_CloseButton, m_OkButton })
        {
            if (button != null)
            {
                button.Clicked += _ => onCloseButtonClick();
            }
        }
    }

    protected override void OnUpdate()
    {
        if (loadingCircle is { IsAlive: true } circle)
        {
            // The step scales with frame time, so the speed is 240 degrees a second at any frame
            // rate; a frame of 0.05 s turns the circle by 12 degrees.
            circle.LocalEulerAngles += new Vector3(0f, 0f, 360f * Engine.Time.DeltaTime / TURN_SECONDS);
        }
    }
}
