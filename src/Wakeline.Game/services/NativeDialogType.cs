namespace Wakeline.Game.Services;

/// <summary>Which alert dialog the native side last opened; its answer is read by this.</summary>
public enum NativeDialogType
{
    EXITPAGE = 0,
    PROMOPAGE = 1,
    SHAREPOPUP = 2,
    RATEPOPUP = 3,
    UPDATEPOPUP = 4,
    WATCHVIDEO = 5,
    NONE = 6,
}
