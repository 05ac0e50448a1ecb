namespace TeaGarden.Game;

/// <summary>A service that is not part of the scene: one for each app, built on first use by its non-public constructor.</summary>
public abstract class Singleton<T> where T : Singleton<T>
{
    public static T instance => App.Current.Services.GetOrCreate(static () =>
        Activator.CreateInstance(typeof(T), nonPublic: true) as T ?? throw new MissingMethodException(typeof(T).FullName, ".ctor"));

    public static T Instance() => instance;
}
