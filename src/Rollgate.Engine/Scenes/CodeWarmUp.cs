using System.Reflection;
using System.Runtime.CompilerServices;

namespace Rollgate.Engine.Scenes;

/// <summary>
/// Compiles the methods of the given assemblies on a background thread of low priority, once per process, so that the
/// frame that first runs a piece of code (a board's first build, a screen's first opening) does not stop to compile
/// it. Code run before its turn here is compiled where it runs, as ever; code compiled ahead of time is only looked up.
/// </summary>
public static class CodeWarmUp
{
    private static int started;

    /// <summary>Starts the compilation, the assemblies in the order given; a second call does nothing.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        if (Interlocked.Exchange(ref started, 1) == 1) return;
        var thread = new Thread(() =>
        {
            foreach (var assembly in assemblies)
                foreach (var type in Types(assembly))
                    Prepare(type);
        })
        { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Code warm-up" };
        thread.Start();
    }

    private static Type[] Types(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return [.. e.Types.OfType<Type>()]; }
    }

    private static void Prepare(Type type)
    {
        // An open generic type has no code until it is given its arguments.
        if (type.ContainsGenericParameters) return;
        const BindingFlags all = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static |
            BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in type.GetMethods(all))
            if (!method.IsAbstract && !method.ContainsGenericParameters) Prepare(method);
        foreach (var constructor in type.GetConstructors(all)) Prepare(constructor);
    }

    private static void Prepare(MethodBase method)
    {
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return;
        // A method the runtime will not compile this way is compiled when first called instead: whatever goes wrong
        // here must not end the game, whose code runs just the same without the warm-up.
        try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
        catch (Exception) { }
    }
}
