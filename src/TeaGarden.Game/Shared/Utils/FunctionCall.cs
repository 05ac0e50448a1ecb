namespace TeaGarden.Game;

/// <summary>Calls a method that the static data names. The prefix keeps data from reaching any method not meant for it.</summary>
public static class FunctionCall
{
    const string functionCallPrefix = "Function_";

    public static bool Exists<T>(string name) => typeof(T).GetMethod(functionCallPrefix + name) != null;

    public static void At<T>(T instance, string name, params object?[] paramValues) =>
        ReflectionUtils.CallAt(instance, functionCallPrefix + name, paramValues);

    public static R? AtWithReturn<R, T>(T instance, string name, params object?[] paramValues) =>
        ReflectionUtils.CallWithReturn<R, T>(instance, functionCallPrefix + name, paramValues);

    public static void StaticAt<T>(string name, params object?[] paramValues) =>
        ReflectionUtils.CallStaticAt<T>(functionCallPrefix + name, paramValues);

    public static R? StaticWithReturn<R, T>(string name, params object?[] paramValues) =>
        ReflectionUtils.CallStaticWithReturn<R, T>(functionCallPrefix + name, paramValues);
}
