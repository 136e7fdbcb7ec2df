namespace Wakeline.Engine.Graphics;

/// <summary>Something whose opacity can be faded: UI graphics, canvas groups, sprites.</summary>
public interface IHasAlpha
{
    float alpha { get; set; }
}
