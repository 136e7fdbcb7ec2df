namespace Wakeline.Engine.UI;

/// <summary>One entry of a drop-down list: its text and an optional picture.</summary>
public sealed class DropdownOption
{
    public string text { get; set; }
    public Sprite? image { get; set; }

    public DropdownOption(string text = "", Sprite? image = null)
    {
        this.text = text;
        this.image = image;
    }
}
