/*
 * Checks the two questions GlDisplay answers about OpenGL: whether a renderer's name means drawing
 * on the processor, and whether a device folder holds a graphics device. The second runs on a
 * temporary folder filled with made-up nodes, so the result doesn't depend on the machine.
 */
namespace Kivora.Desktop.Tests;

public class SoftwareRendererTests
{
    /// <summary>
    /// The radeonsi row names LLVM as llvmpipe does, yet is a graphics card, so that word alone
    /// must not decide.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.7, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce GTX 1650/PCIe/SSE2", false)]
    [InlineData("AMD Radeon Graphics (radeonsi, renoir, LLVM 15.0.7, DRM 3.54)", false)]
    public void OnlyADriverThatDrawsOnTheProcessorIsLeftForRasterDrawing(string renderer, bool isSoftware) =>
        Assert.Equal(isSoftware, GlDisplay.IsSoftware(renderer));

    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "dri/" }, false)]
    [InlineData(new[] { "dri/renderD128", "dri/card0" }, true)]
    [InlineData(new[] { "nvidia0", "nvidiactl" }, true)]
    [InlineData(new[] { "null", "tty0" }, false)]
    public void OpenGLIsOnlyAskedWhereThereIsAGraphicsDevice(string[] nodes, bool hasOne)
    {
        var devices = Directory.CreateTempSubdirectory("devices-");
        try
        {
            foreach (var node in nodes)
            {
                var path = Path.Combine(devices.FullName, node);
                // For "dri/" this creates the dri folder itself, which then stays empty and must
                // not count as a device.
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                if (!node.EndsWith('/'))
                    File.WriteAllText(path, "");
            }
            Assert.Equal(hasOne, GlDisplay.HasGraphicsDevice(devices.FullName));
        }
        finally
        {
            devices.Delete(recursive: true);
        }
    }
}
