using System.Numerics;
using Raylib_cs;

namespace Starwick.Desktop.Rendering;

/// <summary>Mixes a quad's tinted colour toward a fill colour (hit flashes) and keeps its alpha.</summary>
public sealed class FillShader : IDisposable
{
    const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 fillColor;
        uniform float fillAmount;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec4 tint = fragColor * colDiffuse;
            finalColor = vec4(mix(texel.rgb * tint.rgb, fillColor.rgb, fillAmount), texel.a * tint.a);
        }
        """;

    readonly Shader _shader;
    readonly int _fillColorLoc, _fillAmountLoc;

    public FillShader()
    {
        _shader = Raylib.LoadShaderFromMemory(EffectPrograms.VertexSource, FragmentSource);
        IsValid = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        _fillColorLoc = Raylib.GetShaderLocation(_shader, "fillColor");
        _fillAmountLoc = Raylib.GetShaderLocation(_shader, "fillAmount");
    }

    /// <summary>False when the driver refused the shader: quads then draw without the fill.</summary>
    public bool IsValid { get; }

    /// <summary>Starts a filled draw. Uniforms are not part of the batch, so what was queued is drawn first.</summary>
    public void Begin(Vector4 fillColor, float fillAmount)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _fillColorLoc, fillColor, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _fillAmountLoc, Math.Clamp(fillAmount, 0f, 1f), ShaderUniformDataType.Float);
    }

    public static void End() => Raylib.EndShaderMode();

    public void Dispose()
    {
        if (IsValid) Raylib.UnloadShader(_shader);
    }
}
