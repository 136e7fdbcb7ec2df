namespace Wakeline.Engine.Graphics;

/// <summary>
/// Sprites painted in code on first use and shared after, looked up by name: the engine's base
/// shapes are one set, a game's own icons another. Safe to read from any thread.
/// </summary>
public sealed class SpriteSet(Func<string, Sprite> paint)
{
    readonly Dictionary<string, Sprite> _made = new();

    /// <summary>The sprite of that name, painted the first time it is asked for.</summary>
    public Sprite Get(string name)
    {
        lock (_made)
        {
            if (_made.TryGetValue(name, out var s))
                return s;
            s = paint(name);
            _made[name] = s;
            return s;
        }
    }
}
