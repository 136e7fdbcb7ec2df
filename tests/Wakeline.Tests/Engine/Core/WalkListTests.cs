/*
 * Exercises WalkList by changing it in the middle of a walk and checking what survives. The list
 * takes a test for dead entries and a callback for dropped ones, which the test records by name.
 * Changes made between BeginWalk and EndWalk must not shift the slots still to be visited.
 */
namespace Wakeline.Tests.Engine.Core;

public class WalkListTests
{
    sealed class Item(string name)
    {
        public string Name = name;
        public bool Dead;
    }

    [Fact]
    public void What_a_walk_ends_adds_or_removes_is_settled_after_it_in_order_and_each_entry_is_let_go_once()
    {
        var dropped = new List<string>();
        var list = new WalkList<Item>(static i => i.Dead, i => dropped.Add(i.Name));
        var a = new Item("a");
        var b = new Item("b");
        var c = new Item("c");
        var d = new Item("d");
        list.Add(a);
        list.Add(b);
        list.Add(c);
        list.Add(d);

        var walked = new List<string>();
        // The bound is taken once, so "late", added as a fifth entry, is not visited.
        int n = list.BeginWalk();
        for (int i = 0; i < n; i++)
        {
            // Rejects both an emptied slot, which reads as null, and a dead item.
            if (list[i] is not { Dead: false } item)
                continue;
            walked.Add(item.Name);
            if (item == a)
            {
                b.Dead = true;
                list.NoteDeath();
                list.Remove(c);
                list.Add(new Item("late"));
            }
        }
        // Four original slots plus "late": nothing is compacted until EndWalk.
        Assert.Equal(5, list.Count);
        list.EndWalk();

        Assert.Equal(["a", "d"], walked);
        Assert.Equal(["a", "d", "late"], Names(list));
        Assert.Equal(["c", "b"], dropped);
        list.Remove(a);
        Assert.Equal(["d", "late"], Names(list));
        Assert.Equal(["c", "b", "a"], dropped);
    }

    static List<string> Names(WalkList<Item> list)
    {
        var names = new List<string>();
        for (int i = 0; i < list.Count; i++)
            names.Add(list[i]!.Name);
        return names;
    }
}
