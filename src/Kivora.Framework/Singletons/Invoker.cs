namespace Framework;

/// <summary>A host for routines that have no component of their own to run on.</summary>
public sealed class Invoker : MonoSingleton<Invoker>;
