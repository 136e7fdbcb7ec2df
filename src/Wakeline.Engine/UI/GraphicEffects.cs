namespace Wakeline.Engine.UI;

/// <summary>The shadow and outline effects on a graphic's object, for drawing (fills a caller's list, no allocation).</summary>
public static class GraphicEffects
{
    public static void Collect(Graphic graphic, List<Shadow> into)
    {
        into.Clear();
        var comps = graphic.gameObject.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Shadow { enabled: true } fx && !fx.IsDestroyed)
                into.Add(fx);
    }
}
