using Kivora.Desktop;

NativeHeap.ShareArenas();

return CommandLine.Run(
    args,
    options =>
    {
        using var host = new DesktopHost(options);
        host.Run();
    }
);
