using System.Numerics;
using Morvanta.Desktop.Rendering.Shaders;
using Morvanta.Desktop.Window;
using Morvanta.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Morvanta.Desktop.Rendering;

/// <summary>
/// Draws the world part of a frame into the letterboxed viewport: the sky gradient (or the camera's background
/// colour), opaque meshes, then translucent meshes back to front, then particles. The engine's world is left-handed
/// (Z forward); it is mirrored on Z into raylib's right-handed space, and faces are drawn from both sides.
/// </summary>
internal sealed class WorldRenderer(
    MaterialShaders shaders, MeshCache meshes, ParticleDrawer particles, WorldSpriteDrawer sprites)
{
    private const int TranslucentQueue = 3000;
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);
    private static readonly Func<Vector3, Vector3> ToDrawSpace = MirrorPoint;

    private readonly List<(float Distance, DrawItem Item)> _opaque = [];
    private readonly List<(float Distance, DrawItem Item)> _translucent = [];

    public void Draw(DrawList list, Letterbox letterbox)
    {
        if (list.Camera is not { } camera || letterbox.IsEmpty)
        {
            return;
        }

        DrawBackground(list.Settings, camera, letterbox);
        var transform = camera.Transform;
        var eye = MirrorPoint(transform.Position);
        var forward = MirrorPoint(transform.Forward);
        var up = MirrorPoint(transform.Up);
        var right = Vector3.Normalize(Vector3.Cross(forward, up));

        Rlgl.DrawRenderBatchActive();
        var glY = Raylib.GetRenderHeight() - letterbox.OffsetY - letterbox.Height;
        Rlgl.Viewport(letterbox.OffsetX, glY, letterbox.Width, letterbox.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(
            camera.FieldOfView * MathF.PI / 180f,
            letterbox.Width / (double)letterbox.Height,
            camera.NearClipPlane,
            camera.FarClipPlane));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Raymath.MatrixLookAt(eye, eye + forward, up));
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();

        shaders.BeginFrame(list.Settings, eye, ToDrawSpace);
        _translucent.Clear();
        _opaque.Clear();
        foreach (ref readonly var item in list.AsSpan())
        {
            if (item.Kind is not (DrawItemKind.Mesh or DrawItemKind.Sprite))
            {
                continue;
            }

            var distance = Vector3.DistanceSquared(MirrorPoint(item.World.Translation), eye);
            var opaque = item.Kind == DrawItemKind.Mesh && !IsTranslucent(item.Material!);
            (opaque ? _opaque : _translucent).Add((distance, item));
        }

        // Opaque meshes nearest first, so the depth test rejects hidden fragments before they are shaded.
        _opaque.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var (_, item) in _opaque)
        {
            DrawMesh(item);
        }

        // Translucent meshes and world sprites, farthest first, testing depth without writing it.
        _translucent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var (_, item) in _translucent)
        {
            if (item.Kind == DrawItemKind.Mesh)
            {
                DrawMesh(item);
            }
            else
            {
                sprites.Draw(item, ToDrawSpace);
                Rlgl.DrawRenderBatchActive();
            }
        }

        foreach (ref readonly var item in list.AsSpan())
        {
            if (item.Kind == DrawItemKind.Particles)
            {
                particles.Draw(item.Particles!, ToDrawSpace, right, up);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    private static Vector3 MirrorPoint(Vector3 point) => new(point.X, point.Y, -point.Z);

    private static bool IsTranslucent(Morvanta.Engine.Material material) =>
        material.RenderQueue >= TranslucentQueue || material.Kind == ShaderKind.Transparent;

    /// <summary>
    /// True when the material cannot produce a pixel: a dissolve at or above 1 discards every fragment (the noise
    /// stays below 1), and a fully transparent colour adds nothing. Software GL would still shade them all.
    /// </summary>
    private static bool DrawsNothing(Morvanta.Engine.Material material) =>
        (material.Kind == ShaderKind.Cutout && material.GetFloat("_Cutoff") >= 1f) ||
        (IsTranslucent(material) && material.Color.A <= 0f);

    private void DrawMesh(in DrawItem item)
    {
        if (DrawsNothing(item.Material!) || meshes.Get(item.Renderer!) is not { } gpu)
        {
            return;
        }

        var material = shaders.Prepare(item.Material!);
        Raylib.DrawMesh(gpu.Mesh, material, Matrix4x4.Transpose(item.World * Mirror));
    }

    private void DrawBackground(RenderSettingsData settings, Camera camera, Letterbox letterbox)
    {
        if (camera.ClearFlags == CameraClearFlags.Skybox && settings.Skybox is { } sky)
        {
            var program = shaders.Sky;
            program.Set("_TopColor", CanvasSpace.ToVector(sky.GetColor("_TopColor")));
            program.Set("_BottomColor", CanvasSpace.ToVector(sky.GetColor("_BottomColor")));
            program.Set("_Exponent", sky.GetFloat("_Exponent"));
            var glY = Raylib.GetRenderHeight() - letterbox.OffsetY - letterbox.Height;
            program.Set("viewport", new Vector4(letterbox.OffsetX, glY, letterbox.Width, letterbox.Height));
            Raylib.BeginShaderMode(program.Shader);
            Raylib.DrawRectangle(letterbox.OffsetX, letterbox.OffsetY, letterbox.Width, letterbox.Height, Color.White);
            Raylib.EndShaderMode();
            return;
        }

        var background = CanvasSpace.ToRaylib(camera.BackgroundColor) with { A = 255 };
        if (letterbox.OffsetX == 0 && letterbox.OffsetY == 0 &&
            letterbox.Width == Raylib.GetRenderWidth() && letterbox.Height == Raylib.GetRenderHeight())
        {
            // No bars: clearing is far cheaper than filling the window under software GL.
            Raylib.ClearBackground(background);
            return;
        }

        Raylib.DrawRectangle(letterbox.OffsetX, letterbox.OffsetY, letterbox.Width, letterbox.Height, background);
    }
}
