using System.Runtime.InteropServices;

namespace Brindle.MapGen;

/// <summary>Fills a texture with opaque black.</summary>
public sealed class JobClearTextureColor(Texture texture) : IJob
{
    public void Execute() => MemoryMarshal.Cast<byte, uint>(texture.Texels.AsSpan()).Fill(Texture.Pack(Color.Black));
}
