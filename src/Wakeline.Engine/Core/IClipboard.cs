namespace Wakeline.Engine.Core;

/// <summary>The system clipboard as the game sees it: the desktop host hands in the real one.</summary>
public interface IClipboard
{
    /// <summary>What the clipboard holds now; empty when it holds no text.</summary>
    string GetText();

    void SetText(string text);
}
