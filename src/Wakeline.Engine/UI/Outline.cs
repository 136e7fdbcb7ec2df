namespace Wakeline.Engine.UI;

/// <summary>Four offset copies around the graphic: an outline of width <see cref="Shadow.effectDistance"/>.</summary>
public sealed class Outline : Shadow
{
    public override int CopyCount => 4;

    public override Vector2 CopyOffset(int index)
    {
        var d = effectDistance;
        return index switch
        {
            0 => new Vector2(d.X, d.Y),
            1 => new Vector2(d.X, -d.Y),
            2 => new Vector2(-d.X, d.Y),
            _ => new Vector2(-d.X, -d.Y),
        };
    }
}
