namespace Velquor.Modules.Common;

/// <summary>Grows the heap in one step, ahead of the many small allocations of start-up.</summary>
public static class NativeHeapControl
{
    // The collector has no call for this. A block that is dropped at once, and never touched, leaves its room behind. It
    // goes to the pinned heap, which only a full collection sweeps, so that it does not set one off during start-up.
    public static void ReserveMemory(int bytes) => GC.KeepAlive(GC.AllocateUninitializedArray<byte>(Math.Max(bytes, 0), pinned: true));
}
