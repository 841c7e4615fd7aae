using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kivora.Desktop;

/// <summary>Compiles code on a spare core behind the loading bar, so that a step's first frame does not wait for it.</summary>
internal static class CodeWarmUp
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static;

    public static Task Start(params Assembly[] assemblies) =>
        Task.Factory.StartNew(
            () =>
            {
                foreach (var method in assemblies.SelectMany(assembly => assembly.GetTypes()).SelectMany(MethodsOf))
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
            },
            TaskCreationOptions.LongRunning
        );

    /// <summary>Generic code has to wait for its type arguments, and most members that records generate are never run.</summary>
    private static IEnumerable<MethodBase> MethodsOf(Type type) =>
        type.GetMembers(Declared)
            .OfType<MethodBase>()
            .Where(method =>
                method is { ContainsGenericParameters: false, IsAbstract: false }
                && method.Name is not (nameof(ToString) or nameof(Equals) or nameof(GetHashCode) or "PrintMembers")
                && method.GetMethodBody() is not null
            );
}
