using System.Text;
using Raylib_cs;

namespace Wakeline.Desktop.UiDraw;

/// <summary>The interface's shaders: a fragment stage of ours on Raylib's own vertex stage.</summary>
internal static class FragmentShader
{
    /// <summary>Compile <paramref name="fragment"/>; when the driver rejects it, log <paramref name="failure"/> (Raylib's default shader draws instead).</summary>
    public static unsafe Shader Load(string fragment, string failure)
    {
        var bytes = Encoding.UTF8.GetBytes(fragment + "\0");
        Shader shader;
        fixed (byte* fs = bytes)
            shader = Raylib.LoadShaderFromMemory(null, (sbyte*)fs);
        if (!Raylib.IsShaderValid(shader))
            Log.Error(failure);
        return shader;
    }
}
