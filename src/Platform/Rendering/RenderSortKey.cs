namespace LogicLands.Platform.Rendering;

/// <summary>
/// Orders a camera's items far to near; equal distances keep submission order, so the sort is
/// stable although the array sort is not. Comparable on itself so sorting needs no comparer object.
/// </summary>
internal readonly record struct RenderSortKey(float Depth, int Order) : IComparable<RenderSortKey>
{
    public int CompareTo(RenderSortKey other)
    {
        int byDepth = other.Depth.CompareTo(Depth);
        return byDepth != 0 ? byDepth : Order.CompareTo(other.Order);
    }
}
