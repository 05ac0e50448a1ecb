using System.Reflection;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Logging;
using TeaGarden.Game;

namespace TeaGarden.Desktop;

/// <summary>
/// Loads the game's types and readies their machine code in the background, so that building the garden's screens, the first
/// time, spends its frame on the screens and not on the runtime. No code of the game runs here: nothing is called or initialised.
/// </summary>
public static class CodeWarmUp
{
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    // The precompiled image holds the game's own code, but not the library's generic code made for the game's value types, such
    // as a dictionary keyed by an enum or a query over tuples: that is compiled when first called, in the middle of a frame.
    // Following the calls this deep from the game's code reaches the generic code that the library calls in turn.
    const int CallDepth = 5;

    public static void Start(ILogger logger, CancellationToken stop) => BackgroundThread.Start(
        "Code warm-up", ThreadPriority.Lowest, () => Run([typeof(Node).Assembly, typeof(MainGardenScene).Assembly], logger, stop));

    /// <summary>
    /// Readies what it can of the assemblies' code. It is only a head start: whatever stops it, such as a library missing or of
    /// another build on the player's machine, leaves the rest to be compiled when first called, and the game plays on.
    /// </summary>
    public static void Run(IEnumerable<Assembly> assemblies, ILogger logger, CancellationToken stop)
    {
        try
        {
            PrepareAll(assemblies, logger, stop);
        }
        catch (Exception error)
        {
            logger.LogWarning("The code warm-up stopped early: {Cause}", error.Message);
        }
    }

    static void PrepareAll(IEnumerable<Assembly> assemblies, ILogger logger, CancellationToken stop)
    {
        var types = assemblies.SelectMany(assembly => LoadableTypes(assembly, logger)).Select(OverObject).OfType<Type>();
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

    // A type that cannot be loaded leaves the others of its assembly to be readied.
    static IEnumerable<Type> LoadableTypes(Assembly assembly, ILogger logger)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException error) when (error.Types.Any(type => type != null))
        {
            var cause = error.LoaderExceptions.FirstOrDefault()?.Message ?? error.Message;
            logger.LogWarning("The code warm-up leaves out types of {Assembly} that cannot be loaded: {Cause}", assembly.GetName().Name, cause);
            return error.Types.OfType<Type>();
        }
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
