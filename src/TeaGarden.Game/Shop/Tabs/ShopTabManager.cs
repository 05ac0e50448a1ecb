/*
 * Ties a tab's button to its page, so that Show and Hide change the button's tone and the page
 * together; which tab is shown is left to the caller.
 */
namespace TeaGarden.Game;

/// <summary>One tab's button and its page.</summary>
sealed class ShopTabManager(string name, string icon, Action onClick, ShopPage page)
{
    public readonly string greetingKey = "shopkeeper_" + name;
    public readonly ShopPage content = page;

    public readonly ChunkyButton button = Kit.Button(name + "Tab", onClick, Tone.Wood,
        new Row(6, Kit.Icon(icon, 62), Kit.Text("shopTab_" + name, 34).Outlined())).Sized(248, 112);

    public void Show()
    {
        button.Tone = Tone.Leaf;
        content.Show();
    }

    public void Hide()
    {
        button.Tone = Tone.Wood;
        content.Hide();
    }
}
