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

    public static void Start(CancellationToken stop) =>
        new Thread(() => Run(stop)) { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "Code warm-up" }.Start();

    static void Run(CancellationToken stop)
    {
        var types = new[] { typeof(Node), typeof(MainGardenScene) }.SelectMany(type => type.Assembly.GetTypes());
        foreach (var type in types.Where(type => !type.ContainsGenericParameters).TakeWhile(_ => !stop.IsCancellationRequested))
        {
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                if (!method.ContainsGenericParameters && !method.IsAbstract && method.GetMethodBody() != null)
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    }
}
