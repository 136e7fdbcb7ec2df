namespace Wakeline.Platform.Store;

/// <summary>What an app's button on the store offers: to install it, to update it to the store's version, or to open it.</summary>
public enum StoreAppAction
{
    Install,
    Update,
    Open,
}
