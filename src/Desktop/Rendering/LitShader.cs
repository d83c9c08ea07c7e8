using System.Numerics;
using Raylib_cs;

namespace Rollway.Desktop.Rendering;

/// <summary>
/// Shades the scene with one directional light and ambient light from the vertex normals (world space:
/// the host transforms vertices itself, so the batch's matrix is the camera's alone), and draws outlines
/// along face borders (see <see cref="FaceCoordinates"/>).
/// </summary>
internal sealed class LitShader : IDisposable
{
    // Lighting is worked out per vertex: faces are flat, so that equals per-pixel lighting at a fraction of the cost.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 fragColor;
        out vec3 fragBody;
        out vec2 fragFace;
        void main()
        {
            float diffuse = max(dot(normalize(vertexNormal), -lightDirection), 0.0);
            fragColor = vec4(min(vertexColor.rgb * (ambientColor + lightColor * diffuse), vec3(1.0)), vertexColor.a);
            fragBody = vertexColor.rgb;
            fragFace = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The face coordinates give each fragment its distance in pixels to the face's border; near it the
    // body colour darkens into an outline. Derivatives are taken outside any branch, as GLSL requires.
    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        in vec3 fragBody;
        in vec2 fragFace;
        uniform float outlineDarkness;
        out vec4 finalColor;
        void main()
        {
            vec2 step2 = max(fwidth(fragFace), vec2(1e-6));
            vec2 t = fragFace - vec2(2.0);
            float stepSum = max(fwidth(t.x + t.y), 1e-6);
            float quadDistance = min(min(fragFace.x, 1.0 - fragFace.x) / step2.x, min(fragFace.y, 1.0 - fragFace.y) / step2.y);
            float triangleDistance = min(min(t.x / step2.x, t.y / step2.y), (1.0 - t.x - t.y) / stepSum);
            float distance = fragFace.x < -0.5 ? 1e6 : (fragFace.x >= 1.5 ? triangleDistance : quadDistance);
            float edge = 1.0 - smoothstep(0.25, 1.0, distance);
            finalColor = vec4(mix(fragColor.rgb, fragBody * outlineDarkness, edge), fragColor.a);
        }
        """;

    /// <summary>The light shines down, from the left and from the viewer's side of the board.</summary>
    public static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.55f));

    public static readonly Vector3 LightColor = new(0.55f, 0.55f, 0.55f);
    public static readonly Vector3 AmbientColor = new(0.5f, 0.5f, 0.52f);

    /// <summary>An outline's colour as a share of the body colour.</summary>
    public const float OutlineDarkness = 0.35f;

    private LitShader(Shader shader) => Shader = shader;

    public Shader Shader { get; }

    /// <summary>The compiled shader, or null when the driver refused it (raylib then hands back its default shader).</summary>
    public static LitShader? TryLoad()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault()) return null;
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightDirection"), LightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightColor"), LightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "ambientColor"), AmbientColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "outlineDarkness"), OutlineDarkness, ShaderUniformDataType.Float);
        return new LitShader(shader);
    }

    /// <summary>What the shader does to a colour, for drawing without it.</summary>
    public static Vector3 Shade(Vector3 color, Vector3 normal)
    {
        float diffuse = MathF.Max(Vector3.Dot(Vector3.Normalize(normal), -LightDirection), 0f);
        return Vector3.Min(color * (AmbientColor + LightColor * diffuse), Vector3.One);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
