namespace Wakeline.Platform.Overlay;

/// <summary>A device screen that the back key closes while it shows, before the game hears the key.</summary>
public interface IBackKeyLayer
{
    bool IsShowing { get; }

    /// <summary>Close as the back key closes it on a phone.</summary>
    void Back();
}
