namespace Wakeline.Engine.Core;

/// <summary>A clipboard kept in memory: headless runs and tests read back what was copied.</summary>
public sealed class MemoryClipboard : IClipboard
{
    string _text = "";

    public string GetText() => _text;

    public void SetText(string text) => _text = text ?? "";
}
