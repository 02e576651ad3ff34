/*
 * Draws the solids and camera-facing quads of 3D cameras into textures. For each view
 * DrawPerspectives first makes the text pictures it lacks, then opens the view's target, sets the
 * matrices, draws solids with depth writing on, and last the billboards, sorted and with depth
 * writing off. PictureOf finds the texture for solids, reflections and untexted billboards.
 * Because rlgl batches vertices but changes blend and depth state at once, the methods flush the
 * batch around such changes.
 */
using System.Numerics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib;

public sealed partial class RaylibRenderer
{
    private const string TextPicturePrefix = "builtin/billboard-text/";
    /// <summary>
    /// Font size in pixels at which texts are rasterised; the picture is then stretched to the
    /// quad, so this sets its sharpness and not its size in the world.
    /// </summary>
    private const float TextPictureSize = 96f;

    // Maps the projection's depth range [0, 1] to OpenGL's [-1, 1].
    private static readonly Matrix4x4 GlDepth = new(1f, 0f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 0f, 2f, 0f, 0f, 0f, -1f, 1f);

    /// <summary>
    /// Scratch list reused between views; DrawBillboards clears it before filling it.
    /// </summary>
    private readonly List<BillboardCommand> billboards = [];

    /// <summary>Frees the pictures of 3D cameras that went, then draws every 3D camera into its picture (before any 2D camera reads it).</summary>
    private void DrawPerspectives(RenderFrame frame)
    {
        foreach (var name in frame.ReleasedTargets)
        {
            textures.ReleaseTarget(name);
        }

        foreach (var view in frame.Perspectives)
        {
            // Has to come before BeginTextureMode: it opens and closes texture modes of its own,
            // and closing one returns to the window and not to an enclosing target.
            PrepareTexts(frame, view);
            var target = textures.Target(view.TargetTexture, view.TargetSize.Width, view.TargetSize.Height, depth: true);
            RL.BeginTextureMode(target);
            RL.ClearBackground(view.ClearColor.ToRaylib());
            Begin3D(view.Projection);
            DrawSolids(frame, view);
            DrawBillboards(frame, view);
            RL.EndMode3D();
            RL.EndTextureMode();
        }
    }

    /// <summary>
    /// Replaces raylib's camera setup with the view's own matrices. GlDepth, applied after the
    /// projection, turns depth d into 2d - 1, so 0, 0.5 and 1 become -1, 0 and 1. The projection
    /// matrix pushed here is popped by EndMode3D, so the two calls must stay paired.
    /// </summary>
    private static void Begin3D(PerspectiveProjection projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // Raylib-cs reads a matrix in raylib's order, the transpose of System.Numerics' row-vector one.
        Rlgl.MultMatrixf(Matrix4x4.Transpose(projection.Projection * GlDepth));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(projection.View));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
    }

    private void DrawSolids(RenderFrame frame, PerspectiveView view)
    {
        foreach (var command in frame.Commands)
        {
            if (command is not SolidCommand solid || !view.Draws(solid))
            {
                continue;
            }

            var (texture, flipV, region) = PictureOf(solid.Texture, ProceduralImages.White);
            var faces = meshes.Faces(solid);
            // Makes room for 24 vertices, which is six quads, so that the batch does not fill up
            // in the middle of a solid of that size.
            Rlgl.CheckRenderBatchLimit(24);
            Rlgl.Begin(GlConstants.Quads);
            Rlgl.SetTexture(texture.Id);
            for (var f = 0; f < faces.Count; f++)
            {
                var (face, color) = faces[f];
                var c = color.ToRaylib();
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                for (var corner = 0; corner < 4; corner++)
                {
                    var uv = solid.TextureCoordinate(f, corner);
                    var v = region.Y + (uv.Y * region.Height);
                    Rlgl.TexCoord2f(region.X + (uv.X * region.Width), flipV ? 1f - v : v);
                    var p = face[corner];
                    Rlgl.Vertex3f(p.X, p.Y, p.Z);
                }
            }

            Rlgl.End();
            Rlgl.SetTexture(0);
            // Runs straight after the solid's own faces and reuses their list, so the second layer
            // has the same corners and the same depth.
            if (solid.Reflectivity > 0f && frame.ReflectionMap.Length > 0)
            {
                DrawReflection(solid, faces, frame.ReflectionMap, view.Projection.Eye);
            }
        }

        Rlgl.DrawRenderBatchActive();
    }

    // The scene's reflection map laid over the solid's faces at their own depth, blended in by the
    // surface's reflectivity: each corner shows the map where the view ray mirrored there points.
    private void DrawReflection(SolidCommand solid, List<(SolidFace Face, Rendering.Color Color)> faces, string map, Vector3 eye)
    {
        var (texture, flipV, region) = PictureOf(map, ProceduralImages.White);
        // Sends the solid's faces out first, while depth writing is on and blending is still
        // alpha; the reflection is then tested against the depth they left.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Additive);
        Rlgl.Begin(GlConstants.Quads);
        Rlgl.SetTexture(texture.Id);
        // The additive blend scales the map by this grey: reflectivity 0.5 gives 128, about half
        // strength, and values above 1 stop at 255.
        var shine = (byte)Math.Clamp((int)MathF.Round(solid.Reflectivity * 255f), 0, 255);
        Rlgl.Color4ub(shine, shine, shine, 255);
        foreach (var (face, _) in faces)
        {
            for (var corner = 0; corner < 4; corner++)
            {
                var p = face[corner];
                var uv = SolidGeometry.ReflectionCoordinate(eye, p, face.Normal);
                var v = region.Y + (uv.Y * region.Height);
                Rlgl.TexCoord2f(region.X + (uv.X * region.Width), flipV ? 1f - v : v);
                Rlgl.Vertex3f(p.X, p.Y, p.Z);
            }
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.EnableDepthMask();
    }

    private void DrawBillboards(RenderFrame frame, PerspectiveView view)
    {
        billboards.Clear();
        foreach (var command in frame.Commands)
        {
            if (command is BillboardCommand quad && view.Draws(quad) && quad.Brightness > 0f && quad.Tint.A > 0f)
            {
                billboards.Add(quad);
            }
        }

        var eye = view.Projection.Eye;
        // Farthest first, so nearer quads blend over those behind them. Squared distances sort the
        // same way as real ones and spare the root.
        billboards.Sort((a, b) => Vector3.DistanceSquared(b.Position, eye).CompareTo(Vector3.DistanceSquared(a.Position, eye)));
        // Quads are still tested against the solids' depth but write none, so the transparent
        // parts of one cannot cut holes in another.
        Rlgl.DisableDepthMask();
        foreach (var quad in billboards)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetBlendMode(quad.Blend == Rendering.BlendMode.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
            var (texture, flipV, region, aspect) = BillboardTexture(quad);
            // A text keeps its picture's proportions: Size.Y is its height.
            var size = aspect > 0f ? new Vector2(aspect * quad.Size.Y, quad.Size.Y) : quad.Size;
            var (a, b, c, d) = quad.Corners(view.Projection, size);

            if (quad.Overlay)
            {
                Rlgl.DisableDepthTest();
            }

            var color = quad.DrawnColor.ToRaylib();
            Rlgl.Begin(GlConstants.Quads);
            Rlgl.SetTexture(texture.Id);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Corner(a, region.Left, region.Bottom, flipV);
            Corner(b, region.Right, region.Bottom, flipV);
            Corner(c, region.Right, region.Top, flipV);
            Corner(d, region.Left, region.Top, flipV);
            Rlgl.End();
            Rlgl.SetTexture(0);
            if (quad.Overlay)
            {
                // The overlay quad must be drawn while the depth test is off; without this flush
                // it would wait in the batch and be tested after all.
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableDepthTest();
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
    }

    /// <summary>
    /// The texture coordinate goes first because rlgl stores the current one with the vertex when
    /// Vertex3f is called.
    /// </summary>
    private static void Corner(Vector3 p, float u, float v, bool flipV)
    {
        Rlgl.TexCoord2f(u, flipV ? 1f - v : v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>A picture by name: an atlas sprite (its page and place on it), else a texture; <paramref name="fallback"/> for none.</summary>
    private (Texture2D Texture, bool FlipV, System.Drawing.RectangleF Region) PictureOf(string name, string fallback)
    {
        // An atlas sprite wins over a loose texture of the same name. An empty name skips the
        // atlas and takes the fallback.
        if (name.Length > 0 && atlas is not null && atlas.TryGet(name, out var named))
        {
            return (textures.AtlasPage(named.Page), false, named.Uv);
        }

        var entry = textures.Get(name.Length == 0 ? fallback : name);
        return (entry.Texture, entry.FlipV, Whole);
    }

    private (Texture2D Texture, bool FlipV, System.Drawing.RectangleF Region, float Aspect) BillboardTexture(BillboardCommand quad)
    {
        // Text takes precedence over the quad's texture. Its picture must already exist, which
        // PrepareTexts sees to before the view is drawn.
        if (quad.Text.Length > 0)
        {
            var entry = textures.Get(TextPictureName(quad));
            return (entry.Texture, entry.FlipV, Whole, entry.Texture.Height > 0 ? entry.Texture.Width / (float)entry.Texture.Height : 1f);
        }

        var (texture, flipV, region) = PictureOf(quad.Texture, ProceduralImages.SoftCircle);
        // Aspect 0 tells DrawBillboards to keep the quad's own size.
        return (texture, flipV, region, 0f);
    }

    /// <summary>
    /// Key of a text's picture, so quads with the same font and text share one. The font goes in as
    /// given, even when empty, and PrepareTexts and BillboardTexture must both build the key here
    /// to agree.
    /// </summary>
    private static string TextPictureName(BillboardCommand quad) => TextPicturePrefix + quad.Font + "/" + quad.Text;

    /// <summary>Draws each text of a camera-facing quad into a picture of its own, once (texts do not change once drawn).</summary>
    private void PrepareTexts(RenderFrame frame, PerspectiveView view)
    {
        foreach (var command in frame.Commands)
        {
            if (command is not BillboardCommand { Text.Length: > 0 } quad || !view.Draws(quad) || textures.HasTarget(TextPictureName(quad)))
            {
                continue;
            }

            var font = quad.Font.Length > 0 ? quad.Font : FontLibrary.DefaultFont;
            var layout = TextLayouter.Layout(quad.Text, new TextLayoutOptions { Font = font, FontSize = TextPictureSize, Alignment = TextAlignment.Center });
            var outline = TextPictureSize * 0.08f;
            // Leaves two outline widths on either side. The outline is 7.68, so a text 200 wide
            // gets 200 + 30.72, rounded up to 231; with the height of 125 its aspect is 1.848.
            var width = (int)MathF.Ceiling(Math.Max(layout.Bounds.Width, 1f) + (outline * 4f));
            var height = (int)MathF.Ceiling(TextPictureSize * 1.3f);
            var target = textures.Target(TextPictureName(quad), width, height);
            var text = new TextCommand { Text = quad.Text, Font = font, FontSize = TextPictureSize, Layout = layout, OutlineWidth = outline, OutlineColor = new Rendering.Color(0f, 0f, 0f, 0.85f) };
            var centreY = layout.Bounds.Y + (layout.Bounds.Height / 2f);
            // Applied left to right: the layout's vertical middle moves to 0, y is flipped from up
            // to down, and the origin goes to the picture's centre. In a picture 125 high, a point
            // 10 above the middle lands at 52.5.
            var toPixels = Matrix4x4.CreateTranslation(0f, -centreY, 0f) * Matrix4x4.CreateScale(1f, -1f, 1f) * Matrix4x4.CreateTranslation(width / 2f, height / 2f, 0f);
            RL.BeginTextureMode(target);
            RL.ClearBackground(Rendering.Color.Clear.ToRaylib());
            TextPainter.Draw(text, fonts, toPixels);
            RL.EndTextureMode();
        }
    }
}
