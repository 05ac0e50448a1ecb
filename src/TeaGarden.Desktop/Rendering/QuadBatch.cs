using Microsoft.Xna.Framework.Graphics;

namespace TeaGarden.Desktop;

/// <summary>
/// Gathers a frame's quads and draws them in as few calls as the picture allows, each call of one texture and one scissor
/// rectangle. Positions are in the target's pixels.
/// </summary>
sealed class QuadBatch(GraphicsDevice device) : IDisposable
{
    // Indices are 16 bits wide, so a call takes at most this many quads.
    const int MaxQuadsACall = 2048;

    static readonly int[] Corners = [0, 1, 2, 2, 1, 3];

    readonly short[] indices = [.. Enumerable.Range(0, MaxQuadsACall * 6).Select(i => (short)(i / 6 * 4 + Corners[i % 6]))];
    readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly SpriteEffect effect = new(device);
    readonly BatchPlan<Texture2D> plan = new();
    VertexPositionColorTexture[] added = new VertexPositionColorTexture[MaxQuadsACall * 4];
    VertexPositionColorTexture[] sorted = new VertexPositionColorTexture[MaxQuadsACall * 4];
    int[] callStarts = new int[64];

    /// <summary>How many draw calls the last frame took.</summary>
    public int LastCallCount { get; private set; }

    public void Begin()
    {
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = scissored;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        effect.CurrentTechnique.Passes[0].Apply();
        plan.Clear();
    }

    public void Add(Texture2D source, Rect texels, in Matrix3x2 place, Color tint, Rect clip)
    {
        var scissor = ToPixels(clip);
        var bounds = Rect.Unit.Transform(place);
        var quad = plan.QuadCount;
        plan.Add(source, scissor, ToPixels(bounds), Footprint(bounds, scissor));
        if (added.Length < (quad + 1) * 4)
            Array.Resize(ref added, added.Length * 2);
        var alpha = Math.Clamp(tint.A, 0, 1);
        var color = new Xna.Color(tint.R * alpha, tint.G * alpha, tint.B * alpha, alpha);
        var textureSize = new Vector2(source.Width, source.Height);
        for (var i = 0; i < 4; i++)
        {
            var corner = new Vector2(i % 2, i / 2);
            var position = Vector2.Transform(corner, place);
            var uv = (texels.Min + corner * texels.Size) / textureSize;
            added[quad * 4 + i] = new(new Xna.Vector3(position.X, position.Y, 0), color, new Xna.Vector2(uv.X, uv.Y));
        }
    }

    /// <summary>Draws all that was added since <see cref="Begin"/>.</summary>
    public void Flush()
    {
        SortByCall();
        LastCallCount = plan.CallCount;
        for (var call = 0; call < plan.CallCount; call++)
        {
            var scissor = plan.ScissorOf(call);
            device.ScissorRectangle = new Xna.Rectangle(scissor.X, scissor.Y, scissor.Width, scissor.Height);
            device.Textures[0] = plan.TextureOf(call);
            for (var first = 0; first < plan.SizeOf(call); first += MaxQuadsACall)
            {
                var count = Math.Min(MaxQuadsACall, plan.SizeOf(call) - first);
                var start = (callStarts[call] + first) * 4;
                device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, sorted, start, count * 4, indices, 0, count * 2);
            }
        }
        plan.Clear();
    }

    public void Dispose()
    {
        effect.Dispose();
        scissored.Dispose();
    }

    // Each call's quads side by side, in the order they were added.
    void SortByCall()
    {
        if (callStarts.Length < plan.CallCount + 1)
            Array.Resize(ref callStarts, Math.Max(callStarts.Length * 2, plan.CallCount + 1));
        if (sorted.Length < added.Length)
            Array.Resize(ref sorted, added.Length);
        var next = 0;
        for (var call = 0; call < plan.CallCount; call++)
            (callStarts[call], next) = (next, next + plan.SizeOf(call));
        callStarts[plan.CallCount] = next;
        for (var quad = 0; quad < plan.QuadCount; quad++)
        {
            var at = callStarts[plan.CallOf(quad)]++;
            Array.Copy(added, quad * 4, sorted, at * 4, 4);
        }
        for (var call = 0; call < plan.CallCount; call++)
            callStarts[call] -= plan.SizeOf(call);
    }

    static PixelRect ToPixels(Rect rect)
    {
        var pixels = PixelGrid.Snap(rect);
        return new PixelRect((int)pixels.X, (int)pixels.Y, (int)pixels.Width, (int)pixels.Height);
    }

    // Whole pixels around the quad: a pixel is drawn when its centre lies inside, so none outside can change.
    static PixelRect Footprint(Rect bounds, PixelRect scissor)
    {
        var (left, top) = (Math.Max((int)MathF.Floor(bounds.X), scissor.X), Math.Max((int)MathF.Floor(bounds.Y), scissor.Y));
        var right = Math.Min((int)MathF.Ceiling(bounds.Max.X), scissor.X + scissor.Width);
        var bottom = Math.Min((int)MathF.Ceiling(bounds.Max.Y), scissor.Y + scissor.Height);
        return new PixelRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
