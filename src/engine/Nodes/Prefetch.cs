using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics.X86;

namespace Tessik.Engine.Nodes;

/// <summary>
/// Asks the processor to fetch an object's first two cache lines ahead of its use, so that a walk over
/// thousands of objects spread through the heap (after a frame's drawing has pushed them out of the
/// caches) does not wait on each in turn. Only a hint: nothing read or written changes by it.
/// </summary>
internal static class Prefetch
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Object(object? target)
    {
        if (!Sse.IsSupported || target is null)
            return;
        // The reference is the object's address; should the collector move the object meanwhile, the
        // processor fetches lines nobody reads, which is harmless.
        var address = (byte*)Unsafe.As<object, nint>(ref target);
        Sse.Prefetch0(address);
        Sse.Prefetch0(address + 64);
    }

    /// <summary>
    /// A node's first three cache lines: its transform, version marks and world matrix lie past the first two,
    /// and reading the matrix touches them all.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Node(Node? node)
    {
        if (!Sse.IsSupported || node is null)
            return;
        var address = (byte*)Unsafe.As<Node, nint>(ref node);
        Sse.Prefetch0(address);
        Sse.Prefetch0(address + 64);
        Sse.Prefetch0(address + 128);
    }

    /// <summary>The first cache line of a list's items.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Items<T>(List<T> list)
    {
        if (!Sse.IsSupported)
            return;
        Sse.Prefetch0(Unsafe.AsPointer(ref MemoryMarshal.GetReference(CollectionsMarshal.AsSpan(list))));
    }
}
