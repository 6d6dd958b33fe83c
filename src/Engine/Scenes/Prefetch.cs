using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Townwatch.Engine;

/// <summary>
/// Asks the processor to start loading an object that a walk will reach soon, so that its wait for memory overlaps the
/// work on the objects before it. It changes no result: a hint for a moved or stale address only costs a little time.
/// </summary>
public static class Prefetch
{
    /// <summary>How many members ahead of the current one a walk asks for.</summary>
    public const int Ahead = 8;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Object(object? value, int lines = 2)
    {
        if (!Sse.IsSupported || value is null) return;
        var address = (byte*)Unsafe.As<object, nint>(ref value);
        for (var line = 0; line < lines; line++) Sse.Prefetch0(address + line * 64);
    }
}
