using System.Runtime.InteropServices;

namespace Kestrelby.Engine.Tests.Platform;

public sealed class NativeHeapTests
{
    // The C library keeps each block's size just before it, and marks there a block that it mapped apart.
    private const int SizeBefore = 8;
    private const long MappedApart = 2;

    [Fact]
    public void ABlockOfPixelsIsMappedApartEvenAfterALargerOneWasFreed()
    {
        if (!OperatingSystem.IsLinux())
            return;
        NativeHeap.MapLargeBlocksApart();

        // Freeing a block mapped apart is what would have raised the threshold to its size.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(8 << 20));
        var blocks = new[] { 256 << 10, 1 << 20, 4 << 20 }.Select(Marshal.AllocHGlobal).ToList();
        try
        {
            Assert.All(blocks, block => Assert.Equal(MappedApart, Marshal.ReadInt64(block - SizeBefore) & MappedApart));
        }
        finally
        {
            blocks.ForEach(Marshal.FreeHGlobal);
        }
    }
}
