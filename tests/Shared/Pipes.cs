using System.Diagnostics;

namespace Kivora.Testing;

/// <summary>Named pipes, which a careless open waits on until something writes to them.</summary>
public static class Pipes
{
    public static void Make(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var made = Process.Start("mkfifo", [path]);
        made.WaitForExit();
        Assert.Equal(0, made.ExitCode);
    }

    /// <summary>
    /// Runs <paramref name="action"/> on this thread, and fails if it had to be freed from a wait on the pipe: after a
    /// while something writes to the pipe, which ends the wait.
    /// </summary>
    public static T Promptly<T>(string pipe, Func<T> action)
    {
        using var done = new CancellationTokenSource();
        var freed = Task.Run(async () =>
        {
            await Task.Delay(TimeSpan.FromSeconds(15), done.Token);
            await using var writer = new FileStream(pipe, FileMode.Open, FileAccess.Write);
            return true;
        });
        var result = action();
        done.Cancel();
        Assert.False(freed.ContinueWith(wait => wait.IsCompletedSuccessfully).Result, "it waited on the pipe");
        return result;
    }

    public static void Promptly(string pipe, Action action) =>
        Promptly(
            pipe,
            () =>
            {
                action();
                return 0;
            }
        );
}
