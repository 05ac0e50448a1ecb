/*
 * Looks up a method of T by name, public or not, and invokes it; the instance and static entry
 * points all go through one private method, which logs and throws when nothing matches.
 */
using System.Reflection;

namespace TeaGarden.Game;

/// <summary>Calls methods by name. A method that declares no parameters gets no arguments.</summary>
public static class ReflectionUtils
{
    public static void CallAt<T>(T instance, string methodName, params object?[] paramValues) =>
        Call<T>(instance, BindingFlags.Instance, methodName, paramValues);

    public static R? CallWithReturn<R, T>(T instance, string methodName, params object?[] paramValues) =>
        (R?)Call<T>(instance, BindingFlags.Instance, methodName, paramValues);

    public static void CallStaticAt<T>(string methodName, params object?[] paramValues) =>
        Call<T>(null, BindingFlags.Static, methodName, paramValues);

    public static R? CallStaticWithReturn<R, T>(string methodName, params object?[] paramValues) =>
        (R?)Call<T>(null, BindingFlags.Static, methodName, paramValues);

    static object? Call<T>(object? target, BindingFlags kind, string methodName, object?[] paramValues)
    {
        // The search is on T, not on the target's runtime type, and a name with several overloads
        // throws AmbiguousMatchException.
        if (typeof(T).GetMethod(methodName, kind | BindingFlags.Public | BindingFlags.NonPublic) is not { } method)
        {
            var message = $"Cannot find method(name: {methodName}) in type {typeof(T).FullName}";
            Log.Error(message);
            throw new MissingMethodException(message);
        }
        // Invoke throws when the argument count differs from the parameter count, so surplus
        // values are tolerated only by a parameterless method.
        var arguments = method.GetParameters().Length > 0 ? paramValues : null;
        // The flag lets the method's own exception reach the caller instead of a
        // TargetInvocationException around it.
        return method.Invoke(target, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
    }
}
