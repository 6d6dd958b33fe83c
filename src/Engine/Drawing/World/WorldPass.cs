/*
 * Collects the enabled renderers whose layer bits match, then draws them in ascending sort key,
 * reusing static buffers between calls.
 */
namespace Townwatch.Engine;

/// <summary>Draws the renderers of some layers from back to front.</summary>
internal static class WorldPass
{
    static long[] keys = [];
    static int[] slots = [];

    public static void Draw(DrawList list, in CameraView view, int layers)
    {
        var renderers = Renderer.All;
        var total = renderers.Compact();
        if (keys.Length < total) (keys, slots) = (new long[total * 2], new int[total * 2]);

        var count = 0;
        for (var slot = 0; slot < total; slot++)
        {
            var renderer = renderers[slot]!;
            // The left index is read before the increment, so key and slot share one position.
            if ((renderer.Layer & layers) != 0) (keys[count], slots[count++]) = (renderer.SortKey, slot);
        }
        // Slots move with their keys; entries past the count are stale.
        keys.AsSpan(0, count).Sort(slots.AsSpan(0, count));

        foreach (var slot in slots.AsSpan(0, count))
        {
            try
            {
                // An earlier draw may have disabled this renderer, leaving its slot empty.
                renderers[slot]?.Draw(list, view);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
