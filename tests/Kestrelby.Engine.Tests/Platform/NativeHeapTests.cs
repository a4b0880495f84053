using System.Runtime.InteropServices;

namespace Kestrelby.Engine.Tests.Platform;

public sealed class NativeHeapTests
{
    // The C library keeps each block's size just before it, and marks there a block that it mapped apart.
    private const int SizeBefore = 8;
    private const long MappedApart = 2;

    // Freeing a block mapped apart raises the library's own threshold to that block's size, up to this.
    private const int LargestThreshold = 32 << 20;

    [Fact]
    public void ABlockOfPixelsIsMappedApartEvenAfterALargerOneWasFreed()
    {
        if (!OperatingSystem.IsLinux())
            return;
        NativeHeap.MapLargeBlocksApart();
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(LargestThreshold));

        // A block is mapped only when the heap has no free room that holds it, and other tests fill and free the same
        // heap meanwhile: each block here is larger than all the room the heap holds free.
        var free = checked((int)FreeInHeaps());
        var blocks = new[] { 1 << 20, 2 << 20, 4 << 20 }.Select(more => free + more).ToList();
        Assert.True(blocks[^1] < LargestThreshold, $"The heaps hold {free} bytes free, too many for the test to tell.");
        var placed = blocks.Select(Marshal.AllocHGlobal).ToList();
        try
        {
            Assert.All(placed, block => Assert.Equal(MappedApart, Marshal.ReadInt64(block - SizeBefore) & MappedApart));
        }
        finally
        {
            placed.ForEach(Marshal.FreeHGlobal);
        }
    }

    private static ulong FreeInHeaps() => HeapInfo().FreeBytes;

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern Info HeapInfo();

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Info
    {
        private readonly nuint arena, ordinaryBlocks, smallBlocks, mappedBlocks, mappedBytes, maxUsed, freeSmall, used;
        private readonly nuint free, keepCost;

        public ulong FreeBytes => free;
    }
}
