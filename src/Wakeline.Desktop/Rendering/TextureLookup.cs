using EngineTexture = Wakeline.Engine.Graphics.Texture2D;

namespace Wakeline.Desktop.Rendering;

/// <summary>
/// Finds the GPU copy of an engine texture. The scene shares the UI's texture cache, so a
/// picture used by both is uploaded once; until one is attached, textures draw as plain white.
/// </summary>
internal sealed class TextureLookup
{
    Func<EngineTexture, Raylib_cs.Texture2D>? _resolve;

    public void Attach(Func<EngineTexture, Raylib_cs.Texture2D> resolve) => _resolve = resolve;

    public Raylib_cs.Texture2D Get(EngineTexture texture) => _resolve is null ? default : _resolve(texture);
}
