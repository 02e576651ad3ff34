/*
 * Draws the lobby's pictures from SceneArt shapes and bakes them into the engine's atlas, where
 * they are found by name. Bake is the one entry point: it creates a holder for the source objects
 * and, through Put, pairs each sprite name and canvas size with the method that draws it. Those
 * methods only add shapes under the root they receive, and they share no state beyond the colours
 * and sizes at the top. Coordinates run from the canvas centre, with y upwards, so a piece must
 * stay within half the canvas size or be cut off. The last number or the one before a radius or
 * feather is usually the layer, higher ones lying on top.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Ostvale;

/// <summary>
/// The Ostvale lobby's pictures, baked once into named sprites of the group <see cref="GROUP"/>: a
/// sunset sky harbour with clouds and mooring towers, the panels' boards and wrought-gold gates,
/// the airship both ways, the level path's dots, the collect banner and the small notices.
/// </summary>
public static class OstvaleLobbyArt
{
    public const string GROUP = "OstvaleLobby";
    public const string BACKDROP = "ostvale_backdrop";
    public const string BACK_PANEL = "ostvale_backpanel";
    public const string GATE = "ostvale_gate";
    public const string TITLE = "ostvale_title";
    public const string COLLECT = "ostvale_collect";
    public const string POPUP = "ostvale_popup";
    public const string DOWNLOADING = "ostvale_downloading";
    public const string DOWNLOAD_BAR = "ostvale_downloadbar";
    public const string BAR = "ostvale_bar";

    /// <summary>
    /// With the origin at the centre, the visible range is -960 to 960 across and -540 to 540 up;
    /// the backdrop's positions are chosen against these limits.
    /// </summary>
    public static readonly Vector2 ScreenSize = new(1920f, 1080f);
    public static readonly Vector2 PanelSize = new(420f, 560f);
    public static readonly Vector2 GateSize = new(360f, 380f);
    public static readonly Vector2 TitleSize = new(380f, 80f);
    public static readonly Vector2 AirshipSize = new(300f, 170f);

    private static readonly Color Gold = SceneArt.Hex("#ffd166");
    private static readonly Color GoldDark = SceneArt.Hex("#9a5b13");
    private static readonly Color Plum = SceneArt.Hex("#4a1e5c");

    public static void Bake(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The backdrop stands for the whole set: if it is in the atlas, nothing is baked. BACKDROP
        // must therefore stay among the sprites baked below, or the check would no longer stop a
        // second bake.
        if (engine.Atlas.Contains(BACKDROP))
        {
            return;
        }

        var holder = new SceneObject("OstvaleLobbyBakes");
        holder.Add<BakeSources>();
        Put(engine, holder, BACKDROP, ScreenSize, Backdrop);
        Put(engine, holder, BACK_PANEL, PanelSize, BackPanel);
        Put(engine, holder, GATE, GateSize, Gate);
        Put(engine, holder, TITLE, TitleSize, Title);
        // Both dots use the same 26 by 26 canvas, so a step can change from empty to filled
        // without shifting or resizing.
        Put(engine, holder, "point_step_filled", new Vector2(26f, 26f), root => Dot(root, true));
        Put(engine, holder, "point_step_bg", new Vector2(26f, 26f), root => Dot(root, false));
        // The number is the direction of flight along x: -1 faces left and 1 faces right.
        Put(engine, holder, "airship_left", AirshipSize, root => Airship(root, -1f));
        Put(engine, holder, "airship_right", AirshipSize, root => Airship(root, 1f));
        Put(engine, holder, COLLECT, new Vector2(520f, 130f), Collect);
        Put(engine, holder, POPUP, new Vector2(380f, 150f), Popup);
        Put(engine, holder, DOWNLOADING, new Vector2(260f, 60f), LobbyArtPieces.Downloading);
        // The size is given twice, once for the canvas and once for the drawing, and the two must
        // agree for the bar to fill its sprite.
        Put(engine, holder, DOWNLOAD_BAR, new Vector2(36f, 300f), root => LobbyArtPieces.DownloadBar(root, new Vector2(36f, 300f)));
        Put(engine, holder, BAR, new Vector2(1920f, 120f), Bar);
    }

    private static void Put(Engine engine, SceneObject holder, string name, Vector2 size, Action<SceneObject> draw) =>
        LobbyArtPieces.Put(engine, holder, GROUP, name, size, draw);

    private static void Backdrop(SceneObject root)
    {
        SceneArt.Shape(root, "Sky", ShapeKind.Rectangle, ScreenSize, SceneArt.Hex("#ff9a76"), Vector3.Zero, 0).GradientBottom = SceneArt.Hex("#5b2a86");
        SceneArt.Feathered(root, "Sun", ShapeKind.Ellipse, new Vector2(520f, 520f), SceneArt.Hex("#ffe29a").WithAlpha(0.8f), new Vector3(520f, 120f, 0f), 1, 200f);
        // Each entry is x, y and scale.
        var clouds = new[] { (-700f, 300f, 1.2f), (-200f, 380f, 0.8f), (300f, 260f, 1f), (760f, 360f, 0.9f), (-520f, -180f, 1.4f), (620f, -220f, 1.3f) };
        var i = 0;
        foreach (var (x, y, s) in clouds)
        {
            Cloud(root, "Cloud" + i++, new Vector3(x, y, 0f), s);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            // Mooring towers at the sides of the harbour.
            SceneArt.Rounded(root, "Tower" + side, new Vector2(70f, 700f), 12f, SceneArt.Hex("#7a3b5e"), SceneArt.Hex("#2a0f2e"), new Vector3(side * 890f, -200f, 0f), 4);
            // The tower is 700 high around y -200, so its top is at 150; a beacon of radius 30
            // centred at 170 overlaps that top and hides the join.
            SceneArt.Ball(root, "Beacon" + side, new Vector2(60f, 60f), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#e07a1f"), new Vector3(side * 890f, 170f, 0f), 5);
        }

        // Covers y -540 to -340 on the highest layer, so it hides the feet of the towers, which
        // reach down to -550.
        SceneArt.Rounded(root, "Pier", new Vector2(1920f, 200f), 0f, SceneArt.Hex("#6b2f5c"), SceneArt.Hex("#1c0b22"), new Vector3(0f, -440f, 0f), 6);
    }

    private static void Cloud(SceneObject root, string name, Vector3 at, float scale)
    {
        // The scale sits on the parent, so the puffs' offsets grow with their sizes and the cloud
        // keeps its shape: at 1.4 the 260 wide puff becomes 364.
        var cloud = new SceneObject(name, root) { LocalPosition = at, LocalScale = new Vector3(scale, scale, 1f) };
        var tint = SceneArt.Hex("#ffe3f0").WithAlpha(0.75f);
        SceneArt.Feathered(cloud, "A", ShapeKind.Ellipse, new Vector2(260f, 90f), tint, Vector3.Zero, 2, 30f);
        SceneArt.Feathered(cloud, "B", ShapeKind.Ellipse, new Vector2(140f, 110f), tint, new Vector3(-50f, 30f, 0f), 2, 30f);
        SceneArt.Feathered(cloud, "C", ShapeKind.Ellipse, new Vector2(120f, 90f), tint, new Vector3(60f, 25f, 0f), 2, 30f);
    }

    private static void BackPanel(SceneObject root)
    {
        // The inner board is 28 smaller in both directions, which leaves a gold rim 14 wide on
        // each side.
        SceneArt.Rimmed(root, PanelSize, 40f, Gold, GoldDark, PanelSize - new Vector2(28f, 28f), 32f, SceneArt.Hex("#7b3f8c"), Plum, 0);
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(360f, 380f), SceneArt.Hex("#ffcf7a").WithAlpha(0.35f), new Vector3(0f, 40f, 0f), 2, 90f);
        for (var i = 0; i < 9; i++)
        {
            // Nine bulbs span eight equal steps from 0 to pi, so the loop's limit and the divisor
            // must change together. Bulb 0 lands at (180, 200), bulb 4 at the top of the arch at
            // (0, 250) and bulb 8 at (-180, 200).
            var t = MathF.PI * i / 8f;
            SceneArt.Ball(root, "Bulb" + i, new Vector2(20f, 20f), SceneArt.Hex("#fff6c2"), SceneArt.Hex("#e0a030"), new Vector3(MathF.Cos(t) * 180f, 200f + (MathF.Sin(t) * 50f), 0f), 3);
        }
    }

    private static void Gate(SceneObject root)
    {
        // Both alphas are below 1, so what lies behind the closed gate still shows faintly
        // through.
        SceneArt.Rounded(root, "Back", GateSize, 16f, SceneArt.Hex("#3a1845").WithAlpha(0.85f), SceneArt.Hex("#1a0820").WithAlpha(0.92f), Vector3.Zero, 0);
        for (var i = -4; i <= 4; i++)
        {
            // Nine bars 40 apart have centres from -160 to 160; with half a bar's width the
            // outermost edge is at 168, inside the gate's 180.
            SceneArt.Rounded(root, "Bar" + i, new Vector2(16f, GateSize.Y - 20f), 8f, Gold, GoldDark, new Vector3(i * 40f, 0f, 0f), 1);
            // Centred 16 below the gate's top edge: 190 - 16 = 174, so a spike of radius 13 ends
            // at 187 and is not cut off.
            SceneArt.Ball(root, "Spike" + i, new Vector2(26f, 26f), SceneArt.Hex("#fff1a8"), GoldDark, new Vector3(i * 40f, (GateSize.Y / 2f) - 16f, 0f), 2);
        }

        foreach (var y in new[] { 90f, -90f })
        {
            SceneArt.Rounded(root, "Rail" + y, new Vector2(GateSize.X - 20f, 20f), 8f, Gold, GoldDark, new Vector3(0f, y, 0f), 2);
        }

        SceneArt.Outline(root, "Crest", ShapeKind.Ellipse, new Vector2(110f, 110f), 12f, Gold, Vector3.Zero, 3);
        SceneArt.Ball(root, "Lock", new Vector2(60f, 60f), SceneArt.Hex("#fff1a8"), GoldDark, Vector3.Zero, 4);
    }

    private static void Title(SceneObject root)
    {
        // Ribbon and rim carry no lettering, so any words have to be placed over the sprite.
        SceneArt.Rounded(root, "Ribbon", TitleSize, 36f, SceneArt.Hex("#ffb347"), SceneArt.Hex("#c2410c"), Vector3.Zero, 0);
        SceneArt.Outline(root, "Rim", ShapeKind.Rectangle, TitleSize - new Vector2(10f, 10f), 5f, SceneArt.Hex("#fff1a8"), Vector3.Zero, 1, 32f);
    }

    private static void Dot(SceneObject root, bool filled)
    {
        if (filled)
        {
            SceneArt.Ball(root, "Dot", new Vector2(24f, 24f), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#e07a1f"), Vector3.Zero, 0);
            return;
        }

        // The empty dot is a dim disc inside a ring, both partly transparent, so it stays weaker
        // than the filled one.
        SceneArt.Shape(root, "Dot", ShapeKind.Ellipse, new Vector2(20f, 20f), SceneArt.Hex("#2a0f2e").WithAlpha(0.7f), Vector3.Zero, 0);
        SceneArt.Outline(root, "Ring", ShapeKind.Ellipse, new Vector2(22f, 22f), 3f, SceneArt.Hex("#ffd166").WithAlpha(0.7f), Vector3.Zero, 1);
    }

    private static void Airship(SceneObject root, float facing)
    {
        SceneArt.Ball(root, "Envelope", new Vector2(260f, 110f), SceneArt.Hex("#ff6b6b"), SceneArt.Hex("#8a1c3a"), new Vector3(0f, 25f, 0f), 0);
        for (var i = -2; i <= 2; i++)
        {
            SceneArt.Line(root, "Seam" + i, new Vector2(i * 40f, 75f), new Vector2(i * 40f, -25f), 3f, SceneArt.Hex("#ffd166").WithAlpha(0.6f), 1);
        }

        SceneArt.Rounded(root, "Gondola", new Vector2(110f, 36f), 12f, SceneArt.Hex("#ffd166"), GoldDark, new Vector3(0f, -55f, 0f), 2);
        SceneArt.Line(root, "RopeL", new Vector2(-45f, -40f), new Vector2(-70f, -10f), 3f, SceneArt.Hex("#3b1d00"), 1);
        SceneArt.Line(root, "RopeR", new Vector2(45f, -40f), new Vector2(70f, -10f), 3f, SceneArt.Hex("#3b1d00"), 1);
        // The fin goes to the tail, opposite the facing: for -1 its x is 125, on the right. The
        // fin and the propeller are what tell the two airships apart, as the other shapes are
        // symmetric about x 0.
        SceneArt.Ball(root, "Fin", new Vector2(40f, 80f), SceneArt.Hex("#ffd166"), SceneArt.Hex("#9a5b13"), new Vector3(-facing * 125f, 25f, 0f), 1);
        SceneArt.Shape(root, "Propeller", ShapeKind.Ellipse, new Vector2(12f, 50f), SceneArt.Hex("#e5e7eb"), new Vector3(-facing * 70f, -55f, 0f), 3);
    }

    private static void Collect(SceneObject root)
    {
        // The outer size repeats the canvas size given in Bake, so change both together; the inner
        // face leaves a rim of 10.
        SceneArt.Rimmed(root, new Vector2(520f, 130f), 60f, Gold, GoldDark, new Vector2(500f, 110f), 52f, SceneArt.Hex("#f472b6"), SceneArt.Hex("#9d174d"), 0);
        // The coin gets an object of its own because the call takes no position; moving that
        // object to x -200 puts it at the banner's left end.
        SceneArt.Coin(new SceneObject("Coin", root) { LocalPosition = new Vector3(-200f, 0f, 0f) }, 84f, 68f, 32f, SceneArt.Hex("#fff3b0"), GoldDark, 3);
    }

    private static void Popup(SceneObject root) =>
        SceneArt.Rimmed(root, new Vector2(380f, 150f), 28f, Gold, GoldDark, new Vector2(360f, 130f), 22f, SceneArt.Hex("#5b2a86"), SceneArt.Hex("#2a0f2e"), 0);


    private static void Bar(SceneObject root)
    {
        SceneArt.Shape(root, "Face", ShapeKind.Rectangle, new Vector2(1920f, 120f), SceneArt.Hex("#6b2f5c"), Vector3.Zero, 0).GradientBottom = SceneArt.Hex("#2a0f2e");
        // At y -56 and 6 thick, the line covers -59 to -53, just inside the bar's lower edge at
        // -60.
        SceneArt.Line(root, "Trim", new Vector2(-960f, -56f), new Vector2(960f, -56f), 6f, Gold, 1);
    }
}
