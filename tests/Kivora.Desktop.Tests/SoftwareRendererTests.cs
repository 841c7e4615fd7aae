namespace Kivora.Desktop.Tests;

public class SoftwareRendererTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.7, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce GTX 1650/PCIe/SSE2", false)]
    [InlineData("AMD Radeon Graphics (radeonsi, renoir, LLVM 15.0.7, DRM 3.54)", false)]
    public void OnlyADriverThatDrawsOnTheProcessorIsLeftForRasterDrawing(string renderer, bool isSoftware) =>
        Assert.Equal(isSoftware, GlDisplay.IsSoftware(renderer));
}
