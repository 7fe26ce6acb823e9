/*
 * Draws a box as one quad and lets a fragment shader colour its pixels by their distance from the
 * rounded edge. Fill, FillWithBorder and Shadow choose the colours, line width, softness and
 * margin, and pass them to Draw, which sets the uniforms and draws the quad. The constructor
 * compiles the shader and looks up the uniform locations that Draw relies on, so the window's
 * graphics context must exist before it runs and must still exist at Dispose.
 */
using System.Numerics;
using Quorix.Platform;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>
/// Rounded rectangles, rings and soft shadows with smooth edges, computed per pixel by a small
/// shader: the canvas is a plain render texture, so there is no multisampling to lean on.
/// </summary>
public sealed class RoundedBoxes : IDisposable
{
    /// <summary>
    /// roundedBox gives the signed distance to the edge: negative inside, zero on it, positive
    /// outside. With halfBox (50, 20) and radius 10, the point (50, 0) gives q = (10, -10) and so
    /// 0, while the centre gives -20. Coverage falls from 1 to 0 as that distance goes from
    /// -softness to softness, and the line gives way to the fill around border pixels inside the
    /// edge.
    /// </summary>
    const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        out vec4 finalColor;
        uniform vec2 quadSize;
        uniform vec2 halfBox;
        uniform float radius;
        uniform float border;
        uniform float softness;
        uniform vec4 fillColor;
        uniform vec4 borderColor;

        float roundedBox(vec2 p, vec2 b, float r)
        {
            vec2 q = abs(p) - b + vec2(r);
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
        }

        void main()
        {
            vec2 p = (fragTexCoord - 0.5) * quadSize;
            float d = roundedBox(p, halfBox, radius);
            float coverage = 1.0 - smoothstep(-softness, softness, d);
            float inside = 1.0 - smoothstep(-softness, softness, d + border);
            vec4 colour = mix(borderColor, fillColor, inside);
            finalColor = vec4(colour.rgb, colour.a * coverage);
        }
        """;

    // Edges blend over about one pixel of the window.
    const float EdgeSoftness = 0.6f;

    readonly Shader shader;
    readonly Texture2D white;
    readonly int quadSize, halfBox, radius, border, softness, fillColor, borderColor;

    public RoundedBoxes()
    {
        shader = Raylib.LoadShaderFromMemory(null, FragmentSource);
        // Raylib falls back to its default shader when compiling fails, and that one counts as
        // valid, so the id is compared too.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the graphics driver could not compile the interface shader (OpenGL 3.3 is needed)");
        quadSize = Raylib.GetShaderLocation(shader, "quadSize");
        halfBox = Raylib.GetShaderLocation(shader, "halfBox");
        radius = Raylib.GetShaderLocation(shader, "radius");
        border = Raylib.GetShaderLocation(shader, "border");
        softness = Raylib.GetShaderLocation(shader, "softness");
        fillColor = Raylib.GetShaderLocation(shader, "fillColor");
        borderColor = Raylib.GetShaderLocation(shader, "borderColor");
        // Any texture would do, since the shader reads fragTexCoord and no texel; a 1 by 1 source
        // makes that coordinate run from 0 to 1 across the quad. The texture is Raylib's own, so
        // Dispose leaves it alone.
        white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    public void Fill(Rectangle r, float cornerRadius, Colour fill) =>
        Draw(r, cornerRadius, fill, fill, 0f, EdgeSoftness / TextureLevels.PixelsPerCanvasPixel, 0f);

    /// <param name="degrees">Turned clockwise about the box's centre by this much.</param>
    public void FillWithBorder(Rectangle r, float cornerRadius, Colour fill, Colour line, float lineWidth, float degrees = 0f) =>
        Draw(r, cornerRadius, fill, line, lineWidth, EdgeSoftness / TextureLevels.PixelsPerCanvasPixel, 0f, degrees);

    /// <summary>A shadow that fades out over <paramref name="blur"/> pixels on each side of the box's edge.</summary>
    public void Shadow(Rectangle r, float cornerRadius, float blur, Colour colour) =>
        Draw(r, cornerRadius, colour, colour, 0f, MathF.Max(blur, EdgeSoftness), blur + 1f);

    /// <summary>
    /// The quad is the box widened by grow on each side, as room for a fade outside the edge. A
    /// shadow with blur 12 passes soft 12 and grow 13, so it has faded to nothing before the quad
    /// ends.
    /// </summary>
    void Draw(Rectangle r, float cornerRadius, Colour fill, Colour line, float lineWidth, float soft, float grow, float degrees = 0f)
    {
        if (r.Width <= 0f || r.Height <= 0f || (fill.A <= 0f && line.A <= 0f))
            return;
        // A larger radius would break the distance formula, so a 100 by 20 box asked for radius 16
        // gets 10.
        float maxRadius = MathF.Min(r.Width, r.Height) * 0.5f;
        var quad = new Rectangle(r.X - grow, r.Y - grow, r.Width + 2f * grow, r.Height + 2f * grow);
        // Beginning and ending the shader mode flushes Raylib's batch, so these uniforms apply to
        // this one quad.
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, quadSize, new Vector2(quad.Width, quad.Height), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, halfBox, new Vector2(r.Width * 0.5f, r.Height * 0.5f), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, radius, Math.Clamp(cornerRadius, 0f, maxRadius), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, border, lineWidth, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, softness, soft, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, fillColor, new Vector4(fill.R, fill.G, fill.B, fill.A), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, borderColor, new Vector4(line.R, line.G, line.B, line.A), ShaderUniformDataType.Vec4);
        // Placed by its centre, so that a turn keeps it where it was.
        var half = new Vector2(quad.Width * 0.5f, quad.Height * 0.5f);
        var centred = new Rectangle(quad.X + half.X, quad.Y + half.Y, quad.Width, quad.Height);
        Raylib.DrawTexturePro(white, new Rectangle(0, 0, 1, 1), centred, half, degrees, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
