/*
 * Sets heap and driver limits before the command line starts the game.
 */
using Kivora.Desktop;

NativeHeap.SetUp();
GraphicsThreads.SetUp();

return CommandLine.Run(
    args,
    options =>
    {
        using var host = new DesktopHost(options);
        host.Run();
    }
);
