using System.Reflection;
using System.Runtime.CompilerServices;

namespace Rollgate.Engine.Scenes;

/// <summary>
/// Compiles the methods of the given assemblies on background threads of low priority, once per process, so that the
/// frame that first runs a piece of code (a board's first build, a screen's first opening) does not stop to compile
/// it. Code run before its turn here is compiled where it runs, as ever; code compiled ahead of time is only looked up.
/// The generic types a type keeps in its fields or uses in its methods' locals (a list of points, a map keyed by a
/// cell) are compiled with it: over a value type each is code of its own, which the runtime would otherwise compile in
/// the frame that first fills one.
/// </summary>
public static class CodeWarmUp
{
    private static int started;

    /// <summary>Starts the compilation, the assemblies in the order given; a second call does nothing.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        if (Interlocked.Exchange(ref started, 1) == 1) return;
        var types = assemblies.SelectMany(Types).ToArray();
        // The plain code of every type first, which the first frames run most of, then the generic types they use;
        // the threads take the types in turn, so the order holds however many there are. A few threads, as the
        // processors allow, finish before a first board on most machines; one on a small machine leaves it the game.
        var (plain, generic) = (-1, -1);
        var seen = new HashSet<Type>();
        void Work()
        {
            for (var i = Interlocked.Increment(ref plain); i < types.Length; i = Interlocked.Increment(ref plain))
                Prepare(types[i]);
            for (var i = Interlocked.Increment(ref generic); i < types.Length; i = Interlocked.Increment(ref generic))
                foreach (var used in UsedGenerics(types[i]))
                {
                    bool added;
                    lock (seen) added = seen.Add(used);
                    if (added) PrepareConstructed(used);
                }
        }
        for (var i = 0; i < Math.Clamp(Environment.ProcessorCount / 4, 1, 3); i++)
            new Thread(Work) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Code warm-up" }.Start();
    }

    private static Type[] Types(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return [.. e.Types.OfType<Type>()]; }
    }

    private const BindingFlags All = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static |
        BindingFlags.Public | BindingFlags.NonPublic;

    private static void Prepare(Type type)
    {
        // An open generic type has no code until it is given its arguments.
        if (type.ContainsGenericParameters) return;
        foreach (var method in type.GetMethods(All))
            if (!method.IsAbstract && !method.ContainsGenericParameters) Prepare(method);
        foreach (var constructor in type.GetConstructors(All)) Prepare(constructor);
    }

    /// <summary>The closed generic types of the type's fields and of its methods' locals, and those in their
    /// arguments.</summary>
    private static List<Type> UsedGenerics(Type type)
    {
        var found = new List<Type>();
        if (type.ContainsGenericParameters) return found;
        try
        {
            foreach (var field in type.GetFields(All)) Collect(field.FieldType, found);
            foreach (var method in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
                if (!method.ContainsGenericParameters && method.GetMethodBody() is { } body)
                    foreach (var local in body.LocalVariables) Collect(local.LocalType, found);
        }
        catch (Exception) { }
        return found;
    }

    private static void Collect(Type type, List<Type> found)
    {
        while (type.HasElementType) type = type.GetElementType()!;
        if (!type.IsConstructedGenericType || type.ContainsGenericParameters) return;
        found.Add(type);
        foreach (var argument in type.GetGenericArguments()) Collect(argument, found);
    }

    private static void PrepareConstructed(Type type)
    {
        RuntimeTypeHandle[] arguments;
        try { arguments = [.. type.GetGenericArguments().Select(a => a.TypeHandle)]; }
        catch (Exception) { return; }
        foreach (var method in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
            if (!method.IsAbstract && !method.ContainsGenericParameters) Prepare(method, arguments);
    }

    /// <summary>Compiles the method; one of a closed generic type needs the type's arguments.</summary>
    private static void Prepare(MethodBase method, RuntimeTypeHandle[]? instantiation = null)
    {
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return;
        // A method the runtime will not compile this way is compiled when first called instead: whatever goes wrong
        // here must not end the game, whose code runs just the same without the warm-up.
        try { RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation); }
        catch (Exception) { }
    }
}
