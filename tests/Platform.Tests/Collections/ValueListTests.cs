/*
 * Checks ValueList, a growable list whose indexer and enumerator hand out references to its slots,
 * so that struct items can be changed without copying them back. The tests cover growth, bounds,
 * removal and the clearing of dropped slots.
 */
using LogicLands.Platform.Collections;

namespace LogicLands.Platform.Tests.Collections;

public class ValueListTests
{
    [Fact]
    public void Adding_past_the_capacity_keeps_every_item_in_order()
    {
        var list = new ValueList<int>(capacity: 2);
        // 37 items from a capacity of 2 force the storage to grow several times, and each growth
        // must carry the earlier items over.
        for (int i = 0; i < 37; i++)
            list.Add(i);

        Assert.Equal(37, list.Count);
        Assert.Equal(Enumerable.Range(0, 37), list);
        int expected = 0;
        foreach (ref var item in list)
            Assert.Equal(expected++, item);
    }

    [Fact]
    public void Items_change_in_place_through_the_indexer_and_the_enumerator()
    {
        var list = new ValueList<(int A, int B)>();
        list.Add((1, 1));
        list.Add((2, 2));

        // Writes through the returned reference; on a returned copy the change would be lost.
        list[0].B = 10;
        foreach (ref var item in list)
            item.A *= 100;

        Assert.Equal([(100, 10), (200, 2)], list);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(4)] // inside the array, past the count
    public void The_indexer_refuses_positions_outside_the_count(int index)
    {
        // With capacity 8 and three items, index 4 lies inside the storage, so the list must check
        // against Count and not rely on the array's own bounds check.
        var list = new ValueList<int>(capacity: 8);
        list.Add(1);
        list.Add(2);
        list.Add(3);

        Assert.Throws<ArgumentOutOfRangeException>(() => list[index]);
    }

    [Fact]
    public void Clear_and_a_smaller_count_let_go_of_references_and_a_larger_count_grows()
    {
        var list = new ValueList<object?>(capacity: 2);
        var weak = AddUnreachable(list);
        list.Add("kept");
        list.SetCount(0);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(weak.IsAlive, "A cleared slot kept its object alive.");

        // Grows past the capacity of 2; the slots gained must read as null and not bring "kept"
        // back.
        list.SetCount(5);
        Assert.Equal(5, list.Count);
        Assert.All(list, Assert.Null);
    }

    [Fact]
    public void RemoveAll_keeps_the_rest_in_order_and_AddRange_appends_another_list()
    {
        var list = new ValueList<int>();
        for (int i = 0; i < 10; i++)
            list.Add(i);
        list.RemoveAll(i => i % 3 == 0);
        var other = new ValueList<int>(capacity: 1);
        other.AddRange(list);
        other.AddRange(list);

        Assert.Equal([1, 2, 4, 5, 7, 8], list);
        Assert.Equal([1, 2, 4, 5, 7, 8, 1, 2, 4, 5, 7, 8], other);
    }

    /// <summary>
    /// Creates the object in a separate method so that the test itself holds no local reference to
    /// it.
    /// </summary>
    private static WeakReference AddUnreachable(ValueList<object?> list)
    {
        var item = new object();
        list.Add(item);
        return new WeakReference(item);
    }
}
