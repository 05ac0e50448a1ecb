namespace TeaGarden.Game;

/// <summary>A service that is not part of the scene: one for each app, built on first use by its non-public constructor.</summary>
public abstract class Singleton<T> where T : Singleton<T>
{
    public static T instance => App.Current.Services.GetOrCreate<Slot>().Value;

    public static T Instance() => instance;

    sealed class Slot
    {
        readonly Lazy<T> _instance = new(() => Activator.CreateInstance(typeof(T), nonPublic: true) as T
            ?? throw new MissingMethodException(typeof(T).FullName, ".ctor"));

        public T Value => _instance.Value;
    }
}
