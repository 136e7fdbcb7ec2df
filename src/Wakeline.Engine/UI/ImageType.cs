namespace Wakeline.Engine.UI;

/// <summary>How an image lays its sprite into the rectangle.</summary>
public enum ImageType
{
    /// <summary>Stretched over the whole rectangle.</summary>
    Simple,
    /// <summary>Nine patches: corners keep their size, edges and centre stretch.</summary>
    Sliced,
    /// <summary>Only a part is shown, by <see cref="Image.fillAmount"/> and <see cref="Image.fillMethod"/>.</summary>
    Filled,
}
