namespace Wakeline.Game.Core;

/// <summary>Shows exactly one panel of its scene by page ID; starts on page 0.</summary>
public abstract class SubPageSwitcher : Component
{
    public int currentPage;
    public int previousPage;

    protected abstract IReadOnlyList<PageEntry> Entries { get; }

    public void RequestToEnableObject(int currentID)
    {
        previousPage = currentPage;
        currentPage = currentID;
        foreach (var entry in Entries)
            entry._object?.SetActive(entry.ID == currentID);
    }

    protected override void Start()
    {
        RequestToEnableObject(0);
        AfterFirstPage();
    }

    /// <summary>What a switcher does once its first page shows (the menu ones check the music).</summary>
    protected virtual void AfterFirstPage() { }
}
