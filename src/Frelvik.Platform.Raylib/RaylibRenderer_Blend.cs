using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib;

public sealed partial class RaylibRenderer
{
    // Multiplying needs the colour scaled by its own alpha, so a faint or fringe pixel darkens
    // only a little: this shader hands the blend premultiplied colour.
    private const string PremultiplyShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(c.rgb * c.a, c.a);
        }
        """;

    private Rendering.BlendMode currentBlend;
    private Shader? premultiply;
    private bool premultiplying;

    /// <summary>Starts a camera's drawing in alpha blending.</summary>
    private void BeginBlend()
    {
        currentBlend = Rendering.BlendMode.Alpha;
        SetFactors(currentBlend);
    }

    /// <summary>Switches the blend for the next command when it differs; commands keep their order.</summary>
    private void UseBlend(Rendering.BlendMode blend)
    {
        if (blend == currentBlend)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        currentBlend = blend;
        SetFactors(blend);
    }

    private void EndBlend()
    {
        Rlgl.DrawRenderBatchActive();
        SetPremultiplying(false);
        RL.EndBlendMode();
    }

    /// <summary>
    /// Colour per the mode; alpha accumulates as for ordinary drawing so the frame stays opaque
    /// where something opaque is under, and light or shade added on top leaves it as it was.
    /// </summary>
    private void SetFactors(Rendering.BlendMode blend)
    {
        switch (blend)
        {
            case Rendering.BlendMode.Additive:
                SetPremultiplying(false);
                Rlgl.SetBlendFactorsSeparate(GlConstants.SrcAlpha, GlConstants.One, GlConstants.Zero, GlConstants.One, GlConstants.FuncAdd, GlConstants.FuncAdd);
                break;
            case Rendering.BlendMode.Multiply:
                SetPremultiplying(true);
                Rlgl.SetBlendFactorsSeparate(GlConstants.DstColor, GlConstants.OneMinusSrcAlpha, GlConstants.Zero, GlConstants.One, GlConstants.FuncAdd, GlConstants.FuncAdd);
                break;
            default:
                SetPremultiplying(false);
                Rlgl.SetBlendFactorsSeparate(GlConstants.SrcAlpha, GlConstants.OneMinusSrcAlpha, GlConstants.One, GlConstants.OneMinusSrcAlpha, GlConstants.FuncAdd, GlConstants.FuncAdd);
                break;
        }

        RL.BeginBlendMode(BlendMode.CustomSeparate);
    }

    private void UnloadBlendShader()
    {
        if (premultiply is { } shader)
        {
            RL.UnloadShader(shader);
            premultiply = null;
        }
    }

    private void SetPremultiplying(bool on)
    {
        if (on == premultiplying)
        {
            return;
        }

        premultiplying = on;
        if (on)
        {
            premultiply ??= RL.LoadShaderFromMemory(null, PremultiplyShader);
            RL.BeginShaderMode(premultiply.Value);
        }
        else
        {
            RL.EndShaderMode();
        }
    }
}
