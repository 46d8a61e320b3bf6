using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Silk.NET.OpenGL;
using Texture = Rollgate.Engine.Rendering.Texture;

namespace Rollgate.Desktop.Rendering;

/// <summary>
/// Draws a frame's draw list with OpenGL 3.3: the sun's shadow map, the sky, the opaque meshes, the transparent
/// ones and the canvases in the world back to front (all into a multisampled target, resolved into the window),
/// then the interface quads on top. Steady frames allocate nothing: every list and buffer is kept and only grows.
/// </summary>
public sealed unsafe class GlRenderer : IDisposable
{
    private const int ShadowMapSize = 1024;
    private const int SweepEvery = 300;
    private const int IdleFrames = 600;
    private const int AheadPerFrame = 2;

    private readonly GL gl;
    private readonly ShaderProgram skyProgram;
    private readonly ShaderProgram meshProgram;
    private readonly ShaderProgram depthProgram;
    private readonly ShaderProgram quadProgram;
    private readonly MeshCache meshes;
    private readonly TextureCache textures;
    private readonly MultisampleTarget target;
    private readonly ShadowMap? shadowMap;
    private readonly QuadBatcher batcher = new();
    private readonly WorldCanvasBatcher canvasBatcher = new();
    private readonly FrameMemory memory = new();
    private readonly Plane[] frustum = new Plane[6];
    private readonly uint emptyArray;
    private readonly uint quadArray;
    private readonly uint quadVertexBuffer;
    private readonly uint quadIndexBuffer;
    private readonly uint worldQuadArray;
    private readonly uint worldQuadVertexBuffer;
    private readonly MeshUniforms mesh;
    private readonly int skyTop, skyBottom, depthWorld, depthLight, quadTransform;
    private int quadIndexCapacity;
    private QuadVertex[] quadVertices = new QuadVertex[4096];
    private QuadVertex[] worldQuadVertices = new QuadVertex[256];
    private (float Distance, int Index)[] transparent = new (float, int)[64];
    private int frame;
    private int calls, triangles, drawn, culled;

    /// <param name="size">The window's size in pixels, at which the warm-up frame is drawn.</param>
    public GlRenderer(GL gl, int samples = 4, (int Width, int Height)? size = null)
    {
        this.gl = gl;
        skyProgram = new ShaderProgram(gl, "sky");
        meshProgram = new ShaderProgram(gl, "mesh");
        depthProgram = new ShaderProgram(gl, "depth");
        quadProgram = new ShaderProgram(gl, "quad");
        meshes = new MeshCache(gl);
        textures = new TextureCache(gl);
        target = new MultisampleTarget(gl, samples);
        var map = new ShadowMap(gl, ShadowMapSize);
        if (map.Complete) shadowMap = map;
        else map.Dispose();

        skyTop = skyProgram.Uniform("u_top");
        skyBottom = skyProgram.Uniform("u_bottom");
        depthWorld = depthProgram.Uniform("u_world");
        depthLight = depthProgram.Uniform("u_light");
        quadTransform = quadProgram.Uniform("u_transform");
        mesh = new MeshUniforms(meshProgram);
        meshProgram.Use();
        gl.Uniform1(mesh.Texture, 0);
        gl.Uniform1(mesh.ShadowMap, 1);
        quadProgram.Use();
        gl.Uniform1(quadProgram.Uniform("u_texture"), 0);

        emptyArray = gl.GenVertexArray();
        quadArray = gl.GenVertexArray();
        quadVertexBuffer = gl.GenBuffer();
        quadIndexBuffer = gl.GenBuffer();
        worldQuadArray = gl.GenVertexArray();
        worldQuadVertexBuffer = gl.GenBuffer();
        // Both arrays read quads the same way and share the one index pattern.
        SetUpQuadArray(quadArray, quadVertexBuffer);
        SetUpQuadArray(worldQuadArray, worldQuadVertexBuffer);
        WarmUp(size ?? (16, 16));
    }

    /// <summary>
    /// Draws a tiny frame that passes through every pass and every kind of texture the game uses, before the window
    /// shows: a software renderer compiles the code for each combination of states the first time it draws with it,
    /// some tens of milliseconds each, which would otherwise fall in the game's first frames and first openings.
    /// Drawn at the window's size, it also makes and first fills the world's target at that size, which a
    /// software renderer takes a frame's time over.
    /// </summary>
    private void WarmUp((int Width, int Height) size)
    {
        var pixels = new byte[4 * 4 * 4];
        Array.Fill(pixels, (byte)255);
        Texture[] kinds =
        [
            new(4, 4, (byte[])pixels.Clone(), "warm-up mipmapped") { Mipmapped = true },
            new(4, 4, (byte[])pixels.Clone(), "warm-up smooth"),
            new(4, 4, (byte[])pixels.Clone(), "warm-up exact") { Filtered = false },
        ];
        // A triangle each way round at five units in front of a camera at the origin, so that one faces it.
        var a = new Vertex(new Vector3(-1, -1, 5), -Vector3.UnitZ, uint.MaxValue);
        var b = new Vertex(new Vector3(0, 1, 5), -Vector3.UnitZ, uint.MaxValue, Vector2.One);
        var c = new Vertex(new Vector3(1, -1, 5), -Vector3.UnitZ, uint.MaxValue, Vector2.UnitX);
        var triangle = new Mesh([a, b, c], [0, 1, 2, 0, 2, 1], "warm-up");
        const float near = 0.1f, far = 100;
        var projection = new Matrix4x4(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, far / (far - near), 1, 0, 0, -near * far / (far - near), 0);
        var list = new DrawList { View = new ViewDraw(Matrix4x4.Identity, projection, Vector3.Zero, Color.Black, Color.White, Color.Black) };
        list.Meshes.Add(new MeshDraw(triangle, new Material("warm-up") { Texture = kinds[0] }, Matrix4x4.Identity));
        list.Meshes.Add(new MeshDraw(triangle, new Material("warm-up glass") { Transparent = true }, Matrix4x4.Identity));
        var start = list.WorldQuads.Count;
        foreach (var texture in kinds)
        {
            var quad = new QuadDraw(texture, Vector2.Zero, Vector2.UnitX * 4, Vector2.One * 4, Vector2.UnitY * 4, Vector2.Zero,
                Vector2.One, Color.White, null);
            list.Quads.Add(quad);
            list.Quads.Add(quad with { Clip = new Engine.Interface.Rect(0, 0, 2, 2) });
            list.WorldQuads.Add(new WorldQuadDraw(quad, DepthComparison.LessEqual));
            list.WorldQuads.Add(new WorldQuadDraw(quad, DepthComparison.Always));
        }
        list.WorldCanvases.Add(new CanvasDraw(Matrix4x4.CreateTranslation(0, 0, 5), new Vector3(0, 0, 5), start,
            list.WorldQuads.Count - start));
        Render(list, size.Width, size.Height);
        list.View = null;
        list.Meshes.Clear();
        list.WorldCanvases.Clear();
        list.WorldQuads.Clear();
        Render(list, size.Width, size.Height);
        gl.Finish();
        memory.Forget();
    }

    private void SetUpQuadArray(uint array, uint vertices)
    {
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, quadIndexBuffer);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, QuadVertex.Size, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, QuadVertex.Size, (void*)8);
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, QuadVertex.Size, (void*)16);
        gl.BindVertexArray(0);
    }

    /// <summary>The cost of the last frame drawn.</summary>
    public RenderStats LastFrame { get; private set; }

    /// <summary>Samples per pixel of the world's target; 1 when the driver offered no multisampling.</summary>
    public int Samples => target.Samples;

    public bool HasShadows => shadowMap is not null;

    /// <summary>Whether a frame that shows just what the last one showed is left undrawn. On by default; the
    /// bench turns it off to measure drawing.</summary>
    public bool SkipUnchangedFrames { get; set; } = true;

    /// <summary>Makes the next frame be drawn even if nothing in it changed: the window lost its picture.</summary>
    public void Invalidate() => memory.Forget();

    /// <summary>Draws the frame into the window's back buffer; false when it was left undrawn, unchanged.</summary>
    public bool Render(DrawList list, int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var (textureUploads, meshUploads) = (textures.Uploads, meshes.Uploads);
        SendAhead(list);
        if (SkipUnchangedFrames)
        {
            if (memory.Matches(list, width, height)) return false;
            memory.Remember(list, width, height);
        }
        frame++;
        calls = triangles = drawn = culled = 0;
        target.Resize(width, height);
        gl.Disable(EnableCap.ScissorTest);
        SendUp(list);

        var lightMatrix = Matrix4x4.Identity;
        var shadows = false;
        if (list.View is not null && shadowMap is not null && ShadowBounds(list, out var min, out var max))
        {
            lightMatrix = ShadowFit.LightMatrix(list.Light.SunDirection, min, max);
            DrawShadowMap(list, lightMatrix);
            shadows = true;
        }

        // Only meshes need the samples: the sky is smooth and the interface's textures carry their own soft
        // edges. So a frame without meshes skips the multisampled target, and the interface always goes straight
        // into the window after the resolve, which on a software renderer saves most of a frame's cost.
        var view = list.View;
        var multisampled = view is not null && (list.Meshes.Count > 0 || list.WorldCanvases.Count > 0) &&
            target.Samples > 0;
        if (multisampled) target.Bind();
        else gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.DepthMask(true);
        if (view is { } sky)
        {
            // The sky covers every pixel, so only depth needs clearing (stencil too, which lets a packed buffer clear fast).
            gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
            DrawSky(sky);
            var waiting = DrawOpaqueMeshes(list, sky, lightMatrix, shadows);
            DrawTransparentMeshes(list, sky, waiting);
            DrawOverlay(list);
        }
        else
        {
            var clear = list.Background;
            gl.ClearColor(clear.R, clear.G, clear.B, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        if (multisampled) target.Resolve();
        DrawQuads(list, width, height);

        LastFrame = new RenderStats(calls, triangles, drawn, culled, list.Quads.Count, batcher.Batches.Count,
            textures.Uploads - textureUploads, meshes.Uploads - meshUploads);
        if (frame % SweepEvery == 0)
        {
            meshes.Sweep(frame, IdleFrames);
            textures.Sweep(frame, IdleFrames);
        }
        return true;
    }

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        target.Dispose();
        shadowMap?.Dispose();
        gl.DeleteVertexArray(emptyArray);
        gl.DeleteVertexArray(quadArray);
        gl.DeleteBuffer(quadVertexBuffer);
        gl.DeleteBuffer(quadIndexBuffer);
        gl.DeleteVertexArray(worldQuadArray);
        gl.DeleteBuffer(worldQuadVertexBuffer);
        skyProgram.Dispose();
        meshProgram.Dispose();
        depthProgram.Dispose();
        quadProgram.Dispose();
    }

    /// <summary>
    /// The sky fills the whole view first; the meshes cover it. Drawing it afterwards behind them, depth-tested,
    /// was tried and costs more in a software renderer, where a depth test per sample is dearer than the sky.
    /// </summary>
    private void DrawSky(in ViewDraw view)
    {
        skyProgram.Use();
        gl.Uniform3(skyTop, view.SkyTop.R, view.SkyTop.G, view.SkyTop.B);
        gl.Uniform3(skyBottom, view.SkyBottom.R, view.SkyBottom.G, view.SkyBottom.B);
        // Each pass sets all the state it relies on: the sky's triangle faces away under the meshes' winding.
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.DepthMask(false);
        gl.BindVertexArray(emptyArray);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        calls++;
        triangles++;
        gl.DepthMask(true);
    }

    /// <summary>The box around every opaque lit mesh: what casts and what receives the sun's shadows.</summary>
    private static bool ShadowBounds(DrawList list, out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        var any = false;
        foreach (var d in list.Meshes)
        {
            if (d.Material.Transparent || d.Material.Shading != Shading.Lit || d.Mesh.TriangleCount == 0) continue;
            WorldBounds(d, out var low, out var high);
            min = Vector3.Min(min, low);
            max = Vector3.Max(max, high);
            any = true;
        }
        return any;
    }

    private void DrawShadowMap(DrawList list, in Matrix4x4 lightMatrix)
    {
        shadowMap!.Bind();
        depthProgram.Use();
        SetMatrix(depthLight, lightMatrix);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Less);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1.5f, 3f);
        foreach (var d in list.Meshes)
        {
            if (!d.Material.CastsShadows || d.Material.Transparent || d.Mesh.TriangleCount == 0) continue;
            var gpu = meshes.Get(d.Mesh, frame);
            SetMatrix(depthWorld, d.World);
            gl.BindVertexArray(gpu.VertexArray);
            gl.DrawElements(PrimitiveType.Triangles, gpu.IndexCount, DrawElementsType.UnsignedInt, null);
            calls++;
            triangles += (int)gpu.IndexCount / 3;
        }
        gl.Disable(EnableCap.PolygonOffsetFill);
    }

    /// <summary>Draws the opaque meshes in view and sets the transparent ones and the canvases in the world aside,
    /// farthest first; gives their count. A canvas goes in as the complement of its index.</summary>
    private int DrawOpaqueMeshes(DrawList list, in ViewDraw view, in Matrix4x4 lightMatrix, bool shadows)
    {
        var engineViewProjection = view.View * view.Projection;
        FrustumPlanes(engineViewProjection);
        meshProgram.Use();
        SetMatrix(mesh.ViewProjection, view.View * GlConventions.Projection(view.Projection));
        SetMatrix(mesh.Light, lightMatrix);
        var light = list.Light;
        var toSun = -Vector3.Normalize(light.SunDirection);
        gl.Uniform3(mesh.ToSun, toSun.X, toSun.Y, toSun.Z);
        SetLinear(mesh.Sun, light.Sun);
        SetLinear(mesh.Sky, light.Sky);
        SetLinear(mesh.Ground, light.Ground);
        gl.Uniform3(mesh.Eye, view.Position.X, view.Position.Y, view.Position.Z);
        gl.Uniform1(mesh.ShadowStrength, Math.Clamp(light.ShadowStrength, 0, 1));
        gl.Uniform1(mesh.Shadows, shadows ? 1 : 0);
        if (shadowMap is not null)
        {
            gl.Uniform2(mesh.ShadowTexel, 1f / shadowMap.Size, 1f / shadowMap.Size);
            // The light matrix scales world units by 2 / width of the box; one texel is that width / size.
            var scale = new Vector3(lightMatrix.M11, lightMatrix.M21, lightMatrix.M31).Length();
            gl.Uniform1(mesh.NormalOffset, shadows && scale > 0 ? 1.5f * 2 / scale / shadowMap.Size : 0);
            gl.ActiveTexture(TextureUnit.Texture1);
            gl.BindTexture(TextureTarget.Texture2D, shadowMap.Texture);
            gl.ActiveTexture(TextureUnit.Texture0);
        }
        SetMeshDepthAndCulling();
        gl.Disable(EnableCap.Blend);

        var waiting = 0;
        var meshesList = list.Meshes;
        for (var i = 0; i < meshesList.Count; i++)
        {
            var d = meshesList[i];
            if (d.Mesh.TriangleCount == 0) continue;
            WorldBounds(d, out var min, out var max);
            if (!InFrustum(min, max)) { culled++; continue; }
            if (!d.Material.Transparent) { DrawMesh(d); continue; }
            if (waiting == transparent.Length) Array.Resize(ref transparent, waiting * 2);
            transparent[waiting++] = (Vector3.DistanceSquared(view.Position, (min + max) / 2), i);
        }
        var canvases = list.WorldCanvases;
        for (var k = 0; k < canvases.Count; k++)
        {
            if (waiting == transparent.Length) Array.Resize(ref transparent, waiting * 2);
            transparent[waiting++] = (Vector3.DistanceSquared(view.Position, canvases[k].Centre), ~k);
        }
        transparent.AsSpan(0, waiting).Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        return waiting;
    }

    /// <summary>Back to front, without depth writes, so that each one blends over what lies behind it. A canvas in
    /// the world is drawn whole where it falls in that order, each run of its quads with its own depth function.</summary>
    private void DrawTransparentMeshes(DrawList list, in ViewDraw view, int waiting)
    {
        if (waiting == 0) return;
        var viewProjection = view.View * GlConventions.Projection(view.Projection);
        if (list.WorldCanvases.Count > 0) UploadWorldQuads(list);
        var meshReady = false;
        for (var i = 0; i < waiting; i++)
        {
            var index = transparent[i].Index;
            if (index < 0)
            {
                DrawWorldCanvas(list.WorldCanvases[~index], ~index, viewProjection);
                meshReady = false;
                continue;
            }
            if (!meshReady)
            {
                meshProgram.Use();
                SetMeshDepthAndCulling();
                gl.Enable(EnableCap.Blend);
                gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
                gl.DepthMask(false);
                meshReady = true;
            }
            DrawMesh(list.Meshes[index]);
        }
        gl.DepthMask(true);
        gl.DepthFunc(DepthFunction.Less);
    }

    private void UploadWorldQuads(DrawList list)
    {
        var quads = list.WorldQuads;
        if (worldQuadVertices.Length < quads.Count * 4) worldQuadVertices = new QuadVertex[quads.Count * 8];
        for (var i = 0; i < quads.Count; i++) WriteQuad(worldQuadVertices, i * 4, quads[i].Quad);
        gl.BindVertexArray(worldQuadArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, worldQuadVertexBuffer);
        gl.BufferData<QuadVertex>(BufferTargetARB.ArrayBuffer, worldQuadVertices.AsSpan(0, quads.Count * 4),
            BufferUsageARB.StreamDraw);
        EnsureQuadIndices(quads.Count);
    }

    /// <summary>A canvas's quads in its plane, turned into the view, blended and tested against the world's depth
    /// as their materials say, without writing it.</summary>
    private void DrawWorldCanvas(in CanvasDraw canvas, int index, in Matrix4x4 viewProjection)
    {
        quadProgram.Use();
        SetMatrix(quadTransform, canvas.World * viewProjection);
        gl.BindVertexArray(worldQuadArray);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthMask(false);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.ActiveTexture(TextureUnit.Texture0);
        var (first, count) = canvasBatcher.BatchesOf(index);
        var batches = canvasBatcher.Batches;
        for (var b = first; b < first + count; b++)
        {
            var batch = batches[b];
            gl.DepthFunc(batch.Depth);
            gl.BindTexture(TextureTarget.Texture2D, textures.Get(batch.Texture, frame));
            gl.DrawElements(PrimitiveType.Triangles, (uint)batch.Count * 6, DrawElementsType.UnsignedInt,
                (void*)(batch.First * 6 * sizeof(uint)));
            calls++;
            triangles += batch.Count * 2;
        }
    }

    /// <summary>The designer aids: over everything of the world, blended, depth neither tested nor written.</summary>
    private void DrawOverlay(DrawList list)
    {
        if (list.Overlay.Count == 0) return;
        meshProgram.Use();
        SetMeshDepthAndCulling();
        gl.Disable(EnableCap.DepthTest);
        gl.DepthMask(false);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        foreach (var d in list.Overlay)
            if (d.Mesh.TriangleCount > 0) DrawMesh(d);
        gl.DepthMask(true);
    }

    private void SetMeshDepthAndCulling()
    {
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Less);
        gl.DepthMask(true);
        gl.Enable(EnableCap.CullFace);
        gl.CullFace(TriangleFace.Back);
        gl.FrontFace(GlConventions.FrontFacesAreClockwise ? FrontFaceDirection.CW : FrontFaceDirection.Ccw);
    }

    /// <summary>Lights are mixed in linear light, taken as the square of the colour (the mesh shader's gamma of 2);
    /// converting them once here spares every pixel the work.</summary>
    private void SetLinear(int location, Color c) => gl.Uniform3(location, Square(c.R), Square(c.G), Square(c.B));

    private static float Square(float channel) => Math.Max(channel, 0) * Math.Max(channel, 0);

    private void DrawMesh(in MeshDraw d)
    {
        var gpu = meshes.Get(d.Mesh, frame);
        var material = d.Material;
        gl.BindTexture(TextureTarget.Texture2D, textures.Get(material.Texture ?? Texture.White, frame));
        SetMatrix(mesh.World, d.World);
        SetMatrix(mesh.NormalMatrix, GlConventions.NormalMatrix(d.World));
        var c = material.Color;
        gl.Uniform4(mesh.Color, c.R, c.G, c.B, c.A);
        gl.Uniform1(mesh.Lit, material.Shading == Shading.Lit ? 1 : 0);
        gl.Uniform1(mesh.Textured, material.Texture is null ? 0 : 1);
        gl.BindVertexArray(gpu.VertexArray);
        gl.DrawElements(PrimitiveType.Triangles, gpu.IndexCount, DrawElementsType.UnsignedInt, null);
        calls++;
        drawn++;
        triangles += (int)gpu.IndexCount / 3;
    }

    /// <summary>A few of the textures queued ahead of need, those the card lacks, even in a frame left undrawn.</summary>
    private void SendAhead(DrawList list)
    {
        for (var sent = 0; sent < AheadPerFrame && list.Ahead.TryDequeue(out var texture);)
        {
            if (textures.Holds(texture)) continue;
            textures.Get(texture, frame);
            sent++;
        }
    }

    /// <summary>
    /// Sends up every texture and mesh of the frame that the card lacks, before the first draw. An upload that builds
    /// smaller copies draws them, and a software renderer must first finish every draw queued before it: between
    /// draws an upload waits for all the frame's drawing so far, at the start it costs only itself.
    /// </summary>
    private void SendUp(DrawList list)
    {
        var meshDraws = list.Meshes;
        for (var i = 0; i < meshDraws.Count; i++) SendUp(meshDraws[i]);
        var overlay = list.Overlay;
        for (var i = 0; i < overlay.Count; i++) SendUp(overlay[i]);
        batcher.Plan(list.Quads);
        var batches = batcher.Batches;
        for (var b = 0; b < batches.Count; b++) textures.Get(batches[b].Texture, frame);
        if (list.WorldCanvases.Count == 0) return;
        canvasBatcher.Plan(list);
        var inWorld = canvasBatcher.Batches;
        for (var b = 0; b < inWorld.Count; b++) textures.Get(inWorld[b].Texture, frame);
    }

    private void SendUp(in MeshDraw d)
    {
        if (d.Mesh.TriangleCount == 0) return;
        meshes.Get(d.Mesh, frame);
        textures.Get(d.Material.Texture ?? Texture.White, frame);
    }

    private void DrawQuads(DrawList list, int width, int height)
    {
        var quads = list.Quads;
        if (quads.Count == 0) return;

        if (quadVertices.Length < quads.Count * 4) quadVertices = new QuadVertex[quads.Count * 8];
        var order = batcher.Order;
        for (var i = 0; i < order.Length; i++) WriteQuad(quadVertices, i * 4, quads[order[i]]);
        gl.BindVertexArray(quadArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, quadVertexBuffer);
        gl.BufferData<QuadVertex>(BufferTargetARB.ArrayBuffer, quadVertices.AsSpan(0, quads.Count * 4),
            BufferUsageARB.StreamDraw);
        EnsureQuadIndices(quads.Count);

        quadProgram.Use();
        // Screen pixels, origin bottom left, to clip space.
        SetMatrix(quadTransform, new Matrix4x4(2f / width, 0, 0, 0, 0, 2f / height, 0, 0, 0, 0, 1, 0, -1, -1, 0, 1));
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.ActiveTexture(TextureUnit.Texture0);
        var batches = batcher.Batches;
        for (var b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            if (batch.Clip is { } clip)
            {
                gl.Enable(EnableCap.ScissorTest);
                var x0 = (int)MathF.Floor(clip.X);
                var y0 = (int)MathF.Floor(clip.Y);
                var x1 = (int)MathF.Ceiling(clip.X + clip.Width);
                var y1 = (int)MathF.Ceiling(clip.Y + clip.Height);
                gl.Scissor(x0, y0, (uint)Math.Max(0, x1 - x0), (uint)Math.Max(0, y1 - y0));
            }
            else gl.Disable(EnableCap.ScissorTest);
            gl.BindTexture(TextureTarget.Texture2D, textures.Get(batch.Texture, frame));
            gl.DrawElements(PrimitiveType.Triangles, (uint)batch.Count * 6, DrawElementsType.UnsignedInt,
                (void*)(batch.First * 6 * sizeof(uint)));
            calls++;
            triangles += batch.Count * 2;
        }
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Blend);
    }

    /// <summary>The quad index buffer is the same pattern for every quad, written once for the most quads seen.</summary>
    private void EnsureQuadIndices(int quads)
    {
        if (quads <= quadIndexCapacity) return;
        quadIndexCapacity = Math.Max(quads, quadIndexCapacity * 2);
        var indices = Mesh.QuadIndices(quadIndexCapacity);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, quadIndexBuffer);
        gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }

    private static void WriteQuad(QuadVertex[] into, int v, in QuadDraw q)
    {
        var color = Premultiplied(q.Color);
        into[v] = new QuadVertex(q.P0, q.UvMin, color);
        into[v + 1] = new QuadVertex(q.P1, new Vector2(q.UvMax.X, q.UvMin.Y), color);
        into[v + 2] = new QuadVertex(q.P2, q.UvMax, color);
        into[v + 3] = new QuadVertex(q.P3, new Vector2(q.UvMin.X, q.UvMax.Y), color);
    }

    private static uint Premultiplied(Color c)
    {
        var a = Math.Clamp(c.A, 0, 1);
        return new Color(Math.Clamp(c.R, 0, 1) * a, Math.Clamp(c.G, 0, 1) * a, Math.Clamp(c.B, 0, 1) * a, a).Pack();
    }

    /// <summary>The world box of a mesh: its own box turned and moved by the world matrix.</summary>
    private static void WorldBounds(in MeshDraw d, out Vector3 min, out Vector3 max)
    {
        var m = d.World;
        var center = Vector3.Transform((d.Mesh.BoundsMin + d.Mesh.BoundsMax) / 2, m);
        var e = (d.Mesh.BoundsMax - d.Mesh.BoundsMin) / 2;
        var extent = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        min = center - extent;
        max = center + extent;
    }

    /// <summary>The six planes of the engine's view (depth in [0, 1]), normals pointing inwards.</summary>
    private void FrustumPlanes(in Matrix4x4 m)
    {
        frustum[0] = Plane.Normalize(new Plane(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41));
        frustum[1] = Plane.Normalize(new Plane(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41));
        frustum[2] = Plane.Normalize(new Plane(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42));
        frustum[3] = Plane.Normalize(new Plane(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42));
        frustum[4] = Plane.Normalize(new Plane(m.M13, m.M23, m.M33, m.M43));
        frustum[5] = Plane.Normalize(new Plane(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43));
    }

    private bool InFrustum(Vector3 min, Vector3 max)
    {
        foreach (var p in frustum)
        {
            var far = new Vector3(p.Normal.X >= 0 ? max.X : min.X, p.Normal.Y >= 0 ? max.Y : min.Y,
                p.Normal.Z >= 0 ? max.Z : min.Z);
            if (Vector3.Dot(p.Normal, far) + p.D < 0) return false;
        }
        return true;
    }

    private void SetMatrix(int location, Matrix4x4 m) => gl.UniformMatrix4(location, 1, false, (float*)&m);
}
