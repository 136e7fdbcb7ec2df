/*
 * Checks that BlockList, which stores items in blocks, behaves as one continuous list when filled,
 * indexed, copied out and cleared.
 */
namespace Wakeline.Tests.Engine.Rendering;

public sealed class BlockListTests
{
    // Counts on both sides of the block edges, where an off-by-one would drop or repeat items.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2047)]
    [InlineData(2048)]
    [InlineData(2049)]
    [InlineData(6145)]
    public void Keeps_every_item_in_order_across_blocks(int count)
    {
        var list = new BlockList<int>();
        // Multiples of 7 differ from their index beyond zero, so returning a position instead of
        // an item is caught.
        for (int i = 0; i < count; i++)
            list.Add(i * 7);
        Assert.Equal(count, list.Count);
        Assert.Equal(Enumerable.Range(0, count).Select(i => i * 7), list.ToArray());
        if (count > 0)
            Assert.Equal((count - 1) * 7, list[count - 1]);
        Assert.Throws<ArgumentOutOfRangeException>(() => list[count]);
        Assert.Throws<ArgumentOutOfRangeException>(() => list[-1]);
    }

    [Fact]
    public void Cleared_list_starts_again_from_nothing()
    {
        var list = new BlockList<int>();
        for (int i = 0; i < 3000; i++)
            list.Add(1);
        list.Clear();
        list.Add(5);
        Assert.Equal([5], list.ToArray());
        // Index 1 held an item before Clear, so the bounds check must follow the current count,
        // not the slots used earlier.
        Assert.Throws<ArgumentOutOfRangeException>(() => list[1]);
    }
}
