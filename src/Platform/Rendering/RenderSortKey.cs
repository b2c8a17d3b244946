namespace LogicLands.Platform.Rendering;

/// <summary>
/// Orders a camera's items far to near as one 64-bit number, so the list sorts as plain integers
/// (several times quicker than comparing pairs): the depth, turned so that larger depths come
/// first, in the high half; the submission order in the low half, which keeps items at equal
/// depths in the order they were submitted although the array sort is not stable.
/// </summary>
internal static class RenderSortKey
{
    public static ulong Of(float depth, int order) => ((ulong)FarFirst(depth) << 32) | (uint)order;

    public static int OrderOf(ulong key) => (int)(uint)key;

    // IEEE floats compare like sign-magnitude integers: flipping the sign bit of positives and
    // every bit of negatives gives an unsigned number that grows with the value; inverting that
    // puts larger depths first. NaN depths sort as farther than everything.
    private static uint FarFirst(float depth)
    {
        if (float.IsNaN(depth))
            return 0u;
        if (depth == 0f)
            depth = 0f; // minus zero is the same depth as zero
        uint bits = BitConverter.SingleToUInt32Bits(depth);
        uint ascending = (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
        return ~ascending;
    }
}
