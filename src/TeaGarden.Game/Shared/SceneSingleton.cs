namespace TeaGarden.Game;

/// <summary>A service that is a component. The first one created is published and outlives scenes; any later one is destroyed.</summary>
public abstract class SceneSingleton<T>(string name) : Component(name) where T : SceneSingleton<T>
{
    public static T instance => App.Current.Services.Get<T>();

    /// <summary>Whether <see cref="instance"/> has been published yet.</summary>
    public static bool exists => App.Current.Services.Find<T>() is { IsDestroyed: false };

    protected override void OnCreate()
    {
        if (exists)
        {
            if (instance != this)
                Destroy();
            return;
        }
        App.Services.Add((T)this);
        if (!IsWithin(App.Scenes.Survivors))
            App.Scenes.Survivors.Add(this);
    }
}
