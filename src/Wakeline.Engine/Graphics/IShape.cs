namespace Wakeline.Engine.Graphics;

/// <summary>A shape by its signed distance in pixels: negative inside, zero on the edge.</summary>
internal interface IShape
{
    /// <summary>Left, top, right, bottom of the area where the distance can be below zero.</summary>
    Vector4 Bounds { get; }

    float Distance(Vector2 p);
}
