/*
 * Prepares the native heap and graphics threads before any verb runs, then lets the command line
 * pick the verb.
 */
using System.CommandLine;
using Kivora.Desktop;
using Kivora.Playtest;

NativeHeap.SetUp();
GraphicsThreads.SetUp();

var root = new RootCommand("Plays, films and measures Kivora.")
{
    ListVerb.Create(),
    RunVerb.Create(),
    MonkeyVerb.Create(),
    CheckVerb.Create(),
    OpenVerb.Create(),
    BenchVerb.Create(),
    ScreensVerb.Create(),
    ArtVerb.Create(),
    SoundsVerb.Create(),
};
// The result becomes the process's exit code; arguments that fail to parse run no verb and give a
// non-zero one.
return root.Parse(args).Invoke();
