using Microsoft.Xna.Framework.Graphics;

namespace TeaGarden.Desktop;

/// <summary>Gathers quads that share a texture and a scissor rectangle into one draw call. Positions are in the target's pixels.</summary>
sealed class QuadBatch(GraphicsDevice device) : IDisposable
{
    const int Capacity = 2048;

    static readonly int[] Corners = [0, 1, 2, 2, 1, 3];

    readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[Capacity * 4];
    readonly short[] indices = [.. Enumerable.Range(0, Capacity * 6).Select(i => (short)(i / 6 * 4 + Corners[i % 6]))];
    readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly SpriteEffect effect = new(device);
    Texture2D? texture;
    Xna.Rectangle scissor;
    int count;

    public void Begin()
    {
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = scissored;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        effect.CurrentTechnique.Passes[0].Apply();
    }

    public void Add(Texture2D source, Rect texels, in Matrix3x2 place, Color tint, Rect clip)
    {
        var wanted = ToPixels(clip);
        var bounds = ToPixels(Rect.Unit.Transform(place));
        var scissorServes = wanted == scissor || (wanted.Contains(bounds) && scissor.Contains(bounds));
        if (source != texture || !scissorServes || count == Capacity)
        {
            Flush();
            (texture, scissor) = (source, wanted);
        }
        var alpha = Math.Clamp(tint.A, 0, 1);
        var color = new Xna.Color(tint.R * alpha, tint.G * alpha, tint.B * alpha, alpha);
        var textureSize = new Vector2(source.Width, source.Height);
        for (var i = 0; i < 4; i++)
        {
            var corner = new Vector2(i % 2, i / 2);
            var position = Vector2.Transform(corner, place);
            var uv = (texels.Min + corner * texels.Size) / textureSize;
            vertices[count * 4 + i] = new(new Xna.Vector3(position.X, position.Y, 0), color, new Xna.Vector2(uv.X, uv.Y));
        }
        count++;
    }

    public void Flush()
    {
        if (count == 0)
            return;
        device.ScissorRectangle = scissor;
        device.Textures[0] = texture;
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, count * 4, indices, 0, count * 2);
        count = 0;
    }

    public void Dispose()
    {
        effect.Dispose();
        scissored.Dispose();
    }

    static Xna.Rectangle ToPixels(Rect rect)
    {
        var pixels = PixelGrid.Snap(rect);
        return new Xna.Rectangle((int)pixels.X, (int)pixels.Y, (int)pixels.Width, (int)pixels.Height);
    }
}
