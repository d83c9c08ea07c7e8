using System.Numerics;
using Raylib_cs;
using Rollway.Engine;
using Rollway.Engine.Services;

namespace Rollway.Desktop.Rendering;

/// <summary>
/// Draws the world's renderers and particles as the main camera sees them, into the game's screen
/// inside the window. Vertices are placed in world space here and the batch's matrix is the engine
/// camera's own view and projection, so a world point lands on the pixel <see cref="Camera.WorldToScreenPoint"/> names.
/// Order: solid shapes near to far, then see-through shapes far to near, then particles. See-through shapes are
/// drawn a hair further from the camera than they stand, so a solid shape in the same place (a piece placed where
/// a hint shows) covers them whole instead of fighting them for the pixels.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    // rlgl's names for glCullFace's faces.
    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <summary>
    /// World units a see-through shape is pushed back along the view: well over the depth buffer's steps, and under
    /// the gap between a tile and the block it lies on seen at the steepest pitch the camera takes.
    /// </summary>
    public const float SeeThroughDepthPush = 0.01f;

    private readonly ShapeMeshes _meshes = new();
    private readonly LitShader? _shader;
    private readonly List<DrawItem> _solid = new();
    private readonly List<DrawItem> _transparent = new();
    private readonly List<ParticleEmitter> _emitters = new();
    private Vector3 _cameraForward;

    public SceneRenderer(ILog log)
    {
        _shader = LitShader.TryLoad();
        if (_shader == null) log.Warning("the scene shader did not compile: shading on the CPU instead");
    }

    /// <summary>Fills the game's screen with the camera's background and draws the scene over it.</summary>
    /// <param name="windowWidth">The window's drawing surface in pixels (raylib's render size).</param>
    /// <param name="windowHeight">Its height.</param>
    public void Draw(World world, Letterbox screen, int windowWidth, int windowHeight)
    {
        var camera = Camera.Main(world);
        var background = camera?.BackgroundColor ?? Engine.Color.Black;
        // A clear limited to the game's screen; a filled rectangle would cost a blended pass over every pixel.
        Raylib.BeginScissorMode(screen.X, screen.Y, screen.Width, screen.Height);
        Raylib.ClearBackground(Colors.ToRaylib(background.WithAlpha(1f)));
        Raylib.EndScissorMode();
        if (camera == null || !camera.IsActiveAndEnabled) return;

        _cameraForward = camera.Transform.Forward;
        Collect(world, camera);
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix;

        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.Viewport(screen.X, windowHeight - screen.Y - screen.Height, screen.Width, screen.Height);
        // raylib's matrices are the transpose of System.Numerics' row-vector ones.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(viewProjection));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        // Meshes wind counter-clockwise about their outward normals in the engine's right-handed vector maths;
        // the left-handed view mirrors that on the screen, so the faces turned away are the ones GL calls front.
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);

        DrawSolids();
        DrawTransparents();
        DrawParticles(camera);

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        // Back to the whole window, as raylib sets it up (rlgl's own framebuffer size is not kept up to date on resizes).
        Rlgl.Viewport(0, 0, windowWidth, windowHeight);
    }

    private void Collect(World world, Camera camera)
    {
        _solid.Clear();
        _transparent.Clear();
        _emitters.Clear();
        var cameraPosition = camera.Transform.Position;
        var objects = world.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (!obj.IsAlive || !obj.ActiveInHierarchy) continue;
            var components = obj.Components;
            for (int c = 0; c < components.Count; c++)
            {
                if (components[c] is ParticleEmitter emitter && emitter.Enabled && emitter.Particles.Count > 0) _emitters.Add(emitter);
                if (components[c] is not MeshRenderer r || !r.Enabled || !r.Visible || r.Color.A <= 0f) continue;
                if (!TryMakeItem(r, cameraPosition, out var item)) continue;
                (r.Transparent ? _transparent : _solid).Add(item);
            }
        }

        // Near to far, so the depth test spares hidden pixels the shading; see-through ones far to near for blending.
        _solid.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        _transparent.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
    }

    private bool TryMakeItem(MeshRenderer r, Vector3 cameraPosition, out DrawItem item)
    {
        var mesh = _meshes.Get(r.Shape, r.Mark);
        var size = r.Shape == Shape.Tile ? new Vector3(r.Size.X, 1f, r.Size.Z) : r.Size;
        var model = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(r.Offset) * r.Transform.LocalToWorld;
        item = default;
        // A shape scaled to nothing in some direction has no surface to draw.
        if (!Matrix4x4.Invert(model, out var inverse)) return false;
        var centre = Vector3.Transform(Vector3.Zero, model);
        item = new DrawItem(mesh, model, Matrix4x4.Transpose(inverse), r.Color, Colors.Contrasting(r.Color), r.Outline,
            Vector3.Dot(centre - cameraPosition, _cameraForward), model.GetDeterminant() < 0);
        return true;
    }

    // Opaque shapes skip blending: it would read back every pixel they cover.
    private void DrawSolids()
    {
        Rlgl.DisableColorBlend();
        DrawLit(_solid, Vector3.Zero);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void DrawTransparents()
    {
        if (_transparent.Count == 0) return;
        Rlgl.DisableDepthMask();
        DrawLit(_transparent, _cameraForward * SeeThroughDepthPush);
    }

    private void DrawParticles(Camera camera)
    {
        if (_emitters.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        foreach (var emitter in _emitters)
        {
            var particles = emitter.Particles;
            Rlgl.CheckRenderBatchLimit(particles.Count * 4);
            Rlgl.Begin(DrawMode.Quads);
            for (int i = 0; i < particles.Count; i++)
            {
                var p = particles[i];
                float life = p.Lifetime > 0 ? Math.Clamp(p.Age / p.Lifetime, 0f, 1f) : 1f;
                var color = Colors.ToRaylib(emitter.Color.WithAlpha(emitter.Color.A * (1f - life)));
                float half = p.Size * 0.5f;
                Vector3 r = right * half, u = up * half;
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                // Wound to face the camera under the culling set above.
                Vertex(p.Position - r - u);
                Vertex(p.Position - r + u);
                Vertex(p.Position + r + u);
                Vertex(p.Position + r - u);
            }
            Rlgl.End();
        }
    }

    // The lit triangles, then, without the outline shader, the outlines as lines; every vertex moved by push.
    private void DrawLit(List<DrawItem> items, Vector3 push)
    {
        BeginLit();
        foreach (var item in items) EmitTriangles(item, push);
        EndLit();
        if (_shader == null)
            foreach (var item in items)
                if (item.Outline) EmitEdges(item, push);
    }

    private void BeginLit()
    {
        if (_shader != null) Raylib.BeginShaderMode(_shader.Shader);
    }

    private void EndLit()
    {
        if (_shader != null) Raylib.EndShaderMode();
    }

    private void EmitTriangles(in DrawItem item, Vector3 push)
    {
        var mesh = item.Mesh;
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var faceNormals = mesh.FaceNormals;
        var faceCoords = mesh.FaceCoords;
        var marked = mesh.Marked;
        // With the shader the vertex colours are the item's own two, converted once here.
        var body = Colors.ToRaylib(item.Body);
        var mark = Colors.ToRaylib(item.Mark);
        Rlgl.CheckRenderBatchLimit(positions.Length);
        Rlgl.Begin(DrawMode.Triangles);
        for (int t = 0; t < faceNormals.Length; t++)
        {
            // Seen by an orthographic camera, a face turned away stays turned away everywhere on screen.
            var faceNormal = Vector3.TransformNormal(faceNormals[t], item.NormalMatrix);
            if (Vector3.Dot(faceNormal, _cameraForward) >= 0) continue;
            for (int k = 0; k < 3; k++)
            {
                // A mirroring scale turns the winding over: corners two and three swap back.
                int i = 3 * t + (item.Mirrored && k > 0 ? 3 - k : k);
                var p = Vector3.Transform(positions[i], item.Model) + push;
                var n = Vector3.Normalize(Vector3.TransformNormal(normals[i], item.NormalMatrix));
                var c = marked[i] ? mark : body;
                if (_shader == null)
                {
                    var color = marked[i] ? item.Mark : item.Body;
                    var shaded = LitShader.Shade(new Vector3(color.R, color.G, color.B), n);
                    c = Colors.ToRaylib(new Engine.Color(shaded.X, shaded.Y, shaded.Z, color.A));
                }

                var uv = item.Outline ? faceCoords[i] : FaceCoordinates.None;
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Rlgl.TexCoord2f(uv.X, uv.Y);
                Rlgl.Normal3f(n.X, n.Y, n.Z);
                Vertex(p);
            }
        }
        Rlgl.End();
    }

    // Without the shader, outlines are lines, drawn a hair towards the camera so they win against their faces.
    private void EmitEdges(in DrawItem item, Vector3 push)
    {
        var edges = item.Mesh.Edges;
        if (edges.Length == 0) return;
        var toward = push - _cameraForward * 0.01f;
        var c = Colors.ToRaylib(Colors.Darker(item.Body, LitShader.OutlineDarkness));
        Rlgl.CheckRenderBatchLimit(edges.Length);
        Rlgl.Begin(DrawMode.Lines);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int i = 0; i < edges.Length; i++) Vertex(Vector3.Transform(edges[i], item.Model) + toward);
        Rlgl.End();
    }

    private static void Vertex(Vector3 p) => Rlgl.Vertex3f(p.X, p.Y, p.Z);

    public void Dispose() => _shader?.Dispose();

    private readonly record struct DrawItem(
        ShapeMesh Mesh, Matrix4x4 Model, Matrix4x4 NormalMatrix, Engine.Color Body, Engine.Color Mark, bool Outline, float Depth,
        bool Mirrored);
}
