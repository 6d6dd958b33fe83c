/*
 * Draws a frame in two stages. Draw first brings textures that have a Painting up to date in
 * render targets of their own, then clears the window and replays the list inside the letterbox.
 * Both stages go through Replay, which uploads the list's vertices and issues its batches. They
 * share one vertex buffer, overwritten by each upload, so one list must be finished before the
 * next begins.
 */
using Microsoft.Xna.Framework.Graphics;
using Texture = Townwatch.Engine.Texture;
using Xna = Microsoft.Xna.Framework;

namespace Townwatch.Desktop;

/// <summary>Replays draw lists on the graphics device: one upload of vertices, then one call for each batch.</summary>
internal sealed class GpuRenderer : IDisposable
{
    /// <summary>As many as 16-bit indices can reach.</summary>
    const int QuadsPerCall = 65536 / 4;

    /// <summary>Cameras' pictures are shown larger than their nominal size, and are drawn this much finer to stay sharp.</summary>
    const float PaintingDetail = 1.5f;

    readonly GraphicsDevice device;
    readonly SpriteEffect effect;
    readonly IndexBuffer indices;
    readonly DrawList backdrop = new();
    readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly SamplerState clamping = Sampler(TextureAddressMode.Clamp);
    readonly SamplerState wrapping = Sampler(TextureAddressMode.Wrap);
    /// <summary>
    /// Offsets must match the fields of Vertex: 8 bytes of position, 4 of colour, 8 of texture
    /// coordinates, 20 in all.
    /// </summary>
    readonly VertexDeclaration layout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    DynamicVertexBuffer? vertices;
    Vertex[] staging = [];

    public GpuRenderer(GraphicsDevice device)
    {
        this.device = device;
        effect = new SpriteEffect(device);
        int[] twoTriangles = [0, 1, 2, 0, 2, 3];
        var order = new ushort[QuadsPerCall * 6];
        // Each quad has four corners and six indices: quad 1 gets 4, 5, 6, 4, 6, 7. The last quad,
        // 16383, ends at index 65535, the largest a ushort holds.
        for (var i = 0; i < order.Length; i++) order[i] = (ushort)(i / 6 * 4 + twoTriangles[i % 6]);
        indices = new IndexBuffer(device, IndexElementSize.SixteenBits, order.Length, BufferUsage.WriteOnly);
        indices.SetData(order);
    }

    public void Draw(DrawList list, Letterbox area)
    {
        // Runs before the window is cleared, because switching render targets can discard what the
        // back buffer holds. The scale never falls below 1: in an area half the logical width, 1.5
        // * 0.5 = 0.75 becomes 1.
        foreach (var batch in list.Batches)
            if (batch.Texture.Painting != null) Repaint(batch.Texture, Math.Max(PaintingDetail * area.Width / Screen.Width, 1));

        var (width, height) = (device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        device.Viewport = new Viewport(0, 0, width, height);
        if (area.Width == width && area.Height == height)
        {
            Clear(list.Background);
        }
        else
        {
            // A clear cannot be kept out of the black bars.
            Clear(Color.Black);
            backdrop.Clear();
            backdrop.Quad(Texture.White, Screen.Bounds, default, list.Background.Pack(), Matrix3x2.Identity);
            Replay(backdrop, area);
        }
        Replay(list, area);
    }

    public void Dispose()
    {
        // The only texture that outlives every game, and so could be drawn in another window.
        Texture.White.Unload();
        foreach (var resource in new GraphicsResource?[] { vertices, indices, effect, layout, clipped, clamping, wrapping })
            resource?.Dispose();
    }

    // The bias picks the smallest copy that still has a texel for every pixel: sharp, and without shimmer.
    static SamplerState Sampler(TextureAddressMode edges) => new()
    {
        Filter = TextureFilter.LinearMipPoint,
        AddressU = edges,
        AddressV = edges,
        MaxMipLevel = GpuTextures.SmallerCopies,
        MipMapLevelOfDetailBias = -0.4f,
    };

    void Repaint(Texture texture, float scale)
    {
        var area = new Letterbox(0, 0, (int)(texture.Width * scale), (int)(texture.Height * scale));
        // A missing, disposed or differently sized target is made anew and painted; one that fits
        // is repainted only when the texture has dirty rows.
        if (texture.HostCopy is not RenderTarget2D { IsDisposed: false } target || target.Width != area.Width)
        {
            texture.Unload();
            texture.HostCopy = target = new RenderTarget2D(device, area.Width, area.Height, true, SurfaceFormat.Color, DepthFormat.None);
        }
        else if (texture.DirtyRows == default)
        {
            return;
        }
        device.SetRenderTarget(target);
        Clear(texture.Painting!.Background);
        Replay(texture.Painting, area);
        // Leaving the target also makes MonoGame fill its smaller copies, which the samplers read
        // when the picture is shrunk.
        device.SetRenderTarget(null);
        texture.MarkUploaded();
    }

    void Clear(Color color) => device.Clear(ClearOptions.Target, new Xna.Color(color.Pack()), 0, 0);

    void Replay(DrawList list, Letterbox area)
    {
        if (list.Vertices.IsEmpty) return;
        device.RasterizerState = clipped;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        Upload(list.Vertices);
        // Turns the upward y axis of the logical screen downward: y = 0 lands on the area's bottom
        // edge, y = Screen.Height on its top.
        effect.TransformMatrix = Xna.Matrix.CreateScale((float)area.Width / Screen.Width, (float)-area.Height / Screen.Height, 1)
            * Xna.Matrix.CreateTranslation(area.X, area.Y + area.Height, 0);
        effect.CurrentTechnique.Passes[0].Apply();
        foreach (var batch in list.Batches)
        {
            device.Textures[0] = GpuTextures.Current(device, batch.Texture);
            device.SamplerStates[0] = batch.Texture.Repeat ? wrapping : clamping;
            device.ScissorRectangle = Pixels(batch.Clip.Intersect(Screen.Bounds), area);
            // The base vertex moves on with each call, so 16-bit indices reach any quad: 40000
            // quads go out as 16384, 16384 and 7232.
            for (var done = 0; done < batch.QuadCount; done += QuadsPerCall)
            {
                var quads = Math.Min(batch.QuadCount - done, QuadsPerCall);
                device.DrawIndexedPrimitives(PrimitiveType.TriangleList, (batch.FirstQuad + done) * 4, 0, quads * 2);
            }
        }
    }

    void Upload(ReadOnlySpan<Vertex> source)
    {
        // Both buffers grow together to twice the need, so slowly growing lists seldom reallocate.
        if (vertices == null || staging.Length < source.Length)
        {
            vertices?.Dispose();
            staging = new Vertex[source.Length * 2];
            vertices = new DynamicVertexBuffer(device, layout, staging.Length, BufferUsage.WriteOnly);
        }
        source.CopyTo(staging);
        // Discard spares waiting for earlier draws that still read the buffer, as when the
        // backdrop precedes the list.
        vertices.SetData(staging, 0, source.Length, SetDataOptions.Discard);
        device.SetVertexBuffer(vertices);
        device.Indices = indices;
    }

    static Xna.Rectangle Pixels(Rect onScreen, Letterbox area)
    {
        // Rounding the edges rather than the size lets neighbouring clips meet without a gap.
        var topLeft = Vector2.Round(area.ToWindow(new Vector2(onScreen.X, onScreen.YMax)));
        var size = Vector2.Round(area.ToWindow(new Vector2(onScreen.XMax, onScreen.Y))) - topLeft;
        return new Xna.Rectangle((int)topLeft.X, (int)topLeft.Y, (int)size.X, (int)size.Y);
    }
}
