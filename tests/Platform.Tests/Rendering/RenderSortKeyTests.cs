using LogicLands.Platform.Rendering;

namespace LogicLands.Platform.Tests.Rendering;

public class RenderSortKeyTests
{
    [Fact]
    public void Keys_sort_as_integers_far_to_near_with_ties_in_submission_order()
    {
        float[] depths = [2f, -1f, 1e30f, -0f, 2f, -1e30f, 0.5f, 0f, float.Epsilon, -float.Epsilon];
        var keys = depths.Select(RenderSortKey.Of).ToArray();

        Array.Sort(keys);

        var order = keys.Select(RenderSortKey.OrderOf).ToArray();
        // Minus zero and zero are the same depth, so they keep their submission order too.
        Assert.Equal([2, 0, 4, 6, 8, 3, 7, 9, 1, 5], order);
    }
}
