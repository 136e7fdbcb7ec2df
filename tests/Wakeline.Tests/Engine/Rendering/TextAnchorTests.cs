/*
 * Maps a text anchor to a point of its box in units of half its size: x runs from -1 at the left
 * to 1 at the right, y from -1 at the bottom to 1 at the top.
 */
using Wakeline.Desktop.Rendering;

namespace Wakeline.Tests.Engine.Rendering;

public class TextAnchorTests
{
    [Theory]
    [InlineData(TextMeshAnchor.UpperLeft, -1f, 1f)]
    [InlineData(TextMeshAnchor.UpperCenter, 0f, 1f)]
    [InlineData(TextMeshAnchor.MiddleRight, 1f, 0f)]
    [InlineData(TextMeshAnchor.MiddleCenter, 0f, 0f)]
    [InlineData(TextMeshAnchor.LowerLeft, -1f, -1f)]
    [InlineData(TextMeshAnchor.LowerRight, 1f, -1f)]
    public void The_anchor_names_a_point_of_the_text_box(TextMeshAnchor anchor, float x, float y) =>
        Assert.Equal((x, y), SpritePass.AnchorOffset(anchor));
}
