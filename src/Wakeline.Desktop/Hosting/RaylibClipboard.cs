using Raylib_cs;

namespace Wakeline.Desktop.Hosting;

/// <summary>The desktop's own clipboard, through the window's connection to the display.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public string GetText() => Raylib.GetClipboardText_() ?? "";

    public void SetText(string text) => Raylib.SetClipboardText(text ?? "");
}
