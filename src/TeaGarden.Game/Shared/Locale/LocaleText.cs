namespace TeaGarden.Game;

/// <summary>A label that shows the text of a key in the current language.</summary>
public sealed class LocaleText(string key, TextStyle style) : Label("", style)
{
    public string key
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = key;

    protected override void OnCreate() => this.FollowLocale(Refresh);

    void Refresh() => Text = I18n.GetValue(key.Trim());
}
