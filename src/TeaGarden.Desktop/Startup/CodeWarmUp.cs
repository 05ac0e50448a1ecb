using System.Reflection;
using System.Runtime.CompilerServices;
using TeaGarden.Game;

namespace TeaGarden.Desktop;

/// <summary>
/// Loads the game's types and readies their machine code in the background, so that building the garden's screens, the first
/// time, spends its frame on the screens and not on the runtime. No code of the game runs here: nothing is called or initialised.
/// </summary>
static class CodeWarmUp
{
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    // The precompiled image holds the game's own code, but not the library's generic code made for the game's value types, such
    // as a dictionary keyed by an enum or a query over tuples: that is compiled when first called, in the middle of a frame.
    // Following the calls this deep from the game's code reaches the generic code that the library calls in turn.
    const int CallDepth = 5;

    public static void Start(CancellationToken stop) => BackgroundThread.Start("Code warm-up", ThreadPriority.Lowest, () => Run(stop));

    static void Run(CancellationToken stop)
    {
        var assemblies = new[] { typeof(Node).Assembly, typeof(MainGardenScene).Assembly };
        var types = assemblies.SelectMany(assembly => assembly.GetTypes()).Select(OverObject).OfType<Type>();
        var own = new List<MethodBase>();
        foreach (var type in types.TakeWhile(_ => !stop.IsCancellationRequested))
        {
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)).Select(OverObject))
            {
                if (method != null && IsReady(method) && Prepare(method))
                    own.Add(method);
            }
        }
        PrepareCalled(own, stop);
    }

    /// <summary>Readies the generic code that the game's methods call, breadth first, each instantiation once.</summary>
    static void PrepareCalled(List<MethodBase> callers, CancellationToken stop)
    {
        var seen = new HashSet<MethodBase>(callers);
        for (var depth = 0; depth < CallDepth && callers.Count > 0; depth++)
        {
            var next = new List<MethodBase>();
            foreach (var called in callers.TakeWhile(_ => !stop.IsCancellationRequested).SelectMany(CalledMethods.Of))
            {
                if (IsInstantiation(called) && IsReady(called) && seen.Add(called) && Prepare(called))
                    next.Add(called);
            }
            callers = next;
        }
    }

    // The game's own generic code, such as its async methods that return a record and their state machines, is made when first
    // called. Over object it is the code that every reference type shares; where a constraint rules object out, it waits.
    static Type? OverObject(Type type)
    {
        if (!type.ContainsGenericParameters)
            return type;
        try
        {
            return type.MakeGenericType([.. type.GetGenericArguments().Select(_ => typeof(object))]);
        }
        catch (Exception error) when (error is ArgumentException or TypeLoadException or NotSupportedException)
        {
            return null;
        }
    }

    static MethodBase? OverObject(MethodBase method)
    {
        if (method is not MethodInfo { IsGenericMethodDefinition: true } generic)
            return method;
        try
        {
            return generic.MakeGenericMethod([.. generic.GetGenericArguments().Select(_ => typeof(object))]);
        }
        catch (Exception error) when (error is ArgumentException or TypeLoadException or NotSupportedException)
        {
            return null;
        }
    }

    static bool IsInstantiation(MethodBase method) => method.IsGenericMethod || method.DeclaringType is { IsGenericType: true };

    static bool IsReady(MethodBase method) =>
        !method.ContainsGenericParameters && method.DeclaringType?.ContainsGenericParameters != true && !method.IsAbstract
        && method.GetMethodBody() != null;

    static bool Prepare(MethodBase method)
    {
        try
        {
            var typeArguments = method.DeclaringType?.GetGenericArguments() ?? [];
            var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : [];
            RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. typeArguments.Concat(methodArguments).Select(type => type.TypeHandle)]);
            return true;
        }
        catch (Exception error) when (error is ArgumentException or TypeLoadException or InvalidOperationException)
        {
            // Some instantiations cannot be made ahead, such as those over by-ref-like types; they are compiled when first called.
            return false;
        }
    }
}
