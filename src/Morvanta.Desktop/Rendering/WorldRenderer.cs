using System.Numerics;
using Morvanta.Desktop.Rendering.Shaders;
using Morvanta.Desktop.Window;
using Morvanta.Engine.Drawing;
using Morvanta.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Morvanta.Desktop.Rendering;

/// <summary>
/// Draws the world part of a frame into the letterboxed viewport: the sky gradient (or the camera's background
/// colour), opaque meshes, then translucent meshes back to front, then particles. The engine's world is left-handed
/// (Z forward); it is mirrored on Z into raylib's right-handed space, and faces are drawn from both sides.
/// <para>
/// Drawn <paramref name="rowsFromTop"/> (into layers that store their top row first, as the window does), the
/// projection is turned upside down, and with it which faces are seen from the front.
/// </para>
/// </summary>
internal sealed class WorldRenderer(
    MaterialShaders shaders, MeshCache meshes, ParticleDrawer particles, WorldSpriteDrawer sprites, Scissor scissor,
    bool rowsFromTop = false)
{
    private const int TranslucentQueue = 3000;
    private static readonly Matrix4x4 Mirror = WorldView.Mirror;
    private static readonly Func<Vector3, Vector3> ToDrawSpace = WorldView.MirrorPoint;

    private readonly List<(float Distance, int Index, DrawItem Item)> opaque = [];
    private readonly List<(float Distance, int Index, DrawItem Item)> translucent = [];
    private WorldView view;
    private bool prepared;

    /// <summary>The colour the prepared frame clears its view to in place of a flat backdrop mesh, or null.</summary>
    public Morvanta.Engine.Core.Color? Backdrop { get; private set; }

    /// <summary>
    /// Sorts a frame's world items and chooses its backdrop, over the whole list; <see cref="Draw"/> then draws them
    /// once or, patch by patch, several times.
    /// </summary>
    public void Prepare(DrawList list, Letterbox letterbox)
    {
        translucent.Clear();
        this.opaque.Clear();
        Backdrop = null;
        prepared = list.Camera is { } camera && !letterbox.IsEmpty;
        if (!prepared)
        {
            return;
        }

        this.view = WorldView.Of(list.Camera!, letterbox);
        var items = list.AsSpan();
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Kind is not (DrawItemKind.Mesh or DrawItemKind.Sprite))
            {
                continue;
            }

            var distance = Vector3.DistanceSquared(WorldView.MirrorPoint(item.World.Translation), this.view.Eye);
            (IsBlended(item) ? translucent : this.opaque).Add((distance, i, item));
        }

        // Opaque meshes nearest first, so the depth test rejects hidden fragments before they are shaded;
        // translucent ones farthest first. Equal distances keep the list's order, so every patch draws alike.
        this.opaque.Sort(static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Index.CompareTo(b.Index));
        translucent.Sort(static (a, b) => a.Distance != b.Distance ? b.Distance.CompareTo(a.Distance) : a.Index.CompareTo(b.Index));
        Backdrop = TakeBackdrop(this.view.ToClip);
    }

    /// <summary>
    /// Draws the prepared frame's world; <paramref name="include"/> (by list index) leaves items out, and without
    /// <paramref name="background"/> the items are drawn over what the view already holds.
    /// </summary>
    public void Draw(DrawList list, Letterbox letterbox, Func<int, bool>? include = null, bool background = true)
    {
        if (!prepared || list.Camera is not { } camera)
        {
            return;
        }

        var view = this.view;
        var eye = view.Eye;
        var forward = view.Forward;
        var up = view.Up;
        var aspect = view.Aspect;
        var fieldOfView = view.FieldOfView;
        if (background)
        {
            DrawBackground(list.Settings, camera, letterbox, Backdrop);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(letterbox.OffsetX, FirstViewportRow(letterbox), letterbox.Width, letterbox.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        var projection = Raymath.MatrixPerspective(fieldOfView, aspect, camera.NearClipPlane, camera.FarClipPlane);
        if (rowsFromTop)
        {
            // Negates clip-space Y (raylib's matrices are stored column by column).
            (projection.M21, projection.M22, projection.M23, projection.M24) =
                (-projection.M21, -projection.M22, -projection.M23, -projection.M24);
        }

        Rlgl.SetMatrixProjection(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Raymath.MatrixLookAt(eye, eye + forward, up));
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();

        shaders.BeginFrame(list.Settings, eye, ToDrawSpace, facingTurned: rowsFromTop);
        foreach (var (_, index, item) in this.opaque)
        {
            if (include?.Invoke(index) != false)
            {
                DrawMesh(item);
            }
        }

        // Translucent meshes and world sprites, testing depth without writing it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var (_, index, item) in translucent)
        {
            if (include?.Invoke(index) == false)
            {
                continue;
            }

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

        var items = list.AsSpan();
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].Kind == DrawItemKind.Particles && include?.Invoke(i) != false)
            {
                particles.Draw(items[i].Particles!, ToDrawSpace, view.Right, up);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        if (!rowsFromTop)
        {
            // Drawn upside down, 2D shapes wind the other way round: culling stays off while that lasts.
            Rlgl.EnableBackfaceCulling();
        }

        Rlgl.DisableDepthTest();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    /// <summary>The framebuffer row where the viewport starts: GL counts rows from the bottom, unless drawn from the top.</summary>
    private int FirstViewportRow(Letterbox letterbox) =>
        rowsFromTop ? letterbox.OffsetY : Raylib.GetRenderHeight() - letterbox.OffsetY - letterbox.Height;

    private static bool IsTranslucent(Morvanta.Engine.Rendering.Material material) =>
        material.RenderQueue >= TranslucentQueue || material.Kind == ShaderKind.Transparent;

    /// <summary>
    /// True when a world item is drawn blended, after every opaque one and without writing depth: world sprites, and
    /// translucent materials whose colour alpha is below 1 (at 1 or more one covers what is behind it: drawn opaque).
    /// </summary>
    public static bool IsBlended(in DrawItem item) =>
        item.Kind != DrawItemKind.Mesh || (IsTranslucent(item.Material!) && item.Material!.Color.A < 1f);

    /// <summary>
    /// Takes a flat backdrop over the whole view out of the opaque list, when nothing else stands behind it, and
    /// returns its colour; the background is then cleared to that colour instead.
    /// </summary>
    private Morvanta.Engine.Core.Color? TakeBackdrop(Matrix4x4 toClip)
    {
        for (var i = this.opaque.Count - 1; i >= 0; i--)
        {
            var item = this.opaque[i].Item;
            if (FlatBackdrop.ColourOf(item, item.World * Mirror, toClip, out var depth) is { } colour &&
                meshes.Get(item.Renderer!) is not null && !AnythingBehind(depth, i, toClip))
            {
                this.opaque.RemoveAt(i);
                return colour;
            }
        }

        return null;
    }

    /// <summary>True when the centre of a world item other than the opaque one at <paramref name="skip"/> lies at or beyond <paramref name="depth"/>.</summary>
    private bool AnythingBehind(float depth, int skip, Matrix4x4 toClip)
    {
        for (var i = 0; i < this.opaque.Count; i++)
        {
            if (i != skip && DepthOf(this.opaque[i].Item, toClip) >= depth)
            {
                return true;
            }
        }

        foreach (var (_, _, item) in translucent)
        {
            if (DepthOf(item, toClip) >= depth)
            {
                return true;
            }
        }

        return false;
    }

    private static float DepthOf(in DrawItem item, Matrix4x4 toClip) =>
        Vector4.Transform(new Vector4(WorldView.MirrorPoint(item.World.Translation), 1f), toClip).W;

    /// <summary>
    /// True when the material cannot produce a pixel: a dissolve at or above 1 discards every fragment (the noise
    /// stays below 1), and a fully transparent colour adds nothing. Software GL would still shade them all.
    /// </summary>
    public static bool DrawsNothing(Morvanta.Engine.Rendering.Material material) =>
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

    private void DrawBackground(
        RenderSettingsData settings, Camera camera, Letterbox letterbox, Morvanta.Engine.Core.Color? backdrop)
    {
        if (backdrop is null && camera.ClearFlags == CameraClearFlags.Skybox && settings.Skybox is { } sky)
        {
            var program = shaders.Sky;
            program.Set("_TopColor", CanvasSpace.ToVector(sky.GetColor("_TopColor")));
            program.Set("_BottomColor", CanvasSpace.ToVector(sky.GetColor("_BottomColor")));
            program.Set("_Exponent", sky.GetFloat("_Exponent"));
            // The gradient runs from the viewport's bottom row up: given as its first row and a height, signed.
            var bottom = rowsFromTop ? letterbox.OffsetY + letterbox.Height : FirstViewportRow(letterbox);
            var height = rowsFromTop ? -letterbox.Height : letterbox.Height;
            program.Set("viewport", new Vector4(letterbox.OffsetX, bottom, letterbox.Width, height));
            Raylib.BeginShaderMode(program.Shader);
            Raylib.DrawRectangle(letterbox.OffsetX, letterbox.OffsetY, letterbox.Width, letterbox.Height, Color.White);
            Raylib.EndShaderMode();
            return;
        }

        // A scissored clear: far cheaper than filling the viewport under software GL.
        var background = CanvasSpace.ToRaylib(backdrop ?? camera.BackgroundColor) with { A = 255 };
        scissor.Begin(new PixelRect(letterbox.OffsetX, letterbox.OffsetY, letterbox.Width, letterbox.Height));
        Raylib.ClearBackground(background);
        scissor.End();
    }
}
