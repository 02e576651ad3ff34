/*
 * Draws the club screens' buttons and radio marks as a scene tree and bakes that tree into one
 * atlas sheet per engine. Ui goes through Bake, which returns the kept collection while the atlas
 * still holds the sheet and otherwise draws everything again. Each picture needs two matching
 * things: a sprite rectangle in sheet pixels and a node at the same spot in the tree, which Node
 * works out. Button adds both itself, while Bake pairs them by hand for the two radio marks.
 */
using System.Drawing;
using System.Numerics;
using System.Runtime.CompilerServices;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Social;

/// <summary>
/// The club screens' pictures, drawn once in code and baked into the sheet <see cref="SHEET"/>: the
/// buttons "CREATE_btn" (green) and "save_btn" (blue), the radio marks "selection" (empty) and
/// "selection_press" (lit). The club pictures are <see cref="ClubArt"/>'s. Loop thread only.
/// </summary>
public static class ClubScreensArt
{
    public const string GROUP = "SocialClubScreens";
    public const string SHEET = "SocialClubScreensSheet";

    private const int SheetWidth = 1024;
    private const int SheetHeight = 128;
    private static readonly Vector2 ButtonSize = new(320f, 110f);
    /// <summary>
    /// Weak keys let an engine be collected although its sprites were kept here.
    /// </summary>
    private static readonly ConditionalWeakTable<Engine, SpriteCollection> Built = [];

    /// <summary>The buttons and radio marks of <paramref name="engine"/>, baked on first use.</summary>
    public static SpriteCollection Ui(Engine engine) => Bake(engine);

    private static SpriteCollection Bake(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // A kept collection is only useful while its sheet is in the atlas. If the sheet is gone,
        // the pictures are baked again and the entry is replaced.
        if (Built.TryGetValue(engine, out var built) && engine.Atlas.Contains(SHEET))
        {
            return built;
        }

        var holder = new SceneObject("ClubScreensArtBakes");
        holder.Add<BakeSources>();
        var tree = new SceneObject(SHEET, holder);
        var ui = new SpriteCollection(GROUP, SHEET, SheetWidth, SheetHeight);
        const float row = 0f;
        Button(ui, tree, EditClubScreen.CREATE_SPRITE, new PointF(0f, row), "#5ff08a", "#0f8a3a");
        Button(ui, tree, EditClubScreen.SAVE_SPRITE, new PointF(ButtonSize.X + 8f, row), "#5ac8ff", "#0f4a9a");
        // The rectangle here and the node below repeat the same numbers and must change together.
        // The marks take x 680 to 744 and 752 to 816, after the buttons, which end at 648.
        ui.Add(new SpriteDefinition(EditClubScreen.SELECTION_SPRITE, new RectangleF(680f, row, 64f, 64f)));
        Radio(Node(tree, EditClubScreen.SELECTION_SPRITE, new PointF(680f, row), new SizeF(64f, 64f)), false);
        ui.Add(new SpriteDefinition(EditClubScreen.SELECTION_PRESS_SPRITE, new RectangleF(752f, row, 64f, 64f)));
        Radio(Node(tree, EditClubScreen.SELECTION_PRESS_SPRITE, new PointF(752f, row), new SizeF(64f, 64f)), true);

        tree.SetActive(false);
        engine.Atlas.Bake(SHEET, GROUP, tree, new RectangleF(-SheetWidth / 2f, -SheetHeight / 2f, SheetWidth, SheetHeight), SheetWidth, SheetHeight);
        // Stored after the bake, so a bake that throws leaves no new entry and the next call tries
        // again.
        Built.AddOrUpdate(engine, ui);
        return ui;
    }

    /// <summary>
    /// Turns a top-left pixel corner, with y down, into a node centre in a tree whose origin is the
    /// sheet's middle, with y up. A 64 unit mark at (680, 0) goes to x -512 + 680 + 32 = 200 and y
    /// 64 - 0 - 32 = 32.
    /// </summary>
    private static SceneObject Node(SceneObject tree, string name, PointF at, SizeF size) => new(name, tree)
    {
        LocalPosition = new Vector3((-SheetWidth / 2f) + at.X + (size.Width / 2f), (SheetHeight / 2f) - at.Y - (size.Height / 2f), 0f),
    };

    private static void Button(SpriteCollection ui, SceneObject tree, string name, PointF at, string light, string dark)
    {
        ui.Add(new SpriteDefinition(name, new RectangleF(at.X, at.Y, ButtonSize.X, ButtonSize.Y)));
        var node = Node(tree, name, at, new SizeF(ButtonSize.X, ButtonSize.Y));
        // Leaves 4 units free on each side of the cell, so the 320 by 110 cell holds a 312 by 102
        // rim. Half the height as radius gives round ends.
        var face = ButtonSize - new Vector2(8f, 8f);
        SceneArt.Rounded(node, "Rim", face, face.Y / 2f, SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Vector3.Zero, 0);
        SceneArt.Rounded(node, "Face", face - new Vector2(12f, 12f), (face.Y - 12f) / 2f, SceneArt.Hex(light), SceneArt.Hex(dark), Vector3.Zero, 1);
        SceneArt.Shape(node, "Shine", ShapeKind.RoundedRectangle, new Vector2(face.X - 50f, face.Y * 0.3f), Color.White.WithAlpha(0.35f), new Vector3(0f, face.Y * 0.2f, 0f), 2).CornerRadius = face.Y * 0.15f;
    }

    private static void Radio(SceneObject node, bool lit)
    {
        SceneArt.Ball(node, "Rim", new Vector2(58f, 58f), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Vector3.Zero, 0);
        SceneArt.Ball(node, "Well", new Vector2(44f, 44f), SceneArt.Hex("#2e0b58"), SocialArt.Ink, Vector3.Zero, 1);
        // Both marks share the rim and well, so switching between the sprites changes just the
        // light in the middle.
        if (lit)
        {
            SceneArt.Glow(node, new Vector2(40f, 40f), SceneArt.Hex("#7dff9a").WithAlpha(0.6f), Vector3.Zero, 2);
            SceneArt.Ball(node, "Dot", new Vector2(28f, 28f), SceneArt.Hex("#b8ffc8"), SceneArt.Hex("#10a040"), Vector3.Zero, 3);
            SceneArt.Shine(node, new Vector2(12f, 5f), new Vector3(-4f, 7f, 0f), 4, 0.7f, 20f);
        }
    }
}
